using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Bike;

namespace Game.Stunt.Level;

/// <summary>
/// A demo rider for the stunt levels: rides the selected vehicle along the active level's riding line through the
/// control hub, as a player would, steering for a point ahead on the line and holding the line's speed.
/// Off until engaged (a scene control or an input script calls <see cref="Engage"/>, or the game runs with --autopilot).
/// </summary>
public sealed class StuntDemoRider : Component
{
    /// <summary>The point steered for lies this many seconds of riding ahead, within the bounds below (metres).</summary>
    public float LookaheadSeconds = 0.55f;
    public float MinLookahead = 4.5f, MaxLookahead = 13f;
    /// <summary>Throttle per km/h below the line's speed, and the most it opens (ESP stays on).</summary>
    public float ThrottleGain = 0.12f, MaxThrottle = 0.88f;
    /// <summary>Front brake per km/h above the line's speed, once more than <see cref="BrakeMargin"/> over it.</summary>
    public float BrakeGain = 0.08f, BrakeMargin = 4f;

    [NonSerialized] public int RouteIndex;
    [NonSerialized] StuntRoute? route;
    [NonSerialized] controlHub? hub;
    [NonSerialized] MyBike? bike;
    [NonSerialized] GameManager? driver;

    const float Wheelbase = 1.4f;

    protected override void OnCreate()
    {
        if (Engine.App.Application.Autopilot) Engage();
    }

    /// <summary>Takes over the ride from the start of the level's line.</summary>
    public void Engage(string _ = "")
    {
        RouteIndex = 0;
        route = null;
        Enabled = true;
    }

    public void Disengage(string _ = "")
    {
        Enabled = false;
        hub?.ReleaseInputs();
    }

    protected override void OnUpdate()
    {
        if (!Resolve(out var car)) return;
        var points = route!.Points;
        var p = car.Transform.Position;
        RouteIndex = Nearest(points, p, RouteIndex);
        if (bike!.crashed || !bike.canControl)
        {
            hub!.Vertical = 0f;
            hub.Horizontal = 0f;
            return;
        }
        float speed = MyBike.bikeSpeed;
        float ahead = Math.Clamp(speed / 3.6f * LookaheadSeconds, MinLookahead, MaxLookahead);
        var target = PointAhead(points, RouteIndex, p, ahead);
        hub!.Horizontal = Steer(car.Transform.Forward, target - p, ahead, speed);
        float wanted = route.Speeds.Length > RouteIndex ? route.Speeds[RouteIndex] : 40f;
        hub.Vertical = speed < wanted ? MathF.Min(MaxThrottle, (wanted - speed) * ThrottleGain)
            : speed > wanted + BrakeMargin ? -MathF.Min(1f, (speed - wanted - BrakeMargin) * BrakeGain) : 0f;
    }

    bool Resolve(out SceneObject car)
    {
        car = null!;
        driver ??= GameManager.Live;
        if (driver == null || driver.IsDestroyed) { driver = GameManager.Live; if (driver == null) return false; }
        var selected = driver.SelectedVehicle();
        if (selected == null || !selected.ActiveInHierarchy) return false;
        car = selected;
        if (bike == null || bike.SceneObject != car) bike = car.GetComponent<MyBike>();
        hub ??= SceneObject.Find(SceneNames.FirstHub)?.GetComponent<controlHub>();
        if (route == null || !route.SceneObject.ActiveInHierarchy)
        {
            route = null;
            int level = driver.currentStuntLevel;
            if (level >= 0 && level < driver.StuntLevels.Length) route = driver.StuntLevels[level]?.GetComponent<StuntRoute>();
            RouteIndex = 0;
        }
        return bike != null && hub != null && route != null && route.Points.Length > 1;
    }

    /// <summary>The nearest line point from a little behind the last one to well ahead of it (the line never doubles back that close).</summary>
    static int Nearest(Vector3[] points, Vector3 p, int from)
    {
        int best = from;
        float bestD = float.MaxValue;
        int start = Math.Max(0, from - 4), end = Math.Min(points.Length - 1, from + 40);
        if (from == 0) end = points.Length - 1;
        for (int i = start; i <= end; i++)
        {
            var d = points[i] - p;
            // Height counts double: where the line passes over itself, the deck the bike is on wins.
            float dist = d.X * d.X + d.Z * d.Z + 4f * d.Y * d.Y;
            if (dist < bestD) { bestD = dist; best = i; }
        }
        return best;
    }

    static Vector3 PointAhead(Vector3[] points, int i, Vector3 p, float distance)
    {
        for (int k = i; k < points.Length; k++)
        {
            var d = points[k] - p;
            if (d.X * d.X + d.Z * d.Z >= distance * distance) return points[k];
        }
        var last = points[^1];
        var dir = points[^1] - points[^2];
        return last + Vector3.Normalize(new Vector3(dir.X, 0f, dir.Z) + new Vector3(0f, 0f, 1e-6f)) * distance;
    }

    /// <summary>Pure pursuit: the steering that puts the target on the bike's path, as a share of the speed's steering lock.</summary>
    float Steer(Vector3 forward, Vector3 toTarget, float ahead, float speedKmh)
    {
        float alpha = MathF.Atan2(forward.Z * toTarget.X - forward.X * toTarget.Z, forward.X * toTarget.X + forward.Z * toTarget.Z);
        float steer = MathF.Atan(2f * Wheelbase * MathF.Sin(alpha) / ahead) * 180f / MathF.PI;
        float lockDegrees = MathF.Max(1f, bike!.wheelbarRestrictCurve.Evaluate(speedKmh));
        return Math.Clamp(steer / lockDegrees, -1f, 1f);
    }
}

using System.Numerics;
using Engine.App;
using Engine.Core;
using Game.Bike;
using Game.Input;

namespace Game.Autopilot;

/// <summary>
/// The demo rider: rides the shown course's <see cref="DemoLine"/> on the first rig through its control hub, as a
/// player's controls do (throttle, front and rear brake, steering, weight shift), and keeps every rule of the course
/// by simply riding it: it crosses the start line, passes the gates in order, and comes to rest in a stop box. After
/// a crash, or stuck, it presses the restart control as a player would. On with --autopilot, or by
/// <see cref="Engage"/> from a scene control or an input script.
/// </summary>
public sealed class CourseAutopilot : Component
{
    /// <summary>The point steered for lies this many seconds of riding ahead, within the bounds below (metres).</summary>
    public float LookaheadSeconds = 0.5f;
    public float MinLookahead = 3.5f, MaxLookahead = 16f;
    /// <summary>Throttle per km/h short of the wanted speed; front brake per km/h over it (past <see cref="BrakeMargin"/>).</summary>
    public float ThrottleGain = 0.1f, BrakeGain = 0.12f, BrakeMargin = 2f;
    /// <summary>Seconds the rider looks ahead for a slower stretch.</summary>
    public float AnticipateSeconds = 0.6f;
    /// <summary>Seconds at a standstill (away from the stop) or lying down before the rider restarts.</summary>
    public float StuckSeconds = 4f, CrashedSeconds = 1.5f;
    /// <summary>Metres off the line that count as lost (restart).</summary>
    public float LostDistance = 14f;
    /// <summary>Seconds on full steering lock after which the rider slows down.</summary>
    public float WideSeconds = 0.25f;
    /// <summary>The least the rider slows to for a bend it cannot make on full lock, km/h.</summary>
    public float WalkingKmh = 8f;
    /// <summary>Seconds before the rider presses again when something else changed its throttle.</summary>
    public float ReactionSeconds = 0.4f;
    /// <summary>Seconds to let the bike settle on its wheels before riding off.</summary>
    public float SettleSeconds = 0.6f;

    /// <summary>True while the rider has the controls.</summary>
    public bool Engaged;
    /// <summary>The line point nearest the bike.</summary>
    public int Index;
    /// <summary>Wanted speed now, km/h.</summary>
    public float WantedKmh;
    /// <summary>Restarts the rider made in this scene.</summary>
    public int Restarts;

    [NonSerialized] LinePlan? plan;
    [NonSerialized] SceneObject? rig;
    [NonSerialized] BikeBehaviour? bike;
    [NonSerialized] controlHub? hub;
    [NonSerialized] float settle, stuck, down;
    [NonSerialized] bool rested;
    // A restart without a scene restart control: the hub's restart flag, held 0.1 s as the keys hold it.
    [NonSerialized] float pulse;
    // What this rider last wrote: like the keys, it writes only changes, so a cone's brake stands until the next one.
    [NonSerialized] float vertical, horizontal, shift;
    [NonSerialized] bool rearBrake;
    [NonSerialized] float overruled;
    [NonSerialized] float wide;
    // The shown course's finish line and timer, watched so that each finish is logged with its time.
    [NonSerialized] Course.Finish.FinishLine? finish;
    [NonSerialized] Course.Timing.CourseTimer? timer;
    [NonSerialized] int crossed;
    [NonSerialized] float lastElapsed;

    public RiderLimits Limits = RiderLimits.Default;

    const float Wheelbase = 1.4f;

    protected override void OnStart()
    {
        if (Application.Autopilot) Engage("");
    }

    /// <summary>Takes the controls from where the bike is.</summary>
    public void Engage(string _)
    {
        Engaged = true;
        plan = null;
        settle = 0f;
        DebugLog.Log("Autopilot engaged");
    }

    /// <summary>Rides on the limit from now on (for measuring what a good player can do); the line is planned again.</summary>
    public void RideFast(string _)
    {
        Limits = RiderLimits.Fast;
        plan = null;
    }

    /// <summary>Hands the controls back, with everything let go.</summary>
    public void Disengage(string _)
    {
        Engaged = false;
        hub?.ReleaseInputs();
        vertical = horizontal = shift = 0f;
        rearBrake = false;
    }

    protected override void OnUpdate()
    {
        if (!Engaged || Time.DeltaTime <= 0f || !Resolve()) return;
        if (pulse > 0f)
        {
            pulse -= Time.DeltaTime;
            hub!.restartBike = pulse > 0f;
        }
        var body = bike!.Body;
        var position = rig!.Transform.Position;
        float speed = body.Velocity.Length();
        if (settle < SettleSeconds)
        {
            // A restart or the course loader may have put the bike anywhere: the line is searched again from where it
            // stands, and the rider waits until the bike is on it.
            Index = plan!.NearestAnywhere(position);
            if (plan.OffLine(Index, position) < LostDistance) settle += Time.DeltaTime;
            Write(0f, 0f, 0f, false);
            return;
        }
        WatchFinish();
        if (NeedsRestart(position, speed)) return;

        Index = plan!.Nearest(position, Index);
        int rest = plan.RestFrom;
        float kmh = speed * 3.6f;
        float ahead = Math.Clamp(speed * LookaheadSeconds, MinLookahead, MaxLookahead);
        float steer = Steer(rig.Transform.Forward, plan.PointAhead(Index, ahead) - position, ahead, kmh);
        float wanted = plan.WantedAhead(Index, MathF.Max(2f, speed * AnticipateSeconds));
        WantedKmh = wanted * 3.6f;
        // On full lock and still not turning enough: the bike runs wide, so the rider slows until it turns. Never
        // below a walking pace: standing still the bike cannot turn at all, and the lock would hold it there for good.
        wide = MathF.Abs(steer) >= 0.98f ? wide + Time.DeltaTime : 0f;
        if (wide > WideSeconds) WantedKmh = MathF.Min(WantedKmh, MathF.Max(kmh - 12f, WalkingKmh));

        if (rest >= 0 && plan.Distance[rest] - plan.Distance[Index] < 1.2f && kmh < 6f)
        {
            // At the stop: both brakes held, weight back a little, bars straight, until the bike is at rest.
            rested = true;
            Write(-1f, 0f, 0f, true);
            return;
        }
        rested = false;
        float throttle = 0f;
        if (WantedKmh > kmh) throttle = MathF.Min(1f, 0.15f + (WantedKmh - kmh) * ThrottleGain);
        else if (kmh > WantedKmh + BrakeMargin) throttle = -MathF.Min(1f, (kmh - WantedKmh - BrakeMargin) * BrakeGain);
        // Slow work near a stop wants the gentle rear brake as well.
        bool rear = throttle < 0f && WantedKmh < 12f;
        // Weight forward while pulling away hard, back while braking hard: the front stays down, the rear planted.
        float weight = throttle > 0.8f && kmh < 35f ? 1f : throttle < -0.7f ? -1f : 0f;
        Write(Quantize(throttle), Quantize(steer), weight, rear);
    }

    /// <summary>Finds the rig that is shown, its hub and the shown course's line; plans the line when it changes.</summary>
    bool Resolve()
    {
        if (rig == null || rig.IsDestroyed || !rig.ActiveInHierarchy)
        {
            rig = SceneObject.Find(SceneNames.FirstRig);
            bike = rig?.GetComponent<BikeBehaviour>();
            plan = null;
        }
        hub ??= SceneObject.Find(SceneNames.FirstHub)?.GetComponent<controlHub>();
        if (rig == null || bike == null || hub == null || !bike.Enabled) return false;
        if (plan == null || plan.Line.IsDestroyed || !plan.Line.SceneObject.ActiveInHierarchy)
        {
            var line = ShownLine();
            if (line == null) return false;
            plan = new LinePlan(line, bike.wheelbarRestrictCurve, Wheelbase, Limits);
            Index = plan.NearestAnywhere(rig.Transform.Position);
            stuck = down = 0f;
            finish = null;
            foreach (var f in SceneObject.FindComponents<Course.Finish.FinishLine>())
                if (f.Number == line.Course && f.SceneObject.ActiveInHierarchy) finish = f;
            timer = null;
            foreach (var t in SceneObject.FindComponents<Course.Timing.CourseTimer>())
                if (t.Number == line.Course && t.SceneObject.ActiveInHierarchy) timer = t;
            crossed = finish?.Crossed ?? 0;
            DebugLog.Log($"Autopilot: riding course {line.Course}, {plan.Length:0} m");
        }
        return true;
    }

    static DemoLine? ShownLine()
    {
        foreach (var line in SceneObject.FindComponents<DemoLine>())
            if (line.SceneObject.ActiveInHierarchy && line.Points.Length > 1) return line;
        return null;
    }

    /// <summary>Logs each crossing of the finish with the clock's time and the restarts it took.</summary>
    void WatchFinish()
    {
        if (finish == null) return;
        int now = finish.Crossed;
        // The finish took the clock's time as the frame before showed it: the crossing happens in the physics step.
        if (now == 1 && crossed != 1)
            DebugLog.Log(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"Autopilot: finished course {plan!.Line.Course} in {lastElapsed:0.00} s after {Restarts} restarts"));
        crossed = now;
        lastElapsed = timer?.Elapsed ?? 0f;
    }

    /// <summary>Lying down, stuck or lost: the restart control, as the player presses it.</summary>
    bool NeedsRestart(Vector3 position, float speed)
    {
        // Past the finish the run is over: whatever happens now is no reason to ride it again.
        if (plan!.Line.FinishAt >= 0 && Index > plan.Line.FinishAt) return false;
        down = bike!.crashed ? down + Time.DeltaTime : 0f;
        stuck = speed < 0.5f && !rested ? stuck + Time.DeltaTime : 0f;
        bool lost = plan.OffLine(Index, position) > LostDistance;
        if (down < CrashedSeconds && stuck < StuckSeconds && !lost) return false;
        Restarts++;
        DebugLog.Warning($"Autopilot: restart {Restarts} on course {plan.Line.Course} at {plan.Distance[Index]:0} m " +
            (lost ? "(off the line)" : down >= CrashedSeconds ? "(crashed)" : "(stuck)"));
        Write(0f, 0f, 0f, false);
        var handler = SceneObject.FindComponent<IRestartHandler>();
        if (handler == null || !handler.RestartPressed(false)) pulse = 0.1f;
        down = stuck = 0f;
        settle = 0f;
        return true;
    }

    /// <summary>Pure pursuit: the steering that puts the target on the bike's path, as a share of the steering lock at this speed.</summary>
    float Steer(Vector3 forward, Vector3 toTarget, float ahead, float kmh)
    {
        float alpha = MathF.Atan2(forward.Z * toTarget.X - forward.X * toTarget.Z, forward.X * toTarget.X + forward.Z * toTarget.Z);
        float degrees = MathF.Atan(2f * Wheelbase * Limits.UndersteerAt(kmh) * MathF.Sin(alpha) / ahead) * 180f / MathF.PI;
        float lockDegrees = MathF.Max(1f, bike!.wheelbarRestrictCurve.Evaluate(kmh));
        return Math.Clamp(degrees / lockDegrees, -1f, 1f);
    }

    static float Quantize(float v) => MathF.Round(v * 50f) / 50f;

    void Write(float v, float h, float weight, bool rear)
    {
        var c = hub!;
        // Something else wrote the throttle (a cone's brake): like a player, the rider presses again a moment later.
        if (c.Vertical != vertical)
        {
            overruled += Time.DeltaTime;
            if (overruled >= ReactionSeconds) { vertical = float.NaN; overruled = 0f; }
        }
        else overruled = 0f;
        if (v != vertical) { c.Vertical = v; vertical = v; }
        if (h != horizontal) { c.Horizontal = h; horizontal = h; }
        if (weight != shift) { c.VerticalMassShift = weight; shift = weight; }
        if (rear != rearBrake) { c.rearBrakeOn = rear; rearBrake = rear; }
    }
}

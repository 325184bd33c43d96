using System.Collections;
using System.Numerics;
using Engine.App;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;

namespace Game.Feedback;

/// <summary>
/// A speed dial and a rev dial drawn in the GUI pass, their needles turned in proportion to a bike kind's shared
/// speed and engine speed, copied each physics step. Each kind names its rig object, its values and its log line.
/// </summary>
public abstract class DialSpeedometer : Component
{
    /// <summary>Speed dial face.</summary>
    public Texture2D? GUIDashboard;
    /// <summary>Needle of both dials: points right, turns about the middle of its left edge.</summary>
    public Texture2D? dashboardArrow;
    /// <summary>Speed (km/h) at which the speed needle reaches <see cref="topSpeedAngle"/>.</summary>
    public float topSpeed;
    /// <summary>Speed needle angle at 0 km/h, degrees.</summary>
    public float stopAngle;
    public float topSpeedAngle;
    /// <summary>The bike kind's speed in km/h, copied each physics step.</summary>
    [NonSerialized] public float speed;
    /// <summary>Rev dial face.</summary>
    public Texture2D? chronoTex;
    public float topRPM;
    public float stopRPMAngle;
    public float topRPMAngle;
    /// <summary>The bike kind's engine speed, copied each physics step.</summary>
    [NonSerialized] public float RPM;

    /// <summary>The rig object whose presence switches the dial's limits on.</summary>
    protected abstract string RigName { get; }
    protected abstract string SettingsLine { get; }
    protected abstract float SharedSpeed { get; }
    protected abstract float SharedRpm { get; }

    protected override void OnStart() => findCurrentBike();

    protected override void OnGui()
    {
        int w = Screen.Width, h = Screen.Height;
        var needle = dashboardArrow;
        var face = GUIDashboard;
        if (face != null)
        {
            float x = 0.55f * w, y = 0.8f * h;
            Gui.DrawTexture(new RectF(x, y, face.Width / 2, face.Height / 2), face);
            if (needle != null)
            {
                var kept = Gui.Matrix;
                var pivot = new Vector2(x + face.Width / 4, y + face.Height / 4);
                Gui.RotateAroundPivot(SpeedNeedleAngle, pivot);
                Gui.DrawTexture(new RectF(pivot.X, pivot.Y - needle.Height / 4, needle.Width / 2, needle.Height / 2), needle);
                Gui.Matrix = kept;
            }
        }
        var revs = chronoTex;
        if (revs != null)
        {
            float x = 0.35f * w, y = 0.73f * h;
            Gui.DrawTexture(new RectF(x, y, revs.Width / 1.5f, revs.Height / 1.5f), revs);
            if (needle != null)
            {
                var kept = Gui.Matrix;
                var pivot = new Vector2(x + revs.Width / 3, y + revs.Height / 3);
                Gui.RotateAroundPivot(RpmNeedleAngle, pivot);
                Gui.DrawTexture(new RectF(pivot.X, pivot.Y - needle.Height / 3, needle.Width / 1.5f, needle.Height / 1.5f), needle);
                Gui.Matrix = kept;
            }
        }
    }

    protected override void OnPhysicsStep()
    {
        speed = SharedSpeed;
        RPM = SharedRpm;
    }

    /// <summary>Sets the dial's limits when the rig is in the scene.</summary>
    public void findCurrentBike()
    {
        if (SceneObject.Find(RigName) != null) StartRoutine(SetSpeedometerSettings("sport"));
    }

    /// <summary>The settings routine; its first step sets every limit (the argument is not used).</summary>
    public IEnumerator SetSpeedometerSettings(string mode)
    {
        DebugLog.Log(SettingsLine);
        topSpeedAngle = 0f;
        topSpeed = 210f;
        stopAngle = -215f;
        topRPM = 12000f;
        stopRPMAngle = -200f;
        topRPMAngle = 0f;
        yield return null;
    }

    public void Main() { }

    /// <summary>Speed needle angle in GUI degrees (clockwise on screen).</summary>
    public float SpeedNeedleAngle => NeedleAngle(speed, topSpeed, stopAngle, topSpeedAngle);

    public float RpmNeedleAngle => NeedleAngle(RPM, topRPM, stopRPMAngle, topRPMAngle);

    /// <summary>
    /// From <paramref name="stopAngle"/> at 0 to <paramref name="topAngle"/> at <paramref name="top"/>, held there above.
    /// Before the limits are set (no rig in the scene) the needle rests at the stop angle instead of dividing by zero.
    /// </summary>
    public static float NeedleAngle(float value, float top, float stopAngle, float topAngle)
    {
        float t = top > 0f ? MathUtil.Clamp01(value / top) : 0f;
        return stopAngle + (topAngle - stopAngle) * t;
    }
}

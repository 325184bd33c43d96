using System.Globalization;
using Engine.Core;
using Engine.Mathematics;

namespace Game.Bike;

public abstract partial class BikeBehaviour
{
    /// <summary>True for the kind that rolls itself toward its lean target and stands itself up when not steering.</summary>
    protected virtual bool HoldsUpright => false;

    void Steering(float h)
    {
        if (HoldsUpright)
        {
            float target = 0f;
            if (h != 0f)
            {
                LogValue(">tempMaxWheelAngle>", tempMaxWheelAngle);
                coll_frontWheel.SteerAngle = h * -30f;
                LogValue("steerAngle>", coll_frontWheel.SteerAngle);
                target = coll_frontWheel.SteerAngle;
            }
            RollToward(target);
        }
        if (crashed || h == 0f)
        {
            coll_frontWheel.SteerAngle = 0f;
            if (HoldsUpright)
            {
                var q = Transform.Rotation;
                // The z component alone is dropped; renormalised so the rig keeps a proper rotation.
                Transform.Rotation = NormalizeOrIdentity(new System.Numerics.Quaternion(q.X, q.Y, 0f, q.W));
            }
            // The handlebar follows the wheel back to straight ahead.
            TurnHandlebar(0f);
        }
        else
        {
            coll_frontWheel.SteerAngle = h * tempMaxWheelAngle;
            TurnHandlebar(coll_frontWheel.SteerAngle);
        }
    }

    /// <summary>Rolls the rig a fixed fraction of the way to the target roll, along the shorter way.</summary>
    void RollToward(float target)
    {
        var e = Transform.EulerAngles;
        float delta = MathUtil.Repeat(target - e.Z, 360f);
        if (delta > 180f) delta -= 360f;
        float t = MathUtil.Clamp01(Time.DeltaTime * 10f);
        Transform.Rotation = Rotations.Euler(e.X, e.Y, e.Z + delta * t);
    }

    void TurnHandlebar(float steer)
    {
        var q = coll_frontWheel.Transform.Rotation;
        // The quaternion's z component goes in as degrees: a hair of lean on the bar.
        steeringWheel.Rotation = q * Rotations.Euler(0f, steer, q.Z);
    }

    static System.Numerics.Quaternion NormalizeOrIdentity(System.Numerics.Quaternion q)
    {
        float len = q.Length();
        return len < 1e-6f ? System.Numerics.Quaternion.Identity : System.Numerics.Quaternion.Normalize(q);
    }

    // Written every frame the bike steers: the line is put together on the stack, not as a new string.
    static void LogValue(string label, float value)
    {
        Span<char> line = stackalloc char[64];
        label.AsSpan().CopyTo(line);
        if (value.TryFormat(line[label.Length..], out int n, default, CultureInfo.InvariantCulture)) DebugLog.LogChars(line[..(label.Length + n)]);
        else DebugLog.Log(label + value.ToString(CultureInfo.InvariantCulture));
    }
}

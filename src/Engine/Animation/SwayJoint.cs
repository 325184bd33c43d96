using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Animation;

/// <summary>
/// A sprung joint: its object's local rotation sways a few degrees with the motion of <see cref="Follow"/>
/// (braking pitches it forward, turning and rolling swing it sideways) and settles back on a damped spring.
/// </summary>
public sealed class SwayJoint : Component
{
    /// <summary>The moving body whose accelerations drive the sway (a bike rig).</summary>
    public Transform? Follow;
    /// <summary>Spring rate in 1/s^2 (natural frequency squared) and damping in 1/s.</summary>
    public float Stiffness = 90f;
    public float Damping = 11f;
    /// <summary>Degrees of pitch per m/s^2 of forward deceleration.</summary>
    public float PitchPerAcceleration = 0.35f;
    /// <summary>Degrees of roll per m/s^2 of sideways acceleration.</summary>
    public float RollPerAcceleration = 0.3f;
    /// <summary>Degrees of lag per degree/s of the body's roll and yaw rates.</summary>
    public float RollPerRate = 0.025f;
    public float YawPerRate = 0.01f;
    /// <summary>The sway never exceeds this many degrees about any axis.</summary>
    public float MaxAngle = 6f;

    [NonSerialized] Vector3 angle, rate;
    [NonSerialized] Vector3 lastPosition, lastVelocity;
    [NonSerialized] Quaternion lastRotation;
    [NonSerialized] int samples;

    /// <summary>Current sway in degrees (pitch x, yaw y, roll z), signed.</summary>
    public Vector3 Angle => angle;

    protected override void OnUpdate()
    {
        float dt = Time.DeltaTime;
        if (Follow == null || dt <= 0f) return;
        var pos = Follow.Position;
        var rot = Follow.Rotation;
        var velocity = (pos - lastPosition) / dt;
        // A teleport (restart, placement) is no motion: start sampling again.
        if (samples > 0 && (pos - lastPosition).LengthSquared() > 4f) samples = 0;
        var drive = Vector3.Zero;
        if (samples >= 2)
        {
            var accel = Follow.InverseTransformDirection((velocity - lastVelocity) / dt);
            accel = Vector3.Clamp(accel, new Vector3(-40f), new Vector3(40f));
            var delta = Quaternion.Conjugate(lastRotation) * rot;
            if (delta.W < 0f) delta = -delta;
            var axis = new Vector3(delta.X, delta.Y, delta.Z);
            float sinHalf = axis.Length();
            var localRate = sinHalf > 1e-7f ? axis / sinHalf * (2f * MathF.Atan2(sinHalf, delta.W) * Rotations.Rad2Deg / dt) : Vector3.Zero;
            drive = new Vector3(
                -accel.Z * PitchPerAcceleration,
                -localRate.Y * YawPerRate,
                accel.X * RollPerAcceleration - localRate.Z * RollPerRate);
        }
        if (samples < 2) samples++;
        lastPosition = pos;
        lastVelocity = velocity;
        lastRotation = rot;

        // Semi-implicit steps of at most 10 ms keep the spring stable on long frames.
        int steps = Math.Max(1, (int)MathF.Ceiling(dt / 0.01f));
        float h = dt / steps;
        for (int i = 0; i < steps; i++)
        {
            rate += (Stiffness * (drive - angle) - Damping * rate) * h;
            angle += rate * h;
        }
        angle = Vector3.Clamp(angle, new Vector3(-MaxAngle), new Vector3(MaxAngle));
        Transform.LocalRotation = Rotations.Euler(angle);
    }
}

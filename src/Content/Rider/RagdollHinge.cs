using Engine.Core;
using Engine.Physics;

namespace Content.Rider;

/// <summary>
/// Keeps a ragdoll elbow or knee within a range of the bone's own pitch whatever pose the spawned copy was given:
/// the hinge is built in the spawn pose, so its limits are set from that pose before the first physics step.
/// </summary>
public sealed class RagdollHinge : Component
{
    /// <summary>Allowed local pitch of the bone in degrees (x tips forward; elbows bend to minus, knees to plus).</summary>
    public float MinPitch;
    public float MaxPitch;

    protected override void OnStart()
    {
        var hinge = GetComponent<HingeJoint>();
        if (hinge == null) return;
        // The bone's pitch relative to its parent; the physics hinge angle grows the other way about +x.
        var q = Transform.LocalRotation;
        float pitch = 2f * MathF.Atan2(q.X, q.W) * (180f / MathF.PI);
        if (pitch > 180f) pitch -= 360f;
        if (pitch < -180f) pitch += 360f;
        hinge.MinAngle = MathF.Min(pitch - MaxPitch, -1f);
        hinge.MaxAngle = MathF.Max(pitch - MinPitch, 1f);
    }
}

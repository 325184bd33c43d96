/*
 * Carries kinematic bodies to their requested pose in two halves around the world step.
 * PrepareKinematicMove turns a target into velocities and leaves its flags set;
 * FinishKinematicMoves reads the same flags, writes the pose and clears them, so a target serves
 * one step. Targets place the body's origin while Jitter's Position is the centre of mass, hence
 * the CenterOfMassField conversions.
 */
using System.Numerics;
using Jitter2.Dynamics;

namespace Engine.Physics;

// Kinematic moves: the body gets the velocity that reaches the target within the step (so it pushes what is
// in the way), then lands exactly on it.
public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Needs a built body and a nonzero dt, which both velocities divide by.
    /// </summary>
    void PrepareKinematicMove(RigidBody rb, float dt)
    {
        var jb = rb.Body!;
        if (!rb.hasKinematicTarget && !rb.hasKinematicTargetRotation) return;
        var rot = jb.Orientation.ToQ();
        var targetRot = rb.hasKinematicTargetRotation ? rb.kinematicTargetRotation : rot;
        var origin = jb.Position.ToV() - Vector3.Transform(rb.CenterOfMassField, rot);
        var targetOrigin = rb.hasKinematicTarget ? rb.kinematicTarget : origin;
        // With only a rotation target the origin stays put, so an offset centre of mass still
        // swings round it and needs linear velocity.
        var targetCom = targetOrigin + Vector3.Transform(rb.CenterOfMassField, targetRot);
        jb.Velocity = ((targetCom - jb.Position.ToV()) / dt).ToJ();
        var dq = targetRot * Quaternion.Conjugate(rot);
        // q and -q are the same rotation; W >= 0 picks the shorter way, so 350 degrees becomes 10
        // the other way.
        if (dq.W < 0f) dq = Quaternion.Negate(dq);
        var axis = new Vector3(dq.X, dq.Y, dq.Z);
        float s = axis.Length();
        var w = Vector3.Zero;
        // s is the sine of half the angle and W its cosine: a quarter turn gives atan2(0.707,
        // 0.707) = pi/4, doubled to pi/2.
        if (s > 1e-9f) w = axis / s * (2f * MathF.Atan2(s, dq.W) / dt);
        jb.AngularVelocity = w.ToJ();
    }

    void FinishKinematicMoves()
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var jb = rb.Body;
            if (jb == null || jb.MotionType != MotionType.Kinematic) continue;
            if (!rb.hasKinematicTarget && !rb.hasKinematicTargetRotation) continue;
            var rot = rb.hasKinematicTargetRotation ? rb.kinematicTargetRotation : jb.Orientation.ToQ();
            // Without a position target, the origin comes from the orientation the body has now,
            // not from rot, because Position belongs to that orientation.
            var origin = rb.hasKinematicTarget ? rb.kinematicTarget : jb.Position.ToV() - Vector3.Transform(rb.CenterOfMassField, jb.Orientation.ToQ());
            rb.hasKinematicTarget = rb.hasKinematicTargetRotation = false;
            ref var data = ref jb.Data;
            data.Position = (origin + Vector3.Transform(rb.CenterOfMassField, rot)).ToJ();
            data.Orientation = rot.ToJ();
            // Without a new target PrepareKinematicMove returns before touching velocity, so a
            // leftover one would carry the body past its target.
            jb.Velocity = Jitter2.LinearMath.JVector.Zero;
            jb.AngularVelocity = Jitter2.LinearMath.JVector.Zero;
            RefreshBounds(rb);
        }
    }
}

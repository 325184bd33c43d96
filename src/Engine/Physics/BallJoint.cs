/*
 * Builds a limited ball joint from three Jitter constraints: a socket pinning the pivot, a cone
 * bounding the swing and a twist range about the same axis. Create reads the limits once, so a
 * later edit does not reach constraints that already exist. Destroy removes those that are still
 * valid and then calls Forget, which only drops the references.
 */
using System.Numerics;
using Jitter2.Dynamics.Constraints;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Engine.Physics;

/// <summary>A ball-and-socket joint with a swing cone about <see cref="PhysicsJoint.Axis"/> and a twist range (a ragdoll's shoulders, hips, spine).</summary>
public sealed class BallJoint : PhysicsJoint
{
    /// <summary>Largest angle in degrees between the two bodies' axes.</summary>
    public float SwingLimit = 45f;
    public float TwistMin = -30f;
    public float TwistMax = 30f;

    [NonSerialized] BallSocket? socket;
    [NonSerialized] ConeLimit? cone;
    [NonSerialized] TwistAngle? twist;

    public BallJoint() { Axis = Vector3.UnitY; }

    internal override void Create(PhysicsWorld world, JBody own, JBody other, Vector3 anchor, Vector3 axis)
    {
        var w = world.World;
        socket = w.CreateConstraint<BallSocket>(own, other);
        socket.Initialize(anchor.ToJ());
        // The cone rejects exactly 0 and 180 degrees.
        float swing = Math.Clamp(SwingLimit, 0.5f, 179.5f);
        cone = w.CreateConstraint<ConeLimit>(own, other);
        cone.Initialize(axis.ToJ(), AngularLimit.FromDegree(0f, swing));
        // Limits given in the wrong order are swapped: TwistMin 30 with TwistMax -30 still allows
        // -30 to 30.
        float lo = Math.Clamp(MathF.Min(TwistMin, TwistMax), -179f, 179f);
        float hi = Math.Clamp(MathF.Max(TwistMin, TwistMax), -179f, 179f);
        // A range under half a degree is widened on both sides: 10 and 10 become 9.75 to 10.25.
        if (hi - lo < 0.5f) { lo -= 0.25f; hi += 0.25f; }
        twist = w.CreateConstraint<TwistAngle>(own, other);
        twist.Initialize(axis.ToJ(), axis.ToJ(), AngularLimit.FromDegree(lo, hi));
    }

    internal override void Destroy(PhysicsWorld world)
    {
        var w = world.World;
        if (twist != null && twist.IsValid) w.Remove(twist);
        if (cone != null && cone.IsValid) w.Remove(cone);
        if (socket != null && socket.IsValid) w.Remove(socket);
        Forget();
    }

    internal override void Forget() { socket = null; cone = null; twist = null; }
}

using System.Numerics;
using Jitter2.Dynamics.Constraints;
using JBody = Jitter2.Dynamics.RigidBody;
using JHinge = Jitter2.Dynamics.Constraints.HingeJoint;

namespace Engine.Physics;

/// <summary>A hinge about <see cref="PhysicsJoint.Axis"/> turning between <see cref="MinAngle"/> and <see cref="MaxAngle"/> degrees (knees, elbows).</summary>
public sealed class HingeJoint : PhysicsJoint
{
    /// <summary>Limits apply when MinAngle is below MaxAngle; otherwise the hinge turns freely.</summary>
    public float MinAngle = -90f;
    public float MaxAngle = 90f;

    [NonSerialized] JHinge? hinge;

    internal override void Create(PhysicsWorld world, JBody own, JBody other, Vector3 anchor, Vector3 axis)
    {
        var limit = MinAngle < MaxAngle
            ? AngularLimit.FromDegree(Math.Clamp(MinAngle, -179f, 179f), Math.Clamp(MaxAngle, -179f, 179f))
            : AngularLimit.Full;
        hinge = new JHinge(world.World, own, other, anchor.ToJ(), axis.ToJ(), limit, JointDrive.None);
    }

    internal override void Destroy(PhysicsWorld world)
    {
        if (hinge != null)
        {
            bool alive = true;
            foreach (var c in hinge.Constraints) alive &= c.IsValid;
            if (alive) hinge.Remove();
            else foreach (var c in hinge.Constraints) if (c.IsValid) world.World.Remove(c);
        }
        Forget();
    }

    internal override void Forget() => hinge = null;
}

using System.Numerics;
using Jitter2.Collision.Shapes;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Engine.Physics;

// Run-time link between a collider and the physics world.
public abstract partial class Collider
{
    [NonSerialized] internal long PhysicsId;
    [NonSerialized] internal bool Registered;
    [NonSerialized] internal bool NeedsBuild;
    /// <summary>The body the collider was attached to at its last build (null: static).</summary>
    [NonSerialized] internal RigidBody? Owner;
    [NonSerialized] internal JBody? StaticBody;
    [NonSerialized] internal Vector3 StaticPosition;
    [NonSerialized] internal Quaternion StaticRotation;
    /// <summary>The transform's change stamp when the static pose was last read.</summary>
    [NonSerialized] internal long StaticStamp = -1;

    // Trigger volumes live outside the world: their shape, placed in the object's frame.
    [NonSerialized] internal RigidBodyShape? TriggerShape;
    [NonSerialized] internal Vector3 TriggerOffset;
    [NonSerialized] internal Quaternion TriggerRotation = Quaternion.Identity;
    [NonSerialized] internal readonly List<Collider> Inside = new();
    [NonSerialized] internal readonly List<Collider> NextInside = new();
    // The trigger's world pose in the current step.
    [NonSerialized] internal Jitter2.LinearMath.JVector TriggerWorldPosition;
    [NonSerialized] internal Jitter2.LinearMath.JQuaternion TriggerWorldRotation;
    [NonSerialized] internal Jitter2.LinearMath.JBoundingBox TriggerBox;
}

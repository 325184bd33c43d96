using System.Numerics;
using Engine.Core;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Engine.Physics;

/// <summary>Base of the joints: ties this object's body to <see cref="ConnectedBody"/> (or to the world when null).</summary>
public abstract class PhysicsJoint : Component
{
    /// <summary>The other body; null anchors the joint in the world.</summary>
    public RigidBody? ConnectedBody;
    /// <summary>The joint's pivot in this object's frame.</summary>
    public Vector3 Anchor;
    /// <summary>The joint's main axis in this object's frame.</summary>
    public Vector3 Axis = Vector3.UnitX;

    [NonSerialized] internal bool Registered;
    [NonSerialized] internal bool Built;
    [NonSerialized] internal RigidBody? BuiltOwn, BuiltOther;

    protected override void OnEnable() => Runtime.Current.System<PhysicsWorld>().Register(this);
    protected override void OnDisable() => Runtime.Current.GetSystem<PhysicsWorld>()?.Unregister(this);

    /// <summary>Creates the constraints between the two bodies at their current poses.</summary>
    internal abstract void Create(PhysicsWorld world, JBody own, JBody other, Vector3 anchor, Vector3 axis);

    /// <summary>Removes the constraints (those still in the world).</summary>
    internal abstract void Destroy(PhysicsWorld world);

    internal abstract void Forget();

    internal static Vector3 SafeAxis(Vector3 v) => v.LengthSquared() > 1e-12f ? Vector3.Normalize(v) : Vector3.UnitX;
}

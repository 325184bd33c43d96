using System.Numerics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Engine.Physics;

// Run-time link between the component and its body in the physics world.
public sealed partial class RigidBody
{
    // Configuration that a spawned copy keeps.
    Vector3 centerOfMass;
    bool customCenterOfMass;
    Vector3 inertiaDiagonal = Vector3.One;
    Quaternion inertiaRotation = Quaternion.Identity;
    bool customInertia;

    [NonSerialized] internal PhysicsWorld? World;
    [NonSerialized] internal JBody? Body;
    [NonSerialized] internal bool Registered;
    [NonSerialized] internal bool NeedsShapes;
    [NonSerialized] internal long PhysicsId;
    [NonSerialized] internal int Depth;
    [NonSerialized] internal int JointCount;
    [NonSerialized] internal bool Fresh;
    // A body under another body's object (a ragdoll's limbs) moves with it: code moves show in its local pose,
    // or in its parent body having been moved.
    [NonSerialized] internal bool UnderBody;
    [NonSerialized] internal RigidBody? ParentBody;
    [NonSerialized] internal int TeleportStamp;
    [NonSerialized] internal Vector3 WrittenLocalPosition;
    [NonSerialized] internal Quaternion WrittenLocalRotation;
    [NonSerialized] internal readonly List<ShapeLink> Shapes = new();
    [NonSerialized] internal readonly List<WheelCollider> Wheels = new();

    [NonSerialized] Vector3 pendingVelocity;
    [NonSerialized] Vector3 pendingAngularVelocity;
    [NonSerialized] internal Vector3 kinematicTarget;
    [NonSerialized] internal bool hasKinematicTarget;
    [NonSerialized] internal Quaternion kinematicTargetRotation;
    [NonSerialized] internal bool hasKinematicTargetRotation;

    // The pose last written into the transform (read back), to tell code moves from our own writes.
    [NonSerialized] internal Vector3 WrittenPosition;
    [NonSerialized] internal Quaternion WrittenRotation;
    // Origin poses after the last two steps, for interpolation.
    [NonSerialized] internal Vector3 PreviousPosition, CurrentPosition;
    [NonSerialized] internal Quaternion PreviousRotation = Quaternion.Identity, CurrentRotation = Quaternion.Identity;

    // The centre of mass's pose after the last check that found it finite: where a body that turns non-finite goes back to.
    [NonSerialized] internal Jitter2.LinearMath.JVector SafePosition;
    [NonSerialized] internal Jitter2.LinearMath.JQuaternion SafeOrientation;
    [NonSerialized] internal bool HasSafeState;

    // Settings last handed to the body, to notice field changes cheaply.
    [NonSerialized] internal float AppliedMass = float.NaN;
    [NonSerialized] internal int AppliedFlags = -1;

    internal Vector3 PendingVelocity => pendingVelocity;
    internal Vector3 PendingAngularVelocity => pendingAngularVelocity;

    internal ref Vector3 CenterOfMassField => ref centerOfMass;
    internal bool CustomCenterOfMass => customCenterOfMass;
    internal bool CustomInertia => customInertia;

    internal void SetComputedMassProperties(Vector3 com, Vector3 diagonal, Quaternion rotation)
    {
        if (!customCenterOfMass) centerOfMass = com;
        if (!customInertia) { inertiaDiagonal = diagonal; inertiaRotation = rotation; }
    }

    internal Vector3 InertiaDiagonalField => inertiaDiagonal;
    internal Quaternion InertiaRotationField => inertiaRotation;
}

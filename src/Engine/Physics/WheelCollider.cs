using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>
/// A ray-cast wheel on its rig's body: suspension along the collider object's up axis from the hard point
/// <see cref="Center"/>, a slip-based tyre, and a spin driven by motor and brake torque.
/// </summary>
public sealed class WheelCollider : Collider
{
    public float Radius = 0.5f;
    /// <summary>Full suspension travel in metres.</summary>
    public float SuspensionDistance = 0.3f;
    /// <summary>Mass of the wheel, for its spin inertia only.</summary>
    public float Mass = 20f;
    /// <summary>Bearing drag: torque of -WheelDampingRate x spin.</summary>
    public float WheelDampingRate = 0.25f;
    /// <summary>Raises the point where tyre forces act above the contact, toward the centre of mass.</summary>
    public float ForceAppPointDistance;
    /// <summary>The hard point in the collider object's frame: the wheel centre at full compression.</summary>
    public Vector3 Center;
    /// <summary>
    /// How much of what a loose or soft surface takes from the grip the tread wins back: 0 for a road tyre, toward 1 for
    /// knobbies that dig in (see <see cref="TyreSurface"/>).
    /// </summary>
    public float TreadBite;

    JointSpring suspensionSpring = new(35000f, 4500f, 0.5f);
    WheelFrictionCurve forwardFriction = new(0.4f, 1f, 0.8f, 0.5f, 1f);
    WheelFrictionCurve sidewaysFriction = new(0.2f, 1f, 0.5f, 0.75f, 1f);

    /// <summary>Drive torque in N m; positive drives forward.</summary>
    public float MotorTorque;
    /// <summary>Brake torque in N m (not below 0); always opposes the spin.</summary>
    public float BrakeTorque;
    /// <summary>Steer angle in degrees about the body's up axis; positive turns right.</summary>
    public float SteerAngle;

    public JointSpring SuspensionSpring { get => suspensionSpring; set => suspensionSpring = value; }
    public WheelFrictionCurve ForwardFriction { get => forwardFriction; set => forwardFriction = value; }
    public WheelFrictionCurve SidewaysFriction { get => sidewaysFriction; set => sidewaysFriction = value; }

    // Written by the tyre solver only.
    [NonSerialized] internal readonly WheelState state = new();

    /// <summary>Spin in revolutions per minute; positive while rolling forward.</summary>
    public float Rpm => state.Spin * 60f / (2f * MathF.PI);

    /// <summary>True when the wheel touched the ground in the last physics step.</summary>
    public bool IsGrounded => state.Grounded;

    /// <summary>The part of the body's mass this wheel carries at rest.</summary>
    public float SprungMass => state.SprungMass;

    /// <summary>The ground contact of the last physics step; false (and a default hit) in the air.</summary>
    public bool GetGroundHit(out WheelHit hit)
    {
        hit = state.Hit;
        return state.Grounded;
    }

    /// <summary>Where the wheel is drawn: the centre at its suspension travel, steered and turned by its spin.</summary>
    public void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        var t = Transform;
        var up = t.Up;
        var hard = t.TransformPoint(Center);
        float extension = state.Grounded ? state.Extension : SuspensionDistance;
        position = hard - up * extension;
        rotation = PhysicsWorld.SafeNormalize(t.Rotation)
                   * Quaternion.CreateFromAxisAngle(Vector3.UnitY, SteerAngle * (MathF.PI / 180f))
                   * Quaternion.CreateFromAxisAngle(Vector3.UnitX, state.RollAngle);
    }

    // Wheels are not shapes: rays and bodies pass through them.
    internal override RigidBodyShape? CreateShape(Vector3 scale, out Vector3 offset, out Quaternion rotation)
    {
        offset = Vector3.Zero;
        rotation = Quaternion.Identity;
        return null;
    }
}

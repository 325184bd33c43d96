// Public surface of the physics layer. The implementation fills these in on Jitter2.
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Physics;

/// <summary>How a force is applied.</summary>
public enum ForceMode { Force, Impulse, Acceleration, VelocityChange }

/// <summary>A rigid body moved by the physics world; its object's transform follows it.</summary>
public sealed partial class RigidBody : Component
{
    public float Mass = 1f;
    /// <summary>Linear drag: velocity loses Drag x dt of itself each step.</summary>
    public float Drag;
    public float AngularDrag = 0.05f;
    public bool UseGravity = true;
    public bool IsKinematic;
    /// <summary>Draw the body at a pose interpolated between the last two steps.</summary>
    public bool Interpolate;
    /// <summary>Keep the body from rotating under contacts and forces.</summary>
    public bool FreezeRotation;
    /// <summary>Continuous collision detection for fast, thin bodies.</summary>
    public bool ContinuousCollision;
}

/// <summary>The result of a ray cast.</summary>
public struct RaycastHit
{
    public Vector3 Point;
    public Vector3 Normal;
    public float Distance;
    public Collider? Collider;
    public readonly RigidBody? RigidBody => Collider?.AttachedRigidBody;
    public readonly Transform? Transform => Collider?.Transform;
}

/// <summary>Spring of a wheel's suspension: rate (N/m), damper (N s/m) and rest point as a fraction of the travel.</summary>
public struct JointSpring
{
    public float Spring;
    public float Damper;
    public float TargetPosition;
    public JointSpring(float spring, float damper, float targetPosition) { Spring = spring; Damper = damper; TargetPosition = targetPosition; }
}

/// <summary>A tyre friction curve: slip to force per unit load, rising to an extremum then easing to an asymptote.</summary>
public struct WheelFrictionCurve
{
    public float ExtremumSlip;
    public float ExtremumValue;
    public float AsymptoteSlip;
    public float AsymptoteValue;
    public float Stiffness;

    public WheelFrictionCurve(float extremumSlip, float extremumValue, float asymptoteSlip, float asymptoteValue, float stiffness)
    {
        ExtremumSlip = extremumSlip; ExtremumValue = extremumValue; AsymptoteSlip = asymptoteSlip; AsymptoteValue = asymptoteValue; Stiffness = stiffness;
    }
}

/// <summary>The ground contact of a wheel.</summary>
public struct WheelHit
{
    public Vector3 Point;
    public Vector3 Normal;
    public Vector3 ForwardDir;
    public Vector3 SidewaysDir;
    /// <summary>Suspension force (tyre load) in newtons.</summary>
    public float Force;
    public float ForwardSlip;
    public float SidewaysSlip;
    public Collider? Collider;
}

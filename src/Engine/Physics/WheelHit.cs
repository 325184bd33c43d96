using System.Numerics;

namespace Engine.Physics;

/// <summary>The ground contact of a wheel in the last physics step.</summary>
public struct WheelHit
{
    public Vector3 Point;
    public Vector3 Normal;
    public Vector3 ForwardDir;
    public Vector3 SidewaysDir;
    /// <summary>Suspension force (tyre load) in newtons.</summary>
    public float Force;
    /// <summary>Longitudinal slip ratio: positive while the tyre spins faster than the ground passes.</summary>
    public float ForwardSlip;
    /// <summary>Slip angle in radians: positive while the contact slides toward the wheel's right.</summary>
    public float SidewaysSlip;
    public Collider? Collider;
}

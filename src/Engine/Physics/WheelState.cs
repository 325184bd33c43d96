using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// The run-time state of one wheel, carried from step to step: spin, contact and suspension, parking, and the memory
/// of the last ray hit. The wheel collider carries it and reads it; only the <see cref="TyreSolver"/> writes it.
/// </summary>
internal sealed class WheelState
{
    /// <summary>Spin in rad/s, positive rolling forward.</summary>
    public float Spin;
    /// <summary>The drawn turn of the wheel in radians.</summary>
    public float RollAngle;
    public bool Grounded;
    /// <summary>Suspension extension of the last step, 0 (compressed) .. travel.</summary>
    public float Extension;
    /// <summary>The part of the body's mass this wheel carries at rest.</summary>
    public float SprungMass;
    public WheelHit Hit;

    // Parking: a wheel at rest holds its contact point instead of creeping.
    public float RestTime;
    public bool Parked;
    public Vector3 ParkAnchor;

    // A ray that slips through a mesh seam keeps the last contact for one step.
    public int MissedSteps;
    public float LastHitDistance;
    public Vector3 LastHitNormal;

    /// <summary>Lifts the wheel off the ground: what a step without a contact leaves behind.</summary>
    public void Airborne(float travel)
    {
        Grounded = false;
        Extension = travel;
        Hit = default;
        Parked = false;
        RestTime = 0f;
    }
}

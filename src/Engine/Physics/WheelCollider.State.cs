using System.Numerics;

namespace Engine.Physics;

// Run-time state of a wheel, carried from step to step.
public sealed partial class WheelCollider
{
    [NonSerialized] internal float spin;             // rad/s
    [NonSerialized] internal float rollAngle;        // rad, the drawn turn of the wheel
    [NonSerialized] internal bool grounded;
    [NonSerialized] internal float currentExtension;
    [NonSerialized] internal float sprungMass;
    [NonSerialized] internal WheelHit groundHit;

    // Parking: a wheel at rest holds its contact point instead of creeping.
    [NonSerialized] internal float restTime;
    [NonSerialized] internal bool parked;
    [NonSerialized] internal Vector3 parkAnchor;

    // A ray that slips through a mesh seam keeps the last contact for one step.
    [NonSerialized] internal int missedSteps;
    [NonSerialized] internal float lastHitDistance;
    [NonSerialized] internal Vector3 lastHitNormal;
    [NonSerialized] internal Collider? lastHitCollider;
}

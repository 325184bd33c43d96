using System.Numerics;
using Engine.Physics;

namespace Content.Bikes;

/// <summary>The values a rig gives its bike behaviour, rigid body and wheels: how it accelerates, brakes, leans and falls.</summary>
public sealed record BikeTuning
{
    // Bike behaviour (torque and brake before the behaviour's own x20 and x30).
    public float EngineTorque { get; init; } = 15f;
    public float FrontBrakePower { get; init; } = 15f;
    public float AirRes { get; init; } = 0.33f;
    public float MaxEngineRPM { get; init; } = 11000f;
    public float EngineRedline { get; init; } = 12000f;
    public float MinEngineRPM { get; init; } = 4500f;
    public float[] GearRatio { get; init; } = [14f, 10.5f, 8.5f, 7.2f, 6.3f, 5.6f];
    /// <summary>Roll window that counts as a crash (degrees of local z, closed).</summary>
    public float CrashRollFrom { get; init; } = 70f;
    public float CrashRollTo { get; init; } = 290f;
    /// <summary>Pitch window that counts as a crash (degrees of local x, closed).</summary>
    public float CrashPitchFrom { get; init; } = 60f;
    public float CrashPitchTo { get; init; } = 300f;
    public float NormalCoM { get; init; } = -0.35f;
    public float CoMWhenCrashed { get; init; } = 0.1f;

    // Rigid body.
    public float Mass { get; init; } = 200f;
    /// <summary>Principal moments of inertia (pitch x, yaw y, roll z) in kg m².</summary>
    public Vector3 Inertia { get; init; } = new(60f, 50f, 18f);

    // Wheels.
    public float WheelMass { get; init; } = 15f;
    public float WheelDampingRate { get; init; } = 0.25f;
    public float ForceAppPointDistance { get; init; }
    public JointSpring FrontSpring { get; init; } = new(20000f, 1800f, 0.4f);
    public JointSpring RearSpring { get; init; } = new(22000f, 2000f, 0.4f);
    public WheelFrictionCurve ForwardFriction { get; init; } = new(0.2f, 1.3f, 0.6f, 1.0f, 1f);
    public WheelFrictionCurve SidewaysFriction { get; init; } = new(0.15f, 1.3f, 0.5f, 1.0f, 1f);

    /// <summary>The first rig: held upright by its own step, weight low for stable wheelies.</summary>
    public static BikeTuning First { get; } = new();

    /// <summary>The second rig does not hold itself upright: its weight hangs below the wheels' contact line so it stands.</summary>
    public static BikeTuning Second { get; } = new() { NormalCoM = -0.65f };

    public static BikeTuning For(BikeKind kind) => kind == BikeKind.First ? First : Second;
}

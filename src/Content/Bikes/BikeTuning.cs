using System.Numerics;
using Engine.Physics;

namespace Content.Bikes;

/// <summary>The values a rig gives its bike behaviour, rigid body and wheels: how it accelerates, brakes, leans and falls.</summary>
public sealed record BikeTuning
{
    /// <summary>The bike the rig is built as: frame, wheels, bodywork and the rider's posture.</summary>
    public BikeModel Model { get; init; } = BikeModel.Sport;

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
    /// <summary>Handlebar lock in degrees at standstill, falling in a straight line to <see cref="SteerLockFast"/> at <see cref="SteerLockFastKmh"/> and staying there.</summary>
    public float SteerLockAtRest { get; init; } = 20f;
    public float SteerLockFast { get; init; } = 1f;
    public float SteerLockFastKmh { get; init; } = 100f;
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
    /// <summary>How much of what dirt and grass take from the grip the tread wins back (road tyres none).</summary>
    public float TreadBite { get; init; }

    /// <summary>The first rig: held upright by its own step, weight low for stable wheelies.</summary>
    public static BikeTuning First { get; } = new();

    /// <summary>The second rig does not hold itself upright: its weight hangs below the wheels' contact line so it stands.</summary>
    public static BikeTuning Second { get; } = new() { NormalCoM = -0.65f };

    public static BikeTuning For(BikeKind kind) => kind == BikeKind.First ? First : Second;

    /// <summary>The tuning a model comes with; the second kind keeps its weight low enough to stand by itself.</summary>
    public static BikeTuning For(BikeModel model, BikeKind kind = BikeKind.First)
    {
        var t = model switch
        {
            BikeModel.Road => Road,
            BikeModel.SuperSport => SuperSport,
            BikeModel.Motocross => Motocross,
            _ => Sport,
        };
        return kind == BikeKind.First ? t : t with { NormalCoM = Second.NormalCoM };
    }

    /// <summary>The bike every player has: gentle power, the lowest top speed of the road bikes, forgiving brakes.</summary>
    public static BikeTuning Road { get; } = new()
    {
        Model = BikeModel.Road,
        EngineTorque = 14.2f,
        FrontBrakePower = 14.7f,
        AirRes = 0.40f,
        Mass = 205f,
        Inertia = new Vector3(62f, 52f, 19f),
        // Softer springs than the sports bikes: a comfortable road bike.
        FrontSpring = new(18000f, 1700f, 0.4f),
        RearSpring = new(20000f, 1900f, 0.4f),
    };

    /// <summary>Quicker than the road bike everywhere.</summary>
    public static BikeTuning Sport { get; } = new()
    {
        EngineTorque = 17f,
        FrontBrakePower = 16.6f,
        AirRes = 0.33f,
        Mass = 190f,
        Inertia = new Vector3(57f, 48f, 17f),
        // A little more lock kept at speed than the road bike: its tyres hold the faster bends.
        SteerLockFast = 1.6f,
        SteerLockFastKmh = 110f,
        ForwardFriction = new(0.2f, 1.5f, 0.6f, 1.15f, 1f),
        SidewaysFriction = new(0.15f, 1.4f, 0.5f, 1.1f, 1f),
    };

    /// <summary>The fastest: most power, least drag, the strongest brakes and stickier tyres to carry them.</summary>
    public static BikeTuning SuperSport { get; } = new()
    {
        Model = BikeModel.SuperSport,
        EngineTorque = 18.5f,
        FrontBrakePower = 18f,
        AirRes = 0.27f,
        Mass = 180f,
        Inertia = new Vector3(54f, 45f, 16f),
        // Quick steering at speed, slower at walking pace: made for fast sweepers, not hairpins.
        SteerLockAtRest = 19f,
        SteerLockFast = 2.2f,
        SteerLockFastKmh = 120f,
        // Firmer springs than the others: less dive under its strong brakes.
        FrontSpring = new(23000f, 2100f, 0.4f),
        RearSpring = new(25000f, 2300f, 0.4f),
        ForwardFriction = new(0.2f, 1.7f, 0.6f, 1.3f, 1f),
        SidewaysFriction = new(0.15f, 1.5f, 0.5f, 1.15f, 1f),
    };

    /// <summary>
    /// Light, with the most pull for its weight: the quickest up a steep climb. Soft long-travel springs keep the wheels
    /// on rough ground and land it softly; the knobby tyres give way early on asphalt but keep pulling far into a slide,
    /// and dig into dirt and grass, where they lose far less grip than road tyres.
    /// The upright rider and the knobbies' drag hold its top speed well below the road bikes'.
    /// </summary>
    public static BikeTuning Motocross { get; } = new()
    {
        Model = BikeModel.Motocross,
        EngineTorque = 14.5f,
        FrontBrakePower = 10.5f,
        AirRes = 1.06f,
        Mass = 125f,
        Inertia = new Vector3(38f, 32f, 11f),
        // Full lock for the tight dirt turns, gone sooner as it speeds up.
        SteerLockAtRest = 26f,
        SteerLockFastKmh = 90f,
        // Revs higher at a given speed: the engine note of a short-geared single.
        GearRatio = [17f, 12.6f, 10.2f, 8.6f, 7.6f, 6.7f],
        FrontSpring = new(10000f, 1150f, 0.4f),
        RearSpring = new(11000f, 1250f, 0.4f),
        ForwardFriction = new(0.3f, 1.5f, 0.9f, 1.25f, 1f),
        SidewaysFriction = new(0.22f, 1.45f, 0.7f, 1.2f, 1f),
        // Knobbies dig into dirt and grass: they lose far less there than road tyres do.
        TreadBite = 0.6f,
    };
}

using System.Numerics;
using Engine.Mathematics;

namespace Content.Bikes;

/// <summary>
/// Where one model's parts sit, in the rig's frame (x right, y up, z forward; origin between the wheels about half a
/// metre above the ground). The bike behaviour places the swing-arm and the fork with fixed constants (arm angle =
/// wheel drop x100 - 8 degrees, slider = wheel drop - 0.15, wheel shifted back by (slider + 0.4) / 5): the swing-arm
/// pivot, the fork's length and the steering head are derived here so that they meet the wheels at rest on every model.
/// </summary>
public sealed record BikeFrame
{
    public BikeModel Model { get; init; } = BikeModel.Sport;
    public float FrontWheelRadius { get; init; } = BikeGeometry.WheelRadius;
    public float RearWheelRadius { get; init; } = BikeGeometry.WheelRadius;
    public float FrontRimRadius { get; init; } = BikeGeometry.RimRadius;
    public float RearRimRadius { get; init; } = BikeGeometry.RimRadius;
    public float FrontTyreWidth { get; init; } = BikeGeometry.FrontTyreWidth;
    public float RearTyreWidth { get; init; } = BikeGeometry.RearTyreWidth;
    /// <summary>Tread blocks on the tyres instead of a smooth crown.</summary>
    public bool Knobby { get; init; }
    public float SuspensionTravel { get; init; } = BikeGeometry.SuspensionTravel;
    /// <summary>Where the loaded suspension rests, as a fraction of the travel compressed (the springs' target).</summary>
    public float RestFraction { get; init; } = 0.4f;
    /// <summary>Height of the wheel hard points (full compression) in the rig frame.</summary>
    public float HardPointY { get; init; } = BikeGeometry.HardPointY;
    public float RearAxleZ { get; init; } = BikeGeometry.RearAxleZ;
    public float FrontAxleZ { get; init; } = BikeGeometry.FrontAxleZ;
    public float SwingArmLength { get; init; } = BikeGeometry.SwingArmLength;
    /// <summary>Fork rake in degrees (top of the fork behind its foot).</summary>
    public float ForkRake { get; init; } = BikeGeometry.ForkRake;
    /// <summary>Length of the lower fork sliders above the axle.</summary>
    public float SliderLength { get; init; } = BikeGeometry.SliderLength;
    /// <summary>The handlebar and fork turn about a vertical line this far from the head toward the axle (0 head, 1 axle).</summary>
    public float SteerPivotFraction { get; init; } = BikeGeometry.SteerPivotFraction;
    /// <summary>Where the rider sits: the rider object's origin.</summary>
    public Vector3 Seat { get; init; } = BikeGeometry.Seat;
    /// <summary>The right grip, from the top of the steering head; the left one mirrors it.</summary>
    public Vector3 RightGrip { get; init; } = BikeGeometry.RightGrip;
    /// <summary>The right foot peg's tip; the left one mirrors it.</summary>
    public Vector3 RightPeg { get; init; } = new(0.22f, -0.12f, -0.2f);
    public Vector3 CamPoint { get; init; } = BikeGeometry.CamPoint;
    /// <summary>How far behind and how high above the rig's origin its chase camera rides (the height also sets its tilt).</summary>
    public float ChaseDistance { get; init; } = 3f;
    public float ChaseHeight { get; init; } = 1f;
    public Vector3 TailLampAt { get; init; } = BikeGeometry.TailLampAt;
    public Vector3 HeadlampAt { get; init; } = BikeGeometry.HeadlampAt;

    /// <summary>How far below its hard point a loaded wheel hangs at rest.</summary>
    public float RestDrop => (1f - RestFraction) * SuspensionTravel;
    /// <summary>Ground height in the rig frame when the bike stands on its wheels.</summary>
    public float GroundY => HardPointY - RestDrop - RearWheelRadius;
    /// <summary>Height of the axles at rest in the rig frame.</summary>
    public float AxleY => HardPointY - RestDrop;

    /// <summary>The swing-arm's pitch at rest, as the bike behaviour sets it from the rear wheel's drop.</summary>
    public float SwingArmRestAngle => -RestDrop * 100f - 8f;
    /// <summary>Swing-arm pivot, chosen so the arm's end meets the rear axle at rest.</summary>
    public Vector3 SwingArmPivot
    {
        get
        {
            float a = SwingArmRestAngle * Rotations.Deg2Rad;
            return new Vector3(0f, AxleY - SwingArmLength * MathF.Sin(a), RearAxleZ + SwingArmLength * MathF.Cos(a));
        }
    }

    /// <summary>Where the fork's sliders sit at rest along the rake, as the bike behaviour sets them from the front wheel's drop.</summary>
    public float SliderRestY => -RestDrop - 0.15f;
    /// <summary>Distance along the rake from the head to the front axle at rest.</summary>
    public float HeadToAxle => SliderLength - SliderRestY;
    /// <summary>The visible front axle at rest: the bike behaviour moves the wheel back along the rake.</summary>
    public Vector3 FrontAxleRest => new(0f, AxleY, FrontAxleZ - (SliderRestY + 0.4f) / 5f);
    /// <summary>Top of the steering head, where the handlebar clamps.</summary>
    public Vector3 SteeringHead => FrontAxleRest + RakeUp * HeadToAxle;

    /// <summary>The rake as a rotation of the fork's frame.</summary>
    public Quaternion RakeRotation => Rotations.Euler(-ForkRake, 0f, 0f);
    /// <summary>Unit vector along the fork, from the foot up toward the head, in the rig frame.</summary>
    public Vector3 RakeUp => Vector3.Transform(Vector3.UnitY, RakeRotation);
    /// <summary>Where the handlebar and fork turn, in the rig frame.</summary>
    public Vector3 SteerPivot => (SteeringHead - RakeUp * (HeadToAxle * SteerPivotFraction)) with { Y = SteeringHead.Y };

    /// <summary>The faired sports frame every rig had before models: the two test-track rigs are built on it.</summary>
    public static BikeFrame Sport { get; } = new();

    public static BikeFrame For(BikeModel model) => model switch
    {
        BikeModel.Road => Road,
        BikeModel.SuperSport => SuperSport,
        BikeModel.Motocross => Motocross,
        _ => Sport,
    };

    /// <summary>Upright: the bars higher and nearer the rider, a flat seat a little further forward.</summary>
    public static BikeFrame Road { get; } = new()
    {
        Model = BikeModel.Road,
        ForkRake = 25f,
        RearAxleZ = -0.72f,
        FrontAxleZ = 0.74f,
        SwingArmLength = 0.56f,
        Seat = new Vector3(0f, 0.37f, -0.24f),
        RightGrip = new Vector3(0.33f, 0.13f, -0.17f),
        RightPeg = new Vector3(0.22f, -0.15f, -0.1f),
        ChaseHeight = 1.05f,
        TailLampAt = new Vector3(0f, 0.34f, -0.86f),
        HeadlampAt = new Vector3(0f, 0.46f, 0.66f),
    };

    /// <summary>Lower and more committed: a longer arm, steeper fork, bars low and forward, the seat high at the back.</summary>
    public static BikeFrame SuperSport { get; } = new()
    {
        Model = BikeModel.SuperSport,
        ForkRake = 23.5f,
        SwingArmLength = 0.6f,
        RearAxleZ = -0.71f,
        FrontAxleZ = 0.68f,
        Seat = new Vector3(0f, 0.38f, -0.3f),
        RightGrip = new Vector3(0.28f, -0.07f, -0.07f),
        RightPeg = new Vector3(0.21f, -0.07f, -0.27f),
        // Low and close behind the tucked rider.
        ChaseDistance = 2.85f,
        ChaseHeight = 0.95f,
        TailLampAt = new Vector3(0f, 0.5f, -0.86f),
        HeadlampAt = new Vector3(0f, 0.29f, 0.9f),
    };

    /// <summary>Tall and light: big wheels, long travel, a long arm, wide bars and a high slim seat.</summary>
    public static BikeFrame Motocross { get; } = new()
    {
        Model = BikeModel.Motocross,
        FrontWheelRadius = 0.34f,
        RearWheelRadius = 0.34f,
        FrontRimRadius = 0.255f,
        RearRimRadius = 0.23f,
        FrontTyreWidth = 0.09f,
        RearTyreWidth = 0.13f,
        Knobby = true,
        SuspensionTravel = 0.28f,
        RearAxleZ = -0.76f,
        FrontAxleZ = 0.76f,
        SwingArmLength = 0.62f,
        ForkRake = 26f,
        SliderLength = 0.5f,
        Seat = new Vector3(0f, 0.38f, -0.2f),
        RightGrip = new Vector3(0.4f, 0.16f, -0.12f),
        RightPeg = new Vector3(0.22f, -0.22f, -0.14f),
        CamPoint = new Vector3(0f, 0.7f, 4f),
        // Higher and further back: the tall bike and the standing rider stay in view over the bumps.
        ChaseDistance = 3.25f,
        ChaseHeight = 1.12f,
        TailLampAt = new Vector3(0f, 0.5f, -0.82f),
        HeadlampAt = new Vector3(0f, 0.36f, 0.56f),
    };
}

using System.Numerics;

namespace Content.Bikes;

/// <summary>
/// Where the rig's parts sit, in the rig's frame (x right, y up, z forward; origin between the wheels about half a metre
/// above the ground). The bike's visual constants (swing-arm angle x100 - 8, fork -0.15, rake offset (y + 0.4) / -5)
/// were fitted to these numbers.
/// </summary>
public static class BikeGeometry
{
    public const float WheelRadius = 0.31f;
    public const float SuspensionTravel = 0.15f;
    /// <summary>Height of the wheel hard points (full compression) in the rig frame.</summary>
    public const float HardPointY = -0.10f;
    public const float RearAxleZ = -0.70f;
    public const float FrontAxleZ = 0.70f;
    /// <summary>About where the suspension rests: how far below its hard point a loaded wheel hangs.</summary>
    public const float RestDrop = 0.09f;
    /// <summary>Ground height in the rig frame when the bike stands on its wheels.</summary>
    public const float GroundY = HardPointY - RestDrop - WheelRadius;

    public const float RearTyreWidth = 0.19f;
    public const float FrontTyreWidth = 0.12f;
    public const float RimRadius = 0.215f;

    /// <summary>Swing-arm pivot, chosen so the arm's end meets the rear axle at rest.</summary>
    public static readonly Vector3 SwingArmPivot = new(0f, -0.0204f, -0.1453f);
    public const float SwingArmLength = 0.58f;

    /// <summary>Top of the steering head, where the handlebar clamps.</summary>
    public static readonly Vector3 SteeringHead = new(0f, 0.45f, 0.423f);
    /// <summary>Fork rake in degrees (top of the fork behind its foot).</summary>
    public const float ForkRake = 21f;
    /// <summary>The handlebar and fork turn about a vertical line this far from the head toward the axle (0 head, 1 axle).</summary>
    public const float SteerPivotFraction = 0.8f;
    /// <summary>Distance along the rake from the head to the front axle at rest.</summary>
    public const float HeadToAxle = 0.685f;
    /// <summary>Length of the lower fork sliders above the axle.</summary>
    public const float SliderLength = 0.445f;

    public static readonly Vector3 Seat = new(0f, 0.35f, -0.28f);
    public static readonly Vector3 RightGrip = new(0.29f, -0.055f, -0.09f);
    public static readonly Vector3 CamPoint = new(0f, 0.6f, 4f);
    public static readonly Vector3 TailLampAt = new(0f, 0.43f, -0.84f);
    public static readonly Vector3 HeadlampAt = new(0f, 0.31f, 0.895f);

    /// <summary>The rake as a rotation of the fork's frame.</summary>
    public static Quaternion RakeRotation => Engine.Mathematics.Rotations.Euler(-ForkRake, 0f, 0f);

    /// <summary>Unit vector along the fork, from the foot up toward the head, in the rig frame.</summary>
    public static Vector3 RakeUp => Vector3.Transform(Vector3.UnitY, RakeRotation);

    /// <summary>Where the handlebar and fork turn, in the rig frame.</summary>
    public static Vector3 SteerPivot => (SteeringHead - RakeUp * (HeadToAxle * SteerPivotFraction)) with { Y = SteeringHead.Y };
}

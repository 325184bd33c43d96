using System.Numerics;
using Content.Bikes;

namespace Content.Rider;

/// <summary>
/// How a rider sits on a model, as the seated pose's angles in degrees: the pelvis tips forward by
/// <see cref="HipsPitch"/> and carries the back with it; the thighs are given against the world (bike upright) and
/// the shins and feet against their parent. The hands are placed on the grips by IK; the arm angles only choose the
/// elbows' bend. <see cref="HipsRest"/> is where the hips sit above the seat point.
/// </summary>
public sealed record RiderPosture
{
    public float HipsPitch { get; init; } = 32f;
    public float ChestPitch { get; init; } = 14f;
    public float HeadPitch { get; init; } = -42f;
    public float UpperArmPitch { get; init; } = -55f;
    /// <summary>Elbows out: the right arm's roll, mirrored on the left.</summary>
    public float UpperArmRoll { get; init; } = 12f;
    public float ForearmPitch { get; init; } = -40f;
    public float ThighPitch { get; init; } = -64f;
    /// <summary>Knees apart: the right thigh's roll, mirrored on the left.</summary>
    public float ThighRoll { get; init; } = 9f;
    public float ShinPitch { get; init; } = 120f;
    public float FootPitch { get; init; } = -56f;
    public Vector3 HipsRest { get; init; } = new(0f, 0.09f, -0.02f);

    /// <summary>Chest over the tank, head up, knees along the tank and shins folded back to the pegs.</summary>
    public static RiderPosture Sport { get; } = new();

    /// <summary>Sitting up: a gentle lean to the higher bars, feet forward on the pegs.</summary>
    public static RiderPosture Upright { get; } = new()
    {
        HipsPitch = 16f, ChestPitch = 8f, HeadPitch = -20f, UpperArmPitch = -50f, UpperArmRoll = 14f, ForearmPitch = -30f,
        ThighPitch = -64f, ThighRoll = 10f, ShinPitch = 108f, FootPitch = -44f,
    };

    /// <summary>Tucked in deeper than on the sports bike, behind the screen.</summary>
    public static RiderPosture Tucked { get; } = new()
    {
        HipsPitch = 36f, ChestPitch = 17f, HeadPitch = -50f, UpperArmPitch = -58f, UpperArmRoll = 12f, ForearmPitch = -45f,
        ThighPitch = -60f, ThighRoll = 8f, ShinPitch = 122f, FootPitch = -62f,
    };

    /// <summary>The attack position: forward over the bars, elbows up and out, knees gripping the narrow seat.</summary>
    public static RiderPosture Attack { get; } = new()
    {
        HipsPitch = 24f, ChestPitch = 12f, HeadPitch = -30f, UpperArmPitch = -62f, UpperArmRoll = 38f, ForearmPitch = -55f,
        ThighPitch = -52f, ThighRoll = 7f, ShinPitch = 100f, FootPitch = -48f,
    };

    public static RiderPosture For(BikeModel model) => model switch
    {
        BikeModel.Road => Upright,
        BikeModel.SuperSport => Tucked,
        BikeModel.Motocross => Attack,
        _ => Sport,
    };
}

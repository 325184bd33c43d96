using System.Numerics;

namespace Engine.Animation;

/// <summary>
/// Where the humanoid bones lie below the animator's object, and which way each limb bends when its pose is straight.
/// Bones are expected to rest with their axes along the body's (x right, y up, z forward).
/// </summary>
public sealed class AvatarSkeleton
{
    public const string Hips = "metarig/hips";
    public const string Spine = Hips + "/spine";
    public const string Chest = Spine + "/chest";
    public const string Neck = Chest + "/neck";
    public const string Head = Neck + "/head";
    public const string UpperArmL = Chest + "/upper_arm.L";
    public const string ForearmL = UpperArmL + "/forearm.L";
    public const string HandL = ForearmL + "/hand.L";
    public const string UpperArmR = Chest + "/upper_arm.R";
    public const string ForearmR = UpperArmR + "/forearm.R";
    public const string HandR = ForearmR + "/hand.R";
    public const string ThighL = Hips + "/thigh.L";
    public const string ShinL = ThighL + "/shin.L";
    public const string FootL = ShinL + "/foot.L";
    public const string ThighR = Hips + "/thigh.R";
    public const string ShinR = ThighR + "/shin.R";
    public const string FootR = ShinR + "/foot.R";

    /// <summary>The rig's skeleton: "metarig/hips" and the bone names below it.</summary>
    public static readonly AvatarSkeleton Metarig = new(
        [Hips, Spine, Chest, Neck, Head, UpperArmL, ForearmL, HandL, UpperArmR, ForearmR, HandR, ThighL, ShinL, FootL, ThighR, ShinR, FootR]);

    /// <summary>Path of each <see cref="HumanBone"/>, in enum order.</summary>
    public readonly string[] Paths;

    /// <summary>
    /// Preferred bend of each limb's middle joint (indexed by <see cref="AvatarIKGoal"/>), in the frame of the limb
    /// root's parent: knees forward, elbows out and down.
    /// </summary>
    public readonly Vector3[] BendDirections =
    [
        new(-0.25f, 0f, 1f), new(0.25f, 0f, 1f),
        new(-1f, -0.7f, -0.2f), new(1f, -0.7f, -0.2f),
    ];

    public AvatarSkeleton(string[] paths)
    {
        if (paths.Length != Enum.GetValues<HumanBone>().Length)
            throw new ArgumentException("one path per human bone", nameof(paths));
        Paths = paths;
    }

    public string PathOf(HumanBone bone) => Paths[(int)bone];
}

using Engine.Animation;
using S = Engine.Animation.AvatarSkeleton;

namespace Content.Rider;

/// <summary>
/// The rider's controller. Parameters "lean", "moveAlong", "reverseSpeed". Layer 0 blends the seated poses by lean
/// and move-along; layer 1 breathes (additive); layer 2 is the reversing layer (feet down, paddling as
/// "reverseSpeed" grows; its cycle runs at the animator's playback speed); layer 3 is the standing layer (left foot
/// down). Layers 2 and 3 start at weight 0; the rider sets them.
/// </summary>
public static class RiderAnimatorController
{
    static readonly Dictionary<RiderPosture, AnimatorController> byPosture = new();

    /// <summary>"reverseSpeed" (km/h / 3) at which the feet paddle in full; reversing tops out well below 1.</summary>
    const float PaddleFrom = 0.2f;

    /// <summary>One controller serves every rider of the sports posture: animators bind it to their own bones.</summary>
    public static AnimatorController Shared => For(RiderPosture.Sport);

    /// <summary>The controller shared by every rider of a posture.</summary>
    public static AnimatorController For(RiderPosture posture)
    {
        if (!byPosture.TryGetValue(posture, out var c)) byPosture[posture] = c = Create(posture);
        return c;
    }

    public static AnimatorController Create() => Create(RiderPosture.Sport);

    public static AnimatorController Create(RiderPosture posture)
    {
        var c = new AnimatorController("rider")
            .AddParameter("lean", AnimatorParameterType.Float)
            .AddParameter("moveAlong", AnimatorParameterType.Float)
            .AddParameter("reverseSpeed", AnimatorParameterType.Float);

        var seat = BlendTree.Freeform2D("seated", "lean", "moveAlong");
        for (int m = -1; m <= 1; m++)
            for (int l = -1; l <= 1; l++) seat.Add(RiderPoses.SeatedAt(posture, l, m), l, m);
        c.AddLayer("Base Layer").AddState("Seated", seat);

        var breath = c.AddLayer("Breath", 1f);
        breath.Blending = LayerBlending.Additive;
        breath.AddState("Breathe", RiderPoses.Breath());

        var reverse = c.AddLayer("Reverse", 0f);
        reverse.Mask = [S.ThighL, S.ThighR];
        reverse.AddState("Paddle", BlendTree.Simple1D("paddle", "reverseSpeed").Add(RiderPoses.FeetDown(posture), 0f).Add(RiderPoses.Paddle(posture), PaddleFrom));

        c.AddLayer("Standing", 0f).AddState("FootDown", RiderPoses.LeftFootDown(posture));
        return c;
    }
}

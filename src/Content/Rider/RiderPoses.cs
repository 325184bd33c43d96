using System.Numerics;
using Engine.Animation;
using S = Engine.Animation.AvatarSkeleton;

namespace Content.Rider;

/// <summary>
/// The rider's clips: seated poses on a grid of lean (-1..1) and move-along (-1..1), a breathing offset, the
/// reversing paddle with the feet and the feet put down, and the left foot down at a standstill. Angles are local
/// Euler degrees (x pitches forward, z rolls left); the seat is the rider object's origin.
/// </summary>
public static class RiderPoses
{
    // Offsets at lean = 1 (body into a right turn: hips hang right, chest follows, head stays level).
    static readonly (string path, Vector3 euler)[] LeanRight =
    [
        (S.Hips, new(0, -4, -13)),
        (S.Chest, new(0, 3, -9)),
        (S.Head, new(0, 0, 17)),
        (S.ThighR, new(0, 0, 16)), (S.ThighL, new(0, 0, 4)),
    ];

    // Offsets at move-along = 1 (forward over the tank) and at -1 (back on the seat).
    static readonly (string path, Vector3 euler)[] Forward = [(S.Chest, new(16, 0, 0)), (S.Hips, new(5, 0, 0)), (S.Head, new(-19, 0, 0))];
    static readonly (string path, Vector3 euler)[] Back = [(S.Chest, new(-7, 0, 0)), (S.Head, new(6, 0, 0)), (S.Hips, new(-3, 0, 0))];
    static readonly Vector3 HipsForward = new(0f, 0.02f, 0.08f);
    static readonly Vector3 HipsBack = new(0f, 0f, -0.04f);
    static readonly Vector3 HipsLeanRight = new(0.05f, -0.01f, 0f);

    static (string path, Vector3 euler)[] Seated(RiderPosture p) =>
    [
        (S.Hips, new(p.HipsPitch, 0, 0)),
        (S.Chest, new(p.ChestPitch, 0, 0)),
        (S.Head, new(p.HeadPitch, 0, 0)),
        (S.UpperArmL, new(p.UpperArmPitch, 0, -p.UpperArmRoll)), (S.UpperArmR, new(p.UpperArmPitch, 0, p.UpperArmRoll)),
        (S.ForearmL, new(p.ForearmPitch, 0, 0)), (S.ForearmR, new(p.ForearmPitch, 0, 0)),
        (S.ThighL, new(p.ThighPitch - p.HipsPitch, 0, -p.ThighRoll)), (S.ThighR, new(p.ThighPitch - p.HipsPitch, 0, p.ThighRoll)),
        (S.ShinL, new(p.ShinPitch, 0, 0)), (S.ShinR, new(p.ShinPitch, 0, 0)),
        (S.FootL, new(p.FootPitch, 0, 0)), (S.FootR, new(p.FootPitch, 0, 0)),
    ];

    /// <summary>The sports posture's seated pose at one point of the lean / move-along grid.</summary>
    public static AnimationClip SeatedAt(float lean, float moveAlong) => SeatedAt(RiderPosture.Sport, lean, moveAlong);

    /// <summary>The seated pose at one point of the lean / move-along grid.</summary>
    public static AnimationClip SeatedAt(RiderPosture posture, float lean, float moveAlong)
    {
        var angles = new Dictionary<string, Vector3>();
        foreach (var (path, e) in Seated(posture)) angles[path] = e;
        foreach (var (path, e) in LeanRight)
        {
            // Leaning left mirrors the offsets: roll and yaw change sign, and the legs swap sides.
            var target = lean >= 0f ? path : Mirror(path);
            var offset = lean >= 0f ? e : new Vector3(e.X, -e.Y, -e.Z);
            angles[target] = angles.GetValueOrDefault(target) + offset * MathF.Abs(lean);
        }
        foreach (var (path, e) in moveAlong >= 0f ? Forward : Back)
            angles[path] = angles.GetValueOrDefault(path) + e * MathF.Abs(moveAlong);
        var hips = posture.HipsRest + (moveAlong >= 0f ? HipsForward : HipsBack) * MathF.Abs(moveAlong)
            + HipsLeanRight with { X = HipsLeanRight.X * lean };
        var clip = new AnimationClip($"seated {lean:0} {moveAlong:0}");
        foreach (var (path, e) in angles) clip.SetLocalEuler(path, e);
        clip.SetLocalPosition(S.Hips, hips);
        return clip;
    }

    static string Mirror(string path) =>
        path.EndsWith(".L") ? path[..^2] + ".R" : path.EndsWith(".R") ? path[..^2] + ".L" : path;

    /// <summary>A slow breathing offset of the chest and head (played additively).</summary>
    public static AnimationClip Breath() =>
        new AnimationClip("breath", WrapMode.Loop)
            .SetLocalEulerKeys(S.Chest, (0f, Vector3.Zero), (1.6f, new(-1.6f, 0, 0)), (3.2f, Vector3.Zero))
            .SetLocalEulerKeys(S.Head, (0f, Vector3.Zero), (1.6f, new(1.2f, 0, 0)), (3.2f, Vector3.Zero));

    /// <summary>Both feet down on the ground beside the bike, legs a little apart (reversing, not yet moving).</summary>
    public static AnimationClip FeetDown(RiderPosture posture) =>
        new AnimationClip("feet down")
            .SetLocalEuler(S.ThighL, new(-19 - posture.HipsPitch, 0, -13)).SetLocalEuler(S.ThighR, new(-19 - posture.HipsPitch, 0, 13))
            .SetLocalEuler(S.ShinL, new(22, 0, 0)).SetLocalEuler(S.ShinR, new(22, 0, 0))
            .SetLocalEuler(S.FootL, new(-3, 0, 0)).SetLocalEuler(S.FootR, new(-3, 0, 0));

    /// <summary>
    /// Paddling backward: each foot plants behind, pushes the bike back while it slides forward along the ground,
    /// lifts and swings back; the two feet half a cycle apart.
    /// </summary>
    public static AnimationClip Paddle(RiderPosture posture)
    {
        const float cycle = 0.8f;
        var clip = new AnimationClip("paddle", WrapMode.Loop);
        Stride(clip, S.ThighL, S.ShinL, S.FootL, -13f, 0f, cycle, posture.HipsPitch);
        Stride(clip, S.ThighR, S.ShinR, S.FootR, 13f, 0.5f, cycle, posture.HipsPitch);
        return clip;
    }

    static void Stride(AnimationClip clip, string thigh, string shin, string foot, float roll, float phase, float cycle, float hipsPitch)
    {
        // Phases of one stride (fractions of the cycle, thigh against the world): planted behind, pushed forward,
        // lifted, swung back.
        (float t, float thigh, float shin)[] keys = [(0f, 7f, 12f), (0.55f, -37f, 30f), (0.75f, -25f, 72f), (1f, 7f, 12f)];
        var th = new List<(float, Vector3)>();
        var sh = new List<(float, Vector3)>();
        var ft = new List<(float, Vector3)>();
        // Sample the stride shifted by its phase so both legs share one cycle starting at 0.
        for (int i = 0; i <= 8; i++)
        {
            float u = i / 8f;
            float s = (u + phase) % 1f;
            var (a, b) = Bracket(keys, s);
            float f = b.t > a.t ? (s - a.t) / (b.t - a.t) : 0f;
            f = f * f * (3f - 2f * f);
            float tp = a.thigh + (b.thigh - a.thigh) * f, sp = a.shin + (b.shin - a.shin) * f;
            th.Add((u * cycle, new Vector3(tp - hipsPitch, 0, roll)));
            sh.Add((u * cycle, new Vector3(sp, 0, 0)));
            ft.Add((u * cycle, new Vector3(-(tp + sp), 0, 0)));
        }
        clip.SetLocalEulerKeys(thigh, [.. th]).SetLocalEulerKeys(shin, [.. sh]).SetLocalEulerKeys(foot, [.. ft]);
    }

    static ((float t, float thigh, float shin), (float t, float thigh, float shin)) Bracket((float t, float thigh, float shin)[] keys, float s)
    {
        for (int i = 1; i < keys.Length; i++)
            if (s <= keys[i].t) return (keys[i - 1], keys[i]);
        return (keys[^2], keys[^1]);
    }

    /// <summary>At a standstill: the left foot down on the ground, the chest a little more upright, the head level.</summary>
    public static AnimationClip LeftFootDown(RiderPosture posture) =>
        new AnimationClip("left foot down")
            .SetLocalEuler(S.ThighL, new(-25 - posture.HipsPitch, 0, -13))
            .SetLocalEuler(S.ShinL, new(26, 0, 0))
            .SetLocalEuler(S.FootL, new(-1, 0, 0))
            .SetLocalEuler(S.Chest, new(2, 0, 0))
            .SetLocalEuler(S.Head, new(1f - posture.HipsPitch, 0, 0));
}

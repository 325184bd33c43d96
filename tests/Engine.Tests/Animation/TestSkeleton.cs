/*
 * Builds the small humanoid that the animation tests share, and gives them helpers to look up
 * bones and make fixed poses. Build creates parents before children, since each bone's position is
 * an offset from its parent. Tests rely on these offsets for their expected distances, so changing
 * one also changes the results they should get.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;

namespace Engine.Tests.Animation;

/// <summary>A bare humanoid skeleton with the rig's bone paths, bones resting with identity rotations.</summary>
static class TestSkeleton
{
    public static SceneObject Build(string name = "rider")
    {
        var root = new SceneObject(name);
        var metarig = Bone("metarig", root.Transform, Vector3.Zero);
        var hips = Bone("hips", metarig, new Vector3(0, 1.0f, 0));
        var spine = Bone("spine", hips, new Vector3(0, 0.12f, 0));
        // The offsets add up to a chest height of 1.32 m, which puts the shoulders at 1.52 m.
        var chest = Bone("chest", spine, new Vector3(0, 0.2f, 0));
        var neck = Bone("neck", chest, new Vector3(0, 0.25f, 0));
        Bone("head", neck, new Vector3(0, 0.1f, 0));
        // x mirrors the sideways offsets: left is negative X, right is positive.
        foreach (var (side, x) in new[] { ("L", -1f), ("R", 1f) })
        {
            var upper = Bone("upper_arm." + side, chest, new Vector3(0.2f * x, 0.2f, 0));
            var fore = Bone("forearm." + side, upper, new Vector3(0, -0.3f, 0));
            Bone("hand." + side, fore, new Vector3(0, -0.28f, 0));
            var thigh = Bone("thigh." + side, hips, new Vector3(0.1f * x, -0.05f, 0));
            var shin = Bone("shin." + side, thigh, new Vector3(0, -0.45f, 0));
            Bone("foot." + side, shin, new Vector3(0, -0.45f, 0));
        }
        return root;
    }

    static Transform Bone(string name, Transform parent, Vector3 local)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = local;
        return o.Transform;
    }

    /// <summary>
    /// Throws with the path as its message, so a misspelt bone fails here and not later as a null.
    /// </summary>
    public static Transform Find(SceneObject root, string path) => root.Transform.Find(path) ?? throw new InvalidOperationException(path);

    /// <summary>
    /// Bones left out of the list are not driven by the clip, which the layer tests depend on.
    /// </summary>
    public static AnimationClip Pose(string name, params (string path, Vector3 euler)[] bones)
    {
        var clip = new AnimationClip(name);
        foreach (var (path, euler) in bones) clip.SetLocalEuler(path, euler);
        return clip;
    }
}

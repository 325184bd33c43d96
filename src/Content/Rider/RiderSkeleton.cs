using System.Numerics;
using Engine.Animation;
using Engine.Core;

namespace Content.Rider;

/// <summary>
/// The rider's bones: "metarig/hips" with spine, chest, neck, head, arms and legs, each resting with its axes along
/// the body's (x right, y up, z forward) and pointing toward its child. The ragdoll uses the same layout.
/// </summary>
public static class RiderSkeleton
{
    /// <summary>Every bone path with its parent-relative rest position (metres), parents first.</summary>
    public static readonly (string path, Vector3 local)[] Bones =
    [
        ("metarig", Vector3.Zero),
        (AvatarSkeleton.Hips, new(0f, 0.09f, -0.02f)),
        (AvatarSkeleton.Spine, new(0f, 0.12f, 0f)),
        (AvatarSkeleton.Chest, new(0f, 0.2f, 0f)),
        (AvatarSkeleton.Neck, new(0f, 0.2f, 0f)),
        (AvatarSkeleton.Head, new(0f, 0.075f, 0f)),
        (AvatarSkeleton.UpperArmL, new(-0.19f, 0.17f, 0f)),
        (AvatarSkeleton.ForearmL, new(0f, -0.31f, 0f)),
        (AvatarSkeleton.HandL, new(0f, -0.29f, 0f)),
        (AvatarSkeleton.UpperArmR, new(0.19f, 0.17f, 0f)),
        (AvatarSkeleton.ForearmR, new(0f, -0.31f, 0f)),
        (AvatarSkeleton.HandR, new(0f, -0.29f, 0f)),
        (AvatarSkeleton.ThighL, new(-0.1f, -0.04f, 0f)),
        (AvatarSkeleton.ShinL, new(0f, -0.43f, 0f)),
        (AvatarSkeleton.FootL, new(0f, -0.42f, 0f)),
        (AvatarSkeleton.ThighR, new(0.1f, -0.04f, 0f)),
        (AvatarSkeleton.ShinR, new(0f, -0.43f, 0f)),
        (AvatarSkeleton.FootR, new(0f, -0.42f, 0f)),
    ];

    /// <summary>Builds the bones under <paramref name="root"/>; returns each bone by its path.</summary>
    public static Dictionary<string, SceneObject> Build(Transform root)
    {
        var bones = new Dictionary<string, SceneObject>();
        foreach (var (path, local) in Bones)
        {
            int slash = path.LastIndexOf('/');
            var parent = slash < 0 ? root : bones[path[..slash]].Transform;
            var bone = new SceneObject(path[(slash + 1)..], parent);
            bone.Transform.LocalPosition = local;
            bones[path] = bone;
        }
        return bones;
    }
}

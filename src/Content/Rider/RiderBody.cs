/*
 * Turns a skeleton's bone paths into coloured meshes and hangs a renderer on each bone that has a
 * body part. Dress is the way in: it asks MeshFor for every bone, and MeshFor returns a cached
 * mesh or has Part fill a fresh MeshKit with shapes and builds it. The cache and the two materials
 * are static, so a rider and a ragdoll dressed in the same livery draw the same mesh objects. Part
 * is a switch on the bone path, with shapes placed relative to that bone, so a limb moves with its
 * bone and no skinning is done.
 */
using System.Numerics;
using Content.Bikes;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using S = Engine.Animation.AvatarSkeleton;

namespace Content.Rider;

/// <summary>
/// The rider's drawn body, one mesh on each bone in the bone's own frame: helmet with visor, jacket, gloves,
/// trousers and boots in the team's colours. The animated rider and its ragdoll wear the same meshes.
/// </summary>
public static class RiderBody
{
    /// <summary>
    /// The livery is part of the key because its colours and its Offroad choice go into the mesh
    /// itself; the path alone would give a second rider the first one's colours.
    /// </summary>
    static readonly Dictionary<(RiderLivery, string), Mesh> cache = new();
    /// <summary>
    /// Both materials are white: the colours come from the shapes, so riders of different liveries
    /// can share them.
    /// </summary>
    static readonly Material Cloth = new(Color4.White, "rider_cloth") { Glossiness = 0.18f };
    static readonly Material Shell = new(Color4.White, "rider_helmet") { Glossiness = 0.85f };
    static readonly Color4 Black = new(0.05f, 0.05f, 0.06f);

    /// <summary>Puts a mesh renderer with the body part of each bone on the bones of a skeleton.</summary>
    public static void Dress(IReadOnlyDictionary<string, SceneObject> bones, RiderLivery livery)
    {
        // Nothing here looks for an earlier renderer, so a skeleton should be dressed once.
        foreach (var (path, bone) in bones)
        {
            var mesh = MeshFor(path, livery);
            if (mesh == null) continue;
            // Hands, boots and neck are a few texels in the sun's shadow map: not worth their triangles in the sun pass.
            bool small = path is S.HandL or S.HandR or S.FootL or S.FootR or S.Neck;
            bone.AddComponent(new MeshRenderer { Mesh = mesh, SharedMaterial = path == S.Head ? Shell : Cloth, CastShadows = !small });
        }
    }

    static Mesh? MeshFor(string path, RiderLivery l)
    {
        if (cache.TryGetValue((l, path), out var m)) return m;
        var kit = new MeshKit();
        // A bone without a part gives null before anything is cached, and Dress then leaves that
        // bone without a renderer.
        if (!Part(kit, path, l)) return null;
        // The name keeps what follows the last slash, so "metarig/hips" gives "rider hips";
        // without a slash, LastIndexOf returns -1 and the whole path is kept.
        m = kit.Build("rider " + path[(path.LastIndexOf('/') + 1)..]);
        cache[(l, path)] = m;
        return m;
    }

    static bool Part(MeshKit k, string path, RiderLivery l)
    {
        // Mirrors the off-centre details of paired limbs along x. Central bones get 1 as well, but
        // their cases don't use it.
        float side = path.EndsWith(".L") ? -1f : 1f;
        switch (path)
        {
            case S.Hips:
                k.Ellipsoid(new(0f, 0.02f, -0.01f), new(0.165f, 0.11f, 0.125f), l.Trousers, segments: 12, rings: 6);
                k.Ellipsoid(new(0f, -0.02f, -0.06f), new(0.15f, 0.09f, 0.09f), l.Trousers, segments: 8, rings: 6);
                // At y 0.085 the first ellipsoid has narrowed to about 0.133 across x, so this
                // band of radius 0.15 stands outside it as the jacket's hem.
                k.Cone(new(0f, 0.085f, 0f), new(0f, 0.115f, 0f), 0.15f, 0.15f, l.Jacket, 14, capped: false);
                return true;
            case S.Spine:
                k.Ellipsoid(new(0f, 0.09f, 0f), new(0.158f, 0.13f, 0.118f), l.Jacket, segments: 12, rings: 6);
                k.Box(new(0f, 0.09f, 0.112f), new(0.07f, 0.2f, 0.02f), l.Accent);
                return true;
            case S.Chest:
                k.Ellipsoid(new(0f, 0.07f, 0f), new(0.19f, 0.17f, 0.135f), l.Jacket, segments: 14, rings: 8);
                k.Ellipsoid(new(-0.155f, 0.15f, 0f), new(0.085f, 0.07f, 0.08f), l.Accent, segments: 8, rings: 6);
                k.Ellipsoid(new(0.155f, 0.15f, 0f), new(0.085f, 0.07f, 0.08f), l.Accent, segments: 8, rings: 6);
                k.Box(new(0f, 0.06f, 0.125f), new(0.07f, 0.24f, 0.03f), l.Accent);
                // Aero hump and a number panel on the back.
                k.Ellipsoid(new(0f, 0.17f, -0.11f), new(0.1f, 0.09f, 0.07f), l.Jacket, segments: 8, rings: 4);
                k.Box(new(0f, 0.04f, -0.132f), new(0.15f, 0.13f, 0.012f), l.Accent);
                return true;
            case S.Neck:
                k.Cone(new(0f, -0.01f, 0f), new(0f, 0.08f, 0f), 0.072f, 0.056f, l.Trousers, 10, capped: false);
                return true;
            // The guarded case has to come before the plain head case, which matches the same path
            // for the other liveries.
            case S.Head when l.Offroad:
                k.Ellipsoid(new(0f, 0.13f, 0.005f), new(0.14f, 0.15f, 0.16f), l.Helmet, segments: 16, rings: 10);
                // Slightly larger than the shell in y and z (0.155 and 0.166 against 0.15 and
                // 0.16) but only 0.035 in x, so it surfaces as a stripe over the middle.
                k.EllipsoidX(new(0f, 0.14f, -0.005f), new(0.035f, 0.155f, 0.166f), l.HelmetAccent, segments: 16, rings: 2);
                // Eye port with the goggles across it, their strap round the shell; chin bar and peak.
                k.Ellipsoid(new(0f, 0.13f, 0.1f), new(0.1f, 0.045f, 0.075f), Black, segments: 10, rings: 4);
                k.Box(new(0f, 0.135f, 0.168f), new(0.155f, 0.05f, 0.02f), l.Visor);
                // The strap is round while the shell is not: at about 0.148 it clears the shell's
                // 0.14 at the sides and sinks into its 0.16 at front and back.
                k.Cone(new(0f, 0.115f, 0f), new(0f, 0.15f, 0f), 0.147f, 0.149f, Black, 14, capped: false);
                k.Box(new(0f, 0.035f, 0.135f), new(0.13f, 0.085f, 0.13f), l.Helmet, Rotations.Euler(-25f, 0f, 0f));
                k.Box(new(0f, 0.03f, 0.2f), new(0.06f, 0.04f, 0.012f), l.HelmetAccent, Rotations.Euler(-25f, 0f, 0f));
                k.Box(new(0f, 0.235f, 0.185f), new(0.2f, 0.012f, 0.16f), l.HelmetAccent, Rotations.Euler(-10f, 0f, 0f));
                return true;
            case S.Head:
                k.Ellipsoid(new(0f, 0.13f, 0.01f), new(0.14f, 0.148f, 0.16f), l.Helmet, segments: 16, rings: 10);
                k.EllipsoidX(new(0f, 0.135f, 0f), new(0.035f, 0.155f, 0.166f), l.HelmetAccent, segments: 16, rings: 2);
                // The visor reaches z 0.18 and the shell 0.17, so only its front bulges through;
                // moving it back by more than 0.01 would bury its foremost point.
                k.Ellipsoid(new(0f, 0.128f, 0.088f), new(0.112f, 0.055f, 0.092f), l.Visor, segments: 12, rings: 6);
                k.Box(new(0f, 0.045f, 0.112f), new(0.17f, 0.07f, 0.08f), l.Helmet, Rotations.Euler(-12f, 0f, 0f));
                k.Box(new(0f, 0.21f, -0.135f), new(0.09f, 0.035f, 0.06f), l.HelmetAccent, Rotations.Euler(25f, 0f, 0f));
                return true;
            // The tube's length, 0.31, is also the length RagdollBuilder gives the upper arm's
            // capsule; thigh (0.43) and shin (0.42) match in the same way, so change them
            // together.
            case S.UpperArmL or S.UpperArmR:
                // Limb tubes end inside the joint balls: open, eight sides.
                k.Cone(Vector3.Zero, new(0f, -0.31f, 0f), 0.06f, 0.049f, l.Jacket, 8, capped: false);
                k.Ellipsoid(new(0f, -0.01f, 0f), new(0.07f, 0.065f, 0.068f), l.Jacket, segments: 8, rings: 4);
                k.Ellipsoid(new(0f, -0.305f, -0.035f), new(0.048f, 0.048f, 0.034f), l.Accent, segments: 8, rings: 4);
                k.Box(new(side * 0.052f, -0.15f, 0f), new(0.012f, 0.2f, 0.03f), l.Accent);
                return true;
            case S.ForearmL or S.ForearmR:
                k.Ellipsoid(Vector3.Zero, new(0.05f, 0.05f, 0.05f), l.Jacket, segments: 8, rings: 4);
                k.Cone(Vector3.Zero, new(0f, -0.2f, 0f), 0.049f, 0.04f, l.Jacket, 8, capped: false);
                // The cuff starts at -0.17, above the sleeve's end at -0.2, and is wider there
                // (0.048 against about 0.041), which hides the sleeve's open end.
                k.Cone(new(0f, -0.17f, 0f), new(0f, -0.245f, 0f), 0.048f, 0.038f, l.Gloves, 8, capped: false);
                return true;
            case S.HandL or S.HandR:
                // A fist around a bar that runs along x through the bone's origin.
                k.Ellipsoid(new(0f, 0.006f, -0.004f), new(0.052f, 0.047f, 0.05f), l.Gloves, segments: 8, rings: 4);
                k.Box(new(0f, 0.036f, 0.018f), new(0.075f, 0.018f, 0.038f), l.Accent, Rotations.Euler(20f, 0f, 0f));
                // The minus sign puts this on the opposite side in x from the arm's stripe: +0.045
                // for a left hand, -0.045 for a right.
                k.Ellipsoid(new(-side * 0.045f, 0.012f, 0.03f), new(0.02f, 0.018f, 0.03f), l.Gloves, segments: 6, rings: 4);
                return true;
            case S.ThighL or S.ThighR:
                k.Ellipsoid(new(0f, -0.02f, 0f), new(0.088f, 0.09f, 0.09f), l.Trousers, segments: 8, rings: 4);
                k.Cone(Vector3.Zero, new(0f, -0.43f, 0f), 0.086f, 0.06f, l.Trousers, 10, capped: false);
                k.Ellipsoid(new(0f, -0.41f, 0.056f), new(0.046f, 0.052f, 0.026f), l.Accent, segments: 8, rings: 4);
                k.Box(new(side * 0.08f, -0.2f, 0f), new(0.012f, 0.3f, 0.04f), l.Jacket);
                return true;
            case S.ShinL or S.ShinR:
                k.Ellipsoid(Vector3.Zero, new(0.062f, 0.06f, 0.062f), l.Trousers, segments: 8, rings: 4);
                k.Cone(Vector3.Zero, new(0f, -0.2f, 0f), 0.06f, 0.05f, l.Trousers, 10, capped: false);
                // Overlaps the trouser leg from -0.16 to -0.2 with a larger radius, so the leg's
                // open end stays inside the boot.
                k.Cone(new(0f, -0.16f, 0f), new(0f, -0.42f, 0f), 0.061f, 0.052f, l.Boots, 10);
                k.Cone(new(0f, -0.235f, 0f), new(0f, -0.26f, 0f), 0.064f, 0.062f, l.Accent, 10);
                return true;
            case S.FootL or S.FootR:
                // Centre, width and height equal those of the foot's box collider in
                // RagdollBuilder; keep them in step, or the ragdoll's boots will sink into the
                // ground or hover.
                k.Box(new(0f, -0.035f, 0.045f), new(0.09f, 0.08f, 0.22f), l.Boots);
                k.Ellipsoid(new(0f, -0.038f, 0.15f), new(0.046f, 0.042f, 0.045f), l.Boots, segments: 8, rings: 6);
                k.Box(new(0f, -0.079f, 0.05f), new(0.095f, 0.014f, 0.25f), new Color4(0.04f, 0.04f, 0.04f));
                return true;
            default:
                return false;
        }
    }
}

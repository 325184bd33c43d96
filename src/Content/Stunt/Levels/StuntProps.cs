using System.Numerics;
using Content.Bikes;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Content.Stunt.Levels;

/// <summary>What stands on and under a stunt course: pillars into the clouds, pennants, checkpoint and finish arches.</summary>
public static class StuntProps
{
    const float ArchHeight = 4.6f, PostRadius = 0.16f;
    static readonly Color4 Steel = new(0.78f, 0.8f, 0.85f);
    static readonly Color4 DarkSteel = new(0.35f, 0.37f, 0.42f);

    /// <summary>A tapered pillar under the deck every so often, reaching down into the clouds.</summary>
    public static void Pillars(MeshKit kit, IReadOnlyList<CourseSection> sections, StuntPalette p, float every = 34f, float depth = 70f)
    {
        float next = 12f;
        for (int i = 1; i < sections.Count; i++)
        {
            var s = sections[i];
            if (!s.Joined || s.S < next) continue;
            next = s.S + every;
            var top = s.Center - Vector3.UnitY * (CourseMesher.Thickness - 0.05f);
            float r = MathF.Min(0.9f, 0.22f * s.Width);
            kit.Cone(top, top - Vector3.UnitY * depth, r, r * 0.35f, Color4.Lerp(p.Under, Steel, 0.3f), 8, capped: false);
            // A collar just under the deck.
            kit.Cone(top + Vector3.UnitY * 0.02f, top - Vector3.UnitY * 0.6f, r * 1.6f, r, p.Side, 8, capped: true);
        }
    }

    /// <summary>Pennants on thin poles along both edges of the wider decks.</summary>
    public static void Flags(MeshKit kit, IReadOnlyList<CourseSection> sections, StuntPalette p, float every = 16f)
    {
        float next = 8f;
        int n = 0;
        for (int i = 1; i < sections.Count; i++)
        {
            var s = sections[i];
            if (!s.Joined || s.S < next || s.Width < 4.5f) continue;
            next = s.S + every;
            var colour = (n++ & 1) == 0 ? p.Accent : p.KerbA;
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var foot = s.Center + s.Across * (side * (s.Width / 2f + 0.25f));
                var tip = foot + Vector3.UnitY * 2.4f;
                kit.Tube(foot, tip, 0.035f, Steel, 5, capped: false);
                // A flat pennant streaming back along the deck.
                var rot = Rotations.Euler(0f, s.Yaw, 0f);
                kit.Box(tip - Vector3.UnitY * 0.3f - s.Forward * 0.45f, new Vector3(0.03f, 0.5f, 0.9f), colour, rot);
            }
        }
    }

    /// <summary>A checkpoint arch: two posts, a beam and a banner across the deck.</summary>
    public static void Arch(MeshKit kit, CourseMark m, Color4 banner, Color4 trim)
    {
        var rot = Rotations.Euler(0f, m.Yaw, 0f);
        var right = Vector3.Transform(Vector3.UnitX, rot);
        float half = m.Width / 2f + 0.5f;
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var foot = m.Position + right * (side * half);
            kit.Tube(foot, foot + Vector3.UnitY * ArchHeight, PostRadius, Steel, 8, capped: true);
            kit.Ellipsoid(foot + Vector3.UnitY * (ArchHeight + 0.15f), new Vector3(0.28f), trim, segments: 8, rings: 4);
        }
        var top = m.Position + Vector3.UnitY * ArchHeight;
        kit.Box(top, new Vector3(2f * half, 0.22f, 0.22f), DarkSteel, rot);
        kit.Box(top - Vector3.UnitY * 0.55f, new Vector3(2f * half - 0.5f, 0.8f, 0.08f), banner, rot);
        kit.Box(top - Vector3.UnitY * 0.55f, new Vector3(2f * half - 1.5f, 0.3f, 0.1f), trim, rot);
    }

    /// <summary>The finish arch's frame; its checkered banner is <see cref="FinishBanner"/>.</summary>
    public static void FinishArch(MeshKit kit, CourseMark m, Color4 accent)
    {
        var rot = Rotations.Euler(0f, m.Yaw, 0f);
        var right = Vector3.Transform(Vector3.UnitX, rot);
        float half = m.Width / 2f + 0.6f;
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var foot = m.Position + right * (side * half);
            kit.Box(foot + Vector3.UnitY * (ArchHeight + 0.6f) / 2f, new Vector3(0.5f, ArchHeight + 0.6f, 0.5f), accent, rot);
        }
        kit.Box(m.Position + Vector3.UnitY * (ArchHeight + 0.45f), new Vector3(2f * half + 0.5f, 0.3f, 0.6f), accent, rot);
    }

    /// <summary>The finish banner: a checkered board under the finish arch's beam.</summary>
    public static void FinishBanner(SceneObject parent, CourseMark m)
    {
        float width = m.Width + 0.7f;
        var o = new SceneObject("Finish banner", parent.Transform);
        o.Transform.Position = m.Position + Vector3.UnitY * (ArchHeight - 0.35f);
        o.Transform.Rotation = Rotations.Euler(-90f, m.Yaw, 0f);
        var mesh = Primitives.Plane(width, 1.2f, 1, 1f, "finish_banner");
        // Both faces: a plane seen from behind would vanish.
        var back = Primitives.Plane(width, 1.2f, 1, 1f);
        var both = Primitives.Combine("finish_banner", (mesh, Matrix4x4.Identity, null), (back, Matrix4x4.CreateRotationZ(MathF.PI), null));
        // Squares of 0.6 m: the checker texture holds four across and two down per unit.
        var uv = both.UV;
        for (int i = 0; i < uv.Length; i++) uv[i] = new Vector2(both.Vertices[i].X / 2.4f, both.Vertices[i].Z / 1.2f + 0.5f);
        both.MarkChanged();
        o.AddComponent(new MeshRenderer
        {
            Mesh = both,
            SharedMaterial = new Material(Color4.White, "finish_banner") { MainTexture = StuntTextures.Checker, Glossiness = 0.1f },
            CastShadows = false,
        });
    }
}

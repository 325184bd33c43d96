using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Game.Bike;
using Game.Feedback;

namespace Content.Decals;

/// <summary>
/// The skid mark template: a thin flat strip of dark, soft-edged, semi-transparent tyre track that a mark copy
/// lays from its origin forward (+z, toward the previous mark); x scale 1 is a rear tyre's width.
/// </summary>
public static class SkidMarkTemplate
{
    public const string Name = "SkidMark";
    /// <summary>Width of the strip at x scale 1, in metres.</summary>
    public const float Width = 0.13f;
    /// <summary>Length of a mark that has no previous mark to reach.</summary>
    public const float DefaultLength = 0.3f;
    public const float Opacity = 0.72f;
    const int FadeStepCount = 8;

    static readonly Color4 Rubber = new(0.03f, 0.03f, 0.035f, Opacity);

    /// <summary>Makes the template object (never drawn itself); lay copies of it through the skid-mark pool.</summary>
    public static SceneObject Create()
    {
        var template = SceneObject.CreateTemplate(Name);
        template.Transform.LocalScale = new Vector3(1f, 1f, DefaultLength);
        var track = TrackTexture();
        var full = Material(track, Opacity);
        template.AddComponent(new MeshRenderer { Mesh = Strip(), SharedMaterial = full, CastShadows = false });
        var steps = new Material[FadeStepCount];
        for (int i = 0; i < steps.Length; i++) steps[i] = Material(track, Opacity * (1f - i / (float)steps.Length));
        template.AddComponent(new FadingDecal { FadeSteps = steps });
        return template;
    }

    /// <summary>Gives a rig its skid marks: the trail kind that matches the rig's bike, with a template of its own.</summary>
    public static Component? AttachTrail(SceneObject rig)
    {
        var template = Create().Transform;
        if (rig.GetComponent<MyBike>() != null) return rig.AddComponent(new MySkidMarks { skidMarkDecal = template });
        if (rig.GetComponent<MyBike1>() != null) return rig.AddComponent(new MySkidMarks1 { skidMarkDecal = template });
        return null;
    }

    static Material Material(Texture2D track, float alpha) => new(new Color4(Rubber.R, Rubber.G, Rubber.B, alpha), "skid mark")
    {
        MainTexture = track,
        Transparent = true,
        Glossiness = 0f,
    };

    /// <summary>A flat quad facing up: x across the tyre (centred), z from 0 to 1 along the track.</summary>
    public static Mesh Strip()
    {
        float h = Width * 0.5f;
        var mesh = new Mesh
        {
            Name = "skid strip",
            Vertices = [new(-h, 0f, 0f), new(-h, 0f, 1f), new(h, 0f, 1f), new(h, 0f, 0f)],
            Normals = [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
            UV = [new(0f, 1f), new(0f, 0f), new(1f, 0f), new(1f, 1f)],
            Indices = [0, 1, 2, 0, 2, 3],
        };
        mesh.MarkChanged();
        return mesh;
    }

    // Soft edges across the tyre and a faint tread so the strip reads as rubber rather than paint.
    static Texture2D TrackTexture()
    {
        const int w = 32, hgt = 8;
        var tex = new Texture2D(w, hgt, "skid track") { Repeat = true };
        for (int y = 0; y < hgt; y++)
            for (int x = 0; x < w; x++)
            {
                float u = (x + 0.5f) / w;
                float edge = MathUtil.SmoothStep(0f, 1f, MathF.Min(u, 1f - u) / 0.22f);
                float tread = 0.82f + 0.18f * MathF.Abs(MathF.Sin((x * 0.9f + y * 2.1f)));
                tex[x, y] = new Color32(255, 255, 255, (byte)(255f * edge * tread));
            }
        tex.MarkChanged();
        return tex;
    }
}

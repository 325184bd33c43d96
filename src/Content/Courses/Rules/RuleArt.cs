using System.Numerics;
using Content.Bikes;
using Engine.Mathematics;
using Engine.Rendering;

namespace Content.Courses.Rules;

/// <summary>
/// The meshes and materials of the course rules' objects, made once per scene build and shared by every course:
/// start gantries, finish arches, checkpoint gates, cones, crates, barrels, blocks, planks, fence panels, road paint.
/// </summary>
public sealed class RuleArt
{
    public static readonly Color4 White = new(0.95f, 0.95f, 0.93f);
    public static readonly Color4 Ink = new(0.08f, 0.08f, 0.09f);
    public static readonly Color4 StartGreen = new(0.13f, 0.62f, 0.27f);
    public static readonly Color4 CircuitBlue = new(0.15f, 0.4f, 0.82f);
    public static readonly Color4 GateYellow = new(1f, 0.78f, 0.1f);
    public static readonly Color4 ConeOrange = new(1f, 0.42f, 0.04f);
    public static readonly Color4 Red = new(0.85f, 0.14f, 0.12f);
    public static readonly Color4 Steel = new(0.62f, 0.64f, 0.68f);
    public static readonly Color4 Concrete = new(0.7f, 0.69f, 0.66f);
    public static readonly Color4 Wood = new(0.62f, 0.43f, 0.22f);
    public static readonly Color4 BarrelBlue = new(0.12f, 0.36f, 0.7f);

    public const float ConeHeight = 0.7f, CrateSize = 0.8f, BarrelRadius = 0.3f, BarrelHeight = 0.9f;
    public const float BlockLength = 1.6f, BlockHeight = 0.8f, BlockDepth = 0.6f;
    public const float FenceHeight = 1.1f, FencePanel = 3f;

    public readonly Material Painted = new(Color4.White, "rules painted") { Glossiness = 0.25f };
    public readonly Material Matte = new(Color4.White, "rules matte") { Glossiness = 0.05f };
    public readonly Material Paint = new(Color4.White, "road paint") { Glossiness = 0.1f };

    public readonly Mesh Cone = new MeshKit()
        .Cone(Vector3.Zero, new Vector3(0f, ConeHeight, 0f), 0.24f, 0.03f, ConeOrange, 14)
        .Cone(new Vector3(0f, 0.3f, 0f), new Vector3(0f, 0.44f, 0f), 0.15f, 0.1f, White, 14, capped: false)
        .Box(new Vector3(0f, 0.015f, 0f), new Vector3(0.55f, 0.03f, 0.55f), ConeOrange)
        .Build("cone");

    public readonly Mesh Crate = new MeshKit()
        .Box(Vector3.Zero, new Vector3(CrateSize), Wood)
        .Box(Vector3.Zero, new Vector3(CrateSize * 1.02f, CrateSize * 0.18f, CrateSize * 1.02f), Wood * 0.7f)
        .Box(Vector3.Zero, new Vector3(CrateSize * 0.18f, CrateSize * 1.02f, CrateSize * 1.02f), Wood * 0.75f)
        .Build("crate");

    public readonly Mesh Barrel = new MeshKit()
        .Tube(new Vector3(0f, -BarrelHeight / 2f, 0f), new Vector3(0f, BarrelHeight / 2f, 0f), BarrelRadius, BarrelBlue, 16)
        .Tube(new Vector3(0f, -0.18f, 0f), new Vector3(0f, -0.12f, 0f), BarrelRadius + 0.015f, White, 16, capped: false)
        .Tube(new Vector3(0f, 0.12f, 0f), new Vector3(0f, 0.18f, 0f), BarrelRadius + 0.015f, White, 16, capped: false)
        .Build("barrel");

    /// <summary>A concrete road block with red and white stripes on its faces.</summary>
    public readonly Mesh Block = Stripes(new MeshKit().Box(Vector3.Zero, new Vector3(BlockLength, BlockHeight, BlockDepth), Concrete))
        .Build("road block");

    /// <summary>One fence panel along z: two posts and two rails.</summary>
    public readonly Mesh Fence = new MeshKit()
        .Box(new Vector3(0f, FenceHeight / 2f, -FencePanel / 2f), new Vector3(0.1f, FenceHeight, 0.1f), White)
        .Box(new Vector3(0f, FenceHeight / 2f, FencePanel / 2f), new Vector3(0.1f, FenceHeight, 0.1f), White)
        .Box(new Vector3(0f, FenceHeight * 0.45f, 0f), new Vector3(0.05f, 0.2f, FencePanel), Red)
        .Box(new Vector3(0f, FenceHeight * 0.85f, 0f), new Vector3(0.05f, 0.16f, FencePanel), White)
        .Build("fence panel");

    static MeshKit Stripes(MeshKit kit)
    {
        for (int i = 0; i < 4; i++)
        {
            float x = -BlockLength / 2f + (i + 0.5f) * BlockLength / 4f;
            kit.Box(new Vector3(x, 0.12f, 0f), new Vector3(BlockLength / 4f * 0.5f, 0.22f, BlockDepth + 0.01f), (i & 1) == 0 ? Red : White);
        }
        return kit;
    }

    /// <summary>A gantry over a road <paramref name="width"/> wide: two pillars and a banner beam, its feet at y = 0.</summary>
    // The same gantry or paint on courses of one width is one mesh: every course's objects are built, ridden or not.
    // Held weakly, so the meshes go with the last scene that uses them.
    static readonly Dictionary<(string kind, float a, float b, Color4 color, bool chequered), WeakReference<Mesh>> shared = new();

    static Mesh Shared((string, float, float, Color4, bool) key, Func<Mesh> make)
    {
        lock (shared)
        {
            if (shared.TryGetValue(key, out var held) && held.TryGetTarget(out var mesh)) return mesh;
            mesh = make();
            shared[key] = new WeakReference<Mesh>(mesh);
            return mesh;
        }
    }

    public static Mesh Gantry(float width, float height, Color4 banner, bool chequered, string name) =>
        Shared(("gantry", width, height, banner, chequered), () => MakeGantry(width, height, banner, chequered, name));

    /// <summary>A painted strip across the road (a start or gate line), or a chequered one (a finish).</summary>
    public static Mesh LineAcross(float width, float depth, Color4 color, bool chequered, string name) =>
        Shared(("line", width, depth, color, chequered), () => MakeLineAcross(width, depth, color, chequered, name));

    /// <summary>The outline of a stop box on the road: <paramref name="length"/> along, <paramref name="width"/> across.</summary>
    public static Mesh BoxOutline(float width, float length, string name) =>
        Shared(("stop box", width, length, default, false), () => MakeBoxOutline(width, length, name));

    /// <summary>Chequered flags on posts either side of a road <paramref name="halfWidth"/> wide each way.</summary>
    public static Mesh FinishFlags(float halfWidth, string name) => Shared(("flags", halfWidth, 0f, default, true), () =>
    {
        var kit = new MeshKit();
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            float x = side * (halfWidth + 0.9f);
            kit.Box(new Vector3(x, 1.2f, 0f), new Vector3(0.1f, 2.4f, 0.1f), Steel);
            for (int i = 0; i < 4; i++)
                for (int row = 0; row < 3; row++)
                    kit.Box(new Vector3(x, 1.75f + row * 0.22f, -0.33f + i * 0.22f), new Vector3(0.03f, 0.22f, 0.22f),
                        ((i + row) & 1) == 0 ? Ink : White);
        }
        return kit.Build(name);
    });

    static Mesh MakeGantry(float width, float height, Color4 banner, bool chequered, string name)
    {
        float half = width / 2f + 0.8f;
        var kit = new MeshKit();
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            kit.Box(new Vector3(s * half, height / 2f, 0f), new Vector3(0.35f, height, 0.35f), Steel);
            kit.Box(new Vector3(s * half, 0.15f, 0f), new Vector3(0.7f, 0.3f, 0.7f), Concrete);
        }
        float beamY = height - 0.55f;
        if (chequered)
        {
            const int squares = 16;
            float w = 2f * half / squares;
            for (int i = 0; i < squares; i++)
                for (int row = 0; row < 2; row++)
                    kit.Box(new Vector3(-half + (i + 0.5f) * w, beamY + 0.25f - row * 0.5f, 0f), new Vector3(w, 0.5f, 0.25f),
                        ((i + row) & 1) == 0 ? Ink : White);
        }
        else
        {
            kit.Box(new Vector3(0f, beamY, 0f), new Vector3(2f * half, 1f, 0.25f), banner);
            kit.Box(new Vector3(0f, beamY - 0.56f, 0f), new Vector3(2f * half, 0.12f, 0.27f), White);
        }
        return kit.Build(name);
    }

    static Mesh MakeLineAcross(float width, float depth, Color4 color, bool chequered, string name)
    {
        var kit = new MeshKit();
        if (!chequered) kit.Box(new Vector3(0f, 0.03f, 0f), new Vector3(width, 0.01f, depth), color);
        else
        {
            int squares = Math.Max(8, (int)(width / 0.6f));
            float w = width / squares;
            for (int i = 0; i < squares; i++)
                for (int row = 0; row < 2; row++)
                    kit.Box(new Vector3(-width / 2f + (i + 0.5f) * w, 0.03f, (row - 0.5f) * depth / 2f), new Vector3(w, 0.01f, depth / 2f),
                        ((i + row) & 1) == 0 ? Ink : White);
        }
        return kit.Build(name);
    }

    static Mesh MakeBoxOutline(float width, float length, string name)
    {
        const float t = 0.2f;
        var kit = new MeshKit();
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            kit.Box(new Vector3(s * (width / 2f - t / 2f), 0.03f, 0f), new Vector3(t, 0.01f, length), GateYellow);
            kit.Box(new Vector3(0f, 0.03f, s * (length / 2f - t / 2f)), new Vector3(width, 0.01f, t), GateYellow);
        }
        // "STOP" as bars would need letters; a row of chevrons toward the box reads as well.
        for (int i = 0; i < 3; i++)
            kit.Box(new Vector3(0f, 0.03f, -length / 2f - 1.2f - i * 0.9f), new Vector3(width * 0.5f, 0.01f, 0.25f), White);
        return kit.Build(name);
    }
}

using System.Numerics;
using Content.Bikes;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Content.Stunt.Levels;

/// <summary>The stunt levels' sky: a high sun, a deep blue overhead fading to a bright haze, and a sea of clouds far below.</summary>
public static class StuntSky
{
    /// <summary>Height of the cloud sea's tops.</summary>
    public const float CloudTop = 195f;

    public static void Build()
    {
        RenderSettings.Reset();
        RenderSettings.SkyTop = new Color4(0.13f, 0.36f, 0.82f);
        RenderSettings.SkyHorizon = new Color4(0.8f, 0.88f, 0.98f);
        RenderSettings.SkyBottom = new Color4(0.93f, 0.95f, 1f);
        RenderSettings.FogColor = new Color4(0.82f, 0.89f, 0.98f);
        RenderSettings.FogDensity = 0.0021f;
        RenderSettings.AmbientColor = new Color4(0.5f, 0.53f, 0.6f);
        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Rotations.Euler(42f, -28f, 0f);
        sun.AddComponent(new DirectionalLight { Intensity = 1.05f });
        Clouds();
    }

    /// <summary>Puffy clouds under the courses and a few higher ones far off, in one mesh.</summary>
    static void Clouds()
    {
        var kit = new MeshKit();
        var rng = new Random(1729);
        for (int i = 0; i < 46; i++)
        {
            var c = new Vector3(Range(rng, -650f, 650f), Range(rng, CloudTop - 45f, CloudTop - 5f), Range(rng, -650f, 1250f));
            Cloud(kit, rng, c, Range(rng, 22f, 55f));
        }
        for (int i = 0; i < 10; i++)
        {
            float a = i / 10f * MathF.Tau + Range(rng, -0.2f, 0.2f);
            var c = new Vector3(MathF.Sin(a) * 1100f, Range(rng, 215f, 290f), 300f + MathF.Cos(a) * 1100f);
            Cloud(kit, rng, c, Range(rng, 40f, 80f));
        }
        var o = new SceneObject("Clouds");
        o.AddComponent(new MeshRenderer
        {
            Mesh = kit.Build("clouds"),
            SharedMaterial = new Material(Color4.White, "clouds") { Glossiness = 0f, Emission = new Color4(0.3f, 0.31f, 0.34f) },
            CastShadows = false,
        });
    }

    static void Cloud(MeshKit kit, Random rng, Vector3 centre, float size)
    {
        int blobs = 3 + rng.Next(3);
        var white = new Color4(0.98f, 0.98f, 1f);
        var shade = new Color4(0.86f, 0.89f, 0.95f);
        for (int b = 0; b < blobs; b++)
        {
            var off = new Vector3(Range(rng, -0.8f, 0.8f) * size, Range(rng, -0.1f, 0.25f) * size, Range(rng, -0.6f, 0.6f) * size);
            float r = size * Range(rng, 0.45f, 0.8f);
            kit.Ellipsoid(centre + off, new Vector3(r, r * 0.42f, r * 0.8f), b == 0 ? shade : white, segments: 9, rings: 4);
        }
    }

    static float Range(Random rng, float a, float b) => a + (float)rng.NextDouble() * (b - a);
}

using System.Numerics;
using Content.Bikes;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Content.Stunt.Levels;

/// <summary>
/// The stunt levels' sky: a high sun, a deep blue overhead fading to a bright haze, a sea of clouds far below with
/// a few puffs rising out of it, and some high clouds on the horizon.
/// </summary>
public static class StuntSky
{
    /// <summary>Height of the cloud sea.</summary>
    public const float SeaY = 172f;
    static readonly Vector3 Middle = new(0f, 0f, 250f);
    static readonly Quaternion SunRotation = Rotations.Euler(42f, -28f, 0f);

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
        sun.Transform.Rotation = SunRotation;
        sun.AddComponent(new DirectionalLight { Intensity = 1.05f });
        Sea();
        Puffs();
    }

    /// <summary>
    /// One wide sheet of cloud tops, drawn unlit (it fills much of the screen, and on a software renderer every lit
    /// pixel costs); its edges fade into the haze through its vertex colours.
    /// </summary>
    static void Sea()
    {
        const int cells = 24;
        const float size = 3600f;
        var mesh = Primitives.Heightfield(cells + 1, cells + 1, size / cells, size / cells, static (_, _) => 0f, SeaShade, 1f / 260f, "cloud_sea",
            new Vector3(Middle.X - size / 2f, SeaY, Middle.Z - size / 2f));
        var o = new SceneObject("Cloud sea");
        o.AddComponent(new MeshRenderer
        {
            Mesh = mesh,
            SharedMaterial = new Material(Color4.White, "cloud_sea") { Unlit = true, MainTexture = SeaTexture() },
            CastShadows = false,
        });
    }

    static Color32 SeaShade(float x, float y, float z, Vector3 n) => Color32.From(Haze(Color4.White, new Vector3(x, y, z), 350f, 1500f, 1f));

    /// <summary>Billows of white with blue-grey hollows between them, tiling.</summary>
    static Texture2D SeaTexture()
    {
        const int n = 256;
        var t = new Texture2D(n, n, "cloud_sea") { Repeat = true, Smooth = true };
        var hollow = new Color4(0.66f, 0.74f, 0.88f);
        var top = new Color4(1f, 1f, 1f);
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                float v = 0f, amp = 0.55f;
                for (int o = 0, f = 4; o < 4; o++, f *= 2, amp *= 0.5f) v += amp * Noise(x * f / (float)n, y * f / (float)n, f);
                float k = Math.Clamp((v - 0.3f) * 2.2f, 0f, 1f);
                t[x, y] = Color32.From(Color4.Lerp(hollow, top, k * k * (3f - 2f * k)));
            }
        t.MarkChanged();
        return t;
    }

    /// <summary>Puffy clouds rising from the sea near the courses and high ones far off, in one unlit mesh with its light painted in.</summary>
    static void Puffs()
    {
        var kit = new MeshKit();
        var rng = new Random(1729);
        for (int i = 0; i < 16; i++)
        {
            var c = new Vector3(Range(rng, -450f, 450f), SeaY + Range(rng, 4f, 14f), Range(rng, -450f, 950f));
            Cloud(kit, rng, c, Range(rng, 25f, 45f));
        }
        for (int i = 0; i < 9; i++)
        {
            float a = i / 9f * MathF.Tau + Range(rng, -0.2f, 0.2f);
            var c = new Vector3(MathF.Sin(a) * 1150f, Range(rng, 230f, 300f), Middle.Z + MathF.Cos(a) * 1150f);
            Cloud(kit, rng, c, Range(rng, 50f, 85f));
        }
        var mesh = kit.Build("clouds");
        Shade(mesh);
        var o = new SceneObject("Clouds");
        o.AddComponent(new MeshRenderer { Mesh = mesh, SharedMaterial = new Material(Color4.White, "clouds") { Unlit = true }, CastShadows = false });
    }

    /// <summary>Sunlit tops, blue-grey bellies, and the haze of distance.</summary>
    static void Shade(Mesh mesh)
    {
        var colours = mesh.Colors!;
        var sunward = -Vector3.Normalize(Vector3.Transform(Vector3.UnitZ, SunRotation));
        var belly = new Color4(0.72f, 0.78f, 0.9f);
        for (int i = 0; i < colours.Length; i++)
        {
            var n = mesh.Normals[i];
            float lit = MathF.Max(0f, Vector3.Dot(n, sunward));
            float up = n.Y * 0.5f + 0.5f;
            var c = Color4.Lerp(belly, colours[i].ToColor4(), MathF.Min(1f, 0.35f + 0.5f * up + 0.35f * lit));
            colours[i] = Color32.From(Haze(c, mesh.Vertices[i], 500f, 1400f, 0.75f));
        }
        mesh.MarkChanged();
    }

    static Color4 Haze(Color4 c, Vector3 p, float from, float to, float most)
    {
        float far = new Vector2(p.X - Middle.X, p.Z - Middle.Z).Length();
        return Color4.Lerp(c, RenderSettings.FogColor, Math.Clamp((far - from) / (to - from), 0f, 1f) * most);
    }

    static void Cloud(MeshKit kit, Random rng, Vector3 centre, float size)
    {
        int blobs = 2 + rng.Next(2);
        var white = new Color4(0.98f, 0.98f, 1f);
        for (int b = 0; b < blobs; b++)
        {
            var off = new Vector3(Range(rng, -0.7f, 0.7f) * size, Range(rng, -0.05f, 0.2f) * size, Range(rng, -0.5f, 0.5f) * size);
            float r = size * Range(rng, 0.5f, 0.8f);
            kit.Ellipsoid(centre + off, new Vector3(r, r * 0.4f, r * 0.75f), white, segments: 9, rings: 4);
        }
    }

    /// <summary>Smooth value noise on a lattice of <paramref name="period"/> cells that wraps, so the texture tiles.</summary>
    static float Noise(float x, float y, int period)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        fx = fx * fx * (3f - 2f * fx);
        fy = fy * fy * (3f - 2f * fy);
        float a = Lattice(x0, y0, period), b = Lattice(x0 + 1, y0, period);
        float c = Lattice(x0, y0 + 1, period), d = Lattice(x0 + 1, y0 + 1, period);
        return a + (b - a) * fx + (c - a) * fy + (a - b - c + d) * fx * fy;
    }

    static float Lattice(int x, int y, int period)
    {
        x = ((x % period) + period) % period;
        y = ((y % period) + period) % period;
        uint h = (uint)(x * 374761393 + y * 668265263 + period * 2147483647);
        h = (h ^ (h >> 13)) * 1274126177u;
        return ((h ^ (h >> 16)) & 0xffff) / 65535f;
    }

    static float Range(Random rng, float a, float b) => a + (float)rng.NextDouble() * (b - a);
}

using Engine.Mathematics;
using Engine.Rendering;

namespace Content.Courses;

/// <summary>
/// The course world's textures, painted in code when the scene first loads and shared by every later load: grass
/// and rock grain for the terrain, asphalt with its markings, dirt with ruts, kerbs, façades with windows, bark
/// and leaves, and the clouds of the sky.
/// </summary>
public static class WorldTextures
{
    static Texture2D? ground, street, circuit, dirt, facade, roofs, foliage, bark, clouds, concrete, banner, signs;

    /// <summary>Grey grain that the terrain's vertex colours tint: blades, clods and pebbles.</summary>
    public static Texture2D Ground => ground ??= Paint(256, 256, "ground", true, static (x, y) =>
    {
        float n = Noise.Fractal(x, y, 64f, 4, 3) * 0.5f + 0.5f;
        float fine = Noise.At(x, y, 3f, 11) * 0.5f + 0.5f;
        float blade = Noise.Unit((int)x, (int)(y / 3f), 5) > 0.82f ? 0.12f : 0f;
        float v = 0.78f + 0.18f * n + 0.1f * fine + blade;
        return new Color4(v, v, v * 0.97f);
    });

    /// <summary>A town street or course road across u (0..1 the paved width): white edge lines and a dashed centre line, 12 m along v.</summary>
    public static Texture2D Street => street ??= Paint(128, 256, "street", true, (x, y) => Asphalt(x, y, centreDashes: true, edgeLines: true));

    /// <summary>A circuit's track: wide white edges, no centre line.</summary>
    public static Texture2D Circuit => circuit ??= Paint(128, 256, "circuit", true, (x, y) => Asphalt(x, y, centreDashes: false, edgeLines: true));

    /// <summary>Packed dirt with two wheel ruts and loose stones, 12 m along v.</summary>
    public static Texture2D Dirt => dirt ??= Paint(128, 256, "dirt", true, static (x, y) =>
    {
        float u = x / 128f;
        float n = Noise.Fractal(x, y, 24f, 3, 23) * 0.5f + 0.5f;
        float grain = Noise.At(x, y, 2.5f, 29) * 0.5f + 0.5f;
        float rut = MathF.Exp(-MathF.Pow((u - 0.33f) / 0.05f, 2f)) + MathF.Exp(-MathF.Pow((u - 0.67f) / 0.05f, 2f));
        float edge = TerrainShape.SmoothStep(0.0f, 0.08f, u) * TerrainShape.SmoothStep(1.0f, 0.92f, u);
        var c = Color4.Lerp(new Color4(0.5f, 0.44f, 0.36f), new Color4(0.64f, 0.55f, 0.42f), n);
        c = Color4.Lerp(c, new Color4(0.4f, 0.33f, 0.25f), rut * 0.6f);
        c = Color4.Lerp(new Color4(0.42f, 0.46f, 0.3f), c, 0.35f + 0.65f * edge);
        float stone = Noise.Unit((int)(x / 2f), (int)(y / 2f), 31) > 0.93f ? 0.15f : 0f;
        return c * (0.88f + 0.2f * grain + stone);
    });

    /// <summary>Plain concrete with joints (ramps, pads, kerbs of the town).</summary>
    public static Texture2D Concrete => concrete ??= Paint(128, 128, "concrete", true, static (x, y) =>
    {
        float n = Noise.Fractal(x, y, 20f, 3, 41) * 0.5f + 0.5f;
        float joint = (int)x % 64 < 2 || (int)y % 64 < 2 ? 0.8f : 1f;
        float v = (0.72f + 0.12f * n) * joint;
        return new Color4(v, v * 0.98f, v * 0.95f);
    });

    /// <summary>
    /// Four façades side by side in u (plaster, brick, glass office, painted shop front), each with a row of windows
    /// and a stretch of wall per 3 m storey in v.
    /// </summary>
    public static Texture2D Facade => facade ??= Paint(256, 128, "facade", true, static (x, y) =>
    {
        int kind = (int)(x / 64f);
        float fx = x % 64f, fy = y;
        Color4 wall = kind switch
        {
            0 => new Color4(0.86f, 0.8f, 0.68f),
            1 => new Color4(0.62f, 0.32f, 0.24f),
            2 => new Color4(0.6f, 0.64f, 0.68f),
            _ => new Color4(0.88f, 0.88f, 0.86f),
        };
        if (kind == 1 && ((int)fy % 8 == 0 || ((int)(fx + ((int)fy / 8 % 2) * 8) % 16 == 0))) wall *= 0.8f;
        float grain = Noise.At(x, y, 6f, 53) * 0.04f;
        wall = wall * (1f + grain);
        // Two windows a façade tile: 64 px = 6 m across, 128 px = 3 m up.
        bool window = kind == 2
            ? fy > 20f && fy < 118f && fx % 32f > 3f && fx % 32f < 29f
            : fy > 34f && fy < 104f && fx % 32f > 8f && fx % 32f < 24f;
        if (!window) return (fy > 120f && kind != 2) ? wall * 0.75f : wall;
        // Glass: sky reflected at the top, dark inside below, a frame round it.
        bool frame = kind == 2 ? fx % 32f < 4.5f || fx % 32f > 27.5f : fx % 32f < 9.5f || fx % 32f > 22.5f || fy < 36f || fy > 102f;
        if (frame) return new Color4(0.92f, 0.92f, 0.9f);
        float t = Math.Clamp((fy - 34f) / 70f, 0f, 1f);
        var glass = Color4.Lerp(new Color4(0.6f, 0.72f, 0.85f), new Color4(0.16f, 0.2f, 0.26f), t);
        if (kind == 2) glass = Color4.Lerp(new Color4(0.45f, 0.6f, 0.72f), new Color4(0.2f, 0.28f, 0.36f), t);
        return glass;
    });

    /// <summary>Roof tiles (left half) and flat roof gravel (right half).</summary>
    public static Texture2D Roofs => roofs ??= Paint(128, 128, "roofs", true, static (x, y) =>
    {
        if (x < 64f)
        {
            float row = y % 16f;
            float shade = 0.8f + 0.2f * (row / 16f);
            float n = Noise.At(x, y, 4f, 61) * 0.05f;
            return new Color4(0.62f, 0.27f, 0.2f) * (shade + n);
        }
        float g = 0.55f + 0.12f * (Noise.At(x, y, 2f, 67) * 0.5f + 0.5f);
        return new Color4(g, g, g * 0.96f);
    });

    /// <summary>Leaves in clumps, tinted by the tree's vertex colours.</summary>
    public static Texture2D Foliage => foliage ??= Paint(128, 128, "foliage", true, static (x, y) =>
    {
        float n = Noise.Fractal(x, y, 12f, 3, 71) * 0.5f + 0.5f;
        float leaf = Noise.At(x, y, 2f, 73) * 0.5f + 0.5f;
        float v = 0.65f + 0.3f * n + 0.15f * leaf;
        return new Color4(v, v, v);
    });

    public static Texture2D Bark => bark ??= Paint(64, 128, "bark", true, static (x, y) =>
    {
        float n = Noise.At(x * 3f, y * 0.4f, 6f, 79) * 0.5f + 0.5f;
        float v = 0.6f + 0.35f * n;
        return new Color4(0.45f * v, 0.33f * v, 0.22f * v);
    });

    /// <summary>Soft white clouds on a clear background (alpha is the cloud), tiling in both directions.</summary>
    public static Texture2D Clouds => clouds ??= Paint(256, 256, "clouds", true, static (x, y) =>
    {
        // Noise of a period of the texture, so the sky tiles without seams.
        float n = TileNoise(x, y, 256f, 4);
        float a = TerrainShape.SmoothStep(0.52f, 0.78f, n);
        float shade = 0.85f + 0.15f * TerrainShape.SmoothStep(0.5f, 0.9f, TileNoise(x + 37f, y + 11f, 256f, 3));
        return new Color4(shade, shade, shade * 1.02f, a);
    }, repeat: true);

    /// <summary>Start and finish banners: a chequered band (top half) and a red band with white stripes (bottom half).</summary>
    public static Texture2D Banner => banner ??= Paint(128, 64, "banner", true, static (x, y) =>
    {
        if (y < 32f) return ((int)(x / 8f) + (int)(y / 8f)) % 2 == 0 ? new Color4(0.05f, 0.05f, 0.05f) : new Color4(0.95f, 0.95f, 0.95f);
        bool stripe = (int)((x + y) / 6f) % 4 == 0;
        return stripe ? new Color4(0.95f, 0.95f, 0.95f) : new Color4(0.78f, 0.1f, 0.08f);
    });

    /// <summary>Road sign faces in a row of four: a speed limit, a bend, a warning triangle and a direction arrow.</summary>
    public static Texture2D Signs => signs ??= Paint(256, 64, "signs", true, static (x, y) =>
    {
        int kind = (int)(x / 64f);
        float u = (x % 64f) / 64f - 0.5f, v = y / 64f - 0.5f;
        float r = MathF.Sqrt(u * u + v * v);
        switch (kind)
        {
            case 0:
                if (r > 0.48f) return new Color4(0.5f, 0.5f, 0.5f);
                if (r > 0.38f) return new Color4(0.8f, 0.08f, 0.06f);
                // "50" in blocks.
                return Digit50(u, v) ? new Color4(0.05f, 0.05f, 0.05f) : new Color4(0.95f, 0.95f, 0.95f);
            case 1:
            case 2:
                float tri = MathF.Max(MathF.Abs(u) * 1.15f + v * 0.62f, -v) ;
                if (tri > 0.42f) return new Color4(0.5f, 0.5f, 0.5f);
                if (tri > 0.33f) return new Color4(0.8f, 0.08f, 0.06f);
                bool mark = kind == 1 ? MathF.Abs(u - 0.08f * MathF.Sin(v * 14f)) < 0.04f && v > -0.2f && v < 0.2f
                    : (MathF.Abs(u) < 0.035f && v > -0.16f && v < 0.08f) || (MathF.Abs(u) < 0.04f && v > 0.13f && v < 0.2f);
                return mark ? new Color4(0.05f, 0.05f, 0.05f) : new Color4(0.97f, 0.97f, 0.9f);
            default:
                if (r > 0.48f) return new Color4(0.5f, 0.5f, 0.5f);
                bool arrow = (MathF.Abs(v) < 0.07f && u > -0.3f && u < 0.1f) || (u >= 0.1f && u < 0.32f && MathF.Abs(v) < 0.3f - (u - 0.1f) * 1.35f);
                return arrow ? new Color4(0.95f, 0.95f, 0.95f) : new Color4(0.1f, 0.3f, 0.75f);
        }
    });

    static bool Digit50(float u, float v)
    {
        // Two digits drawn with bars in a 0.5 x 0.5 box.
        float w = 0.045f;
        bool five = (u > -0.26f && u < -0.04f) && ((MathF.Abs(v + 0.17f) < w) || (MathF.Abs(v) < w && u < -0.04f) || (MathF.Abs(v - 0.17f) < w)
                  || (MathF.Abs(u + 0.22f) < w && v < 0f && v > -0.17f) || (MathF.Abs(u + 0.08f) < w && v > 0f && v < 0.17f));
        bool zero = (u > 0.04f && u < 0.26f && v > -0.2f && v < 0.2f) && !(u > 0.04f + 2 * w && u < 0.26f - 2 * w && v > -0.2f + 2 * w && v < 0.2f - 2 * w);
        return five || zero;
    }

    static float TileNoise(float x, float y, float period, int octaves)
    {
        // Blend four copies so that the pattern repeats every period in both directions.
        float fx = x / period, fy = y / period;
        float a = Noise.Fractal(x, y, 48f, octaves, 83), b = Noise.Fractal(x - period, y, 48f, octaves, 83);
        float c = Noise.Fractal(x, y - period, 48f, octaves, 83), d = Noise.Fractal(x - period, y - period, 48f, octaves, 83);
        float ab = a + (b - a) * fx, cd = c + (d - c) * fx;
        return (ab + (cd - ab) * fy) * 0.5f + 0.5f;
    }

    static Color4 Asphalt(float x, float y, bool centreDashes, bool edgeLines)
    {
        float u = x / 128f, v = y / 256f;
        float n = Noise.Fractal(x, y, 16f, 3, 89) * 0.5f + 0.5f;
        float grain = Noise.Unit((int)x, (int)y, 97);
        float g = 0.3f + 0.07f * n + (grain > 0.9f ? 0.06f : 0f) - (grain < 0.05f ? 0.05f : 0f);
        // A darker band where the wheels run.
        g -= 0.03f * (MathF.Exp(-MathF.Pow((u - 0.3f) / 0.08f, 2f)) + MathF.Exp(-MathF.Pow((u - 0.7f) / 0.08f, 2f)));
        var c = new Color4(g, g, g * 1.04f);
        var paint = new Color4(0.9f, 0.9f, 0.86f);
        if (edgeLines && ((u > 0.035f && u < 0.065f) || (u > 0.935f && u < 0.965f))) return Color4.Lerp(c, paint, 0.9f);
        // Dashes 3 m long every 12 m.
        if (centreDashes && MathF.Abs(u - 0.5f) < 0.016f && v < 0.25f) return Color4.Lerp(c, paint, 0.9f);
        if (u < 0.03f || u > 0.97f) return c * 0.8f;
        return c;
    }

    static Texture2D Paint(int w, int h, string name, bool smooth, Func<float, float, Color4> color, bool repeat = true)
    {
        var t = new Texture2D(w, h, name) { Smooth = smooth, Repeat = repeat };
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                t[x, y] = Color32.From(color(x, y));
        t.MarkChanged();
        return t;
    }
}

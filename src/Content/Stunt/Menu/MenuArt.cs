using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace Content.Stunt.Menu;

/// <summary>
/// The stunt menu's pictures, painted in code at the size they are shown (canvas units at 1280x720): rounded
/// panels and buttons with a gradient, a border and a light edge on top, the diamond, the padlock, the video sign,
/// chevrons, the focus ring and paint swatches. Each is made once per process and shared.
/// </summary>
public static class MenuArt
{
    /// <summary>A surface look: top and bottom of the gradient, the border and its width, the corner radius.</summary>
    public readonly record struct Style(Color4 Top, Color4 Bottom, Color4 Border, float BorderWidth, float Radius, float Shine = 0.12f);

    public static readonly Style Panel = new(new Color4(0.09f, 0.12f, 0.22f, 0.88f), new Color4(0.05f, 0.06f, 0.13f, 0.9f),
        new Color4(0.35f, 0.75f, 1f, 0.55f), 2f, 18f, 0.06f);
    public static readonly Style Primary = new(new Color4(1f, 0.66f, 0.2f), new Color4(0.93f, 0.36f, 0.08f), new Color4(1f, 0.85f, 0.55f), 2f, 16f);
    public static readonly Style Secondary = new(new Color4(0.24f, 0.36f, 0.62f), new Color4(0.14f, 0.2f, 0.4f), new Color4(0.5f, 0.7f, 1f, 0.8f), 2f, 16f);
    public static readonly Style Quiet = new(new Color4(0.16f, 0.18f, 0.26f, 0.9f), new Color4(0.1f, 0.11f, 0.17f, 0.9f), new Color4(0.45f, 0.5f, 0.65f, 0.6f), 1.5f, 14f, 0.05f);
    public static readonly Style Video = new(new Color4(0.35f, 0.85f, 0.45f), new Color4(0.12f, 0.55f, 0.25f), new Color4(0.7f, 1f, 0.75f), 2f, 16f);
    public static readonly Style LevelOpen = new(new Color4(0.3f, 0.62f, 1f), new Color4(0.15f, 0.32f, 0.78f), new Color4(0.75f, 0.9f, 1f), 3f, 22f, 0.18f);
    public static readonly Style LevelLocked = new(new Color4(0.24f, 0.25f, 0.3f, 0.95f), new Color4(0.15f, 0.15f, 0.19f, 0.95f), new Color4(0.4f, 0.42f, 0.5f), 2f, 22f, 0.05f);
    public static readonly Style Pill = new(new Color4(0.05f, 0.07f, 0.14f, 0.82f), new Color4(0.05f, 0.07f, 0.14f, 0.82f), new Color4(0.4f, 0.85f, 1f, 0.7f), 2f, 26f, 0f);

    static readonly Dictionary<(Style, int, int), Texture2D> surfaces = new();
    static readonly object gate = new();

    /// <summary>A rounded rectangle of <paramref name="width"/> x <paramref name="height"/> pixels in a style.</summary>
    public static Texture2D Surface(Style s, int width, int height)
    {
        lock (gate)
        {
            if (surfaces.TryGetValue((s, width, height), out var t)) return t;
            t = PaintSurface(s, width, height);
            surfaces[(s, width, height)] = t;
            return t;
        }
    }

    static Texture2D PaintSurface(Style s, int w, int h)
    {
        var t = new Texture2D(w, h, "menu surface");
        float r = MathF.Min(s.Radius, MathF.Min(w, h) * 0.5f);
        // Only a band along the edges needs the shape's distance; inside it the colour depends on the row alone.
        int band = (int)MathF.Ceiling(MathF.Max(r, s.BorderWidth + 2f)) + 1;
        for (int y = 0; y < h; y++)
        {
            var fill = RowColour(s, y, h);
            var inner = Color32.From(fill);
            bool edgeRow = y < band || y >= h - band;
            for (int x = 0; x < w; x++)
            {
                if (!edgeRow && x >= band && x < w - band) { t[x, y] = inner; continue; }
                t[x, y] = EdgePixel(s, fill, x, y, w, h, r);
            }
        }
        t.MarkChanged();
        return t;
    }

    static Color4 RowColour(in Style s, int y, int h)
    {
        float v = h > 1 ? y / (float)(h - 1) : 0f;
        var c = Color4.Lerp(s.Top, s.Bottom, v);
        // A light band along the top edge, as if lit from above.
        if (s.Shine > 0f && y < h * 0.45f) c = Color4.Lerp(c, new Color4(1f, 1f, 1f, c.A), s.Shine * (1f - y / (h * 0.45f)));
        return c;
    }

    static Color32 EdgePixel(in Style s, Color4 fill, int x, int y, int w, int h, float r)
    {
        float d = RoundedDistance(x + 0.5f, y + 0.5f, w, h, r);
        float cover = Math.Clamp(0.5f - d, 0f, 1f);
        if (cover <= 0f) return default;
        float border = Math.Clamp(d + s.BorderWidth + 0.5f, 0f, 1f);
        var c = Color4.Lerp(fill, s.Border, border * s.Border.A) with { A = MathF.Max(fill.A, s.Border.A * border) };
        return Color32.From(c with { A = c.A * cover });
    }

    /// <summary>Signed distance (pixels, negative inside) from a point to a rounded rectangle's edge.</summary>
    static float RoundedDistance(float x, float y, float w, float h, float r)
    {
        float qx = MathF.Abs(x - w * 0.5f) - (w * 0.5f - r);
        float qy = MathF.Abs(y - h * 0.5f) - (h * 0.5f - r);
        float outside = new Vector2(MathF.Max(qx, 0f), MathF.Max(qy, 0f)).Length();
        return outside + MathF.Min(MathF.Max(qx, qy), 0f) - r;
    }

    static Texture2D Make(string name, int size, Func<float, float, Color4> paint, int supersample = 3)
    {
        var t = new Texture2D(size, size, name);
        float inv = 1f / supersample;
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            // A few samples per pixel smooth the hard edges of the shapes.
            Color4 sum = default;
            for (int sy = 0; sy < supersample; sy++)
            for (int sx = 0; sx < supersample; sx++)
            {
                var c = paint((x + (sx + 0.5f) * inv) / size, (y + (sy + 0.5f) * inv) / size);
                sum = new Color4(sum.R + c.R * c.A, sum.G + c.G * c.A, sum.B + c.B * c.A, sum.A + c.A);
            }
            float n = supersample * supersample;
            t[x, y] = sum.A > 0f ? Color32.From(new Color4(sum.R / sum.A, sum.G / sum.A, sum.B / sum.A, sum.A / n)) : default;
        }
        t.MarkChanged();
        return t;
    }

    static readonly Lazy<Texture2D> diamond = new(() => Make("diamond", 64, Diamond));
    static readonly Lazy<Texture2D> padlock = new(() => Make("padlock", 64, Padlock));
    static readonly Lazy<Texture2D> video = new(() => Make("video", 64, VideoSign));
    static readonly Lazy<Texture2D> chevronLeft = new(() => Make("chevron left", 64, (u, v) => Chevron(u, v, left: true)));
    static readonly Lazy<Texture2D> chevronRight = new(() => Make("chevron right", 64, (u, v) => Chevron(u, v, left: false)));
    static readonly Lazy<Texture2D> swatch = new(() => Make("swatch", 64, Swatch));
    static readonly Lazy<Texture2D> star = new(() => Make("star", 64, Star));

    /// <summary>A cut gem in cyan and white facets.</summary>
    public static Texture2D DiamondIcon => diamond.Value;
    public static Texture2D PadlockIcon => padlock.Value;
    /// <summary>A play sign in a film frame: "for a video".</summary>
    public static Texture2D VideoIcon => video.Value;
    public static Texture2D ChevronLeft => chevronLeft.Value;
    public static Texture2D ChevronRight => chevronRight.Value;
    /// <summary>A white disc with a rim, tinted by its image colour: a paint pot seen from above.</summary>
    public static Texture2D SwatchIcon => swatch.Value;
    public static Texture2D StarIcon => star.Value;

    // Shapes in unit coordinates (u right, v down), returning a colour with coverage in alpha.

    static Color4 Diamond(float u, float v)
    {
        // Crown (top trapezoid) and pavilion (the point below).
        float x = u - 0.5f;
        bool crown = v >= 0.2f && v <= 0.42f && MathF.Abs(x) <= 0.22f + (v - 0.2f) / 0.22f * 0.2f;
        bool pavilion = v > 0.42f && v <= 0.88f && MathF.Abs(x) <= 0.42f * (0.88f - v) / 0.46f;
        if (!crown && !pavilion) return Color4.Clear;
        var light = new Color4(0.75f, 0.98f, 1f);
        var mid = new Color4(0.25f, 0.8f, 1f);
        var dark = new Color4(0.08f, 0.45f, 0.85f);
        if (crown)
        {
            float facet = x / (0.22f + (v - 0.2f) / 0.22f * 0.2f);
            return facet < -0.35f ? mid : facet > 0.35f ? dark : light;
        }
        return x < -0.1f * (0.88f - v) / 0.46f * 4f ? mid : x > 0.05f ? dark : Color4.Lerp(light, mid, 0.5f);
    }

    static Color4 Padlock(float u, float v)
    {
        var body = new Color4(0.95f, 0.78f, 0.3f);
        var shade = new Color4(0.72f, 0.52f, 0.14f);
        // Body: a rounded block in the lower part.
        float bx = MathF.Abs(u - 0.5f), by = v - 0.68f;
        if (bx <= 0.3f && by >= -0.2f && by <= 0.22f)
        {
            bool hole = MathF.Sqrt((u - 0.5f) * (u - 0.5f) + (v - 0.63f) * (v - 0.63f)) < 0.06f || (bx < 0.025f && v > 0.63f && v < 0.78f);
            if (hole) return new Color4(0.25f, 0.17f, 0.05f);
            return Color4.Lerp(body, shade, Math.Clamp((v - 0.48f) / 0.42f, 0f, 1f));
        }
        // Shackle: an arch above the body.
        float d = MathF.Sqrt((u - 0.5f) * (u - 0.5f) + (v - 0.42f) * (v - 0.42f));
        if (v <= 0.48f && d >= 0.14f && d <= 0.22f && (v <= 0.42f || bx >= 0.14f)) return new Color4(0.85f, 0.86f, 0.9f);
        return Color4.Clear;
    }

    static Color4 VideoSign(float u, float v)
    {
        float d = RoundedDistance(u * 64f, v * 64f, 64f, 64f, 14f);
        if (d > 0f) return Color4.Clear;
        // A white triangle pointing right in a translucent frame.
        float x = u - 0.38f, y = v - 0.5f;
        bool tri = x >= 0f && x <= 0.32f && MathF.Abs(y) <= 0.2f * (1f - x / 0.32f);
        if (tri) return Color4.White;
        return d > -5f ? new Color4(1f, 1f, 1f, 0.95f) : new Color4(1f, 1f, 1f, 0.18f);
    }

    static Color4 Chevron(float u, float v, bool left)
    {
        float x = left ? 1f - u : u;
        // Two thick strokes meeting at the point.
        float d = MathF.Abs(MathF.Abs(v - 0.5f) - (0.62f - x) * 0.9f);
        if (x < 0.26f || x > 0.66f) return Color4.Clear;
        return d < 0.09f ? Color4.White : Color4.Clear;
    }

    static Color4 Swatch(float u, float v)
    {
        float d = MathF.Sqrt((u - 0.5f) * (u - 0.5f) + (v - 0.5f) * (v - 0.5f));
        if (d > 0.47f) return Color4.Clear;
        if (d > 0.4f) return new Color4(0.95f, 0.95f, 0.97f);
        float light = 1f - 0.35f * v;
        // A highlight toward the top left, as on a glossy bead.
        float spot = MathF.Exp(-((u - 0.36f) * (u - 0.36f) + (v - 0.34f) * (v - 0.34f)) / 0.01f) * 0.6f;
        float g = MathF.Min(1f, light + spot);
        return new Color4(g, g, g);
    }

    static Color4 Star(float u, float v)
    {
        float x = u - 0.5f, y = v - 0.52f;
        float a = MathF.Atan2(y, x), r = MathF.Sqrt(x * x + y * y);
        float k = MathF.Cos(5f * (a + MathF.PI / 2f));
        float edge = 0.2f + 0.2f * (k * 0.5f + 0.5f);
        return r <= edge ? new Color4(1f, 0.85f, 0.3f) : Color4.Clear;
    }
}

using Engine.Mathematics;
using Engine.Rendering;

namespace Content.Scenery;

/// <summary>Textures for the scenery helpers: a strip of arrows that reads well while it scrolls, and a chequered flag.</summary>
public static class SceneryArt
{
    static readonly Lazy<Texture2D> arrows = new(() => ArrowStripTexture(256, 64));
    static readonly Lazy<Texture2D> checker = new(() => CheckerTexture(128, 80, 16));

    /// <summary>Yellow chevrons on black, one period wide (it repeats).</summary>
    public static Texture2D ArrowStrip => arrows.Value;
    public static Texture2D Checker => checker.Value;
    static readonly Lazy<Texture2D> ring = new(() => RingTexture(128));
    /// <summary>A thick white ring with soft edges, for a countdown's emptying dial.</summary>
    public static Texture2D Ring => ring.Value;

    static Texture2D RingTexture(int size)
    {
        var t = new Texture2D(size, size, "ring");
        float c = (size - 1) * 0.5f, outer = size * 0.5f - 1f, inner = outer - size * 0.14f;
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            float d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c));
            float a = Math.Clamp(outer - d, 0f, 1f) * Math.Clamp(d - inner, 0f, 1f);
            var disc = Math.Clamp(inner - d, 0f, 1f) * 0.45f;
            t[x, y] = a > 0f ? Color32.From(new Color4(1f, 1f, 1f, a)) : Color32.From(new Color4(0.05f, 0.07f, 0.15f, disc));
        }
        t.MarkChanged();
        return t;
    }

    static Texture2D ArrowStripTexture(int w, int h)
    {
        var t = new Texture2D(w, h, "arrow strip") { Repeat = true };
        var yellow = Color32.From(new Color4(1f, 0.8f, 0.1f));
        var black = Color32.From(new Color4(0.06f, 0.06f, 0.08f));
        int period = w / 4;
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
        {
            // A chevron: x shifted by how far the row is from the middle.
            float v = MathF.Abs(y - h * 0.5f) / (h * 0.5f);
            float u = ((x + v * period * 0.45f) % period) / period;
            bool arrow = u < 0.32f && y > h * 0.12f && y < h * 0.88f;
            t[x, y] = arrow ? yellow : black;
        }
        t.MarkChanged();
        return t;
    }

    static Texture2D CheckerTexture(int w, int h, int cell)
    {
        var t = new Texture2D(w, h, "checker");
        var white = Color32.From(new Color4(0.95f, 0.95f, 0.95f));
        var black = Color32.From(new Color4(0.05f, 0.05f, 0.06f));
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++) t[x, y] = ((x / cell) + (y / cell)) % 2 == 0 ? white : black;
        t.MarkChanged();
        return t;
    }
}

using Engine.Mathematics;
using Engine.Rendering;

namespace Content.Controls;

/// <summary>
/// The touch controls' pictures, painted in code in white and grey so that each image's colour tints them:
/// round buttons with a rim, a ring for the drag stick's travel, and a rounded pad for the joystick's background.
/// </summary>
public static class ControlArt
{
    /// <summary>A filled disc with a bright rim and a soft light from the top.</summary>
    public static Texture2D Disc(int size = 128)
    {
        var t = new Texture2D(size, size, "control disc");
        float c = (size - 1) * 0.5f, r = size * 0.5f - 1f, rim = size * 0.06f;
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            float d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c));
            float edge = Coverage(r - d);
            if (edge <= 0f) { t[x, y] = default; continue; }
            float light = 0.78f + 0.22f * (1f - y / (float)size);
            float a = d > r - rim ? 0.95f : 0.62f;
            t[x, y] = Pixel(light, a * edge);
        }
        t.MarkChanged();
        return t;
    }

    /// <summary>A ring with a faint inside: where a drag stick may travel.</summary>
    public static Texture2D Ring(int size = 192)
    {
        var t = new Texture2D(size, size, "control ring");
        float c = (size - 1) * 0.5f, r = size * 0.5f - 1f, width = size * 0.05f;
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            float d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c));
            float outer = Coverage(r - d);
            float band = Coverage(d - (r - width));
            t[x, y] = Pixel(1f, outer * (0.14f + 0.7f * band));
        }
        t.MarkChanged();
        return t;
    }

    /// <summary>A rounded pad with a border and a faint cross through its centre (the joystick's travel).</summary>
    public static Texture2D Pad(int width = 240, int height = 128) => RoundedRect(width, height, 0.2f, 0.32f, "joystick pad");

    /// <summary>A rounded key for the function buttons: a firm fill under a bright border.</summary>
    public static Texture2D Key(int width = 96, int height = 56) => RoundedRect(width, height, 0.8f, 0.8f, "control key");

    static Texture2D RoundedRect(int width, int height, float fillAlpha, float crossAlpha, string name)
    {
        var t = new Texture2D(width, height, name);
        float radius = height * 0.3f, border = 3f;
        float cx = (width - 1) * 0.5f, cy = (height - 1) * 0.5f;
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
        {
            // Signed distance to the rounded rectangle, positive inside.
            float px = MathF.Abs(x - cx) - (width * 0.5f - radius), py = MathF.Abs(y - cy) - (height * 0.5f - radius);
            float ox = MathF.Max(px, 0f), oy = MathF.Max(py, 0f);
            float inside = radius - MathF.Sqrt(ox * ox + oy * oy) - MathF.Min(MathF.Max(px, py), 0f);
            float edge = Coverage(inside);
            bool cross = MathF.Abs(x - cx) < 1f || MathF.Abs(y - cy) < 1f;
            float a = inside < border ? 0.9f : cross ? crossAlpha : fillAlpha;
            t[x, y] = Pixel(1f, a * edge);
        }
        t.MarkChanged();
        return t;
    }

    static float Coverage(float distanceInside) => Math.Clamp(distanceInside + 0.5f, 0f, 1f);

    static Color32 Pixel(float grey, float alpha) => Color32.From(new Color4(grey, grey, grey, alpha));
}

/*
 * Turns short strings into line segments for the dial faces. Build fills a static table once,
 * shaping each glyph from polylines made by Arc, Poly, Join and Turned; Layout then walks a text
 * through that table, scaling and offsetting the strokes. Measure and Layout must advance by the
 * same widths and gaps, or text drifts off its centre. Characters missing from the table raise no
 * error: they take the room of a space and draw nothing, so CanDraw is the way to find them
 * beforehand.
 */
using System.Numerics;

namespace Content.Dials;

/// <summary>
/// A tiny stroke font for dial faces: the digits and the few letters the dials print ("km/h", "x1000 rpm").
/// Glyphs are polylines in a box one unit high (y down, cap height 1, x-height from 0.45).
/// </summary>
public static class DialFont
{
    const float Gap = 0.2f;
    const float SpaceWidth = 0.35f;

    /// <summary>
    /// Width is only the advance to the next character, not a bound on the strokes: the stem of 'p'
    /// runs down to y 1.25, below the unit box.
    /// </summary>
    sealed record Glyph(float Width, Vector2[][] Strokes);

    static readonly Dictionary<char, Glyph> glyphs = Build();

    /// <summary>True when the font can draw every character of <paramref name="text"/>.</summary>
    public static bool CanDraw(string text)
    {
        // A space has no glyph but passes, because Layout handles it as a plain advance. An empty
        // text passes too.
        foreach (char ch in text) if (ch != ' ' && !glyphs.ContainsKey(ch)) return false;
        return true;
    }

    /// <summary>Width of the text in units of its height.</summary>
    public static float Measure(string text)
    {
        float w = 0f;
        for (int i = 0; i < text.Length; i++)
        {
            w += text[i] == ' ' ? SpaceWidth : glyphs.TryGetValue(text[i], out var g) ? g.Width : SpaceWidth;
            // Gaps go between characters only, so "12" measures 0.58 + 0.2 + 0.58 = 1.36.
            if (i + 1 < text.Length) w += Gap;
        }
        return w;
    }

    /// <summary>The strokes of a text as segment pairs, scaled to <paramref name="height"/> pixels and centred on a point.</summary>
    public static List<Vector2> Layout(string text, Vector2 centre, float height)
    {
        var list = new List<Vector2>();
        float x = centre.X - Measure(text) * height * 0.5f;
        float top = centre.Y - height * 0.5f;
        foreach (char ch in text)
        {
            if (glyphs.TryGetValue(ch, out var g))
            {
                // A stroke of n points gives n - 1 independent segments, so inner points appear
                // twice and nothing links one stroke to the next. The '1', with strokes of 3 and 2
                // points, adds 6 entries.
                foreach (var stroke in g.Strokes)
                    for (int i = 0; i + 1 < stroke.Length; i++)
                    {
                        list.Add(new Vector2(x + stroke[i].X * height, top + stroke[i].Y * height));
                        list.Add(new Vector2(x + stroke[i + 1].X * height, top + stroke[i + 1].Y * height));
                    }
                x += g.Width * height;
            }
            else x += SpaceWidth * height;
            // This also runs after the last character, where Measure adds no gap; x is not read
            // again, so the centring holds.
            x += Gap * height;
        }
        return list;
    }

    // An elliptical arc from one angle to another (degrees, y down: 90 points down), as a polyline.
    static Vector2[] Arc(float cx, float cy, float rx, float ry, float fromDeg, float toDeg, int steps = 16)
    {
        // One point more than the steps, so both end angles are included and a full circle closes
        // on itself.
        var pts = new Vector2[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float a = (fromDeg + (toDeg - fromDeg) * i / steps) * MathF.PI / 180f;
            pts[i] = new Vector2(cx + rx * MathF.Cos(a), cy + ry * MathF.Sin(a));
        }
        return pts;
    }

    static Vector2[] Poly(params float[] xy)
    {
        // Values are read as x, y pairs; an odd last value would be dropped by the integer
        // division.
        var pts = new Vector2[xy.Length / 2];
        for (int i = 0; i < pts.Length; i++) pts[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);
        return pts;
    }

    /// <summary>
    /// Runs the parts together into one stroke, so Layout also draws a line from the end of each
    /// part to the start of the next.
    /// </summary>
    static Vector2[] Join(params Vector2[][] parts)
    {
        var all = new List<Vector2>();
        foreach (var p in parts) all.AddRange(p);
        return all.ToArray();
    }

    /// <summary>
    /// Rotates strokes by half a turn about (width / 2, 0.5), into new arrays so the source glyph
    /// stays intact. With width 0.6 the bowl of the six, centred at (0.3, 0.7), lands at (0.3, 0.3)
    /// for the nine.
    /// </summary>
    static Vector2[][] Turned(Vector2[][] strokes, float width)
    {
        var copy = new Vector2[strokes.Length][];
        for (int s = 0; s < strokes.Length; s++)
        {
            copy[s] = new Vector2[strokes[s].Length];
            for (int i = 0; i < strokes[s].Length; i++) copy[s][i] = new Vector2(width - strokes[s][i].X, 1f - strokes[s][i].Y);
        }
        return copy;
    }

    static Dictionary<char, Glyph> Build()
    {
        // All digits share this advance, so a number's width depends only on how many digits it
        // has.
        const float w = 0.58f;
        var six = new[]
        {
            Join(Arc(0.31f, 0.5f, 0.27f, 0.48f, -60f, -180f, 12), Arc(0.31f, 0.5f, 0.27f, 0.48f, 180f, 140f, 4)),
            Arc(0.3f, 0.7f, 0.27f, 0.29f, 0f, 360f, 24),
        };
        return new Dictionary<char, Glyph>
        {
            ['0'] = new(w, [Arc(0.29f, 0.5f, 0.27f, 0.49f, 0f, 360f, 28)]),
            ['1'] = new(w, [Poly(0.1f, 0.2f, 0.34f, 0.02f, 0.34f, 1f), Poly(0.12f, 1f, 0.54f, 1f)]),
            ['2'] = new(w, [Join(Arc(0.29f, 0.28f, 0.26f, 0.26f, 180f, 380f, 14), Poly(0.03f, 1f, 0.57f, 1f))]),
            ['3'] = new(w, [Join(Arc(0.28f, 0.26f, 0.24f, 0.24f, 200f, 450f, 14), Arc(0.28f, 0.73f, 0.28f, 0.27f, 270f, 520f, 14))]),
            ['4'] = new(w, [Poly(0.44f, 1f, 0.44f, 0f, 0.02f, 0.7f, 0.58f, 0.7f)]),
            ['5'] = new(w, [Join(Poly(0.54f, 0f, 0.1f, 0f, 0.06f, 0.46f), Arc(0.29f, 0.69f, 0.28f, 0.31f, 225f, 500f, 16))]),
            ['6'] = new(w, six),
            ['7'] = new(w, [Poly(0.02f, 0f, 0.57f, 0f, 0.2f, 1f)]),
            ['8'] = new(w, [Arc(0.29f, 0.25f, 0.22f, 0.23f, 0f, 360f, 20), Arc(0.29f, 0.72f, 0.28f, 0.28f, 0f, 360f, 24)]),
            ['9'] = new(w, Turned(six, 0.6f)),
            ['k'] = new(0.5f, [Poly(0.05f, 0f, 0.05f, 1f), Poly(0.48f, 0.45f, 0.05f, 0.8f), Poly(0.2f, 0.68f, 0.5f, 1f)]),
            ['m'] = new(0.66f, [
                Poly(0.04f, 1f, 0.04f, 0.45f),
                Join(Arc(0.18f, 0.62f, 0.14f, 0.16f, 180f, 360f, 8), Poly(0.32f, 1f)),
                Join(Arc(0.47f, 0.62f, 0.15f, 0.16f, 180f, 360f, 8), Poly(0.62f, 1f)),
            ]),
            ['h'] = new(0.5f, [Poly(0.05f, 0f, 0.05f, 1f), Join(Arc(0.26f, 0.65f, 0.21f, 0.2f, 180f, 360f, 10), Poly(0.47f, 1f))]),
            ['/'] = new(0.45f, [Poly(0.45f, 0f, 0f, 1f)]),
            ['x'] = new(0.5f, [Poly(0.03f, 0.45f, 0.47f, 1f), Poly(0.47f, 0.45f, 0.03f, 1f)]),
            ['r'] = new(0.38f, [Poly(0.05f, 0.45f, 0.05f, 1f), Join(Arc(0.27f, 0.67f, 0.22f, 0.22f, 180f, 290f, 8))]),
            ['p'] = new(0.52f, [Poly(0.05f, 0.45f, 0.05f, 1.25f), Arc(0.27f, 0.72f, 0.22f, 0.27f, 0f, 360f, 20)]),
        };
    }
}

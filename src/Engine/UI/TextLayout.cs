using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Text measuring and placement shared by labels, the GUI pass and the overlays.</summary>
public static class TextLayout
{
    /// <summary>Line advance as a multiple of the font size.</summary>
    public const float LineSpacing = 1.2f;

    /// <summary>Size of a text in pixels: the renderer's measure, or an estimate when nothing draws (headless).</summary>
    public static Vector2 Measure(string text, float fontSize)
    {
        var r = Runtime.Current.Renderer;
        if (r != null) return r.MeasureText(text, fontSize);
        return Estimate(text, fontSize);
    }

    /// <summary>The same for characters that are not a string.</summary>
    public static Vector2 Measure(ReadOnlySpan<char> text, float fontSize)
    {
        var r = Runtime.Current.Renderer;
        if (r != null) return r.MeasureText(text, fontSize);
        return Estimate(text, fontSize);
    }

    /// <summary>A font-free estimate: Latin glyphs about half an em wide, CJK glyphs a full em.</summary>
    public static Vector2 Estimate(ReadOnlySpan<char> text, float fontSize)
    {
        float w = 0f, widest = 0f;
        int lines = 1;
        foreach (char ch in text)
        {
            if (ch == '\n') { widest = MathF.Max(widest, w); w = 0f; lines++; continue; }
            w += ch >= 0x2E80 ? fontSize : fontSize * 0.55f;
        }
        widest = MathF.Max(widest, w);
        return new Vector2(widest, fontSize + (lines - 1) * fontSize * LineSpacing);
    }

    /// <summary>Top-left corner of a block of the given size aligned inside <paramref name="rect"/> (top-left origin).</summary>
    public static Vector2 Align(in RectF rect, Vector2 block, TextAlignment alignment)
    {
        int col = (int)alignment % 3, row = (int)alignment / 3;
        float x = col switch { 0 => rect.X, 1 => rect.X + (rect.Width - block.X) * 0.5f, _ => rect.XMax - block.X };
        float y = row switch { 0 => rect.Y, 1 => rect.Y + (rect.Height - block.Y) * 0.5f, _ => rect.YMax - block.Y };
        return new Vector2(x, y);
    }

    /// <summary>Horizontal offset of one line of width <paramref name="lineWidth"/> inside a block of width <paramref name="blockWidth"/>.</summary>
    public static float LineOffset(float blockWidth, float lineWidth, TextAlignment alignment) => ((int)alignment % 3) switch
    {
        0 => 0f,
        1 => (blockWidth - lineWidth) * 0.5f,
        _ => blockWidth - lineWidth,
    };

    /// <summary>Breaks a text into lines no wider than <paramref name="maxWidth"/> (at spaces, or between glyphs for long words and CJK).</summary>
    public static void Wrap(string text, float fontSize, float maxWidth, List<string> lines)
    {
        lines.Clear();
        int start = 0;
        while (true)
        {
            int nl = text.IndexOf('\n', start);
            var para = nl < 0 ? text[start..] : text[start..nl];
            WrapParagraph(para, fontSize, maxWidth, lines);
            if (nl < 0) break;
            start = nl + 1;
        }
    }

    static void WrapParagraph(string para, float fontSize, float maxWidth, List<string> lines)
    {
        if (maxWidth <= 0f || para.Length == 0 || Measure(para, fontSize).X <= maxWidth) { lines.Add(para); return; }
        string current = "";
        foreach (var word in para.Split(' '))
        {
            var candidate = current.Length == 0 ? word : current + " " + word;
            if (Measure(candidate, fontSize).X <= maxWidth) { current = candidate; continue; }
            if (current.Length > 0) lines.Add(current);
            current = word;
            // A word wider than the line is broken between glyphs.
            while (current.Length > 1 && Measure(current, fontSize).X > maxWidth)
            {
                int n = current.Length - 1;
                while (n > 1 && Measure(current[..n], fontSize).X > maxWidth) n--;
                lines.Add(current[..n]);
                current = current[n..];
            }
        }
        lines.Add(current);
    }
}

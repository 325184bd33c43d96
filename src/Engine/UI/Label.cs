using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>An interface text label: text, size in canvas units, colour and alignment, optionally wrapped or shrunk to fit.</summary>
public sealed class Label : Graphic
{
    /// <summary>The text shown. Labels rewritten every frame (clocks, speeds) are given characters with <see cref="SetText"/>.</summary>
    public string Text
    {
        get => text ??= new string(chars, 0, charCount);
        set => text = value ?? "";
    }
    string? text = "";
    // The characters last given to SetText; a string is made of them only if someone reads Text.
    char[] chars = Array.Empty<char>();
    int charCount;

    /// <summary>Shows these characters (copied), making no string: a label drawn from them allocates nothing.</summary>
    public void SetText(ReadOnlySpan<char> value)
    {
        if (value.SequenceEqual(Shown)) return;
        if (chars.Length < value.Length) chars = new char[Math.Max(16, value.Length * 2)];
        value.CopyTo(chars);
        charCount = value.Length;
        text = null;
    }

    /// <summary>The characters shown, read without making a string.</summary>
    public ReadOnlySpan<char> Shown => text != null ? text.AsSpan() : chars.AsSpan(0, charCount);

    /// <summary>Font size in canvas units (scaled with the canvas).</summary>
    public float FontSize = 24f;
    public TextAlignment Alignment = TextAlignment.UpperLeft;
    /// <summary>Breaks lines at the rectangle's width.</summary>
    public bool Wrap = true;
    /// <summary>Shrinks the font (down to <see cref="MinFontSize"/>) until the text fits the rectangle.</summary>
    public bool BestFit;
    public float MinFontSize = 8f;

    // The laid-out lines are kept until the text, size or width changes, so an unchanged label allocates nothing.
    [NonSerialized] string? layoutText;
    [NonSerialized] float layoutSize, layoutWidth, layoutHeight;
    [NonSerialized] bool layoutWrap, layoutFit;
    [NonSerialized] float fittedSize;
    [NonSerialized] List<string>? lines;
    [NonSerialized] float[] lineWidths = Array.Empty<float>();

    /// <summary>The font size (pixels) and lines of the last layout, for tests and tools.</summary>
    public float LaidOutFontSize => fittedSize;
    public IReadOnlyList<string> LaidOutLines => (IReadOnlyList<string>?)lines ?? Array.Empty<string>();

    internal override void Draw(IRenderBackend renderer, in RectF rect, in Matrix3x2 transform, float scale, Color4 color)
    {
        if (color.A <= 0f || Shown.IsEmpty) return;
        if (text == null && DrawCharacters(renderer, rect, transform, scale, color)) return;
        Layout(FontSize * scale, MinFontSize * scale, rect.Width, rect.Height);
        var list = lines!;
        float lineH = fittedSize * TextLayout.LineSpacing;
        float blockW = 0f;
        for (int i = 0; i < list.Count; i++) blockW = MathF.Max(blockW, lineWidths[i]);
        var block = new Vector2(blockW, fittedSize + (list.Count - 1) * lineH);
        var origin = TextLayout.Align(rect, block, Alignment);
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].Length == 0) continue;
            var at = new Vector2(origin.X + TextLayout.LineOffset(blockW, lineWidths[i], Alignment), origin.Y + i * lineH);
            renderer.DrawText(list[i], at, fittedSize, color, transform);
        }
    }

    // Characters from SetText on one line that needs no breaking are drawn as they are; anything else (a line break,
    // a line too wide for a wrapping label) takes the string path. Shrinking to fit works as in Layout.
    bool DrawCharacters(IRenderBackend renderer, in RectF rect, in Matrix3x2 transform, float scale, Color4 color)
    {
        var shown = chars.AsSpan(0, charCount);
        if (shown.Contains('\n')) return false;
        float size = FontSize * scale, min = MinFontSize * scale;
        float width = TextLayout.Measure(shown, size).X;
        if (Wrap && width > rect.Width + 0.5f) return false;
        while (BestFit && size > min && (width > rect.Width + 0.5f || size > rect.Height + 0.5f))
        {
            size = MathF.Max(min, size * 0.9f);
            width = TextLayout.Measure(shown, size).X;
        }
        fittedSize = size;
        var origin = TextLayout.Align(rect, new Vector2(width, size), Alignment);
        renderer.DrawText(shown, origin, size, color, transform);
        return true;
    }

    /// <summary>Lays the text out for a rectangle of the given pixel size (done again only when something changed).</summary>
    public void Layout(float fontPixels, float minPixels, float width, float height)
    {
        if (lines != null && string.Equals(layoutText, Text, StringComparison.Ordinal) && layoutSize == fontPixels && layoutWidth == width &&
            layoutHeight == height && layoutWrap == Wrap && layoutFit == BestFit) return;
        layoutText = Text; layoutSize = fontPixels; layoutWidth = width; layoutHeight = height; layoutWrap = Wrap; layoutFit = BestFit;
        lines ??= new List<string>();
        float size = fontPixels;
        while (true)
        {
            Break(size, width);
            if (!BestFit || size <= minPixels || Fits(size, width, height)) break;
            size = MathF.Max(minPixels, size * 0.9f);
        }
        fittedSize = size;
        if (lineWidths.Length < lines.Count) lineWidths = new float[lines.Count];
        for (int i = 0; i < lines.Count; i++) lineWidths[i] = TextLayout.Measure(lines[i], size).X;
    }

    void Break(float size, float width)
    {
        var list = lines!;
        if (Wrap) TextLayout.Wrap(Text, size, width, list);
        else
        {
            list.Clear();
            foreach (var line in Text.Split('\n')) list.Add(line);
        }
    }

    bool Fits(float size, float width, float height)
    {
        var list = lines!;
        if (size + (list.Count - 1) * size * TextLayout.LineSpacing > height + 0.5f) return false;
        foreach (var l in list) if (TextLayout.Measure(l, size).X > width + 0.5f) return false;
        return true;
    }
}

using Engine.Mathematics;

namespace Engine.UI;

/// <summary>How the immediate-mode GUI draws a text: font size in pixels, colour, alignment, optional background.</summary>
public sealed class GuiStyle
{
    public float FontSize = 16f;
    public Color4 TextColor = Color4.White;
    public TextAlignment Alignment = TextAlignment.UpperLeft;
    /// <summary>Drawn behind the text when its alpha is above 0 (boxes, buttons).</summary>
    public Color4 Background = Color4.Clear;

    public GuiStyle() { }

    /// <summary>A copy to adjust without touching the original.</summary>
    public GuiStyle(GuiStyle other)
    {
        FontSize = other.FontSize;
        TextColor = other.TextColor;
        Alignment = other.Alignment;
        Background = other.Background;
    }

    /// <summary>The default label style: 16 px white text, upper left. Copy it before changing values.</summary>
    public static readonly GuiStyle Label = new();

    public static readonly GuiStyle Box = new()
    {
        Alignment = TextAlignment.UpperCenter,
        Background = new Color4(0.08f, 0.08f, 0.1f, 0.7f),
    };

    public static readonly GuiStyle Button = new()
    {
        Alignment = TextAlignment.MiddleCenter,
        Background = new Color4(0.25f, 0.25f, 0.28f, 0.9f),
    };
}

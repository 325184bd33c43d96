using System.Numerics;

namespace Engine.UI;

/// <summary>An anchor preset: where in the parent an interface object hangs, and its pivot.</summary>
public readonly record struct UiAnchor(Vector2 Min, Vector2 Max, Vector2 Pivot)
{
    public static UiAnchor At(float x, float y) => new(new Vector2(x, y), new Vector2(x, y), new Vector2(x, y));

    public static readonly UiAnchor TopLeft = At(0f, 1f);
    public static readonly UiAnchor Top = At(0.5f, 1f);
    public static readonly UiAnchor TopRight = At(1f, 1f);
    public static readonly UiAnchor Left = At(0f, 0.5f);
    public static readonly UiAnchor Center = At(0.5f, 0.5f);
    public static readonly UiAnchor Right = At(1f, 0.5f);
    public static readonly UiAnchor BottomLeft = At(0f, 0f);
    public static readonly UiAnchor Bottom = At(0.5f, 0f);
    public static readonly UiAnchor BottomRight = At(1f, 0f);
    /// <summary>Fills the parent; the size then adds to (or, negative, insets from) the parent's size.</summary>
    public static readonly UiAnchor Stretch = new(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f));

    /// <summary>The same anchors with another pivot.</summary>
    public UiAnchor WithPivot(float x, float y) => this with { Pivot = new Vector2(x, y) };
}

using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Short-hand for building interface objects in code. Positions are anchored positions and sizes are in canvas
/// units (y up); every object gets a <see cref="RectTransform"/> and the interface layer.
/// </summary>
public static class UiBuilder
{
    /// <summary>The layer interface objects are put on.</summary>
    public const int Layer = 5;

    /// <summary>A screen canvas at the scene root, scaling from 1280x720.</summary>
    public static Canvas Canvas(string name, int sortOrder = 0)
    {
        var o = new SceneObject(name) { Layer = Layer };
        o.AddComponent(new RectTransform());
        return (Canvas)o.AddComponent(new Canvas { SortOrder = sortOrder });
    }

    /// <summary>An empty rectangle (a group or a layout frame).</summary>
    public static RectTransform Panel(Transform parent, string name, UiAnchor anchor, Vector2 position, Vector2 size)
    {
        var o = new SceneObject(name, parent) { Layer = Layer };
        return (RectTransform)o.AddComponent(new RectTransform
        {
            AnchorMin = anchor.Min, AnchorMax = anchor.Max, Pivot = anchor.Pivot, SizeDelta = size, AnchoredPosition = position,
        });
    }

    public static RectTransform Panel(Component parent, string name, UiAnchor anchor, Vector2 position, Vector2 size) =>
        Panel(parent.Transform, name, anchor, position, size);

    /// <summary>A plain-colour or textured image.</summary>
    public static Image Image(Transform parent, string name, UiAnchor anchor, Vector2 position, Vector2 size,
        Color4 color, Texture2D? texture = null, bool raycastTarget = true)
    {
        var rt = Panel(parent, name, anchor, position, size);
        return (Image)rt.SceneObject.AddComponent(new Image { Color = color, Texture = texture, RaycastTarget = raycastTarget });
    }

    public static Image Image(Component parent, string name, UiAnchor anchor, Vector2 position, Vector2 size,
        Color4 color, Texture2D? texture = null, bool raycastTarget = true) =>
        Image(parent.Transform, name, anchor, position, size, color, texture, raycastTarget);

    /// <summary>A text label; it does not take pointer presses, so presses fall through to what lies under it.</summary>
    public static Label Label(Transform parent, string name, UiAnchor anchor, Vector2 position, Vector2 size, string text,
        float fontSize = 24f, Color4? color = null, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var rt = Panel(parent, name, anchor, position, size);
        return (Label)rt.SceneObject.AddComponent(new Label
        {
            Text = text, FontSize = fontSize, Color = color ?? Color4.White, Alignment = alignment, RaycastTarget = false,
        });
    }

    public static Label Label(Component parent, string name, UiAnchor anchor, Vector2 position, Vector2 size, string text,
        float fontSize = 24f, Color4? color = null, TextAlignment alignment = TextAlignment.MiddleCenter) =>
        Label(parent.Transform, name, anchor, position, size, text, fontSize, color, alignment);

    /// <summary>A button: an image that tints with its state, a centred caption child "Text", and an optional click listener.</summary>
    public static Button Button(Transform parent, string name, UiAnchor anchor, Vector2 position, Vector2 size, string text,
        Action? onClick = null, Color4? color = null, float fontSize = 24f, Color4? textColor = null, Texture2D? texture = null)
    {
        var image = Image(parent, name, anchor, position, size, color ?? new Color4(0.92f, 0.92f, 0.94f, 1f), texture);
        var button = (Button)image.SceneObject.AddComponent(new Button { TargetGraphic = image });
        if (onClick != null) button.OnClick.AddListener(onClick);
        if (text.Length > 0)
            Label(image.Transform, "Text", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, text, fontSize,
                textColor ?? new Color4(0.1f, 0.1f, 0.12f, 1f));
        return button;
    }

    public static Button Button(Component parent, string name, UiAnchor anchor, Vector2 position, Vector2 size, string text,
        Action? onClick = null, Color4? color = null, float fontSize = 24f, Color4? textColor = null, Texture2D? texture = null) =>
        Button(parent.Transform, name, anchor, position, size, text, onClick, color, fontSize, textColor, texture);
}

using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Base of the drawn interface widgets (images, labels): a colour and whether it takes pointer hits.</summary>
public abstract class Graphic : Component
{
    public Color4 Color = Color4.White;
    /// <summary>Whether pointer presses can land on this graphic (and so on its object).</summary>
    public bool RaycastTarget = true;

    // The button whose colour transition tints this graphic, if any.
    [NonSerialized] internal Button? tintedBy;

    public RectTransform? RectTransform => GetComponent<RectTransform>();

    // Every drawn widget needs a rectangle; one made in code without it gets the default one.
    protected override void OnCreate()
    {
        if (GetComponent<RectTransform>() == null) SceneObject.AddComponent(new RectTransform());
    }

    /// <summary>The colour drawn this frame: the graphic's colour times its button's state tint.</summary>
    public Color4 DrawColor
    {
        get
        {
            var b = tintedBy;
            if (b != null && b.IsActiveAndEnabled && b.Target == this) return Color * b.CurrentTint;
            return Color;
        }
    }

    /// <summary>Draws into <paramref name="rect"/> (pixels, origin top left); <paramref name="scale"/> is pixels per canvas unit.</summary>
    internal abstract void Draw(IRenderBackend renderer, in RectF rect, in Matrix3x2 transform, float scale, Color4 color);
}

using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;

namespace Content.Controls;

/// <summary>Pieces the touch panels are made of.</summary>
static class ControlWidgets
{
    public static readonly Color4 Caption = new(1f, 1f, 1f, 0.95f);

    /// <summary>
    /// A pressable picture named for the control it is, with a caption that lets presses through, so that the
    /// object under the pointer is the named one. It has no handler of its own: the panel's component decides.
    /// </summary>
    public static Image Spot(Transform parent, string name, UiAnchor anchor, Vector2 position, Vector2 size,
        Texture2D texture, Color4 tint, string caption, float fontSize = 20f)
    {
        var image = UiBuilder.Image(parent, name, anchor, position, size, tint, texture);
        if (caption.Length > 0)
            ControlCaptions.Localise(UiBuilder.Label(image.Transform, "Text", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, caption, fontSize, Caption), caption);
        return image;
    }

    /// <summary>A full-screen group with no picture: presses land on its children only.</summary>
    public static SceneObject Group(Transform parent, string name) =>
        UiBuilder.Panel(parent, name, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero).SceneObject;
}

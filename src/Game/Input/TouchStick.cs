using System.Numerics;
using Engine.UI;
using Game.Bike;

namespace Game.Input;

/// <summary>
/// The on-screen joystick step shared by the two joystick panels: the pointer inside the background's rectangle
/// (pivot at its bottom-right corner) maps onto a stick vector of length at most 1, which moves the knob and is
/// written into the hub's steering and fore-aft weight shift.
/// </summary>
static class TouchStick
{
    /// <summary>Runs one step; false when the pointer lies outside the rectangle's plane or the active area.</summary>
    public static bool Step(PointerEvent e, Image background, Image? knob, bool inActiveArea, controlHub? hub, ref Vector3 inputVector)
    {
        var bg = background.RectTransform!;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(bg, e.Position, e.PressCamera, out var p)) return false;
        if (!inActiveArea) return false;
        var size = bg.Size;
        p.X /= size.X;
        p.Y /= size.Y;
        var v = new Vector3(p.X * 2f + 1f, 0f, p.Y * 2f - 1f);
        if (v.Length() > 1f) v = Vector3.Normalize(v);
        inputVector = v;
        var knobRect = knob?.RectTransform;
        if (knobRect != null) knobRect.AnchoredPosition = new Vector2(v.X * size.X * 0.5f, v.Z * size.Y * 0.5f);
        if (hub == null) return true;
        hub.VerticalMassShift = v.Z;
        hub.Horizontal = v.X;
        return true;
    }

    /// <summary>What any release does on a joystick panel: the stick centres and the four axes drop to 0.</summary>
    public static void Release(Image? knob, controlHub? hub, ref Vector3 inputVector)
    {
        inputVector = Vector3.Zero;
        var knobRect = knob?.RectTransform;
        if (knobRect != null) knobRect.AnchoredPosition = Vector2.Zero;
        if (hub == null) return;
        hub.Vertical = 0f;
        hub.Horizontal = 0f;
        hub.VerticalMassShift = 0f;
        hub.HorizontalMassShift = 0f;
    }

    /// <summary>The knob: the image on the background's first child.</summary>
    public static Image? KnobOf(Image? background) =>
        background != null && background.Transform.ChildCount > 0 ? background.Transform.GetChild(0).SceneObject.GetComponent<Image>() : null;
}

using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using Game;

namespace Content.Controls;

/// <summary>
/// The joystick background "JoyStick" with its knob as first child. The background's pivot is its bottom-right
/// corner, which the joystick panels' formulas expect; the knob hangs at the background's centre.
/// </summary>
public static class JoystickPad
{
    public static readonly Color4 PadTint = new(0.85f, 0.9f, 1f, 0.7f);
    public static readonly Color4 KnobTint = new(0.95f, 0.97f, 1f, 0.95f);

    /// <param name="bottomLeft">Where the pad's bottom-left corner sits, from the screen's bottom-left corner.</param>
    public static Image Build(Transform parent, Vector2 bottomLeft, Vector2 size, float knobSize)
    {
        var anchor = UiAnchor.BottomLeft.WithPivot(1f, 0f);
        var pad = UiBuilder.Image(parent, SceneNames.JoyStick, anchor, new Vector2(bottomLeft.X + size.X, bottomLeft.Y), size, PadTint,
            ControlArt.Pad((int)size.X, (int)size.Y));
        UiBuilder.Image(pad.Transform, "Knob", UiAnchor.Center, Vector2.Zero, new Vector2(knobSize, knobSize), KnobTint,
            ControlArt.Disc(), raycastTarget: false);
        return pad;
    }
}

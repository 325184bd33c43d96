using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using Game.Input;

namespace Content.Controls;

/// <summary>
/// The full touch panel (<see cref="MyControls"/>): the joystick pad bottom left, inside the panel's active area
/// (below 170 px in the left half of the screen at the reference size), and the named pedal and function buttons.
/// </summary>
public static class MyControlsPanel
{
    /// <summary>The pad's size; its top (12 + 120 units) stays under 170 px up to about 1.3 times the reference scale.</summary>
    public static readonly Vector2 PadSize = new(230, 120);

    public static MyControls Build(Transform parent)
    {
        var panel = ControlWidgets.Group(parent, "MyControls");
        var controls = panel.AddComponent<MyControls>();
        controls.bgImgJoyLeft = JoystickPad.Build(panel.Transform, new Vector2(20, 12), PadSize, 64);
        PedalButtons.Build(panel.Transform);
        return controls;
    }
}

using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Input;

namespace Content.Controls;

/// <summary>
/// The second layout: a larger joystick (<see cref="My2Controls"/>, active below 500 px in the left two thirds of
/// the screen) with the pedal and function buttons handled by <see cref="AceleraFrena"/>.
/// </summary>
public static class My2ControlsPanel
{
    public static readonly Vector2 PadSize = new(320, 200);

    public static My2Controls Build(Transform parent)
    {
        var stick = ControlWidgets.Group(parent, "My2Controls");
        var controls = stick.AddComponent<My2Controls>();
        controls.bgImgJoyLeft = JoystickPad.Build(stick.Transform, new Vector2(24, 20), PadSize, 84);

        var pedals = ControlWidgets.Group(parent, "AceleraFrena");
        pedals.AddComponent<AceleraFrena>();
        PedalButtons.Build(pedals.Transform);
        return controls;
    }
}

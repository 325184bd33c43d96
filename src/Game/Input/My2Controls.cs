using System.Numerics;
using Engine.App;
using Engine.UI;

namespace Game.Input;

/// <summary>
/// The joystick alone, with a larger active area (below 500 px, left two thirds of the screen); the pedal and
/// function buttons are then <see cref="AceleraFrena"/>'s. A release centres the stick and zeroes the four axes.
/// </summary>
public sealed class My2Controls : JoystickPanel
{
    protected override bool InActiveArea(Vector2 at) => at.X < Screen.Width / 1.5f && at.Y < 500f;

    protected override void OnPointerDown(PointerEvent e)
    {
        if (e.Entered?.Name == SceneNames.JoyStick) JoystickStep(e);
    }

    protected override void OnPointerUp(PointerEvent e) => ReleaseStick();
}

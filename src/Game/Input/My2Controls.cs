using System.Numerics;
using Engine.App;
using Engine.Core;
using Engine.UI;
using Game.Bike;

namespace Game.Input;

/// <summary>
/// The joystick alone, with a larger active area (below 500 px, left two thirds of the screen); the pedal and
/// function buttons are then <see cref="AceleraFrena"/>'s. A release centres the stick and zeroes the four axes.
/// </summary>
public sealed class My2Controls : Component
{
    public Image? bgImgJoyLeft;
    public Image? joystickImgLeft;
    public Vector3 inputVectorLeft;
    public SceneObject? ctrlHub;
    public controlHub? outsideControls;

    protected override void OnStart()
    {
        outsideControls = HubLookup.Find(this, out ctrlHub);
        joystickImgLeft = TouchStick.KnobOf(bgImgJoyLeft);
    }

    protected override void OnDrag(PointerEvent e) => JoystickStep(e);

    void JoystickStep(PointerEvent e)
    {
        if (bgImgJoyLeft == null) return;
        var at = e.Position;
        bool active = at.X < Screen.Width / 1.5f && at.Y < 500f;
        TouchStick.Step(e, bgImgJoyLeft, joystickImgLeft, active, outsideControls, ref inputVectorLeft);
    }

    protected override void OnPointerDown(PointerEvent e)
    {
        if (e.Entered?.Name == "JoyStick") JoystickStep(e);
    }

    protected override void OnPointerUp(PointerEvent e) => TouchStick.Release(joystickImgLeft, outsideControls, ref inputVectorLeft);
}

using System.Numerics;
using Engine.App;
using Engine.UI;

namespace Game.Input;

/// <summary>
/// The whole touch panel of the first rig: a joystick (bottom-left, active below 170 px in the left half of the
/// screen) and named buttons for throttle, full throttle, brake, rear brake, restarts, ESP and reverse, told apart
/// by the name of the object under the pointer. Any release centres the stick and clears the hub's inputs.
/// </summary>
public sealed class MyControls : JoystickPanel
{
    protected override bool InActiveArea(Vector2 at) => at.X < Screen.Width / 2 && at.Y < 170f;

    protected override void OnPointerDown(PointerEvent e)
    {
        var name = e.Entered?.Name;
        if (name == SceneNames.JoyStick) JoystickStep(e);
        else if (outsideControls != null && HubActions.TryGetTouchAction(name, out var action)) HubActions.Press(outsideControls, action);
    }

    protected override void OnPointerUp(PointerEvent e)
    {
        ReleaseStick();
        var hub = outsideControls;
        if (hub == null) return;
        hub.rearBrakeOn = false;
        hub.restartBike = false;
        hub.fullRestartBike = false;
        hub.reverse = false;
    }
}

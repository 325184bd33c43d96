using System.Numerics;
using Engine.App;
using Engine.Core;
using Engine.UI;
using Game.Bike;

namespace Game.Input;

/// <summary>
/// The whole touch panel of the first rig: a joystick (bottom-left, active below 170 px in the left half of the
/// screen) and named buttons for throttle, full throttle, brake, rear brake, restarts, ESP and reverse, told apart
/// by the name of the object under the pointer. Any release centres the stick and clears the hub's inputs.
/// </summary>
public sealed class MyControls : Component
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
        bool active = at.X < Screen.Width / 2 && at.Y < 170f;
        TouchStick.Step(e, bgImgJoyLeft, joystickImgLeft, active, outsideControls, ref inputVectorLeft);
    }

    protected override void OnPointerDown(PointerEvent e)
    {
        var name = e.Entered?.Name;
        var hub = outsideControls;
        if (name == "ATope" && hub != null) hub.Vertical = 1f;
        if (name == "Freno" && hub != null) hub.Vertical = -1f;
        if (name == "Acelerador" && hub != null) hub.Vertical = 0.9f;
        if (name == "JoyStick") JoystickStep(e);
        if (name == "Button_X" && hub != null) hub.rearBrakeOn = true;
        if (name == "Button_R" && hub != null) hub.restartBike = true;
        if (name == "Button_Rf" && hub != null) hub.fullRestartBike = true;
        if (name == "Button_E" && hub != null) hub.ESPMode = !hub.ESPMode;
        if (name == "Button_rev" && hub != null) hub.reverse = true;
    }

    protected override void OnPointerUp(PointerEvent e)
    {
        TouchStick.Release(joystickImgLeft, outsideControls, ref inputVectorLeft);
        var hub = outsideControls;
        if (hub == null) return;
        hub.rearBrakeOn = false;
        hub.restartBike = false;
        hub.fullRestartBike = false;
        hub.reverse = false;
    }
}

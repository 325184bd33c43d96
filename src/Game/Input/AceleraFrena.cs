using Engine.Core;
using Engine.UI;
using Game.Bike;

namespace Game.Input;

/// <summary>
/// Pedal and function buttons beside a separate <see cref="My2Controls"/> joystick: the panel's button table
/// without the joystick, a softer brake (-0.95), and the input button "BAcelerador" as a 0.9 throttle.
/// </summary>
public sealed class AceleraFrena : Component
{
    public SceneObject? ctrlHub;
    public controlHub? outsideControls;

    protected override void OnStart() => outsideControls = HubLookup.Find(this, out ctrlHub);

    protected override void OnUpdate()
    {
        // Only a pointer release clears it again.
        if (Engine.Input.Input.GetButtonDown("BAcelerador") && outsideControls != null) outsideControls.Vertical = 0.9f;
    }

    protected override void OnPointerDown(PointerEvent e)
    {
        DebugLog.Log(">>" + e.Entered);
        var name = e.Entered?.Name;
        var hub = outsideControls;
        if (hub == null) return;
        if (name == "ATope") hub.Vertical = 1f;
        if (name == "Freno") hub.Vertical = -0.95f;
        if (name == "Acelerador") hub.Vertical = 0.9f;
        if (name == "Button_X") hub.rearBrakeOn = true;
        if (name == "Button_R") hub.restartBike = true;
        if (name == "Button_Rf") hub.fullRestartBike = true;
        if (name == "Button_E") hub.ESPMode = !hub.ESPMode;
        if (name == "Button_rev")
        {
            hub.reverse = true;
            DebugLog.Log(">> " + hub.reverse);
        }
    }

    protected override void OnPointerUp(PointerEvent e)
    {
        outsideControls?.ReleaseInputs();
    }
}

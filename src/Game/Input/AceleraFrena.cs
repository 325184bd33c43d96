using Engine.Core;
using Engine.UI;
using Game.Bike;

namespace Game.Input;

/// <summary>
/// Pedal and function buttons beside a separate <see cref="My2Controls"/> joystick: the panel's button table
/// without the joystick, a softer brake (-0.95), and the throttle action's key or gamepad button (the input button
/// "BAcelerador") as a 0.9 throttle that a pointer release closes again.
/// </summary>
public sealed class AceleraFrena : KeyReader
{
    /// <summary>The pedals' front brake, softer than the panel's.</summary>
    public const float FrenoValue = -0.95f;

    public SceneObject? ctrlHub;
    public controlHub? outsideControls;

    protected override void OnStart()
    {
        base.OnStart();
        outsideControls = HubLookup.FindFirst(this, out ctrlHub);
    }

    protected override void ReadKeys()
    {
        if (InputBindings.Pressed(BikeAction.Throttle) && outsideControls != null)
            HubActions.Press(outsideControls, BikeAction.Throttle);
    }

    protected override void OnPointerDown(PointerEvent e)
    {
        DebugLog.Log(">>" + e.Entered);
        var hub = outsideControls;
        if (hub == null || !HubActions.TryGetTouchAction(e.Entered?.Name, out var action)) return;
        HubActions.Press(hub, action, FrenoValue);
        if (action == BikeAction.Reverse) DebugLog.Log(">> " + hub.reverse);
    }

    protected override void OnPointerUp(PointerEvent e)
    {
        outsideControls?.ReleaseInputs();
    }
}

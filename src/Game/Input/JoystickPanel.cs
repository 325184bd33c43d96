using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Bike;

namespace Game.Input;

/// <summary>
/// What the two joystick panels share: the stick's background and knob, the stick vector, the first rig's hub,
/// the joystick step on a drag (inside the panel's own active area) and the stick's centring on a release.
/// </summary>
public abstract class JoystickPanel : Component
{
    public Image? bgImgJoyLeft;
    public Image? joystickImgLeft;
    public Vector3 inputVectorLeft;
    public SceneObject? ctrlHub;
    public controlHub? outsideControls;

    /// <summary>Whether a pointer at this screen position (pixels, origin bottom left) may move the stick.</summary>
    protected abstract bool InActiveArea(Vector2 position);

    protected override void OnStart()
    {
        outsideControls = HubLookup.FindFirst(this, out ctrlHub);
        joystickImgLeft = TouchStick.KnobOf(bgImgJoyLeft);
    }

    protected override void OnDrag(PointerEvent e) => JoystickStep(e);

    protected void JoystickStep(PointerEvent e)
    {
        if (bgImgJoyLeft == null) return;
        TouchStick.Step(e, bgImgJoyLeft, joystickImgLeft, InActiveArea(e.Position), outsideControls, ref inputVectorLeft);
    }

    /// <summary>Centres the stick and zeroes the hub's four axes.</summary>
    protected void ReleaseStick() => TouchStick.Release(joystickImgLeft, outsideControls, ref inputVectorLeft);
}

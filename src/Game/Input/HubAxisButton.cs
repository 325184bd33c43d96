using Engine.Core;
using Engine.UI;
using Game.Bike;

namespace Game.Input;

/// <summary>
/// Shared logic of the hold buttons that write one axis of the first rig's hub: the set value while held, 0 on
/// release (even if another button on the same axis is still held: there is one record, no per-finger state).
/// </summary>
public abstract class HubAxisButton : Component
{
    /// <summary>Name of the button's virtual axis (kept for the scenes; nothing reads it).</summary>
    public string axisName = "";
    public float axisValue = 1f;
    /// <summary>The value written into the hub while the button is held.</summary>
    public float ValorQueQuieres = 1f;
    public SceneObject? ctrlHub;
    public controlHub? outsideControls;

    protected HubAxisButton(string defaultAxisName) { axisName = defaultAxisName; }

    /// <summary>Writes the button's hub field.</summary>
    protected abstract void Write(controlHub hub, float value);

    protected override void OnStart() => outsideControls = HubLookup.FindFirst(this, out ctrlHub);

    protected override void OnPointerDown(PointerEvent e)
    {
        if (outsideControls != null) Write(outsideControls, ValorQueQuieres);
    }

    protected override void OnPointerUp(PointerEvent e)
    {
        if (outsideControls != null) Write(outsideControls, 0f);
    }
}

using Engine.Core;
using Engine.UI;

namespace Game.Stunt.Vehicles;

/// <summary>An on-screen hold button: its press and release call two handlers (a car's pedal or steering button).</summary>
public sealed class HoldButton : Component
{
    public Action? Pressed;
    public Action? Released;
    [NonSerialized] bool held;

    public bool Held => held;

    protected override void OnPointerDown(PointerEvent e)
    {
        held = true;
        Pressed?.Invoke();
    }

    protected override void OnPointerUp(PointerEvent e) => Let();

    // A button that disappears while held lets go, so the car does not drive on by itself.
    protected override void OnDisable() => Let();

    void Let()
    {
        if (!held) return;
        held = false;
        Released?.Invoke();
    }
}

using Game.Bike;

namespace Game.Input;

/// <summary>Hold button for the hub's fore-aft weight shift (<c>VerticalMassShift</c>).</summary>
public sealed class Axis3TouchButton : HubAxisButton
{
    public Axis3TouchButton() : base("VerticalMassShift") { }

    protected override void Write(controlHub hub, float value) => hub.VerticalMassShift = value;
}

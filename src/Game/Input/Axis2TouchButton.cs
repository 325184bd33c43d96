using Game.Bike;

namespace Game.Input;

/// <summary>Hold button for the hub's steering axis (<c>Horizontal</c>).</summary>
public sealed class Axis2TouchButton : HubAxisButton
{
    public Axis2TouchButton() : base("Horizontal") { }

    protected override void Write(controlHub hub, float value) => hub.Horizontal = value;
}

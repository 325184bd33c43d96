using Engine.Core;
using Engine.Input;
using Engine.Physics;

namespace Game.Scenery;

/// <summary>A test car: Space starts it, and from then on both rear wheels drive at <see cref="enginePower"/>.</summary>
public sealed class carScript : Component
{
    public WheelCollider? wheelRR;
    public WheelCollider? wheelRL;
    public int enginePower = 150;
    [NonSerialized] bool go;

    protected override void OnUpdate()
    {
        if (Engine.Input.Input.GetKeyDown(Key.Space)) go = true;
        if (!go) return;
        if (wheelRR != null) wheelRR.MotorTorque = enginePower;
        if (wheelRL != null) wheelRL.MotorTorque = enginePower;
    }
}

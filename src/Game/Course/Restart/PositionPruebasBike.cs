using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Game.Course.Restart;

/// <summary>Puts its object (a bike) at the driving-course position when the scene starts, keeping its orientation.</summary>
public sealed class PositionPruebasBike : Component
{
    [NonSerialized] Vector3 Prueba1 = new(2502f, 46f, -242f);

    protected override void OnStart()
    {
        var body = GetComponent<RigidBody>();
        if (body != null) body.Position = Prueba1;
        else Transform.Position = Prueba1;
    }
}

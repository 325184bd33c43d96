using Engine.Core;
using Engine.Physics;

namespace Game.Scenery;

/// <summary>A test readout: the speed of a rigid body in km/h.</summary>
public sealed class BrakeTest : Component
{
    public float Speed;
    public RigidBody? rb;

    protected override void OnUpdate()
    {
        if (rb != null) Speed = rb.Velocity.Length() * 36f / 10f;
    }
}

using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Game.Scenery;

/// <summary>Puts its object where a wheel collider's wheel is drawn, each frame: the visible wheel of a car.</summary>
public sealed class CarWheel : Component
{
    public WheelCollider? targetWheel;
    [NonSerialized] Vector3 wheelPosition;
    [NonSerialized] Quaternion wheelRotation;

    protected override void OnUpdate()
    {
        if (targetWheel == null) return;
        targetWheel.GetWorldPose(out wheelPosition, out wheelRotation);
        Transform.SetPositionAndRotation(wheelPosition, wheelRotation);
    }
}

using Engine.Core;

namespace Game.Scenery;

/// <summary>Turns about its own vertical axis at 50 degrees a second, in step with the physics.</summary>
public sealed class Rotator : Component
{
    protected override void OnPhysicsStep() => Transform.Rotate(0f, 50f * Time.DeltaTime, 0f);
}

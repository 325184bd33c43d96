using Engine.Core;

namespace Game.Scenery;

/// <summary>Rolls about its own x axis at 30 degrees a second, backwards (a wheel, a spinning sign).</summary>
public sealed class RotationVector : Component
{
    protected override void OnUpdate() => Transform.Rotate(-30f * Time.DeltaTime, 0f, 0f);
}

using Engine.Core;

namespace Game.Scenery;

/// <summary>Turns one degree a frame about its own downward axis, so its speed follows the frame rate.</summary>
public sealed class Rotation : Component
{
    protected override void OnUpdate() => Transform.Rotate(0f, -1f, 0f);
}

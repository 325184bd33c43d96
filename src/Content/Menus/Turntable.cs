using Engine.Core;

namespace Content.Menus;

/// <summary>Turns its object slowly about the vertical (the bike on show).</summary>
public sealed class Turntable : Component
{
    public float DegreesPerSecond = 10f;

    protected override void OnUpdate() => Transform.Rotate(0f, DegreesPerSecond * Time.DeltaTime, 0f);
}

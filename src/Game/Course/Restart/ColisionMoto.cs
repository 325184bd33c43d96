using Engine.Core;

namespace Game.Course.Restart;

/// <summary>An empty marker the course scenes carry; it does nothing.</summary>
public sealed class ColisionMoto : Component
{
    public void Main() { }
}

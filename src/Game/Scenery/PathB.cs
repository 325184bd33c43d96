using Engine.Core;
using Engine.Mathematics;

namespace Game.Scenery;

/// <summary>A path of nodes that a scene editor would draw; in the running game it does nothing.</summary>
public sealed class PathB : Component
{
    public Color4 lineColor = Color4.White;
    public List<Transform> nodes = new();
}

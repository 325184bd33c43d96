using Engine.Core;

namespace Game.Stunt.Level;

/// <summary>Holds the stunt levels' start points, one per level in the order of the driver's level list.</summary>
public sealed class GameModeLevel : Component
{
    public Transform[] GenPoint = [];
}

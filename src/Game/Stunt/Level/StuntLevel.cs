using Engine.Core;

namespace Game.Stunt.Level;

/// <summary>Marks the root of a stunt level's object tree.</summary>
public sealed class StuntLevel : Component
{
}

using Engine.Core;

namespace Game.Stunt.Level;

#pragma warning disable CS8981 // the game's own lower-case name
/// <summary>Marks a diamond pick-up.</summary>
public sealed class diamonds : Component
{
}
#pragma warning restore CS8981

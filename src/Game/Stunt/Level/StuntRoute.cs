using System.Numerics;
using Engine.Core;

namespace Game.Stunt.Level;

/// <summary>A stunt level's riding line: points along the middle of the deck, with the speed (km/h) to hold at each.</summary>
public sealed class StuntRoute : Component
{
    public Vector3[] Points = [];
    public float[] Speeds = [];
}

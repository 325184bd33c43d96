using Engine.Core;

namespace Game.Shell;

/// <summary>A marker the scenes carry; it has no behaviour.</summary>
public sealed class DrivingSchool : Component
{
}

using Engine.Core;
using Engine.Physics;

namespace Game.Feedback;

/// <summary>
/// Stand-in for the motorbike package's own bike behaviour on the older rig: just the values that
/// <see cref="bike_sound"/> reads, with the package's names. Whatever drives that rig writes them.
/// </summary>
public sealed class package_bike : Component
{
    /// <summary>Speed in km/h.</summary>
    public static float bikeSpeed;
    public static float EngineRPM;

    public float MaxEngineRPM = 7000f;
    public int CurrentGear;
    public float frontBrakePower;
    public WheelCollider coll_rearWheel = null!;
    public WheelCollider coll_frontWheel = null!;
}

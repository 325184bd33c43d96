using Engine.Physics;

namespace Game.Feedback;

/// <summary>Engine and skid sound of the older rig: reads the package's own bike (<see cref="package_bike"/>) and the hub "gameScenario".</summary>
public sealed class bike_sound : EngineSoundBehaviour<package_bike>
{
    protected override string HubName => SceneNames.FirstHub;
    protected override string WorkSoundLine => "playEngineWorkSound 1";
    protected override float EngineRpm => package_bike.EngineRPM;
    protected override float BikeSpeed => package_bike.bikeSpeed;
    protected override float MaxEngineRpm(package_bike bike) => bike.MaxEngineRPM;
    protected override int Gear(package_bike bike) => bike.CurrentGear;
    protected override float FrontBrakePower(package_bike bike) => bike.frontBrakePower;
    protected override WheelCollider RearWheel(package_bike bike) => bike.coll_rearWheel;
    protected override WheelCollider FrontWheel(package_bike bike) => bike.coll_frontWheel;
}

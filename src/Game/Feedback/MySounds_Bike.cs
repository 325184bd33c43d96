using Game.Bike;

namespace Game.Feedback;

/// <summary>Engine and skid sound of the first rig: reads <see cref="MyBike"/> and the hub "gameScenario".</summary>
public sealed class MySounds_Bike : BikeEngineSound<MyBike>
{
    protected override string HubName => SceneNames.FirstHub;
    protected override string WorkSoundLine => "playEngineWorkSound 2";
    protected override float EngineRpm => MyBike.EngineRPM;
    protected override float BikeSpeed => MyBike.bikeSpeed;
}

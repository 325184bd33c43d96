using Game.Bike;

namespace Game.Feedback;

/// <summary>A second engine sound for the second rig: reads <see cref="MyBike1"/> and the hub "gameScenario1".</summary>
public sealed class MySounds_Bike2 : BikeEngineSound<MyBike1>
{
    protected override string HubName => SceneNames.SecondHub;
    protected override string WorkSoundLine => "playEngineWorkSound 3";
    protected override float EngineRpm => MyBike1.EngineRPM;
    protected override float BikeSpeed => MyBike1.bikeSpeed;
}

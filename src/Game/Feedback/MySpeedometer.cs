using Game.Bike;

namespace Game.Feedback;

/// <summary>The first rig's speed and rev dials (rig "rigid_bike", values of <see cref="MyBike"/>).</summary>
public sealed class MySpeedometer : DialSpeedometer
{
    protected override string RigName => SceneNames.FirstRig;
    protected override string SettingsLine => "SetSpeedometerSettings 1";
    protected override float SharedSpeed => MyBike.bikeSpeed;
    protected override float SharedRpm => MyBike.EngineRPM;
}

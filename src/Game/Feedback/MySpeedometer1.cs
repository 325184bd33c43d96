using Game.Bike;

namespace Game.Feedback;

/// <summary>The second rig's speed and rev dials (rig "rigid_bike1", values of <see cref="MyBike1"/>).</summary>
public sealed class MySpeedometer1 : DialSpeedometer
{
    protected override string RigName => SceneNames.SecondRig;
    protected override string SettingsLine => "SetSpeedometerSettings 2";
    protected override float SharedSpeed => MyBike1.bikeSpeed;
    protected override float SharedRpm => MyBike1.EngineRPM;
}

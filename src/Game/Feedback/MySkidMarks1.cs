using Game.Bike;

namespace Game.Feedback;

/// <summary>Skid marks of the second rig, following its <see cref="MyBike1"/>.</summary>
public sealed class MySkidMarks1 : SkidMarkTrail<MyBike1>
{
    protected override float SharedBikeSpeed => MyBike1.bikeSpeed;
}

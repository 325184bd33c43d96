using Game.Bike;

namespace Game.Feedback;

/// <summary>Skid marks of the first rig, following its <see cref="MyBike"/>.</summary>
public sealed class MySkidMarks : SkidMarkTrail<MyBike>
{
    protected override float SharedBikeSpeed => MyBike.bikeSpeed;
}

using Engine.Physics;
using Game.Bike;

namespace Game.Feedback;

/// <summary>The sound family's part for the game's own bikes, whose values live on <see cref="BikeBehaviour"/>.</summary>
public abstract class BikeEngineSound<TBike> : EngineSoundBehaviour<TBike> where TBike : BikeBehaviour
{
    protected override float MaxEngineRpm(TBike bike) => bike.MaxEngineRPM;
    protected override int Gear(TBike bike) => bike.CurrentGear;
    protected override float FrontBrakePower(TBike bike) => bike.frontBrakePower;
    protected override WheelCollider RearWheel(TBike bike) => bike.coll_rearWheel;
    protected override WheelCollider FrontWheel(TBike bike) => bike.coll_frontWheel;
}

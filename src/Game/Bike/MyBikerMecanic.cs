namespace Game.Bike;

/// <summary>
/// The first rig's rider (hub "gameScenario", rig "rigid_bike"), the one the player rides: thrown off as a ragdoll
/// posed like the rider when the bike crashes, like the second rig's rider, when the rig gives it a ragdoll template.
/// </summary>
public sealed class MyBikerMecanic : BikerMecanicBase<MyBike>
{
    protected override string HubName => SceneNames.FirstHub;
    protected override string RigName => SceneNames.FirstRig;
    protected override float BikeSpeed => MyBike.bikeSpeed;
    protected override bool BikeReverseOn => MyBike.isReverseOn;

    public override void createRagDoll()
    {
        if (ragdollLaunched) return;
        // A crash the player cannot see is no crash: the ridden rig's rider comes off too.
        if (ragDoll != null) ThrowOff();
        ragdollLaunched = true;
    }
}

namespace Game.Bike;

/// <summary>The first rig's rider (hub "gameScenario", rig "rigid_bike"): records a crash and stays on the bike.</summary>
public sealed class MyBikerMecanic : BikerMecanicBase<MyBike>
{
    protected override string HubName => SceneNames.FirstHub;
    protected override string RigName => SceneNames.FirstRig;
    protected override float BikeSpeed => MyBike.bikeSpeed;
    protected override bool BikeReverseOn => MyBike.isReverseOn;

    public override void createRagDoll()
    {
        if (ragdollLaunched) return;
        ragdollLaunched = true;
    }
}

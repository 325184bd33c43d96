using System.Numerics;
using Engine.Core;

namespace Game.Bike;

/// <summary>
/// The second rig's rider (hub "gameScenario1", rig "rigid_bike1"): looks at a point of interest when near it, and is
/// thrown off as a ragdoll posed like the rider when the bike crashes.
/// </summary>
public sealed class MyBikerMecanic1 : BikerMecanicBase<MyBike1>
{
    /// <summary>Point of interest the head turns to within <see cref="distanceToPoi"/> metres.</summary>
    public Transform? poi01;
    public float distanceToPoi;

    protected override string HubName => SceneNames.SecondHub;
    protected override string RigName => SceneNames.SecondRig;
    protected override float BikeSpeed => MyBike1.bikeSpeed;
    protected override bool BikeReverseOn => MyBike1.isReverseOn;

    protected override void ChooseLookPoint()
    {
        if (poi01 != null && poi01.SceneObject.Exists && distanceToPoi > Vector3.Distance(Transform.Position, poi01.Position))
            lookPoint = poi01;
        else
            lookPoint = camPoint;
    }

    public override void createRagDoll()
    {
        if (ragdollLaunched) return;
        ThrowOff();
        ragdollLaunched = true;
    }
}

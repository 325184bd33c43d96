using Engine.Core;

namespace Game.Bike;

/// <summary>Lights a rig's brake-light objects while its hub brakes (front brake or rear brake held).</summary>
public sealed class BikeBrakeLights : Component
{
    public string HubName = SceneNames.FirstHub;
    public SceneObject? Lamp;
    public SceneObject? Glow;

    [NonSerialized] controlHub? hub;

    protected override void OnStart() => hub = Game.Input.HubLookup.Find(HubName, this);

    protected override void OnUpdate()
    {
        if (hub == null) return;
        bool braking = hub.Braking;
        Lamp?.SetActive(braking);
        Glow?.SetActive(braking);
    }
}

using Engine.Core;
using Engine.Physics;
using Game.Bike;

namespace Game.Course.Restart;

/// <summary>A cone that the rider touches: its panel shows and the first rig's hub gets a hard brake (-0.95).</summary>
public sealed class ColisionCono : Component
{
    public const float Brake = -0.95f;

    [NonSerialized] SceneObject? ctrlHub;
    [NonSerialized] controlHub? outsideControls;
    /// <summary>The panel shown on a cone hit.</summary>
    public SceneObject? PanelColision;

    protected override void OnStart()
    {
        ctrlHub = SceneObject.Find(SceneNames.FirstHub);
        outsideControls = ctrlHub?.GetComponent<controlHub>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag != SceneTags.Player) return;
        PanelColision?.SetActive(true);
        // Stays until the controls write the throttle again on their next press or release.
        if (outsideControls != null) outsideControls.Vertical = Brake;
    }
}

using Engine.Core;
using Game.Bike;

namespace Game.Input;

/// <summary>
/// Hold button for the hub's throttle/brake axis (<c>Vertical</c>); it also lights the brake lights
/// "LuzTraseraOn" and "LuzTraseraLUZ" whenever the hub brakes (front or rear, whoever wrote it), by the same rule
/// as the rig's own brake lights, so the two never disagree.
/// </summary>
public sealed class AxisTouchButton : HubAxisButton
{
    public SceneObject? LuzTraseraOn;
    public SceneObject? LuzTraseraOn2;

    public AxisTouchButton() : base("Vertical") { }

    protected override void Write(controlHub hub, float value) => hub.Vertical = value;

    protected override void OnStart()
    {
        base.OnStart();
        LuzTraseraOn = FindLight(SceneNames.BrakeLamp);
        LuzTraseraOn2 = FindLight(SceneNames.BrakeGlow);
    }

    protected override void OnUpdate()
    {
        var hub = outsideControls;
        if (hub == null) return;
        bool braking = hub.Braking;
        LuzTraseraOn?.SetActive(braking);
        LuzTraseraOn2?.SetActive(braking);
    }

    // A light that starts switched off is inactive and so invisible to the usual lookup.
    static SceneObject? FindLight(string name)
    {
        var active = SceneObject.Find(name);
        if (active != null) return active;
        foreach (var o in Runtime.Current.AllObjects)
            if (!o.IsDestroyed && !o.IsTemplate && o.Name == name) return o;
        return null;
    }
}

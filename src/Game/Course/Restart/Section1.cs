using Engine.Core;
using Engine.Physics;

namespace Game.Course.Restart;

/// <summary>A zone that shows its fences only while the bike is inside it.</summary>
public sealed class Section1 : Component
{
    public SceneObject? Vallas;
    /// <summary>1 while the bike is inside.</summary>
    public int Cerca;

    protected override void OnStart() => Cerca = 0;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag == SceneTags.MotoMeta) Cerca = 1;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Tag == SceneTags.MotoMeta) Cerca = 0;
    }

    protected override void OnUpdate()
    {
        if (Vallas == null) return;
        if (Cerca == 0) Vallas.SetActive(false);
        else if (Cerca == 1) Vallas.SetActive(true);
    }
}

using Engine.Core;
using Engine.Physics;

namespace Game.Course.Circuit;

/// <summary>
/// An intermediate gate of a circuit: when the bike's finish collider (tag "Moto_Meta") passes, the gate hides itself
/// and shows the next one.
/// </summary>
/// <remarks>Scene: a trigger collider on the gate; <see cref="present"/> is this gate's object, <see cref="future"/> the next gate.</remarks>
public sealed class Checkpoint : Component
{
    public SceneObject? present;
    public SceneObject? future;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(SceneTags.MotoMeta)) return;
        present?.SetActive(false);
        future?.SetActive(true);
    }
}

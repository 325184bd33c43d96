using Engine.Core;

namespace Game.Scenery;

/// <summary>Hides a finished countdown a moment after it has reached 0, so the last 0 does not stay on screen.</summary>
public sealed class HideWhenDone : Component
{
    public Timer? Timer;
    public SceneObject? Target;
    public float Linger = 1f;
    [NonSerialized] float done;

    protected override void OnUpdate()
    {
        if (Timer == null || Target == null || Timer.time > 0f) return;
        done += Time.DeltaTime;
        if (done >= Linger) Target.SetActive(false);
    }
}

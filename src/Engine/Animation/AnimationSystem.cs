using Engine.Core;

namespace Engine.Animation;

/// <summary>Runs the legacy animations and the animators (poses, then the IK pass) after per-frame handlers and routines.</summary>
public sealed class AnimationSystem : IEngineSystem
{
    readonly List<LegacyAnimation> legacy = new();
    readonly List<Animator> animators = new();

    public IReadOnlyList<Animator> Animators => animators;

    internal void Add(LegacyAnimation a) { if (!legacy.Contains(a)) legacy.Add(a); }
    internal void Add(Animator a) { if (!animators.Contains(a)) animators.Add(a); }

    public void AnimationPass(float dt)
    {
        // Index loops: animation events and IK handlers may create or destroy objects.
        for (int i = 0; i < legacy.Count; i++)
        {
            var a = legacy[i];
            if (!a.IsActiveAndEnabled) continue;
            try { a.Advance(dt); }
            catch (Exception ex) { DebugLog.Exception(ex, $"animation of {a}"); }
        }
        for (int i = 0; i < animators.Count; i++)
        {
            var a = animators[i];
            if (!a.IsActiveAndEnabled) continue;
            try { a.Evaluate(dt); }
            catch (Exception ex) { DebugLog.Exception(ex, $"animator of {a}"); }
        }
    }

    public void ComponentRemoved(Component c)
    {
        if (c is Animator a) animators.Remove(a);
        else if (c is LegacyAnimation l) legacy.Remove(l);
    }

    public void SceneUnloading()
    {
        legacy.RemoveAll(static a => a.IsDestroyed);
        animators.RemoveAll(static a => a.IsDestroyed);
    }
}

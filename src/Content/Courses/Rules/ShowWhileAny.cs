using Engine.Core;

namespace Content.Courses.Rules;

/// <summary>
/// Shows <see cref="Target"/> while any of <see cref="Watched"/> is shown: the shared frame of a panel follows the
/// panel of whichever course has it up.
/// </summary>
public sealed class ShowWhileAny : Component
{
    public SceneObject? Target;
    public SceneObject?[] Watched = [];

    protected override void OnLateUpdate()
    {
        if (Target == null) return;
        bool any = false;
        foreach (var o in Watched)
            if (o != null && o.ActiveInHierarchy) { any = true; break; }
        if (Target.ActiveSelf != any) Target.SetActive(any);
    }
}

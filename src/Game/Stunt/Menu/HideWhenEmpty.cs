using Engine.Core;

namespace Game.Stunt.Menu;

/// <summary>Hides a heading once every object it heads is hidden (the deals' title after the last deal is taken).</summary>
public sealed class HideWhenEmpty : Component
{
    public SceneObject? Target;
    public SceneObject?[] Watched = [];

    protected override void OnUpdate()
    {
        if (Target == null) return;
        bool any = false;
        foreach (var o in Watched) any |= o != null && !o.IsDestroyed && o.ActiveSelf;
        // The heading may be this object itself: then only its children are switched.
        if (Target == SceneObject)
        {
            for (int i = 0; i < Transform.ChildCount; i++)
            {
                var child = Transform.GetChild(i).SceneObject;
                if (Array.IndexOf(Watched, child) < 0 && child.ActiveSelf != any) child.SetActive(any);
            }
        }
        else if (Target.ActiveSelf != any) Target.SetActive(any);
    }
}

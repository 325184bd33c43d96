using Engine.Core;
using Engine.UI;

namespace Content.Menus;

/// <summary>Shows an object while an image is switched on (a badge's text that belongs with its picture).</summary>
public sealed class FollowImage : Component
{
    public Image? Source;
    public SceneObject? Target;

    protected override void OnUpdate()
    {
        if (Source != null && Target != null && Target.ActiveSelf != Source.Enabled) Target.SetActive(Source.Enabled);
    }
}

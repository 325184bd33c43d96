using Engine.Core;
using Engine.UI;

namespace Content.Menus;

/// <summary>Shows a padlock on a button while it cannot be used, and dims its caption.</summary>
public sealed class LockBadge : Component
{
    public Button? Button;
    public SceneObject? Padlock;
    public SceneObject? Caption;

    protected override void OnUpdate()
    {
        if (Button == null) return;
        bool locked = !Button.Interactable;
        Padlock?.SetActive(locked);
        Caption?.SetActive(!locked);
    }
}

using Engine.Core;
using Engine.UI;

namespace Game.Stunt.Menu;

/// <summary>Shows a padlock on a level button while the button is locked.</summary>
public sealed class LevelLockMark : Component
{
    public SceneObject? Lock;
    public int Level;
    [NonSerialized] Button? button;

    protected override void OnUpdate()
    {
        button ??= GetComponent<Button>();
        if (button == null || Lock == null) return;
        bool locked = !button.Interactable;
        if (Lock.ActiveSelf != locked) Lock.SetActive(locked);
    }
}

using Engine.Core;
using Engine.UI;

namespace Content.Menus;

/// <summary>
/// A button under a panel that covers it (a bike's choose button under its purchase panel): usable only while the
/// cover is gone, so the keyboard cannot reach what the mouse cannot.
/// </summary>
public sealed class CoveredButton : Component
{
    public Button? Button;
    public SceneObject? Cover;

    protected override void OnUpdate()
    {
        if (Button != null) Button.Interactable = Cover == null || !Cover.ActiveSelf;
    }
}

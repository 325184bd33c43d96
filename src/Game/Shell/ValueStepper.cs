using Engine.Core;
using Engine.UI;

namespace Game.Shell;

/// <summary>
/// A settings row with a less and a more button: while the keyboard's focus is on either, Left and Right click
/// them (stepping the value) instead of moving the focus; Up and Down still leave the row.
/// </summary>
public sealed class ValueStepper : Component
{
    public Button? Less;
    public Button? More;

    /// <summary>Clicks the button that way if it can be used; false when the row has none there.</summary>
    public bool Step(int direction, out Button? clicked)
    {
        clicked = direction < 0 ? Less : More;
        if (clicked == null || !clicked.IsActiveAndEnabled || !clicked.Interactable) return false;
        clicked.Click();
        return true;
    }
}

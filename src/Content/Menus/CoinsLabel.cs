using System.Globalization;
using Engine.Core;
using Engine.UI;
using Game.Progress;

namespace Content.Menus;

/// <summary>Shows the stored coin balance; the text is rebuilt only when the balance changes.</summary>
public sealed class CoinsLabel : Component
{
    public Label? Target;
    [NonSerialized] int shown = int.MinValue;

    protected override void OnUpdate()
    {
        int coins = SavedKeys.Coins.Read();
        if (coins == shown || Target == null) return;
        shown = coins;
        Target.Text = coins.ToString(CultureInfo.InvariantCulture);
    }
}

using Engine.Core;
using Engine.UI;

namespace Game.Progress;

/// <summary>
/// The coin wallet of the menu scenes: shows the bike game's balance on its label and offers the add, subtract,
/// save and refresh operations that buttons and the video hook call. The stored balance is the only one: every
/// operation goes through <see cref="CoinBalance"/>, and the copy and the label follow the store every frame, so
/// changes made by any other component show at once and nothing is lost by leaving without saving.
/// </summary>
public sealed class MagicCoins : Component
{
    /// <summary>The balance as last read from the store.</summary>
    public int coins;
    public Label? coinsText;
    /// <summary>Raised above 0 before the first frame; kept for scenes that set it.</summary>
    public float Timer;

    [NonSerialized] NumberLabel shown;

    protected override void OnStart()
    {
        Refresh();
        Timer += Time.DeltaTime;
    }

    protected override void OnUpdate() => Refresh();

    public void inicio() => Refresh();

    /// <summary>Called by the video hook after a reward.</summary>
    public void Actualizar() => Refresh();

    public void addCoins(int coinsToAdd)
    {
        coins = CoinBalance.Add(coinsToAdd);
        shown.Show(coinsText, coins);
    }

    public void subtractCoins(int coinsToSubtract)
    {
        if (!CoinBalance.TrySpend(coinsToSubtract, out coins)) DebugLog.Log("Ya no tengo coins ptabida");
        shown.Show(coinsText, coins);
    }

    /// <summary>Every change is stored as it is made; this only brings the copy back in step with the store.</summary>
    public void SaveCoins(string SaveCoins) => Refresh();

    public void ganarcoins() => Refresh();

    void Refresh()
    {
        coins = CoinBalance.Stored;
        shown.Show(coinsText, coins);
    }
}

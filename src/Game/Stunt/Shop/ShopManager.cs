/*
 * Passes the garage's button calls on to the current Shop, doing nothing while there is none, and
 * shows the stored balance when UpdateCoin is called.
 */
using System.Globalization;
using Engine.Core;
using Engine.UI;
using Game.Progress;

namespace Game.Stunt.Shop;

/// <summary>The garage's buttons, forwarded to the shop, and a balance label of its own.</summary>
public sealed class ShopManager : Component
{
    public Label? CoinText;
    public int Coins;

    public static ShopManager? instance;

    protected override void OnStart() => instance = this;

    protected override void OnDestroyed()
    {
        // A later instance that has already taken the field keeps it.
        if (instance == this) instance = null;
    }

    public void NextCar() => Shop.Instance?.NextCar();
    public void PreviousCar() => Shop.Instance?.PreviousCar();
    public void SelectCar() => Shop.Instance?.SelectCar();

    public void UpdateCoin()
    {
        Coins = SavedKeys.Cash.Read();
        // A balance of 12500 shows as 12,500 whatever the device's culture.
        if (CoinText != null) CoinText.Text = Coins.ToString("n0", CultureInfo.InvariantCulture);
    }
}

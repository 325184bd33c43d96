using Engine.Core;
using Engine.UI;

namespace Game.Progress.Garage;

/// <summary>
/// Buying one of the bikes 1..3 with coins: the buy button is usable while the stored balance covers the price, a
/// purchase marks the bike owned and takes the price from the balance as stored at that moment, and the purchase
/// panel goes once the bike is owned. Each numbered class supplies its bike's number.
/// </summary>
/// <remarks>
/// The price is taken and stored at once (not 0.1 s later): a second purchase made within the delay would
/// otherwise be checked against a balance that still held the first one's coins.
/// </remarks>
public abstract class BikePurchase : Component
{
    /// <summary>The buy button.</summary>
    public Button? BMoto;
    /// <summary>The balance as last read from the store.</summary>
    public int coins;
    /// <summary>The price, set with the scene.</summary>
    public int MotoCuesta;
    /// <summary>Copy of the bike's owned flag.</summary>
    public int MotoComprada;
    /// <summary>The purchase panel, hidden once the bike is owned.</summary>
    public SceneObject? PanelMoto;
    /// <summary>Always 0: the balance is stored as the purchase is made.</summary>
    public int intGuardar;
    public float floatGuardar;

    protected abstract int Number { get; }

    IntKey Owned => SavedKeys.MotoComprada(Number);

    protected override void OnStart()
    {
        coins = CoinBalance.Stored;
        MotoComprada = Owned.Read();
    }

    protected override void OnUpdate()
    {
        MotoComprada = Owned.Read();
        // Other components change the balance too (another purchase, a video): the button follows the stored one.
        coins = CoinBalance.Stored;
        if (BMoto != null) BMoto.Interactable = coins >= MotoCuesta && MotoComprada != 1;
        if (MotoComprada == 1) PanelMoto?.SetActive(false);
    }

    /// <summary>Buys the bike if the stored balance covers the price; a bike already owned is not paid for again.</summary>
    protected void Buy()
    {
        if (Owned.Read() == 1) return;
        if (!CoinBalance.TrySpend(MotoCuesta, out coins))
        {
            DebugLog.Log($"Moto{Number}: {coins} coins do not cover the price {MotoCuesta}");
            return;
        }
        MotoComprada = 1;
        Owned.Write(1);
    }
}

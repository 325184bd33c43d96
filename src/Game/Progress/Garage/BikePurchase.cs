using Engine.Core;
using Engine.UI;

namespace Game.Progress.Garage;

/// <summary>
/// Buying one of the bikes 1..3 with coins: the buy button is usable while the balance covers the price, a
/// purchase marks the bike owned at once and stores the new balance 0.1 s later, and the purchase panel goes
/// once the bike is owned. Each numbered class supplies its bike's number.
/// </summary>
public abstract class BikePurchase : Component
{
    /// <summary>The buy button.</summary>
    public Button? BMoto;
    /// <summary>The component's copy of "coins", taken again before every purchase.</summary>
    public int coins;
    /// <summary>The price, set with the scene.</summary>
    public int MotoCuesta;
    /// <summary>Copy of the bike's owned flag.</summary>
    public int MotoComprada;
    /// <summary>The purchase panel, hidden once the bike is owned.</summary>
    public SceneObject? PanelMoto;
    public int intGuardar;
    public float floatGuardar;

    public const float SaveDelay = 0.1f;

    protected abstract int Number { get; }

    IntKey Owned => SavedKeys.MotoComprada(Number);

    protected override void OnStart()
    {
        coins = SavedKeys.Coins.Read();
        MotoComprada = Owned.Read();
    }

    protected override void OnUpdate()
    {
        MotoComprada = Owned.Read();
        // Other components change the balance too (another purchase, a video): the button follows the stored one.
        if (intGuardar == 0) coins = SavedKeys.Coins.Read();
        if (BMoto != null) BMoto.Interactable = coins >= MotoCuesta;
        if (MotoComprada == 1) PanelMoto?.SetActive(false);
        if (intGuardar == 1)
        {
            floatGuardar += Time.DeltaTime;
            if (floatGuardar >= SaveDelay) StoreCoins();
        }
    }

    /// <summary>Buys the bike: owned at once, the price taken from the balance read just before, stored 0.1 s later.</summary>
    protected void Buy()
    {
        if (intGuardar == 1) StoreCoins();
        coins = SavedKeys.Coins.Read();
        if (coins < MotoCuesta)
        {
            DebugLog.Log($"Moto{Number}: {coins} coins do not cover the price {MotoCuesta}");
            return;
        }
        MotoComprada = 1;
        Owned.Write(1);
        coins -= MotoCuesta;
        intGuardar = 1;
        floatGuardar = 0f;
    }

    // A balance still waiting when the scene goes, the app pauses or quits is stored then.
    protected override void OnDestroyed() { if (intGuardar == 1) StoreCoins(); }
    protected override void OnPause() { if (intGuardar == 1) StoreCoins(); }
    protected override void OnQuit() { if (intGuardar == 1) StoreCoins(); }

    void StoreCoins()
    {
        SavedKeys.Coins.Write(coins);
        intGuardar = 0;
        floatGuardar = 0f;
    }
}

using System.Globalization;
using Engine.App;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Game.Progress;
using Game.Stunt.Menu;
using Game.Stunt.Services;

namespace Game.Stunt.Shop;

/// <summary>
/// The vehicle shop of the garage: one vehicle on show at a time with its name and price, bought with diamonds,
/// selected when owned, or had for a rewarded video. Ownership is "UnlockCar" + index, the choice "SelectedCar".
/// </summary>
public sealed class Shop : Component
{
    /// <summary>Parent of the display models, one child per vehicle in index order.</summary>
    public Transform? Cars;
    public SceneObject[] Vehicales = [];
    public int CurrentIndex;
    public int[] CarPrices = [];
    /// <summary>Display names, or keys of the text table.</summary>
    public string[] CarNames = [];
    public Label? ShopText;
    public Label? CarNameText;
    public int totalCars;
    /// <summary>Buy or select; its first child carries its label.</summary>
    public Button? SelectButton;
    public Button? RewardButton;
    public int Coins;
    public Label? CoinText;

    public static Shop? Instance;

    // The select button's texts (keys of the text table: "已选中", "选择", "购买" in Chinese).
    public const string SelectedKey = "shop_selected", SelectKey = "shop_select", BuyKey = "shop_buy";

    /// <summary>The state the vehicle on show is in, as the buttons show it.</summary>
    public enum Offer { OwnedAndSelected, Owned, Affordable, TooDear }

    /// <summary>The state last shown (tools and tests).</summary>
    public Offer Shown { get; private set; }

    protected override void OnCreate()
    {
        Instance = this;
        RefreshCars();
    }

    protected override void OnDestroyed()
    {
        if (Instance == this) Instance = null;
    }

    public void RefreshCars()
    {
        SavedKeys.UnlockCar(CurrentIndex).Write(1);
        CurrentIndex = SavedKeys.ReadCurrentIndex();
        Vehicales = new SceneObject[Cars?.ChildCount ?? 0];
        UpdatePrices();
    }

    protected override void OnStart()
    {
        Coins = SavedKeys.Cash.Read();
        if (CoinText != null) CoinText.Text = Coins.ToString("n0", CultureInfo.InvariantCulture);
        UpdatePrices();
        totalCars = CarNames.Length;
        if (SavedKeys.AddCar.Read() == 1)
        {
            RewardCar_panel();
            SavedKeys.AddCar.Write(0);
        }
    }

    /// <summary>Shows the vehicle at <see cref="CurrentIndex"/> alone, with its name, price and the buttons of its state.</summary>
    public void UpdatePrices()
    {
        if (Cars == null) return;
        // A stored index outside the list shows the first vehicle rather than none.
        if (CurrentIndex < 0 || CurrentIndex >= Vehicales.Length) CurrentIndex = 0;
        for (int i = 0; i < Vehicales.Length; i++)
        {
            if (i >= Cars.ChildCount) break;
            Vehicales[i] = Cars.GetChild(i).SceneObject;
            if (i != CurrentIndex) Vehicales[i].SetActive(false);
        }
        if (Vehicales.Length == 0) return;
        int c = CurrentIndex;
        Vehicales[c]?.SetActive(true);
        if (CarNameText != null && c < CarNames.Length) LocalizedText.Show(CarNameText, CarNames[c]);
        int price = c < CarPrices.Length ? CarPrices[c] : 0;
        bool owned = SavedKeys.UnlockCar(c).Read() != 0;
        if (owned && SavedKeys.SelectedCar.Read() == c) Shown = Offer.OwnedAndSelected;
        else if (owned) Shown = Offer.Owned;
        else Shown = SavedKeys.Cash.Read() >= price ? Offer.Affordable : Offer.TooDear;

        switch (Shown)
        {
            case Offer.OwnedAndSelected:
                SetLabel(SelectedKey);
                if (ShopText != null) { ShopText.SceneObject.SetActive(true); ShopText.Text = ""; }
                Buttons(select: true);
                break;
            case Offer.Owned:
                SetLabel(SelectKey);
                if (ShopText != null) ShopText.Text = "";
                Buttons(select: true);
                break;
            case Offer.Affordable:
                SetLabel(BuyKey);
                ShowPrice(price);
                Buttons(select: true);
                break;
            default:
                ShowPrice(price);
                Buttons(select: false);
                break;
        }
    }

    void ShowPrice(int price)
    {
        if (ShopText == null) return;
        ShopText.SceneObject.SetActive(true);
        ShopText.Text = price.ToString(CultureInfo.InvariantCulture);
    }

    void Buttons(bool select)
    {
        SelectButton?.SceneObject.SetActive(select);
        RewardButton?.SceneObject.SetActive(!select);
    }

    void SetLabel(string key)
    {
        if (SelectButton == null || SelectButton.Transform.ChildCount == 0) return;
        var label = SelectButton.Transform.GetChild(0).SceneObject.GetComponent<Label>();
        if (label != null) LocalizedText.Show(label, key);
    }

    static void Haptic(HapticKind kind) => Brumm.Instance?.AddHaptic(kind);

    public void NextCar()
    {
        if (Vehicales.Length == 0) return;
        CurrentIndex = CurrentIndex >= Vehicales.Length - 1 ? 0 : CurrentIndex + 1;
        DebugLog.Log(CurrentIndex);
        UpdatePrices();
        Haptic(HapticKind.MediumImpact);
    }

    public void PreviousCar()
    {
        if (Vehicales.Length == 0) return;
        CurrentIndex = CurrentIndex <= 0 ? Vehicales.Length - 1 : CurrentIndex - 1;
        UpdatePrices();
        Haptic(HapticKind.MediumImpact);
    }

    /// <summary>Selects the vehicle on show when owned, else buys it when the balance allows.</summary>
    public void SelectCar()
    {
        int c = CurrentIndex;
        if (SavedKeys.UnlockCar(c).Read() != 0)
        {
            DebugLog.Log("Car Aleady Unlocked");
            SavedKeys.UnlockCar(c).Write(1);
            SavedKeys.SelectedCar.Write(c);
            UpdatePrices();
            Haptic(HapticKind.Selection);
            return;
        }
        int price = c < CarPrices.Length ? CarPrices[c] : 0;
        Coins = SavedKeys.Cash.Read();
        if (Coins < price)
        {
            Haptic(HapticKind.Failure);
            DebugLog.Log("You don't have enough coins");
            return;
        }
        Haptic(HapticKind.Success);
        DebugLog.Log(Coins);
        Coins -= price;
        DebugLog.Log(Coins);
        SavedKeys.Cash.Write(Coins);
        Coins = SavedKeys.Cash.Read();
        DebugLog.Log(Coins);
        UIManager.Instance?.updateCoin();
        SavedKeys.UnlockCar(c).Write(1);
        SavedKeys.SelectedCar.Write(c);
        UpdatePrices();
    }

    /// <summary>The vehicle on show when the rewarded video completes is owned and selected.</summary>
    public void RewardCar() => ChannelService.ShowRewardedVideo(GrantShown);

    void GrantShown()
    {
        if (IsDestroyed) return;
        SavedKeys.UnlockCar(CurrentIndex).Write(1);
        SavedKeys.SelectedCar.Write(CurrentIndex);
        UpdatePrices();
    }

    public void RewardCar_panel()
    {
        GrantShown();
        if (AreAllCarsUnlocked()) DebugLog.Log("所有车辆都已解锁！");
    }

    public bool AreAllCarsUnlocked()
    {
        for (int i = 0; i < totalCars; i++)
            if (SavedKeys.UnlockCar(i).Read() == 0) return false;
        return true;
    }
}

/*
 * Assembles the scene that menu tests act on and offers short properties for reading what a player
 * would see. The constructor works in a fixed order: it resets the runtime and static services,
 * runs the caller's beforeBuild, builds the interface and its managers, and ends with one frame so
 * that they have started. After that a test calls the public parts and uses Frame to let changes
 * take effect. The state behind it is process-wide, so two fixtures must not be alive at once, and
 * Dispose clears up.
 */
using System.Numerics;
using Engine.App;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Storage;
using Engine.UI;
using Game.Stunt.Menu;
using Game.Stunt.Services;
using CarShop = Game.Stunt.Shop.Shop;

namespace Game.Tests.Stunt;

/// <summary>
/// A small stunt menu on a fresh engine and an empty store: a level list of <c>levels</c> buttons, a shop over four
/// vehicles (prices 0, 300, 600, 1000), the menu's panels and instant rewarded videos.
/// </summary>
sealed class MenuFixture : IDisposable
{
    /// <summary>
    /// The index is the vehicle number. The length also sets how many cars the constructor creates,
    /// and it has to stay in step with the four names given to the shop.
    /// </summary>
    public static readonly int[] Prices = [0, 300, 600, 1000];
    public readonly Runtime Runtime;
    public readonly UIManager Menu;
    public readonly LevelManager Levels;
    public readonly CarShop Shop;
    public readonly SceneObject[] Buttons;
    /// <summary>
    /// Two separate textures let a test tell by reference whether a level button shows the locked
    /// or the open picture.
    /// </summary>
    public readonly Texture2D Locked = new(1, 1, "locked"), Open = new(1, 1, "open");

    /// <summary>
    /// beforeBuild runs when the store is already empty but no component exists yet. That makes it
    /// the place to write saved progress which the managers should find when they start.
    /// </summary>
    public MenuFixture(int levels = 4, Action? beforeBuild = null)
    {
        Runtime = Runtime.Reset();
        PreferenceStore.Current = new PreferenceStore(null);
        ChannelService.Reset();
        ChannelService.InstantVideos = true;
        Resources.RegisterText(LocalizationManager.TablePath, "shop_selected=已选中=Selected\nshop_select=选择=Select\nshop_buy=购买=Buy\ntoast_new_level=恭喜获得新关卡=New level!\ntoast_2000=恭喜获得2000钻石=2000!\n");
        LocalizationManager.Forget();
        // Fixes the language, so the texts come from the middle column: shop_selected reads 已选中
        // whatever the channel name is.
        Game.Progress.SavedKeys.Lang.Write("zh");
        // These are static, so the new components would otherwise meet instances left by the test
        // before.
        UIManager.Instance = null; LevelManager.Instance = null; CarShop.Instance = null; PopMgr.Instance = null;
        beforeBuild?.Invoke();

        var canvas = UiBuilder.Canvas("Canvas");
        var grid = UiBuilder.Panel(canvas, "Grid", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        Buttons = new SceneObject[levels];
        for (int i = 0; i < levels; i++)
        {
            // Names count from 1 while the array counts from 0, so Buttons[0] is "Level_1". The
            // "?" stands until something writes a real caption.
            var b = UiBuilder.Button(grid, "Level_" + (i + 1), UiAnchor.BottomLeft.WithPivot(0, 0), new Vector2(i * 100, 0), new Vector2(90, 90), "?");
            b.SceneObject.AddComponent<LevelBtn>();
            Buttons[i] = b.SceneObject;
        }
        var logic = new SceneObject("Logic");
        Menu = logic.AddComponent<UIManager>();
        // This label and the loading panel are set after the component is added, which works
        // because the first frame runs only at the end of the constructor.
        Menu.CoinText = UiBuilder.Label(canvas, "Coins", UiAnchor.Top, Vector2.Zero, new Vector2(100, 40), "");
        Menu.LoadingPanel = new SceneObject("Loading");
        Menu.LoadingPanel.SetActive(false);
        Levels = (LevelManager)logic.AddComponent(new LevelManager { Levels = Buttons, Locked = Locked, UnLocked = Open });

        var cars = new SceneObject("Cars");
        // The shop gets only the parent transform, so the order in which the children are created
        // ties car_2, for example, to the price 600.
        for (int i = 0; i < Prices.Length; i++) new SceneObject("car_" + i, cars.Transform);
        var select = UiBuilder.Button(canvas, "Select", UiAnchor.Center, Vector2.Zero, new Vector2(200, 60), "x");
        var reward = UiBuilder.Button(canvas, "Reward", UiAnchor.Center, new Vector2(0, -80), new Vector2(200, 60), "video");
        // The price label starts as "keep", so a test can tell a text that was left alone from one
        // that was rewritten or emptied.
        Shop = (CarShop)new SceneObject("Shop").AddComponent(new CarShop
        {
            Cars = cars.Transform, CarPrices = Prices, CarNames = ["a", "b", "c", "d"],
            ShopText = UiBuilder.Label(canvas, "Price", UiAnchor.Center, new Vector2(0, 80), new Vector2(100, 40), "keep"),
            CarNameText = UiBuilder.Label(canvas, "Name", UiAnchor.Center, new Vector2(0, 120), new Vector2(100, 40), ""),
            SelectButton = select, RewardButton = reward,
        });
        Frame();
    }

    public void Frame(int n = 1)
    {
        for (int i = 0; i < n; i++) Runtime.Frame(1 / 60f);
    }

    /// <summary>
    /// The caption is read from the button's first child, so this depends on UiBuilder.Button
    /// placing its label there.
    /// </summary>
    public string SelectLabel => Shop.SelectButton!.Transform.GetChild(0).SceneObject.GetComponent<Label>()!.Text;
    public bool SelectShown => Shop.SelectButton!.SceneObject.ActiveSelf;
    public bool RewardShown => Shop.RewardButton!.SceneObject.ActiveSelf;
    public string PriceText => Shop.ShopText!.Text;
    public Label NumberOf(int i) => Buttons[i].GetComponentInChildren<Label>(true)!;

    public void Dispose()
    {
        ChannelService.Reset();
        // Switched off again so that later tests get videos that stay open until they are watched
        // or skipped.
        ChannelService.InstantVideos = false;
        LocalizationManager.Forget();
        Runtime.Reset();
        PreferenceStore.Current = new PreferenceStore(null);
    }
}

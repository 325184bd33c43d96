using Engine.App;
using Engine.Core;
using Engine.Input;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using Game.Progress;
using Game.Stunt.Services;
using CarShop = Game.Stunt.Shop.Shop;

namespace Game.Stunt.Menu;

/// <summary>
/// The stunt menu's panels under one title line with a back button: main panel, level list, garage and settings;
/// the scene change to a level, the diamond balance, the paint of the vehicle on show and the way out.
/// </summary>
public sealed class UIManager : Component
{
    public SceneObject? LevelPanel;
    public SceneObject? LoadingPanel;
    public SceneObject? Garage;
    public SceneObject? SettingsPanel;
    public SceneObject? MainPanel;
    public SceneObject? BackButton;
    public Label? TitleText;
    public Color4[] CarColors = [];
    public Material? CarMaterial;
    public Label? CoinText;

    public static UIManager? Instance;

    /// <summary>The quality level the player had before the stunt mode set its own; given back on the way out.</summary>
    static int? qualityBeforeStunt;

    protected override void OnCreate()
    {
        Instance = this;
        qualityBeforeStunt ??= Application.QualityLevel;
        Application.QualityLevel = 1;
    }

    /// <summary>The most frames a second the menu draws: a menu gains nothing from more.</summary>
    public const int MenuFrameRate = 60;

    protected override void OnStart()
    {
        int fps = Display.TargetFrameRate;
        if (fps == 0 || fps > MenuFrameRate)
        {
            frameRateBeforeMenu = fps;
            Display.TargetFrameRate = MenuFrameRate;
        }
        // The balance is on show from the first frame, not only after the first purchase.
        updateCoin();
        AudioManager.Instance?.EnterMenu();
    }

    protected override void OnDestroyed()
    {
        if (Instance == this) Instance = null;
        // The player's own frame limit comes back once the menu goes.
        if (frameRateBeforeMenu.HasValue) Display.TargetFrameRate = frameRateBeforeMenu.Value;
    }

    [NonSerialized] int? frameRateBeforeMenu;

    static void Click() => AudioManager.Instance?.Click();
    static void Medium() => Brumm.Instance?.AddHaptic(HapticKind.MediumImpact);

    static void Show(SceneObject? o, bool on) => o?.SetActive(on);

    void Title(string title)
    {
        if (TitleText != null) LocalizedText.Show(TitleText, title);
    }

    /// <summary>Button-bound: the level list.</summary>
    public void OnLevelPanel(string title)
    {
        Click();
        Show(LevelPanel, true);
        Title(title);
        Show(MainPanel, false);
        Show(BackButton, true);
        PopMgr.Instance?.ShowLevelPanel();
        ChannelService.StateNotice(5);
    }

    /// <summary>Button-bound: the garage with the shop.</summary>
    public void OpenGarage(string title)
    {
        Click();
        Title(title);
        Show(Garage, true);
        Show(MainPanel, false);
        Medium();
        Show(BackButton, true);
        CarShop.Instance?.UpdatePrices();
        PopMgr.Instance?.showPanel();
        ChannelService.StateNotice(5);
    }

    /// <summary>Button-bound: the settings.</summary>
    public void OpenSettings(string title)
    {
        Click();
        Title(title);
        Show(SettingsPanel, true);
        Show(MainPanel, false);
        Medium();
        Show(BackButton, true);
    }

    /// <summary>Button-bound: back to the main panel.</summary>
    public void OnBackButton(string title)
    {
        Click();
        Show(BackButton, false);
        Show(SettingsPanel, false);
        Title(title);
        Medium();
        Show(Garage, false);
        Show(LevelPanel, false);
        Show(MainPanel, true);
    }

    /// <summary>True while a sub-panel (levels, garage, settings) is open.</summary>
    public bool InSubPanel => IsOn(LevelPanel) || IsOn(Garage) || IsOn(SettingsPanel);
    public bool Loading => IsOn(LoadingPanel);

    static bool IsOn(SceneObject? o) => o != null && o.ActiveSelf;

    /// <summary>Called by a level button: the level scene loads while the loading panel shows.</summary>
    public void OnNextScene()
    {
        Runtime.Current.Scenes.LoadAsync(SceneNames.StuntLevelScene);
        Click();
        AudioManager.Instance?.MenuBackgroundSound?.Stop();
        Show(LoadingPanel, true);
        ChannelService.StateNotice(5);
    }

    /// <summary>Button-bound: diamonds for a rewarded video.</summary>
    public void addCoin(int n)
    {
        ChannelService.ShowRewardedVideo(() =>
        {
            SavedKeys.Cash.Write(SavedKeys.Cash.Read() + n);
            Instance?.updateCoin();
            CarShop.Instance?.UpdatePrices();
        });
    }

    /// <summary>Shows the stored balance.</summary>
    public void updateCoin()
    {
        int cash = SavedKeys.Cash.Read();
        DebugLog.Log(cash);
        if (CoinText != null) CoinText.Text = cash.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void ExitGame() => Application.Quit();

    /// <summary>Paint button: the vehicle on show takes colour <paramref name="i"/>.</summary>
    public void ChangeColor(int i)
    {
        if (CarMaterial == null || i < 0 || i >= CarColors.Length) return;
        CarMaterial.Color = CarColors[i];
        Click();
    }

    /// <summary>Button-bound: leaves the stunt mode for the bike game's menu, with its sounds stopped and its quality given back.</summary>
    public void BackToBikeGame()
    {
        Click();
        AudioManager.Instance?.StopAll();
        if (qualityBeforeStunt.HasValue) Application.QualityLevel = qualityBeforeStunt.Value;
        qualityBeforeStunt = null;
        Runtime.Current.Scenes.Load(SceneNames.BikeMainMenuScene);
    }
}

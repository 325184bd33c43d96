using Engine.App;
using Engine.Core;
using Game.Progress;
using Game.Stunt.Services;

namespace Game.Stunt.Menu;

/// <summary>
/// The three rewarded-video deals of the stunt menu: a random vehicle, one more open level and 2000 diamonds. Its
/// object lives for the whole run; the copy a later menu brings hands its deal panels over and leaves.
/// </summary>
public sealed class PopMgr : Component
{
    public SceneObject? PopPanel;
    public SceneObject? levelPanel;
    public SceneObject? carPanel;

    public static PopMgr? Instance;

    public const int CoinDeal = 2000;

    protected override void OnStart()
    {
        var live = Instance;
        if (live != null && live != this && !live.IsDestroyed)
        {
            // The survivor's panels went with the scene they were in: it works with this menu's panels from now on.
            live.PopPanel = PopPanel;
            live.levelPanel = levelPanel;
            live.carPanel = carPanel;
            SceneObject.Destroy(SceneObject);
            return;
        }
        Instance = this;
        SceneObject.KeepAcrossLoads();
    }

    protected override void OnDestroyed()
    {
        if (Instance == this) Instance = null;
    }

    public bool AreAllCarsUnlocked() => AllRewardCarsOwned();

    /// <summary>True when the first four vehicles are all owned.</summary>
    public static bool AllRewardCarsOwned() => StuntCarRewards.AreAllCarsUnlocked();

    /// <summary>Deal button: a random vehicle among the first four not yet owned, for a rewarded video.</summary>
    public void addCar()
    {
        if (AreAllCarsUnlocked()) DebugLog.Log("所有车辆已解锁");
        else ChannelService.ShowRewardedVideo(UnlockRandomCarAction);
        Hide(carPanel);
    }

    static readonly Action UnlockRandomCarAction = static () => UnlockRandomCar();

    /// <summary>The random unlock the rewarded videos grant (shared with the level scene's vehicle buttons).</summary>
    public static int UnlockRandomCar(Random? random = null) => StuntCarRewards.RandomUnlock(random);

    /// <summary>Deal button: one more open level.</summary>
    public void addLevel()
    {
        if (LevelManager.Instance != null) LevelManager.Instance.AddNolockLevel();
        else LevelManager.GrantLevel();
        Hide(levelPanel);
    }

    /// <summary>Deal button: 2000 diamonds for a rewarded video.</summary>
    public void getCoins()
    {
        ChannelService.ShowRewardedVideo(static () =>
        {
            SavedKeys.Cash.Write(SavedKeys.Cash.Read() + CoinDeal);
            UIManager.Instance?.updateCoin();
            Shop.Shop.Instance?.UpdatePrices();
            ChannelService.Toast(LocalizationManager.GetInstance.Text("toast_2000"));
        });
        Hide(PopPanel);
    }

    // Hooks the menu and the level scene call when a panel opens; they have nothing to show.
    public void ShowCarPanel() { }
    public void showPanel() { }
    public void ShowLevelPanel() { }

    static void Hide(SceneObject? o)
    {
        if (o != null && !o.IsDestroyed) o.SetActive(false);
    }
}

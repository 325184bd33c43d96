using System.Globalization;
using Engine.App;
using Engine.Audio;
using Engine.Core;
using Engine.UI;
using Game.Progress;
using Game.Stunt.Services;

namespace Game.Stunt.Level;

/// <summary>
/// The stunt level's interface: level title, diamond counter, respawn counter, pick-up and checkpoint notices, the
/// pause panel, the level-complete panel with its payout, and the rewarded-video vehicle and level buttons.
/// </summary>
public sealed class GUI_Manager : Component
{
    public Label? LevelText;
    public SceneObject? LevelCompletePanel;
    public SceneObject? CarEnterButton;
    public Label? CoinText;
    public Label? CollectedDiamondText, BonusDiamondText, TotalDiamondText;
    public SceneObject? DiamondNotice, CheckPointNotice;
    public Label? CheckPointSpawnText;
    /// <summary>The band around the respawn counter, put away while the level-complete panel is up.</summary>
    public SceneObject? RespawnCounter;
    /// <summary>The caption of the level-complete panel's next-level button.</summary>
    public Label? NextLevelText;
    public SceneObject? pausePanel;
    public SceneObject? LockCarBtn, LockCarBtn1;
    public SceneObject? LockLevelBtn;
    /// <summary>Shown on the level-complete panel when the last level has been finished.</summary>
    public SceneObject? AllLevelsDone;
    /// <summary>Seconds a notice stays up.</summary>
    public float NoticeSeconds = 2f;
    /// <summary>Canvas units from one notice to the next below it, while both are up.</summary>
    public float NoticeSpacing = 74f;

    // The notices up now, one place each from the top down, with the template each was copied from.
    [NonSerialized] readonly (SceneObject Template, SceneObject Copy)?[] notices = new (SceneObject, SceneObject)?[4];

    public static GUI_Manager? Instance;
    /// <summary><see cref="Instance"/> while it belongs to the scene that is running.</summary>
    public static GUI_Manager? Live => Instance is { IsDestroyed: false } gui ? gui : null;

    public const string LevelTitlePrefix = "关卡 ";

    protected override void OnCreate()
    {
        Instance = this;
        // The same absent value as the level driver, so a fresh install's first level is titled 1.
        ShowLevelTitle(SavedKeys.LevelClicked.Read());
        if (CoinText != null) CoinText.Text = Diamonds(SavedKeys.Cash.Read());
        LevelServices.PlayGameMusic();
    }

    /// <summary>Titles the interface with level <paramref name="level"/> (counted from 0).</summary>
    public void ShowLevelTitle(int level)
    {
        if (LevelText != null) LevelText.Text = LevelTitlePrefix + (level + 1).ToString(CultureInfo.InvariantCulture);
    }

    public void OnLevelComplete()
    {
        var gm = GameManager.Live;
        gm?.ResetLastPosition();
        GameManager.NumberOfSpawn = 0;
        // The count starts again with the next visit; the finished ride has no use for it.
        CheckPointSpawn(0);
        RespawnCounter?.SetActive(false);
        bool allDone = gm != null && gm.currentStuntLevel >= gm.StuntLevels.Length - 1;
        AllLevelsDone?.SetActive(allDone);
        // After the last level the button plays the same level again, and says so.
        if (NextLevelText != null) LocalizedText.Show(NextLevelText, allDone ? "level_replay" : "level_next");
        LevelCompletePanel?.SetActive(true);
        ChannelService.StateNotice(3);
        LevelServices.ShowCarPanel();
    }

    /// <summary>The pause button: the game stops, and falls silent, under the pause panel.</summary>
    public void back()
    {
        ChannelService.StateNotice(5);
        Time.TimeScale = 0f;
        AudioListener.Pause = true;
        pausePanel?.SetActive(true);
    }

    public void continueClick()
    {
        ChannelService.StateNotice(5);
        Resume();
        pausePanel?.SetActive(false);
    }

    static void Resume()
    {
        Time.TimeScale = 1f;
        AudioListener.Pause = false;
    }

    /// <summary>Reloads the level scene, which plays the level now stored as chosen.</summary>
    public void NextLevel()
    {
        ChannelService.StateNotice(5);
        Resume();
        pausePanel?.SetActive(false);
        Runtime.Current.Scenes.Load(SceneNames.StuntLevelSceneIndex);
    }

    /// <summary>
    /// The pause panel's restart: the level again from its own start with no falls counted, where a reload after
    /// too many falls goes on from the last checkpoint.
    /// </summary>
    public void RestartLevel()
    {
        GameManager.Live?.ResetLastPosition();
        GameManager.NumberOfSpawn = 0;
        NextLevel();
    }

    public void MainMenuClick()
    {
        ChannelService.StateNotice(5);
        Resume();
        pausePanel?.SetActive(false);
        Runtime.Current.Scenes.LoadAsync(SceneNames.StuntMenuScene);
    }

    public bool AreAllCarsUnlocked() => StuntCarRewards.AreAllCarsUnlocked();

    /// <summary>A vehicle for a rewarded video; both vehicle buttons go away either way.</summary>
    public void LockCar()
    {
        if (AreAllCarsUnlocked()) DebugLog.Log("所有车辆已解锁");
        else ChannelService.ShowRewardedVideo(UnlockRandomCar);
        LockCarBtn?.SetActive(false);
        LockCarBtn1?.SetActive(false);
    }

    static void UnlockRandomCar() => StuntCarRewards.RandomUnlock();

    public void LockLevel()
    {
        LevelServices.AddNolockLevel();
        LockLevelBtn?.SetActive(false);
    }

    public void onNosPointerUp() => GameManager.Live?.StopFeedback();

    public void onNosPointerDown() { }

    /// <summary>The enter/exit check: show the enter-vehicle button while a vehicle can be entered.</summary>
    public void OnCarInteraction(bool canEnter) => CarEnterButton?.SetActive(canEnter);

    public void UpdateCoin(int coins)
    {
        if (CoinText != null) CoinText.Text = Diamonds(coins);
    }

    public void GenDiamondNotice() => Flash(DiamondNotice);

    public void GenCheckPointNotice() => Flash(CheckPointNotice);

    public void CheckPointSpawn(int spawns)
    {
        if (CheckPointSpawnText != null) CheckPointSpawnText.Text = spawns.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The level payout: the pick-ups, a bonus of twice as many, and three times as many paid in.</summary>
    public void UpdateDiamondOnLevelComplete(int pickups)
    {
        if (CollectedDiamondText != null) CollectedDiamondText.Text = pickups.ToString(CultureInfo.InvariantCulture);
        if (BonusDiamondText != null) BonusDiamondText.Text = (2 * pickups).ToString(CultureInfo.InvariantCulture);
        if (TotalDiamondText != null) TotalDiamondText.Text = (3 * pickups).ToString(CultureInfo.InvariantCulture);
        SavedKeys.Cash.Write(SavedKeys.Cash.Read() + 3 * pickups);
        // The counter over the panel shows the balance with the payout in it, not the ride's running count.
        UpdateCoin(SavedKeys.Cash.Read());
    }

    /// <summary>
    /// Shows a copy of a notice for a moment. A newer notice of the same kind takes the older one's place; one of
    /// another kind goes below those still up, so notices that come close together all read.
    /// </summary>
    void Flash(SceneObject? template)
    {
        if (template == null) return;
        int place = -1;
        for (int i = 0; i < notices.Length; i++)
        {
            if (notices[i] is not { } up) continue;
            if (up.Copy.IsDestroyed) notices[i] = null;
            else if (up.Template == template)
            {
                SceneObject.Destroy(up.Copy);
                notices[i] = null;
                place = i;
            }
        }
        if (place < 0) place = Array.FindIndex(notices, n => n == null);
        // With every place taken the top one makes way.
        if (place < 0)
        {
            place = 0;
            SceneObject.Destroy(notices[0]!.Value.Copy);
        }
        var notice = SceneObject.Instantiate(template, Transform);
        if (notice.GetComponent<RectTransform>() is { } rect) rect.AnchoredPosition -= new System.Numerics.Vector2(0f, place * NoticeSpacing);
        notice.SetActive(true);
        SceneObject.Destroy(notice, NoticeSeconds);
        notices[place] = (template, notice);
    }

    /// <summary>A balance in groups of three digits, as the player's culture writes them.</summary>
    static string Diamonds(int n) => n.ToString("n0", CultureInfo.CurrentCulture);
}

using System.Globalization;
using Engine.Animation;
using Engine.Core;
using Engine.Storage;
using Engine.UI;

namespace Game.Progress.Chest;

/// <summary>
/// A reward chest that counts down across pauses and restarts: on every pause and quit (and when its scene goes)
/// it stores how far it has counted and the wall-clock time, and when it comes back it adds the time that passed
/// meanwhile, unless it counts only while the app runs. The two variants differ in what a claim pays.
/// </summary>
public abstract class RewardChest : Component
{
    public bool reward4ScreenOn;
    public float rewardTimeInMinutes = 1f;
    public List<int> randomPrizes = new();
    public Image? progressBar;
    public Animator? chestAnimMain;
    public Animator? chestAnimPage;
    public Button? claimRewardBtn;
    public SceneObject? chestUIDialog;
    public SceneObject? coinAnim;
    public Label? timerText;

    [NonSerialized] protected float time;
    [NonSerialized] bool _timerOn;
    [NonSerialized] DateTime dT;
    [NonSerialized] int shownSeconds = -1;
    [NonSerialized] string shownText = "";

    public const string Excited = "excited", Idle = "idle", Clicked = "clicked";
    public const string TIMER_KEY = "TIMER_REWARD";
    public const string LASTSAVEDTIME = "LASTSAVEDTIME";
    public const string Ready = "00:00:00";

    /// <summary>The reward time in seconds.</summary>
    public float timeAvailable => rewardTimeInMinutes * 60f;

    /// <summary>Seconds counted since the last claim.</summary>
    public float Counted => time;

    /// <summary>True while counting down, false once the chest is ready.</summary>
    public bool TimerOn
    {
        get => _timerOn;
        set
        {
            _timerOn = value;
            if (claimRewardBtn != null) claimRewardBtn.Interactable = !value;
            PlayState(chestAnimMain, value);
            PlayState(chestAnimPage, value);
        }
    }

    static void PlayState(Animator? animator, bool counting)
    {
        if (animator != null && animator.SceneObject.ActiveInHierarchy) animator.Play(counting ? Idle : Excited);
    }

    protected override void OnStart()
    {
        CatchUp();
        TimerOn = true;
    }

    protected override void OnUpdate()
    {
        if (!_timerOn) return;
        time += Time.DeltaTime;
        float total = timeAvailable;
        float remaining = total - time;
        if (progressBar != null) progressBar.FillAmount = total > 0f ? 1f - remaining / total : 1f;
        if (remaining > 0f) ShowRemaining(remaining);
        else
        {
            TimerOn = false;
            Show(Ready);
        }
    }

    /// <summary>Plays the opening; the clip's events show the coins and then pay.</summary>
    public void ClaimPlayerReward() => chestAnimPage?.Play(Clicked);

    /// <summary>Pays (in the variant that pays) and starts the countdown again.</summary>
    public abstract void RewardUser();

    /// <summary>Shows or hides the chest dialog and plays the chests' state again.</summary>
    public void ShowHideDialog(bool state)
    {
        chestUIDialog?.SetActive(state);
        TimerOn = _timerOn;
    }

    protected void Restart()
    {
        time = 0f;
        Show(Ready);
        TimerOn = true;
    }

    /// <summary>Editor command: clears every key of the store.</summary>
    public void DeletePrefs()
    {
        Prefs.DeleteAll();
        DebugLog.Log("Deleted");
    }

    // ---- across pauses and sessions ----

    protected override void OnPause() => Store();
    protected override void OnQuit() => Store();
    protected override void OnResume() => CatchUp();
    // Leaving the menu for a course must not restart the countdown when the menu comes back.
    protected override void OnDestroyed() => Store();

    void Store()
    {
        SavedKeys.LastSavedTime.Write(DateTime.Now.ToString("o", CultureInfo.InvariantCulture));
        SavedKeys.TimerReward.Write(time);
        Prefs.Save();
    }

    void CatchUp()
    {
        time = SavedKeys.TimerReward.Read();
        if (reward4ScreenOn) return;
        var now = DateTime.Now;
        dT = ParseSavedTime(SavedKeys.LastSavedTime.Read(now.ToString("o", CultureInfo.InvariantCulture)), now);
        time += (float)(now - dT).TotalSeconds;
    }

    /// <summary>
    /// The stored time: the round-trip form, else the older local form of this device; a text neither reads is
    /// taken as <paramref name="now"/> (a full countdown rather than a chest that is ready at once).
    /// </summary>
    public static DateTime ParseSavedTime(string text, DateTime now)
    {
        if (DateTime.TryParseExact(text, "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var t))
            return t.Kind == DateTimeKind.Utc ? t.ToLocalTime() : t;
        if (DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out t)) return t;
        DebugLog.Warning($"The chest's saved time '{text}' could not be read; the countdown starts again");
        return now;
    }

    /// <summary>"hh:mm:ss" of a remaining time; whole days are not shown.</summary>
    public static string Format(float seconds)
    {
        var r = TimeSpan.FromSeconds(seconds);
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", r.Hours, r.Minutes, r.Seconds);
    }

    // The text is built once a second, when the shown second changes.
    void ShowRemaining(float remaining)
    {
        int whole = (int)remaining;
        if (whole == shownSeconds && timerText != null && ReferenceEquals(timerText.Text, shownText)) return;
        shownSeconds = whole;
        shownText = Format(remaining);
        if (timerText != null) timerText.Text = shownText;
    }

    void Show(string text)
    {
        shownSeconds = -1;
        shownText = text;
        if (timerText != null) timerText.Text = text;
    }
}

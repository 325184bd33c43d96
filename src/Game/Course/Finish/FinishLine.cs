using System.Globalization;
using Engine.Core;
using Engine.Physics;
using Engine.UI;
using Game.Course.Timing;
using Game.Progress;

namespace Game.Course.Finish;

/// <summary>A finish line as the timer of the same number reads it.</summary>
public abstract class FinishLine : Component
{
    /// <summary>The course or circuit number, 1..25.</summary>
    public abstract int Number { get; }

    /// <summary>The member's crossed flag (<c>MetaCruzada</c>, <c>MetaCruzada7</c>, ...): 1 after the bike crossed, 0 after a reset.</summary>
    protected abstract ref int CrossedFlag { get; }

    /// <summary>The crossed flag as the timer polls it.</summary>
    public int Crossed => CrossedFlag;
}

/// <summary>
/// What every finish line shares, courses and circuits alike: it finds its start line's timer and the advert hook,
/// copies the run's time every frame, blanks its result label while waiting, reacts only to the bike's finish
/// collider (tag "Moto_Meta"), and pays rewards into the stored coin balance with one delayed save per payment.
/// </summary>
public abstract class FinishLine<TTimer> : FinishLine where TTimer : CourseTimer
{
    /// <summary>The coin balance as this finish line last saw it stored.</summary>
    public int coins;
    [NonSerialized] SceneObject? Pubbo;

    /// <summary><c>Crn</c>: the start-line object of the same number.</summary>
    protected abstract ref SceneObject? StartObject { get; }
    /// <summary><c>ElTiempo</c>: its timer.</summary>
    protected abstract ref TTimer? Timer { get; }
    /// <summary><c>TiempoB</c>: the timer's time, copied every frame.</summary>
    protected abstract ref float RunTime { get; }
    /// <summary><c>TiempoMeta</c>: the run's time after crossing, a blank before.</summary>
    protected abstract Label? ResultLabel { get; }
    /// <summary><c>TextCoins</c>: the coin balance.</summary>
    protected abstract Label? CoinsLabel { get; }
    /// <summary><c>TiempoGuardar</c>: time since the payment waiting to be stored.</summary>
    protected abstract ref float SaveClock { get; }
    /// <summary><c>StartGuardar</c>: 1 once a reward has been paid in this scene.</summary>
    protected abstract ref int SaveArmed { get; }

    [NonSerialized] int owedCoins;
    [NonSerialized] bool owing;

    /// <summary>The timer and the advert hook were found; without them the finish line does nothing.</summary>
    protected bool Ready => Timer != null;

    /// <summary>Finds the start line's timer (copying its time) and reads the stored balance.</summary>
    protected void FindTimer()
    {
        StartObject = SceneObject.Find(SceneNames.StartLine(Number));
        Timer = StartObject?.GetComponent<TTimer>();
        if (Timer == null)
        {
            DebugLog.Warning($"{GetType().Name}: no active \"{SceneNames.StartLine(Number)}\" with {typeof(TTimer).Name}; the finish line does nothing");
            return;
        }
        RunTime = Timer.Elapsed;
    }

    protected void FindAdverts() => Pubbo = SceneObject.Find(SceneNames.Ads);

    /// <summary>Asks for an advert after a win; false (logged) when the scene has no advert hook, which stops the win.</summary>
    protected bool ShowInterstitial()
    {
        if (Pubbo != null) return true;
        DebugLog.Warning($"{GetType().Name}: no \"{SceneNames.Ads}\" object with its advert hook; the win is not counted");
        return false;
    }

    /// <summary>The first steps of every frame: the run's time, the waiting blank, the coin save.</summary>
    protected void FollowRun()
    {
        bool waiting = CrossedFlag == 0;
        RunTime = Timer!.Elapsed;
        if (waiting) CourseText.Show(ResultLabel, CourseText.Blank);
        StoreCoinsWhenDue();
    }

    protected bool IsBike(Collider other) => other.SceneObject.CompareTag(SceneTags.MotoMeta);

    /// <summary>Shows the balance before this run's rewards and arms the save.</summary>
    protected void ShowBalanceBeforeReward()
    {
        coins = SavedKeys.Coins.Read();
        ShowCoins();
        SaveArmed = 1;
    }

    // The only place the balance changes: the amount is owed at once and added to the balance as stored 0.1 s later.
    protected void PayCoins(int amount)
    {
        owedCoins += amount;
        if (!owing) SaveClock = 0f;
        owing = true;
    }

    void StoreCoinsWhenDue()
    {
        if (!owing) { if (SaveArmed == 1) ShowStoredCoins(); return; }
        SaveClock += Time.DeltaTime;
        if (SaveClock < 0.1) return;
        coins = SavedKeys.Coins.Read() + owedCoins;
        SavedKeys.Coins.Write(coins);
        owedCoins = 0;
        owing = false;
        ShowCoins();
    }

    void ShowStoredCoins()
    {
        int stored = SavedKeys.Coins.Read();
        if (stored == coins && CoinsLabel?.Text is { Length: > 0 }) return;
        coins = stored;
        ShowCoins();
    }

    void ShowCoins()
    {
        if (CoinsLabel != null) CoinsLabel.Text = coins.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Sets the result label to the run's time.</summary>
    protected void ShowRunTime() => CourseText.ShowTime(ResultLabel, RunTime, leadingBlank: false);
}

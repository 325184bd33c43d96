using Engine.Core;
using Engine.Physics;
using Engine.UI;
using Game.Course.Timing;
using Game.Progress;
using Game.Shell.Ads;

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
/// collider (tag "Moto_Meta"), and pays rewards into the stored coin balance 0.1 s later, added to the balance as
/// stored then, so coins paid by anything else in between are kept.
/// </summary>
public abstract class FinishLine<TTimer> : FinishLine where TTimer : CourseTimer
{
    /// <summary>The coin balance as this finish line last saw it stored.</summary>
    public int coins;
    [NonSerialized] SceneObject? Pubbo;
    [NonSerialized] PubboManager1? PubboB;

    /// <summary><c>Crn</c>: the start-line object of the same number.</summary>
    protected abstract ref SceneObject? StartObject { get; }
    /// <summary><c>ElTiempo</c>: its timer.</summary>
    protected abstract ref TTimer? Timer { get; }
    /// <summary><c>TiempoB</c>: the timer's time, copied every frame.</summary>
    protected abstract ref float RunTime { get; }
    /// <summary><c>TiempoMeta</c>: the run's time after crossing, a blank before.</summary>
    protected abstract Label? ResultLabel { get; }
    /// <summary><c>TextCoins</c>: the coin balance, following the stored balance from the first reward on.</summary>
    protected abstract Label? CoinsLabel { get; }
    /// <summary><c>TiempoGuardar</c>: time since the payment waiting to be stored.</summary>
    protected abstract ref float SaveClock { get; }
    /// <summary><c>StartGuardar</c>: 1 once a reward has been won in this scene.</summary>
    protected abstract ref int SaveArmed { get; }

    readonly DelayedCoins payments = new();
    [NonSerialized] NumberLabel coinsShown;

    /// <summary>The timer was found; without it the finish line does nothing.</summary>
    protected bool Ready => Timer != null;

    /// <summary>Finds the start line's timer and copies its time.</summary>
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

    protected void FindAdverts()
    {
        Pubbo = SceneObject.Find(SceneNames.Ads);
        PubboB = Pubbo?.GetComponent<PubboManager1>();
    }

    /// <summary>Asks for an advert after a win; false (logged) when the scene has no advert hook, which stops the win.</summary>
    protected bool ShowInterstitial()
    {
        if (PubboB != null)
        {
            PubboB.ShowInterstitial();
            return true;
        }
        DebugLog.Warning($"{GetType().Name}: no \"{SceneNames.Ads}\" object with {nameof(PubboManager1)}; the win is not counted");
        return false;
    }

    /// <summary>The first steps of every frame: the run's time, the waiting blank, the coin label.</summary>
    protected void FollowRun()
    {
        bool waiting = CrossedFlag == 0;
        RunTime = Timer!.Elapsed;
        if (waiting) CourseText.Show(ResultLabel, CourseText.Blank);
        SaveClock = payments.Elapsed;
        if (SaveArmed == 1) ShowStoredCoins();
    }

    protected bool IsBike(Collider other) => other.SceneObject.CompareTag(SceneTags.MotoMeta);

    /// <summary>Shows the balance before this run's reward; from now on the label follows the stored balance.</summary>
    protected void ShowBalanceBeforeReward()
    {
        ShowStoredCoins();
        SaveArmed = 1;
    }

    /// <summary>Pays a reward: stored 0.1 s later (or when the scene ends first), on top of the balance stored then.</summary>
    protected void PayCoins(int amount) => payments.Pay(amount);

    void ShowStoredCoins()
    {
        coins = CoinBalance.Stored;
        coinsShown.Show(CoinsLabel, coins);
    }

    /// <summary>Sets the result label to the run's time.</summary>
    protected void ShowRunTime() => CourseText.ShowTime(ResultLabel, RunTime, leadingBlank: false);
}

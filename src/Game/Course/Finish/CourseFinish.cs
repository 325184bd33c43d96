using Engine.Core;
using Engine.Physics;
using Game.Course.Timing;
using Game.Progress;

namespace Game.Course.Finish;

/// <summary>
/// The finish line of a numbered course (<c>Meta1</c> .. <c>Meta16</c>): when the bike's finish collider enters, the
/// run's time is held against the course's target. A time at or under the target wins: the win panel, the won flag
/// "Passed" n, the win counter "Control" n, and the first-win reward the first time, the repeat reward after. A slower
/// time shows the lose panel and changes nothing saved. The run's time is shown either way.
/// </summary>
/// <remarks>
/// Scene: the finish object "Meta" n "º" with a trigger collider and this component; the start line
/// "Linea de Salida" n with its timer and an "ADS" object must be active. Fields: target time, win and lose panels,
/// result and coin labels, the two rewards and the first-win notice. Bind the reset operation, with the timer's stop,
/// to the course's restart control.
/// </remarks>
public abstract class CourseFinish<TTimer> : FinishLine<TTimer> where TTimer : CourseTimer
{
    /// <summary><c>TiempoABatir</c>: the target time in seconds.</summary>
    protected abstract float TargetTime { get; }
    /// <summary><c>PanelGanador</c>.</summary>
    protected abstract SceneObject? WinPanel { get; }
    /// <summary><c>PanelPerdedor</c>.</summary>
    protected abstract SceneObject? LosePanel { get; }
    /// <summary><c>Passed</c> n: the course's won flag.</summary>
    protected abstract ref int Won { get; }
    /// <summary><c>PrimaryCoins</c>: the first win's reward.</summary>
    protected abstract int FirstReward { get; }
    /// <summary><c>SecundaryCoins</c>: the reward of every later win.</summary>
    protected abstract int RepeatReward { get; }
    /// <summary><c>Control</c> n: the course's win counter.</summary>
    protected abstract ref int Wins { get; }
    /// <summary><c>TextPrimary</c>: the first-win reward notice, shown while the course was never won.</summary>
    protected abstract SceneObject? FirstWinNotice { get; }

    /// <summary>The extra object some courses switch on for the rest of the scene; none here.</summary>
    protected virtual SceneObject? BlockObject => null;
    /// <summary>1 = the block is on.</summary>
    protected virtual ref int BlockFlag => ref noBlock;
    [NonSerialized] int noBlock;

    protected override void OnStart()
    {
        FindTimer();
        if (!Ready) return;
        Won = SavedKeys.Passed(Number).Read();
        coins = CoinBalance.Stored;
        Wins = SavedKeys.Control(Number).Read();
        FindAdverts();
    }

    protected override void OnUpdate()
    {
        if (!Ready) return;
        FollowRun();
        FirstWinNotice?.SetActive(Wins <= 0);
        FollowZone();
        if (BlockFlag == 1) BlockObject?.SetActive(true);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Ready || !CountsContact() || !IsBike(other)) return;
        if (RunTime <= TargetTime)
        {
            if (!ShowInterstitial()) return;
            WinPanel?.SetActive(true);
            Won = 1;
            ShowBalanceBeforeReward();
            Wins++;
            SavedKeys.Control(Number).Write(Wins);
            SavedKeys.Passed(Number).Write(Won);
            if (Wins == 1) PayCoins(FirstReward);
            else if (Wins > 1) PayCoins(RepeatReward);
        }
        else LosePanel?.SetActive(true);
        ShowRunTime();
        CrossedFlag = 1;
        ParkZone();
    }

    /// <summary>Back to waiting for the bike: the timer shows its time again. Panels, saved results and the block stay.</summary>
    protected void ResetFinish()
    {
        CrossedFlag = 0;
        ResumeZone();
    }

    /// <summary>Switches the block on for the rest of the scene.</summary>
    protected void ActivateBlock() => BlockFlag = 1;

    // Hooks of the stop-zone finish lines.
    protected virtual void FollowZone() { }
    protected virtual bool CountsContact() => true;
    protected virtual void ParkZone() { }
    protected virtual void ResumeZone() { }
}

using Engine.Core;
using Engine.Physics;
using Engine.UI;
using Game.Course.Finish;
using Game.Course.Timing;
using Game.Progress;

namespace Game.Course.Circuit;

/// <summary>
/// The finish line of a circuit (<c>Meta17</c> .. <c>Meta25</c> for T1 .. T9): three target times, each beaten on its
/// own (a tick pair, "PassedT" k "o" j, "Control" k "o" j, its first reward once and <see cref="ZeroCoins"/> after),
/// one result panel at every finish, and the circuit's best time ("Highscore" k; 999999 until a run is stored). Its
/// reset re-arms the circuit: the gate flag closes and, for 0.1 s, only the first gate object is shown.
/// </summary>
/// <remarks>
/// Scene: the finish object "Meta" n "º" with a trigger collider and this component, lowered into place by the
/// circuit's gate lift; the start line "Linea de Salida" n with its timer and an "ADS" object must be active.
/// Fields: three target times, the result panel, result, coin and two best-time labels, three rewards and
/// <see cref="ZeroCoins"/>, two sets of three ticks, <see cref="NoHighscore"/> and the gate objects C0, C1, ...
/// Bind the reset operation, with the timer's stop, to the circuit's restart control.
/// </remarks>
public abstract class CircuitFinish<TTimer> : FinishLine<TTimer> where TTimer : CourseTimer
{
    /// <summary>The reward for beating a target that was beaten before.</summary>
    public int ZeroCoins;
    /// <summary>1 while the reset window runs.</summary>
    public int ResetTrack;
    /// <summary>The reset window's clock.</summary>
    public float TimeReset;
    /// <summary>The notice that no best time exists yet.</summary>
    public SceneObject? NoHighscore;

    /// <summary>The circuit's own number k (T1 = 1 .. T9 = 9).</summary>
    public int Circuit => Number - SavedKeys.CourseCount;

    /// <summary><c>TiempoABatir</c> k "o" j: target time j (1..3).</summary>
    protected abstract float TargetTime(int target);
    /// <summary><c>PassedT</c> k "o" j: target j beaten at least once.</summary>
    protected abstract ref int Beaten(int target);
    /// <summary><c>Control</c> k "o" j: times target j was beaten.</summary>
    protected abstract ref int Beatings(int target);
    /// <summary><c>PrimaryCoins</c>, <c>SecundaryCoins</c>, <c>ThirdyCoins</c>: the first reward of target j.</summary>
    protected abstract int FirstReward(int target);
    /// <summary><c>Tick</c> k "o" j and its twin <c>Tick</c> k "o" j "B".</summary>
    protected abstract SceneObject? Tick(int target, bool twin);
    /// <summary><c>PanelMeta</c> n: the result panel.</summary>
    protected abstract SceneObject? ResultPanel { get; }
    /// <summary><c>Highscore</c> k and <c>HighscoreB</c> k: the two best-time labels.</summary>
    protected abstract Label? BestLabel(bool twin);
    /// <summary><c>ON</c> k: the gate flag as this finish line last set it.</summary>
    protected abstract ref int GateFlag { get; }
    /// <summary><c>PrimerGuardadoHighscore</c> k: 1 once a real best time is stored.</summary>
    protected abstract ref int BestStored { get; }
    /// <summary>The gate objects C0, C1, ... in order; C0 is the first gate.</summary>
    protected abstract SceneObject?[] Gates();

    [NonSerialized] SceneObject?[] gates = Array.Empty<SceneObject?>();

    protected override void OnStart()
    {
        gates = Gates();
        FindAdverts();
        FindTimer();
        if (!Ready) return;
        int k = Circuit;
        for (int j = 1; j <= SavedKeys.TargetCount; j++) Beaten(j) = SavedKeys.PassedT(k, j).Read();
        coins = CoinBalance.Stored;
        for (int j = 1; j <= SavedKeys.TargetCount; j++) Beatings(j) = SavedKeys.ControlT(k, j).Read();
        BestStored = SavedKeys.PrimerGuardadoHighscore(k).Read();

        var best = SavedKeys.Highscore(k);
        ShowBest();
        ShowTicks();
        if (best.Exists) ShowBest();
        else CourseText.Show(BestLabel(twin: false), CourseText.Blank);
        if (BestStored == 0)
        {
            best.Write(SavedKeys.NoBestTime);
            NoHighscore?.SetActive(true);
        }
        else if (BestStored == 1)
        {
            ShowBest();
            NoHighscore?.SetActive(false);
        }
    }

    protected override void OnUpdate()
    {
        if (!Ready) return;
        FollowRun();
        if (ResetTrack == 1) TimeReset += Time.DeltaTime;
        if (TimeReset >= 0.1) ResetTrack = 0;
        else if (ResetTrack == 1) ShowFirstGateOnly();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Ready || !IsBike(other)) return;
        ResultPanel?.SetActive(true);
        for (int j = 1; j <= SavedKeys.TargetCount; j++)
        {
            if (!(RunTime <= TargetTime(j))) continue;
            // Only the first target asks for an advert.
            if (j == 1 && !ShowInterstitial()) return;
            ShowBalanceBeforeReward();
            Beaten(j) = 1;
            ref int beatings = ref Beatings(j);
            beatings++;
            SavedKeys.ControlT(Circuit, j).Write(beatings);
            SavedKeys.PassedT(Circuit, j).Write(1);
            if (beatings == 1) PayCoins(FirstReward(j));
            else if (beatings > 1) PayCoins(ZeroCoins);
        }
        ShowRunTime();
        CrossedFlag = 1;
        ShowTicks();
        if (SavedKeys.Highscore(Circuit).Read() > RunTime) StoreBestTime();
        ShowBest();
        if (BestStored == 0) Guardar();
    }

    /// <summary>Stores the run's time as the circuit's best time and shows it (<c>SetHighscore</c>, <c>SetHighscore2</c>, ...).</summary>
    protected void StoreBestTime()
    {
        SavedKeys.Highscore(Circuit).Write(RunTime);
        ShowBest();
    }

    /// <summary>Records that a real best time is stored.</summary>
    public void Guardar()
    {
        BestStored = 1;
        SavedKeys.PrimerGuardadoHighscore(Circuit).Write(1);
    }

    /// <summary>Back to waiting, with the gate flag closed and the gate chain re-armed over the next 0.1 s.</summary>
    protected void ResetFinish()
    {
        CrossedFlag = 0;
        TimeReset = 0f;
        ResetTrack = 1;
        GateFlag = 0;
        SavedKeys.ON(Circuit).Write(0);
    }

    void ShowFirstGateOnly()
    {
        if (gates.Length == 0) return;
        gates[0]?.SetActive(true);
        for (int i = 1; i < gates.Length; i++) gates[i]?.SetActive(false);
    }

    void ShowTicks()
    {
        for (int j = 1; j <= SavedKeys.TargetCount; j++)
        {
            if (Beaten(j) != 1) continue;
            Tick(j, twin: false)?.SetActive(true);
            Tick(j, twin: true)?.SetActive(true);
        }
    }

    void ShowBest()
    {
        var text = CourseText.Time(SavedKeys.Highscore(Circuit).Read());
        CourseText.Show(BestLabel(twin: false), text);
        CourseText.Show(BestLabel(twin: true), text);
    }
}

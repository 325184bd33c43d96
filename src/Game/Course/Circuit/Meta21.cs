/*
 * Describes circuit T5 to the inherited CircuitFinish as finish number 21. This class holds the
 * state and the scene references, while the base class holds the logic and reaches the fields
 * through the overrides. Counters, flags and clocks are returned by reference, so they have one
 * copy, kept here. SetHighscore5 and ResetMeta21 let outside callers start the inherited best-time
 * and reset operations.
 */
using Engine.Core;
using Engine.UI;
using Game.Course.Timing;

namespace Game.Course.Circuit;

/// <summary>The finish line of circuit T5, with 11 gate objects.</summary>
public sealed class Meta21 : CircuitFinish<Crono21>
{
    public float TiempoABatir5o1, TiempoABatir5o2, TiempoABatir5o3;
    public SceneObject? PanelMeta21;
    [NonSerialized] SceneObject? Crn21;
    [NonSerialized] Crono21? ElTiempo21;
    /// <summary>
    /// A copy of the timer's time: FollowRun overwrites it from ElTiempo21, so a value set by hand
    /// does not last.
    /// </summary>
    public float TiempoB21;
    public Label? TiempoMeta21;
    public int MetaCruzada21;
    public int PassedT5o1, PassedT5o2, PassedT5o3;
    public int PrimaryCoins21, SecundaryCoins21, ThirdyCoins21;
    public Label? TextCoins21;
    public float TiempoGuardar21;
    public int StartGuardar21;
    public int Control5o1, Control5o2, Control5o3;
    public SceneObject? Tick5o1, Tick5o2, Tick5o3;
    public SceneObject? Tick5o1B, Tick5o2B, Tick5o3B;
    public Label? Highscore5, HighscoreB5;
    public SceneObject? C0, C1, C2, C3, C4, C5, C6, C7, C8, C9,
        C10;
    public int ON5;
    public int PrimerGuardadoHighscore5;

    public override int Number => 21;
    protected override float TargetTime(int j) => j == 1 ? TiempoABatir5o1 : j == 2 ? TiempoABatir5o2 : TiempoABatir5o3;
    protected override SceneObject? ResultPanel => PanelMeta21;
    protected override ref SceneObject? StartObject => ref Crn21;
    protected override ref Crono21? Timer => ref ElTiempo21;
    protected override ref float RunTime => ref TiempoB21;
    protected override Label? ResultLabel => TiempoMeta21;
    protected override ref int CrossedFlag => ref MetaCruzada21;
    /// <summary>
    /// Returns the field itself and not its value, so an assignment to Beaten(1) changes
    /// PassedT5o1; an index other than 1 or 2 reaches PassedT5o3.
    /// </summary>
    protected override ref int Beaten(int j) => ref (j == 1 ? ref PassedT5o1 : ref (j == 2 ? ref PassedT5o2 : ref PassedT5o3));
    /// <summary>
    /// The index picks the target, so SecundaryCoins21 belongs to target 2; in CourseFinish the
    /// similarly named field is the reward for repeat wins.
    /// </summary>
    protected override int FirstReward(int j) => j == 1 ? PrimaryCoins21 : j == 2 ? SecundaryCoins21 : ThirdyCoins21;
    protected override Label? CoinsLabel => TextCoins21;
    protected override ref float SaveClock => ref TiempoGuardar21;
    protected override ref int SaveArmed => ref StartGuardar21;
    protected override ref int Beatings(int j) => ref (j == 1 ? ref Control5o1 : ref (j == 2 ? ref Control5o2 : ref Control5o3));
    protected override SceneObject? Tick(int j, bool twin) =>
        twin ? (j == 1 ? Tick5o1B : j == 2 ? Tick5o2B : Tick5o3B) : (j == 1 ? Tick5o1 : j == 2 ? Tick5o2 : Tick5o3);
    protected override Label? BestLabel(bool twin) => twin ? HighscoreB5 : Highscore5;
    protected override ref int GateFlag => ref ON5;
    protected override ref int BestStored => ref PrimerGuardadoHighscore5;
    /// <summary>
    /// A gate field that is left out of this list is not handed to the base class.
    /// </summary>
    protected override SceneObject?[] Gates() => [C0, C1, C2, C3, C4, C5, C6, C7, C8, C9, C10];

    public void SetHighscore5() => StoreBestTime();
    /// <summary>
    /// RM21 is not used; whatever string is passed, the same reset runs.
    /// </summary>
    public void ResetMeta21(string RM21) => ResetFinish();
}

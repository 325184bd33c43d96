/*
 * Gives the shared finish logic of CircuitFinish the targets, rewards, labels, ticks and gates of
 * circuit T3. The base class drives everything: it loads saved progress at start, judges the run
 * time at the crossing and shows only the first gate for a moment after a reset. State lives in
 * the fields here and is changed through the ref overrides.
 */
using Engine.Core;
using Engine.UI;
using Game.Course.Timing;

namespace Game.Course.Circuit;

/// <summary>The finish line of circuit T3, with 27 gate objects.</summary>
public sealed class Meta19 : CircuitFinish<Crono19>
{
    public float TiempoABatir3o1, TiempoABatir3o2, TiempoABatir3o3;
    public SceneObject? PanelMeta19;
    [NonSerialized] SceneObject? Crn19;
    [NonSerialized] Crono19? ElTiempo19;
    /// <summary>
    /// Replaces the stored best only when strictly lower: against a stored 42, a run of 42 leaves
    /// it alone and 41.9 is written.
    /// </summary>
    public float TiempoB19;
    public Label? TiempoMeta19;
    public int MetaCruzada19;
    public int PassedT3o1, PassedT3o2, PassedT3o3;
    public int PrimaryCoins19, SecundaryCoins19, ThirdyCoins19;
    public Label? TextCoins19;
    public float TiempoGuardar19;
    public int StartGuardar19;
    public int Control3o1, Control3o2, Control3o3;
    public SceneObject? Tick3o1, Tick3o2, Tick3o3;
    public SceneObject? Tick3o1B, Tick3o2B, Tick3o3B;
    public Label? Highscore3, HighscoreB3;
    public SceneObject? C0, C1, C2, C3, C4, C5, C6, C7, C8, C9,
        C10, C11, C12, C13, C14, C15, C16, C17, C18, C19,
        C20, C21, C22, C23, C24, C25, C26;
    public int ON3;
    public int PrimerGuardadoHighscore3;

    /// <summary>
    /// Circuit subtracts SavedKeys.CourseCount from this to get 3, the k of the saved keys, so a
    /// wrong number would read and write another circuit's progress.
    /// </summary>
    public override int Number => 19;
    protected override float TargetTime(int j) => j == 1 ? TiempoABatir3o1 : j == 2 ? TiempoABatir3o2 : TiempoABatir3o3;
    protected override SceneObject? ResultPanel => PanelMeta19;
    protected override ref SceneObject? StartObject => ref Crn19;
    protected override ref Crono19? Timer => ref ElTiempo19;
    protected override ref float RunTime => ref TiempoB19;
    protected override Label? ResultLabel => TiempoMeta19;
    protected override ref int CrossedFlag => ref MetaCruzada19;
    protected override ref int Beaten(int j) => ref (j == 1 ? ref PassedT3o1 : ref (j == 2 ? ref PassedT3o2 : ref PassedT3o3));
    protected override int FirstReward(int j) => j == 1 ? PrimaryCoins19 : j == 2 ? SecundaryCoins19 : ThirdyCoins19;
    protected override Label? CoinsLabel => TextCoins19;
    protected override ref float SaveClock => ref TiempoGuardar19;
    protected override ref int SaveArmed => ref StartGuardar19;
    /// <summary>
    /// Returned by ref because the base class increments the counter in place before saving it. Any
    /// j other than 1 or 2 selects the third field.
    /// </summary>
    protected override ref int Beatings(int j) => ref (j == 1 ? ref Control3o1 : ref (j == 2 ? ref Control3o2 : ref Control3o3));
    protected override SceneObject? Tick(int j, bool twin) =>
        twin ? (j == 1 ? Tick3o1B : j == 2 ? Tick3o2B : Tick3o3B) : (j == 1 ? Tick3o1 : j == 2 ? Tick3o2 : Tick3o3);
    protected override Label? BestLabel(bool twin) => twin ? HighscoreB3 : Highscore3;
    protected override ref int GateFlag => ref ON3;
    protected override ref int BestStored => ref PrimerGuardadoHighscore3;
    /// <summary>
    /// A gate missing from this list would keep its current visibility through a reset; null
    /// entries are skipped.
    /// </summary>
    protected override SceneObject?[] Gates() => [C0, C1, C2, C3, C4, C5, C6, C7, C8, C9, C10, C11, C12, C13, C14, C15, C16, C17, C18, C19, C20, C21, C22, C23, C24, C25, C26];

    public void SetHighscore3() => StoreBestTime();
    /// <summary>
    /// The argument is not used. Clears the crossed flag, closes the gate flag and starts the 0.1 s
    /// window, leaving ticks, counters and best time as they are.
    /// </summary>
    public void ResetMeta19(string RM19) => ResetFinish();
}

/*
 * Gives the inherited CircuitFinish what it needs to run circuit T6 as finish number 22: target
 * times, rewards, labels, panel, gates and the fields that hold its running state. Per-target
 * members come in threes and are selected by an index j, and those the base class has to change
 * are returned by reference. Calls from outside enter through SetHighscore6 and ResetMeta22, which
 * add no logic of their own.
 */
using Engine.Core;
using Engine.UI;
using Game.Course.Timing;

namespace Game.Course.Circuit;

/// <summary>The finish line of circuit T6, with 18 gate objects.</summary>
public sealed class Meta22 : CircuitFinish<Crono22>
{
    public float TiempoABatir6o1, TiempoABatir6o2, TiempoABatir6o3;
    public SceneObject? PanelMeta22;
    [NonSerialized] SceneObject? Crn22;
    [NonSerialized] Crono22? ElTiempo22;
    public float TiempoB22;
    public Label? TiempoMeta22;
    public int MetaCruzada22;
    public int PassedT6o1, PassedT6o2, PassedT6o3;
    public int PrimaryCoins22, SecundaryCoins22, ThirdyCoins22;
    public Label? TextCoins22;
    /// <summary>
    /// FollowRun copies the elapsed time of the pending payments into this field, so it mirrors
    /// that clock and does not drive it.
    /// </summary>
    public float TiempoGuardar22;
    public int StartGuardar22;
    public int Control6o1, Control6o2, Control6o3;
    public SceneObject? Tick6o1, Tick6o2, Tick6o3;
    public SceneObject? Tick6o1B, Tick6o2B, Tick6o3B;
    public Label? Highscore6, HighscoreB6;
    public SceneObject? C0, C1, C2, C3, C4, C5, C6, C7, C8, C9,
        C10, C11, C12, C13, C14, C15, C16, C17;
    public int ON6;
    public int PrimerGuardadoHighscore6;

    /// <summary>
    /// Both numbers matter here: 22 leads to the start line and its Crono22, while the 6 in the
    /// field names marks the circuit.
    /// </summary>
    public override int Number => 22;
    protected override float TargetTime(int j) => j == 1 ? TiempoABatir6o1 : j == 2 ? TiempoABatir6o2 : TiempoABatir6o3;
    protected override SceneObject? ResultPanel => PanelMeta22;
    protected override ref SceneObject? StartObject => ref Crn22;
    protected override ref Crono22? Timer => ref ElTiempo22;
    protected override ref float RunTime => ref TiempoB22;
    protected override Label? ResultLabel => TiempoMeta22;
    protected override ref int CrossedFlag => ref MetaCruzada22;
    protected override ref int Beaten(int j) => ref (j == 1 ? ref PassedT6o1 : ref (j == 2 ? ref PassedT6o2 : ref PassedT6o3));
    protected override int FirstReward(int j) => j == 1 ? PrimaryCoins22 : j == 2 ? SecundaryCoins22 : ThirdyCoins22;
    protected override Label? CoinsLabel => TextCoins22;
    protected override ref float SaveClock => ref TiempoGuardar22;
    protected override ref int SaveArmed => ref StartGuardar22;
    /// <summary>
    /// The nested ref conditional yields one of three fields to write to: Beatings(2)++ would raise
    /// Control6o2 and leave the other two alone.
    /// </summary>
    protected override ref int Beatings(int j) => ref (j == 1 ? ref Control6o1 : ref (j == 2 ? ref Control6o2 : ref Control6o3));
    /// <summary>
    /// The twin flag picks the set and j the place in it: Tick(3, true) gives Tick6o3B, Tick(3,
    /// false) gives Tick6o3.
    /// </summary>
    protected override SceneObject? Tick(int j, bool twin) =>
        twin ? (j == 1 ? Tick6o1B : j == 2 ? Tick6o2B : Tick6o3B) : (j == 1 ? Tick6o1 : j == 2 ? Tick6o2 : Tick6o3);
    protected override Label? BestLabel(bool twin) => twin ? HighscoreB6 : Highscore6;
    protected override ref int GateFlag => ref ON6;
    protected override ref int BestStored => ref PrimerGuardadoHighscore6;
    /// <summary>
    /// Eighteen entries, indexes 0 to 17, in field order; null gates are kept, so a reader has to
    /// allow for them.
    /// </summary>
    protected override SceneObject?[] Gates() => [C0, C1, C2, C3, C4, C5, C6, C7, C8, C9, C10, C11, C12, C13, C14, C15, C16, C17];

    public void SetHighscore6() => StoreBestTime();
    public void ResetMeta22(string RM22) => ResetFinish();
}

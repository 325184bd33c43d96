/*
 * Connects circuit T2's fields to CircuitFinish, where the whole run from start to crossing to
 * reset is handled. Progress is read from the saved keys into these fields at start, then updated
 * in both places when the bike crosses the finish. The overrides must therefore keep pointing at
 * the fields of the same target, or ticks, counters and rewards would no longer match.
 */
using Engine.Core;
using Engine.UI;
using Game.Course.Timing;

namespace Game.Course.Circuit;

/// <summary>The finish line of circuit T2, with 16 gate objects.</summary>
public sealed class Meta18 : CircuitFinish<Crono18>
{
    public float TiempoABatir2o1, TiempoABatir2o2, TiempoABatir2o3;
    public SceneObject? PanelMeta18;
    [NonSerialized] SceneObject? Crn18;
    [NonSerialized] Crono18? ElTiempo18;
    public float TiempoB18;
    public Label? TiempoMeta18;
    public int MetaCruzada18;
    public int PassedT2o1, PassedT2o2, PassedT2o3;
    /// <summary>
    /// Paid only when the matching counter below reaches 1; later beatings of the same target pay
    /// ZeroCoins instead.
    /// </summary>
    public int PrimaryCoins18, SecundaryCoins18, ThirdyCoins18;
    public Label? TextCoins18;
    public float TiempoGuardar18;
    public int StartGuardar18;
    /// <summary>
    /// Loaded from the store at start and written back after each increment, so a first reward is
    /// not paid again in a later session.
    /// </summary>
    public int Control2o1, Control2o2, Control2o3;
    public SceneObject? Tick2o1, Tick2o2, Tick2o3;
    public SceneObject? Tick2o1B, Tick2o2B, Tick2o3B;
    public Label? Highscore2, HighscoreB2;
    public SceneObject? C0, C1, C2, C3, C4, C5, C6, C7, C8, C9,
        C10, C11, C12, C13, C14, C15;
    public int ON2;
    /// <summary>
    /// While this is 0, start overwrites the saved best time with the no-time value and shows the
    /// notice; the first completed crossing sets it to 1.
    /// </summary>
    public int PrimerGuardadoHighscore2;

    public override int Number => 18;
    protected override float TargetTime(int j) => j == 1 ? TiempoABatir2o1 : j == 2 ? TiempoABatir2o2 : TiempoABatir2o3;
    protected override SceneObject? ResultPanel => PanelMeta18;
    protected override ref SceneObject? StartObject => ref Crn18;
    protected override ref Crono18? Timer => ref ElTiempo18;
    protected override ref float RunTime => ref TiempoB18;
    protected override Label? ResultLabel => TiempoMeta18;
    protected override ref int CrossedFlag => ref MetaCruzada18;
    protected override ref int Beaten(int j) => ref (j == 1 ? ref PassedT2o1 : ref (j == 2 ? ref PassedT2o2 : ref PassedT2o3));
    protected override int FirstReward(int j) => j == 1 ? PrimaryCoins18 : j == 2 ? SecundaryCoins18 : ThirdyCoins18;
    protected override Label? CoinsLabel => TextCoins18;
    protected override ref float SaveClock => ref TiempoGuardar18;
    protected override ref int SaveArmed => ref StartGuardar18;
    protected override ref int Beatings(int j) => ref (j == 1 ? ref Control2o1 : ref (j == 2 ? ref Control2o2 : ref Control2o3));
    /// <summary>
    /// The base class shows both variants of a beaten target together, and skips any that are
    /// unassigned.
    /// </summary>
    protected override SceneObject? Tick(int j, bool twin) =>
        twin ? (j == 1 ? Tick2o1B : j == 2 ? Tick2o2B : Tick2o3B) : (j == 1 ? Tick2o1 : j == 2 ? Tick2o2 : Tick2o3);
    protected override Label? BestLabel(bool twin) => twin ? HighscoreB2 : Highscore2;
    protected override ref int GateFlag => ref ON2;
    protected override ref int BestStored => ref PrimerGuardadoHighscore2;
    protected override SceneObject?[] Gates() => [C0, C1, C2, C3, C4, C5, C6, C7, C8, C9, C10, C11, C12, C13, C14, C15];

    /// <summary>
    /// Writes the current run time without comparing; the crossing code checks that it is lower
    /// before it stores.
    /// </summary>
    public void SetHighscore2() => StoreBestTime();
    public void ResetMeta18(string RM18) => ResetFinish();
}

/*
 * Ties finish number 20 to the fields of circuit T4 and leaves the behaviour to the inherited
 * CircuitFinish. The overrides hand out this component's own fields, several by reference, so what
 * the base class writes through them lands here directly. Three targets share one set of lookups,
 * chosen by an index j. SetHighscore4 and ResetMeta20 are the public entry points, and both just
 * forward to inherited operations.
 */
using Engine.Core;
using Engine.UI;
using Game.Course.Timing;

namespace Game.Course.Circuit;

/// <summary>The finish line of circuit T4, with 11 gate objects.</summary>
public sealed class Meta20 : CircuitFinish<Crono20>
{
    public float TiempoABatir4o1, TiempoABatir4o2, TiempoABatir4o3;
    public SceneObject? PanelMeta20;
    /// <summary>
    /// FindTimer fills this and ElTiempo20 from the scene; if the timer is missing, Ready stays
    /// false.
    /// </summary>
    [NonSerialized] SceneObject? Crn20;
    [NonSerialized] Crono20? ElTiempo20;
    public float TiempoB20;
    public Label? TiempoMeta20;
    public int MetaCruzada20;
    public int PassedT4o1, PassedT4o2, PassedT4o3;
    public int PrimaryCoins20, SecundaryCoins20, ThirdyCoins20;
    public Label? TextCoins20;
    public float TiempoGuardar20;
    public int StartGuardar20;
    public int Control4o1, Control4o2, Control4o3;
    public SceneObject? Tick4o1, Tick4o2, Tick4o3;
    public SceneObject? Tick4o1B, Tick4o2B, Tick4o3B;
    public Label? Highscore4, HighscoreB4;
    public SceneObject? C0, C1, C2, C3, C4, C5, C6, C7, C8, C9,
        C10;
    public int ON4;
    public int PrimerGuardadoHighscore4;

    /// <summary>
    /// FindTimer builds the start-line name from this number, so it is 20 here although the fields
    /// are numbered 4.
    /// </summary>
    public override int Number => 20;
    /// <summary>
    /// The last branch takes whatever is not 1 or 2: TargetTime(2) gives TiempoABatir4o2, while 0
    /// or 4 would give TiempoABatir4o3 without an error.
    /// </summary>
    protected override float TargetTime(int j) => j == 1 ? TiempoABatir4o1 : j == 2 ? TiempoABatir4o2 : TiempoABatir4o3;
    protected override SceneObject? ResultPanel => PanelMeta20;
    protected override ref SceneObject? StartObject => ref Crn20;
    protected override ref Crono20? Timer => ref ElTiempo20;
    protected override ref float RunTime => ref TiempoB20;
    protected override Label? ResultLabel => TiempoMeta20;
    protected override ref int CrossedFlag => ref MetaCruzada20;
    protected override ref int Beaten(int j) => ref (j == 1 ? ref PassedT4o1 : ref (j == 2 ? ref PassedT4o2 : ref PassedT4o3));
    protected override int FirstReward(int j) => j == 1 ? PrimaryCoins20 : j == 2 ? SecundaryCoins20 : ThirdyCoins20;
    protected override Label? CoinsLabel => TextCoins20;
    protected override ref float SaveClock => ref TiempoGuardar20;
    protected override ref int SaveArmed => ref StartGuardar20;
    protected override ref int Beatings(int j) => ref (j == 1 ? ref Control4o1 : ref (j == 2 ? ref Control4o2 : ref Control4o3));
    protected override SceneObject? Tick(int j, bool twin) =>
        twin ? (j == 1 ? Tick4o1B : j == 2 ? Tick4o2B : Tick4o3B) : (j == 1 ? Tick4o1 : j == 2 ? Tick4o2 : Tick4o3);
    protected override Label? BestLabel(bool twin) => twin ? HighscoreB4 : Highscore4;
    protected override ref int GateFlag => ref ON4;
    protected override ref int BestStored => ref PrimerGuardadoHighscore4;
    /// <summary>
    /// Builds a new array per call with Cn at index n; an unassigned gate stays in its place as
    /// null.
    /// </summary>
    protected override SceneObject?[] Gates() => [C0, C1, C2, C3, C4, C5, C6, C7, C8, C9, C10];

    public void SetHighscore4() => StoreBestTime();
    public void ResetMeta20(string RM20) => ResetFinish();
}

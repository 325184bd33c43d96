/*
 * Holds the settings and running state of circuit T8, finish number 24, for the inherited
 * CircuitFinish. The base class asks for them through the overrides: an index j selects one of
 * three targets, twin selects between paired ticks or labels, and Gates gathers the gate objects
 * into one array. State is returned by reference, so the public fields show the current values.
 * SetHighscore8 and ResetMeta24 are thin wrappers over inherited operations.
 */
using Engine.Core;
using Engine.UI;
using Game.Course.Timing;

namespace Game.Course.Circuit;

/// <summary>The finish line of circuit T8, with 29 gate objects.</summary>
public sealed class Meta24 : CircuitFinish<Crono24>
{
    public float TiempoABatir8o1, TiempoABatir8o2, TiempoABatir8o3;
    public SceneObject? PanelMeta24;
    [NonSerialized] SceneObject? Crn24;
    [NonSerialized] Crono24? ElTiempo24;
    /// <summary>
    /// FollowRun refreshes this from ElTiempo24, and ShowRunTime prints it, so the label shows the
    /// last copied time.
    /// </summary>
    public float TiempoB24;
    public Label? TiempoMeta24;
    public int MetaCruzada24;
    public int PassedT8o1, PassedT8o2, PassedT8o3;
    public int PrimaryCoins24, SecundaryCoins24, ThirdyCoins24;
    public Label? TextCoins24;
    public float TiempoGuardar24;
    /// <summary>
    /// ShowBalanceBeforeReward sets this to 1, after which FollowRun keeps the coin label in step
    /// with the stored balance.
    /// </summary>
    public int StartGuardar24;
    public int Control8o1, Control8o2, Control8o3;
    public SceneObject? Tick8o1, Tick8o2, Tick8o3;
    public SceneObject? Tick8o1B, Tick8o2B, Tick8o3B;
    public Label? Highscore8, HighscoreB8;
    public SceneObject? C0, C1, C2, C3, C4, C5, C6, C7, C8, C9,
        C10, C11, C12, C13, C14, C15, C16, C17, C18, C19,
        C20, C21, C22, C23, C24, C25, C26, C27, C28;
    public int ON8;
    public int PrimerGuardadoHighscore8;

    /// <summary>
    /// A number that does not match the start line in the scene leaves the timer null and Ready
    /// false.
    /// </summary>
    public override int Number => 24;
    protected override float TargetTime(int j) => j == 1 ? TiempoABatir8o1 : j == 2 ? TiempoABatir8o2 : TiempoABatir8o3;
    protected override SceneObject? ResultPanel => PanelMeta24;
    protected override ref SceneObject? StartObject => ref Crn24;
    protected override ref Crono24? Timer => ref ElTiempo24;
    protected override ref float RunTime => ref TiempoB24;
    protected override Label? ResultLabel => TiempoMeta24;
    protected override ref int CrossedFlag => ref MetaCruzada24;
    /// <summary>
    /// The outer ref is needed at each level of the choice, so that writing to Beaten(2) reaches
    /// PassedT8o2 instead of a temporary copy.
    /// </summary>
    protected override ref int Beaten(int j) => ref (j == 1 ? ref PassedT8o1 : ref (j == 2 ? ref PassedT8o2 : ref PassedT8o3));
    protected override int FirstReward(int j) => j == 1 ? PrimaryCoins24 : j == 2 ? SecundaryCoins24 : ThirdyCoins24;
    protected override Label? CoinsLabel => TextCoins24;
    protected override ref float SaveClock => ref TiempoGuardar24;
    protected override ref int SaveArmed => ref StartGuardar24;
    protected override ref int Beatings(int j) => ref (j == 1 ? ref Control8o1 : ref (j == 2 ? ref Control8o2 : ref Control8o3));
    protected override SceneObject? Tick(int j, bool twin) =>
        twin ? (j == 1 ? Tick8o1B : j == 2 ? Tick8o2B : Tick8o3B) : (j == 1 ? Tick8o1 : j == 2 ? Tick8o2 : Tick8o3);
    protected override Label? BestLabel(bool twin) => twin ? HighscoreB8 : Highscore8;
    protected override ref int GateFlag => ref ON8;
    protected override ref int BestStored => ref PrimerGuardadoHighscore8;
    /// <summary>
    /// Twenty-nine entries from C0 at index 0 to C28 at index 28; a new gate needs both a field and
    /// an entry here.
    /// </summary>
    protected override SceneObject?[] Gates() => [C0, C1, C2, C3, C4, C5, C6, C7, C8, C9, C10, C11, C12, C13, C14, C15, C16, C17, C18, C19, C20, C21, C22, C23, C24, C25, C26, C27, C28];

    public void SetHighscore8() => StoreBestTime();
    public void ResetMeta24(string RM24) => ResetFinish();
}

/*
 * Connects circuit T7, finish number 23, to the inherited CircuitFinish. The component owns the
 * fields, and the base class works on them through the overrides, by value for fixed settings such
 * as targets and rewards and by reference for state that changes during a run. The start object
 * and timer are private because FindTimer looks them up in the scene. SetHighscore7 and
 * ResetMeta23 pass outside requests on to the base class.
 */
using Engine.Core;
using Engine.UI;
using Game.Course.Timing;

namespace Game.Course.Circuit;

/// <summary>The finish line of circuit T7, with 16 gate objects.</summary>
public sealed class Meta23 : CircuitFinish<Crono23>
{
    public float TiempoABatir7o1, TiempoABatir7o2, TiempoABatir7o3;
    public SceneObject? PanelMeta23;
    [NonSerialized] SceneObject? Crn23;
    [NonSerialized] Crono23? ElTiempo23;
    public float TiempoB23;
    public Label? TiempoMeta23;
    /// <summary>
    /// The timer polls this through Crossed; while it is 0, FollowRun keeps the result label blank.
    /// </summary>
    public int MetaCruzada23;
    public int PassedT7o1, PassedT7o2, PassedT7o3;
    public int PrimaryCoins23, SecundaryCoins23, ThirdyCoins23;
    public Label? TextCoins23;
    public float TiempoGuardar23;
    public int StartGuardar23;
    public int Control7o1, Control7o2, Control7o3;
    public SceneObject? Tick7o1, Tick7o2, Tick7o3;
    public SceneObject? Tick7o1B, Tick7o2B, Tick7o3B;
    public Label? Highscore7, HighscoreB7;
    public SceneObject? C0, C1, C2, C3, C4, C5, C6, C7, C8, C9,
        C10, C11, C12, C13, C14, C15;
    public int ON7;
    public int PrimerGuardadoHighscore7;

    public override int Number => 23;
    /// <summary>
    /// Targets count from 1, not 0: TargetTime(1) gives TiempoABatir7o1, and an index of 0 would
    /// fall through to TiempoABatir7o3.
    /// </summary>
    protected override float TargetTime(int j) => j == 1 ? TiempoABatir7o1 : j == 2 ? TiempoABatir7o2 : TiempoABatir7o3;
    protected override SceneObject? ResultPanel => PanelMeta23;
    protected override ref SceneObject? StartObject => ref Crn23;
    /// <summary>
    /// The timer type must match the class's type argument, because FindTimer asks the start object
    /// for a Crono23 component.
    /// </summary>
    protected override ref Crono23? Timer => ref ElTiempo23;
    protected override ref float RunTime => ref TiempoB23;
    protected override Label? ResultLabel => TiempoMeta23;
    protected override ref int CrossedFlag => ref MetaCruzada23;
    protected override ref int Beaten(int j) => ref (j == 1 ? ref PassedT7o1 : ref (j == 2 ? ref PassedT7o2 : ref PassedT7o3));
    protected override int FirstReward(int j) => j == 1 ? PrimaryCoins23 : j == 2 ? SecundaryCoins23 : ThirdyCoins23;
    protected override Label? CoinsLabel => TextCoins23;
    protected override ref float SaveClock => ref TiempoGuardar23;
    protected override ref int SaveArmed => ref StartGuardar23;
    protected override ref int Beatings(int j) => ref (j == 1 ? ref Control7o1 : ref (j == 2 ? ref Control7o2 : ref Control7o3));
    protected override SceneObject? Tick(int j, bool twin) =>
        twin ? (j == 1 ? Tick7o1B : j == 2 ? Tick7o2B : Tick7o3B) : (j == 1 ? Tick7o1 : j == 2 ? Tick7o2 : Tick7o3);
    /// <summary>
    /// Two labels can show the best time, and twin selects HighscoreB7; either may be null.
    /// </summary>
    protected override Label? BestLabel(bool twin) => twin ? HighscoreB7 : Highscore7;
    protected override ref int GateFlag => ref ON7;
    protected override ref int BestStored => ref PrimerGuardadoHighscore7;
    /// <summary>
    /// The array is new on each call, so replacing an entry in it does not change the fields C0 to
    /// C15.
    /// </summary>
    protected override SceneObject?[] Gates() => [C0, C1, C2, C3, C4, C5, C6, C7, C8, C9, C10, C11, C12, C13, C14, C15];

    public void SetHighscore7() => StoreBestTime();
    public void ResetMeta23(string RM23) => ResetFinish();
}

/*
 * Supplies circuit T1's data to the shared finish logic in CircuitFinish, which runs the start,
 * update and trigger steps and reaches these fields through the overrides. The ref overrides hand
 * out the fields themselves, so what the base class writes lands here. Number selects the saved
 * keys, and the two public methods let a caller store a best time or re-arm the circuit.
 */
using Engine.Core;
using Engine.UI;
using Game.Course.Timing;

namespace Game.Course.Circuit;

/// <summary>The finish line of circuit T1, with 26 gate objects.</summary>
public sealed class Meta17 : CircuitFinish<Crono17>
{
    /// <summary>
    /// Each target is tested on its own and a tie counts: with targets 60, 50 and 40, a run of
    /// exactly 50 beats the first two and misses the third.
    /// </summary>
    public float TiempoABatir1o1, TiempoABatir1o2, TiempoABatir1o3;
    public SceneObject? PanelMeta17;
    [NonSerialized] SceneObject? Crn17;
    [NonSerialized] Crono17? ElTiempo17;
    public float TiempoB17;
    public Label? TiempoMeta17;
    public int MetaCruzada17;
    public int PassedT1o1, PassedT1o2, PassedT1o3;
    public int PrimaryCoins17, SecundaryCoins17, ThirdyCoins17;
    public Label? TextCoins17;
    public float TiempoGuardar17;
    public int StartGuardar17;
    public int Control1o1, Control1o2, Control1o3;
    public SceneObject? Tick1o1, Tick1o2, Tick1o3;
    public SceneObject? Tick1o1B, Tick1o2B, Tick1o3B;
    public Label? Highscore, HighscoreB;
    public SceneObject? C0, C1, C2, C3, C4, C5, C6, C7, C8, C9,
        C10, C11, C12, C13, C14, C15, C16, C17, C18, C19,
        C20, C21, C22, C23, C24, C25;
    /// <summary>
    /// Set to 0 by the reset, but not raised here when the last checkpoint opens the gate; the
    /// saved flag carries that between the components.
    /// </summary>
    public int ON;
    public int PrimerGuardadoHighscore;

    public override int Number => 17;
    protected override float TargetTime(int j) => j == 1 ? TiempoABatir1o1 : j == 2 ? TiempoABatir1o2 : TiempoABatir1o3;
    protected override SceneObject? ResultPanel => PanelMeta17;
    protected override ref SceneObject? StartObject => ref Crn17;
    protected override ref Crono17? Timer => ref ElTiempo17;
    protected override ref float RunTime => ref TiempoB17;
    protected override Label? ResultLabel => TiempoMeta17;
    protected override ref int CrossedFlag => ref MetaCruzada17;
    /// <summary>
    /// Every branch needs ref so that Beaten(j) = 1 in the base class changes the field and not a
    /// copy.
    /// </summary>
    protected override ref int Beaten(int j) => ref (j == 1 ? ref PassedT1o1 : ref (j == 2 ? ref PassedT1o2 : ref PassedT1o3));
    protected override int FirstReward(int j) => j == 1 ? PrimaryCoins17 : j == 2 ? SecundaryCoins17 : ThirdyCoins17;
    protected override Label? CoinsLabel => TextCoins17;
    protected override ref float SaveClock => ref TiempoGuardar17;
    protected override ref int SaveArmed => ref StartGuardar17;
    protected override ref int Beatings(int j) => ref (j == 1 ? ref Control1o1 : ref (j == 2 ? ref Control1o2 : ref Control1o3));
    protected override SceneObject? Tick(int j, bool twin) =>
        twin ? (j == 1 ? Tick1o1B : j == 2 ? Tick1o2B : Tick1o3B) : (j == 1 ? Tick1o1 : j == 2 ? Tick1o2 : Tick1o3);
    protected override Label? BestLabel(bool twin) => twin ? HighscoreB : Highscore;
    protected override ref int GateFlag => ref ON;
    protected override ref int BestStored => ref PrimerGuardadoHighscore;
    /// <summary>
    /// C0 must stay first: the reset shows index 0 and hides the rest. The array is built once at
    /// start, so fields assigned later are not picked up.
    /// </summary>
    protected override SceneObject?[] Gates() => [C0, C1, C2, C3, C4, C5, C6, C7, C8, C9, C10, C11, C12, C13, C14, C15, C16, C17, C18, C19, C20, C21, C22, C23, C24, C25];

    public void SetHighscore() => StoreBestTime();
    public void ResetMeta17(string RM17) => ResetFinish();
}

/*
 * Supplies the inherited CircuitFinish with everything particular to circuit T9, finish number 25.
 * The fields keep the targets, rewards, scene references and run state, and the overrides map the
 * base class's general names onto them. Where the base class must store a result, the override
 * returns a reference, so no copying back is needed. SetHighscore9 and ResetMeta25 expose the
 * inherited best-time and reset operations to callers outside.
 */
using Engine.Core;
using Engine.UI;
using Game.Course.Timing;

namespace Game.Course.Circuit;

/// <summary>The finish line of circuit T9, with 24 gate objects.</summary>
public sealed class Meta25 : CircuitFinish<Crono25>
{
    public float TiempoABatir9o1, TiempoABatir9o2, TiempoABatir9o3;
    public SceneObject? PanelMeta25;
    /// <summary>
    /// Private and not serialized, since FindTimer assigns it by name at run time; ElTiempo25 is
    /// then taken from this object.
    /// </summary>
    [NonSerialized] SceneObject? Crn25;
    [NonSerialized] Crono25? ElTiempo25;
    public float TiempoB25;
    public Label? TiempoMeta25;
    public int MetaCruzada25;
    public int PassedT9o1, PassedT9o2, PassedT9o3;
    public int PrimaryCoins25, SecundaryCoins25, ThirdyCoins25;
    public Label? TextCoins25;
    public float TiempoGuardar25;
    public int StartGuardar25;
    public int Control9o1, Control9o2, Control9o3;
    public SceneObject? Tick9o1, Tick9o2, Tick9o3;
    public SceneObject? Tick9o1B, Tick9o2B, Tick9o3B;
    public Label? Highscore9, HighscoreB9;
    public SceneObject? C0, C1, C2, C3, C4, C5, C6, C7, C8, C9,
        C10, C11, C12, C13, C14, C15, C16, C17, C18, C19,
        C20, C21, C22, C23;
    public int ON9;
    public int PrimerGuardadoHighscore9;

    public override int Number => 25;
    /// <summary>
    /// Targets are numbered 1 to 3, and the order of the fields sets the pairing: index 2 joins
    /// TiempoABatir9o2 with SecundaryCoins25, PassedT9o2 and Control9o2.
    /// </summary>
    protected override float TargetTime(int j) => j == 1 ? TiempoABatir9o1 : j == 2 ? TiempoABatir9o2 : TiempoABatir9o3;
    protected override SceneObject? ResultPanel => PanelMeta25;
    protected override ref SceneObject? StartObject => ref Crn25;
    protected override ref Crono25? Timer => ref ElTiempo25;
    protected override ref float RunTime => ref TiempoB25;
    protected override Label? ResultLabel => TiempoMeta25;
    protected override ref int CrossedFlag => ref MetaCruzada25;
    protected override ref int Beaten(int j) => ref (j == 1 ? ref PassedT9o1 : ref (j == 2 ? ref PassedT9o2 : ref PassedT9o3));
    protected override int FirstReward(int j) => j == 1 ? PrimaryCoins25 : j == 2 ? SecundaryCoins25 : ThirdyCoins25;
    protected override Label? CoinsLabel => TextCoins25;
    protected override ref float SaveClock => ref TiempoGuardar25;
    protected override ref int SaveArmed => ref StartGuardar25;
    protected override ref int Beatings(int j) => ref (j == 1 ? ref Control9o1 : ref (j == 2 ? ref Control9o2 : ref Control9o3));
    /// <summary>
    /// Tick(1, false) gives Tick9o1 and Tick(1, true) gives Tick9o1B; an unassigned tick comes back
    /// as null.
    /// </summary>
    protected override SceneObject? Tick(int j, bool twin) =>
        twin ? (j == 1 ? Tick9o1B : j == 2 ? Tick9o2B : Tick9o3B) : (j == 1 ? Tick9o1 : j == 2 ? Tick9o2 : Tick9o3);
    protected override Label? BestLabel(bool twin) => twin ? HighscoreB9 : Highscore9;
    protected override ref int GateFlag => ref ON9;
    protected override ref int BestStored => ref PrimerGuardadoHighscore9;
    /// <summary>
    /// Gate n sits at index n, from 0 to 23, so changing the order here changes which gate an index
    /// means.
    /// </summary>
    protected override SceneObject?[] Gates() => [C0, C1, C2, C3, C4, C5, C6, C7, C8, C9, C10, C11, C12, C13, C14, C15, C16, C17, C18, C19, C20, C21, C22, C23];

    public void SetHighscore9() => StoreBestTime();
    /// <summary>
    /// The RM25 argument has no effect on the reset.
    /// </summary>
    public void ResetMeta25(string RM25) => ResetFinish();
}

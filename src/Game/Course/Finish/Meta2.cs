/*
 * Binds the fields of course 2 to the finish behaviour inherited from CourseFinish. The base class
 * is written once against abstract names such as RunTime and Wins, and the overrides here decide
 * which field each one stands for. A ref property gives access to the field's storage, so values
 * written by the base class show up in the public fields.
 */
using Engine.Core;
using Engine.UI;
using Game.Course.Timing;

namespace Game.Course.Finish;

/// <summary>The finish line of course 2.</summary>
public sealed class Meta2 : CourseFinish<Crono2>
{
    public float TiempoABatir2;
    public SceneObject? PanelGanador2, PanelPerdedor2;
    [NonSerialized] SceneObject? Crn2;
    /// <summary>
    /// Typed as Crono2 to match the class's type argument; the Timer ref must have that same type.
    /// </summary>
    [NonSerialized] Crono2? ElTiempo2;
    public float TiempoB2;
    public Label? TiempoMeta2;
    public int MetaCruzada2, Passed2;
    public int PrimaryCoins2, SecundaryCoins2;
    public Label? TextCoins2;
    public float TiempoGuardar2;
    public int StartGuardar2, Control2;
    public SceneObject? TextPrimary2;

    public override int Number => 2;
    protected override float TargetTime => TiempoABatir2;
    protected override SceneObject? WinPanel => PanelGanador2;
    protected override SceneObject? LosePanel => PanelPerdedor2;
    protected override ref SceneObject? StartObject => ref Crn2;
    protected override ref Crono2? Timer => ref ElTiempo2;
    protected override ref float RunTime => ref TiempoB2;
    protected override Label? ResultLabel => TiempoMeta2;
    protected override ref int CrossedFlag => ref MetaCruzada2;
    protected override ref int Won => ref Passed2;
    protected override int FirstReward => PrimaryCoins2;
    protected override int RepeatReward => SecundaryCoins2;
    protected override Label? CoinsLabel => TextCoins2;
    protected override ref float SaveClock => ref TiempoGuardar2;
    protected override ref int SaveArmed => ref StartGuardar2;
    protected override ref int Wins => ref Control2;
    protected override SceneObject? FirstWinNotice => TextPrimary2;

    /// <summary>
    /// The argument has no effect: every call runs the same ResetFinish.
    /// </summary>
    public void ResetMeta2(string RM2) => ResetFinish();
}

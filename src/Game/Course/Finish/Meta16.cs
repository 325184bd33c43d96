/*
 * Supplies CourseFinish with the data of course 16, which has a block but no stop zone, so no
 * speed test or moving trigger from StopZoneFinish applies. The block is described by two more
 * overrides, an object and a flag, beside the usual target, panels, labels, rewards and run state.
 * Ref properties let the base class write into the fields directly.
 */
using Engine.Core;
using Engine.UI;
using Game.Course.Timing;

namespace Game.Course.Finish;

/// <summary>The finish line of course 16 (a block).</summary>
public sealed class Meta16 : CourseFinish<Crono16>
{
    public float TiempoABatir16;
    public SceneObject? PanelGanador16, PanelPerdedor16;
    [NonSerialized] SceneObject? Crn16;
    [NonSerialized] Crono16? ElTiempo16;
    public float TiempoB16;
    public Label? TiempoMeta16;
    public int MetaCruzada16, Passed16;
    public int PrimaryCoins16, SecundaryCoins16;
    public Label? TextCoins16;
    public float TiempoGuardar16;
    public int StartGuardar16, Control16;
    public SceneObject? TextPrimary16;
    /// <summary>
    /// Null unless assigned from outside; the base class gets it through BlockObject.
    /// </summary>
    public SceneObject? Block16;
    public int intbolck16;

    public override int Number => 16;
    protected override float TargetTime => TiempoABatir16;
    protected override SceneObject? WinPanel => PanelGanador16;
    protected override SceneObject? LosePanel => PanelPerdedor16;
    protected override ref SceneObject? StartObject => ref Crn16;
    protected override ref Crono16? Timer => ref ElTiempo16;
    protected override ref float RunTime => ref TiempoB16;
    protected override Label? ResultLabel => TiempoMeta16;
    protected override ref int CrossedFlag => ref MetaCruzada16;
    protected override ref int Won => ref Passed16;
    protected override int FirstReward => PrimaryCoins16;
    protected override int RepeatReward => SecundaryCoins16;
    protected override Label? CoinsLabel => TextCoins16;
    protected override ref float SaveClock => ref TiempoGuardar16;
    protected override ref int SaveArmed => ref StartGuardar16;
    protected override ref int Wins => ref Control16;
    protected override SceneObject? FirstWinNotice => TextPrimary16;
    /// <summary>
    /// Optional override: a course without a block, such as Meta2, leaves this and BlockFlag to the
    /// inherited versions.
    /// </summary>
    protected override SceneObject? BlockObject => Block16;
    protected override ref int BlockFlag => ref intbolck16;

    public void ResetMeta16(string RM16) => ResetFinish();
    /// <summary>
    /// Passes on to ActivateBlock whatever the text argument holds.
    /// </summary>
    public void ActivarBlock16(string activarBlock16) => ActivateBlock();
}

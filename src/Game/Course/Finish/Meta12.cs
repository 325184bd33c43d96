/*
 * Supplies the inherited CourseFinish logic with the settings, interface objects and run state of
 * course 12. The base class works on the overridden properties, never on the numbered names, so
 * each field must stay paired with its property. Where a property returns ref, the base class can
 * store into the field as well as read it.
 */
using Engine.Core;
using Engine.UI;
using Game.Course.Timing;

namespace Game.Course.Finish;

/// <summary>The finish line of course 12.</summary>
public sealed class Meta12 : CourseFinish<Crono12>
{
    /// <summary>
    /// Not assigned in this class, so it stays 0 unless set from outside; TargetTime reads it
    /// afresh at each access.
    /// </summary>
    public float TiempoABatir12;
    public SceneObject? PanelGanador12, PanelPerdedor12;
    [NonSerialized] SceneObject? Crn12;
    [NonSerialized] Crono12? ElTiempo12;
    public float TiempoB12;
    public Label? TiempoMeta12;
    public int MetaCruzada12, Passed12;
    public int PrimaryCoins12, SecundaryCoins12;
    public Label? TextCoins12;
    public float TiempoGuardar12;
    public int StartGuardar12, Control12;
    public SceneObject? TextPrimary12;

    public override int Number => 12;
    protected override float TargetTime => TiempoABatir12;
    protected override SceneObject? WinPanel => PanelGanador12;
    protected override SceneObject? LosePanel => PanelPerdedor12;
    protected override ref SceneObject? StartObject => ref Crn12;
    protected override ref Crono12? Timer => ref ElTiempo12;
    protected override ref float RunTime => ref TiempoB12;
    protected override Label? ResultLabel => TiempoMeta12;
    protected override ref int CrossedFlag => ref MetaCruzada12;
    protected override ref int Won => ref Passed12;
    protected override int FirstReward => PrimaryCoins12;
    protected override int RepeatReward => SecundaryCoins12;
    protected override Label? CoinsLabel => TextCoins12;
    protected override ref float SaveClock => ref TiempoGuardar12;
    protected override ref int SaveArmed => ref StartGuardar12;
    protected override ref int Wins => ref Control12;
    protected override SceneObject? FirstWinNotice => TextPrimary12;

    /// <summary>
    /// Forwards to the inherited reset; RM12 plays no part in the result.
    /// </summary>
    public void ResetMeta12(string RM12) => ResetFinish();
}

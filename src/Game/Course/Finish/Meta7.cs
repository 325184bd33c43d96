/*
 * Connects course 7 to the common finish logic of CourseFinish. Each override ties one property of
 * the base class to a field of this object, and the ref ones allow writing too, so the progress of
 * a run is kept in these fields. With Crono7 as type argument, the timer reference needs no cast.
 */
using Engine.Core;
using Engine.UI;
using Game.Course.Timing;

namespace Game.Course.Finish;

/// <summary>The finish line of course 7.</summary>
public sealed class Meta7 : CourseFinish<Crono7>
{
    public float TiempoABatir7;
    public SceneObject? PanelGanador7, PanelPerdedor7;
    [NonSerialized] SceneObject? Crn7;
    [NonSerialized] Crono7? ElTiempo7;
    public float TiempoB7;
    public Label? TiempoMeta7;
    /// <summary>
    /// Integers used as state, exposed by ref as CrossedFlag and Won, so the base class both reads
    /// and sets them here.
    /// </summary>
    public int MetaCruzada7, Passed7;
    public int PrimaryCoins7, SecundaryCoins7;
    public Label? TextCoins7;
    public float TiempoGuardar7;
    public int StartGuardar7, Control7;
    public SceneObject? TextPrimary7;

    public override int Number => 7;
    protected override float TargetTime => TiempoABatir7;
    protected override SceneObject? WinPanel => PanelGanador7;
    protected override SceneObject? LosePanel => PanelPerdedor7;
    protected override ref SceneObject? StartObject => ref Crn7;
    protected override ref Crono7? Timer => ref ElTiempo7;
    protected override ref float RunTime => ref TiempoB7;
    protected override Label? ResultLabel => TiempoMeta7;
    protected override ref int CrossedFlag => ref MetaCruzada7;
    protected override ref int Won => ref Passed7;
    protected override int FirstReward => PrimaryCoins7;
    protected override int RepeatReward => SecundaryCoins7;
    protected override Label? CoinsLabel => TextCoins7;
    protected override ref float SaveClock => ref TiempoGuardar7;
    protected override ref int SaveArmed => ref StartGuardar7;
    protected override ref int Wins => ref Control7;
    protected override SceneObject? FirstWinNotice => TextPrimary7;

    /// <summary>
    /// Does the same for any text, since RM7 is unused.
    /// </summary>
    public void ResetMeta7(string RM7) => ResetFinish();
}

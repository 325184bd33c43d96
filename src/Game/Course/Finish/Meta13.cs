/*
 * Gives the shared finish logic of CourseFinish its data for course 13. State that changes during
 * play is passed by ref, so the base class and any reader of the public fields look at the same
 * storage and no copy has to be kept in step. Targets, rewards, panels and labels are passed as
 * plain values, which the base class can read but not replace.
 */
using Engine.Core;
using Engine.UI;
using Game.Course.Timing;

namespace Game.Course.Finish;

/// <summary>The finish line of course 13.</summary>
public sealed class Meta13 : CourseFinish<Crono13>
{
    public float TiempoABatir13;
    public SceneObject? PanelGanador13, PanelPerdedor13;
    /// <summary>
    /// Left out of serialization; the private reference is reachable for the base class through
    /// StartObject.
    /// </summary>
    [NonSerialized] SceneObject? Crn13;
    [NonSerialized] Crono13? ElTiempo13;
    public float TiempoB13;
    public Label? TiempoMeta13;
    public int MetaCruzada13, Passed13;
    public int PrimaryCoins13, SecundaryCoins13;
    public Label? TextCoins13;
    public float TiempoGuardar13;
    public int StartGuardar13, Control13;
    public SceneObject? TextPrimary13;

    public override int Number => 13;
    protected override float TargetTime => TiempoABatir13;
    protected override SceneObject? WinPanel => PanelGanador13;
    protected override SceneObject? LosePanel => PanelPerdedor13;
    protected override ref SceneObject? StartObject => ref Crn13;
    protected override ref Crono13? Timer => ref ElTiempo13;
    protected override ref float RunTime => ref TiempoB13;
    protected override Label? ResultLabel => TiempoMeta13;
    protected override ref int CrossedFlag => ref MetaCruzada13;
    protected override ref int Won => ref Passed13;
    protected override int FirstReward => PrimaryCoins13;
    protected override int RepeatReward => SecundaryCoins13;
    protected override Label? CoinsLabel => TextCoins13;
    protected override ref float SaveClock => ref TiempoGuardar13;
    protected override ref int SaveArmed => ref StartGuardar13;
    protected override ref int Wins => ref Control13;
    protected override SceneObject? FirstWinNotice => TextPrimary13;

    /// <summary>
    /// RM13 is unused; the call does no more than ResetFinish.
    /// </summary>
    public void ResetMeta13(string RM13) => ResetFinish();
}

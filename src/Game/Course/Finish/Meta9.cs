/*
 * Gives CourseFinish the target, panels, labels, rewards and run state of course 9. The base class
 * has no knowledge of the numbered fields and goes through the overrides, so a field can be
 * renamed here without touching the shared logic. Fields behind ref properties are shared storage:
 * an outside change to one is what the base class sees at its next read.
 */
using Engine.Core;
using Engine.UI;
using Game.Course.Timing;

namespace Game.Course.Finish;

/// <summary>The finish line of course 9.</summary>
public sealed class Meta9 : CourseFinish<Crono9>
{
    public float TiempoABatir9;
    public SceneObject? PanelGanador9, PanelPerdedor9;
    [NonSerialized] SceneObject? Crn9;
    [NonSerialized] Crono9? ElTiempo9;
    public float TiempoB9;
    public Label? TiempoMeta9;
    public int MetaCruzada9, Passed9;
    public int PrimaryCoins9, SecundaryCoins9;
    public Label? TextCoins9;
    /// <summary>
    /// Handed out by ref as SaveClock, so its value persists here between calls of the base class.
    /// </summary>
    public float TiempoGuardar9;
    public int StartGuardar9, Control9;
    public SceneObject? TextPrimary9;

    public override int Number => 9;
    protected override float TargetTime => TiempoABatir9;
    protected override SceneObject? WinPanel => PanelGanador9;
    protected override SceneObject? LosePanel => PanelPerdedor9;
    protected override ref SceneObject? StartObject => ref Crn9;
    protected override ref Crono9? Timer => ref ElTiempo9;
    protected override ref float RunTime => ref TiempoB9;
    protected override Label? ResultLabel => TiempoMeta9;
    protected override ref int CrossedFlag => ref MetaCruzada9;
    protected override ref int Won => ref Passed9;
    protected override int FirstReward => PrimaryCoins9;
    protected override int RepeatReward => SecundaryCoins9;
    protected override Label? CoinsLabel => TextCoins9;
    protected override ref float SaveClock => ref TiempoGuardar9;
    protected override ref int SaveArmed => ref StartGuardar9;
    protected override ref int Wins => ref Control9;
    protected override SceneObject? FirstWinNotice => TextPrimary9;

    /// <summary>
    /// The outcome does not depend on RM9; ResetFinish takes no argument.
    /// </summary>
    public void ResetMeta9(string RM9) => ResetFinish();
}

/*
 * Connects course 11's own fields to the finish logic inherited from CourseFinish, which sees them
 * through the overridden properties. Those returning ref hand out the field itself, so a write in
 * the base class changes this object's state; the rest give the field's current value at each
 * read. The type argument Crono11 fixes which timer type the finish works with.
 */
using Engine.Core;
using Engine.UI;
using Game.Course.Timing;

namespace Game.Course.Finish;

/// <summary>The finish line of course 11.</summary>
public sealed class Meta11 : CourseFinish<Crono11>
{
    public float TiempoABatir11;
    public SceneObject? PanelGanador11, PanelPerdedor11;
    /// <summary>
    /// Private and assigned nowhere in this class: the base class fills both this and ElTiempo11
    /// through the StartObject and Timer refs.
    /// </summary>
    [NonSerialized] SceneObject? Crn11;
    [NonSerialized] Crono11? ElTiempo11;
    public float TiempoB11;
    public Label? TiempoMeta11;
    public int MetaCruzada11, Passed11;
    public int PrimaryCoins11, SecundaryCoins11;
    public Label? TextCoins11;
    public float TiempoGuardar11;
    public int StartGuardar11, Control11;
    public SceneObject? TextPrimary11;

    public override int Number => 11;
    protected override float TargetTime => TiempoABatir11;
    protected override SceneObject? WinPanel => PanelGanador11;
    protected override SceneObject? LosePanel => PanelPerdedor11;
    protected override ref SceneObject? StartObject => ref Crn11;
    protected override ref Crono11? Timer => ref ElTiempo11;
    protected override ref float RunTime => ref TiempoB11;
    protected override Label? ResultLabel => TiempoMeta11;
    protected override ref int CrossedFlag => ref MetaCruzada11;
    protected override ref int Won => ref Passed11;
    protected override int FirstReward => PrimaryCoins11;
    protected override int RepeatReward => SecundaryCoins11;
    protected override Label? CoinsLabel => TextCoins11;
    protected override ref float SaveClock => ref TiempoGuardar11;
    protected override ref int SaveArmed => ref StartGuardar11;
    protected override ref int Wins => ref Control11;
    protected override SceneObject? FirstWinNotice => TextPrimary11;

    /// <summary>
    /// The argument is ignored, so any string, null included, has the same effect.
    /// </summary>
    public void ResetMeta11(string RM11) => ResetFinish();
}

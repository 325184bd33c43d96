/*
 * Hands course 3's settings and run state to the finish logic in CourseFinish. The class makes no
 * decisions itself: its overrides map each property the base class uses to one field. Mutable
 * state goes by ref so that it is stored here, on the component, while settings and scene
 * references go by value and can be read only.
 */
using Engine.Core;
using Engine.UI;
using Game.Course.Timing;

namespace Game.Course.Finish;

/// <summary>The finish line of course 3.</summary>
public sealed class Meta3 : CourseFinish<Crono3>
{
    public float TiempoABatir3;
    public SceneObject? PanelGanador3, PanelPerdedor3;
    [NonSerialized] SceneObject? Crn3;
    [NonSerialized] Crono3? ElTiempo3;
    public float TiempoB3;
    public Label? TiempoMeta3;
    public int MetaCruzada3, Passed3;
    /// <summary>
    /// Read through FirstReward and RepeatReward respectively; swapping the two would exchange the
    /// rewards.
    /// </summary>
    public int PrimaryCoins3, SecundaryCoins3;
    public Label? TextCoins3;
    public float TiempoGuardar3;
    public int StartGuardar3, Control3;
    public SceneObject? TextPrimary3;

    public override int Number => 3;
    protected override float TargetTime => TiempoABatir3;
    protected override SceneObject? WinPanel => PanelGanador3;
    protected override SceneObject? LosePanel => PanelPerdedor3;
    protected override ref SceneObject? StartObject => ref Crn3;
    protected override ref Crono3? Timer => ref ElTiempo3;
    protected override ref float RunTime => ref TiempoB3;
    protected override Label? ResultLabel => TiempoMeta3;
    protected override ref int CrossedFlag => ref MetaCruzada3;
    protected override ref int Won => ref Passed3;
    protected override int FirstReward => PrimaryCoins3;
    protected override int RepeatReward => SecundaryCoins3;
    protected override Label? CoinsLabel => TextCoins3;
    protected override ref float SaveClock => ref TiempoGuardar3;
    protected override ref int SaveArmed => ref StartGuardar3;
    protected override ref int Wins => ref Control3;
    protected override SceneObject? FirstWinNotice => TextPrimary3;

    /// <summary>
    /// Delegates to ResetFinish without looking at RM3.
    /// </summary>
    public void ResetMeta3(string RM3) => ResetFinish();
}

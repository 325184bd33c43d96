/*
 * Binds course 10 to CourseFinish: the base class finds the Crono10 timer, judges the run and
 * saves the win, while this class keeps the fields it reads and changes and offers ResetMeta10 to
 * restart the wait.
 */
using Engine.Core;
using Engine.UI;
using Game.Course.Timing;

namespace Game.Course.Finish;

/// <summary>The finish line of course 10.</summary>
public sealed class Meta10 : CourseFinish<Crono10>
{
    public float TiempoABatir10;
    public SceneObject? PanelGanador10, PanelPerdedor10;
    [NonSerialized] SceneObject? Crn10;
    [NonSerialized] Crono10? ElTiempo10;
    public float TiempoB10;
    public Label? TiempoMeta10;
    public int MetaCruzada10, Passed10;
    public int PrimaryCoins10, SecundaryCoins10;
    public Label? TextCoins10;
    public float TiempoGuardar10;
    /// <summary>
    /// Control10 is read from the saved counter at start and written back on each counted win, so
    /// it spans scenes; StartGuardar10 is not saved by this code.
    /// </summary>
    public int StartGuardar10, Control10;
    public SceneObject? TextPrimary10;

    public override int Number => 10;
    protected override float TargetTime => TiempoABatir10;
    protected override SceneObject? WinPanel => PanelGanador10;
    protected override SceneObject? LosePanel => PanelPerdedor10;
    protected override ref SceneObject? StartObject => ref Crn10;
    protected override ref Crono10? Timer => ref ElTiempo10;
    protected override ref float RunTime => ref TiempoB10;
    protected override Label? ResultLabel => TiempoMeta10;
    protected override ref int CrossedFlag => ref MetaCruzada10;
    protected override ref int Won => ref Passed10;
    protected override int FirstReward => PrimaryCoins10;
    protected override int RepeatReward => SecundaryCoins10;
    protected override Label? CoinsLabel => TextCoins10;
    protected override ref float SaveClock => ref TiempoGuardar10;
    protected override ref int SaveArmed => ref StartGuardar10;
    protected override ref int Wins => ref Control10;
    /// <summary>
    /// Active while Control10 is 0 or less, so it goes off on the update after the first win.
    /// </summary>
    protected override SceneObject? FirstWinNotice => TextPrimary10;

    /// <summary>
    /// Clears MetaCruzada10 but leaves the panels as they are; RM10 is ignored.
    /// </summary>
    public void ResetMeta10(string RM10) => ResetFinish();
}

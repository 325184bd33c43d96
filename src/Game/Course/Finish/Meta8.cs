/*
 * Equips the inherited finish logic with the fields of course 8. CourseFinish does the work and
 * this class tells it where the data is: settings and interface objects are returned as they stand
 * at the moment of reading, and changing state is returned by ref so that updates land in this
 * object. Pairing a property with the wrong field would still compile when the types agree.
 */
using Engine.Core;
using Engine.UI;
using Game.Course.Timing;

namespace Game.Course.Finish;

/// <summary>The finish line of course 8.</summary>
public sealed class Meta8 : CourseFinish<Crono8>
{
    public float TiempoABatir8;
    public SceneObject? PanelGanador8, PanelPerdedor8;
    [NonSerialized] SceneObject? Crn8;
    [NonSerialized] Crono8? ElTiempo8;
    public float TiempoB8;
    public Label? TiempoMeta8;
    public int MetaCruzada8, Passed8;
    public int PrimaryCoins8, SecundaryCoins8;
    public Label? TextCoins8;
    public float TiempoGuardar8;
    /// <summary>
    /// Reached by the base class as SaveArmed and Wins, in that order.
    /// </summary>
    public int StartGuardar8, Control8;
    public SceneObject? TextPrimary8;

    public override int Number => 8;
    protected override float TargetTime => TiempoABatir8;
    protected override SceneObject? WinPanel => PanelGanador8;
    protected override SceneObject? LosePanel => PanelPerdedor8;
    protected override ref SceneObject? StartObject => ref Crn8;
    protected override ref Crono8? Timer => ref ElTiempo8;
    protected override ref float RunTime => ref TiempoB8;
    protected override Label? ResultLabel => TiempoMeta8;
    protected override ref int CrossedFlag => ref MetaCruzada8;
    protected override ref int Won => ref Passed8;
    protected override int FirstReward => PrimaryCoins8;
    protected override int RepeatReward => SecundaryCoins8;
    protected override Label? CoinsLabel => TextCoins8;
    protected override ref float SaveClock => ref TiempoGuardar8;
    protected override ref int SaveArmed => ref StartGuardar8;
    protected override ref int Wins => ref Control8;
    protected override SceneObject? FirstWinNotice => TextPrimary8;

    /// <summary>
    /// Runs the inherited reset and ignores the string.
    /// </summary>
    public void ResetMeta8(string RM8) => ResetFinish();
}

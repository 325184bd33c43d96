/*
 * Binds course 1 to CourseFinish, which compares the run's time with TiempoABatir when the bike
 * enters and works on these fields through the overrides; ResetMeta puts the finish line back to
 * waiting.
 */
using Engine.Core;
using Engine.UI;
using Game.Course.Timing;

namespace Game.Course.Finish;

/// <summary>The finish line of course 1.</summary>
public sealed class Meta1 : CourseFinish<Crono>
{
    public float TiempoABatir;
    public SceneObject? PanelGanador, PanelPerdedor;
    [NonSerialized] SceneObject? Crn;
    [NonSerialized] Crono? ElTiempo;
    public float TiempoB;
    public Label? TiempoMeta;
    /// <summary>
    /// OnStart overwrites Passed1 with the saved flag once the timer is found, and a win sets it to
    /// 1.
    /// </summary>
    public int MetaCruzada, Passed1;
    public int PrimaryCoins, SecundaryCoins;
    public Label? TextCoins;
    public float TiempoGuardar;
    public int StartGuardar, Control1;
    public SceneObject? TextPrimary;

    public override int Number => 1;
    /// <summary>
    /// The comparison includes equality: with a target of 30, a run of 30 wins and 30.01 loses.
    /// </summary>
    protected override float TargetTime => TiempoABatir;
    protected override SceneObject? WinPanel => PanelGanador;
    protected override SceneObject? LosePanel => PanelPerdedor;
    protected override ref SceneObject? StartObject => ref Crn;
    protected override ref Crono? Timer => ref ElTiempo;
    protected override ref float RunTime => ref TiempoB;
    protected override Label? ResultLabel => TiempoMeta;
    protected override ref int CrossedFlag => ref MetaCruzada;
    protected override ref int Won => ref Passed1;
    protected override int FirstReward => PrimaryCoins;
    protected override int RepeatReward => SecundaryCoins;
    protected override Label? CoinsLabel => TextCoins;
    protected override ref float SaveClock => ref TiempoGuardar;
    protected override ref int SaveArmed => ref StartGuardar;
    /// <summary>
    /// Raised before the payout is chosen: going from 0 to 1 pays PrimaryCoins, from 1 to 2 pays
    /// SecundaryCoins.
    /// </summary>
    protected override ref int Wins => ref Control1;
    protected override SceneObject? FirstWinNotice => TextPrimary;

    public void ResetMeta(string RM) => ResetFinish();
}

/*
 * Describes course 15 to StopZoneFinish, whose cycle shifts the trigger object MetaCol15 between
 * Alto15 and Bajo15 so that a bike standing still makes contact again. A contact counts only below
 * 0.1 m/s. The cycle clock and its stop flag live here but are advanced and set by the base class
 * through ref properties, as is the rest of the run state. ActivarBlock15 adds the course's block
 * to this.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Course.Timing;

namespace Game.Course.Finish;

/// <summary>The finish line of course 15 (a stop zone and a block).</summary>
public sealed class Meta15 : StopZoneFinish<Crono15>
{
    public float TiempoABatir15;
    public SceneObject? PanelGanador15, PanelPerdedor15;
    [NonSerialized] SceneObject? Crn15;
    [NonSerialized] Crono15? ElTiempo15;
    public float TiempoB15;
    public Label? TiempoMeta15;
    public int MetaCruzada15, Passed15;
    public int PrimaryCoins15, SecundaryCoins15;
    public Label? TextCoins15;
    public float TiempoGuardar15;
    public int StartGuardar15, Control15;
    public SceneObject? TextPrimary15;
    public SceneObject? MetaCol15;
    /// <summary>
    /// Parked position: same X and Z as Bajo15, with Y going from 15 down to 5.210014, a drop of
    /// about 9.79 units.
    /// </summary>
    [NonSerialized] Vector3 Alto15 = new(540.6524f, 15f, 606.7799f);
    [NonSerialized] Vector3 Bajo15 = new(540.6524f, 5.210014f, 606.7799f);
    public float MoverMeta;
    /// <summary>
    /// While 0 the clock MoverMeta advances. ParkZone sets 1 and clears the clock, which keeps the
    /// trigger at Alto15, since 0 is below the 0.1 limit, until ResumeZone sets 0 again.
    /// </summary>
    public int MoverMetaInt;
    public SceneObject? Block15;
    public int intbolck15;

    public override int Number => 15;
    protected override float TargetTime => TiempoABatir15;
    protected override SceneObject? WinPanel => PanelGanador15;
    protected override SceneObject? LosePanel => PanelPerdedor15;
    protected override ref SceneObject? StartObject => ref Crn15;
    protected override ref Crono15? Timer => ref ElTiempo15;
    protected override ref float RunTime => ref TiempoB15;
    protected override Label? ResultLabel => TiempoMeta15;
    protected override ref int CrossedFlag => ref MetaCruzada15;
    protected override ref int Won => ref Passed15;
    protected override int FirstReward => PrimaryCoins15;
    protected override int RepeatReward => SecundaryCoins15;
    protected override Label? CoinsLabel => TextCoins15;
    protected override ref float SaveClock => ref TiempoGuardar15;
    protected override ref int SaveArmed => ref StartGuardar15;
    protected override ref int Wins => ref Control15;
    protected override SceneObject? FirstWinNotice => TextPrimary15;
    protected override SceneObject? ZoneCollider => MetaCol15;
    protected override Vector3 Parked => Alto15;
    protected override Vector3 InZone => Bajo15;
    protected override ref float CycleClock => ref MoverMeta;
    protected override ref int CycleStopped => ref MoverMetaInt;
    protected override SceneObject? BlockObject => Block15;
    protected override ref int BlockFlag => ref intbolck15;

    public void ResetMeta15(string RM15) => ResetFinish();
    /// <summary>
    /// The string is ignored; the work is done by the inherited ActivateBlock.
    /// </summary>
    public void ActivarBlock15(string activarBlock15) => ActivateBlock();
}

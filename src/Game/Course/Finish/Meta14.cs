/*
 * Describes course 14 to StopZoneFinish, which accepts a contact only while the measured speed is
 * under 0.1 m/s and moves the trigger object between two heights to renew contacts. The overridden
 * properties give it the object, both positions and the cycle state, beside the usual finish data.
 * The course also has a block, switched through ActivarBlock. Properties returning ref let the
 * base classes write straight into the fields here.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Course.Timing;

namespace Game.Course.Finish;

/// <summary>The finish line of course 14 (a stop zone and a block).</summary>
public sealed class Meta14 : StopZoneFinish<Crono14>
{
    public float TiempoABatir14;
    public SceneObject? PanelGanador14, PanelPerdedor14;
    [NonSerialized] SceneObject? Crn14;
    [NonSerialized] Crono14? ElTiempo14;
    public float TiempoB14;
    public Label? TiempoMeta14;
    public int MetaCruzada14, Passed14;
    public int PrimaryCoins14, SecundaryCoins14;
    public Label? TextCoins14;
    public float TiempoGuardar14;
    public int StartGuardar14, Control14;
    public SceneObject? TextPrimary14;
    public SceneObject? MetaCol14;
    /// <summary>
    /// Parked position. It differs from Bajo14 in Y alone, 55 against 48.3, so the trigger moves
    /// 6.7 units straight up or down. Change X or Z in both vectors together to keep the movement
    /// vertical.
    /// </summary>
    [NonSerialized] Vector3 Alto14 = new(238.6407f, 55f, -213.9855f);
    [NonSerialized] Vector3 Bajo14 = new(238.6407f, 48.3f, -213.9855f);
    /// <summary>
    /// Cycle time in seconds: below 0.1 the trigger is put at Alto14, above 0.2 at Bajo14, and
    /// above 0.3 the clock returns to 0.
    /// </summary>
    public float MoverMeta;
    public int MoverMetaInt;
    public SceneObject? Block;
    public int intbolck;

    public override int Number => 14;
    protected override float TargetTime => TiempoABatir14;
    protected override SceneObject? WinPanel => PanelGanador14;
    protected override SceneObject? LosePanel => PanelPerdedor14;
    protected override ref SceneObject? StartObject => ref Crn14;
    protected override ref Crono14? Timer => ref ElTiempo14;
    protected override ref float RunTime => ref TiempoB14;
    protected override Label? ResultLabel => TiempoMeta14;
    protected override ref int CrossedFlag => ref MetaCruzada14;
    protected override ref int Won => ref Passed14;
    protected override int FirstReward => PrimaryCoins14;
    protected override int RepeatReward => SecundaryCoins14;
    protected override Label? CoinsLabel => TextCoins14;
    protected override ref float SaveClock => ref TiempoGuardar14;
    protected override ref int SaveArmed => ref StartGuardar14;
    protected override ref int Wins => ref Control14;
    protected override SceneObject? FirstWinNotice => TextPrimary14;
    protected override SceneObject? ZoneCollider => MetaCol14;
    protected override Vector3 Parked => Alto14;
    protected override Vector3 InZone => Bajo14;
    protected override ref float CycleClock => ref MoverMeta;
    protected override ref int CycleStopped => ref MoverMetaInt;
    protected override SceneObject? BlockObject => Block;
    /// <summary>
    /// Returned by ref, so the base class can change intbolck itself.
    /// </summary>
    protected override ref int BlockFlag => ref intbolck;

    public void ResetMeta14(string RM14) => ResetFinish();
    public void ActivarBlock(string activarBlock14) => ActivateBlock();
}

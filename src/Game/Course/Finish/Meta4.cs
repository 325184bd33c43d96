/*
 * Sets up course 4 for StopZoneFinish, which counts a contact only when the bike's speed is under
 * 0.1 m/s. To make a standing bike touch the trigger again, the base class moves MetaCol4 between
 * the two positions held here. It keeps its clock and stop flag in this object's fields through
 * ref properties, in the same way as the run time, flags and win count.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Course.Timing;

namespace Game.Course.Finish;

/// <summary>The finish line of course 4 (a stop zone).</summary>
public sealed class Meta4 : StopZoneFinish<Crono4>
{
    public float TiempoABatir4;
    public SceneObject? PanelGanador4, PanelPerdedor4;
    [NonSerialized] SceneObject? Crn4;
    [NonSerialized] Crono4? ElTiempo4;
    public float TiempoB4;
    public Label? TiempoMeta4;
    public int MetaCruzada4, Passed4;
    public int PrimaryCoins4, SecundaryCoins4;
    public Label? TextCoins4;
    public float TiempoGuardar4;
    public int StartGuardar4, Control4;
    public SceneObject? TextPrimary4;
    public SceneObject? MetaCol4;
    /// <summary>
    /// Parked position, 6.7 units above Bajo4 (55 against 48.3) at the same X and Z. Meta14 holds
    /// equal coordinates in its own fields, so a change here does not move that zone.
    /// </summary>
    [NonSerialized] Vector3 Alto4 = new(238.6407f, 55f, -213.9855f);
    [NonSerialized] Vector3 Bajo4 = new(238.6407f, 48.3f, -213.9855f);
    public float MoverMeta;
    /// <summary>
    /// At 0 the cycle runs; at 1 the clock stands still and the trigger remains at Alto4.
    /// </summary>
    public int MoverMetaInt;

    public override int Number => 4;
    protected override float TargetTime => TiempoABatir4;
    protected override SceneObject? WinPanel => PanelGanador4;
    protected override SceneObject? LosePanel => PanelPerdedor4;
    protected override ref SceneObject? StartObject => ref Crn4;
    protected override ref Crono4? Timer => ref ElTiempo4;
    protected override ref float RunTime => ref TiempoB4;
    protected override Label? ResultLabel => TiempoMeta4;
    protected override ref int CrossedFlag => ref MetaCruzada4;
    protected override ref int Won => ref Passed4;
    protected override int FirstReward => PrimaryCoins4;
    protected override int RepeatReward => SecundaryCoins4;
    protected override Label? CoinsLabel => TextCoins4;
    protected override ref float SaveClock => ref TiempoGuardar4;
    protected override ref int SaveArmed => ref StartGuardar4;
    protected override ref int Wins => ref Control4;
    protected override SceneObject? FirstWinNotice => TextPrimary4;
    protected override SceneObject? ZoneCollider => MetaCol4;
    protected override Vector3 Parked => Alto4;
    protected override Vector3 InZone => Bajo4;
    protected override ref float CycleClock => ref MoverMeta;
    protected override ref int CycleStopped => ref MoverMetaInt;

    public void ResetMeta4(string RM4) => ResetFinish();
}

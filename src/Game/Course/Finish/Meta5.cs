/*
 * Sets up course 5 as a finish where the bike has to come almost to a halt. StopZoneFinish moves
 * MetaCol5 up and down on a short cycle and lets a contact count only below 0.1 m/s. This class
 * provides the object, the two positions and the storage for the cycle, and connects the ordinary
 * finish fields in the same manner.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Course.Timing;

namespace Game.Course.Finish;

/// <summary>The finish line of course 5 (a stop zone).</summary>
public sealed class Meta5 : StopZoneFinish<Crono5>
{
    public float TiempoABatir5;
    public SceneObject? PanelGanador5, PanelPerdedor5;
    [NonSerialized] SceneObject? Crn5;
    [NonSerialized] Crono5? ElTiempo5;
    public float TiempoB5;
    public Label? TiempoMeta5;
    public int MetaCruzada5, Passed5;
    public int PrimaryCoins5, SecundaryCoins5;
    public Label? TextCoins5;
    public float TiempoGuardar5;
    public int StartGuardar5, Control5;
    public SceneObject? TextPrimary5;
    public SceneObject? MetaCol5;
    /// <summary>
    /// Parked position: Y is 45 here and 38.23 in Bajo5, so the trigger is lifted 6.77 units clear
    /// of its place in the zone.
    /// </summary>
    [NonSerialized] Vector3 Alto5 = new(303.65f, 45f, -900.9637f);
    [NonSerialized] Vector3 Bajo5 = new(303.65f, 38.23f, -900.9637f);
    /// <summary>
    /// Seconds into the cycle. Between 0.1 and 0.2 neither move applies, so the trigger stays where
    /// it last was; past 0.3 the clock starts again from 0.
    /// </summary>
    public float MoverMeta5;
    public int MoverMetaInt5;

    public override int Number => 5;
    protected override float TargetTime => TiempoABatir5;
    protected override SceneObject? WinPanel => PanelGanador5;
    protected override SceneObject? LosePanel => PanelPerdedor5;
    protected override ref SceneObject? StartObject => ref Crn5;
    protected override ref Crono5? Timer => ref ElTiempo5;
    protected override ref float RunTime => ref TiempoB5;
    protected override Label? ResultLabel => TiempoMeta5;
    protected override ref int CrossedFlag => ref MetaCruzada5;
    protected override ref int Won => ref Passed5;
    protected override int FirstReward => PrimaryCoins5;
    protected override int RepeatReward => SecundaryCoins5;
    protected override Label? CoinsLabel => TextCoins5;
    protected override ref float SaveClock => ref TiempoGuardar5;
    protected override ref int SaveArmed => ref StartGuardar5;
    protected override ref int Wins => ref Control5;
    protected override SceneObject? FirstWinNotice => TextPrimary5;
    protected override SceneObject? ZoneCollider => MetaCol5;
    protected override Vector3 Parked => Alto5;
    protected override Vector3 InZone => Bajo5;
    protected override ref float CycleClock => ref MoverMeta5;
    protected override ref int CycleStopped => ref MoverMetaInt5;

    public void ResetMeta5(string RM5) => ResetFinish();
}

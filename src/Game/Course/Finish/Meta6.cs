/*
 * Provides course 6's data to StopZoneFinish, which cycles the trigger object between a raised and
 * a lowered position and ignores contacts made at 0.1 m/s or faster. The positions are fixed in
 * code, while the cycle clock, stop flag and run state are fields that the base classes update
 * through ref properties. A reset from outside enters through ResetMeta6.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Course.Timing;

namespace Game.Course.Finish;

/// <summary>The finish line of course 6 (a stop zone).</summary>
public sealed class Meta6 : StopZoneFinish<Crono6>
{
    public float TiempoABatir6;
    public SceneObject? PanelGanador6, PanelPerdedor6;
    [NonSerialized] SceneObject? Crn6;
    [NonSerialized] Crono6? ElTiempo6;
    public float TiempoB6;
    public Label? TiempoMeta6;
    public int MetaCruzada6, Passed6;
    public int PrimaryCoins6, SecundaryCoins6;
    public Label? TextCoins6;
    public float TiempoGuardar6;
    public int StartGuardar6, Control6;
    public SceneObject? TextPrimary6;
    public SceneObject? MetaCol6;
    [NonSerialized] Vector3 Alto6 = new(607.8639f, 15f, 582.5411f);
    /// <summary>
    /// Position inside the zone, about 9.61 units below Alto6 (15 minus 5.390015). X and Z must
    /// equal those of Alto6 for a purely vertical move.
    /// </summary>
    [NonSerialized] Vector3 Bajo6 = new(607.8639f, 5.390015f, 582.5411f);
    public float MoverMeta;
    public int MoverMetaInt;

    public override int Number => 6;
    protected override float TargetTime => TiempoABatir6;
    protected override SceneObject? WinPanel => PanelGanador6;
    protected override SceneObject? LosePanel => PanelPerdedor6;
    protected override ref SceneObject? StartObject => ref Crn6;
    protected override ref Crono6? Timer => ref ElTiempo6;
    protected override ref float RunTime => ref TiempoB6;
    protected override Label? ResultLabel => TiempoMeta6;
    protected override ref int CrossedFlag => ref MetaCruzada6;
    protected override ref int Won => ref Passed6;
    protected override int FirstReward => PrimaryCoins6;
    protected override int RepeatReward => SecundaryCoins6;
    protected override Label? CoinsLabel => TextCoins6;
    protected override ref float SaveClock => ref TiempoGuardar6;
    protected override ref int SaveArmed => ref StartGuardar6;
    protected override ref int Wins => ref Control6;
    protected override SceneObject? FirstWinNotice => TextPrimary6;
    /// <summary>
    /// May be null: MoveZone then skips the move, though the clock still runs.
    /// </summary>
    protected override SceneObject? ZoneCollider => MetaCol6;
    protected override Vector3 Parked => Alto6;
    protected override Vector3 InZone => Bajo6;
    protected override ref float CycleClock => ref MoverMeta;
    protected override ref int CycleStopped => ref MoverMetaInt;

    /// <summary>
    /// RM6 is not read.
    /// </summary>
    public void ResetMeta6(string RM6) => ResetFinish();
}

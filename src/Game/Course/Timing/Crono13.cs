/*
 * Ties the start trigger, finish line and label of course 13 to the per-frame logic inherited from
 * CourseTimer.
 */
using Engine.Core;
using Engine.UI;
using Game.Course.Finish;

namespace Game.Course.Timing;

/// <summary>The timer of course 13, read by <see cref="Meta13"/>.</summary>
public sealed class Crono13 : CourseTimer<StartCrono13, Meta13>
{
    public Label? TextTime13;
    public float Tiempo13;
    public int StartCronoB13;
    [NonSerialized] SceneObject? Mt13;
    /// <summary>
    /// Filled by OnStart from the finish object; while it is null, OnUpdate returns before
    /// counting, so the time stands still even with the run flag at 1.
    /// </summary>
    [NonSerialized] Meta13? CruzoMeta13;
    public int MetaCruzadaB13;

    public override int Number => 13;
    protected override Label? TimeLabel => TextTime13;
    protected override ref float Seconds => ref Tiempo13;
    protected override ref int RunCopy => ref StartCronoB13;
    protected override ref SceneObject? FinishObject => ref Mt13;
    protected override ref Meta13? Finish => ref CruzoMeta13;
    protected override ref int CrossedCopy => ref MetaCruzadaB13;
}

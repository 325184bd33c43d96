/*
 * Carries the per-course data of course 6, with the behaviour inherited from CourseTimer and
 * shared by the other timers.
 */
using Engine.Core;
using Engine.UI;
using Game.Course.Finish;

namespace Game.Course.Timing;

/// <summary>The timer of course 6, read by <see cref="Meta6"/>.</summary>
public sealed class Crono6 : CourseTimer<StartCrono6, Meta6>
{
    public Label? TextTime6;
    public float Tiempo6;
    public int StartCronoB6;
    [NonSerialized] SceneObject? Mt6;
    [NonSerialized] Meta6? CruzoMeta6;
    public int MetaCruzadaB6;

    public override int Number => 6;
    protected override Label? TimeLabel => TextTime6;
    /// <summary>
    /// One field backs both the inherited writes and Elapsed, so readers of Elapsed see the reset
    /// as well as the count.
    /// </summary>
    protected override ref float Seconds => ref Tiempo6;
    protected override ref int RunCopy => ref StartCronoB6;
    protected override ref SceneObject? FinishObject => ref Mt6;
    protected override ref Meta6? Finish => ref CruzoMeta6;
    protected override ref int CrossedCopy => ref MetaCruzadaB6;
}

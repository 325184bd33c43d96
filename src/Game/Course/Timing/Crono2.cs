/*
 * Binds course 2's start trigger, finish line and fields to CourseTimer, which does the timing
 * work each frame.
 */
using Engine.Core;
using Engine.UI;
using Game.Course.Finish;

namespace Game.Course.Timing;

/// <summary>The timer of course 2, read by <see cref="Meta2"/>.</summary>
public sealed class Crono2 : CourseTimer<StartCrono2, Meta2>
{
    public Label? TextTime2;
    public float Tiempo2;
    /// <summary>
    /// Still follows the start trigger when the finish line is missing, because the base copies it
    /// before its null check on the finish.
    /// </summary>
    public int StartCronoB2;
    [NonSerialized] SceneObject? Mt2;
    [NonSerialized] Meta2? CruzoMeta2;
    public int MetaCruzadaB2;

    public override int Number => 2;
    protected override Label? TimeLabel => TextTime2;
    protected override ref float Seconds => ref Tiempo2;
    protected override ref int RunCopy => ref StartCronoB2;
    protected override ref SceneObject? FinishObject => ref Mt2;
    protected override ref Meta2? Finish => ref CruzoMeta2;
    protected override ref int CrossedCopy => ref MetaCruzadaB2;
}

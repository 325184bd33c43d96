/*
 * Pairs course 5's start trigger with its finish line so that CourseTimer can count between them
 * and show the result.
 */
using Engine.Core;
using Engine.UI;
using Game.Course.Finish;

namespace Game.Course.Timing;

/// <summary>The timer of course 5, read by <see cref="Meta5"/>.</summary>
public sealed class Crono5 : CourseTimer<StartCrono5, Meta5>
{
    public Label? TextTime5;
    public float Tiempo5;
    public int StartCronoB5;
    [NonSerialized] SceneObject? Mt5;
    [NonSerialized] Meta5? CruzoMeta5;
    /// <summary>
    /// While this is 1 the label stays blank, even after the run flag drops to 0 and resets the
    /// time.
    /// </summary>
    public int MetaCruzadaB5;

    public override int Number => 5;
    protected override Label? TimeLabel => TextTime5;
    protected override ref float Seconds => ref Tiempo5;
    protected override ref int RunCopy => ref StartCronoB5;
    protected override ref SceneObject? FinishObject => ref Mt5;
    protected override ref Meta5? Finish => ref CruzoMeta5;
    protected override ref int CrossedCopy => ref MetaCruzadaB5;
}

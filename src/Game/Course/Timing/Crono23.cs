/*
 * Joins circuit T7's start trigger and finish line through CourseTimer, which copies both flags
 * here before it updates the time.
 */
using Engine.Core;
using Engine.UI;
using Game.Course.Circuit;

namespace Game.Course.Timing;

/// <summary>The timer of circuit T7, read by <see cref="Meta23"/>.</summary>
public sealed class Crono23 : CourseTimer<StartCrono23, Meta23>
{
    public Label? TextTime23;
    public float Tiempo23;
    public int StartCronoB23;
    [NonSerialized] SceneObject? Mt23;
    [NonSerialized] Meta23? CruzoMeta23;
    public int MetaCruzadaB23;

    /// <summary>
    /// T7 is 16 + 7 = 23 in the shared numbering, and the finish object is searched for under that
    /// number.
    /// </summary>
    public override int Number => 23;
    protected override Label? TimeLabel => TextTime23;
    protected override ref float Seconds => ref Tiempo23;
    protected override ref int RunCopy => ref StartCronoB23;
    protected override ref SceneObject? FinishObject => ref Mt23;
    protected override ref Meta23? Finish => ref CruzoMeta23;
    protected override ref int CrossedCopy => ref MetaCruzadaB23;
}

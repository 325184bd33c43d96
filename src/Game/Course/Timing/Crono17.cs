/*
 * Runs the timer of circuit T1 on the same CourseTimer loop as the courses, with finish types
 * taken from the Circuit namespace.
 */
using Engine.Core;
using Engine.UI;
using Game.Course.Circuit;

namespace Game.Course.Timing;

/// <summary>The timer of circuit T1, read by <see cref="Meta17"/>.</summary>
public sealed class Crono17 : CourseTimer<StartCrono17, Meta17>
{
    public Label? TextTime17;
    public float Tiempo17;
    public int StartCronoB17;
    [NonSerialized] SceneObject? Mt17;
    [NonSerialized] Meta17? CruzoMeta17;
    public int MetaCruzadaB17;

    /// <summary>
    /// Circuits continue the course numbering after 16, so T1 is 17; the base uses this number to
    /// find the finish object.
    /// </summary>
    public override int Number => 17;
    protected override Label? TimeLabel => TextTime17;
    protected override ref float Seconds => ref Tiempo17;
    protected override ref int RunCopy => ref StartCronoB17;
    protected override ref SceneObject? FinishObject => ref Mt17;
    protected override ref Meta17? Finish => ref CruzoMeta17;
    protected override ref int CrossedCopy => ref MetaCruzadaB17;
}

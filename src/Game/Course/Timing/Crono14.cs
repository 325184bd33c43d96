/*
 * Supplies course 14's number and fields to CourseTimer, which keeps the elapsed time and the
 * label up to date each frame.
 */
using Engine.Core;
using Engine.UI;
using Game.Course.Finish;

namespace Game.Course.Timing;

/// <summary>The timer of course 14, read by <see cref="Meta14"/>.</summary>
public sealed class Crono14 : CourseTimer<StartCrono14, Meta14>
{
    public Label? TextTime14;
    public float Tiempo14;
    public int StartCronoB14;
    [NonSerialized] SceneObject? Mt14;
    [NonSerialized] Meta14? CruzoMeta14;
    public int MetaCruzadaB14;

    public override int Number => 14;
    protected override Label? TimeLabel => TextTime14;
    /// <summary>
    /// Returned by reference so that the base's += and reset change Tiempo14 itself; Elapsed then
    /// reads the same field.
    /// </summary>
    protected override ref float Seconds => ref Tiempo14;
    protected override ref int RunCopy => ref StartCronoB14;
    protected override ref SceneObject? FinishObject => ref Mt14;
    protected override ref Meta14? Finish => ref CruzoMeta14;
    protected override ref int CrossedCopy => ref MetaCruzadaB14;
}

/*
 * Binds course 1's label, fields, start trigger and finish line to the shared timer loop in
 * CourseTimer, which does the counting and display through the ref properties below.
 */
using Engine.Core;
using Engine.UI;
using Game.Course.Finish;

namespace Game.Course.Timing;

/// <summary>The timer of course 1, read by <see cref="Meta1"/>.</summary>
public sealed class Crono : CourseTimer<StartCrono, Meta1>
{
    public Label? TextTime;
    /// <summary>
    /// Grows by the frame time while the run flag is 1 and returns to 0 when it is 0.
    /// </summary>
    public float Tiempo;
    public int StartCronoB;
    [NonSerialized] SceneObject? Mt1;
    [NonSerialized] Meta1? CruzoMeta1;
    public int MetaCruzadaB;

    public override int Number => 1;
    protected override Label? TimeLabel => TextTime;
    protected override ref float Seconds => ref Tiempo;
    protected override ref int RunCopy => ref StartCronoB;
    protected override ref SceneObject? FinishObject => ref Mt1;
    protected override ref Meta1? Finish => ref CruzoMeta1;
    protected override ref int CrossedCopy => ref MetaCruzadaB;
}

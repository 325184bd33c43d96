/*
 * Lends course 3's fields to CourseTimer, which counts time in them while the start trigger on the
 * same object runs.
 */
using Engine.Core;
using Engine.UI;
using Game.Course.Finish;

namespace Game.Course.Timing;

/// <summary>The timer of course 3, read by <see cref="Meta3"/>.</summary>
public sealed class Crono3 : CourseTimer<StartCrono3, Meta3>
{
    public Label? TextTime3;
    public float Tiempo3;
    public int StartCronoB3;
    [NonSerialized] SceneObject? Mt3;
    /// <summary>
    /// OnStart sets this once, and OnUpdate reads its crossed flag each frame; null stops the
    /// counting.
    /// </summary>
    [NonSerialized] Meta3? CruzoMeta3;
    public int MetaCruzadaB3;

    public override int Number => 3;
    protected override Label? TimeLabel => TextTime3;
    protected override ref float Seconds => ref Tiempo3;
    protected override ref int RunCopy => ref StartCronoB3;
    protected override ref SceneObject? FinishObject => ref Mt3;
    protected override ref Meta3? Finish => ref CruzoMeta3;
    protected override ref int CrossedCopy => ref MetaCruzadaB3;
}

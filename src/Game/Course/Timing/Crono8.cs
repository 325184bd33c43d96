/*
 * Gives course 8 its own timer state, driven each frame by CourseTimer from the start trigger and
 * the finish line.
 */
using Engine.Core;
using Engine.UI;
using Game.Course.Finish;

namespace Game.Course.Timing;

/// <summary>The timer of course 8, read by <see cref="Meta8"/>.</summary>
public sealed class Crono8 : CourseTimer<StartCrono8, Meta8>
{
    public Label? TextTime8;
    public float Tiempo8;
    /// <summary>
    /// Copied from StartCrono8, which must sit on the same object; without it OnUpdate returns
    /// before touching this field.
    /// </summary>
    public int StartCronoB8;
    [NonSerialized] SceneObject? Mt8;
    [NonSerialized] Meta8? CruzoMeta8;
    public int MetaCruzadaB8;

    public override int Number => 8;
    protected override Label? TimeLabel => TextTime8;
    protected override ref float Seconds => ref Tiempo8;
    protected override ref int RunCopy => ref StartCronoB8;
    protected override ref SceneObject? FinishObject => ref Mt8;
    protected override ref Meta8? Finish => ref CruzoMeta8;
    protected override ref int CrossedCopy => ref MetaCruzadaB8;
}

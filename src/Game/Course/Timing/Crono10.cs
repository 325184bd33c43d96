/*
 * Gives the shared CourseTimer loop the storage and types of course 10; the counting, resetting
 * and label updates happen in the base class, which writes into these fields by reference.
 */
using Engine.Core;
using Engine.UI;
using Game.Course.Finish;

namespace Game.Course.Timing;

/// <summary>The timer of course 10, read by <see cref="Meta10"/>.</summary>
public sealed class Crono10 : CourseTimer<StartCrono10, Meta10>
{
    public Label? TextTime10;
    public float Tiempo10;
    /// <summary>
    /// Overwritten from the start trigger every frame, so setting it here does not start the timer.
    /// </summary>
    public int StartCronoB10;
    [NonSerialized] SceneObject? Mt10;
    [NonSerialized] Meta10? CruzoMeta10;
    public int MetaCruzadaB10;

    public override int Number => 10;
    protected override Label? TimeLabel => TextTime10;
    protected override ref float Seconds => ref Tiempo10;
    protected override ref int RunCopy => ref StartCronoB10;
    protected override ref SceneObject? FinishObject => ref Mt10;
    protected override ref Meta10? Finish => ref CruzoMeta10;
    protected override ref int CrossedCopy => ref MetaCruzadaB10;
}

/*
 * Lets the inherited timer loop run for course 16 by exposing this class's fields as the slots
 * that loop reads and writes.
 */
using Engine.Core;
using Engine.UI;
using Game.Course.Finish;

namespace Game.Course.Timing;

/// <summary>The timer of course 16, read by <see cref="Meta16"/>.</summary>
public sealed class Crono16 : CourseTimer<StartCrono16, Meta16>
{
    public Label? TextTime16;
    /// <summary>
    /// With the run flag at 1 and a frame time of 0.02, a value of 1.50 becomes 1.52 on that frame.
    /// </summary>
    public float Tiempo16;
    public int StartCronoB16;
    [NonSerialized] SceneObject? Mt16;
    [NonSerialized] Meta16? CruzoMeta16;
    public int MetaCruzadaB16;

    public override int Number => 16;
    protected override Label? TimeLabel => TextTime16;
    protected override ref float Seconds => ref Tiempo16;
    protected override ref int RunCopy => ref StartCronoB16;
    protected override ref SceneObject? FinishObject => ref Mt16;
    protected override ref Meta16? Finish => ref CruzoMeta16;
    protected override ref int CrossedCopy => ref MetaCruzadaB16;
}

/*
 * Connects course 15's scene label and stored time to the start and finish flags that CourseTimer
 * polls every frame.
 */
using Engine.Core;
using Engine.UI;
using Game.Course.Finish;

namespace Game.Course.Timing;

/// <summary>The timer of course 15, read by <see cref="Meta15"/>.</summary>
public sealed class Crono15 : CourseTimer<StartCrono15, Meta15>
{
    public Label? TextTime15;
    public float Tiempo15;
    public int StartCronoB15;
    /// <summary>
    /// Looked up by name in the base OnStart only, so a finish object that is inactive at that
    /// moment is not picked up by later frames.
    /// </summary>
    [NonSerialized] SceneObject? Mt15;
    [NonSerialized] Meta15? CruzoMeta15;
    public int MetaCruzadaB15;

    public override int Number => 15;
    protected override Label? TimeLabel => TextTime15;
    protected override ref float Seconds => ref Tiempo15;
    protected override ref int RunCopy => ref StartCronoB15;
    protected override ref SceneObject? FinishObject => ref Mt15;
    protected override ref Meta15? Finish => ref CruzoMeta15;
    protected override ref int CrossedCopy => ref MetaCruzadaB15;
}

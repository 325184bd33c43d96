/*
 * Makes circuit T5 timeable by handing CourseTimer its number, its label and the fields that hold
 * its running state.
 */
using Engine.Core;
using Engine.UI;
using Game.Course.Circuit;

namespace Game.Course.Timing;

/// <summary>The timer of circuit T5, read by <see cref="Meta21"/>.</summary>
public sealed class Crono21 : CourseTimer<StartCrono21, Meta21>
{
    public Label? TextTime21;
    public float Tiempo21;
    public int StartCronoB21;
    [NonSerialized] SceneObject? Mt21;
    [NonSerialized] Meta21? CruzoMeta21;
    public int MetaCruzadaB21;

    public override int Number => 21;
    protected override Label? TimeLabel => TextTime21;
    protected override ref float Seconds => ref Tiempo21;
    protected override ref int RunCopy => ref StartCronoB21;
    protected override ref SceneObject? FinishObject => ref Mt21;
    /// <summary>
    /// Assigned through this reference in OnStart, and read again on each update to decide whether
    /// the timer may count.
    /// </summary>
    protected override ref Meta21? Finish => ref CruzoMeta21;
    protected override ref int CrossedCopy => ref MetaCruzadaB21;
}

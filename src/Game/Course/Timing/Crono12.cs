/*
 * Holds the state of course 12's timer, while the base class copies the trigger flags in and
 * drives the time and label from them.
 */
using Engine.Core;
using Engine.UI;
using Game.Course.Finish;

namespace Game.Course.Timing;

/// <summary>The timer of course 12, read by <see cref="Meta12"/>.</summary>
public sealed class Crono12 : CourseTimer<StartCrono12, Meta12>
{
    public Label? TextTime12;
    public float Tiempo12;
    public int StartCronoB12;
    [NonSerialized] SceneObject? Mt12;
    [NonSerialized] Meta12? CruzoMeta12;
    /// <summary>
    /// At 1 the base blanks the label, yet the seconds go on growing as long as the run flag is 1.
    /// </summary>
    public int MetaCruzadaB12;

    public override int Number => 12;
    protected override Label? TimeLabel => TextTime12;
    protected override ref float Seconds => ref Tiempo12;
    protected override ref int RunCopy => ref StartCronoB12;
    protected override ref SceneObject? FinishObject => ref Mt12;
    protected override ref Meta12? Finish => ref CruzoMeta12;
    protected override ref int CrossedCopy => ref MetaCruzadaB12;
}

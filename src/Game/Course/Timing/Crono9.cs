/*
 * Hooks course 9 into the shared timer loop, which treats the fields here as its working state
 * through the ref properties.
 */
using Engine.Core;
using Engine.UI;
using Game.Course.Finish;

namespace Game.Course.Timing;

/// <summary>The timer of course 9, read by <see cref="Meta9"/>.</summary>
public sealed class Crono9 : CourseTimer<StartCrono9, Meta9>
{
    public Label? TextTime9;
    public float Tiempo9;
    public int StartCronoB9;
    [NonSerialized] SceneObject? Mt9;
    [NonSerialized] Meta9? CruzoMeta9;
    public int MetaCruzadaB9;

    public override int Number => 9;
    protected override Label? TimeLabel => TextTime9;
    protected override ref float Seconds => ref Tiempo9;
    protected override ref int RunCopy => ref StartCronoB9;
    protected override ref SceneObject? FinishObject => ref Mt9;
    protected override ref Meta9? Finish => ref CruzoMeta9;
    /// <summary>
    /// Written before the label is chosen, so the time and the blank are not both shown in one
    /// frame.
    /// </summary>
    protected override ref int CrossedCopy => ref MetaCruzadaB9;
}

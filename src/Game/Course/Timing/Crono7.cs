/*
 * Attaches course 7's label and state to CourseTimer, which polls the start and finish triggers
 * and updates both each frame.
 */
using Engine.Core;
using Engine.UI;
using Game.Course.Finish;

namespace Game.Course.Timing;

/// <summary>The timer of course 7, read by <see cref="Meta7"/>.</summary>
public sealed class Crono7 : CourseTimer<StartCrono7, Meta7>
{
    public Label? TextTime7;
    public float Tiempo7;
    public int StartCronoB7;
    [NonSerialized] SceneObject? Mt7;
    [NonSerialized] Meta7? CruzoMeta7;
    public int MetaCruzadaB7;

    /// <summary>
    /// Also appears in the finish name of the base's warning when no active finish object with
    /// Meta7 is found.
    /// </summary>
    public override int Number => 7;
    protected override Label? TimeLabel => TextTime7;
    protected override ref float Seconds => ref Tiempo7;
    protected override ref int RunCopy => ref StartCronoB7;
    protected override ref SceneObject? FinishObject => ref Mt7;
    protected override ref Meta7? Finish => ref CruzoMeta7;
    protected override ref int CrossedCopy => ref MetaCruzadaB7;
}

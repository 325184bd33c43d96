/*
 * Times circuit T9 with the common CourseTimer loop, contributing only the number, the label, the
 * fields and the two trigger types.
 */
using Engine.Core;
using Engine.UI;
using Game.Course.Circuit;

namespace Game.Course.Timing;

/// <summary>The timer of circuit T9, read by <see cref="Meta25"/>.</summary>
public sealed class Crono25 : CourseTimer<StartCrono25, Meta25>
{
    public Label? TextTime25;
    public float Tiempo25;
    public int StartCronoB25;
    [NonSerialized] SceneObject? Mt25;
    [NonSerialized] Meta25? CruzoMeta25;
    public int MetaCruzadaB25;

    /// <summary>
    /// The last number of the 1..25 range, T9 being 16 + 9; it must match the Meta25 type argument.
    /// </summary>
    public override int Number => 25;
    protected override Label? TimeLabel => TextTime25;
    protected override ref float Seconds => ref Tiempo25;
    protected override ref int RunCopy => ref StartCronoB25;
    protected override ref SceneObject? FinishObject => ref Mt25;
    protected override ref Meta25? Finish => ref CruzoMeta25;
    protected override ref int CrossedCopy => ref MetaCruzadaB25;
}

/*
 * Adapts circuit T2 to the shared timer loop by naming its start and finish types and lending the
 * base its fields.
 */
using Engine.Core;
using Engine.UI;
using Game.Course.Circuit;

namespace Game.Course.Timing;

/// <summary>The timer of circuit T2, read by <see cref="Meta18"/>.</summary>
public sealed class Crono18 : CourseTimer<StartCrono18, Meta18>
{
    public Label? TextTime18;
    public float Tiempo18;
    public int StartCronoB18;
    [NonSerialized] SceneObject? Mt18;
    [NonSerialized] Meta18? CruzoMeta18;
    public int MetaCruzadaB18;

    public override int Number => 18;
    protected override Label? TimeLabel => TextTime18;
    protected override ref float Seconds => ref Tiempo18;
    /// <summary>
    /// The base tests this copy for 1 to count and for 0 to reset; another value would leave the
    /// seconds unchanged.
    /// </summary>
    protected override ref int RunCopy => ref StartCronoB18;
    protected override ref SceneObject? FinishObject => ref Mt18;
    protected override ref Meta18? Finish => ref CruzoMeta18;
    protected override ref int CrossedCopy => ref MetaCruzadaB18;
}

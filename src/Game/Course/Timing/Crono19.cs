/*
 * Keeps the time, label and copied flags of circuit T3, which the inherited OnStart and OnUpdate
 * fill and act on.
 */
using Engine.Core;
using Engine.UI;
using Game.Course.Circuit;

namespace Game.Course.Timing;

/// <summary>The timer of circuit T3, read by <see cref="Meta19"/>.</summary>
public sealed class Crono19 : CourseTimer<StartCrono19, Meta19>
{
    public Label? TextTime19;
    public float Tiempo19;
    public int StartCronoB19;
    [NonSerialized] SceneObject? Mt19;
    [NonSerialized] Meta19? CruzoMeta19;
    public int MetaCruzadaB19;

    public override int Number => 19;
    /// <summary>
    /// Needs no ref, unlike the other slots, because the base only passes the label on for display
    /// and does not assign it.
    /// </summary>
    protected override Label? TimeLabel => TextTime19;
    protected override ref float Seconds => ref Tiempo19;
    protected override ref int RunCopy => ref StartCronoB19;
    protected override ref SceneObject? FinishObject => ref Mt19;
    protected override ref Meta19? Finish => ref CruzoMeta19;
    protected override ref int CrossedCopy => ref MetaCruzadaB19;
}

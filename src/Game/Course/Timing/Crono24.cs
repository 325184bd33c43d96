/*
 * Provides circuit T8's own storage for the generic timer loop, which reaches it through the ref
 * properties and not by field name.
 */
using Engine.Core;
using Engine.UI;
using Game.Course.Circuit;

namespace Game.Course.Timing;

/// <summary>The timer of circuit T8, read by <see cref="Meta24"/>.</summary>
public sealed class Crono24 : CourseTimer<StartCrono24, Meta24>
{
    public Label? TextTime24;
    public float Tiempo24;
    public int StartCronoB24;
    /// <summary>
    /// Left out of serialization because OnStart sets it again from the scene, unless the start
    /// trigger is missing and OnStart returns early.
    /// </summary>
    [NonSerialized] SceneObject? Mt24;
    [NonSerialized] Meta24? CruzoMeta24;
    public int MetaCruzadaB24;

    public override int Number => 24;
    protected override Label? TimeLabel => TextTime24;
    protected override ref float Seconds => ref Tiempo24;
    protected override ref int RunCopy => ref StartCronoB24;
    protected override ref SceneObject? FinishObject => ref Mt24;
    protected override ref Meta24? Finish => ref CruzoMeta24;
    protected override ref int CrossedCopy => ref MetaCruzadaB24;
}

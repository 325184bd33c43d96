/*
 * Feeds circuit T4's fields and trigger types into CourseTimer, so that its time counts, resets
 * and displays by the common rules.
 */
using Engine.Core;
using Engine.UI;
using Game.Course.Circuit;

namespace Game.Course.Timing;

/// <summary>The timer of circuit T4, read by <see cref="Meta20"/>.</summary>
public sealed class Crono20 : CourseTimer<StartCrono20, Meta20>
{
    public Label? TextTime20;
    public float Tiempo20;
    public int StartCronoB20;
    [NonSerialized] SceneObject? Mt20;
    [NonSerialized] Meta20? CruzoMeta20;
    /// <summary>
    /// Refreshed from the finish line before the label is drawn, so a crossing seen this frame
    /// hides the time at once.
    /// </summary>
    public int MetaCruzadaB20;

    public override int Number => 20;
    protected override Label? TimeLabel => TextTime20;
    protected override ref float Seconds => ref Tiempo20;
    protected override ref int RunCopy => ref StartCronoB20;
    protected override ref SceneObject? FinishObject => ref Mt20;
    protected override ref Meta20? Finish => ref CruzoMeta20;
    protected override ref int CrossedCopy => ref MetaCruzadaB20;
}

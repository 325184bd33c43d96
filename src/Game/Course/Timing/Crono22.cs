/*
 * Stores circuit T6's timing state and leaves the start, count, reset and blanking decisions to
 * the inherited CourseTimer methods.
 */
using Engine.Core;
using Engine.UI;
using Game.Course.Circuit;

namespace Game.Course.Timing;

/// <summary>The timer of circuit T6, read by <see cref="Meta22"/>.</summary>
public sealed class Crono22 : CourseTimer<StartCrono22, Meta22>
{
    public Label? TextTime22;
    /// <summary>
    /// Keeps growing after the finish is crossed, since only the run flag governs counting; it
    /// drops to 0 when that flag is 0.
    /// </summary>
    public float Tiempo22;
    public int StartCronoB22;
    [NonSerialized] SceneObject? Mt22;
    [NonSerialized] Meta22? CruzoMeta22;
    public int MetaCruzadaB22;

    public override int Number => 22;
    protected override Label? TimeLabel => TextTime22;
    protected override ref float Seconds => ref Tiempo22;
    protected override ref int RunCopy => ref StartCronoB22;
    protected override ref SceneObject? FinishObject => ref Mt22;
    protected override ref Meta22? Finish => ref CruzoMeta22;
    protected override ref int CrossedCopy => ref MetaCruzadaB22;
}

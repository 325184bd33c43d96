/*
 * Sets up course 4 for the inherited timer loop, which moves trigger state into these fields and
 * the time out to the label.
 */
using Engine.Core;
using Engine.UI;
using Game.Course.Finish;

namespace Game.Course.Timing;

/// <summary>The timer of course 4, read by <see cref="Meta4"/>.</summary>
public sealed class Crono4 : CourseTimer<StartCrono4, Meta4>
{
    public Label? TextTime4;
    public float Tiempo4;
    public int StartCronoB4;
    [NonSerialized] SceneObject? Mt4;
    [NonSerialized] Meta4? CruzoMeta4;
    public int MetaCruzadaB4;

    public override int Number => 4;
    protected override Label? TimeLabel => TextTime4;
    protected override ref float Seconds => ref Tiempo4;
    /// <summary>
    /// The base writes the trigger's flag through this reference, then branches on the field it has
    /// just written.
    /// </summary>
    protected override ref int RunCopy => ref StartCronoB4;
    protected override ref SceneObject? FinishObject => ref Mt4;
    protected override ref Meta4? Finish => ref CruzoMeta4;
    protected override ref int CrossedCopy => ref MetaCruzadaB4;
}

/*
 * Plugs course 11 into CourseTimer, whose OnStart looks up the finish line and whose OnUpdate
 * advances the time held here.
 */
using Engine.Core;
using Engine.UI;
using Game.Course.Finish;

namespace Game.Course.Timing;

/// <summary>The timer of course 11, read by <see cref="Meta11"/>.</summary>
public sealed class Crono11 : CourseTimer<StartCrono11, Meta11>
{
    public Label? TextTime11;
    public float Tiempo11;
    public int StartCronoB11;
    [NonSerialized] SceneObject? Mt11;
    [NonSerialized] Meta11? CruzoMeta11;
    public int MetaCruzadaB11;

    /// <summary>
    /// Selects the scene object name that OnStart searches for, so it must agree with the Meta11
    /// type argument or the finish component is not found.
    /// </summary>
    public override int Number => 11;
    protected override Label? TimeLabel => TextTime11;
    protected override ref float Seconds => ref Tiempo11;
    protected override ref int RunCopy => ref StartCronoB11;
    protected override ref SceneObject? FinishObject => ref Mt11;
    protected override ref Meta11? Finish => ref CruzoMeta11;
    protected override ref int CrossedCopy => ref MetaCruzadaB11;
}

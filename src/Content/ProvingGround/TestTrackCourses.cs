using Engine.Core;
using Game.Course.Circuit;
using Game.Course.Finish;
using Game.Course.Timing;

namespace Content.ProvingGround;

/// <summary>
/// The proving ground's course reset, as a course scene's restart control wires it: stops both timers, resets both
/// finish lines (the circuit's reset also closes its gate flag and shows its first gate again) and hides the results.
/// </summary>
public sealed class TestTrackCourses : Component
{
    public StartCrono? Course;
    public Meta1? CourseFinish;
    public StartCrono17? Circuit;
    public Meta17? CircuitFinish;
    /// <summary>The board the circuit's last gate shows.</summary>
    public SceneObject? FinishAhead;

    /// <summary>Called with the restart; also callable from an input script ("call CourseHud TestTrackCourses ResetCourses x").</summary>
    public void ResetCourses(string _ = "")
    {
        Course?.StopCrono("");
        if (CourseFinish != null)
        {
            CourseFinish.ResetMeta("");
            CourseFinish.PanelGanador?.SetActive(false);
            CourseFinish.PanelPerdedor?.SetActive(false);
        }
        Circuit?.StopCrono17("");
        if (CircuitFinish != null)
        {
            CircuitFinish.ResetMeta17("");
            CircuitFinish.PanelMeta17?.SetActive(false);
        }
        FinishAhead?.SetActive(false);
    }
}

using Engine.Core;
using Game.Course.Restart;
using Game.Input;

namespace Content.ProvingGround;

/// <summary>
/// The proving ground's restart control, as a course scene's restart control works: the restart handler's pulse
/// rights the bike, the timers stop and the finish lines are reset, the obstacle pulse puts the crates back, and the
/// cone panel goes away. "Back to start" also
/// puts the first rig back at the pose it started the scene in. The restart key and button come here through the
/// binding table; the full restart stays the bike's own (back to the rig's own start spot).
/// </summary>
public sealed class TestTrackRestart : Component, IRestartHandler
{
    public ReiniciarMoto? Handler;
    public PonerPosicionesObstaculos? Obstacles;
    public SceneObject? ConePanel;
    public BikeInitialPosition? StartPose;
    public TestTrackCourses? Courses;

    /// <summary>Bound to R and the "Restart" button; also callable from an input script.</summary>
    public void Restart(string _ = "")
    {
        Handler?.ReiniciarBike("");
        Courses?.ResetCourses("");
        Obstacles?.PonerPositions("");
        ConePanel?.SetActive(false);
    }

    public bool RestartPressed(bool full)
    {
        if (full) return false;
        Restart();
        return true;
    }

    public void BackToStart(string _ = "")
    {
        StartPose?.PosicionesIniciales("");
        Restart();
    }
}

using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Course.Restart;
using Game.Input;

namespace Content.Courses.Rules;

/// <summary>
/// The course world's restart control (R, the on-screen Retry and the panels' Retry buttons): the restart handler's
/// pulse rights the bike and clears the rider's fall, the shown course's timer stops and its finish line is reset,
/// its panels go, the obstacles go back, and the shown bike is put back at the course's start.
/// </summary>
public sealed class CourseRestart : Component, IRestartHandler
{
    /// <summary>What the restart puts back for one course or circuit.</summary>
    public sealed class CourseEntry
    {
        public int Number;
        /// <summary>The course's track objects; only a shown course is reset.</summary>
        public SceneObject? Track;
        public Action<string>? StopTimer, ResetFinish;
        /// <summary>Its panels and notices that a run leaves up.</summary>
        public SceneObject?[] Hide = [];
        public Vector3 StartPosition;
        public Quaternion StartRotation;
    }

    public ReiniciarMoto? Handler;
    public PonerPosicionesObstaculos? Obstacles;
    /// <summary>The cone-hit panel.</summary>
    public SceneObject? ConePanel;
    /// <summary>The bike rigs; the shown one is put back.</summary>
    public SceneObject?[] Rigs = [];
    public CourseEntry[] Courses = [];

    /// <summary>Restarts done in this scene.</summary>
    public int Retries;

    /// <summary>Bound to R and the Retry buttons; also callable from an input script ("call MagicUI CourseRestart Retry x").</summary>
    public void Retry(string _ = "")
    {
        Retries++;
        Handler?.ReiniciarBike("");
        CourseEntry? start = null;
        foreach (var c in Courses)
        {
            if (c.Track == null || !c.Track.ActiveInHierarchy) continue;
            c.StopTimer?.Invoke("");
            c.ResetFinish?.Invoke("");
            foreach (var o in c.Hide) o?.SetActive(false);
            // Of two shown courses the later one placed the bikes, as the loader does.
            start = c;
        }
        Obstacles?.PonerPositions("");
        ConePanel?.SetActive(false);
        if (start != null) PutBack(start);
    }

    void PutBack(CourseEntry c)
    {
        foreach (var rig in Rigs)
        {
            if (rig == null || !rig.ActiveInHierarchy) continue;
            var body = rig.GetComponent<RigidBody>();
            if (body == null)
            {
                rig.Transform.Position = c.StartPosition;
                rig.Transform.Rotation = c.StartRotation;
                continue;
            }
            body.Position = c.StartPosition;
            body.Rotation = c.StartRotation;
            if (!body.IsKinematic)
            {
                body.Velocity = Vector3.Zero;
                body.AngularVelocity = Vector3.Zero;
            }
        }
    }

    /// <summary>Both restart actions restart the course: the bike's own full restart spot means nothing here.</summary>
    public bool RestartPressed(bool full)
    {
        Retry();
        return true;
    }
}

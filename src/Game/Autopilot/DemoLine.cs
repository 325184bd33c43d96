using System.Numerics;
using Engine.Core;

namespace Game.Autopilot;

/// <summary>
/// The line the demo rider takes through one course or circuit: points on the road from the start pose to a little
/// past the finish, in riding order, with the speed each of the course's tests allows (a slalom, a plank, a stop box).
/// It sits among the course's track objects, so the line of the course that is shown is the one ridden.
/// </summary>
public sealed class DemoLine : Component
{
    /// <summary>The riding line, world space, a metre or two apart.</summary>
    public Vector3[] Points = [];
    /// <summary>The most the course allows at each point in km/h (0 = no limit of its own); as long as <see cref="Points"/> or empty.</summary>
    public float[] SpeedCaps = [];
    /// <summary>The point the rider comes to rest at and waits on (a stop-zone finish), or -1.</summary>
    public int StopAt = -1;
    /// <summary>The finish: past it the rider brakes to a stop. -1 rides to the last point.</summary>
    public int FinishAt = -1;
    /// <summary>The course or circuit number (1..25), for the log.</summary>
    public int Course;
    /// <summary>How well the ground along the line holds the tyres, as a share of asphalt's: the rider corners and brakes within it.</summary>
    public float Grip = 1f;

    /// <summary>The cap at point <paramref name="i"/>; 0 when the course sets none there.</summary>
    public float CapAt(int i) => i >= 0 && i < SpeedCaps.Length ? SpeedCaps[i] : 0f;
}

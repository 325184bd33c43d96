using System.Numerics;

namespace Content.Courses;

/// <summary>What a road is paved with: the look of its ribbon and the bike it suits.</summary>
public enum RoadSurface { Asphalt, Dirt }

/// <summary>What a stretch of a route is kept free for: the test a course puts there.</summary>
public enum SectionKind
{
    /// <summary>A row of cones to weave through (offsets alternate left and right of the line).</summary>
    Slalom,
    /// <summary>A painted box to stop in; the stop-zone finish sits at its centre.</summary>
    StopBox,
    /// <summary>A narrow plank to ride along without putting a wheel off.</summary>
    Plank,
    /// <summary>A ramp up (and down) across the road.</summary>
    Ramp,
    /// <summary>Blocks that close part of the road, to ride round.</summary>
    Blocks,
    /// <summary>A fenced corridor shown while the bike is inside it.</summary>
    Fence,
    /// <summary>Loose obstacles lying on the road that the restart puts back.</summary>
    LooseObstacles,
    /// <summary>Gates of cones marking a tight turn or a lane change.</summary>
    ConeGates,
    /// <summary>Bumps and jumps on a dirt track.</summary>
    Jumps,
}

/// <summary>A stretch of a route, from <see cref="From"/> to <see cref="To"/> metres along its line, kept for a test.</summary>
/// <param name="Offset">Where across the road the test sits: metres to the right of the line (negative: left).</param>
public readonly record struct RouteSection(SectionKind Kind, float From, float To, float Offset, string Description);

/// <summary>
/// One of the 25 courses and circuits of the course world (n = 1..16 the courses, 17..25 the circuits T1..T9):
/// where it starts, the line its road follows, how wide and what surface the road is, where it finishes, the
/// checkpoint gates of a circuit and the stretches kept for the course's tests. Every position lies on the road
/// surface unless its name says otherwise.
/// </summary>
public sealed class CourseRoute
{
    public const int CourseCount = 16, CircuitCount = 9, Count = CourseCount + CircuitCount;

    public required int Number { get; init; }
    /// <summary>A short English name of the route, for logs, signs and tools.</summary>
    public required string Title { get; init; }
    /// <summary>The start pose of the rigs (its height is the pose's, above the road).</summary>
    public required Vector3 StartPosition { get; init; }
    public required Quaternion StartRotation { get; init; }
    public required RoadSurface Surface { get; init; }
    /// <summary>Full width of the paved road in metres.</summary>
    public required float Width { get; init; }
    public required RoutePath Line { get; init; }
    /// <summary>Distance along <see cref="Line"/> at the start pose (the road reaches a little behind it).</summary>
    public required float StartDistance { get; init; }
    public required float FinishDistance { get; init; }
    /// <summary>The finish on the road: the centre of a stop box, the foot of a finish arch.</summary>
    public required Vector3 Finish { get; init; }
    /// <summary>Stop-zone courses: the finish collider's low and high positions (the low one lies above <see cref="Finish"/>).</summary>
    public Vector3? StopZoneLow { get; init; }
    public Vector3? StopZoneHigh { get; init; }
    /// <summary>Circuits: the gate lift's low and high positions of the finish (the low one lies above <see cref="Finish"/>).</summary>
    public Vector3? LiftLow { get; init; }
    public Vector3? LiftHigh { get; init; }
    /// <summary>Circuits: the checkpoint gates C0..Cn in riding order, on the road, and their distances along the line.</summary>
    public Vector3[] Gates { get; init; } = [];
    public float[] GateDistances { get; init; } = [];
    public RouteSection[] Sections { get; init; } = [];

    public bool IsCircuit => Number > CourseCount;
    /// <summary>Circuit number k of Tk (0 for a course).</summary>
    public int Circuit => IsCircuit ? Number - CourseCount : 0;
    public bool IsStopZone => StopZoneLow.HasValue;
    /// <summary>The heading of the start pose in degrees (0 along +z, 90 along +x).</summary>
    public float StartHeading => RouteSketch.HeadingOf(StartRotation);
    /// <summary>Heading of travel at the finish.</summary>
    public float FinishHeading => Line.HeadingAt(FinishDistance);
    public float HalfWidth => Width * 0.5f;
    /// <summary>How far a rider goes from the start to the finish along the line.</summary>
    public float RaceLength => FinishDistance - StartDistance;

    /// <summary>The direction of a gate (the way the rider crosses it).</summary>
    public float GateHeading(int gate) => Line.HeadingAt(GateDistances[gate]);

    public override string ToString() => $"{Number} {Title}";
}

namespace Content.Courses;

/// <summary>One paved or dirt road of the world as it is drawn and ridden: a street, a link, or a course's own road.</summary>
public sealed class RoadStrip
{
    public required string Name { get; init; }
    public required RoutePath Line { get; init; }
    public required float Width { get; init; }
    public required RoadSurface Surface { get; init; }
    /// <summary>The course or circuit (1..25) this road belongs to; 0 for the town's streets and links.</summary>
    public int Number { get; init; }
    /// <summary>Order of drawing: where two roads overlap, the earlier one is the one seen.</summary>
    public int Priority { get; init; }
    public float HalfWidth => Width * 0.5f;
    public bool IsCircuit => Number > CourseRoute.CourseCount;
}

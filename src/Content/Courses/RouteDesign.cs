using System.Numerics;

namespace Content.Courses;

/// <summary>
/// How a route is laid out before the land is known: its sketch on the ground plane with the marks "start" and
/// "finish", its road, and what its finish and tests need. <see cref="CourseWorld"/> turns it into a
/// <see cref="CourseRoute"/> with heights.
/// </summary>
sealed class RouteDesign
{
    public required int Number;
    public required string Title;
    public required RouteSketch Sketch;
    public RoadSurface Surface = RoadSurface.Asphalt;
    public float Width = 8f;
    public Vector3 StartPosition;
    public Quaternion StartRotation = Quaternion.Identity;
    public Vector3? StopZoneLow, StopZoneHigh, LiftLow, LiftHigh;
    public int GateCount;
    /// <summary>The road height at the finish when the finish has a fixed place (else the land decides).</summary>
    public float? FinishHeight;
    public readonly List<(SectionKind kind, string from, string to, float offset, string description)> Sections = new();

    /// <summary>Streets and links between areas carry no number and no finish.</summary>
    public bool IsStreet => Number <= 0;

    public RouteDesign Section(SectionKind kind, string from, string to, float offset, string description)
    {
        Sections.Add((kind, from, to, offset, description));
        return this;
    }

    /// <summary>How much the land is smoothed along the road: asphalt roads take wide, gentle grades.</summary>
    public float SmoothingWindow => Surface == RoadSurface.Asphalt ? 16f : 7f;
}

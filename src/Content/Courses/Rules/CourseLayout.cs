using System.Numerics;

namespace Content.Courses.Rules;

/// <summary>The kinds of driving test a course puts along its road.</summary>
public enum TestKind
{
    /// <summary>A row of cones on the line to weave through.</summary>
    Slalom,
    /// <summary>Pairs of cones to ride between: a lane change, a chicane, a tight turn.</summary>
    ConeGates,
    /// <summary>A box painted on the road to come to rest in (the stop-zone finishes).</summary>
    StopBox,
    /// <summary>A narrow plank to ride along.</summary>
    Plank,
    /// <summary>A ramp up and down across the road.</summary>
    Ramp,
    /// <summary>Blocks closing part of the road, to ride round.</summary>
    Blocks,
    /// <summary>A corridor between fences that show while the bike is inside.</summary>
    Fence,
    /// <summary>Loose crates and barrels on the road that the restart puts back.</summary>
    LooseObstacles,
    /// <summary>Bumps across a dirt track.</summary>
    Jumps,
}

/// <summary>A stretch of a course's road, in metres along its line, given over to one test.</summary>
/// <param name="Offset">Metres to the right of the line where the test sits (negative: left).</param>
public readonly record struct TestSection(TestKind Kind, float From, float To, float Offset);

/// <summary>
/// Where one course or circuit lies, as the rules need it: the start pose, the road's centre line (points on the
/// road surface with the distance run along them), its width, the finish, the stop zone or gate lift heights, the
/// circuit's gates and the stretches given to the course's tests. The world's routes give it.
/// </summary>
public sealed class CourseLayout
{
    public required int Number { get; init; }
    public required Vector3 StartPosition { get; init; }
    public required Quaternion StartRotation { get; init; }
    /// <summary>The centre line on the road surface, in riding order.</summary>
    public required Vector3[] Line { get; init; }
    public required float Width { get; init; }
    public required bool Dirt { get; init; }
    /// <summary>Metres along <see cref="Line"/> at the start pose and at the finish.</summary>
    public required float StartDistance { get; init; }
    public required float FinishDistance { get; init; }
    /// <summary>Stop-zone courses: the finish trigger's position inside the zone (above the road).</summary>
    public Vector3? StopZoneLow { get; init; }
    /// <summary>Circuits: where the gate lift lowers the finish to (above the road).</summary>
    public Vector3? LiftLow { get; init; }
    /// <summary>Circuits: metres along the line of the checkpoint gates C0..Cn.</summary>
    public float[] GateDistances { get; init; } = [];
    public TestSection[] Sections { get; init; } = [];

    public bool IsCircuit => Number > CourseCatalog.CourseCount;
    /// <summary>k of circuit Tk; 0 for a course.</summary>
    public int Circuit => IsCircuit ? Number - CourseCatalog.CourseCount : 0;
    public float HalfWidth => Width * 0.5f;

    float[]? distances;

    /// <summary>Metres along the line at each of its points.</summary>
    public float[] Distances
    {
        get
        {
            if (distances != null) return distances;
            var d = new float[Line.Length];
            for (int i = 1; i < d.Length; i++) d[i] = d[i - 1] + Flat(Line[i] - Line[i - 1]).Length();
            return distances = d;
        }
    }

    public float Length => Distances[^1];

    /// <summary>The point <paramref name="s"/> metres along the line (clamped to its ends).</summary>
    public Vector3 PointAt(float s)
    {
        int i = SegmentAt(s);
        var d = Distances;
        float len = d[i + 1] - d[i];
        float t = len > 1e-6f ? Math.Clamp((s - d[i]) / len, 0f, 1f) : 0f;
        return Vector3.Lerp(Line[i], Line[i + 1], t);
    }

    /// <summary>The unit direction of travel on the ground plane at <paramref name="s"/>.</summary>
    public Vector3 DirectionAt(float s)
    {
        // Over a few metres, so a kink in the points does not turn a line across the road.
        var a = PointAt(s - 1.5f);
        var b = PointAt(s + 1.5f);
        var d = Flat(b - a);
        return d.LengthSquared() > 1e-10f ? Vector3.Normalize(d) : Vector3.UnitZ;
    }

    /// <summary>The unit vector to the right of travel at <paramref name="s"/>.</summary>
    public Vector3 RightAt(float s)
    {
        var d = DirectionAt(s);
        return new Vector3(d.Z, 0f, -d.X);
    }

    /// <summary>The rotation that faces along the road at <paramref name="s"/> (yaw only).</summary>
    public Quaternion FacingAt(float s)
    {
        var d = DirectionAt(s);
        return Quaternion.CreateFromYawPitchRoll(MathF.Atan2(d.X, d.Z), 0f, 0f);
    }

    /// <summary>The point <paramref name="offset"/> metres to the right of the line at <paramref name="s"/>, on the road.</summary>
    public Vector3 Beside(float s, float offset) => PointAt(s) + RightAt(s) * offset;

    int SegmentAt(float s)
    {
        var d = Distances;
        if (s <= 0f) return 0;
        if (s >= d[^1]) return d.Length - 2;
        int lo = 0, hi = d.Length - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (d[mid] <= s) lo = mid; else hi = mid;
        }
        return lo;
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}

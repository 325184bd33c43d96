using System.Numerics;

namespace Content.Courses;

/// <summary>
/// Draws a route on the ground plane the way a road is laid out: from a pose, straights and arcs of a given radius,
/// and a smooth approach to a fixed point. Headings are degrees from +z toward +x (a right turn adds). Marks record
/// how far along the sketch a named place lies, for the sections that props will fill.
/// </summary>
public sealed class RouteSketch
{
    const float Step = 1f;
    readonly List<Vector2> points = new();
    readonly Dictionary<string, float> marks = new();
    Vector2 position;
    float heading;
    float length;

    public RouteSketch(float x, float z, float headingDegrees)
    {
        position = new Vector2(x, z);
        heading = headingDegrees;
        points.Add(position);
    }

    /// <summary>A sketch that begins <paramref name="runUp"/> metres behind a pose, so that the road reaches behind a start line.</summary>
    public static RouteSketch Behind(Vector3 pose, float headingDegrees, float runUp)
    {
        var d = Direction(headingDegrees);
        var s = new RouteSketch(pose.X - d.X * runUp, pose.Z - d.Y * runUp, headingDegrees);
        s.Straight(runUp);
        s.Mark("start");
        return s;
    }

    public Vector2 Position => position;
    public float Heading => heading;
    public float Length => length;
    public IReadOnlyList<Vector2> Points => points;
    public IReadOnlyDictionary<string, float> Marks => marks;

    public RouteSketch Mark(string name)
    {
        marks[name] = length;
        return this;
    }

    public RouteSketch Straight(float metres)
    {
        var d = Direction(heading);
        int n = Math.Max(1, (int)MathF.Ceiling(metres / Step));
        var from = position;
        for (int i = 1; i <= n; i++) Add(from + d * (metres * i / n));
        length += metres;
        return this;
    }

    public RouteSketch Right(float radius, float degrees) => Arc(radius, degrees);
    public RouteSketch Left(float radius, float degrees) => Arc(radius, -degrees);

    /// <summary>An arc of <paramref name="radius"/> turning by <paramref name="degrees"/> (positive right).</summary>
    public RouteSketch Arc(float radius, float degrees)
    {
        float sign = MathF.Sign(degrees);
        var d = Direction(heading);
        var right = new Vector2(d.Y, -d.X);
        var centre = position + right * (radius * sign);
        float arc = radius * MathF.Abs(degrees) * MathF.PI / 180f;
        int n = Math.Max(2, (int)MathF.Ceiling(arc / Step));
        float h0 = heading;
        for (int i = 1; i <= n; i++)
        {
            float h = h0 + degrees * i / n;
            var dir = Direction(h);
            var r = new Vector2(dir.Y, -dir.X);
            Add(centre - r * (radius * sign));
        }
        heading = h0 + degrees;
        length += arc;
        return this;
    }

    /// <summary>
    /// A smooth curve (cubic Hermite) from here to (x, z), arriving with <paramref name="arriveHeading"/>; the tangent
    /// lengths are a fraction <paramref name="tension"/> of the chord.
    /// </summary>
    public RouteSketch To(float x, float z, float arriveHeading, float tension = 0.5f)
    {
        var p0 = position;
        var p1 = new Vector2(x, z);
        float chord = (p1 - p0).Length();
        var m0 = Direction(heading) * (chord * tension * 2f);
        var m1 = Direction(arriveHeading) * (chord * tension * 2f);
        int n = Math.Max(4, (int)MathF.Ceiling(chord * 1.5f / Step));
        var prev = p0;
        for (int i = 1; i <= n; i++)
        {
            float t = i / (float)n, t2 = t * t, t3 = t2 * t;
            var p = (2 * t3 - 3 * t2 + 1) * p0 + (t3 - 2 * t2 + t) * m0 + (-2 * t3 + 3 * t2) * p1 + (t3 - t2) * m1;
            length += (p - prev).Length();
            prev = p;
            Add(p);
        }
        heading = arriveHeading;
        return this;
    }

    /// <summary>
    /// A circuit-style run of straights joined by corners of constant radius: each corner (x, z, r) is the point where
    /// two straights would meet, rounded with radius r; the last point is reached straight (its radius is not used).
    /// The first corner must lie ahead on the present heading.
    /// </summary>
    public RouteSketch Corners(params (float x, float z, float r)[] corners)
    {
        for (int i = 0; i < corners.Length - 1; i++)
        {
            var p = new Vector2(corners[i].x, corners[i].z);
            var next = new Vector2(corners[i + 1].x, corners[i + 1].z);
            var dIn = Direction(heading);
            var dOut = Vector2.Normalize(next - p);
            float turn = SignedAngle(dIn, dOut);
            float r = corners[i].r;
            float t = r * MathF.Tan(MathF.Abs(turn) * 0.5f * MathF.PI / 180f);
            var entry = p - dIn * t;
            float ahead = Vector2.Dot(entry - position, dIn);
            if (ahead > 0.01f) Straight(ahead);
            Arc(r, turn);
        }
        var last = corners[^1];
        return StraightTo(last.x, last.z);
    }

    /// <summary>
    /// Round a roundabout (driven anticlockwise, seen from above) whose ring of centre-line radius
    /// <paramref name="ring"/> is centred at (cx, cz): from its entry road (the sketch heading at the centre) in through
    /// a flare, round the ring and out along the road of <paramref name="exitHeading"/>.
    /// </summary>
    public RouteSketch Roundabout(float cx, float cz, float ring, float exitHeading, float flare = 10f)
    {
        var d = Direction(heading);
        float approach = MathF.Sqrt(ring * ring + 2f * ring * flare);
        float along = Vector2.Dot(new Vector2(cx, cz) - position, d) - approach;
        if (along > 0.01f) Straight(along);
        float theta = MathF.Acos(flare / (ring + flare)) * 180f / MathF.PI;
        float entryHeading = heading;
        Arc(flare, theta);
        float around = entryHeading + theta - (exitHeading - theta);
        while (around <= 0f) around += 360f;
        while (around > 360f) around -= 360f;
        Arc(ring, -around);
        return Arc(flare, theta);
    }

    /// <summary>Degrees from <paramref name="a"/> to <paramref name="b"/>, positive for a right turn.</summary>
    static float SignedAngle(Vector2 a, Vector2 b)
    {
        float ha = MathF.Atan2(a.X, a.Y), hb = MathF.Atan2(b.X, b.Y);
        float d = (hb - ha) * 180f / MathF.PI;
        while (d > 180f) d -= 360f;
        while (d < -180f) d += 360f;
        return d;
    }

    /// <summary>Straight on to (x, z) when it lies ahead; turns first as needed are the caller's.</summary>
    public RouteSketch StraightTo(float x, float z)
    {
        var d = new Vector2(x, z) - position;
        heading = MathF.Atan2(d.X, d.Y) * 180f / MathF.PI;
        return Straight(d.Length());
    }

    void Add(Vector2 p)
    {
        position = p;
        points.Add(p);
    }

    public static Vector2 Direction(float headingDegrees)
    {
        float a = headingDegrees * MathF.PI / 180f;
        return new Vector2(MathF.Sin(a), MathF.Cos(a));
    }

    public static float HeadingOf(System.Numerics.Quaternion rotation)
    {
        var f = Vector3.Transform(Vector3.UnitZ, rotation);
        return MathF.Atan2(f.X, f.Z) * 180f / MathF.PI;
    }
}

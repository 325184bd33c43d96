using System.Numerics;

namespace Content.Courses;

/// <summary>
/// A route's centre line as a polyline on the road surface, sampled every metre or two, with the distance run
/// from its first point. Positions are world coordinates; y is the height of the road there.
/// </summary>
public sealed class RoutePath
{
    readonly Vector3[] points;
    readonly float[] distances;

    public RoutePath(Vector3[] points)
    {
        if (points.Length < 2) throw new ArgumentException("a path needs at least two points", nameof(points));
        this.points = points;
        distances = new float[points.Length];
        for (int i = 1; i < points.Length; i++) distances[i] = distances[i - 1] + Flat(points[i] - points[i - 1]).Length();
    }

    public int Count => points.Length;
    public float Length => distances[^1];
    public ReadOnlySpan<Vector3> Points => points;
    public ReadOnlySpan<float> Distances => distances;
    public Vector3 this[int i] => points[i];
    public float DistanceAt(int i) => distances[i];

    /// <summary>The point at <paramref name="s"/> metres along the line (clamped to its ends).</summary>
    public Vector3 PointAt(float s)
    {
        int i = SegmentAt(s);
        float len = distances[i + 1] - distances[i];
        float t = len > 1e-6f ? Math.Clamp((s - distances[i]) / len, 0f, 1f) : 0f;
        return Vector3.Lerp(points[i], points[i + 1], t);
    }

    /// <summary>Unit direction of travel on the ground plane at <paramref name="s"/>.</summary>
    public Vector3 DirectionAt(float s)
    {
        int i = SegmentAt(s);
        var d = Flat(points[i + 1] - points[i]);
        return d.LengthSquared() > 1e-12f ? Vector3.Normalize(d) : Vector3.UnitZ;
    }

    /// <summary>The heading at <paramref name="s"/> in degrees (0 along +z, 90 along +x).</summary>
    public float HeadingAt(float s)
    {
        var d = DirectionAt(s);
        return MathF.Atan2(d.X, d.Z) * 180f / MathF.PI;
    }

    /// <summary>Unit vector to the right of travel on the ground plane.</summary>
    public Vector3 RightAt(float s)
    {
        var d = DirectionAt(s);
        return new Vector3(d.Z, 0f, -d.X);
    }

    /// <summary>Index of the segment that holds <paramref name="s"/>.</summary>
    public int SegmentAt(float s)
    {
        if (s <= 0f) return 0;
        if (s >= Length) return points.Length - 2;
        int lo = 0, hi = points.Length - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (distances[mid] <= s) lo = mid; else hi = mid;
        }
        return lo;
    }

    /// <summary>
    /// The nearest point of the line to (x, z) on the ground plane: its distance along the line, its signed offset
    /// (positive to the right of travel) and the road height there.
    /// </summary>
    public (float s, float offset, float height) Nearest(float x, float z)
    {
        float best = float.MaxValue, bestS = 0f, bestOffset = 0f, bestH = points[0].Y;
        for (int i = 0; i < points.Length - 1; i++)
        {
            var a = points[i];
            var b = points[i + 1];
            float dx = b.X - a.X, dz = b.Z - a.Z;
            float len2 = dx * dx + dz * dz;
            float t = len2 > 1e-12f ? Math.Clamp(((x - a.X) * dx + (z - a.Z) * dz) / len2, 0f, 1f) : 0f;
            float px = a.X + dx * t, pz = a.Z + dz * t;
            float d2 = (x - px) * (x - px) + (z - pz) * (z - pz);
            if (d2 >= best) continue;
            best = d2;
            bestS = distances[i] + (distances[i + 1] - distances[i]) * t;
            float len = MathF.Sqrt(len2);
            bestOffset = len > 1e-6f ? ((x - a.X) * dz - (z - a.Z) * dx) / len : 0f;
            bestH = a.Y + (b.Y - a.Y) * t;
        }
        return (bestS, bestOffset, bestH);
    }

    /// <summary>The tightest turn radius on the line, measured over chords of about <paramref name="chord"/> metres.</summary>
    public float MinimumRadius(float chord = 6f, float from = 0f, float to = float.MaxValue)
    {
        float min = float.MaxValue;
        to = MathF.Min(to, Length);
        for (float s = MathF.Max(from, chord); s + chord <= to; s += 1f)
        {
            var a = PointAt(s - chord);
            var b = PointAt(s);
            var c = PointAt(s + chord);
            float r = Circumradius(Flat(a), Flat(b), Flat(c));
            if (r < min) min = r;
        }
        return min;
    }

    /// <summary>The steepest grade (rise over run) on the line, measured over <paramref name="run"/> metres.</summary>
    public float MaximumGrade(float run = 10f)
    {
        float max = 0f;
        for (float s = 0f; s + run <= Length; s += 2f)
            max = MathF.Max(max, MathF.Abs(PointAt(s + run).Y - PointAt(s).Y) / run);
        return max;
    }

    static float Circumradius(Vector3 a, Vector3 b, Vector3 c)
    {
        float ab = (b - a).Length(), bc = (c - b).Length(), ca = (a - c).Length();
        float cross = MathF.Abs((b.X - a.X) * (c.Z - a.Z) - (b.Z - a.Z) * (c.X - a.X));
        return cross < 1e-6f ? float.MaxValue : ab * bc * ca / (2f * cross);
    }

    internal static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}

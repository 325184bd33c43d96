/*
 * Answers which road segments may be near a ground point without walking every road. The
 * constructor cuts the roads into segments and enters each one's id in every bucket its box,
 * widened by Reach, touches; nothing changes afterwards. Near then reads a single bucket and
 * yields candidate ids, which the indexer resolves and Distance measures exactly, since a
 * candidate can lie farther off than Reach.
 */
using System.Numerics;

namespace Content.Courses;

/// <summary>Buckets of road segments on a coarse grid, to find the roads near a point quickly.</summary>
sealed class RoadIndex
{
    public const float BucketSize = 32f;
    /// <summary>Segments are kept in every bucket within this many metres of them.</summary>
    public const float Reach = 70f;
    const int Stride = 3;

    public readonly struct Segment
    {
        public readonly Vector3 A, B;
        public readonly float HalfWidth;
        public readonly int Road;
        public Segment(Vector3 a, Vector3 b, float halfWidth, int road) { A = a; B = b; HalfWidth = halfWidth; Road = road; }
    }

    readonly Segment[] segments;
    readonly int[][] buckets;
    readonly int nx, nz;
    readonly Vector2 origin;

    public RoadIndex(IReadOnlyList<RoadStrip> roads, Vector2 origin, float width, float depth)
    {
        this.origin = origin;
        // The extra bucket takes points exactly on the far edge: a width of 64 gives 3 buckets,
        // and x = 64 falls in bucket 2.
        nx = (int)MathF.Ceiling(width / BucketSize) + 1;
        nz = (int)MathF.Ceiling(depth / BucketSize) + 1;
        var segs = new List<Segment>();
        var lists = new List<int>[nx * nz];
        for (int r = 0; r < roads.Count; r++)
        {
            var line = roads[r].Line;
            for (int i = 0; i < line.Count - 1; i += Stride)
            {
                // The last segment may span fewer points, so the road's end is kept: 8 points give
                // 0-3, 3-6 and 6-7.
                int j = Math.Min(i + Stride, line.Count - 1);
                var s = new Segment(line[i], line[j], roads[r].HalfWidth, r);
                int id = segs.Count;
                segs.Add(s);
                int x0 = Bucket(MathF.Min(s.A.X, s.B.X) - Reach - origin.X), x1 = Bucket(MathF.Max(s.A.X, s.B.X) + Reach - origin.X);
                int z0 = Bucket(MathF.Min(s.A.Z, s.B.Z) - Reach - origin.Y), z1 = Bucket(MathF.Max(s.A.Z, s.B.Z) + Reach - origin.Y);
                for (int bz = Math.Max(0, z0); bz <= Math.Min(nz - 1, z1); bz++)
                    for (int bx = Math.Max(0, x0); bx <= Math.Min(nx - 1, x1); bx++)
                        (lists[bz * nx + bx] ??= new List<int>()).Add(id);
            }
        }
        segments = segs.ToArray();
        buckets = new int[lists.Length][];
        for (int i = 0; i < lists.Length; i++) buckets[i] = lists[i]?.ToArray() ?? [];
    }

    /// <summary>
    /// Floor, not a bare cast, keeps -1 m in bucket -1; truncation would put it in bucket 0, inside
    /// the grid.
    /// </summary>
    static int Bucket(float v) => (int)MathF.Floor(v / BucketSize);

    /// <summary>The segments that may lie within <see cref="Reach"/> of (x, z).</summary>
    public ReadOnlySpan<int> Near(float x, float z)
    {
        int bx = Bucket(x - origin.X), bz = Bucket(z - origin.Y);
        if (bx < 0 || bz < 0 || bx >= nx || bz >= nz) return [];
        return buckets[bz * nx + bx];
    }

    public ref readonly Segment this[int i] => ref segments[i];

    /// <summary>Distance on the ground plane from (x, z) to a segment and the road height at its nearest point.</summary>
    public static float Distance(in Segment s, float x, float z, out float height)
    {
        float dx = s.B.X - s.A.X, dz = s.B.Z - s.A.Z;
        float len2 = dx * dx + dz * dz;
        // Clamping holds the nearest point between A and B; a segment with no length on the plane
        // uses A, avoiding a division by zero.
        float t = len2 > 1e-9f ? Math.Clamp(((x - s.A.X) * dx + (z - s.A.Z) * dz) / len2, 0f, 1f) : 0f;
        float px = s.A.X + dx * t - x, pz = s.A.Z + dz * t - z;
        height = s.A.Y + (s.B.Y - s.A.Y) * t;
        return MathF.Sqrt(px * px + pz * pz);
    }
}

using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace Content.Courses;

/// <summary>
/// The roads as drawn: ribbons laid two centimetres over the terrain (which carries the wheels), with a gravel edge
/// each side and, on the circuits' bends, red and white kerbs. The ribbons of all roads are gathered by the square
/// of ground they lie in and by their paint, so that the scene draws a few dozen meshes for the roads in view. Where a road runs over one laid before it (crossings, courses on the streets),
/// the stretch is left out so the two never fight over the same pixels.
/// </summary>
public static class RoadMeshes
{
    /// <summary>Metres of road one repeat of the road texture covers.</summary>
    public const float TextureLength = 12f;
    public const float Lift = 0.02f;
    public const float EdgeWidth = 0.8f;
    public const float KerbWidth = 1.2f;
    /// <summary>Bends tighter than this get kerbs on a circuit.</summary>
    public const float KerbRadius = 90f;

    /// <summary>Side of the squares the ribbons are gathered in.</summary>
    public const float AreaSize = 128f;

    /// <summary>What a batch of ribbons is painted with.</summary>
    public enum Paint { Street, Circuit, Dirt, Kerb }

    /// <summary>The ribbons of one paint in one square, ready to draw.</summary>
    public readonly record struct Batch(string Name, Mesh Mesh, Paint Paint);

    sealed class Builder
    {
        public readonly List<Vector3> V = new();
        public readonly List<Vector3> N = new();
        public readonly List<Vector2> UV = new();
        public readonly List<Color32> C = new();
        public readonly List<int> I = new();
    }

    static List<Batch>? cache;

    public static IReadOnlyList<Batch> Batches(CourseWorld w) => cache ??= BuildAll(w);

    static List<Batch> BuildAll(CourseWorld w)
    {
        var groups = new Dictionary<(int, int, Paint), Builder>();
        for (int r = 0; r < w.Roads.Count; r++) Ribbon(w, r, w.Roads[r], Stations(w.Roads[r].Line), groups);
        var list = new List<Batch>();
        foreach (var ((ax, az, paint), b) in groups.OrderBy(g => g.Key))
        {
            if (b.I.Count == 0) continue;
            var mesh = new Mesh { Name = $"roads {paint} {ax} {az}", Vertices = b.V.ToArray(), Normals = b.N.ToArray(), UV = b.UV.ToArray(), Colors = b.C.ToArray(), Indices = b.I.ToArray(), ReleaseAfterUpload = true };
            mesh.MarkChanged();
            list.Add(new Batch(mesh.Name, mesh, paint));
        }
        return list;
    }

    static Builder Group(Dictionary<(int, int, Paint), Builder> groups, Vector3 at, Paint paint)
    {
        var key = ((int)MathF.Floor(at.X / AreaSize), (int)MathF.Floor(at.Z / AreaSize), paint);
        if (!groups.TryGetValue(key, out var b)) groups[key] = b = new Builder();
        return b;
    }

    /// <summary>Where the ribbon's cross-sections lie: every 5 m on straights, closer in bends.</summary>
    static List<float> Stations(RoutePath line)
    {
        var s = new List<float> { 0f };
        float at = 0f;
        while (at < line.Length)
        {
            float turn = MathF.Abs(DeltaHeading(line.HeadingAt(at), line.HeadingAt(MathF.Min(line.Length, at + 4f))));
            float step = turn < 1f ? 5f : turn < 4f ? 2.5f : 1.5f;
            at = MathF.Min(line.Length, at + step);
            s.Add(at);
        }
        return s;
    }

    static float DeltaHeading(float a, float b)
    {
        float d = b - a;
        while (d > 180f) d -= 360f;
        while (d < -180f) d += 360f;
        return d;
    }

    static void Ribbon(CourseWorld w, int roadIndex, RoadStrip road, List<float> stations, Dictionary<(int, int, Paint), Builder> groups)
    {
        float hw = road.HalfWidth;
        float lift = Lift + 0.006f * (roadIndex % 3);
        var white = new Color32(255, 255, 255);
        var gravel = Color32.From(road.Surface == RoadSurface.Dirt ? new Color4(0.8f, 0.72f, 0.6f) : new Color4(0.78f, 0.74f, 0.68f));
        var paint = road.Surface == RoadSurface.Dirt ? Paint.Dirt : road.IsCircuit ? Paint.Circuit : Paint.Street;
        for (int k = 0; k < stations.Count - 1; k++)
        {
            float s0 = stations[k], s1 = stations[k + 1];
            int covered = CoveredEnds(w, roadIndex, road, s0, s1);
            // Skip what an earlier road already covers.
            if (covered == 4) continue;
            if (covered == 0)
            {
                // Running over the middle of a narrower road laid before it, this one lies higher and hides its lines.
                bool over = Covered(w, roadIndex, road.Line.PointAt(s0)) || Covered(w, roadIndex, road.Line.PointAt(s1));
                Piece(road, s0, s1, hw, over ? lift + JunctionLift : lift, paint, white, gravel, groups);
                continue;
            }
            // Where this road meets one laid before it, go on in short pieces: those over the other road are left out
            // and those across its edge are laid a little higher in plain surface, without edge lines or gravel, so
            // that neither road's edge line runs across the other's lanes.
            int n = (int)MathF.Ceiling((s1 - s0) / JunctionStep);
            for (int p = 0; p < n; p++)
            {
                float a = s0 + (s1 - s0) * p / n, b = s0 + (s1 - s0) * (p + 1) / n;
                int c = CoveredEnds(w, roadIndex, road, a, b);
                if (c == 0) Piece(road, a, b, hw, lift + JunctionLift, paint, white, gravel, groups);
                else if (c < 4) JunctionPiece(road, a, b, hw, lift + JunctionLift, paint, white, groups);
            }
        }
    }

    /// <summary>Length of the pieces a road is laid in where it meets an earlier one.</summary>
    const float JunctionStep = 0.5f;
    /// <summary>How much higher the pieces across another road's edge lie, above every road's own lift.</summary>
    const float JunctionLift = 0.014f;
    /// <summary>The part of the road texture inside its edge lines, stretched across a junction piece.</summary>
    const float InsideLines = 0.08f;

    static void JunctionPiece(RoadStrip road, float s0, float s1, float hw, float lift, Paint paint, Color32 white, Dictionary<(int, int, Paint), Builder> groups)
    {
        var a = road.Line.PointAt(s0);
        var b = road.Line.PointAt(s1);
        var ra = road.Line.RightAt(s0);
        var rb = road.Line.RightAt(s1);
        var up = new Vector3(0f, lift, 0f);
        var g = Group(groups, (a + b) * 0.5f, paint);
        Quad(g, a - ra * hw + up, a + ra * hw + up, b - rb * hw + up, b + rb * hw + up, InsideLines, 1f - InsideLines, s0 / TextureLength, s1 / TextureLength, white);
    }

    /// <summary>How many of the four road-edge corners of the stretch from <paramref name="s0"/> to <paramref name="s1"/> an earlier road covers.</summary>
    static int CoveredEnds(CourseWorld w, int roadIndex, RoadStrip road, float s0, float s1)
    {
        float hw = road.HalfWidth;
        var a = road.Line.PointAt(s0);
        var b = road.Line.PointAt(s1);
        var ra = road.Line.RightAt(s0);
        var rb = road.Line.RightAt(s1);
        int n = 0;
        if (Covered(w, roadIndex, a - ra * hw)) n++;
        if (Covered(w, roadIndex, a + ra * hw)) n++;
        if (Covered(w, roadIndex, b - rb * hw)) n++;
        if (Covered(w, roadIndex, b + rb * hw)) n++;
        return n;
    }

    /// <summary>The ribbon from <paramref name="s0"/> to <paramref name="s1"/>: the road, its gravel edges and, in a circuit's bends, kerbs.</summary>
    static void Piece(RoadStrip road, float s0, float s1, float hw, float lift, Paint paint, Color32 white, Color32 gravel,
        Dictionary<(int, int, Paint), Builder> groups)
    {
        var a = road.Line.PointAt(s0);
        var b = road.Line.PointAt(s1);
        var ra = road.Line.RightAt(s0);
        var rb = road.Line.RightAt(s1);
        var up = new Vector3(0f, lift, 0f);
        float v0 = s0 / TextureLength, v1 = s1 / TextureLength;
        var g = Group(groups, (a + b) * 0.5f, paint);
        Quad(g, a - ra * hw + up, a + ra * hw + up, b - rb * hw + up, b + rb * hw + up, 0f, 1f, v0, v1, white);
        // Gravel edges, the texture's dark outer columns stretched across them.
        Quad(g, a - ra * (hw + EdgeWidth) + up, a - ra * hw + up, b - rb * (hw + EdgeWidth) + up, b - rb * hw + up, 0.005f, 0.02f, v0, v1, gravel);
        Quad(g, a + ra * hw + up, a + ra * (hw + EdgeWidth) + up, b + rb * hw + up, b + rb * (hw + EdgeWidth) + up, 0.98f, 0.995f, v0, v1, gravel);
        if (paint == Paint.Circuit && TurnRadius(road.Line, s0) < KerbRadius)
        {
            var kerbUp = up + new Vector3(0f, 0.004f, 0f);
            bool red = ((int)(s0 / 1.5f) & 1) == 0;
            var col = red ? new Color32(200, 30, 24) : new Color32(240, 240, 236);
            var kg = Group(groups, (a + b) * 0.5f, Paint.Kerb);
            Quad(kg, a - ra * (hw + KerbWidth) + kerbUp, a - ra * (hw - 0.1f) + kerbUp, b - rb * (hw + KerbWidth) + kerbUp, b - rb * (hw - 0.1f) + kerbUp, 0f, 0f, 0f, 0f, col);
            Quad(kg, a + ra * (hw - 0.1f) + kerbUp, a + ra * (hw + KerbWidth) + kerbUp, b + rb * (hw - 0.1f) + kerbUp, b + rb * (hw + KerbWidth) + kerbUp, 0f, 0f, 0f, 0f, col);
        }
    }

    static float TurnRadius(RoutePath line, float s)
    {
        float d = MathF.Abs(DeltaHeading(line.HeadingAt(MathF.Max(0f, s - 6f)), line.HeadingAt(MathF.Min(line.Length, s + 6f))));
        return d < 0.01f ? float.MaxValue : 12f / (d * MathF.PI / 180f);
    }

    static bool Covered(CourseWorld w, int roadIndex, Vector3 p) => w.CoveredByEarlierRoad(p.X, p.Z, roadIndex);

    // A quad whose four corners run left-front, right-front, left-back, right-back along the road; faces up.
    static void Quad(Builder g, Vector3 l0, Vector3 r0, Vector3 l1, Vector3 r1, float u0, float u1, float v0, float v1, Color32 color)
    {
        int i = g.V.Count;
        g.V.Add(l0); g.V.Add(r0); g.V.Add(l1); g.V.Add(r1);
        var up = Vector3.Normalize(Vector3.Cross(l1 - l0, r0 - l0));
        if (up.Y < 0f) up = -up;
        g.N.Add(up); g.N.Add(up); g.N.Add(up); g.N.Add(up);
        g.UV.Add(new Vector2(u0, v0)); g.UV.Add(new Vector2(u1, v0)); g.UV.Add(new Vector2(u0, v1)); g.UV.Add(new Vector2(u1, v1));
        g.C.Add(color); g.C.Add(color); g.C.Add(color); g.C.Add(color);
        AddUp(g.I, g.V, i, i + 2, i + 1);
        AddUp(g.I, g.V, i + 1, i + 2, i + 3);
    }

    // Front faces must look up: Cross(b - a, c - a) points out of the front.
    static void AddUp(List<int> idx, List<Vector3> v, int a, int b, int c)
    {
        bool up = Vector3.Cross(v[b] - v[a], v[c] - v[a]).Y >= 0f;
        idx.Add(a);
        idx.Add(up ? b : c);
        idx.Add(up ? c : b);
    }
}

using System.Numerics;

namespace Content.Courses;

/// <summary>
/// The course world as data: the land, every road with its heights, the 25 routes, and the terrain grid with the
/// roads laid into it. Built once per run (it only depends on the designs) and shared by every load of the scene.
/// Heights of the ground anywhere come from <see cref="SurfaceHeight"/>: the road where there is one, else the terrain.
/// </summary>
public sealed partial class CourseWorld
{
    /// <summary>Side of a terrain cell in metres.</summary>
    public const float Cell = 4f;
    /// <summary>How far beyond a road's edge the ground is held flat at the road's height (at least a cell's diagonal).</summary>
    public const float FlatMargin = 6f;
    /// <summary>
    /// How far the ground under a road lies below its surface: none, the terrain is what the wheels ride on and the
    /// road is drawn over it.
    /// </summary>
    public const float Sink = 0f;

    static CourseWorld? instance;
    static readonly object gate = new();

    /// <summary>The world of this run, built on first use.</summary>
    public static CourseWorld Instance
    {
        get
        {
            if (instance != null) return instance;
            lock (gate) return instance ??= new CourseWorld();
        }
    }

    public readonly TerrainShape Shape;
    readonly CourseRoute[] routes;
    readonly List<RoadStrip> roads = new();

    public readonly int CountX, CountZ;
    public readonly Vector2 Origin;
    /// <summary>Terrain heights, row by row along x (index z * CountX + x).</summary>
    public readonly float[] Heights;

    public IReadOnlyList<RoadStrip> Roads => roads;
    public IReadOnlyList<CourseRoute> Routes => routes;

    /// <summary>Course or circuit n (1..25).</summary>
    public CourseRoute Route(int number) => routes[number - 1];

    CourseWorld()
    {
        var designs = RouteDesigns.All().ToList();
        Shape = new TerrainShape(Pads(designs));
        routes = new CourseRoute[CourseRoute.Count];
        int priority = 0;
        foreach (var d in designs)
        {
            var line = Profile(d);
            roads.Add(new RoadStrip { Name = d.Title, Line = line, Width = d.Width, Surface = d.Surface, Number = Math.Max(0, d.Number), Priority = priority++ });
            if (!d.IsStreet) routes[d.Number - 1] = MakeRoute(d, line);
        }
        Origin = new Vector2(TerrainShape.MinX, TerrainShape.MinZ);
        CountX = (int)MathF.Round((TerrainShape.MaxX - TerrainShape.MinX) / Cell) + 1;
        CountZ = (int)MathF.Round((TerrainShape.MaxZ - TerrainShape.MinZ) / Cell) + 1;
        index = new RoadIndex(roads, Origin, TerrainShape.MaxX - TerrainShape.MinX, TerrainShape.MaxZ - TerrainShape.MinZ);
        Heights = new float[CountX * CountZ];
        LayTerrain();
    }

    /// <summary>Flat ground under every start and every fixed finish.</summary>
    static IEnumerable<TerrainShape.Pad> Pads(List<RouteDesign> designs)
    {
        foreach (var d in designs)
        {
            if (d.IsStreet) continue;
            yield return new TerrainShape.Pad(d.StartPosition.X, d.StartPosition.Z, d.StartPosition.Y - CourseStarts.RoadBelowPose, 24f, 40f);
            if (d.FinishHeight is float h)
            {
                var p = SketchPoint(d.Sketch, d.Sketch.Marks["finish"]);
                yield return new TerrainShape.Pad(p.X, p.Y, h, 24f, 40f);
            }
        }
    }

    static Vector2 SketchPoint(RouteSketch sketch, float s)
    {
        var pts = sketch.Points;
        float run = 0f;
        for (int i = 1; i < pts.Count; i++)
        {
            float len = (pts[i] - pts[i - 1]).Length();
            if (run + len >= s) return Vector2.Lerp(pts[i - 1], pts[i], len > 0f ? (s - run) / len : 0f);
            run += len;
        }
        return pts[^1];
    }

    /// <summary>The road's heights: the land's smooth shape along the line, smoothed again over the road's window.</summary>
    RoutePath Profile(RouteDesign d)
    {
        var pts = d.Sketch.Points;
        int n = pts.Count;
        var h = new float[n];
        for (int i = 0; i < n; i++) h[i] = Shape.Base(pts[i].X, pts[i].Y);
        int half = Math.Max(1, (int)d.SmoothingWindow);
        h = BoxSmooth(BoxSmooth(h, half), half);
        var points = new Vector3[n];
        for (int i = 0; i < n; i++) points[i] = new Vector3(pts[i].X, h[i], pts[i].Y);
        return new RoutePath(points);
    }

    static float[] BoxSmooth(float[] h, int half)
    {
        var o = new float[h.Length];
        for (int i = 0; i < h.Length; i++)
        {
            int a = Math.Max(0, i - half), b = Math.Min(h.Length - 1, i + half);
            float sum = 0f;
            for (int k = a; k <= b; k++) sum += h[k];
            o[i] = sum / (b - a + 1);
        }
        return o;
    }

    static CourseRoute MakeRoute(RouteDesign d, RoutePath line)
    {
        float start = d.Sketch.Marks["start"];
        float finish = d.Sketch.Marks["finish"];
        var sections = new List<RouteSection>();
        foreach (var (kind, from, to, offset, description) in d.Sections)
            sections.Add(new RouteSection(kind, d.Sketch.Marks[from], d.Sketch.Marks[to], offset, description));
        var gates = new Vector3[d.GateCount];
        var gateS = new float[d.GateCount];
        for (int k = 0; k < d.GateCount; k++)
        {
            // Evenly along the way, the last one a spacing before the finish.
            gateS[k] = start + (finish - start) * (k + 1) / (d.GateCount + 1);
            gates[k] = line.PointAt(gateS[k]);
        }
        return new CourseRoute
        {
            Number = d.Number,
            Title = d.Title,
            StartPosition = d.StartPosition,
            StartRotation = d.StartRotation,
            Surface = d.Surface,
            Width = d.Width,
            Line = line,
            StartDistance = start,
            FinishDistance = finish,
            Finish = line.PointAt(finish),
            StopZoneLow = d.StopZoneLow,
            StopZoneHigh = d.StopZoneHigh,
            LiftLow = d.LiftLow,
            LiftHigh = d.LiftHigh,
            Gates = gates,
            GateDistances = gateS,
            Sections = sections.ToArray(),
        };
    }
}

using System.Numerics;
using Content.Courses;

namespace Content.Tests.Courses;

public class CourseWorldTests
{
    static CourseWorld World => CourseWorld.Instance;

    public static TheoryData<int> AllRoutes()
    {
        var d = new TheoryData<int>();
        for (int n = 1; n <= CourseRoute.Count; n++) d.Add(n);
        return d;
    }

    [Theory]
    [MemberData(nameof(AllRoutes))]
    public void The_road_lies_a_little_below_the_start_pose_and_the_route_leaves_along_its_heading(int n)
    {
        var r = World.Route(n);
        var p = r.StartPosition;
        float drop = p.Y - World.SurfaceHeight(p.X, p.Z);
        Assert.InRange(drop, 0.3f, 1.0f);
        var onLine = r.Line.PointAt(r.StartDistance);
        Assert.True(Vector2.Distance(new(onLine.X, onLine.Z), new(p.X, p.Z)) < 0.1f, "the line runs through the start");
        float turn = MathF.Abs(Delta(r.Line.HeadingAt(r.StartDistance + 3f), r.StartHeading));
        Assert.True(turn < 2f, $"leaves {turn:0.0} degrees off the start heading");
    }

    [Theory]
    [MemberData(nameof(AllRoutes))]
    public void The_finish_lies_on_the_route_road_and_a_lifted_or_stop_zone_finish_sits_above_it(int n)
    {
        var r = World.Route(n);
        Assert.True(r.FinishDistance > r.StartDistance + 100f, "a route runs at least 100 m");
        Assert.True(r.FinishDistance < r.Line.Length, "the road runs on past the finish");
        Assert.Equal(r.Finish.Y, World.SurfaceHeight(r.Finish.X, r.Finish.Z), 0.05f);
        var low = r.StopZoneLow ?? r.LiftLow;
        if (low is not Vector3 l) return;
        Assert.True(Vector2.Distance(new(l.X, l.Z), new(r.Finish.X, r.Finish.Z)) < 0.5f, "the finish is under the low position");
        var (_, offset, road) = r.Line.Nearest(l.X, l.Z);
        Assert.True(MathF.Abs(offset) < 0.5f);
        Assert.InRange(l.Y - road, 1.8f, 4.5f);
    }

    [Fact]
    public void Circuits_have_their_gates_in_order_on_their_road_and_courses_have_none()
    {
        int[] gates = [26, 16, 27, 11, 11, 18, 16, 29, 24];
        for (int n = 1; n <= CourseRoute.Count; n++)
        {
            var r = World.Route(n);
            if (!r.IsCircuit) { Assert.Empty(r.Gates); continue; }
            Assert.Equal(gates[r.Circuit - 1], r.Gates.Length);
            float last = r.StartDistance;
            for (int k = 0; k < r.Gates.Length; k++)
            {
                Assert.True(r.GateDistances[k] > last && r.GateDistances[k] < r.FinishDistance, $"T{r.Circuit} gate {k} out of order");
                last = r.GateDistances[k];
                Assert.Equal(r.Gates[k].Y, World.SurfaceHeight(r.Gates[k].X, r.Gates[k].Z), 0.05f);
            }
        }
    }

    [Fact]
    public void T5_T7_and_T9_are_dirt_and_every_other_route_is_asphalt()
    {
        for (int n = 1; n <= CourseRoute.Count; n++)
        {
            bool dirt = n is 21 or 23 or 25;
            var r = World.Route(n);
            Assert.Equal(dirt ? RoadSurface.Dirt : RoadSurface.Asphalt, r.Surface);
            // The tyres feel it along the route, and beside it: the soil spread beside a dirt track, grass beside a road.
            float s = (r.StartDistance + r.FinishDistance) / 2f;
            var on = r.Line.PointAt(s);
            var beside = on + r.Line.RightAt(s) * (r.HalfWidth + 3f);
            Assert.Equal(dirt ? CourseWorld.Dirt : CourseWorld.Asphalt, World.TyreSurfaceAt(on.X, on.Z));
            if (World.RoadClearance(beside.X, beside.Z) > 2.5f)
                Assert.Equal(dirt ? CourseWorld.Dirt : CourseWorld.Grass, World.TyreSurfaceAt(beside.X, beside.Z));
        }
        Assert.Equal(CourseWorld.Grass, World.TyreSurfaceAt(1300f, 1200f));
    }

    [Fact]
    public void The_ground_under_every_road_is_the_road_itself()
    {
        // The terrain carries the wheels: across each road's width it must lie at the road's height, crossings included.
        var faults = new List<string>();
        foreach (var road in World.Roads)
        {
            // Dirt tracks wind tightly over steep ground, where the terrain's cells follow them a little less closely.
            float tolerance = road.Surface == RoadSurface.Dirt ? 0.12f : 0.06f;
            for (float s = 0f; s <= road.Line.Length; s += 4f)
            {
                var p = road.Line.PointAt(s);
                var right = road.Line.RightAt(s);
                foreach (float k in (ReadOnlySpan<float>)[-0.8f, 0f, 0.8f])
                {
                    var q = p + right * (road.HalfWidth * k);
                    float ground = World.TerrainHeight(q.X, q.Z);
                    if (MathF.Abs(ground - p.Y) > tolerance) { faults.Add($"{road.Name} at {s:0} m ({q.X:0},{q.Z:0}): ground {ground:0.00}, road {p.Y:0.00}"); break; }
                }
                if (faults.Count > 20) break;
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(20)));
    }

    [Fact]
    public void Where_roads_meet_the_later_one_lays_no_edge_lines_over_the_earlier()
    {
        // At junctions and crossings a road's solid edge lines must not run across the lanes of the road it meets. The
        // lines belong to the pieces drawn with the whole texture across them (u from 0 to 1); such a piece of a road
        // must have no corner on a road laid before it (pieces over the other road are left out, those across its edge
        // are laid in plain surface).
        var faults = new List<string>();
        foreach (var batch in RoadMeshes.Batches(World))
        {
            if (batch.Paint is not (RoadMeshes.Paint.Street or RoadMeshes.Paint.Circuit)) continue;
            var v = batch.Mesh.Vertices;
            var uv = batch.Mesh.UV;
            // Pieces are quads of four vertices: left and right at one end, then at the other.
            for (int i = 0; i + 3 < v.Length; i += 4)
            {
                if (uv[i].X != 0f || uv[i + 1].X != 1f) continue;
                var centre = (v[i] + v[i + 1] + v[i + 2] + v[i + 3]) * 0.25f;
                // The road the piece belongs to; where several run on one line (courses round the roundabout) the
                // nearest line may be another's, and the piece is left out.
                int road = World.RoadAt(centre.X, centre.Z);
                if (road < 0 || World.CoveredByEarlierRoad(centre.X, centre.Z, road)) continue;
                for (int k = i; k < i + 4; k++)
                    if (World.CoveredByEarlierRoad(v[k].X, v[k].Z, road)) { faults.Add($"{World.Roads[road].Name} at ({v[k].X:0.0}, {v[k].Z:0.0})"); break; }
            }
        }
        Assert.True(faults.Count == 0, $"{faults.Count} pieces, the first: " + string.Join(", ", faults.Take(20)));
    }

    [Fact]
    public void Roads_are_smooth_enough_to_ride_at_speed()
    {
        var faults = new List<string>();
        foreach (var road in World.Roads)
        {
            float grade = road.Line.MaximumGrade(10f);
            float limit = road.Surface == RoadSurface.Dirt ? 0.3f : 0.14f;
            if (grade > limit) faults.Add($"{road.Name}: grade {grade:P0}");
        }
        for (int n = 1; n <= CourseRoute.Count; n++)
        {
            var r = World.Route(n);
            float radius = r.Line.MinimumRadius(6f, r.StartDistance, r.FinishDistance);
            float limit = r.IsCircuit ? 15f : 8f;
            if (radius < limit) faults.Add($"{r}: a bend of radius {radius:0.0} m");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void The_land_covers_the_world_with_the_plateau_lowlands_and_hills_where_the_routes_need_them()
    {
        float Ground(float x, float z) => World.SurfaceHeight(x, z);
        Assert.InRange(Ground(238.6f, -300f + 30f), 45f, 49f);          // the town on the plateau
        Assert.InRange(Ground(570f, 580f), 2f, 6f);                    // the river lowlands
        Assert.InRange(Ground(-88f, 897f), 2f, 6f);
        Assert.InRange(Ground(-640f, -800f), 100f, 150f);             // the mountain
        foreach (var (x, z) in new[] { (-750f, -1100f), (1350f, 1250f), (-750f, 1250f), (1350f, -1100f) })
            Assert.True(float.IsFinite(Ground(x, z)));
    }

    static float Delta(float a, float b)
    {
        float d = a - b;
        while (d > 180f) d -= 360f;
        while (d < -180f) d += 360f;
        return d;
    }
}

using System.Numerics;

namespace Content.Courses;

/// <summary>
/// Where the course world's scenery stands: woods and single trees, bushes and rocks off the roads; the town's
/// buildings along its streets with lamps between them; road signs before bends and marker posts along the courses.
/// Worked out once from the world (seeded hashes, so every run places the same things) and kept clear of every
/// road, start and finish.
/// </summary>
public sealed class SceneryLayout
{
    /// <summary>One copy: where its base stands, which way its front (+z) turns, its size and its variant.</summary>
    public readonly record struct Placement(Vector3 Position, float Yaw, float Scale, int Variant)
    {
        public Matrix4x4 World => Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateRotationY(Yaw) * Matrix4x4.CreateTranslation(Position);
    }

    /// <summary>The town's blocks: buildings stand only inside, and no woods.</summary>
    public const float TownMinX = 95f, TownMaxX = 385f, TownMinZ = -545f, TownMaxZ = -75f;
    /// <summary>Trees stand at least this far from a road's edge, bushes and rocks at least <see cref="ShrubClearance"/>.</summary>
    public const float TreeClearance = 5f, ShrubClearance = 2.5f;
    /// <summary>Nothing stands this near a start or a finish (their gantries and arches need the room).</summary>
    public const float StartClearance = 22f;
    const float Grid = 9f;

    public readonly List<Placement> Pines = new(), LeafyTrees = new(), Bushes = new(), Rocks = new();
    public readonly List<Placement> Buildings = new(), Lamps = new(), Signs = new(), Markers = new();

    readonly CourseWorld world;
    readonly List<Vector2> keepClear = new();

    static SceneryLayout? cached;

    /// <summary>The layout of the world of this run.</summary>
    public static SceneryLayout Of(CourseWorld world)
    {
        var c = cached;
        if (c != null && c.world == world) return c;
        return cached = new SceneryLayout(world);
    }

    SceneryLayout(CourseWorld world)
    {
        this.world = world;
        foreach (var r in world.Routes)
        {
            keepClear.Add(new Vector2(r.StartPosition.X, r.StartPosition.Z));
            keepClear.Add(new Vector2(r.Finish.X, r.Finish.Z));
            if (r.LiftLow is Vector3 lift) keepClear.Add(new Vector2(lift.X, lift.Z));
        }
        keepClear.Add(new Vector2(CourseStarts.FreeRidePosition.X, CourseStarts.FreeRidePosition.Z));
        Town();
        Country();
        RoadSide();
    }

    public static bool InTown(float x, float z) => x > TownMinX && x < TownMaxX && z > TownMinZ && z < TownMaxZ;

    bool NearStartOrFinish(float x, float z, float extra = 0f)
    {
        float r = StartClearance + extra;
        foreach (var p in keepClear)
            if ((p.X - x) * (p.X - x) + (p.Y - z) * (p.Y - z) < r * r) return true;
        return false;
    }

    static bool InsideTerrain(float x, float z, float margin) =>
        x > TerrainShape.MinX + margin && x < TerrainShape.MaxX - margin && z > TerrainShape.MinZ + margin && z < TerrainShape.MaxZ - margin;

    Vector3 Ground(float x, float z) => new(x, world.TerrainHeight(x, z), z);

    // ---- the town -----------------------------------------------------------------------------------------------------

    void Town()
    {
        var taken = new List<(Vector2 centre, float radius)>();
        int lot = 0;
        foreach (var road in world.Roads)
        {
            if (road.Number != 0) continue;
            var line = road.Line;
            for (int side = -1; side <= 1; side += 2)
            {
                float s = 8f;
                while (s < line.Length - 8f)
                {
                    var type = SceneryMeshes.Buildings[(int)(Noise.Hash(lot++, side, 401) % (uint)SceneryMeshes.Buildings.Length)];
                    float gap = 3f + Noise.Unit(lot, 7, 403) * 6f;
                    float mid = s + type.Width * 0.5f;
                    if (mid > line.Length - 8f) break;
                    var centre = line.PointAt(mid);
                    var right = line.RightAt(mid) * side;
                    float setback = road.HalfWidth + 4.5f + type.Depth * 0.5f;
                    var at = centre + right * setback;
                    if (TryBuilding(type, at, right, taken)) s += type.Width + gap;
                    else s += 4f;
                }
                // Lamps every 30 m on both sides, their arms over the street.
                for (float l = 10f + (side > 0 ? 15f : 0f); l < line.Length - 5f; l += 30f)
                {
                    var p = line.PointAt(l) + line.RightAt(l) * side * (road.HalfWidth + 1.2f);
                    if (!InTown(p.X, p.Z) || world.RoadClearance(p.X, p.Z) < 0.6f || NearStartOrFinish(p.X, p.Z, -12f)) continue;
                    var toRoad = -line.RightAt(l) * side;
                    // The lamp's arm reaches along its +x.
                    float yaw = MathF.Atan2(toRoad.X, toRoad.Z) - MathF.PI / 2f;
                    Lamps.Add(new Placement(Ground(p.X, p.Z), yaw, 1f, 0));
                }
            }
        }
    }

    bool TryBuilding(SceneryMeshes.BuildingType type, Vector3 at, Vector3 away, List<(Vector2 centre, float radius)> taken)
    {
        if (!InTown(at.X, at.Z)) return false;
        var c = new Vector2(at.X, at.Z);
        float radius = MathF.Sqrt(type.Width * type.Width + type.Depth * type.Depth) * 0.5f;
        foreach (var (o, r) in taken)
            if (Vector2.Distance(o, c) < (r + radius) * 0.8f) return false;
        if (Vector2.Distance(c, RouteDesigns.Roundabout) < RouteDesigns.RingRadius + radius + 6f) return false;
        if (NearStartOrFinish(at.X, at.Z, radius - 10f)) return false;
        // The yaw turns the front (-z) toward the street.
        float yaw = MathF.Atan2(away.X, away.Z);
        var rot = Matrix4x4.CreateRotationY(yaw);
        float low = float.MaxValue;
        for (int i = -1; i <= 1; i++)
            for (int j = -1; j <= 1; j++)
            {
                var local = new Vector3(i * (type.Width * 0.5f + 1f), 0f, j * (type.Depth * 0.5f + 1f));
                var p = at + Vector3.Transform(local, rot);
                if (world.RoadClearance(p.X, p.Z) < 1.5f) return false;
                low = MathF.Min(low, world.TerrainHeight(p.X, p.Z));
            }
        taken.Add((c, radius));
        int typeIndex = Array.IndexOf(SceneryMeshes.Buildings, type);
        Buildings.Add(new Placement(new Vector3(at.X, low, at.Z), yaw, 1f, typeIndex));
        return true;
    }

    // ---- the country ----------------------------------------------------------------------------------------------

    void Country()
    {
        int nx = (int)((TerrainShape.MaxX - TerrainShape.MinX) / Grid), nz = (int)((TerrainShape.MaxZ - TerrainShape.MinZ) / Grid);
        for (int j = 0; j < nz; j++)
            for (int i = 0; i < nx; i++)
            {
                float x = TerrainShape.MinX + (i + Noise.Unit(i, j, 11)) * Grid;
                float z = TerrainShape.MinZ + (j + Noise.Unit(i, j, 13)) * Grid;
                if (!InsideTerrain(x, z, 12f)) continue;
                float roll = Noise.Unit(i, j, 17);
                // Woods come in patches; between them a few single trees.
                float wood = Noise.Fractal(x, z, 260f, 3, 19) * 0.5f + 0.5f;
                float treeChance = InTown(x, z) ? 0f : 0.03f + 0.55f * TerrainShape.SmoothStep(0.5f, 0.72f, wood);
                float shrubChance = InTown(x, z) ? 0f : 0.02f + 0.08f * TerrainShape.SmoothStep(0.45f, 0.6f, wood);
                float rockChance = 0.012f + 0.2f * TerrainShape.SmoothStep(4f, 9f, world.Shape.Roughness(x, z));
                if (roll >= treeChance + shrubChance + rockChance) continue;
                float clearance = world.RoadClearance(x, z);
                if (clearance < ShrubClearance || NearStartOrFinish(x, z)) continue;
                var ground = Ground(x, z);
                float yaw = Noise.Unit(i, j, 23) * MathF.Tau;
                float size = 0.75f + 0.55f * Noise.Unit(i, j, 29);
                int variant = (int)(Noise.Hash(i, j, 31) & 1);
                if (roll < treeChance)
                {
                    if (clearance < TreeClearance) continue;
                    // Pines on the heights and in the dark woods, leafy trees in the lowlands and at the edges.
                    float pine = TerrainShape.SmoothStep(30f, 90f, ground.Y) * 0.6f + TerrainShape.SmoothStep(0.62f, 0.8f, wood) * 0.5f;
                    (Noise.Unit(i, j, 37) < pine ? Pines : LeafyTrees).Add(new Placement(ground with { Y = ground.Y - 0.1f }, yaw, size, variant));
                }
                else if (roll < treeChance + shrubChance) Bushes.Add(new Placement(ground, yaw, size, 0));
                else Rocks.Add(new Placement(ground with { Y = ground.Y - 0.35f * size }, yaw, size * 1.2f, 0));
            }
    }

    // ---- along the roads ---------------------------------------------------------------------------------------------

    void RoadSide()
    {
        foreach (var road in world.Roads)
        {
            if (road.Number == 0) continue;
            var line = road.Line;
            // Marker posts every 25 m on both sides, wherever no other road or start needs the room.
            for (float s = 12f; s < line.Length - 4f; s += 25f)
                for (int side = -1; side <= 1; side += 2)
                {
                    var p = line.PointAt(s) + line.RightAt(s) * side * (road.HalfWidth + 1.3f);
                    if (InTown(p.X, p.Z) || world.RoadClearance(p.X, p.Z) < 0.8f || NearStartOrFinish(p.X, p.Z, -6f)) continue;
                    Markers.Add(new Placement(Ground(p.X, p.Z), line.HeadingAt(s) * MathF.PI / 180f, 1f, 0));
                }
            // A sign on the right every 160 m or so: a bend warning before a bend, else a limit, a hazard or a direction.
            for (float s = 60f; s < line.Length - 40f; s += 140f + 40f * Noise.Unit((int)s, road.Number, 41))
            {
                var p = line.PointAt(s) + line.RightAt(s) * (road.HalfWidth + 2.2f);
                if (world.RoadClearance(p.X, p.Z) < 1f || NearStartOrFinish(p.X, p.Z, -6f)) continue;
                float turn = MathF.Abs(DeltaHeading(line.HeadingAt(s), line.HeadingAt(MathF.Min(line.Length, s + 50f))));
                int face = turn > 25f ? 1 : (int)(Noise.Hash((int)s, road.Number, 43) % 3) switch { 0 => 0, 1 => 2, _ => 3 };
                Signs.Add(new Placement(Ground(p.X, p.Z), line.HeadingAt(s) * MathF.PI / 180f, 1f, face));
            }
        }
    }

    static float DeltaHeading(float a, float b)
    {
        float d = (b - a) % 360f;
        if (d > 180f) d -= 360f;
        if (d < -180f) d += 360f;
        return d;
    }

    /// <summary>Every placement of every kind, for checks over the whole layout.</summary>
    public IEnumerable<(string kind, Placement at)> All()
    {
        foreach (var p in Pines) yield return ("pine", p);
        foreach (var p in LeafyTrees) yield return ("leafy tree", p);
        foreach (var p in Bushes) yield return ("bush", p);
        foreach (var p in Rocks) yield return ("rock", p);
        foreach (var p in Buildings) yield return ("building", p);
        foreach (var p in Lamps) yield return ("lamp", p);
        foreach (var p in Signs) yield return ("sign", p);
        foreach (var p in Markers) yield return ("marker", p);
    }
}

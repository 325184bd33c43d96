using System.Numerics;

namespace Content.Courses;

/// <summary>
/// The layout of every road of the course world: the town's streets, the links between its areas, the sixteen
/// courses and the nine circuits. Headings are degrees from north (+z) toward east (+x).
/// </summary>
static partial class RouteDesigns
{
    /// <summary>Where the town's roundabout sits and how big its ring is (centre line).</summary>
    public static readonly Vector2 Roundabout = new(238.6f, -300f);
    public const float RingRadius = 18f;
    public const float MainStreetX = 238.6f;
    public const float StationStreetZ = -380f, RingStreetZ = -300f, MarketStreetZ = -194f, NorthStreetZ = -110f, SouthStreetZ = -500f;
    public const float WestStreetX = 140f, EastStreetX = 340f;
    /// <summary>Radius of a street corner taken by a course.</summary>
    const float Corner = 12f;
    const float RunOff = 30f;

    public static IEnumerable<RouteDesign> All()
    {
        foreach (var s in Streets()) yield return s;
        yield return Course1(); yield return Course2(); yield return Course3(); yield return Course4();
        yield return Course5(); yield return Course6(); yield return Course7(); yield return Course8();
        yield return Course9(); yield return Course10(); yield return Course11(); yield return Course12();
        yield return Course13(); yield return Course14(); yield return Course15(); yield return Course16();
        yield return T1(); yield return T2(); yield return T3(); yield return T4(); yield return T5();
        yield return T6(); yield return T7(); yield return T8(); yield return T9();
    }

    /// <summary>A course's design with its start pose and a sketch that begins a little behind it.</summary>
    static RouteDesign Begin(int number, string title, RoadSurface surface = RoadSurface.Asphalt, float width = 8f)
    {
        var pose = CourseStarts.Position(number);
        var rot = CourseStarts.Rotation(number);
        return new RouteDesign
        {
            Number = number,
            Title = title,
            Surface = surface,
            Width = width,
            StartPosition = pose,
            StartRotation = rot,
            Sketch = RouteSketch.Behind(pose, RouteSketch.HeadingOf(rot), 20f),
        };
    }

    /// <summary>A stop-zone finish: the road under the box lies 2.9 m below the collider's low position.</summary>
    static RouteDesign StopZone(this RouteDesign d, Vector3 high, Vector3 low)
    {
        d.StopZoneHigh = high;
        d.StopZoneLow = low;
        d.FinishHeight = FinishRoad(low.Y - 2.9f);
        return d;
    }

    /// <summary>A circuit's finish, held by the gate lift: its low position lies about 3.6 m above the road.</summary>
    static RouteDesign Lift(this RouteDesign d, Vector3 high, Vector3 low, int gates)
    {
        d.LiftHigh = high;
        d.LiftLow = low;
        d.GateCount = gates;
        d.FinishHeight = FinishRoad(low.Y - 3.6f);
        return d;
    }

    // A finish on the plateau sits on the plateau itself.
    static float FinishRoad(float h) => MathF.Abs(h - TerrainShape.PlateauHeight) < 1f ? TerrainShape.PlateauHeight : h;

    static RouteDesign Street(string title, float x, float z, float heading, float width = 10f)
    {
        var d = new RouteDesign { Number = 0, Title = title, Width = width, Sketch = new RouteSketch(x, z, heading) };
        return d;
    }

    static IEnumerable<RouteDesign> Streets()
    {
        // The town: a main street north to south, cross streets, two side streets and a roundabout.
        var main = Street("Main Street", MainStreetX, -600f, 0f, 10f);
        main.Sketch.Straight(Roundabout.Y - RingRadius - 4f + 600f);
        yield return main;
        var mainNorth = Street("Main Street north", MainStreetX, Roundabout.Y + RingRadius + 4f, 0f, 10f);
        mainNorth.Sketch.Straight(190f - mainNorth.Sketch.Position.Y);
        yield return mainNorth;
        var ring = Street("Roundabout", Roundabout.X, Roundabout.Y - RingRadius, 90f, 9f);
        ring.Sketch.Arc(RingRadius, -360f);
        yield return ring;
        var ringWest = Street("Ring Street west", 40f, RingStreetZ, 90f);
        ringWest.Sketch.Straight(Roundabout.X - RingRadius - 4f - 40f);
        yield return ringWest;
        var ringEast = Street("Ring Street east", Roundabout.X + RingRadius + 4f, RingStreetZ, 90f);
        ringEast.Sketch.Straight(430f - ringEast.Sketch.Position.X);
        yield return ringEast;
        foreach (var (name, z) in new[] { ("South Street", SouthStreetZ), ("Station Street", StationStreetZ), ("Market Street", MarketStreetZ), ("North Street", NorthStreetZ) })
        {
            var s = Street(name, 100f, z, 90f);
            s.Sketch.Straight(300f);
            yield return s;
        }
        foreach (var (name, x) in new[] { ("West Street", WestStreetX), ("East Street", EastStreetX) })
        {
            var s = Street(name, x, SouthStreetZ - 20f, 0f);
            s.Sketch.Straight(NorthStreetZ - SouthStreetZ + 40f);
            yield return s;
        }
    }
}

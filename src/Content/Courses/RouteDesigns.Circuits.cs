using System.Numerics;

namespace Content.Courses;

static partial class RouteDesigns
{
    const float CircuitWidth = 10f, TrackWidth = 8f;

    static (float x, float z, float r) Ahead(RouteDesign d, float metres, float r)
    {
        var p = d.StartPosition;
        var dir = RouteSketch.Direction(RouteSketch.HeadingOf(d.StartRotation));
        return (p.X + dir.X * metres, p.Z + dir.Y * metres, r);
    }

    // The western plateau circuit: sweeping bends between the town and the mountain.
    static RouteDesign T1()
    {
        var d = Begin(17, "T1 Mountain Foot", width: CircuitWidth);
        d.Sketch.Corners(Ahead(d, 160f, 60f), (-200f, -430f, 45f), (-80f, -470f, 35f), (-90f, -690f, 40f), (-330f, -700f, 30f),
            (-420f, -640f, 25f), (-320f, -610f, 40f), (-230f, -640f, 35f), (-163.6f, -551.8f, 0f)).Mark("finish").Straight(RunOff);
        return d.Lift(new(-163.3f, 80.05f, -551.8f), new(-163.6f, 49.5f, -551.8f), 26);
    }

    // West along Market Street and out across the plateau to its western edge.
    static RouteDesign T2()
    {
        var d = Begin(18, "T2 West Road", width: CircuitWidth);
        d.Sketch.StraightTo(60f, MarketStreetZ).Corners((0f, MarketStreetZ, 60f), (-150f, -120f, 50f), (-300f, -240f, 50f), (-450f, -150f, 50f),
            (-600f, -260f, 40f), (-692.273f, -226.5626f, 0f)).Mark("finish").Straight(RunOff);
        return d.Lift(new(-692.273f, 80.05f, -226.5626f), new(-692.273f, 49.5f, -226.5626f), 16);
    }

    // Round the north-east of the plateau, then down the slope to the river.
    static RouteDesign T3()
    {
        var d = Begin(19, "T3 River Descent", width: CircuitWidth);
        d.Sketch.Corners(Ahead(d, 142f, 50f), (850f, 60f, 45f), (950f, -150f, 40f), (780f, -300f, 35f), (560f, -260f, 40f), (520f, -40f, 60f),
            (600f, 150f, 60f), (700f, 350f, 60f), (600f, 480f, 40f), (613.4f, 575f, 0f)).Mark("finish").Straight(RunOff);
        return d.Lift(new(613.4f, 80.05f, 575f), new(613.4f, 6f, 575f), 27);
    }

    // The fast road along the northern lowlands, from the north-east corner to the western lake.
    static RouteDesign T4()
    {
        var d = Begin(20, "T4 Coast Road", width: CircuitWidth);
        d.Sketch.Corners(Ahead(d, 30f, 18f), (1100f, 1140f, 80f), (800f, 1190f, 80f), (500f, 1090f, 80f), (200f, 1170f, 70f), (0f, 1020f, 60f),
            (-88f, 897f, 0f)).Mark("finish").Straight(RunOff);
        return d.Lift(new(-88f, 80.05f, 897f), new(-88f, 6f, 897f), 11);
    }

    // A motocross loop on the southern edge of the plateau, finishing where it began.
    static RouteDesign T5()
    {
        var d = Begin(21, "T5 Quarry Loop", RoadSurface.Dirt, TrackWidth);
        d.Sketch.Corners(Ahead(d, 88f, 18f), (20f, -540f, 18f), (-40f, -660f, 20f), (40f, -760f, 20f), (115f, -740f, 16f), (115.2f, -633.4f, 0f))
            .Mark("finish").Straight(RunOff);
        d.Lift(new(115.2f, 82.05f, -633.4f), new(115.2f, 49f, -633.4f), 11);
        return d.Section(SectionKind.Jumps, "start", "finish", 0f, "table-tops and whoops along the straights");
    }

    // South from the west end of the town, round and back north to the plateau's north-west.
    static RouteDesign T6()
    {
        var d = Begin(22, "T6 Plateau Ring", width: CircuitWidth);
        d.Sketch.Corners(Ahead(d, 213f, 40f), (-180f, -460f, 40f), (-250f, -300f, 35f), (-120f, -250f, 40f), (-100f, -80f, 40f), (-249.8f, -3.9f, 0f))
            .Mark("finish").Straight(RunOff);
        return d.Lift(new(-249.8f, 82.05f, -3.9f), new(-249.8f, 49f, -3.9f), 18);
    }

    // A motocross track along the crest of the northern hills, up to the hill in the north-east.
    static RouteDesign T7()
    {
        var d = Begin(23, "T7 Ridge Track", RoadSurface.Dirt, TrackWidth);
        d.Sketch.Corners(Ahead(d, 60f, 18f), (-230f, 860f, 30f), (-170f, 720f, 40f), (60f, 740f, 40f), (330f, 775f, 40f), (600f, 805f, 40f),
            (860f, 815f, 40f), (1080f, 835f, 40f), (1254.66f, 849.1f, 0f)).Mark("finish").Straight(20f);
        d.Lift(new(1254.66f, 142.05f, 849.1f), new(1254.66f, 111.7f, 849.1f), 16);
        return d.Section(SectionKind.Jumps, "start", "finish", 0f, "jumps over the crests of the ridge");
    }

    // Out of the town to the east and round the eastern plateau.
    static RouteDesign T8()
    {
        var d = Begin(24, "T8 Grand Tour", width: CircuitWidth);
        d.Sketch.StraightTo(238.5f, NorthStreetZ - 16f).Right(16f, 90f).StraightTo(420f, NorthStreetZ)
            .Corners((480f, NorthStreetZ, 40f), (560f, -420f, 50f), (800f, -560f, 50f), (1080f, -450f, 45f), (1000f, -250f, 40f), (955.7f, -7.2f, 0f))
            .Mark("finish").Straight(RunOff);
        return d.Lift(new(955.7f, 78.9f, -7.2f), new(955.7f, 49f, -7.2f), 29);
    }

    // The mountain road along the south-western peaks.
    static RouteDesign T9()
    {
        var d = Begin(25, "T9 Summit Trail", RoadSurface.Dirt, TrackWidth);
        d.Sketch.Corners(Ahead(d, 78f, 30f), (-680f, -700f, 25f), (-640f, -790f, 25f), (-675f, -860f, 25f), (-600f, -930f, 30f), (-560f, -1010f, 30f),
            (-490.0065f, -1032.843f, 0f))
            .Mark("finish").Straight(RunOff);
        return d.Lift(new(-490.0065f, 137.95f, -1032.843f), new(-490.0065f, 103f, -1032.843f), 24);
    }
}

using System.Numerics;

namespace Content.Courses;

static partial class RouteDesigns
{
    static Vector2 R => Roundabout;

    // Up the main street, three-quarters round the roundabout, along Ring Street west, a slalom up West Street and back
    // east along Market Street.
    static RouteDesign Course1()
    {
        var d = Begin(1, "Round the town");
        d.Sketch.Roundabout(R.X, R.Y, RingRadius, -90f)
            .StraightTo(WestStreetX + Corner, RingStreetZ).Right(Corner, 90f)
            .Mark("slalom").Straight(MarketStreetZ - Corner - RingStreetZ - Corner).Mark("slalom end")
            .Right(Corner, 90f).Straight(45f).Mark("finish").Straight(RunOff);
        return d.Section(SectionKind.Slalom, "slalom", "slalom end", 0f, "eight cones 9 m apart up West Street");
    }

    // A climb along the foot of the mountain: a lane change, two hairpins and a crest.
    static RouteDesign Course2()
    {
        var d = Begin(2, "Mountain lane", width: 7f);
        d.Sketch.Straight(12f).Right(25f, 65f).Mark("gates").Straight(70f).Mark("gates end").Straight(30f)
            .Left(14f, 90f).Straight(50f).Right(14f, 180f).Mark("hairpin").Straight(60f).Left(14f, 90f).Straight(40f).Right(30f, 45f).Straight(40f)
            .Mark("finish").Straight(RunOff);
        return d.Section(SectionKind.ConeGates, "gates", "gates end", 0f, "a lane change: cone gates 2.5 m to the left, then back");
    }

    // Bends along the river in the lowlands, with loose obstacles to ride round.
    static RouteDesign Course3()
    {
        var d = Begin(3, "River bends");
        d.Sketch.Straight(30f).Right(35f, 60f).Straight(30f).Mark("obstacles").Left(35f, 40f).Straight(40f).Mark("obstacles end")
            .Right(40f, 30f).Straight(40f).Left(50f, 20f).Straight(50f).Mark("finish").Straight(RunOff);
        return d.Section(SectionKind.LooseObstacles, "obstacles", "obstacles end", 0f, "barrels and crates lying in the bend");
    }

    // Up the main street, a lane change, round the roundabout and a stop in the box before Market Street.
    static RouteDesign Course4()
    {
        var d = Begin(4, "Stop in the box");
        d.Sketch.Straight(20f).Mark("gates").Straight(40f).Mark("gates end")
            .Roundabout(R.X, R.Y, RingRadius, 0f).StraightTo(MainStreetX, -213.9855f).Mark("finish").Straight(12f);
        return d.StopZone(new(238.6407f, 55f, -213.9855f), new(238.6407f, 48.3f, -213.9855f))
            .Section(SectionKind.ConeGates, "gates", "gates end", 0f, "a lane change: cone gates 2.5 m to the right, then back")
            .Section(SectionKind.StopBox, "finish", "finish", 0f, "a box 6 m long painted on the road");
    }

    // Down on the terrace: a hairpin, a slalom and a stop in the box.
    static RouteDesign Course5()
    {
        var d = Begin(5, "Terrace slalom");
        d.Sketch.Straight(12f).Right(14f, 180f).Straight(20f).Mark("slalom").Straight(70f).Mark("slalom end")
            .Left(20f, 90f).Straight(10f).Right(20f, 90f)
            .To(303.65f, -900.9637f, 180f).Mark("finish").Straight(15f);
        return d.StopZone(new(303.65f, 45f, -900.9637f), new(303.65f, 38.23f, -900.9637f))
            .Section(SectionKind.Slalom, "slalom", "slalom end", 0f, "seven cones 10 m apart")
            .Section(SectionKind.StopBox, "finish", "finish", 0f, "a box 6 m long painted on the road");
    }

    // In the lowlands: out south-west, a hairpin, a plank and back east to a stop in the box.
    static RouteDesign Course6()
    {
        var d = Begin(6, "River box");
        d.Sketch.Straight(45f).Left(14f, 180f).Straight(15f).Mark("plank").Straight(25f).Mark("plank end").Straight(10f)
            .To(607.8639f, 582.5411f, 90f).Mark("finish").Straight(15f);
        return d.StopZone(new(607.8639f, 15f, 582.5411f), new(607.8639f, 5.390015f, 582.5411f))
            .Section(SectionKind.Plank, "plank", "plank end", 0f, "a plank 0.4 m wide and 20 m long")
            .Section(SectionKind.StopBox, "finish", "finish", 0f, "a box 6 m long painted on the road");
    }

    // Country lanes on the western plateau: chicanes of cones between sweeping bends.
    static RouteDesign Course7()
    {
        var d = Begin(7, "Country lanes", width: 7f);
        d.Sketch.Straight(60f).Mark("chicane").Straight(50f).Mark("chicane end").Right(40f, 60f).Straight(80f).Left(25f, 110f)
            .Straight(40f).Mark("chicane 2").Straight(50f).Mark("chicane 2 end").Right(30f, 80f).Straight(60f).Mark("finish").Straight(RunOff);
        return d.Section(SectionKind.ConeGates, "chicane", "chicane end", 0f, "a chicane of cone gates")
            .Section(SectionKind.ConeGates, "chicane 2", "chicane 2 end", 0f, "a second chicane, tighter");
    }

    // From the north of the town down the hill road with its hairpins to the lowlands.
    static RouteDesign Course8()
    {
        var d = Begin(8, "Hill road");
        d.Sketch.Straight(150f).Right(40f, 45f).Straight(60f).Left(16f, 170f).Straight(90f).Right(16f, 170f).Straight(100f)
            .Left(30f, 60f).Straight(80f).Mark("finish").Straight(RunOff);
        return d.Section(SectionKind.ConeGates, "start", "start", 0f, "cone gates narrowing the first hairpin's entry");
    }

    // East of the town: chicanes, then the fenced section.
    static RouteDesign Course9()
    {
        var d = Begin(9, "Fenced chicanes");
        d.Sketch.Straight(50f).Left(30f, 46f).Mark("fence").Straight(90f).Mark("fence end").Right(20f, 90f).Left(20f, 90f)
            .Straight(60f).Mark("finish").Straight(RunOff);
        return d.Section(SectionKind.Fence, "fence", "fence end", 0f, "a corridor between fences, 4 m wide");
    }

    // South out of the town, cone gates on a winding road over the southern plateau.
    static RouteDesign Course10()
    {
        var d = Begin(10, "South road");
        d.Sketch.Straight(40f).Left(30f, 90f).Mark("gates").Straight(30f).Right(25f, 60f).Left(25f, 60f).Mark("gates end").Straight(40f)
            .Mark("finish").Straight(RunOff);
        return d.Section(SectionKind.ConeGates, "gates", "gates end", 0f, "cone gates through the S-bends");
    }

    // Left into South Street: a plank and loose obstacles, then out east.
    static RouteDesign Course11()
    {
        var d = Begin(11, "Plank and crates");
        d.Sketch.StraightTo(MainStreetX, SouthStreetZ + Corner).Left(Corner, 90f).Straight(30f).Mark("plank").Straight(25f).Mark("plank end")
            .Straight(20f).Mark("obstacles").Straight(40f).Mark("obstacles end").Straight(60f).Mark("finish").Straight(RunOff);
        return d.Section(SectionKind.Plank, "plank", "plank end", 0f, "a plank 0.4 m wide and 20 m long")
            .Section(SectionKind.LooseObstacles, "obstacles", "obstacles end", 0f, "crates and tyres across the street");
    }

    // Round the roundabout to the east, along Ring Street out of the town and a long slalom.
    static RouteDesign Course12()
    {
        var d = Begin(12, "Long slalom");
        d.Sketch.Roundabout(R.X, R.Y, RingRadius, 90f).Straight(150f).Mark("slalom").Straight(120f).Mark("slalom end").Straight(40f)
            .Mark("finish").Straight(RunOff);
        return d.Section(SectionKind.Slalom, "slalom", "slalom end", 0f, "twelve cones 10 m apart");
    }

    // Round the roundabout to the west, out of the town to the training pad and its figure of eight.
    static RouteDesign Course13()
    {
        var d = Begin(13, "Figure of eight");
        d.Sketch.Roundabout(R.X, R.Y, RingRadius, -90f).StraightTo(-20f, RingStreetZ).Mark("eight").Left(16f, 270f).Right(16f, 360f).Left(16f, 90f)
            .Mark("eight end").Straight(40f).Mark("finish").Straight(RunOff);
        return d.Section(SectionKind.ConeGates, "eight", "eight end", 0f, "cones marking the two loops of the eight");
    }

    // Right along Station Street, up East Street past the blocks, back along Market Street and down to the box.
    static RouteDesign Course14()
    {
        var d = Begin(14, "Blocks and the box");
        d.Sketch.StraightTo(238f, StationStreetZ - Corner).Right(Corner, 90f).StraightTo(EastStreetX - Corner, StationStreetZ).Left(Corner, 90f)
            .Mark("blocks").Straight(60f).Mark("blocks end").StraightTo(EastStreetX, MarketStreetZ - Corner).Left(Corner, 90f)
            .StraightTo(MainStreetX + Corner, MarketStreetZ).Left(Corner, 90f).StraightTo(MainStreetX, -213.9855f).Mark("finish").Straight(12f);
        return d.StopZone(new(238.6407f, 55f, -213.9855f), new(238.6407f, 48.3f, -213.9855f))
            .Section(SectionKind.Blocks, "blocks", "blocks end", 0f, "blocks closing each half of East Street in turn")
            .Section(SectionKind.StopBox, "finish", "finish", 0f, "a box 6 m long painted on the road");
    }

    // Out of the town to the north and down to the lowlands: a ramp, blocks, and a stop in the box by the river.
    static RouteDesign Course15()
    {
        var d = Begin(15, "Down to the river");
        d.Sketch.Roundabout(R.X, R.Y, RingRadius, 0f).StraightTo(MainStreetX, -40f).Mark("ramp").Straight(20f).Mark("ramp end")
            .Straight(40f).Mark("blocks").Straight(50f).Mark("blocks end").StraightTo(MainStreetX, 110f).Right(70f, 50f)
            .To(540.6524f, 606.7799f, 90f).Mark("finish").Straight(15f);
        return d.StopZone(new(540.6524f, 15f, 606.7799f), new(540.6524f, 5.210014f, 606.7799f))
            .Section(SectionKind.Ramp, "ramp", "ramp end", 0f, "a ramp up and down across the road")
            .Section(SectionKind.Blocks, "blocks", "blocks end", 0f, "blocks narrowing the road")
            .Section(SectionKind.StopBox, "finish", "finish", 0f, "a box 6 m long painted on the road");
    }

    // Left along Station Street, a plank up West Street, east along Ring Street through the roundabout, and up East Street.
    static RouteDesign Course16()
    {
        var d = Begin(16, "Obstacle streets");
        d.Sketch.StraightTo(238f, StationStreetZ - Corner).Left(Corner, 90f).StraightTo(WestStreetX + Corner, StationStreetZ).Right(Corner, 90f)
            .Mark("plank").Straight(25f).Mark("plank end").StraightTo(WestStreetX, RingStreetZ - Corner).Right(Corner, 90f)
            .Mark("blocks").Straight(40f).Mark("blocks end").Roundabout(R.X, R.Y, RingRadius, 90f)
            .StraightTo(EastStreetX - Corner, RingStreetZ).Left(Corner, 90f).Straight(50f).Mark("finish").Straight(RunOff);
        return d.Section(SectionKind.Plank, "plank", "plank end", 0f, "a plank 0.4 m wide and 20 m long")
            .Section(SectionKind.Blocks, "blocks", "blocks end", 0f, "blocks across Ring Street to weave round");
    }
}

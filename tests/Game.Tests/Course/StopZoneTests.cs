/*
 * Checks the finish of course 4, which counts a bike only when it has almost stopped inside a
 * trigger that moves between a high and a low position. Course4 builds that trigger with Meta4 on
 * it, and the tests place the bike, run time and read MetaCruzada4, MoverMeta and MoverMetaInt. A
 * finish parks the trigger high until ResetMeta4 lets it cycle again.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Course.Finish;
using static Game.Tests.Course.CourseWorld;

namespace Game.Tests.Course;

public class StopZoneTests
{
    /// <summary>
    /// The two points differ only in height, by 6.7, while the trigger box is 3 high. Its high and
    /// low positions therefore do not overlap, and a bike at InZone is met only by the lowered box.
    /// </summary>
    static readonly Vector3 Parked = new(238.6407f, 55f, -213.9855f), InZone = new(238.6407f, 48.3f, -213.9855f);

    /// <summary>Course 4: its finish object is also the moved trigger, parked at first.</summary>
    static Meta4 Course4(CourseWorld world)
    {
        world.StartLine(4);
        var meta = new Meta4 { TiempoABatir4 = 60f, PanelGanador4 = Shown("Win"), rb = world.Bike };
        var o = new SceneObject(SceneNames.FinishLine(4));
        o.Transform.Position = Parked;
        o.AddComponent(new BoxCollider { Size = new Vector3(8f, 3f, 8f), IsTrigger = true });
        o.AddComponent(meta);
        meta.MetaCol4 = o;
        return meta;
    }

    /// <summary>
    /// The speed limit lies above 0.05 and no higher than 0.1, as the middle rows show.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.05f, true)]
    [InlineData(0.1f, false)]
    [InlineData(1f, false)]
    public void Only_a_bike_nearly_at_rest_in_the_zone_is_counted_within_one_cycle(float speed, bool counted)
    {
        using var world = new CourseWorld();
        var meta = Course4(world);
        world.Put(InZone);
        world.Bike.Velocity = new Vector3(speed, 0f, 0f);
        world.Seconds(0.35f);
        Assert.Equal(counted ? 1 : 0, meta.MetaCruzada4);
        Assert.Equal(counted, meta.PanelGanador4!.ActiveSelf);
    }

    [Fact]
    public void The_zone_cycles_high_then_low_parks_high_after_a_finish_and_cycles_again_after_the_reset()
    {
        using var world = new CourseWorld();
        var meta = Course4(world);
        // Keeps the bike far from the zone, so no finish interrupts the cycle being measured.
        world.Put(new Vector3(0f, 1f, -50f));
        float lowest = float.MaxValue, highest = float.MinValue;
        for (int i = 0; i < 36; i++)
        {
            world.Frames(1);
            lowest = MathF.Min(lowest, meta.MetaCol4!.Transform.Position.Y);
            highest = MathF.Max(highest, meta.MetaCol4.Transform.Position.Y);
        }
        Assert.Equal(InZone.Y, lowest, 3);
        Assert.Equal(Parked.Y, highest, 3);

        world.Put(InZone);
        world.Seconds(0.35f);
        Assert.Equal(1, meta.MoverMetaInt);
        world.Seconds(0.5f);
        Assert.Equal(Parked, meta.MetaCol4!.Transform.Position);
        Assert.Equal(0f, meta.MoverMeta);

        // Moved away before the reset; a bike still resting in the zone could be counted again and
        // stop the cycle.
        world.Put(new Vector3(0f, 1f, -50f));
        meta.ResetMeta4("");
        Assert.Equal(0, meta.MoverMetaInt);
        world.Seconds(0.25f);
        Assert.True(meta.MoverMeta > 0.2f);
    }
}

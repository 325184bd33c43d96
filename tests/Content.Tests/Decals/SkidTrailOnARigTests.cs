/*
 * Rides a full rig into a long rear-wheel skid and checks that the pool reuses its copies while
 * the trail still follows the tyre.
 */
using Content.Bikes;
using Content.Tests.Bikes;
using Content.Decals;
using Engine.Core;
using Game.Feedback;

namespace Content.Tests.Decals;

public class SkidTrailOnARigTests
{
    [Fact]
    public void A_long_skid_keeps_laying_marks_under_the_rear_wheel_from_a_bounded_set_of_copies()
    {
        var r = new RideFixture();
        Runtime.Current.System<SkidMarkPool>().Capacity = 60;
        r.Hub.Vertical = 0.9f;
        r.Frames(200);
        // The throttle stays open under the brake, so the bike keeps moving and the skid lasts.
        r.Hub.rearBrakeOn = true;
        r.Frames(500);
        var copies = Runtime.Current.AllObjects.Where(o => !o.IsDestroyed && o.Name == SkidMarkTemplate.Name + "(Clone)").ToList();
        Assert.Equal(60, copies.Count);
        Assert.True(r.SpeedKmh > 5f, $"the rig stopped ({r.SpeedKmh} km/h)");
        // The newest mark lies where the rear tyre touches the road now.
        Assert.True(r.Bike.coll_rearWheel.GetGroundHit(out var hit));
        // If reuse had stopped, the nearest mark would lie far behind the moving wheel.
        float nearest = copies.Min(o => (o.Transform.Position - hit.Point).Length());
        Assert.True(nearest < 1.5f, $"nearest mark {nearest} m from the rear contact");
    }
}

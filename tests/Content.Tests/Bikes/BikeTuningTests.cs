/*
 * Checks the riding feel of the rigs against absolute limits, mostly with the fixture's default
 * tuning. Each test builds its own RideFixture, sets the hub's inputs as a player would, advances
 * the simulation and reads the bike's state. RunUntil gives the seconds until its condition holds
 * and a non-finite value if the time runs out, so a goal that is missed fails the range checks by
 * itself.
 */
using Content.Bikes;

namespace Content.Tests.Bikes;

/// <summary>The rigs ride like sports motorbikes: launch, top speed, wheelie, brakes, standing, turning, crash and restart.</summary>
public class BikeTuningTests
{
    [Fact]
    public void Full_throttle_with_ESP_reaches_100_in_4_to_8_seconds_and_tops_out_between_120_and_200()
    {
        var r = new RideFixture();
        r.Hub.Vertical = 1f;
        float to100 = r.RunUntil(() => r.SpeedKmh >= 100f, 12f);
        Assert.InRange(to100, 4f, 8f);
        float top = 0f;
        // The condition only records the highest speed and never ends the run, so the full 25 s
        // are ridden.
        r.RunUntil(() => { top = MathF.Max(top, r.SpeedKmh); return false; }, 25f);
        Assert.InRange(top, 120f, 200f);
        Assert.False(r.Bike.crashed);
        Assert.InRange(r.NoseUp, -3f, 3f);
    }

    [Fact]
    public void Full_throttle_without_ESP_lifts_the_front_wheel()
    {
        var r = new RideFixture();
        r.Hub.ESPONOFF = 2f;
        // Gives the bike two frames with ESP off (2 is off, 1 is on) before the throttle opens.
        r.Frames(2);
        r.Hub.Vertical = 1f;
        // Needs both a front wheel off the ground and a clearly raised nose, so a short hop over
        // nothing more than suspension travel doesn't count. Waiting 1.5 s for a limit of 1 s lets
        // the message give the time of a late wheelie.
        float lift = r.RunUntil(() => r.Bike.isFrontWheelInAir && r.NoseUp > 5f, 1.5f);
        Assert.True(lift < 1f, $"front wheel up after {lift} s");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_front_brake_stops_the_bike_from_60_km_h_within_25_m(bool esp)
    {
        var r = new RideFixture();
        r.Hub.ESPONOFF = esp ? 1f : 2f;
        r.Hub.Vertical = 0.9f;
        r.RunUntil(() => r.SpeedKmh >= 60f, 15f);
        var from = r.Position;
        r.Hub.Vertical = -1f;
        float t = r.RunUntil(() => r.SpeedKmh < 0.5f, 10f);
        // Separates a bike that never stops from one that stops too late.
        Assert.True(float.IsFinite(t));
        Assert.True((r.Position - from).Length() < 25f, $"stopped in {(r.Position - from).Length()} m");
        Assert.False(r.Bike.crashed);
    }

    [Theory]
    [InlineData(BikeKind.First)]
    [InlineData(BikeKind.Second)]
    public void A_rig_stands_upright_at_rest_without_creeping(BikeKind kind)
    {
        var r = new RideFixture(kind);
        r.Frames(50);
        var start = r.Position;
        r.Frames(500);
        Assert.True((r.Position - start).Length() < 0.01f, $"crept {(r.Position - start).Length()} m");
        Assert.InRange(r.LeanDegrees, -1f, 1f);
        Assert.InRange(r.NoseUp, -1f, 1f);
        Assert.False(r.Bike.crashed);
    }

    [Theory]
    [InlineData(BikeKind.First, 1f)]
    [InlineData(BikeKind.First, -1f)]
    [InlineData(BikeKind.Second, 1f)]
    public void Steering_at_speed_turns_the_bike_and_leans_it_into_the_turn(BikeKind kind, float steer)
    {
        var r = new RideFixture(kind);
        r.Hub.Vertical = 0.9f;
        r.RunUntil(() => r.SpeedKmh >= 50f, 15f);
        r.Hub.Vertical = 0.5f;
        r.Hub.Horizontal = steer;
        float yaw0 = r.Rig.Transform.EulerAngles.Y;
        r.Frames(50);
        float turned = Engine.Mathematics.MathUtil.DeltaAngle(yaw0, r.Rig.Transform.EulerAngles.Y);
        // Multiplying by the steer lets one check serve both sides: a left turn of -40 degrees
        // with steer -1 gives 40. The lean has the opposite sign to the steer, hence the extra
        // minus below.
        Assert.True(turned * steer > 30f, $"turned {turned} degrees");
        // Leaning right is a negative roll.
        Assert.True(-r.LeanDegrees * steer > 8f, $"leaning {r.LeanDegrees} degrees");
        Assert.False(r.Bike.crashed);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(BikeModel.Road)]
    [InlineData(BikeModel.SuperSport)]
    [InlineData(BikeModel.Motocross)]
    public void Tipped_past_its_crash_window_it_crashes_and_the_restart_stands_it_up(BikeModel? model)
    {
        // Without a model the fixture falls back to its default tuning.
        var r = new RideFixture(tuning: model is { } m ? BikeTuning.For(m) : null);
        r.Body.Rotation = Engine.Mathematics.Rotations.Euler(-70f, 0f, 0f);
        r.Frames(1);
        Assert.True(r.Bike.crashed);
        r.Frames(100);
        // The restart is held for five frames and released before the check; the 100 frames after
        // it show that the bike stays up and doesn't crash again.
        r.Hub.restartBike = true;
        r.Frames(5);
        r.Hub.restartBike = false;
        Assert.False(r.Bike.crashed);
        r.Frames(100);
        Assert.False(r.Bike.crashed);
        Assert.InRange(r.NoseUp, -2f, 2f);
        Assert.InRange(r.LeanDegrees, -2f, 2f);
    }
}

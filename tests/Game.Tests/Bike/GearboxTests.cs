using Game.Bike;

namespace Game.Tests.Bike;

public class GearboxTests
{
    // Ratios 14, 10.5, 8.5, 7.2, 6.3, 5.6; limits 4500 .. 11000, redline 12000.
    [Theory]
    [InlineData(0, 11000f, 800f, 1)]    // at the top limit: up to the lowest gear under it (10.5 x 800)
    [InlineData(0, 11000f, 1300f, 3)]   // skips gears that would still be at or over it (8.5 x 1300 = 11050)
    [InlineData(2, 11000f, 2500f, 2)]   // no gear under the limit: kept
    [InlineData(3, 4500f, 600f, 2)]     // at the bottom limit: down to the highest gear over it (8.5 x 600)
    [InlineData(1, 0f, 0f, 1)]          // standing: no gear is over the bottom limit, kept
    [InlineData(4, 8000f, 1000f, 4)]    // between the limits: unchanged
    public void ShiftGears_picks_the_gear_from_the_rear_wheel_speed(int gear, float engineRpm, float wheelRpm, int expected)
    {
        var s = BikeScenario.First();
        s.Rear.state.Spin = wheelRpm * 2f * MathF.PI / 60f;
        s.Bike.CurrentGear = gear;
        MyBike.EngineRPM = engineRpm;
        s.Bike.ShiftGears();
        Assert.Equal(expected, s.Bike.CurrentGear);
    }

    [Fact]
    public void Past_the_redline_the_engine_reads_its_top_limit_and_shifts_up()
    {
        var s = BikeScenario.First();
        s.Rear.state.Spin = 900f * 2f * MathF.PI / 60f;
        s.Steps(1);
        Assert.Equal(11000f, MyBike.EngineRPM);
        Assert.Equal(1, s.Bike.CurrentGear);
    }

    [Fact]
    public void Under_the_redline_the_engine_speed_is_the_wheel_speed_times_the_gear()
    {
        var s = BikeScenario.First();
        s.Bike.CurrentGear = 3;
        s.Rear.state.Spin = 1000f * 2f * MathF.PI / 60f;
        s.Steps(1);
        Assert.Equal(7200f, MyBike.EngineRPM, 0.5f);
        Assert.Equal(3, s.Bike.CurrentGear);
    }
}

/*
 * Checks the speed figure the bikes work with and the steering limit that depends on it. The
 * rounding is tested as a plain function, the shared speed through one step of a running scenario,
 * and the limit by evaluating the bike's curve.
 */
using Game.Bike;

namespace Game.Tests.Bike;

public class BikeSpeedTests
{
    [Theory]
    [InlineData(0.125f, 0.4f)]   // 4.5 tenths: down to the even neighbour
    [InlineData(0.625f, 2.2f)]   // 22.5 tenths
    [InlineData(3.125f, 11.2f)]  // 112.5 tenths
    [InlineData(1.375f, 5.0f)]   // 49.5 tenths: up to the even neighbour
    [InlineData(1.875f, 6.8f)]
    [InlineData(10f, 36f)]
    [InlineData(27.78f, 100f)]
    public void The_speed_is_km_h_to_a_tenth_with_halves_to_even(float metresPerSecond, float kmh) =>
        Assert.Equal(kmh, BikeBehaviour.RoundSpeed(metresPerSecond), 4);

    [Fact]
    public void The_shared_speed_comes_from_the_body_and_is_never_negative()
    {
        var s = BikeScenario.First();
        // Rolling backwards at 0.625 m/s is 2.25 km/h, which must read as plus 2.2; MyBike1's own
        // static stays at the zero set by the scenario.
        s.StepAt(-0.625f);
        Assert.Equal(2.2f, MyBike.bikeSpeed, 4);
        Assert.Equal(0f, MyBike1.bikeSpeed);
    }

    [Theory]
    [InlineData(0f, 20f)]
    [InlineData(20f, 18.02f)]
    [InlineData(50f, 10.5f)]
    [InlineData(80f, 2.98f)]
    [InlineData(100f, 1f)]
    [InlineData(180f, 1f)]
    public void The_steer_limit_falls_with_speed(float kmh, float degrees)
    {
        var s = BikeScenario.First(settle: false);
        Assert.Equal(degrees, s.Bike.wheelbarRestrictCurve.Evaluate(kmh), 2);
    }
}

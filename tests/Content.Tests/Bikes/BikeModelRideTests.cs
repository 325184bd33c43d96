/*
 * Rides each bike model on flat ground and checks its launch, top speed, braking and cornering
 * against fixed bands and against the other models. Of measures the straight-line figures and
 * TurnOf the cornering ones. Both keep their results in static dictionaries keyed by model, so the
 * first test to ask does the riding and later ones read the same numbers. They drive a RideFixture
 * through its hub inputs and read speed, position and crash state back. The standing test needs no
 * cache and builds a new fixture for each case.
 */
using Content.Bikes;
using Xunit.Abstractions;

namespace Content.Tests.Bikes;

/// <summary>
/// The four bikes ride differently: each launches, tops out and brakes within its own band, the sports bikes are quicker
/// than the road bike and the motocross bike is the slowest at the top. The measured figures are written to the test
/// output.
/// </summary>
public class BikeModelRideTests(ITestOutputHelper output)
{
    /// <summary>Seconds from a standstill to 100 km/h at full throttle (ESP on), km/h after 40 s of it, and metres to stop from 60 km/h.</summary>
    public sealed record Figures(float ZeroTo100, float TopSpeed, float Stop60, bool Crashed);

    /// <summary>
    /// Static because xUnit creates a new instance of the class for each test case, and an instance
    /// field would lose the figures in between. A plain dictionary will do because the tests run
    /// one at a time.
    /// </summary>
    static readonly Dictionary<BikeModel, Figures> measured = new();

    /// <summary>Each model's figures, ridden once per test run on a long flat ground.</summary>
    public static Figures Of(BikeModel model)
    {
        if (measured.TryGetValue(model, out var f)) return f;
        var tuning = BikeTuning.For(model);
        // At 265 km/h, the upper end of the fastest band, 40 s covers about 2,940 m, hence the
        // long ground.
        var run = new RideFixture(BikeKind.First, tuning, groundSize: 8000f);
        run.Hub.Vertical = 1f;
        float to100 = run.RunUntil(() => run.SpeedKmh >= 100f, 20f);
        // The condition is never true, so this uses up the rest of the 40 s: a launch of 7 s
        // leaves 33 s at full throttle.
        run.RunUntil(() => false, 40f - to100);
        float top = run.SpeedKmh;
        bool crashed = run.Bike.crashed;

        var stop = new RideFixture(BikeKind.First, tuning);
        stop.Hub.Vertical = 0.9f;
        stop.RunUntil(() => stop.SpeedKmh >= 60f, 15f);
        var from = stop.Position;
        stop.Hub.Vertical = -1f;
        float t = stop.RunUntil(() => stop.SpeedKmh < 0.5f, 10f);
        // A bike still moving after 10 s gets an infinite distance, which fails the longest-stop
        // check; the metres covered so far could have passed it.
        float distance = float.IsFinite(t) ? (stop.Position - from).Length() : float.PositiveInfinity;
        crashed |= stop.Bike.crashed;
        return measured[model] = new Figures(to100, top, distance, crashed);
    }

    /// <summary>
    /// Neighbouring bands may overlap: 4.5 s to 100 km/h suits both the sport and the super-sport
    /// bike. The bands alone therefore don't prove the order of the models, which the next test
    /// checks.
    /// </summary>
    [Theory]
    [InlineData(BikeModel.Road, 6f, 8f, 150f, 185f, 23f)]
    [InlineData(BikeModel.Sport, 4.3f, 5.6f, 195f, 228f, 20f)]
    [InlineData(BikeModel.SuperSport, 3.6f, 4.8f, 228f, 265f, 18f)]
    [InlineData(BikeModel.Motocross, 4.8f, 7f, 120f, 150f, 21f)]
    public void A_model_launches_tops_out_and_brakes_within_its_band(BikeModel model, float fastest100, float slowest100,
        float lowestTop, float highestTop, float longestStop)
    {
        var f = Of(model);
        output.WriteLine($"{model}: 0-100 km/h {f.ZeroTo100:0.00} s, top speed {f.TopSpeed:0.0} km/h, 60-0 km/h {f.Stop60:0.0} m");
        Assert.InRange(f.ZeroTo100, fastest100, slowest100);
        Assert.InRange(f.TopSpeed, lowestTop, highestTop);
        Assert.True(f.Stop60 <= longestStop, $"stopped from 60 km/h in {f.Stop60} m");
        Assert.False(f.Crashed);
    }

    [Fact]
    public void The_sports_bikes_are_quicker_than_the_road_bike_and_the_motocross_bike_is_slowest_at_the_top()
    {
        Figures road = Of(BikeModel.Road), sport = Of(BikeModel.Sport), super = Of(BikeModel.SuperSport), cross = Of(BikeModel.Motocross);
        Assert.True(super.ZeroTo100 < sport.ZeroTo100 && sport.ZeroTo100 < road.ZeroTo100, "launch order");
        Assert.True(cross.TopSpeed < road.TopSpeed && road.TopSpeed < sport.TopSpeed && sport.TopSpeed < super.TopSpeed, "top speed order");
        Assert.True(super.Stop60 < road.Stop60 && sport.Stop60 < road.Stop60, "the sports bikes brake shorter");
    }

    /// <summary>Metres of turning radius at full lock and a light throttle, entered at 25 and 100 km/h, and the sideways g held at 60 km/h.</summary>
    public sealed record Turning(float Radius25, float Radius100, float G60, bool Crashed);

    static readonly Dictionary<BikeModel, Turning> turning = new();

    /// <summary>
    /// Rides three full-lock turns, entered at 25, 60 and 100 km/h, and keeps the radius of the
    /// slowest and fastest and the sideways g of the middle one. A crash in any of them marks the
    /// whole result.
    /// </summary>
    static Turning TurnOf(BikeModel model)
    {
        if (turning.TryGetValue(model, out var known)) return known;
        bool crashed = false;
        (float radius, float g) Turn(float kmh)
        {
            var r = new RideFixture(BikeKind.First, BikeTuning.For(model), groundSize: 4000f);
            r.Hub.Vertical = 1f;
            r.RunUntil(() => r.SpeedKmh >= kmh, 30f);
            r.Hub.Vertical = 0.35f;
            r.Hub.Horizontal = 1f;
            // Leaves the bike time to lean in before measuring, so that the averages below
            // describe the turn and not its entry.
            r.Frames(60);
            float yaw = 0f, speed = 0f;
            const int steps = 140;
            for (int i = 0; i < steps; i++)
            {
                float before = r.Rig.Transform.EulerAngles.Y;
                r.Frames(1);
                // Adding up the change of each frame keeps the count right across the 0/360 seam,
                // where 359 to 2 degrees is +3, and beyond a full circle, which comparing only the
                // first and last heading would lose.
                yaw += Engine.Mathematics.MathUtil.DeltaAngle(before, r.Rig.Transform.EulerAngles.Y);
                speed += r.Body.Velocity.Length();
            }
            crashed |= r.Bike.crashed;
            float rate = MathF.Abs(yaw) * Engine.Mathematics.Rotations.Deg2Rad / (steps * RideFixture.Step);
            speed /= steps;
            // For steady circling the radius is v / w and the sideways acceleration v * w. At 10
            // m/s and 0.5 rad/s that gives 20 m and 5 m/s², about 0.51 g. The speed is the average
            // over the measured frames, since the bike need not hold its entry speed.
            return (speed / rate, speed * rate / 9.81f);
        }
        var slow = Turn(25f);
        var mid = Turn(60f);
        var fast = Turn(100f);
        return turning[model] = new Turning(slow.radius, fast.radius, mid.g, crashed);
    }

    [Fact]
    public void The_motocross_bike_turns_tightest_at_walking_pace_and_the_super_sport_holds_the_fast_bends()
    {
        foreach (var model in Enum.GetValues<BikeModel>())
        {
            var f = TurnOf(model);
            output.WriteLine($"{model}: full lock from 25 km/h {f.Radius25:0.0} m, from 100 km/h {f.Radius100:0} m, {f.G60:0.00} g held at 60 km/h");
            Assert.False(f.Crashed, $"{model} crashed");
        }
        Turning road = TurnOf(BikeModel.Road), sport = TurnOf(BikeModel.Sport), super = TurnOf(BikeModel.SuperSport), cross = TurnOf(BikeModel.Motocross);
        Assert.True(cross.Radius25 < road.Radius25 && cross.Radius25 < sport.Radius25 && cross.Radius25 < super.Radius25, "the motocross bike's hairpin");
        // The motocross bike is left out of this order and the next; only its hairpin is compared.
        Assert.True(super.Radius100 < sport.Radius100 && sport.Radius100 < road.Radius100, "the fast bend: super-sport, sport, road");
        // Below the lock's limit the tyres decide: the stickier, the more g.
        Assert.True(super.G60 > sport.G60 && sport.G60 > road.G60, $"g at 60 km/h {super.G60}, {sport.G60}, {road.G60}");
    }

    [Theory]
    [InlineData(BikeModel.Road, BikeKind.First)]
    [InlineData(BikeModel.Sport, BikeKind.First)]
    [InlineData(BikeModel.SuperSport, BikeKind.First)]
    [InlineData(BikeModel.Motocross, BikeKind.First)]
    [InlineData(BikeModel.Road, BikeKind.Second)]
    [InlineData(BikeModel.Motocross, BikeKind.Second)]
    public void A_model_stands_at_rest_without_creeping(BikeModel model, BikeKind kind)
    {
        var r = new RideFixture(kind, BikeTuning.For(model, kind));
        // Lets the suspension settle first, so that the sinking after placement isn't counted as
        // creep.
        r.Frames(50);
        var start = r.Position;
        r.Frames(500);
        Assert.True((r.Position - start).Length() < 0.01f, $"crept {(r.Position - start).Length()} m");
        Assert.InRange(r.LeanDegrees, -1f, 1f);
        Assert.InRange(r.NoseUp, -1f, 1f);
        Assert.False(r.Bike.crashed);
    }
}

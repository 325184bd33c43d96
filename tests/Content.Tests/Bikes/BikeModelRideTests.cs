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

    static readonly Dictionary<BikeModel, Figures> measured = new();

    /// <summary>Each model's figures, ridden once per test run on a long flat ground.</summary>
    public static Figures Of(BikeModel model)
    {
        if (measured.TryGetValue(model, out var f)) return f;
        var tuning = BikeTuning.For(model);
        var run = new RideFixture(BikeKind.First, tuning, groundSize: 8000f);
        run.Hub.Vertical = 1f;
        float to100 = run.RunUntil(() => run.SpeedKmh >= 100f, 20f);
        run.RunUntil(() => false, 40f - to100);
        float top = run.SpeedKmh;
        bool crashed = run.Bike.crashed;

        var stop = new RideFixture(BikeKind.First, tuning);
        stop.Hub.Vertical = 0.9f;
        stop.RunUntil(() => stop.SpeedKmh >= 60f, 15f);
        var from = stop.Position;
        stop.Hub.Vertical = -1f;
        float t = stop.RunUntil(() => stop.SpeedKmh < 0.5f, 10f);
        float distance = float.IsFinite(t) ? (stop.Position - from).Length() : float.PositiveInfinity;
        crashed |= stop.Bike.crashed;
        return measured[model] = new Figures(to100, top, distance, crashed);
    }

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
        r.Frames(50);
        var start = r.Position;
        r.Frames(500);
        Assert.True((r.Position - start).Length() < 0.01f, $"crept {(r.Position - start).Length()} m");
        Assert.InRange(r.LeanDegrees, -1f, 1f);
        Assert.InRange(r.NoseUp, -1f, 1f);
        Assert.False(r.Bike.crashed);
    }
}

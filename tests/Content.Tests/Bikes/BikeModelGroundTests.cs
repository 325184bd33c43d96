using System.Numerics;
using Content.Bikes;
using Xunit.Abstractions;

namespace Content.Tests.Bikes;

/// <summary>
/// Where the four bikes part ways off the straight: the motocross bike's long travel lands softly and keeps its wheels
/// on rough ground, which makes it the quickest across whoops and up a steep climb; on asphalt the sports bikes' tyres
/// hold a sideways slide best and the knobbies worst. The measured figures are written to the test output.
/// </summary>
public class BikeModelGroundTests(ITestOutputHelper output)
{
    /// <summary>
    /// Peak upward acceleration (g) landing from a 0.8 m drop; share of steps with a wheel off the ground over small
    /// bumps at about 45 km/h; the most travel the rear wheel used in the landing (m); seconds to cover 80 m from a standstill
    /// across whoops and up a 40 % climb; metres slid sideways after a 5 m/s sideways shove at 60 km/h.
    /// </summary>
    public sealed record Figures(float LandingG, float AirShare, float TravelUsed, float Whoops, float Climb, float Slide, bool Crashed);

    static readonly Dictionary<BikeModel, Figures> measured = new();

    static Figures Of(BikeModel model)
    {
        if (measured.TryGetValue(model, out var known)) return known;
        var tuning = BikeTuning.For(model);
        var frame = BikeFrame.For(model);
        bool crashed = false;

        var drop = new RideFixture(BikeKind.First, tuning);
        drop.Body.Position += new Vector3(0f, 0.8f, 0f);
        drop.Body.Velocity = Vector3.Zero;
        float landing = 0f, before = 0f, least = float.MaxValue, most = float.MinValue;
        for (int i = 0; i < 150; i++)
        {
            drop.Frames(1);
            float vy = drop.Body.Velocity.Y;
            landing = MathF.Max(landing, (vy - before) / RideFixture.Step / 9.81f);
            before = vy;
            float hang = RearWheelHang(drop, frame);
            least = MathF.Min(least, hang);
            most = MathF.Max(most, hang);
        }
        crashed |= drop.Bike.crashed;

        var bumps = new RideFixture(BikeKind.First, tuning, groundSize: 200f, height: Bumps(0.08f), gridCells: 160);
        bumps.Hub.Vertical = 0.8f;
        bumps.RunUntil(() => bumps.SpeedKmh >= 40f, 20f);
        bumps.Hub.Vertical = 0.3f;
        int airborne = 0, steps = 300;
        for (int i = 0; i < steps; i++)
        {
            bumps.Frames(1);
            if (!bumps.Bike.coll_rearWheel.IsGrounded || !bumps.Bike.coll_frontWheel.IsGrounded) airborne++;
        }
        crashed |= bumps.Bike.crashed;

        float Across(Func<float, float, float> ground)
        {
            var r = new RideFixture(BikeKind.First, tuning, groundSize: 200f, height: ground, gridCells: 160);
            float z0 = r.Position.Z;
            r.Hub.Vertical = 1f;
            float t = r.RunUntil(() => r.Position.Z - z0 > 80f, 30f);
            crashed |= r.Bike.crashed;
            return t;
        }
        float whoops = Across(Bumps(0.3f));
        float climb = Across((x, z) => Bumps(0.1f)(x, z) + 0.4f * (z + 11f));

        var shove = new RideFixture(BikeKind.First, tuning, groundSize: 4000f);
        shove.Hub.Vertical = 0.9f;
        shove.RunUntil(() => shove.SpeedKmh >= 60f, 30f);
        shove.Hub.Vertical = 0.3f;
        var right = shove.Rig.Transform.Right;
        var from = shove.Position;
        shove.Body.Velocity += right * 5f;
        shove.RunUntil(() => MathF.Abs(Vector3.Dot(shove.Body.Velocity, shove.Rig.Transform.Right)) < 0.3f, 5f);
        float slide = Vector3.Dot(shove.Position - from, right);
        shove.Frames(100);
        crashed |= shove.Bike.crashed;

        return measured[model] = new Figures(landing, airborne / (float)steps, most - least, whoops, climb, slide, crashed);
    }

    /// <summary>How far the rear wheel hangs below its hard point (0 fully compressed).</summary>
    static float RearWheelHang(RideFixture r, BikeFrame frame)
    {
        r.Bike.coll_rearWheel.GetWorldPose(out var wheel, out _);
        return frame.HardPointY - Vector3.Transform(wheel - r.Position, Quaternion.Inverse(r.Rig.Transform.Rotation)).Y;
    }

    /// <summary>A field of bumps about 4.8 m apart, <paramref name="amplitude"/> high and deep.</summary>
    static Func<float, float, float> Bumps(float amplitude) => (x, z) => amplitude * MathF.Sin(z * 1.3f) * MathF.Cos(x * 0.7f);

    static readonly BikeModel[] roadBikes = [BikeModel.Road, BikeModel.Sport, BikeModel.SuperSport];

    [Fact]
    public void Every_model_rides_the_drop_the_bumps_the_whoops_the_climb_and_the_shove_without_crashing()
    {
        foreach (var model in Enum.GetValues<BikeModel>())
        {
            var f = Of(model);
            output.WriteLine($"{model}: landing {f.LandingG:0.0} g using {f.TravelUsed:0.000} m of rear travel, wheel off the bumps {f.AirShare:P0}, " +
                $"80 m of whoops {f.Whoops:0.00} s, 80 m of climb {f.Climb:0.00} s, sideways slide {f.Slide:0.00} m");
            Assert.False(f.Crashed, $"{model} crashed");
            Assert.True(float.IsFinite(f.Whoops) && float.IsFinite(f.Climb), $"{model} did not get across");
        }
    }

    [Fact]
    public void The_motocross_bikes_long_travel_lands_softest_keeps_its_wheels_down_and_is_quickest_off_road()
    {
        var cross = Of(BikeModel.Motocross);
        Assert.True(cross.TravelUsed > BikeFrame.For(BikeModel.Road).SuspensionTravel, $"used {cross.TravelUsed} m of travel");
        foreach (var model in roadBikes)
        {
            var f = Of(model);
            Assert.True(cross.LandingG < 0.7f * f.LandingG, $"landing {cross.LandingG} g against {model}'s {f.LandingG} g");
            Assert.True(cross.AirShare < 0.5f * f.AirShare, $"wheels off {cross.AirShare:P0} against {model}'s {f.AirShare:P0}");
            Assert.True(cross.Whoops < f.Whoops, $"whoops {cross.Whoops} s against {model}'s {f.Whoops} s");
            Assert.True(cross.Climb < f.Climb, $"climb {cross.Climb} s against {model}'s {f.Climb} s");
        }
        Assert.True(Of(BikeModel.Road).Whoops > Of(BikeModel.Sport).Whoops, "the road bike is the slowest across the whoops");
    }

    [Fact]
    public void On_asphalt_the_stickier_sports_tyres_hold_a_sideways_slide_best_and_the_knobbies_worst()
    {
        Figures road = Of(BikeModel.Road), sport = Of(BikeModel.Sport), super = Of(BikeModel.SuperSport), cross = Of(BikeModel.Motocross);
        Assert.True(super.Slide < sport.Slide && sport.Slide < road.Slide && road.Slide < cross.Slide,
            $"slides {super.Slide}, {sport.Slide}, {road.Slide}, {cross.Slide} m");
    }
}

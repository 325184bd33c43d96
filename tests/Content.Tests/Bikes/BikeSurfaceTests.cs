/*
 * Repeats one shove and one braking run on different surfaces and compares how well the tyres
 * hold. Ride does both runs with a new RideFixture each and returns the figures; the tests only
 * order them, by surface for the road bike and by tyre on dirt. No absolute limits are set, so a
 * change of tuning matters here only if it upsets an order.
 */
using System.Numerics;
using Content.Bikes;
using Content.Courses;
using Engine.Physics;
using Xunit.Abstractions;

namespace Content.Tests.Bikes;

/// <summary>The same bike ridden the same way on asphalt, a dirt track and grass: the tyres feel the ground, and knobbies dig in.</summary>
public class BikeSurfaceTests(ITestOutputHelper output)
{
    /// <summary>Metres slid sideways after a sideways shove at 60 km/h, the most sideways deceleration (m/s²), and metres to stop from 60 km/h on both brakes.</summary>
    sealed record Figures(float Slide, float SideGrip, float Stop, bool Crashed);

    /// <summary>
    /// The first run gives the slide and the peak grip, the second the stopping distance. The first
    /// fixture is read out completely before the second is built, as the engine keeps one running
    /// world per thread.
    /// </summary>
    static Figures Ride(TyreSurface surface, BikeModel model = BikeModel.Road)
    {
        var tuning = BikeTuning.For(model);
        var r = new RideFixture(BikeKind.First, tuning, surface: surface);
        r.Hub.Vertical = 0.9f;
        r.RunUntil(() => r.SpeedKmh >= 60f, 30f);
        r.Hub.Vertical = 0.3f;
        // The slide is measured along this fixed direction, while the speed inside the loop
        // follows the bike's current right, which turns with it.
        var right = r.Rig.Transform.Right;
        var from = r.Position;
        r.Body.Velocity += right * 5f;
        // Read after the shove, so that the jump of 5 m/s itself never enters the deceleration.
        float before = Vector3.Dot(r.Body.Velocity, right), grip = 0f;
        r.RunUntil(() =>
        {
            float now = Vector3.Dot(r.Body.Velocity, r.Rig.Transform.Right);
            // Keeps the largest loss of sideways speed per second: going from 5.0 to 4.8 m/s in a
            // step of 0.02 s would count as 10 m/s². Steps that gain sideways speed are negative
            // and drop out against the starting 0.
            grip = MathF.Max(grip, (before - now) / RideFixture.Step);
            before = now;
            return MathF.Abs(now) < 0.3f;
        }, 5f);
        float slide = Vector3.Dot(r.Position - from, right);
        bool crashed = r.Bike.crashed;

        var b = new RideFixture(BikeKind.First, tuning, surface: surface);
        b.Hub.Vertical = 0.9f;
        b.RunUntil(() => b.SpeedKmh >= 60f, 30f);
        var start = b.Position;
        b.Hub.Vertical = -1f;
        // The negative throttle works the front brake; this adds the rear one.
        b.Hub.rearBrakeOn = true;
        b.RunUntil(() => b.SpeedKmh < 1f, 20f);
        float stop = Vector3.Distance(b.Position, start);
        return new Figures(slide, grip, stop, crashed || b.Bike.crashed);
    }

    [Fact]
    public void Dirt_holds_the_tyres_less_than_asphalt_and_grass_least()
    {
        var asphalt = Ride(CourseWorld.Asphalt);
        var dirt = Ride(CourseWorld.Dirt);
        var grass = Ride(CourseWorld.Grass);
        foreach (var (name, f) in new[] { ("asphalt", asphalt), ("dirt", dirt), ("grass", grass) })
            output.WriteLine($"{name}: slid {f.Slide:0.00} m, sideways grip up to {f.SideGrip:0.0} m/s², stopped from 60 km/h in {f.Stop:0.0} m");
        Assert.False(asphalt.Crashed || dirt.Crashed || grass.Crashed, "a bike crashed");
        Assert.True(asphalt.Slide < dirt.Slide && asphalt.SideGrip > dirt.SideGrip,
            $"dirt slid {dirt.Slide} m at up to {dirt.SideGrip} m/s², asphalt {asphalt.Slide} m at up to {asphalt.SideGrip} m/s²");
        // Grass is held to an order in grip and stopping distance only; its slide is printed but
        // not compared.
        Assert.True(grass.SideGrip < dirt.SideGrip, $"grass held up to {grass.SideGrip} m/s², dirt {dirt.SideGrip} m/s²");
        Assert.True(asphalt.Stop < dirt.Stop && dirt.Stop < grass.Stop, $"stops in {asphalt.Stop}, {dirt.Stop}, {grass.Stop} m");
    }

    [Fact]
    public void On_dirt_the_motocross_knobbies_hold_better_than_road_tyres()
    {
        var road = Ride(CourseWorld.Dirt);
        var cross = Ride(CourseWorld.Dirt, BikeModel.Motocross);
        output.WriteLine($"dirt, road tyres: up to {road.SideGrip:0.0} m/s², stop in {road.Stop:0.0} m; knobbies: up to {cross.SideGrip:0.0} m/s², stop in {cross.Stop:0.0} m");
        Assert.False(road.Crashed || cross.Crashed, "a bike crashed");
        Assert.True(cross.SideGrip > road.SideGrip, $"knobbies held up to {cross.SideGrip} m/s², road tyres {road.SideGrip} m/s²");
        Assert.True(cross.Stop < road.Stop, $"knobbies stopped in {cross.Stop} m, road tyres in {road.Stop} m");
    }
}

/*
 * Feeds hand-made lines of points to LinePlan and checks the speed it wants at each point, where
 * it comes to rest, and which point it finds nearest to a position. Plan wraps the points in a
 * DemoLine on a scene object, so each test calls Runtime.Reset before using it. Wanted is in
 * metres per second, while the top speed and the caps are given in km/h. On the straights the
 * points are 1 m apart, so differences of index there are also distances in metres.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Game.Autopilot;

namespace Game.Tests.Autopilot;

public class LinePlanTests
{
    static readonly AnimationCurve Lock = new(new AnimationCurve.Key(0f, 20f), new AnimationCurve.Key(100f, 1f));
    /// <summary>
    /// The top speed is 33.3 m/s, and braking from it to rest at 4 m/s² takes 33.3² / 8, about 139
    /// m, which fits inside the 200 m straights.
    /// </summary>
    static readonly RiderLimits Limits = new(TopSpeedKmh: 120f, LateralGrip: 6f, Braking: 4f, LockShare: 0.6f, Understeer: 2.5f);

    /// <summary>200 m straight along +z, a quarter turn right of radius 12 m, then 200 m along +x; points 1 m apart.</summary>
    static Vector3[] StraightBendStraight(out int bendFrom, out int bendTo)
    {
        var points = new List<Vector3>();
        for (int i = 0; i <= 200; i++) points.Add(new Vector3(0f, 0f, i));
        bendFrom = points.Count - 1;
        const float r = 12f;
        // A quarter circle of radius 12 is 18.85 m long, so 19 steps keep the spacing close to 1
        // m. The bend runs from index 200 to 219.
        for (int i = 1; i <= 19; i++)
        {
            float a = i / 19f * MathF.PI / 2f;
            points.Add(new Vector3(r - r * MathF.Cos(a), 0f, 200f + r * MathF.Sin(a)));
        }
        bendTo = points.Count - 1;
        for (int i = 1; i <= 200; i++) points.Add(new Vector3(r + i, 0f, 200f + r));
        return points.ToArray();
    }

    /// <summary>
    /// An index of -1 means no stop or no finish, and leaving out the caps gives an empty array.
    /// </summary>
    static LinePlan Plan(Vector3[] points, int stopAt = -1, int finishAt = -1, float[]? caps = null)
    {
        var line = new SceneObject("line").AddComponent(new DemoLine { Points = points, StopAt = stopAt, FinishAt = finishAt, SpeedCaps = caps ?? [] });
        return new LinePlan((DemoLine)line, Lock, 1.4f, Limits);
    }

    [Fact]
    public void A_bend_is_ridden_slower_and_braked_for_in_time()
    {
        Runtime.Reset();
        var plan = Plan(StraightBendStraight(out int from, out int to));
        float top = Limits.TopSpeedKmh / 3.6f;
        // Point 20 is 180 m before the bend, where braking would allow at least sqrt(2 * 4 * 180)
        // = 37.9 m/s, so only the top speed limits it.
        Assert.Equal(top, plan.Wanted[20], 3);
        float inBend = plan.Wanted[(from + to) / 2];
        Assert.InRange(inBend, 3f, top * 0.5f);
        // Never more before the bend than braking at the planned rate can shed by its entry.
        for (int i = 0; i < from; i++)
        {
            float d = plan.Distance[from] - plan.Distance[i];
            // The bound is v² = u² + 2ad, with u the speed at the bend's entry; the small margin
            // absorbs rounding.
            Assert.True(plan.Wanted[i] <= MathF.Sqrt(plan.Wanted[from] * plan.Wanted[from] + 2f * Limits.Braking * d) + 1e-3f);
        }
        Assert.Equal(top, plan.Wanted[^30], 3);
    }

    [Fact]
    public void A_stop_brings_the_plan_to_rest_there_and_a_finish_does_not_slow_the_run_before_it()
    {
        Runtime.Reset();
        var straight = new Vector3[301];
        for (int i = 0; i < straight.Length; i++) straight[i] = new Vector3(0f, 0f, i);

        var stop = Plan(straight, stopAt: 250);
        Assert.Equal(0f, stop.Wanted[250]);
        Assert.Equal(0f, stop.Wanted[300]);
        // 50 m before the stop the plan may still do sqrt(2 * 4 * 50) = 20 m/s.
        Assert.Equal(MathF.Sqrt(2f * Limits.Braking * 50f), stop.Wanted[200], 2);
        Assert.Equal(250, stop.RestFrom);

        var finish = Plan(straight, finishAt: 250);
        // A finish keeps full speed up to and including its own point and rests from the next one,
        // so RestFrom is 251 where a stop at the same index gives 250.
        Assert.Equal(Limits.TopSpeedKmh / 3.6f, finish.Wanted[250], 3);
        Assert.Equal(0f, finish.Wanted[251]);
        Assert.Equal(251, finish.RestFrom);

        // A cap of 0 means no cap at that point; the others are 20 km/h, or 5.56 m/s.
        var capped = Plan(straight, caps: Enumerable.Range(0, 301).Select(i => i >= 100 && i <= 150 ? 20f : 0f).ToArray());
        Assert.Equal(20f / 3.6f, capped.Wanted[120], 3);
        // A cap is braked for in advance: 40 m before it the limit is sqrt(5.56² + 2 * 4 * 40),
        // about 18.7 m/s.
        Assert.True(capped.Wanted[60] < Limits.TopSpeedKmh / 3.6f);
        Runtime.Reset();
    }

    [Fact]
    public void The_nearest_point_is_found_ahead_of_the_last_one_where_the_line_crosses_itself()
    {
        Runtime.Reset();
        // A loop: out along +z, round, and back across the start of the loop.
        var points = new List<Vector3>();
        for (int i = 0; i <= 40; i++) points.Add(new Vector3(0f, 0f, i));
        for (int i = 1; i <= 60; i++)
        {
            float a = i / 60f * 2f * MathF.PI;
            points.Add(new Vector3(10f - 10f * MathF.Cos(a), 0f, 40f + 10f * MathF.Sin(a)));
        }
        for (int i = 1; i <= 40; i++) points.Add(new Vector3(0f, 0f, 40f + i));
        var plan = Plan(points.ToArray());
        // Standing at the crossing, having ridden the loop: the point after the loop, not the one before it.
        int near = plan.Nearest(new Vector3(0f, 0f, 40.2f), from: 98);
        // Points 40 and 100 lie at the same place, so distance alone cannot tell them apart; the
        // index passed as from decides which one is found.
        Assert.True(near >= 99, $"found {near}");
        Assert.Equal(40, plan.Nearest(new Vector3(0f, 0f, 40.2f), from: 38));
        Runtime.Reset();
    }
    [Theory]
    [InlineData(40f)]
    [InlineData(150f)]
    public void A_crest_is_ridden_slow_enough_to_keep_the_wheels_on_the_road(float radius)
    {
        Runtime.Reset();
        // 150 m level, a smooth hump 60 m long whose top bends with the given radius, then level again.
        const float length = 60f;
        // The curvature at the top of the cosine hump is height * k² / 2; setting it to 1 / radius
        // gives this height, about 4.56 m for a radius of 40.
        float k = 2f * MathF.PI / length, height = 2f / (radius * k * k);
        var points = new List<Vector3>();
        for (int i = 0; i <= 360; i++)
        {
            float x = i - 180f;
            // At x = ±30 the cosine is -1, so both height and slope reach zero and the hump joins
            // the level road without a kink.
            float y = MathF.Abs(x) < length / 2f ? height * (1f + MathF.Cos(k * x)) / 2f : 0f;
            points.Add(new Vector3(0f, y, i));
        }
        var plan = Plan(points.ToArray());
        Assert.Equal(Limits.TopSpeedKmh / 3.6f, plan.Wanted[60], 3);
        // On the crest the pull needed to follow the curve, v² / radius, may use only the
        // CrestShare part of gravity.
        float keepsToTheRoad = MathF.Sqrt(Limits.CrestShare * 9.81f * radius);
        Assert.InRange(plan.Wanted[180], keepsToTheRoad * 0.85f, keepsToTheRoad * 1.05f);
        Runtime.Reset();
    }
}

using System.Numerics;
using Engine.Core;
using Game.Autopilot;

namespace Content.Courses.Rules;

public static partial class CourseRules
{
    /// <summary>Spacing of the demo line's points, and how far past the finish it runs on (where the road allows).</summary>
    const float DemoStep = 1f, DemoRunOff = 40f;
    /// <summary>Where a stop-zone rider comes to rest: this far short of the box's centre, so the whole bike stands in it.</summary>
    public const float StopShort = 0.6f;

    /// <summary>
    /// The line a tidy rider takes through course <paramref name="c"/>: the road's centre line, moved across the road
    /// through each test (round the slalom's cones, between the gates' cones, past the blocks and crates, onto the
    /// plank), slowed where a test asks it, and at rest in the stop box.
    /// </summary>
    static DemoLine DemoLineOf(CourseLayout c, Transform track)
    {
        float from = c.StartDistance;
        bool stop = c.StopZoneLow.HasValue;
        float finish = c.FinishDistance;
        float to = stop ? finish - StopShort : MathF.Min(c.Length, finish + DemoRunOff);
        int count = (int)MathF.Floor((to - from) / DemoStep) + 1;
        var points = new Vector3[count];
        var caps = new float[count];
        int finishAt = -1;
        for (int i = 0; i < count; i++)
        {
            float s = from + i * DemoStep;
            if (i == count - 1) s = to;
            points[i] = c.Beside(s, RiderOffset(c, s));
            caps[i] = RiderCap(c, s);
            if (finishAt < 0 && s >= finish + 1.5f) finishAt = i;
        }
        var o = new SceneObject("DemoLine", track);
        return (DemoLine)o.AddComponent(new DemoLine
        {
            Points = points, SpeedCaps = caps, Course = c.Number, Grip = c.Dirt ? CourseWorld.Dirt.Grip : CourseWorld.Asphalt.Grip,
            StopAt = stop ? count - 1 : -1, FinishAt = stop ? -1 : (finishAt < 0 ? count - 1 : finishAt),
        });
    }

    /// <summary>Metres right of the centre line the rider rides at <paramref name="s"/>.</summary>
    public static float RiderOffset(CourseLayout c, float s)
    {
        float offset = 0f;
        foreach (var t in c.Sections) offset += RiderOffset(c, t, s);
        return offset;
    }

    static float RiderOffset(CourseLayout c, TestSection t, float s)
    {
        switch (t.Kind)
        {
            case TestKind.Slalom: return Weave(t, s, SlalomSpacing, SlalomWeave, 0);
            case TestKind.Blocks: return Weave(t, s, BlockSpacing, -c.HalfWidth / 2f, 1);
            case TestKind.LooseObstacles: return Weave(t, s, ObstacleSpacing, -MathF.Min(c.HalfWidth - 1f, 2f), 0);
            case TestKind.ConeGates: return s >= t.From && s <= t.To ? GateLane(c, t, s) : Held(t, s, 0f);
            default: return Held(t, s, t.Offset);
        }
    }

    /// <summary>
    /// Round the items of a weaving test: at item i the rider is <paramref name="amplitude"/> metres to the side
    /// <see cref="WeaveSide"/>(i) gives, on a cosine between items; <paramref name="extra"/> items more are ridden round beyond the last.
    /// </summary>
    static float Weave(TestSection t, float s, float spacing, float amplitude, int extra)
    {
        int n = Items(t, spacing, out float first) + extra;
        float a = first - spacing / 2f, b = first + (n - 1) * spacing + spacing / 2f;
        if (s < a || s > b) return Held(t, s, t.Offset);
        return t.Offset + amplitude * MathF.Cos(MathF.PI * (s - first) / spacing);
    }

    /// <summary>The section's own offset across it, eased in over the ten metres before it and out over those after.</summary>
    static float Held(TestSection t, float s, float offset)
    {
        if (offset == 0f) return 0f;
        const float ease = 10f;
        if (s >= t.From && s <= t.To) return offset;
        float d = s < t.From ? t.From - s : s - t.To;
        if (d >= ease) return 0f;
        float u = 1f - d / ease;
        return offset * u * u * (3f - 2f * u);
    }

    /// <summary>The cap of the tests at <paramref name="s"/> (0: none), from a little before each to its end.</summary>
    public static float RiderCap(CourseLayout c, float s)
    {
        float cap = 0f;
        foreach (var t in c.Sections)
        {
            float k = SpeedCap(t.Kind);
            if (k <= 0f || s < t.From - 6f || s > t.To + 1f) continue;
            cap = cap <= 0f ? k : MathF.Min(cap, k);
        }
        return cap;
    }
}

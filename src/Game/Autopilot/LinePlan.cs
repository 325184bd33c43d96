using System.Numerics;
using Engine.Mathematics;

namespace Game.Autopilot;

/// <summary>How hard the demo rider rides: the limits its plan of a line keeps to.</summary>
/// <param name="Understeer">
/// How much wider than its steering angle alone would make it the bike turns at speed (its tyres slip): none at a
/// walking pace, growing to this from 15 to 60 km/h.
/// </param>
public readonly record struct RiderLimits(float TopSpeedKmh, float LateralGrip, float Braking, float LockShare, float Understeer)
{
    /// <summary>How much faster than the speed a course's test asks for the rider takes it (over bumps, through gates).</summary>
    public float CapShare { get; init; } = 1f;
    /// <summary>The share of gravity a crest may ask to hold the bike to the road: faster, and it takes off.</summary>
    public float CrestShare { get; init; } = 0.6f;

    /// <summary>A quick, tidy rider that stays well inside what the bike can do.</summary>
    public static readonly RiderLimits Default = new(TopSpeedKmh: 125f, LateralGrip: 6f, Braking: 4.5f, LockShare: 0.62f, Understeer: 2.0f);

    /// <summary>A rider on the limit: later braking, more lean, more lock. What a good player can reach.</summary>
    public static readonly RiderLimits Fast = new(TopSpeedKmh: 160f, LateralGrip: 8f, Braking: 6f, LockShare: 0.8f, Understeer: 2.0f) { CapShare = 1.25f, CrestShare = 0.8f };

    /// <summary>How much wider than the steering angle makes it the bike turns at <paramref name="kmh"/>.</summary>
    public float UndersteerAt(float kmh) => 1f + (Understeer - 1f) * Math.Clamp((kmh - 15f) / 45f, 0f, 1f);
}

/// <summary>
/// A line as the demo rider plans it once: the distance along it at each point and the speed wanted there. The
/// wanted speed is the least of the rider's top speed, the course's cap, what the bend allows (within the share of
/// the steering lock the bike has at that speed, and within the tyres' grip), and what braking in time for the next
/// slower point allows; at the stop point and past it, nothing.
/// </summary>
public sealed class LinePlan
{
    /// <summary>Metres along the line at each point.</summary>
    public readonly float[] Distance;
    /// <summary>Wanted speed at each point, metres per second.</summary>
    public readonly float[] Wanted;
    public readonly DemoLine Line;

    const float Chord = 4f;

    public LinePlan(DemoLine line, AnimationCurve steerLock, float wheelbase, RiderLimits limits)
    {
        Line = line;
        var p = line.Points;
        int n = p.Length;
        Distance = new float[n];
        for (int i = 1; i < n; i++) Distance[i] = Distance[i - 1] + Flat(p[i] - p[i - 1]).Length();
        Wanted = new float[n];
        // On a looser ground the rider corners and brakes within what it holds.
        float grip = Math.Clamp(line.Grip, 0.1f, 1f);

        // The radius the bike turns at each whole km/h with the share of its lock the rider uses, so the bend limit is a table search.
        int top = Math.Max(1, (int)limits.TopSpeedKmh);
        var tightest = new float[top + 1];
        for (int v = 0; v <= top; v++)
            tightest[v] = limits.UndersteerAt(v) * wheelbase / MathF.Tan(MathF.Max(0.1f, steerLock.Evaluate(v) * limits.LockShare) * MathF.PI / 180f);

        for (int i = 0; i < n; i++)
        {
            float r = Radius(i);
            int vSteer = 0;
            for (int v = top; v >= 0; v--)
                if (tightest[v] <= r) { vSteer = v; break; }
            float kmh = MathF.Min(limits.TopSpeedKmh, MathF.Max(vSteer, 8f));
            kmh = MathF.Min(kmh, MathF.Sqrt(limits.LateralGrip * grip * r) * 3.6f);
            float crest = Crest(i);
            if (crest > 1e-4f) kmh = MathF.Min(kmh, MathF.Max(8f, MathF.Sqrt(limits.CrestShare * 9.81f / crest) * 3.6f));
            float cap = line.CapAt(i);
            if (cap > 0f) kmh = MathF.Min(kmh, cap * limits.CapShare);
            Wanted[i] = kmh / 3.6f;
        }
        if (line.StopAt >= 0)
            for (int i = Math.Min(line.StopAt, n - 1); i < n; i++) Wanted[i] = 0f;
        // Braking in time: no point asks for more than the rider can shed before the next one. Past the finish line
        // the rider simply brakes, so the run-off does not slow the run.
        int last = line.FinishAt >= 0 && line.StopAt < 0 ? Math.Min(line.FinishAt, n - 1) : n - 1;
        for (int i = last - 1; i >= 0; i--)
        {
            float d = Distance[i + 1] - Distance[i];
            float reach = MathF.Sqrt(Wanted[i + 1] * Wanted[i + 1] + 2f * limits.Braking * grip * d);
            if (reach < Wanted[i]) Wanted[i] = reach;
        }
        if (line.FinishAt >= 0)
            for (int i = last + 1; i < n; i++) Wanted[i] = 0f;
    }

    public int Count => Distance.Length;
    public float Length => Distance[^1];

    /// <summary>The point from which the rider is to be at rest: the stop point, else the point after the finish, else none (-1).</summary>
    public int RestFrom => Line.StopAt >= 0 ? Math.Min(Line.StopAt, Count - 1) : Line.FinishAt >= 0 ? Math.Min(Line.FinishAt + 1, Count - 1) : -1;

    /// <summary>The bend's radius at point <paramref name="i"/>, over chords of about <see cref="Chord"/> metres.</summary>
    /// <summary>How sharply the line bends over a crest at point <paramref name="i"/> (1 / metres; 0 or less in a dip or on the level).</summary>
    float Crest(int i)
    {
        var p = Line.Points;
        int a = i, c = i;
        while (a > 0 && Distance[i] - Distance[a] < CrestSpan) a--;
        while (c < p.Length - 1 && Distance[c] - Distance[i] < CrestSpan) c++;
        if (a == i || c == i) return 0f;
        float before = (p[i].Y - p[a].Y) / (Distance[i] - Distance[a]);
        float after = (p[c].Y - p[i].Y) / (Distance[c] - Distance[i]);
        return (before - after) / ((Distance[c] - Distance[a]) / 2f);
    }

    const float CrestSpan = 5f;

    float Radius(int i)
    {
        var p = Line.Points;
        int a = i, c = i;
        while (a > 0 && Distance[i] - Distance[a] < Chord) a--;
        while (c < p.Length - 1 && Distance[c] - Distance[i] < Chord) c++;
        if (a == i || c == i) return float.MaxValue;
        var pa = Flat(p[a]);
        var pb = Flat(p[i]);
        var pc = Flat(p[c]);
        float ab = (pb - pa).Length(), bc = (pc - pb).Length(), ca = (pa - pc).Length();
        float cross = MathF.Abs((pb.X - pa.X) * (pc.Z - pa.Z) - (pb.Z - pa.Z) * (pc.X - pa.X));
        return cross < 1e-5f ? float.MaxValue : ab * bc * ca / (2f * cross);
    }

    /// <summary>The least wanted speed from point <paramref name="i"/> over the next <paramref name="metres"/>.</summary>
    public float WantedAhead(int i, float metres)
    {
        float w = Wanted[i];
        for (int k = i + 1; k < Wanted.Length && Distance[k] - Distance[i] <= metres; k++)
            if (Wanted[k] < w) w = Wanted[k];
        return w;
    }

    /// <summary>The point <paramref name="metres"/> along the line beyond the point nearest the rider.</summary>
    public Vector3 PointAhead(int i, float metres)
    {
        var p = Line.Points;
        float goal = Distance[i] + metres;
        for (int k = i + 1; k < p.Length; k++)
        {
            if (Distance[k] < goal) continue;
            float seg = Distance[k] - Distance[k - 1];
            float t = seg > 1e-5f ? (goal - Distance[k - 1]) / seg : 1f;
            return Vector3.Lerp(p[k - 1], p[k], t);
        }
        // Past the end: on along the last segment.
        var dir = Flat(p[^1] - p[^2]);
        float len = dir.Length();
        return len > 1e-5f ? p[^1] + dir / len * (goal - Length) : p[^1];
    }

    /// <summary>The point nearest <paramref name="position"/>, searched from a little behind <paramref name="from"/> to well ahead.</summary>
    public int Nearest(Vector3 position, int from, float behind = 6f, float ahead = 40f)
    {
        var p = Line.Points;
        from = Math.Clamp(from, 0, p.Length - 1);
        int start = from, end = from;
        while (start > 0 && Distance[from] - Distance[start] < behind) start--;
        while (end < p.Length - 1 && Distance[end] - Distance[from] < ahead) end++;
        int best = from;
        float bestD = float.MaxValue;
        for (int k = start; k <= end; k++)
        {
            var d = p[k] - position;
            // Height counts more: where the line passes over itself, the level the bike is on wins.
            float dist = d.X * d.X + d.Z * d.Z + 4f * d.Y * d.Y;
            if (dist < bestD) { bestD = dist; best = k; }
        }
        return best;
    }

    /// <summary>The point nearest <paramref name="position"/> on the whole line (after a restart).</summary>
    public int NearestAnywhere(Vector3 position) => Nearest(position, 0, 0f, float.MaxValue);

    /// <summary>How far the rider is beside the line at point <paramref name="i"/>, on the ground plane.</summary>
    public float OffLine(int i, Vector3 position)
    {
        var p = Line.Points;
        int j = Math.Min(i + 1, p.Length - 1), k = j == i ? i - 1 : i;
        var a = Flat(p[k]);
        var b = Flat(p[j]);
        var q = Flat(position);
        var ab = b - a;
        float len2 = ab.LengthSquared();
        float t = len2 > 1e-8f ? Math.Clamp(Vector3.Dot(q - a, ab) / len2, 0f, 1f) : 0f;
        return (a + ab * t - q).Length();
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}

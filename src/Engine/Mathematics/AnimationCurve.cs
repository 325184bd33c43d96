/*
 * Turns a list of keys into a smooth value over time. Evaluate clamps outside the key range, finds
 * the segment holding the time and blends its two keys; it relies on Keys being in ascending time
 * order, which nothing here enforces.
 */
namespace Engine.Mathematics;

/// <summary>A keyframed curve with cubic Hermite segments (tangents per key), evaluated with the ends clamped.</summary>
public sealed class AnimationCurve : ICloneable
{
    public struct Key
    {
        public float Time, Value, InTangent, OutTangent;
        public Key(float time, float value, float inTangent = 0f, float outTangent = 0f)
        { Time = time; Value = value; InTangent = inTangent; OutTangent = outTangent; }
    }

    public Key[] Keys;

    public AnimationCurve(params Key[] keys) { Keys = keys; }

    /// <summary>Curve through (time, value) pairs with flat tangents at every key.</summary>
    public static AnimationCurve Flat(params (float time, float value)[] points)
    {
        var k = new Key[points.Length];
        for (int i = 0; i < points.Length; i++) k[i] = new Key(points[i].time, points[i].value);
        return new AnimationCurve(k);
    }

    public static AnimationCurve Linear(float t0, float v0, float t1, float v1)
    {
        // Equal times would divide by zero, so the slope becomes 0 and the curve acts as a step
        // from v0 to v1.
        float s = t1 == t0 ? 0f : (v1 - v0) / (t1 - t0);
        return new AnimationCurve(new Key(t0, v0, s, s), new Key(t1, v1, s, s));
    }

    public float Evaluate(float t)
    {
        var keys = Keys;
        if (keys.Length == 0) return 0f;
        if (keys.Length == 1 || t <= keys[0].Time) return keys[0].Value;
        if (t >= keys[^1].Time) return keys[^1].Value;
        int i = 1;
        while (keys[i].Time < t) i++;
        ref readonly var a = ref keys[i - 1];
        ref readonly var b = ref keys[i];
        float dt = b.Time - a.Time;
        if (dt <= 0f) return b.Value;
        float u = (t - a.Time) / dt;
        float u2 = u * u, u3 = u2 * u;
        float h00 = 2 * u3 - 3 * u2 + 1, h10 = u3 - 2 * u2 + u, h01 = -2 * u3 + 3 * u2, h11 = u3 - u2;
        // Tangents are slopes per unit of time, so dt scales them to the 0..1 segment. Flat keys
        // (0, 0) and (2, 10) at t = 0.5 give u = 0.25, h01 = 0.15625 and the value 1.5625.
        return h00 * a.Value + h10 * dt * a.OutTangent + h01 * b.Value + h11 * dt * b.InTangent;
    }

    public object Clone() => new AnimationCurve((Key[])Keys.Clone());
}

using System.Text.Json;

namespace Engine.Input;

/// <summary>
/// An advanced haptic pattern read from its JSON text: the amplitude envelope of its continuous signal, each point
/// with its time, strength, the frequency that applies then, and an optional emphasis. Anything else in the file
/// is ignored; a text that is not such a pattern gives an empty one.
/// </summary>
public sealed class HapticPattern
{
    /// <summary>One envelope point: seconds from the start, amplitude 0..1, frequency 0..1 (low to high motor), emphasis 0..1.</summary>
    public readonly record struct Point(float Time, float Amplitude, float Frequency, float Emphasis);

    public IReadOnlyList<Point> Points { get; }
    /// <summary>Seconds from the first point to the last.</summary>
    public float Duration => Points.Count == 0 ? 0f : Points[^1].Time - Points[0].Time;

    HapticPattern(List<Point> points) { Points = points; }

    public static readonly HapticPattern Empty = new(new List<Point>());

    /// <summary>Reads a pattern; false (and <see cref="Empty"/>) with the reason when the text is not one.</summary>
    public static bool TryParse(string? json, out HapticPattern pattern, out string error)
    {
        pattern = Empty;
        error = "";
        if (string.IsNullOrWhiteSpace(json)) { error = "the pattern text is empty"; return false; }
        try
        {
            using var doc = JsonDocument.Parse(json);
            if (!doc.RootElement.TryGetProperty("signals", out var signals) ||
                !signals.TryGetProperty("continuous", out var continuous) ||
                !continuous.TryGetProperty("envelopes", out var envelopes) ||
                !envelopes.TryGetProperty("amplitude", out var amplitude) || amplitude.ValueKind != JsonValueKind.Array)
            {
                error = "no signals.continuous.envelopes.amplitude list";
                return false;
            }
            var freq = new List<(float t, float f)>();
            if (envelopes.TryGetProperty("frequency", out var frequency) && frequency.ValueKind == JsonValueKind.Array)
                foreach (var e in frequency.EnumerateArray())
                    freq.Add((Number(e, "time"), Unit(Number(e, "frequency", 0.5f))));
            freq.Sort(static (a, b) => a.t.CompareTo(b.t));
            var points = new List<Point>();
            foreach (var e in amplitude.EnumerateArray())
            {
                if (e.ValueKind != JsonValueKind.Object) continue;
                float t = Number(e, "time");
                if (!float.IsFinite(t) || t < 0f) continue;
                float emphasis = e.TryGetProperty("emphasis", out var em) && em.ValueKind == JsonValueKind.Object ? Unit(Number(em, "amplitude")) : 0f;
                points.Add(new Point(t, Unit(Number(e, "amplitude")), FrequencyAt(freq, t), emphasis));
            }
            points.Sort(static (a, b) => a.Time.CompareTo(b.Time));
            pattern = new HapticPattern(points);
            return true;
        }
        catch (JsonException ex)
        {
            error = ex.Message;
            return false;
        }
    }

    static float Number(JsonElement e, string name, float absent = 0f) =>
        e.ValueKind == JsonValueKind.Object && e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out float f) ? f : absent;

    static float Unit(float v) => float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 0f;

    // The frequency envelope holds its last value until its next point.
    static float FrequencyAt(List<(float t, float f)> freq, float t)
    {
        float f = 0.5f;
        foreach (var p in freq)
        {
            if (p.t > t) break;
            f = p.f;
        }
        return f;
    }
}

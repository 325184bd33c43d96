namespace Content.Sounds;

/// <summary>Finishing steps shared by the generators: levels, fades and seamless loop filtering.</summary>
internal static class SampleOps
{
    public const int Rate = 48000;

    public static int Frames(double seconds) => (int)Math.Round(seconds * Rate);

    public static float Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (var v in s) sum += v * v;
        return s.Length == 0 ? 0f : (float)Math.Sqrt(sum / s.Length);
    }

    public static float Peak(ReadOnlySpan<float> s)
    {
        float p = 0;
        foreach (var v in s) p = MathF.Max(p, MathF.Abs(v));
        return p;
    }

    /// <summary>Scales to the RMS level, or lower if the peak would pass <paramref name="maxPeak"/>.</summary>
    public static void Normalize(Span<float> s, float rms, float maxPeak = 0.95f)
    {
        float r = Rms(s), p = Peak(s);
        if (r <= 0f) return;
        float g = MathF.Min(rms / r, maxPeak / p);
        for (int i = 0; i < s.Length; i++) s[i] *= g;
    }

    /// <summary>Raised-cosine fade in over the first and fade out over the last seconds.</summary>
    public static void Fade(Span<float> s, double fadeIn, double fadeOut)
    {
        int a = Math.Min(s.Length, Frames(fadeIn)), b = Math.Min(s.Length, Frames(fadeOut));
        for (int i = 0; i < a; i++) s[i] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * i / a);
        for (int i = 0; i < b; i++) s[s.Length - 1 - i] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * i / b);
    }

    /// <summary>
    /// Runs a filter chain over a periodic signal as if it had always been playing: a few passes warm the
    /// filters up on the loop itself, and the last pass is kept, so its end flows into its start.
    /// </summary>
    public static void FilterLooped(float[] s, Func<float, float> chain, int warmPasses = 3)
    {
        for (int p = 0; p < warmPasses; p++)
            for (int i = 0; i < s.Length; i++) chain(s[i]);
        for (int i = 0; i < s.Length; i++) s[i] = chain(s[i]);
    }
}

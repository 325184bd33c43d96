/*
 * Second-order recursive filter: a factory turns frequency, Q and sample rate into coefficients,
 * then Process takes the signal one sample at a time, in order, on the same instance.
 */
namespace Content.Sounds;

/// <summary>A two-pole filter section (the usual cookbook forms) for shaping generated sounds.</summary>
internal struct Biquad
{
    float b0, b1, b2, a1, a2;
    /// <summary>
    /// The last two inputs and outputs; copying the struct forks this history.
    /// </summary>
    float x1, x2, y1, y2;

    static Biquad From(float b0, float b1, float b2, float a0, float a1, float a2) => new()
    {
        b0 = b0 / a0, b1 = b1 / a0, b2 = b2 / a0, a1 = a1 / a0, a2 = a2 / a0,
    };

    static (float cos, float alpha) Prewarp(float hz, float q, int rate)
    {
        // Keeps the corner below half the rate (at 48000, at most 23520 Hz), so the sine stays
        // positive; q must not be zero.
        float w = 2f * MathF.PI * Math.Clamp(hz, 1f, rate * 0.49f) / rate;
        return (MathF.Cos(w), MathF.Sin(w) / (2f * q));
    }

    public static Biquad LowPass(float hz, float q = 0.7071f, int rate = 48000)
    {
        var (c, a) = Prewarp(hz, q, rate);
        return From((1 - c) / 2, 1 - c, (1 - c) / 2, 1 + a, -2 * c, 1 - a);
    }

    public static Biquad HighPass(float hz, float q = 0.7071f, int rate = 48000)
    {
        var (c, a) = Prewarp(hz, q, rate);
        // The b terms sum to zero, so a constant input dies away.
        return From((1 + c) / 2, -(1 + c), (1 + c) / 2, 1 + a, -2 * c, 1 - a);
    }

    /// <summary>Band pass with 0 dB at the centre.</summary>
    public static Biquad BandPass(float hz, float q, int rate = 48000)
    {
        var (c, a) = Prewarp(hz, q, rate);
        return From(a, 0, -a, 1 + a, -2 * c, 1 - a);
    }

    public float Process(float x)
    {
        float y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        // The older value shifts first, or x1 would be lost.
        x2 = x1; x1 = x;
        y2 = y1; y1 = y;
        return y;
    }

    /// <summary>Moves the centre or corner without losing the state (sweeps).</summary>
    public void Retune(in Biquad shape)
    {
        b0 = shape.b0; b1 = shape.b1; b2 = shape.b2; a1 = shape.a1; a2 = shape.a2;
    }
}

namespace Content.Sounds;

/// <summary>A gear change: the lever's click, the selector drum's clunk and the dogs engaging a moment later.</summary>
internal static class GearChangeSound
{
    const int Rate = SampleOps.Rate;

    public static float[] Build()
    {
        var rnd = new SoundRandom(53);
        int n = SampleOps.Frames(0.24);
        var s = new float[n];
        var clickBand = Biquad.BandPass(2300f, 3f);
        var dogBand = Biquad.BandPass(1500f, 5f);
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)Rate;
            // Low clunk: the drum turning, dropping in pitch as it stops.
            float clunkHz = 62f + 40f * MathF.Exp(-t / 0.02f);
            float clunk = 0.8f * MathF.Sin(2 * MathF.PI * clunkHz * t) * MathF.Exp(-t / 0.045f) * MathF.Min(1, t / 0.0015f);
            float click = 0.9f * clickBand.Process(rnd.NextSigned()) * MathF.Exp(-t / 0.006f);
            float dt = t - 0.028f;
            float dogs = dt < 0 ? 0 : 0.7f * dogBand.Process(rnd.NextSigned()) * MathF.Exp(-dt / 0.01f);
            // Gear cases ring briefly.
            float ring = dt < 0 ? 0 : 0.12f * (MathF.Sin(2 * MathF.PI * 3150 * dt) + 0.6f * MathF.Sin(2 * MathF.PI * 4720 * dt)) * MathF.Exp(-dt / 0.02f);
            s[i] = clunk + click + dogs + ring;
        }
        SampleOps.Fade(s, 0, 0.03);
        SampleOps.Normalize(s, 0.12f, 0.8f);
        return s;
    }
}

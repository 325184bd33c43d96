namespace Content.Sounds;

/// <summary>The menus' button click and the pick-up blip of coins and diamonds.</summary>
internal static class InterfaceSounds
{
    const int Rate = SampleOps.Rate;

    /// <summary>A short dry tick, like a plastic switch.</summary>
    public static float[] Click()
    {
        var rnd = new SoundRandom(71);
        int n = SampleOps.Frames(0.045);
        var s = new float[n];
        var snap = Biquad.BandPass(3800f, 2f);
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)Rate;
            float tick = MathF.Sin(2 * MathF.PI * 2400 * t) * MathF.Exp(-t / 0.0035f);
            float bodyTone = 0.5f * MathF.Sin(2 * MathF.PI * 850 * t) * MathF.Exp(-t / 0.007f);
            float grain = 0.6f * snap.Process(rnd.NextSigned()) * MathF.Exp(-t / 0.0015f);
            s[i] = (tick + bodyTone + grain) * MathF.Min(1, t / 0.0003f);
        }
        SampleOps.Normalize(s, 0.12f, 0.7f);
        return s;
    }

    /// <summary>Two rising notes (B5 then E6) of a soft square wave, the second ringing out.</summary>
    public static float[] Coin()
    {
        int n = SampleOps.Frames(0.36);
        var s = new float[n];
        const float split = 0.075f;
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)Rate;
            double hz = t < split ? 987.77 : 1318.51;
            phase += hz / Rate;
            float p = (float)(2 * Math.PI * phase);
            // A square from its first odd harmonics: bright, without aliasing.
            float square = MathF.Sin(p) + MathF.Sin(3 * p) / 3 + MathF.Sin(5 * p) / 5 + MathF.Sin(7 * p) / 7;
            float env = t < split ? 1f : MathF.Exp(-(t - split) / 0.09f);
            s[i] = square * env * MathF.Min(1, t / 0.002f);
        }
        SampleOps.Fade(s, 0, 0.02);
        SampleOps.Normalize(s, 0.14f, 0.6f);
        return s;
    }
}

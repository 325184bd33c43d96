namespace Content.Sounds;

/// <summary>A tyre sliding on tarmac: rough filtered noise under a wavering squeal, a seamless three-second loop.</summary>
internal static class TyreSkidSound
{
    const int Rate = SampleOps.Rate;

    public static float[] Build()
    {
        var rnd = new SoundRandom(61);
        int n = SampleOps.Frames(3.0);
        // A skid lasts as long as the slide, so the clip loops: its first 0.3 s fade from the sound rendered past
        // its end into its own, and the end runs on into the start.
        int overlap = SampleOps.Frames(0.3);
        var s = new float[n + overlap];
        var scrub = Biquad.BandPass(1100f, 0.8f);
        var hiss = Biquad.BandPass(3600f, 1.2f);
        var grit = new SmoothNoise(62, 25);
        var wobble = new SmoothNoise(63, 7);
        var stick = new SmoothNoise(64, 18);
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            // Slow random movements: the road's grit, the squeal's pitch and its stick-slip.
            float t = i / (float)Rate;
            float roughness = 1f + 0.35f * grit.Next();
            float bend = 45f * wobble.Next() + 18f * MathF.Sin(2 * MathF.PI * 5.3f * t);
            float grip = Math.Clamp(0.6f + 0.5f * stick.Next(), 0.1f, 1.1f);
            double hz = 1060 + bend;
            phase += hz / Rate;
            float p = (float)(2 * Math.PI * phase);
            float squeal = MathF.Sin(p) + 0.45f * MathF.Sin(2 * p + 0.7f) + 0.2f * MathF.Sin(3 * p + 1.9f);
            float noise = 0.9f * scrub.Process(rnd.NextSigned()) + 0.35f * hiss.Process(rnd.NextSigned());
            s[i] = roughness * noise + 0.28f * grip * squeal;
        }
        // End the loop where the sound steps least from one sample to the next, so the join is no louder than the rest.
        int end = n;
        for (int k = n - 96; k < n; k++)
            if (MathF.Abs(s[k] - s[k - 1]) < MathF.Abs(s[end] - s[end - 1])) end = k;
        n = end;
        // The noise 3 s on is unrelated to the noise here, so an equal-power fade keeps the level through the join.
        for (int i = 0; i < overlap; i++)
        {
            float a = 0.5f * MathF.PI * i / overlap;
            s[i] = s[i] * MathF.Sin(a) + s[n + i] * MathF.Cos(a);
        }
        Array.Resize(ref s, n);
        SampleOps.Normalize(s, 0.13f, 0.85f);
        return s;
    }
}

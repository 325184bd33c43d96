namespace Content.Sounds;

/// <summary>
/// The bike's engine: a big 270° parallel twin. The base loop at its own pitch is the engine at rest
/// (24 cycles a second, a firing pair every cycle: about 48 Hz), and the engine sound raises it up to
/// twice that; the high-revs loop at its own pitch is the engine near the limiter (120 Hz firing).
/// </summary>
internal static class EngineSounds
{
    const int Rate = SampleOps.Rate;
    /// <summary>Cycles a second of the base loop: 2,880 rpm of a four-stroke.</summary>
    public const int BaseCycleFrames = 2000;
    public const int HighCycleFrames = 800;

    static EngineTone BaseTone() => new()
    {
        Attack = 0.004f,
        Decay = 0.1f,
        Crack = 0.6f,
        CrackSeconds = 0.00035f,
        CombustionNoise = 0.35f,
        TimingJitter = 0.005f,
        StrengthJitter = 0.14f,
        WeakFiringChance = 0.02f,
        PipeSeconds = 0.0055f,
        PipeFeedback = -0.5f,
        PipeDampingHz = 2500f,
        Resonances = [new(95f, 2.2f, 0.7f), new(420f, 2.5f, 0.6f), new(1150f, 3f, 0.4f)],
        MufflerHz = 2600f,
        IntakeLevel = 0.05f,
        IntakeBand = new(1400f, 1.4f, 0.8f),
        ValveTick = 0.09f,
        RmsLevel = 0.16f,
    };

    static EngineTone HighTone() => new()
    {
        Attack = 0.004f,
        Decay = 0.07f,
        Crack = 0.8f,
        CrackSeconds = 0.0002f,
        CombustionNoise = 0.45f,
        CombustionNoiseSeconds = 0.0025f,
        TimingJitter = 0.003f,
        StrengthJitter = 0.08f,
        PipeSeconds = 0.0042f,
        PipeFeedback = -0.45f,
        PipeDampingHz = 4500f,
        Resonances = [new(240f, 2f, 0.6f), new(820f, 2.5f, 0.7f), new(2100f, 3f, 0.5f)],
        MufflerHz = 6500f,
        IntakeLevel = 0.12f,
        IntakeBand = new(2600f, 2f, 1f),
        Howl = new(960f, 14f, 1.4f),     // the 8th firing harmonic: intake howl
        ValveTick = 0.03f,
        RmsLevel = 0.16f,
    };

    /// <summary>Two seconds of the engine at rest, seamless.</summary>
    public static float[] BaseLoop() => EngineSynth.Loop(BaseTone(), BaseCycleFrames, 48, seed: 11);

    /// <summary>Two seconds near the limiter, brighter, with intake howl; seamless.</summary>
    public static float[] HighRevsLoop() => EngineSynth.Loop(HighTone(), HighCycleFrames, 120, seed: 23);

    /// <summary>Three seconds of a lumpy idle that hunts a little, fading in and out over the loop.</summary>
    public static float[] Idle()
    {
        var tone = BaseTone();
        tone.StrengthJitter = 0.25f;
        tone.WeakFiringChance = 0.06f;
        tone.TimingJitter = 0.012f;
        tone.RmsLevel = 0.08f;
        double rest = (double)Rate / BaseCycleFrames;
        var s = EngineSynth.Run(tone, 3.0, t => rest * (1 + 0.05 * Math.Sin(2 * Math.PI * 0.8 * t)), seed: 37);
        SampleOps.Fade(s, 0.5, 1.2);
        return s;
    }

    /// <summary>Starter whine and cranking, the catch, a rev and the settle back to rest.</summary>
    public static float[] Start()
    {
        const double total = 2.8, catchAt = 0.62;
        double rest = (double)Rate / BaseCycleFrames;
        var tone = BaseTone();
        tone.WeakFiringChance = 0.05f;
        tone.StrengthJitter = 0.2f;
        tone.RmsLevel = 0.2f;
        var run = EngineSynth.Run(tone, total, t => StartSpeed(t, catchAt, rest), seed: 41);
        // The first firings come in soft and uneven as the engine catches.
        for (int i = 0; i < run.Length; i++)
        {
            double t = i / (double)Rate - catchAt;
            if (t < 0) run[i] = 0;
            else if (t < 0.12) run[i] *= (float)(t / 0.12);
        }
        var starter = Starter(catchAt + 0.08, seed: 43);
        for (int i = 0; i < starter.Length && i < run.Length; i++) run[i] += starter[i];
        SampleOps.Fade(run, 0.002, 0.7);
        SampleOps.Normalize(run, 0.14f, 0.85f);
        return run;
    }

    static double StartSpeed(double t, double catchAt, double rest)
    {
        if (t < catchAt) return 0;
        double u = t - catchAt;
        const double peak = 2.2;
        if (u < 0.15) return rest * (0.45 + 0.55 * u / 0.15);                 // catch: from cranking up to rest
        if (u < 0.45) { double k = (u - 0.15) / 0.3; return rest * (1 + (peak - 1) * k * k * (3 - 2 * k)); } // blip
        return rest * (1 + (peak - 1) * Math.Exp(-(u - 0.45) / 0.28));       // falls back to rest
    }

    /// <summary>Electric starter: a solenoid clack, a motor whine that sags on each compression, the cranking thumps.</summary>
    static float[] Starter(double seconds, ulong seed)
    {
        var rnd = new SoundRandom(seed);
        int n = SampleOps.Frames(seconds);
        var s = new float[n];
        const double compressionsPerSecond = 8.5;
        double phase = 0;
        var gearBand = Biquad.BandPass(3100f, 6f);
        var body = Biquad.LowPass(5000f);
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)Rate;
            double c = t * compressionsPerSecond;
            double within = c - Math.Floor(c);
            // Load peaks just before each top dead centre, then the crank is thrown on.
            double load = Math.Pow(Math.Max(0, Math.Sin(Math.PI * within)), 6);
            double hz = (150 + 230 * (1 - Math.Exp(-t / 0.07))) * (1 - 0.18 * load);
            phase += hz / Rate;
            float p = (float)(2 * Math.PI * phase);
            float whine = 0;
            for (int k = 1; k <= 6; k++) whine += MathF.Sin(k * p) / k;
            whine += 0.35f * MathF.Sin(9 * p);   // pinion teeth
            float env = (float)Math.Min(1, t / 0.03) * (float)Math.Min(1, (seconds - t) / 0.1);
            float grind = gearBand.Process(rnd.NextSigned()) * (0.6f + 0.4f * (float)load);
            s[i] = body.Process(env * (0.12f * whine * (0.8f + 0.4f * (float)load) + 0.25f * grind));
            // Compression thump at each top dead centre.
            double sinceTdc = within * (1 / compressionsPerSecond);
            if (c >= 1) s[i] += env * 0.22f * (float)(Math.Sin(2 * Math.PI * 55 * sinceTdc) * Math.Exp(-sinceTdc / 0.025));
        }
        // Solenoid: a short hard clack as the key turns.
        for (int k = 0; k < Rate / 50 && k < n; k++)
            s[k] += 0.5f * MathF.Exp(-k / (Rate * 0.003f)) * (MathF.Sin(2 * MathF.PI * 1300 * k / Rate) + 0.5f * rnd.NextSigned());
        return s;
    }
}

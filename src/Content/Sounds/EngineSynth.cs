namespace Content.Sounds;

/// <summary>
/// Builds engine sounds from firing pulses: each firing sends a sharp pressure pulse (with a little
/// combustion noise) down a resonant pipe and through a muffler; valve ticks and intake rush are added
/// beside it. Loops place every pulse modulo the loop and filter the loop as if it had always been
/// playing, so the end runs into the start without a seam.
/// </summary>
internal static class EngineSynth
{
    const int Rate = SampleOps.Rate;

    /// <summary>A loop of whole engine cycles at a steady speed (cycles per second of the four-stroke cycle).</summary>
    public static float[] Loop(EngineTone tone, int cycleFrames, int cycles, ulong seed)
    {
        int n = cycleFrames * cycles;
        double hz = (double)Rate / cycleFrames;
        return Render(tone, n, _ => hz, seed, loop: true);
    }

    /// <summary>A one-shot whose engine speed follows <paramref name="cycleHzAt"/> (seconds to cycles per second; 0 = not firing).</summary>
    public static float[] Run(EngineTone tone, double seconds, Func<double, double> cycleHzAt, ulong seed) =>
        Render(tone, SampleOps.Frames(seconds), cycleHzAt, seed, loop: false);

    static float[] Render(EngineTone tone, int n, Func<double, double> cycleHzAt, ulong seed, bool loop)
    {
        var rnd = new SoundRandom(seed);
        var exhaust = new float[n];
        var mech = new float[n];
        var intake = new float[n];

        // Walk the crank: the phase counts cycles; pulses go where it passes a firing offset.
        var offsets = tone.FiringOffsets;
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            double hz = cycleHzAt(i / (double)Rate);
            if (hz <= 0) continue;
            // A loop's phase comes straight from the frame number, so the last cycle closes exactly on the first.
            double next = loop ? (i + 1) * hz / Rate : phase + hz / Rate;
            double period = Rate / hz;
            for (long c = (long)Math.Floor(phase); c <= (long)Math.Floor(next); c++)
            {
                foreach (var off in offsets)
                {
                    double at = c + off;
                    if (at < phase || at >= next) continue;
                    double t = i + (at - phase) / (next - phase);
                    t += tone.TimingJitter * period * rnd.NextSigned();
                    float strength = 1f + tone.StrengthJitter * rnd.NextSigned();
                    if (rnd.Next01() < tone.WeakFiringChance) strength *= 0.2f + 0.3f * rnd.Next01();
                    Pulse(exhaust, t, period, strength, tone, ref rnd, loop);
                }
                // Four valve events a cycle, each a tiny metallic tick.
                for (int v = 0; v < 4; v++)
                {
                    double at = c + 0.1 + v * 0.23;
                    if (at < phase || at >= next) continue;
                    double t = i + (at - phase) / (next - phase);
                    Tick(mech, t, tone.ValveTick * (0.7f + 0.6f * rnd.Next01()), ref rnd, loop);
                }
            }
            // Intake strokes: each cylinder draws in half a cycle before it fires.
            float swell = 0f;
            foreach (var off in offsets)
            {
                double u = next - off + 0.5;
                double frac = u - Math.Floor(u);
                if (frac < 0.25) swell += MathF.Sin((float)(frac / 0.25 * Math.PI));
            }
            intake[i] = tone.IntakeLevel * (0.25f + swell) * rnd.NextSigned();
            phase = next;
        }

        var exhaustChain = new ExhaustChain(tone);
        var mechChain = new MechanicalChain(tone);
        if (loop)
        {
            SampleOps.FilterLooped(exhaust, exhaustChain.Process);
            SampleOps.FilterLooped(mech, mechChain.ProcessTicks);
            SampleOps.FilterLooped(intake, mechChain.ProcessIntake);
        }
        else
        {
            SampleOps.FilterLooped(exhaust, exhaustChain.Process, 0);
            SampleOps.FilterLooped(mech, mechChain.ProcessTicks, 0);
            SampleOps.FilterLooped(intake, mechChain.ProcessIntake, 0);
        }
        for (int i = 0; i < n; i++) exhaust[i] += mech[i] + intake[i];
        SampleOps.Normalize(exhaust, tone.RmsLevel);
        return exhaust;
    }

    static void Pulse(float[] dst, double start, double period, float strength, EngineTone tone, ref SoundRandom rnd, bool loop)
    {
        double ta = Math.Max(1.0, tone.Attack * period), td = Math.Max(2.0, tone.Decay * period);
        double tn = tone.CombustionNoiseSeconds * Rate, tc = tone.CrackSeconds * Rate;
        int length = (int)(td * 7 + ta * 4);
        int first = (int)Math.Ceiling(start);
        for (int k = 0; k < length; k++)
        {
            int idx = first + k;
            if (loop) idx = ((idx % dst.Length) + dst.Length) % dst.Length;
            else if (idx < 0 || idx >= dst.Length) continue;
            double x = first + k - start;
            float shape = (float)((1 - Math.Exp(-x / ta)) * Math.Exp(-x / td) + tone.Crack * Math.Exp(-x / tc));
            float noise = tone.CombustionNoise * rnd.NextSigned() * (float)Math.Exp(-x / tn);
            dst[idx] += strength * (shape + noise);
        }
    }

    static void Tick(float[] dst, double start, float level, ref SoundRandom rnd, bool loop)
    {
        int length = Rate / 500;   // 2 ms
        int first = (int)Math.Ceiling(start);
        for (int k = 0; k < length; k++)
        {
            int idx = first + k;
            if (loop) idx %= dst.Length;
            else if (idx >= dst.Length) break;
            dst[idx] += level * rnd.NextSigned() * MathF.Exp(-k / (Rate * 0.0004f));
        }
    }

    /// <summary>Header pipe (a comb with an inverted, damped reflection), resonances, muffler and a DC guard.</summary>
    sealed class ExhaustChain
    {
        readonly float[] delay;
        int pos;
        float feedback, damp, dampState;
        readonly Biquad[] bands;
        readonly float[] gains;
        Biquad howl;
        readonly float howlGain;
        Biquad muffler1, muffler2, dcGuard;

        public ExhaustChain(EngineTone tone)
        {
            delay = new float[Math.Max(1, (int)(tone.PipeSeconds * Rate))];
            feedback = tone.PipeFeedback;
            damp = 1f - MathF.Exp(-2f * MathF.PI * tone.PipeDampingHz / Rate);
            bands = new Biquad[tone.Resonances.Length];
            gains = new float[tone.Resonances.Length];
            for (int i = 0; i < bands.Length; i++)
            {
                bands[i] = Biquad.BandPass(tone.Resonances[i].Hz, tone.Resonances[i].Q);
                gains[i] = tone.Resonances[i].Gain;
            }
            howlGain = tone.Howl.Gain;
            howl = howlGain > 0 ? Biquad.BandPass(tone.Howl.Hz, tone.Howl.Q) : default;
            muffler1 = Biquad.LowPass(tone.MufflerHz, 0.54f);
            muffler2 = Biquad.LowPass(tone.MufflerHz, 1.31f);
            dcGuard = Biquad.HighPass(28f);
        }

        public float Process(float x)
        {
            float reflected = delay[pos];
            dampState += damp * (reflected - dampState);
            float y = x + feedback * dampState;
            delay[pos] = y;
            if (++pos == delay.Length) pos = 0;

            float z = y;
            for (int i = 0; i < bands.Length; i++) z += gains[i] * bands[i].Process(y);
            if (howlGain > 0) z += howlGain * howl.Process(y);
            z = muffler2.Process(muffler1.Process(z));
            return dcGuard.Process(z);
        }
    }

    /// <summary>Valve ticks come off the engine as a bright click; intake rush through its own band.</summary>
    sealed class MechanicalChain
    {
        Biquad tickBand, intakeBand, intakeTop;
        readonly float intakeGain;

        public MechanicalChain(EngineTone tone)
        {
            tickBand = Biquad.BandPass(4200f, 1.5f);
            intakeBand = Biquad.BandPass(tone.IntakeBand.Hz, tone.IntakeBand.Q);
            intakeTop = Biquad.LowPass(tone.IntakeBand.Hz * 2.5f);
            intakeGain = tone.IntakeBand.Gain;
        }

        public float ProcessTicks(float x) => tickBand.Process(x);
        public float ProcessIntake(float x) => intakeGain * intakeTop.Process(intakeBand.Process(x));
    }
}

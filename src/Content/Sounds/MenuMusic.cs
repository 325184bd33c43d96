using Engine.Audio;

namespace Content.Sounds;

/// <summary>
/// The menu's music: an eight-bar loop at 112 beats a minute in A minor (Am, F, C, G twice): a plucked bass, a
/// soft pad, a sixteenth-note arpeggio and a light drum kit. Notes that ring past the end carry on at the start,
/// so the loop has no seam.
/// </summary>
public static class MenuMusic
{
    public const float Bpm = 112f;
    public const int Bars = 8;
    const int Rate = SampleOps.Rate;

    // Held weakly: the menu scene keeps the loop while it is up, and once the player rides off the 3 MiB of
    // samples go with the scene instead of staying for the rest of the run. Coming back makes it again.
    static readonly WeakReference<AudioClip?> made = new(null);
    static Task<AudioClip>? making;
    static readonly Lock gate = new();

    /// <summary>The loop, made now if no one holds it.</summary>
    public static AudioClip Loop => Prepare().GetAwaiter().GetResult();

    /// <summary>
    /// Starts making the loop on a worker thread (it takes a while), so the menu's first frame does not wait for it.
    /// The caller keeps the task for as long as it plays the loop.
    /// </summary>
    public static Task<AudioClip> Prepare()
    {
        lock (gate)
        {
            if (made.TryGetTarget(out var clip)) return Task.FromResult(clip);
            if (making != null) return making;
            var task = Task.Run(() => new AudioClip("menu music", Build()));
            making = task;
            task.ContinueWith(t =>
            {
                lock (gate)
                {
                    if (t.IsCompletedSuccessfully) made.SetTarget(t.Result);
                    making = null;
                }
            }, TaskContinuationOptions.ExecuteSynchronously);
            return task;
        }
    }

    public static float LoopSeconds => Bars * 4 * 60f / Bpm;

    // Root (MIDI) and triad of each bar's chord.
    static readonly int[] Roots = [45, 41, 48, 43];
    static readonly int[][] Triads = [[57, 60, 64], [53, 57, 60], [55, 60, 64], [55, 59, 62]];

    public static float[] Build()
    {
        float beat = 60f / Bpm;
        int n = SampleOps.Frames(LoopSeconds);
        var s = new float[n];
        var rnd = new SoundRandom(112);
        for (int bar = 0; bar < Bars; bar++)
        {
            int chord = bar % 4;
            float barStart = bar * 4 * beat;
            for (int e = 0; e < 8; e++)
            {
                // The bass: eighths on the root, the octave on the off-beats of the second half.
                int note = Roots[chord] - 12 + (e % 2 == 1 && e >= 4 ? 12 : 0);
                Note(s, barStart + e * beat / 2f, beat * 0.45f, Hz(note), 0.34f, Pluck.Bass);
            }
            foreach (int note in Triads[chord]) Note(s, barStart, beat * 4f, Hz(note), 0.07f, Pluck.Pad);
            for (int k = 0; k < 16; k++)
            {
                if (bar < 2 && k % 2 == 1) continue; // the first two bars ease in at eighths
                var triad = Triads[chord];
                int note = triad[(k * 3 / 2) % 3] + 12 * (k % 8 >= 4 ? 1 : 0);
                Note(s, barStart + k * beat / 4f, beat * 0.22f, Hz(note), 0.085f, Pluck.Arp);
            }
            for (int b = 0; b < 4; b++)
            {
                float t = barStart + b * beat;
                if (b % 2 == 0) Kick(s, t);
                else Snare(s, t, ref rnd);
                Hat(s, t, ref rnd, 0.05f);
                Hat(s, t + beat / 2f, ref rnd, 0.035f);
            }
        }
        var low = Biquad.HighPass(35f);
        SampleOps.FilterLooped(s, x => low.Process(x));
        SampleOps.Normalize(s, 0.14f, 0.8f);
        return s;
    }

    enum Pluck { Bass, Pad, Arp }

    static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    static void Note(float[] s, float start, float length, float hz, float level, Pluck kind)
    {
        int from = (int)(start * Rate);
        float release = kind == Pluck.Pad ? 0.6f : 0.08f;
        int frames = (int)((length + release) * Rate);
        for (int i = 0; i < frames; i++)
        {
            float t = i / (float)Rate;
            float env = kind switch
            {
                Pluck.Pad => MathF.Min(1f, t / 0.35f) * (t < length ? 1f : MathF.Exp(-(t - length) / 0.25f)),
                Pluck.Bass => MathF.Min(1f, t / 0.004f) * MathF.Exp(-t / 0.16f) * (t < length ? 1f : MathF.Exp(-(t - length) / 0.02f)),
                _ => MathF.Min(1f, t / 0.002f) * MathF.Exp(-t / 0.09f),
            };
            float p = 2f * MathF.PI * hz * t;
            float v = kind switch
            {
                // A few saw harmonics, darker as the note decays.
                Pluck.Bass => MathF.Sin(p) + 0.5f * MathF.Sin(2 * p) * env + 0.25f * MathF.Sin(3 * p) * env,
                Pluck.Pad => MathF.Sin(p) + 0.6f * MathF.Sin(p * 1.004f) + 0.25f * MathF.Sin(2.002f * p),
                _ => MathF.Sin(p) + 0.3f * MathF.Sin(3 * p) + 0.12f * MathF.Sin(5 * p),
            };
            s[(from + i) % s.Length] += v * env * level;
        }
    }

    static void Kick(float[] s, float start)
    {
        int from = (int)(start * Rate), frames = (int)(0.3f * Rate);
        double phase = 0;
        for (int i = 0; i < frames; i++)
        {
            float t = i / (float)Rate;
            phase += (45f + 110f * MathF.Exp(-t / 0.03f)) / Rate;
            s[(from + i) % s.Length] += MathF.Sin((float)(2 * Math.PI * phase)) * MathF.Exp(-t / 0.12f) * 0.6f;
        }
    }

    static void Snare(float[] s, float start, ref SoundRandom rnd)
    {
        int from = (int)(start * Rate), frames = (int)(0.22f * Rate);
        var band = Biquad.BandPass(1900f, 0.8f);
        for (int i = 0; i < frames; i++)
        {
            float t = i / (float)Rate;
            float body = MathF.Sin(2f * MathF.PI * 190f * t) * MathF.Exp(-t / 0.04f) * 0.3f;
            float noise = band.Process(rnd.NextSigned()) * MathF.Exp(-t / 0.07f) * 0.55f;
            s[(from + i) % s.Length] += body + noise;
        }
    }

    static void Hat(float[] s, float start, ref SoundRandom rnd, float level)
    {
        int from = (int)(start * Rate), frames = (int)(0.05f * Rate);
        var high = Biquad.HighPass(7000f);
        for (int i = 0; i < frames; i++)
        {
            float t = i / (float)Rate;
            s[(from + i) % s.Length] += high.Process(rnd.NextSigned()) * MathF.Exp(-t / 0.012f) * level * 3f;
        }
    }
}

using Content.Sounds;

namespace Content.Stunt.Music;

/// <summary>Oscillator shapes of the synth's instruments.</summary>
internal enum Wave { Sine, Triangle, Square, Saw }

/// <summary>One instrument: a wave, its envelope (seconds), a low-pass that closes as the note decays, and a detuned twin.</summary>
internal readonly record struct Instrument(Wave Wave, float Attack, float Decay, float Sustain, float Release,
    float Cutoff = 8000f, float CutoffDecay = 0f, float Detune = 0f, float Vibrato = 0f);

/// <summary>
/// A small loop composer: notes, chords and drum hits placed on a beat grid and rendered additively into one mono
/// buffer that wraps around, so the loop's end flows into its start. Only the time a note sounds costs anything.
/// </summary>
internal sealed class MusicSynth
{
    public const int Rate = 24000;

    readonly float[] buffer;
    readonly double secondsPerBeat;
    SoundRandom noise = new(913);

    public int Beats { get; }

    public MusicSynth(double bpm, int bars, int beatsPerBar = 4)
    {
        secondsPerBeat = 60.0 / bpm;
        Beats = bars * beatsPerBar;
        buffer = new float[(int)Math.Round(Beats * secondsPerBeat * Rate)];
    }

    public static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    int FrameAt(double beat) => (int)Math.Round(beat * secondsPerBeat * Rate);

    /// <summary>A note of <paramref name="beats"/> length (the release rings on after it).</summary>
    public void Note(in Instrument ins, double beat, double beats, int midi, float gain)
    {
        int heldFrames = (int)(beats * secondsPerBeat * Rate);
        var key = (ins, midi, heldFrames);
        // Loops repeat their notes: each sound is rendered once and mixed in wherever it plays.
        if (!notes.TryGetValue(key, out var sound)) notes[key] = sound = Render(ins, midi, heldFrames);
        Mix(sound, FrameAt(beat), gain);
    }

    readonly Dictionary<(Instrument, int, int), float[]> notes = new();

    void Mix(float[] sound, int start, float gain)
    {
        int n = buffer.Length;
        int i = start % n;
        if (i < 0) i += n;
        for (int k = 0; k < sound.Length; k++)
        {
            buffer[i] += sound[k] * gain;
            if (++i == n) i = 0;
        }
    }

    static float[] Render(in Instrument ins, int midi, int heldFrames)
    {
        float dt = 1f / Rate;
        int releaseFrames = Math.Max(1, (int)(ins.Release * Rate));
        int attackFrames = Math.Max(1, (int)(ins.Attack * Rate));
        float decayStep = MathF.Exp(-dt / MathF.Max(ins.Decay, 0.001f));
        float cutoffStep = ins.CutoffDecay > 0f ? MathF.Exp(-dt * 16f / ins.CutoffDecay) : 1f;
        float step = Hz(midi) * dt, step2 = step * (1f + ins.Detune);
        float phase = 0f, phase2 = 0.31f, lp = 0f, decayed = 1f, level = 0f, releaseFrom = 0f;
        float cutoffSpan = ins.Cutoff - 200f, a = 0f;
        bool twin = ins.Detune != 0f, vibrato = ins.Vibrato != 0f;
        int total = heldFrames + releaseFrames;
        var output = new float[total];
        for (int k = 0; k < total; k++)
        {
            // The envelope and the filter move by factors per sample: no exponentials in the loop.
            if (k < heldFrames)
            {
                if (k < attackFrames) level = (k + 1) / (float)attackFrames;
                else { decayed *= decayStep; level = ins.Sustain + (1f - ins.Sustain) * decayed; }
                releaseFrom = level;
            }
            else level = releaseFrom * (1f - (k - heldFrames) / (float)releaseFrames);
            if ((k & 15) == 0)
            {
                float cutoff = 200f + cutoffSpan;
                cutoffSpan *= cutoffStep;
                a = 1f - MathF.Exp(-2f * MathF.PI * cutoff * dt * 1f);
            }
            float st = step;
            if (vibrato) st *= 1f + ins.Vibrato * MathF.Sin(2f * MathF.PI * 5.5f * k * dt);
            float v = Osc(ins.Wave, phase, st);
            phase += st;
            if (phase >= 1f) phase -= 1f;
            if (twin)
            {
                v = 0.5f * (v + Osc(ins.Wave, phase2, step2));
                phase2 += step2;
                if (phase2 >= 1f) phase2 -= 1f;
            }
            lp += a * (v - lp);
            output[k] = lp * level;
        }
        return output;
    }

    public void Chord(in Instrument ins, double beat, double beats, ReadOnlySpan<int> notes, float gain)
    {
        foreach (var n in notes) Note(ins, beat, beats, n, gain / MathF.Sqrt(notes.Length));
    }

    // Band-limited edges (polyBLEP) keep the square and saw from aliasing at the low sample rate.
    static float Osc(Wave w, float p, float step)
    {
        switch (w)
        {
            case Wave.Sine: return MathF.Sin(2f * MathF.PI * p);
            case Wave.Triangle: return 1f - 4f * MathF.Abs(p - 0.5f);
            case Wave.Saw: return 2f * p - 1f - Blep(p, step);
            default:
            {
                float s = p < 0.5f ? 1f : -1f;
                s += Blep(p, step);
                float q = p + 0.5f;
                if (q >= 1f) q -= 1f;
                return s - Blep(q, step);
            }
        }
    }

    static float Blep(float t, float dt)
    {
        if (t < dt) { t /= dt; return t + t - t * t - 1f; }
        if (t > 1f - dt) { t = (t - 1f) / dt; return t * t + t + t + 1f; }
        return 0f;
    }

    /// <summary>A kick: a sine falling from 150 Hz with a click at its start.</summary>
    public void Kick(double beat, float gain)
    {
        if (kick == null)
        {
            kick = new float[(int)(0.32f * Rate)];
            double phase = 0;
            for (int k = 0; k < kick.Length; k++)
            {
                float t = k / (float)Rate;
                float hz = 48f + 110f * MathF.Exp(-t / 0.035f);
                phase += hz / Rate;
                float env = MathF.Exp(-t / 0.11f) * MathF.Min(1f, t / 0.002f);
                kick[k] = env * MathF.Sin(2f * MathF.PI * (float)phase);
            }
        }
        Mix(kick, FrameAt(beat), gain);
    }

    float[]? kick;
    // A few takes of each noisy hit, used in turn, so repeated hits do not sound copied.
    const int Takes = 4;
    readonly float[]?[] snares = new float[Takes][], closedHats = new float[Takes][], openHats = new float[Takes][];
    int snareTake, hatTake;

    /// <summary>A snare: a short tone under a burst of band-limited noise.</summary>
    public void Snare(double beat, float gain)
    {
        int take = snareTake++ % Takes;
        var sound = snares[take];
        if (sound == null)
        {
            snares[take] = sound = new float[(int)(0.22f * Rate)];
            var band = Biquad.BandPass(2200f, 0.8f, Rate);
            for (int k = 0; k < sound.Length; k++)
            {
                float t = k / (float)Rate;
                float tone = 0.5f * MathF.Sin(2f * MathF.PI * 190f * t) * MathF.Exp(-t / 0.04f);
                float hiss = band.Process(noise.NextSigned()) * 1.6f * MathF.Exp(-t / 0.07f);
                sound[k] = (tone + hiss) * MathF.Min(1f, t / 0.001f);
            }
        }
        Mix(sound, FrameAt(beat), gain);
    }

    /// <summary>A hi-hat: high noise, closed (short) or open.</summary>
    public void Hat(double beat, float gain, bool open = false)
    {
        var takes = open ? openHats : closedHats;
        int take = hatTake++ % Takes;
        var sound = takes[take];
        if (sound == null)
        {
            float decay = open ? 0.12f : 0.03f;
            takes[take] = sound = new float[(int)(decay * 5f * Rate)];
            var high = Biquad.HighPass(7000f, 0.7f, Rate);
            for (int k = 0; k < sound.Length; k++)
                sound[k] = high.Process(noise.NextSigned()) * MathF.Exp(-k / (float)Rate / decay);
        }
        Mix(sound, FrameAt(beat), gain);
    }

    /// <summary>The finished loop, scaled to a listening level and soft-clipped.</summary>
    public float[] Finish(float rms = 0.16f)
    {
        SampleOps.Normalize(buffer, rms, 0.98f);
        for (int i = 0; i < buffer.Length; i++) buffer[i] = MathF.Tanh(buffer[i] * 1.1f) / MathF.Tanh(1.1f);
        return buffer;
    }

    public int Length => buffer.Length;
}

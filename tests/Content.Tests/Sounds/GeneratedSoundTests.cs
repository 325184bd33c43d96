/*
 * Measures the generated sound clips as plain sample arrays, without playing them. Clip maps a
 * test name to the library's clip, and the helpers reduce its samples to loudness, brightness or
 * the strength of one frequency. The tests use these to check format and level, repeatable
 * generation, smooth loop seams and the pitch of the engine loop.
 */
using Content.Sounds;
using Engine.Audio;

namespace Content.Tests.Sounds;

public class GeneratedSoundTests
{
    public static TheoryData<string> Names => new()
    {
        "engine start", "engine idle", "engine loop", "engine high revs", "gear change", "tyre skid", "click", "coin",
    };

    static AudioClip Clip(string name) => name switch
    {
        "engine start" => SoundLibrary.EngineStart,
        "engine idle" => SoundLibrary.EngineIdle,
        "engine loop" => SoundLibrary.EngineLoop,
        "engine high revs" => SoundLibrary.HighRevsLoop,
        "gear change" => SoundLibrary.GearChange,
        "tyre skid" => SoundLibrary.TyreSkid,
        "click" => SoundLibrary.UiClick,
        "coin" => SoundLibrary.CoinPickup,
        _ => throw new ArgumentException(name),
    };

    /// <summary>
    /// Root mean square, summed in double so that long clips lose little precision. An empty span
    /// would give NaN.
    /// </summary>
    static float Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (var v in s) sum += v * v;
        return (float)Math.Sqrt(sum / s.Length);
    }

    /// <summary>How much of the sound changes from sample to sample: higher is brighter.</summary>
    static float Brightness(ReadOnlySpan<float> s)
    {
        // Dividing by the signal's own energy cancels loudness: samples alternating between 1 and
        // -1 give 2, and a constant signal gives 0.
        double d = 0, e = 0;
        for (int i = 1; i < s.Length; i++) { d += (s[i] - s[i - 1]) * (s[i] - s[i - 1]); e += s[i] * s[i]; }
        return (float)Math.Sqrt(d / e);
    }

    /// <summary>
    /// Correlates the samples with a cosine and a sine at hz and combines both, so the phase of the
    /// tone does not matter. A pure tone of amplitude 1 gives about 0.5 over whole cycles.
    /// </summary>
    static double Level(ReadOnlySpan<float> s, double hz)
    {
        double w = 2 * Math.PI * hz / AudioMixer.SampleRate, re = 0, im = 0;
        for (int i = 0; i < s.Length; i++) { re += s[i] * Math.Cos(w * i); im += s[i] * Math.Sin(w * i); }
        return Math.Sqrt(re * re + im * im) / s.Length;
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_sound_is_a_mono_48_kHz_clip_that_is_audible_and_never_clips(string name)
    {
        var c = Clip(name);
        Assert.Equal(name, c.Name);
        Assert.Equal(1, c.Channels);
        Assert.Equal(48000, c.SampleRate);
        Assert.InRange(c.Length, 0.03f, 3.5f);
        float peak = 0;
        foreach (var v in c.Samples) { Assert.True(float.IsFinite(v)); peak = MathF.Max(peak, MathF.Abs(v)); }
        Assert.InRange(peak, 0.2f, 0.95f);
        Assert.InRange(Rms(c.Samples), 0.05f, 0.3f);
        // Asking again must return the same object, so the library builds a clip once and keeps
        // it.
        Assert.Same(c, Clip(name));
    }

    [Fact]
    public void The_generators_make_the_same_samples_every_time()
    {
        // The direct call builds new samples to compare with those the library holds, so any
        // randomness in a generator has to repeat exactly.
        Assert.Equal(EngineSounds.BaseLoop(), SoundLibrary.EngineLoop.Samples.ToArray());
        Assert.Equal(EngineSounds.Start(), SoundLibrary.EngineStart.Samples.ToArray());
        Assert.Equal(TyreSkidSound.Build(), SoundLibrary.TyreSkid.Samples.ToArray());
    }

    [Theory]
    [InlineData("engine loop")]
    [InlineData("engine high revs")]
    [InlineData("tyre skid")]
    public void Loops_run_from_their_end_into_their_start_without_a_jump(string name)
    {
        var s = Clip(name).Samples;
        var steps = new float[s.Length - 1];
        for (int i = 1; i < s.Length; i++) steps[i - 1] = MathF.Abs(s[i] - s[i - 1]);
        Array.Sort(steps);
        // The step from the last sample back to the first is what is heard when the loop repeats.
        // It may be no larger than the step that 95% of the clip's own steps stay within.
        float seam = MathF.Abs(s[0] - s[^1]);
        Assert.True(seam <= steps[(int)(steps.Length * 0.95)], $"seam {seam} against a 95th-percentile step of {steps[(int)(steps.Length * 0.95)]}");
    }

    [Fact]
    public void The_base_loop_is_an_engine_at_rest_firing_at_about_48_Hz_and_high_revs_is_brighter()
    {
        var s = SoundLibrary.EngineLoop.Samples;
        // Whole engine cycles of 1/24 s: the loop is strongly alike with itself one cycle later.
        double same = 0, energy = 0;
        // The index wraps at the end, as playback of a loop does. Divided by the energy, the sum
        // is 1 for a perfect repeat and near 0 for unrelated sound.
        for (int i = 0; i < s.Length; i++) { same += s[i] * s[(i + EngineSounds.BaseCycleFrames) % s.Length]; energy += s[i] * s[i]; }
        Assert.True(same / energy > 0.5, $"one-cycle correlation {same / energy:0.00}");

        // Its strongest firing harmonics are the low ones, where a big twin at rest sounds.
        int strongest = 0;
        double best = 0;
        for (int k = 1; k <= 40; k++)
        {
            double a = Level(s, 24.0 * k);
            if (a > best) { best = a; strongest = k; }
        }
        // Harmonics are multiples of 24 Hz, so the range admits the second to the sixth, 48 to 144
        // Hz.
        Assert.InRange(24 * strongest, 40, 160);
        // 36 Hz lies midway between the harmonics at 24 and 48, where a steadily repeating cycle
        // leaves little energy.
        Assert.True(Level(s, 48) > 10 * Level(s, 36), "48 Hz firing should stand far above the space between harmonics");

        Assert.True(Brightness(SoundLibrary.HighRevsLoop.Samples) > 1.8f * Brightness(s));
    }
}

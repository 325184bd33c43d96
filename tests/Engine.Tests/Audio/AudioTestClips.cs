using Engine.Audio;

namespace Engine.Tests.Audio;

/// <summary>Small clips whose output is easy to predict.</summary>
static class AudioTestClips
{
    /// <summary>A sine with a whole number of cycles, so it loops without a seam.</summary>
    public static AudioClip Sine(float hz, int cycles, float amplitude = 0.5f)
    {
        int frames = (int)Math.Round(cycles * AudioMixer.SampleRate / hz);
        var s = new float[frames];
        for (int i = 0; i < frames; i++) s[i] = amplitude * MathF.Sin(2 * MathF.PI * cycles * i / frames);
        return new AudioClip($"sine {hz}", s);
    }

    /// <summary>A constant level: the mixer's output is that level times the gains.</summary>
    public static AudioClip Level(float value, int frames)
    {
        var s = new float[frames];
        Array.Fill(s, value);
        return new AudioClip($"level {value}", s);
    }

    /// <summary>Upward zero crossings of the left channel.</summary>
    public static int RisingCrossings(ReadOnlySpan<float> stereo)
    {
        int n = 0;
        for (int i = 2; i < stereo.Length; i += 2)
            if (stereo[i - 2] < 0f && stereo[i] >= 0f) n++;
        return n;
    }

    public static float Peak(ReadOnlySpan<float> samples)
    {
        float p = 0f;
        foreach (var v in samples) p = MathF.Max(p, MathF.Abs(v));
        return p;
    }

    public static float[] Render(AudioMixer mixer, int frames)
    {
        var buf = new float[frames * 2];
        mixer.Render(buf);
        return buf;
    }
}

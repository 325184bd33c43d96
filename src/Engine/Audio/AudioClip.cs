namespace Engine.Audio;

/// <summary>A sound made from code: float samples (mono, or interleaved stereo) at a sample rate, 48 kHz by default.</summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 48000;

    internal readonly float[] samples;

    public string Name { get; }
    public int SampleRate { get; }
    /// <summary>1 (mono) or 2 (interleaved stereo).</summary>
    public int Channels { get; }
    /// <summary>Sample frames (one value per channel each).</summary>
    public int FrameCount { get; }
    /// <summary>Length in seconds.</summary>
    public float Length => FrameCount / (float)SampleRate;
    /// <summary>The samples as given (interleaved when stereo).</summary>
    public ReadOnlySpan<float> Samples => samples;

    /// <summary>Takes the array as it is; the clip does not copy it, so do not change it afterwards.</summary>
    public AudioClip(string name, float[] samples, int channels = 1, int sampleRate = DefaultSampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), channels, "a clip is mono or stereo");
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "the sample rate must be positive");
        if (samples.Length % channels != 0) throw new ArgumentException("a stereo clip needs an even number of samples", nameof(samples));
        Name = name;
        this.samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
        FrameCount = samples.Length / channels;
    }

    public override string ToString() => $"{Name} ({Length:0.###} s, {(Channels == 1 ? "mono" : "stereo")})";
}

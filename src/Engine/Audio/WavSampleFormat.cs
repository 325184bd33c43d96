namespace Engine.Audio;

/// <summary>How a recording stores its samples.</summary>
public enum WavSampleFormat
{
    /// <summary>16-bit integers (plays everywhere).</summary>
    Pcm16,
    /// <summary>32-bit floats, exactly what the mixer made.</summary>
    Float32,
}

using Engine.Core;

namespace Engine.Audio;

// The sound device side: the ring the main thread fills ahead and the device thread drains.
public sealed partial class AudioMixer
{
    /// <summary>About a third of a second of stereo; the lookahead uses a small part of it.</summary>
    const int RingSamples = 16384 * Channels;

    readonly AudioRingBuffer ring = new(RingSamples);
    volatile bool deviceActive;
    long underrunFrames;
    bool noDeviceLogged;
    float lookahead = 0.06f;

    /// <summary>Seconds of sound kept ready ahead of the device (0.01 .. 0.3).</summary>
    public float Lookahead
    {
        get => lookahead;
        set => lookahead = Math.Clamp(value, 0.01f, 0.3f);
    }

    int LookaheadSamples => Math.Min(ring.Capacity, (int)(lookahead * SampleRate) * Channels);

    /// <summary>A device is reading <see cref="ReadForDevice"/>.</summary>
    public bool DeviceActive => deviceActive;

    /// <summary>Frames the device asked for while the ring was empty (heard as silence).</summary>
    public long UnderrunFrames => Interlocked.Read(ref underrunFrames);

    /// <summary>The host opened a 48 kHz stereo float stream that will call <see cref="ReadForDevice"/>.</summary>
    public void DeviceStarted()
    {
        deviceActive = true;
        DebugLog.Log($"Sound: {SampleRate} Hz stereo, {lookahead * 1000f:0} ms ahead");
    }

    /// <summary>The host closed the stream; the mixer goes back to keeping time by the frames.</summary>
    public void DeviceStopped() => deviceActive = false;

    /// <summary>There is no sound device: the game runs silently. Logged once.</summary>
    public void DeviceUnavailable(string reason)
    {
        deviceActive = false;
        if (noDeviceLogged) return;
        noDeviceLogged = true;
        DebugLog.Warning($"No sound device ({reason}): the game runs without sound");
    }

    /// <summary>
    /// Device thread: fills <paramref name="interleaved"/> (stereo float) from the ring, silence for what is
    /// missing. No locks, no allocation; safe beside the main thread's frame. Returns the frames that had sound.
    /// </summary>
    public int ReadForDevice(Span<float> interleaved)
    {
        int n = ring.Read(interleaved);
        if (n < interleaved.Length)
        {
            interleaved[n..].Clear();
            Interlocked.Add(ref underrunFrames, (interleaved.Length - n) / Channels);
        }
        return n / Channels;
    }
}

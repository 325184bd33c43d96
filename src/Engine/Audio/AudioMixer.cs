using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Audio;

/// <summary>
/// Mixes every playing source into interleaved stereo float at 48 kHz: pitch by resampling with linear
/// interpolation, volume, distance from the listener, looping and one-shots. Each frame (after the per-frame
/// handlers) it renders the sound that frame needs: with a device, enough to keep a short lookahead in the ring
/// the device reads; without one, the frame's real time, so sources still play out and a recording keeps pace.
/// Everything but <see cref="ReadForDevice"/> runs on the main thread.
/// </summary>
public sealed partial class AudioMixer : IEngineSystem
{
    public const int SampleRate = 48000;
    public const int Channels = 2;
    /// <summary>Frames mixed at a time by the per-frame pump.</summary>
    const int BlockFrames = 1024;
    /// <summary>Above this the read position would leap through whole clips; nothing musical lies there.</summary>
    const float MaxPitch = 16f;

    readonly List<AudioSource> sources = new(64);
    readonly float[] block = new float[BlockFrames * Channels];
    double pendingFrames;
    float listenerVolume = 1f;

    /// <summary>The global volume, 0..1 (see <see cref="AudioListener.Volume"/>).</summary>
    public float ListenerVolume
    {
        get => listenerVolume;
        set => listenerVolume = value >= 0f ? MathF.Min(value, 1f) : 0f;
    }

    /// <summary>Where spatial sources are heard from; null follows the main camera (see <see cref="AudioListener.Position"/>).</summary>
    public Vector3? ListenerPosition { get; set; }

    // The set position, else the main camera's. The registry is only looked up: creating a system here would
    // change the engine's system list while it runs this one's frame handler.
    bool TryGetEar(out Vector3 ear)
    {
        if (ListenerPosition is { } set)
        {
            ear = set;
            return true;
        }
        var camera = Runtime.Current.GetSystem<CameraRegistry>() != null ? Camera.Main : null;
        ear = camera != null ? camera.Transform.Position : default;
        return camera != null;
    }

    /// <summary>While set the output is silence and no source moves on (see <see cref="AudioListener.Pause"/>).</summary>
    public bool ListenerPaused { get; set; }

    /// <summary>Sources with a clip or a one-shot in progress (paused ones included).</summary>
    public int PlayingSourceCount => sources.Count;

    internal void Register(AudioSource s)
    {
        if (s.registered) return;
        s.registered = true;
        sources.Add(s);
    }

    /// <summary>
    /// Mixes straight into <paramref name="interleaved"/> (left, right, left, ...), moving every source on by
    /// that much sound; a recording in progress gets the same samples. For tests and tools.
    /// </summary>
    public void Render(Span<float> interleaved)
    {
        if ((interleaved.Length & 1) != 0) throw new ArgumentException("interleaved stereo needs an even length", nameof(interleaved));
        Produce(interleaved);
    }

    /// <summary>Up to this level the mix passes unchanged; above it peaks are rounded off towards <see cref="Ceiling"/>.</summary>
    const float LimitKnee = 0.8f;
    /// <summary>The loudest sample the mix ever holds: 1 dB under full scale, so nothing clips on the way to the device.</summary>
    public const float Ceiling = 0.89f;
    /// <summary>The gain the desktop plays at: two rigs idling side by side sum to about twice full scale.</summary>
    public const float DesktopHeadroom = 0.5f;

    float masterGain = 1f;

    /// <summary>Scales the whole mix before the limiter (headroom for many loud sources at once), 0..1.</summary>
    public float MasterGain
    {
        get => masterGain;
        set => masterGain = Math.Clamp(value, 0f, 1f);
    }

    // Mixes, limits to -1..1 and hands the block to the recorder.
    void Produce(Span<float> dst, bool unheard = false)
    {
        int frames = dst.Length / Channels;
        if (!unheard) dst.Clear();
        if (frames > 0 && !ListenerPaused && !Runtime.Current.Paused) MixSources(dst, frames, unheard);
        if (unheard) return;
        for (int i = 0; i < dst.Length; i++)
        {
            float v = dst[i];
            if (v > LimitKnee || v < -LimitKnee) dst[i] = SoftLimit(v);
        }
        Record(dst);
    }

    // Several loud sounds at once (engine, skid, one-shots) round off instead of clipping hard.
    static float SoftLimit(float v)
    {
        float a = MathF.Abs(v);
        float y = LimitKnee + (Ceiling - LimitKnee) * MathF.Tanh((a - LimitKnee) / (Ceiling - LimitKnee));
        return v < 0f ? -y : y;
    }

    void MixSources(Span<float> dst, int frames, bool unheard)
    {
        float listener = listenerVolume * masterGain;
        bool heard = TryGetEar(out var ear);
        for (int i = 0; i < sources.Count; i++)
        {
            var s = sources[i];
            if (s.IsDestroyed || s.Paused) continue;
            float gain = s.Mute ? 0f : s.Volume * listener;
            // Once a block, so a moving source or listener ramps like any other volume change.
            if (s.Spatial && heard && gain > 0f) gain *= s.DistanceGain(Vector3.Distance(s.Transform.Position, ear));
            float pitch = s.Pitch;
            // Negative and broken pitches (NaN from a division by zero upstream) stall the source.
            double speed = pitch > 0f ? Math.Min(pitch, MaxPitch) : 0.0;
            if (s.main.Active)
                s.main.Mix(dst, frames, speed * s.main.Clip!.SampleRate / SampleRate, gain, s.Loop, unheard);
            var shots = s.oneShots;
            if (shots == null || s.activeOneShots == 0) continue;
            for (int k = 0; k < shots.Length; k++)
            {
                ref var v = ref shots[k];
                if (!v.Active) continue;
                if (!v.Mix(dst, frames, speed * v.Clip!.SampleRate / SampleRate, gain * v.VolumeScale, false, unheard))
                    s.activeOneShots--;
            }
        }
        // Sources with nothing left to play leave the list; Play puts them back.
        int w = 0;
        for (int i = 0; i < sources.Count; i++)
        {
            var s = sources[i];
            if (s.IsDestroyed || (!s.main.Active && s.activeOneShots == 0)) { s.registered = false; continue; }
            sources[w++] = s;
        }
        if (w < sources.Count) sources.RemoveRange(w, sources.Count - w);
    }

    /// <summary>The frame's sound: topped-up lookahead with a device, the frame's real time without.</summary>
    void IEngineSystem.LateFrame()
    {
        int frames;
        if (deviceActive)
        {
            frames = (LookaheadSamples - ring.Count) / Channels;
        }
        else
        {
            pendingFrames += (double)Time.UnscaledDeltaTime * SampleRate;
            frames = (int)pendingFrames;
            pendingFrames -= frames;
        }
        // With no device and no recording nobody hears the mix: the sources only move on.
        bool unheard = !deviceActive && recorder == null;
        while (frames > 0)
        {
            int n = Math.Min(frames, BlockFrames);
            var span = block.AsSpan(0, n * Channels);
            Produce(span, unheard);
            if (deviceActive) ring.Write(span);
            frames -= n;
        }
    }

    void IEngineSystem.ComponentRemoved(Component c)
    {
        if (c is AudioSource s && s.registered)
        {
            s.registered = false;
            sources.Remove(s);
        }
    }

    void IEngineSystem.Shutdown() => StopRecording();
}

using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// Plays a clip on its object and any number of one-shots beside it, heard the same everywhere unless it is
/// <see cref="Spatial"/>. The first source of an object is the one <c>GetComponent&lt;AudioSource&gt;()</c> finds.
/// </summary>
public sealed class AudioSource : Component
{
    /// <summary>One-shots that can sound at once on one source; a further one replaces the oldest.</summary>
    public const int MaxOneShots = 8;

    AudioClip? clip;
    bool loop;
    bool playOnStart;
    float pitch = 1f;
    float volume = 1f;
    bool mute;
    bool spatial;
    float minDistance = 2f;
    float maxDistance = 60f;

    [NonSerialized] internal AudioVoice main;
    [NonSerialized] internal AudioVoice[]? oneShots;
    [NonSerialized] internal int activeOneShots;
    [NonSerialized] bool paused;
    [NonSerialized] internal bool registered;
    [NonSerialized] long serial;

    /// <summary>The clip that <see cref="Play"/> plays. Changing it stops the one playing.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value)) return;
            clip = value;
            main.Active = false;
        }
    }

    public bool Loop { get => loop; set => loop = value; }

    /// <summary>Plays the clip whenever the source becomes enabled on an active object (off by default).</summary>
    public bool PlayOnStart { get => playOnStart; set => playOnStart = value; }

    /// <summary>Playback speed, 1 as recorded; it raises the tone with the speed. 0 or below is silent and stands still.</summary>
    public float Pitch { get => pitch; set => pitch = value; }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = value >= 0f ? MathF.Min(value, 1f) : 0f; // NaN reads as 0
    }

    /// <summary>Silent, but playing on.</summary>
    public bool Mute { get => mute; set => mute = value; }

    /// <summary>
    /// Fades with the distance from the listener (<see cref="AudioListener.Position"/>, else the main camera).
    /// Off by default, so menus and interface sounds are heard the same everywhere.
    /// </summary>
    public bool Spatial { get => spatial; set => spatial = value; }

    /// <summary>Metres from the listener within which a spatial source plays at full volume (at least 0.01).</summary>
    public float MinDistance
    {
        get => minDistance;
        set => minDistance = value > 0.01f ? value : 0.01f; // NaN reads as the least
    }

    /// <summary>Metres from the listener beyond which a spatial source is silent.</summary>
    public float MaxDistance
    {
        get => maxDistance;
        set => maxDistance = value >= 0f ? value : 0f;
    }

    /// <summary>
    /// The share of the volume heard <paramref name="distance"/> metres away: 1 within the min distance, then
    /// min / distance as a sound falls off in the open, eased to silence at the max distance.
    /// </summary>
    public float DistanceGain(float distance)
    {
        float min = minDistance, max = maxDistance;
        // A broken position (NaN) is heard as if near rather than poisoning the mix.
        if (!(distance > min)) return 1f;
        if (!(distance < max)) return 0f;
        float t = (distance - min) / (max - min);
        return min / distance * (1f - t * t);
    }

    /// <summary>The clip or a one-shot is sounding (a paused source is not playing).</summary>
    public bool IsPlaying => !paused && (main.Active || activeOneShots > 0);

    /// <summary>Seconds into the clip.</summary>
    public float Time
    {
        get => main.Clip == null ? 0f : (float)(main.Position / main.Clip.SampleRate);
        set
        {
            if (main.Clip == null) return;
            double frames = Math.Clamp((double)value, 0.0, main.Clip.Length) * main.Clip.SampleRate;
            main.Position = Math.Min(frames, Math.Max(0, main.Clip.FrameCount - 1));
        }
    }

    /// <summary>Plays the clip from its start (again, if it is playing).</summary>
    public void Play()
    {
        if (clip == null) return;
        if (!IsActiveAndEnabled)
        {
            DebugLog.Warning($"Can not play a disabled audio source ({this})");
            return;
        }
        paused = false;
        main.Start(clip, 1f, ++serial);
        if (main.Active) Runtime.Current.System<AudioMixer>().Register(this);
    }

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        main.Active = false;
        paused = false;
        if (oneShots != null)
            for (int i = 0; i < oneShots.Length; i++) oneShots[i].Active = false;
        activeOneShots = 0;
    }

    public void Pause() => paused = true;

    public void UnPause() => paused = false;

    /// <summary>Plays a clip once beside the source's own, at the source's pitch and volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot == null)
        {
            DebugLog.Warning($"PlayOneShot was called with no clip ({this})");
            return;
        }
        if (!IsActiveAndEnabled)
        {
            DebugLog.Warning($"Can not play a disabled audio source ({this})");
            return;
        }
        if (oneShot.FrameCount == 0) return;
        oneShots ??= new AudioVoice[MaxOneShots];
        int slot = -1;
        for (int i = 0; i < oneShots.Length; i++)
        {
            if (!oneShots[i].Active) { slot = i; break; }
            if (slot < 0 || oneShots[i].Serial < oneShots[slot].Serial) slot = i;
        }
        if (!oneShots[slot].Active) activeOneShots++;
        oneShots[slot].Start(oneShot, volumeScale >= 0f ? volumeScale : 0f, ++serial);
        Runtime.Current.System<AudioMixer>().Register(this);
    }

    internal bool Paused => paused;

    /// <summary>One-shots of this clip still sounding (tests and tools).</summary>
    public int OneShotsPlaying(AudioClip clip)
    {
        int n = 0;
        if (oneShots != null)
            foreach (var v in oneShots) if (v.Active && ReferenceEquals(v.Clip, clip)) n++;
        return n;
    }

    /// <summary>The clip itself (not a one-shot) is under way: started and not stopped or ended; it may be paused.</summary>
    public bool ClipPlaying => main.Active;

    protected override void OnEnable()
    {
        if (playOnStart && clip != null) Play();
    }

    protected override void OnDisable() => Stop();
}

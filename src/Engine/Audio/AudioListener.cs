using System.Numerics;
using Engine.Core;

namespace Engine.Audio;

/// <summary>The global listener: where spatial sources are heard from, one volume and one pause switch over every sound.</summary>
public static class AudioListener
{
    /// <summary>
    /// Where spatial sources are heard from; null (the default) follows the main camera. A set position keeps its
    /// value across scene loads. With neither, spatial sources play at full volume.
    /// </summary>
    public static Vector3? Position
    {
        get => Runtime.Current.System<AudioMixer>().ListenerPosition;
        set => Runtime.Current.System<AudioMixer>().ListenerPosition = value;
    }

    /// <summary>0..1; scales everything the mixer plays. It keeps its value across scene loads.</summary>
    public static float Volume
    {
        get => Runtime.Current.System<AudioMixer>().ListenerVolume;
        set => Runtime.Current.System<AudioMixer>().ListenerVolume = value;
    }

    /// <summary>While true nothing is heard and no source moves on.</summary>
    public static bool Pause
    {
        get => Runtime.Current.System<AudioMixer>().ListenerPaused;
        set => Runtime.Current.System<AudioMixer>().ListenerPaused = value;
    }
}

using Engine.Core;

namespace Engine.Audio;

/// <summary>The global listener: one volume and one pause switch over every sound of the running engine.</summary>
public static class AudioListener
{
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

using Engine.Audio;
using Engine.Core;

namespace Game.Shell;

/// <summary>
/// In the menu the listener follows the sound switch at once (0.8 on, silent off), as the play scenes' listener
/// setter does when they load; without it, sound switched back on in the menu after a silent ride stays silent.
/// The interface's sound effects follow the effects volume.
/// </summary>
public sealed class MenuListener : Component
{
    public ONandOFFSound? Switch;
    /// <summary>Sources of sound effects (the button clicks) and their volume at full effects volume.</summary>
    public AudioSource[] Effects = [];
    public float EffectsLevel = 0.8f;

    protected override void OnUpdate()
    {
        if (Switch != null)
        {
            if (Switch.SoundINT == 0) AudioListener.Volume = SoundBikes.OnVolume;
            else if (Switch.SoundINT == 1) AudioListener.Volume = 0f;
        }
        float v = EffectsLevel * GameSettings.EffectsVolume;
        for (int i = 0; i < Effects.Length; i++) Effects[i].Volume = v;
    }
}

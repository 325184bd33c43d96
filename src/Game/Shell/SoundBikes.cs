using Engine.Audio;
using Engine.Core;
using Game.Progress;

namespace Game.Shell;

/// <summary>Applies the saved sound switch to the global listener volume: 0.8 with sound on, silent with it off.</summary>
public sealed class SoundBikes : Component
{
    public int SoundINT;

    public const float OnVolume = 0.8f;

    protected override void OnStart() => SoundINT = SavedKeys.SoundInt.Read();

    protected override void OnUpdate()
    {
        if (SoundINT == 0) AudioListener.Volume = OnVolume * GameSettings.EffectsVolume;
        else if (SoundINT == 1) AudioListener.Volume = 0f;
    }
}

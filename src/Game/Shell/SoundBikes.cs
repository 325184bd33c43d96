using Engine.Audio;
using Engine.Core;
using Game.Progress;

namespace Game.Shell;

/// <summary>Applies the saved sound switch to the global listener volume: 0.8 with sound on, silent with it off.</summary>
public sealed class SoundBikes : Component
{
    public int SoundINT;

    public const float OnVolume = 0.8f;
    internal const string Choices = "0 (sound on) and 1 (off)";

    protected override void OnStart() => SoundINT = SavedKeys.SoundInt.ReadChoice(2, Choices);

    protected override void OnUpdate()
    {
        if (SoundINT == 0) AudioListener.Volume = OnVolume * GameSettings.EffectsVolume;
        else if (SoundINT == 1) AudioListener.Volume = 0f;
    }
}

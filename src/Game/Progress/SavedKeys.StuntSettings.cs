namespace Game.Progress;

// The stunt mode's own settings: music, interface sounds and vibration, each on (1) until switched off.
public static partial class SavedKeys
{
    public static readonly IntKey StuntMusicOn = new("stuntMusicOn", 1);
    public static readonly IntKey StuntSoundOn = new("stuntSoundOn", 1);
    public static readonly IntKey StuntHapticsOn = new("stuntHapticsOn", 1);
}

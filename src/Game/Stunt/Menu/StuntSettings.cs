using Engine.Input;
using Engine.UI;
using Game.Progress;
using Game.Stunt.Services;

namespace Game.Stunt.Menu;

/// <summary>The stunt menu's settings: language, music, interface sounds and vibration, each shown on its button.</summary>
public sealed class StuntSettings : Engine.Core.Component
{
    public Label? MusicState;
    public Label? SoundState;
    public Label? HapticsState;

    protected override void OnStart() => Apply();

    protected override void OnUpdate()
    {
        // The state words follow the language like every other label.
        Show(MusicState, SavedKeys.StuntMusicOn);
        Show(SoundState, SavedKeys.StuntSoundOn);
        Show(HapticsState, SavedKeys.StuntHapticsOn);
    }

    static void Show(Label? label, IntKey key)
    {
        if (label != null) label.Text = LocalizationManager.GetInstance.Text(key.Read() != 0 ? "settings_on" : "settings_off");
    }

    public void ToggleMusic() => Flip(SavedKeys.StuntMusicOn);
    public void ToggleSound() => Flip(SavedKeys.StuntSoundOn);

    public void ToggleHaptics()
    {
        Flip(SavedKeys.StuntHapticsOn);
        if (SavedKeys.StuntHapticsOn.Read() != 0) Brumm.Instance?.AddHaptic(HapticKind.MediumImpact);
    }

    public void TestVibration() => Brumm.Instance?.TestPatternHaptic();

    static void Flip(IntKey key)
    {
        key.Write(key.Read() != 0 ? 0 : 1);
        Apply();
        AudioManager.Instance?.Click();
    }

    /// <summary>Puts the stored settings into effect.</summary>
    public static void Apply()
    {
        AudioManager.Instance?.ApplySettings();
        Haptics.Enabled = SavedKeys.StuntHapticsOn.Read() != 0;
    }
}

/*
 * Checks that the stunt settings panel stores its music, sound and haptics switches, applies them
 * and shows their state. The constructor builds a small scene for each test: an audio manager with
 * four sources and a panel with three labels, then one frame so the components can start. Tests
 * flip switches through the Toggle methods, run a frame, and read the results from the labels, the
 * mute flags, Haptics and the saved keys. Audio, haptics and preferences are static state, so the
 * constructor sets them before building the scene.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Engine.Storage;
using Engine.UI;
using Game.Progress;
using Game.Stunt.Menu;
using Game.Stunt.Services;

namespace Game.Tests.Stunt;

public sealed class StuntSettingsTests : IDisposable
{
    readonly Runtime rt = Runtime.Reset();
    readonly AudioManager audio;
    readonly StuntSettings settings;

    public StuntSettingsTests()
    {
        PreferenceStore.Current = new PreferenceStore(null);
        AudioManager.Instance = null;
        Brumm.Instance = null;
        Haptics.Enabled = true;
        var sounds = new SceneObject("AudioManager");
        // Each call adds a separate source to the same object, so the mute flags can be checked
        // independently.
        AudioSource Source() => (AudioSource)sounds.AddComponent(new AudioSource());
        audio = (AudioManager)sounds.AddComponent(new AudioManager
        {
            PanelClick = Source(), CoinSound = Source(), MenuBackgroundSound = Source(), GameMusic = Source(),
        });
        var panel = new SceneObject("SettingsPanel");
        Label State(string name) => (Label)new SceneObject(name, panel.Transform).AddComponent(new Label());
        settings = (StuntSettings)panel.AddComponent(new StuntSettings { MusicState = State("Music"), SoundState = State("Sound"), HapticsState = State("Haptics") });
        rt.Frame(1 / 60f);
    }

    public void Dispose()
    {
        AudioManager.Instance = null;
        Haptics.Enabled = true;
        Runtime.Reset();
    }

    /// <summary>
    /// Looked up through localization on each read, so the label checks do not depend on the
    /// wording of one language.
    /// </summary>
    static string Off => LocalizationManager.GetInstance.Text("settings_off");
    static string On => LocalizationManager.GetInstance.Text("settings_on");

    [Fact]
    public void Each_switch_is_stored_mutes_only_its_own_sounds_and_says_so_on_its_button()
    {
        // Nothing has been toggled yet, so this pins the default: all three switches start on.
        Assert.Equal((On, On, On), (settings.MusicState!.Text, settings.SoundState!.Text, settings.HapticsState!.Text));

        settings.ToggleMusic();
        rt.Frame(1 / 60f);
        // The music switch is saved as a number: 0 here for off, and 1 after the second toggle
        // below.
        Assert.Equal(0, SavedKeys.StuntMusicOn.Read());
        Assert.True(audio.MenuBackgroundSound!.Mute && audio.GameMusic!.Mute);
        Assert.False(audio.PanelClick!.Mute || audio.CoinSound!.Mute);
        Assert.Equal((Off, On), (settings.MusicState.Text, settings.SoundState.Text));

        settings.ToggleSound();
        rt.Frame(1 / 60f);
        Assert.True(audio.PanelClick.Mute && audio.CoinSound.Mute);
        Assert.Equal(Off, settings.SoundState.Text);

        settings.ToggleHaptics();
        rt.Frame(1 / 60f);
        Assert.False(Haptics.Enabled);
        Assert.Equal(Off, settings.HapticsState.Text);

        settings.ToggleMusic();
        rt.Frame(1 / 60f);
        Assert.Equal(1, SavedKeys.StuntMusicOn.Read());
        Assert.False(audio.MenuBackgroundSound.Mute || audio.GameMusic.Mute);
    }

    [Fact]
    public void A_later_visit_starts_with_what_was_switched_off_before()
    {
        settings.ToggleMusic();
        settings.ToggleHaptics();
        // Set back to true so that the final haptics check cannot pass on a value left over from
        // ToggleHaptics.
        Haptics.Enabled = true;
        AudioManager.Instance = null;
        var again = new SceneObject("AudioManager");
        var music = (AudioSource)again.AddComponent(new AudioSource());
        var fresh = (AudioManager)again.AddComponent(new AudioManager { GameMusic = music });
        // This panel gets no labels, so the saved state must be applied without any text to
        // update.
        new SceneObject("SettingsPanel").AddComponent(new StuntSettings());
        rt.Frame(1 / 60f);
        Assert.True(fresh.GameMusic!.Mute);
        Assert.False(Haptics.Enabled);
    }
}

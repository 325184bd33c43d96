/*
 * Checks that language and sound choices take effect, reach the store and are picked up by the
 * next scene. The menu components MagicLanguages and ONandOFFSound change their own state at once
 * and store it 0.1 s later, or on leaving the scene if that comes sooner; MagicLanguages1 and
 * SoundBikes apply the stored values during play. SettingsActions serves both situations. In the
 * store, 0 means English or sound on, and 1 means Spanish or sound off.
 */
using Engine.Audio;
using Engine.Core;
using Game.Progress;
using Game.Shell;
using Game.Tests.Progress;

namespace Game.Tests.Shell;

public class LanguageAndSoundTests
{
    /// <summary>
    /// Puts an English and a Spanish text at the same index of the two arrays; the shared index is
    /// what makes them a pair.
    /// </summary>
    static (SceneObject en, SceneObject es) Pair(MagicLanguages menu, int slot)
    {
        var en = new SceneObject("TextING" + slot);
        var es = new SceneObject("TextESP" + slot);
        menu.TextING[slot] = en;
        menu.TextESP[slot] = es;
        return (en, es);
    }

    [Fact]
    public void Spanish_chosen_in_the_menu_is_kept_by_the_menu_and_seen_in_the_play_scene()
    {
        var rt = ProgressFixture.Fresh();
        // These variables are assigned inside the scene builders, which run again on each load.
        // After the second load of the menu they refer to the new objects, so the last checks
        // really look at a rebuilt menu.
        MagicLanguages? menu = null;
        SceneObject? panel = null, es = null;
        rt.Scenes.Register("Menu", () =>
        {
            menu = new SceneObject("Languages").AddComponent<MagicLanguages>();
            panel = new SceneObject("PanelInitial");
            menu.PanelInitial = panel;
            (_, es) = Pair(menu, 7);
        });
        SceneObject? playEn = null, playEs = null, onlyEnglish = null;
        rt.Scenes.Register("Courses", () =>
        {
            var play = new SceneObject("Texts").AddComponent<MagicLanguages1>();
            play.TextING[3] = playEn = new SceneObject("TextING3");
            play.TextESP[3] = playEs = new SceneObject("TextESP3");
            // This slot gets no Spanish partner, so in Spanish it has to go dark with nothing
            // shown in its place.
            play.TextING[MagicLanguages1.EnglishOnly] = onlyEnglish = new SceneObject("TextING137");
        });

        rt.Scenes.LoadNow("Menu");
        rt.Frames(1);
        Assert.True(panel!.ActiveSelf); // a fresh install asks for the language
        menu!.español();
        // Three frames stay inside the 0.1 s delay: the texts have switched but the store is still
        // empty. The four frames further down carry the time past it.
        rt.Frames(3);
        Assert.False(panel.ActiveSelf);
        Assert.True(es!.ActiveSelf);
        Assert.False(SavedKeys.LanguageInt.Exists); // stored 0.1 s after the choice
        rt.Frames(4);
        Assert.Equal(1, SavedKeys.LanguageInt.Read());
        Assert.Equal(1, SavedKeys.First.Read());

        // The play scene has no link to the menu's objects; the stored value is what tells it to
        // show Spanish.
        rt.Scenes.LoadNow("Courses");
        rt.Frames(1);
        Assert.True(playEs!.ActiveSelf);
        Assert.False(playEn!.ActiveSelf);
        Assert.False(onlyEnglish!.ActiveSelf);

        rt.Scenes.LoadNow("Menu");
        rt.Frames(1);
        // This is a new menu object, so its 1 comes from the store, and the stored First value
        // keeps the language panel closed.
        Assert.Equal(1, menu.langaugeINT);
        Assert.False(panel.ActiveSelf);
        Assert.True(es.ActiveSelf);
    }

    [Fact]
    public void A_stored_language_other_than_0_or_1_leaves_the_texts_as_placed()
    {
        // Capture starts before the component exists, so a warning from its first frame is not
        // missed.
        using var log = DebugLog.Capture();
        var rt = ProgressFixture.Fresh();
        SavedKeys.LanguageInt.Write(5);
        var play = new SceneObject("Texts").AddComponent<MagicLanguages1>();
        var en = play.TextING[0] = new SceneObject("TextING");
        var es = play.TextESP[0] = new SceneObject("TextESP");
        rt.Frames(2);
        // Both texts stay visible because neither language is applied, and two frames produce a
        // single warning.
        Assert.True(en.ActiveSelf && es.ActiveSelf);
        Assert.Single(log.Lines, l => l == "Warning: Saved langaugeINT is 5, not one of 0 (English) and 1 (Spanish): it changes nothing");
    }

    [Fact]
    public void Sound_switched_off_and_Spanish_chosen_just_before_leaving_the_menu_are_kept()
    {
        var rt = ProgressFixture.Fresh();
        rt.Scenes.Register("Menu", () =>
        {
            var sound = (ONandOFFSound)new SceneObject("Sound").AddComponent(new ONandOFFSound { SoundObject = new SceneObject("Music") });
            sound.YES = new SceneObject("YES");
            sound.NO = new SceneObject("NO");
            new SceneObject("Languages").AddComponent<MagicLanguages>();
        });
        rt.Scenes.Register("Courses", () => new SceneObject("Listener").AddComponent<SoundBikes>());
        rt.Scenes.LoadNow("Menu");
        rt.Frames(1);
        var menu = SceneObject.FindComponent<ONandOFFSound>()!;
        Assert.True(menu.YES!.ActiveSelf);
        // Both choices are made in the same frame, so each has its delayed save pending when the
        // scene is left.
        menu.OFF();
        SceneObject.FindComponent<MagicLanguages>()!.español();
        rt.Frames(2); // well inside 0.1 s
        Assert.False(menu.SoundObject!.ActiveSelf);
        rt.Scenes.LoadNow("Courses");
        // No frame has run since the load, so leaving the menu itself must have written the
        // pending values.
        Assert.Equal(1, SavedKeys.SoundInt.Read());
        Assert.Equal((1, 1), (SavedKeys.LanguageInt.Read(), SavedKeys.First.Read()));
        // The listener in the new scene needs one frame to read the stored 1 and mute.
        rt.Frames(1);
        Assert.Equal(0f, AudioListener.Volume);
    }

    [Fact]
    public void A_fresh_install_plays_sound_at_0_8_and_an_odd_stored_value_changes_nothing()
    {
        var rt = ProgressFixture.Fresh();
        new SceneObject("Listener").AddComponent<SoundBikes>();
        rt.Frames(1);
        Assert.Equal(0.8f, AudioListener.Volume, 3);

        using var log = DebugLog.Capture();
        rt = ProgressFixture.Fresh();
        SavedKeys.SoundInt.Write(3);
        // 0.3 is neither the muted 0 nor the normal 0.8, so applying either sound state would
        // show.
        AudioListener.Volume = 0.3f;
        var yes = new SceneObject("YES");
        var no = new SceneObject("NO");
        no.SetActive(false);
        new SceneObject("Sound").AddComponent(new ONandOFFSound { YES = yes, NO = no });
        new SceneObject("Listener").AddComponent<SoundBikes>();
        rt.Frames(2);
        Assert.Equal(0.3f, AudioListener.Volume, 3);
        Assert.True(yes.ActiveSelf);
        Assert.False(no.ActiveSelf);
        // Two components read the value and each warns once, although two frames have run.
        Assert.Equal(2, log.Lines.Count(l => l.StartsWith("Warning: Saved SoundINT is 3", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_click_plays_the_sound_and_sends_state_notice_5()
    {
        var rt = ProgressFixture.Fresh();
        var source = new SceneObject("ClickAudio").AddComponent<AudioSource>();
        // The samples are all silent, which is enough here: the check is whether the source plays,
        // not what is heard.
        var click = (ClickSound)new SceneObject("Button").AddComponent(new ClickSound { fuente = source, clip = new AudioClip("click", new float[4800]) });
        rt.Frames(1);
        click.Reproducir();
        Assert.True(source.IsPlaying);
        Assert.Equal(5, Engine.App.ChannelService.LastStateNotice);
    }

    [Fact]
    public void The_settings_switch_sound_and_language_at_once_in_a_ride_and_through_the_menus_switches_in_the_menu()
    {
        var rt = ProgressFixture.Fresh();
        var play = new SceneObject("Texts").AddComponent<MagicLanguages1>();
        var en = play.TextING[0] = new SceneObject("TextING");
        var es = play.TextESP[0] = new SceneObject("TextESP");
        new SceneObject("Listener").AddComponent<SoundBikes>();
        rt.Frames(1);
        // Without the menu's switches in the scene, SettingsActions writes straight to the store,
        // so both values can be read before the next frame.
        SettingsActions.SetLanguage(TextPairSwitch.Spanish);
        SettingsActions.SetSound(false);
        Assert.Equal((1, 1), (SavedKeys.LanguageInt.Read(), SavedKeys.SoundInt.Read()));
        // The texts and the listener follow the stored change on the next frame, without a reload.
        rt.Frames(1);
        Assert.True(es.ActiveSelf && !en.ActiveSelf);
        Assert.Equal(0f, AudioListener.Volume);
        Assert.Equal((1, 1), (SettingsActions.Language, SettingsActions.Sound));

        rt = ProgressFixture.Fresh();
        var menu = (ONandOFFSound)new SceneObject("Sound").AddComponent(new ONandOFFSound());
        var languages = new SceneObject("Languages").AddComponent<MagicLanguages>();
        rt.Frames(1);
        // With the menu's switches present the calls go through them: their fields change at once,
        // while the store waits for their delay.
        SettingsActions.SetSound(false);
        SettingsActions.SetLanguage(TextPairSwitch.Spanish);
        Assert.Equal((1, 1), (menu.SoundINT, languages.langaugeINT));
        Assert.False(SavedKeys.SoundInt.Exists || SavedKeys.LanguageInt.Exists); // the menu's switches store 0.1 s later
        rt.Frames(8);
        Assert.Equal((1, 1), (SavedKeys.SoundInt.Read(), SavedKeys.LanguageInt.Read()));
    }
}

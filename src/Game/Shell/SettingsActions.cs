using Engine.Core;
using Game.Progress;

namespace Game.Shell;

/// <summary>
/// The sound switch and the language as a settings screen changes them, in whichever scene it is open: through
/// the menu's switches where the scene has them (their delayed saves), else stored at once and handed to the
/// scene's listener setter and text switcher, so the change shows without a reload.
/// </summary>
public static class SettingsActions
{
    /// <summary>0 sound on, 1 off.</summary>
    public static int Sound
    {
        get
        {
            var menu = SceneObject.FindComponent<ONandOFFSound>();
            if (menu != null) return menu.SoundINT;
            var play = SceneObject.FindComponent<SoundBikes>();
            return play != null ? play.SoundINT : SavedKeys.SoundInt.Read();
        }
    }

    public static void SetSound(bool on)
    {
        var menu = SceneObject.FindComponent<ONandOFFSound>();
        if (menu != null)
        {
            if (on) menu.ON(); else menu.OFF();
            return;
        }
        SavedKeys.SoundInt.Write(on ? 0 : 1);
        foreach (var play in SceneObject.FindComponents<SoundBikes>()) play.SoundINT = on ? 0 : 1;
    }

    /// <summary>0 English, 1 Spanish.</summary>
    public static int Language
    {
        get
        {
            var texts = SceneObject.FindComponent<TextPairSwitch>();
            return texts != null ? texts.langaugeINT : SavedKeys.LanguageInt.Read();
        }
    }

    public static void SetLanguage(int language)
    {
        var menu = SceneObject.FindComponent<MagicLanguages>();
        if (menu != null)
        {
            if (language == TextPairSwitch.Spanish) menu.español(); else menu.ingles();
            return;
        }
        SavedKeys.LanguageInt.Write(language);
        foreach (var texts in SceneObject.FindComponents<TextPairSwitch>()) texts.langaugeINT = language;
        foreach (var label in SceneObject.FindComponents<BilingualLabel>()) label.Follow(language);
    }
}

using Engine.Core;

namespace Game.Shell;

/// <summary>
/// Shows one text of each English/Spanish pair: the English objects for language 0, the Spanish ones for 1; any
/// other value leaves every text as it is. Pair k is (TextING[k], TextESP[k]); slot 0 is the unnumbered pair.
/// </summary>
public abstract class TextPairSwitch : Component
{
    /// <summary>0 English, 1 Spanish.</summary>
    public int langaugeINT;

    public const int English = 0, Spanish = 1;
    protected const string LanguageChoices = "0 (English) and 1 (Spanish)";

    protected static void Switch(int language, SceneObject?[] english, SceneObject?[] spanish)
    {
        if (language != English && language != Spanish) return;
        bool en = language == English;
        for (int i = 0; i < english.Length; i++) english[i]?.SetActive(en);
        for (int i = 0; i < spanish.Length; i++) spanish[i]?.SetActive(!en);
    }
}

using Engine.Core;
using Game.Progress;

namespace Game.Shell;

/// <summary>
/// The menu's language chooser and switcher over 52 text pairs, with the first-run language panel. The choice is
/// kept: each menu load starts in the stored language, and the panel shows until a language has been chosen.
/// </summary>
public sealed class MagicLanguages : TextPairSwitch
{
    public const int Pairs = 52;

    public float FloatSave;
    public int StartSave;
    /// <summary>1 once the language choice has been made.</summary>
    public int first;
    public SceneObject? PanelInitial;
    /// <summary>TextING, TextING1 .. TextING51 (slot k holds TextING k).</summary>
    public SceneObject?[] TextING = new SceneObject?[Pairs];
    /// <summary>TextESP, TextESP1 .. TextESP51.</summary>
    public SceneObject?[] TextESP = new SceneObject?[Pairs];

    readonly DelayedSave save;

    public MagicLanguages() { save = new DelayedSave(Store); }

    protected override void OnStart()
    {
        langaugeINT = SavedKeys.LanguageInt.ReadChoice(2, LanguageChoices);
        first = SavedKeys.First.Read();
    }

    protected override void OnUpdate()
    {
        StartSave = save.Pending ? 1 : 0;
        FloatSave = save.Elapsed;
        Switch(langaugeINT, TextING, TextESP);
        if (first == 0) PanelInitial?.SetActive(true);
        else if (first == 1) PanelInitial?.SetActive(false);
    }

    public void ingles() => Choose(English);

    public void español() => Choose(Spanish);

    void Choose(int language)
    {
        langaugeINT = language;
        first = 1;
        StartSave = 1;
        save.Request();
    }

    void Store()
    {
        SavedKeys.LanguageInt.Write(langaugeINT);
        SavedKeys.First.Write(first);
    }
}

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
    public const float SaveDelay = 0.1f;

    public float FloatSave;
    public int StartSave;
    /// <summary>1 once the language choice has been made.</summary>
    public int first;
    public SceneObject? PanelInitial;
    /// <summary>TextING, TextING1 .. TextING51 (slot k holds TextING k).</summary>
    public SceneObject?[] TextING = new SceneObject?[Pairs];
    /// <summary>TextESP, TextESP1 .. TextESP51.</summary>
    public SceneObject?[] TextESP = new SceneObject?[Pairs];

    protected override void OnStart()
    {
        langaugeINT = SavedKeys.LanguageInt.Read();
        first = SavedKeys.First.Read();
    }

    protected override void OnUpdate()
    {
        if (StartSave == 1)
        {
            FloatSave += Time.DeltaTime;
            if (FloatSave >= SaveDelay) Store();
        }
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
    }

    // A choice still waiting when the menu goes, the app pauses or quits is stored then.
    protected override void OnDestroyed() => Flush();
    protected override void OnPause() => Flush();
    protected override void OnQuit() => Flush();

    void Flush()
    {
        if (StartSave == 1) Store();
    }

    void Store()
    {
        SavedKeys.LanguageInt.Write(langaugeINT);
        SavedKeys.First.Write(first);
        FloatSave = 0f;
        StartSave = 0;
    }
}

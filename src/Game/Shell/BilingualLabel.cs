using Engine.Core;
using Engine.UI;
using Game.Progress;

namespace Game.Shell;

/// <summary>
/// A label with its English and Spanish text in one object, following the scene's language switcher (else the
/// stored language). The settings and pause screens use it where a text pair of objects would be too many.
/// </summary>
public sealed class BilingualLabel : Component
{
    public Label? Target;
    public string English = "";
    public string Spanish = "";

    [NonSerialized] TextPairSwitch? source;
    [NonSerialized] int stored;

    protected override void OnStart()
    {
        Target ??= GetComponent<Label>();
        stored = SavedKeys.LanguageInt.Read();
        source = SceneObject.FindComponent<TextPairSwitch>();
        Apply();
    }

    protected override void OnUpdate() => Apply();

    /// <summary>Follows a language chosen where the scene has no switcher.</summary>
    public void Follow(int language) => stored = language;

    void Apply()
    {
        if (Target == null) return;
        int language = source != null && !source.IsDestroyed ? source.langaugeINT : stored;
        if (language == TextPairSwitch.English) Target.Text = English;
        else if (language == TextPairSwitch.Spanish) Target.Text = Spanish;
    }
}

using Engine.Core;
using Game.Progress;

namespace Game.Shell;

/// <summary>
/// The language switcher of the play scenes: the stored language, read when the scene loads, over 140 English and
/// 139 Spanish texts (English text 137 has no Spanish twin: slot 137 of <see cref="TextESP"/> stays empty).
/// </summary>
public sealed class MagicLanguages1 : TextPairSwitch
{
    public const int Pairs = 140;
    /// <summary>The English text with no Spanish counterpart.</summary>
    public const int EnglishOnly = 137;

    public SceneObject?[] TextING = new SceneObject?[Pairs];
    public SceneObject?[] TextESP = new SceneObject?[Pairs];

    protected override void OnStart() => langaugeINT = SavedKeys.LanguageInt.ReadChoice(2, LanguageChoices);

    protected override void OnUpdate() => Switch(langaugeINT, TextING, TextESP);
}

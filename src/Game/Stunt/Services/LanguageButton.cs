namespace Game.Stunt.Services;

/// <summary>The language button: toggles the stunt mode between Chinese and English.</summary>
public sealed class LanguageButton : Engine.Core.Component
{
    /// <summary>Button-bound: the stored "lang" flips between "zh" and "en".</summary>
    public void Toggle()
    {
        var table = LocalizationManager.GetInstance;
        table.setLang(table.language == LocalizationManager.chinese ? LocalizationManager.english : LocalizationManager.chinese);
        AudioManager.Instance?.Click();
    }
}

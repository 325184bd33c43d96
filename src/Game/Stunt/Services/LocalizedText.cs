using Engine.Core;
using Engine.UI;

namespace Game.Stunt.Services;

/// <summary>A label showing the text of its key in the current language, read again every frame so a language switch shows at once.</summary>
public sealed class LocalizedText : Component
{
    public string key = "";
    /// <summary>The label it writes; the one on its own object when not set.</summary>
    public Label? label;

    protected override void OnStart() => label ??= GetComponent<Label>();

    protected override void OnUpdate()
    {
        if (label == null) return;
        // The table hands out the same string each time, so this writes a reference and allocates nothing.
        label.Text = LocalizationManager.GetInstance.GetValue(key) ?? "";
    }
}

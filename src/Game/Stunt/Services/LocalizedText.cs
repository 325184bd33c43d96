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
        // An empty key leaves the label to whoever writes it.
        if (label == null || key.Length == 0) return;
        // The table hands out the same string each time, so this writes a reference and allocates nothing.
        label.Text = LocalizationManager.GetInstance.GetValue(key) ?? "";
    }

    /// <summary>
    /// Shows the text of <paramref name="keyOrText"/> on a label: a label that follows the language follows this key
    /// from now on; text that is no key of the table is shown as it is.
    /// </summary>
    public static void Show(Label label, string keyOrText)
    {
        var value = LocalizationManager.GetInstance.GetValue(keyOrText);
        var follow = label.GetComponent<LocalizedText>();
        if (follow != null) follow.key = value != null ? keyOrText : "";
        label.Text = value ?? keyOrText;
    }
}

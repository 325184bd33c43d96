using Engine.Core;
using Engine.UI;

namespace Content.Menus;

/// <summary>Keeps a settings row's value label showing the setting as it is now (the texts are fixed strings, so nothing is built per frame).</summary>
public sealed class SettingRow : Component
{
    public Label? Value;
    public Func<string>? Read;

    protected override void OnUpdate()
    {
        if (Value == null || Read == null) return;
        var text = Read();
        if (!ReferenceEquals(Value.Text, text)) Value.Text = text;
    }
}

using System.Globalization;
using Engine.UI;

namespace Game.Progress;

/// <summary>
/// Keeps a label showing a whole number as plain digits, building the text only when the number changes. Call
/// <see cref="Show"/> every frame with the stored value (for coins, <see cref="CoinBalance.Stored"/>) and the
/// label never shows a balance that is not stored. Keep it in a plain (not readonly) field.
/// </summary>
public struct NumberLabel
{
    int shown;
    string? text;

    public void Show(Label? label, int value)
    {
        if (label == null) return;
        if (text == null || value != shown)
        {
            shown = value;
            text = value.ToString(CultureInfo.InvariantCulture);
        }
        // Also puts the number back if something else wrote the label.
        if (!ReferenceEquals(label.Text, text)) label.Text = text;
    }
}

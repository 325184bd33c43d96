using System.Globalization;
using Engine.UI;

namespace Game.Course;

/// <summary>
/// The texts course labels show: times with two decimals in the player's own number format, and the single blank
/// that clears a label. A time label that is rewritten every frame is given its characters, so it allocates nothing.
/// </summary>
public static class CourseText
{
    /// <summary>What a cleared label shows: one blank.</summary>
    public const string Blank = " ";

    /// <summary>Seconds with two decimals ("12.34"), with the device's decimal separator.</summary>
    public static string Time(float seconds) => seconds.ToString("F2", CultureInfo.CurrentCulture);

    /// <summary>
    /// Sets <paramref name="label"/> to <paramref name="seconds"/> with two decimals, after one blank when asked,
    /// without making a string: the clock is rewritten every frame.
    /// </summary>
    public static void ShowTime(Label? label, float seconds, bool leadingBlank)
    {
        if (label == null) return;
        Span<char> text = stackalloc char[48];
        int at = 0;
        if (leadingBlank) text[at++] = ' ';
        if (!seconds.TryFormat(text[at..], out int written, "F2", CultureInfo.CurrentCulture))
        {
            label.Text = (leadingBlank ? Blank : "") + Time(seconds);
            return;
        }
        label.SetText(text[..(at + written)]);
    }

    /// <summary>Sets a label to a fixed text (no new text is built).</summary>
    public static void Show(Label? label, string text)
    {
        if (label != null && !ReferenceEquals(label.Text, text)) label.Text = text;
    }
}

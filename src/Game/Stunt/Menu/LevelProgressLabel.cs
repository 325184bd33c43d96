/*
 * Polls the stored open-level mark on every update, so a newly granted level shows without the
 * granting code calling here.
 */
using System.Globalization;
using Engine.Core;
using Engine.UI;
using Game.Progress;
using Game.Stunt.Services;

namespace Game.Stunt.Menu;

/// <summary>"Levels open 3/10": the open levels of the list, written again only when the count or the language changes.</summary>
public sealed class LevelProgressLabel : Component
{
    public Label? Label;
    public int LevelCount;
    public string Key = "";
    /// <summary>
    /// Below the clamped minimum of 1, so the first update with a label writes it.
    /// </summary>
    [NonSerialized] int shownOpen = -1;
    [NonSerialized] string? shownLanguage;

    protected override void OnUpdate()
    {
        if (Label == null) return;
        var table = LocalizationManager.GetInstance;
        // The mark is a zero-based index: 2 means 3 open, and 12 with ten levels shows 10. The
        // inner Max keeps Clamp from throwing when LevelCount is 0.
        int open = Math.Clamp(SavedKeys.StuntLevel.Read() + 1, 1, Math.Max(1, LevelCount));
        if (open == shownOpen && ReferenceEquals(table.language, shownLanguage)) return;
        shownOpen = open;
        shownLanguage = table.language;
        Label.Text = table.Text(Key) + "  " + open.ToString(CultureInfo.InvariantCulture) + " / " + LevelCount.ToString(CultureInfo.InvariantCulture);
    }
}

using System.Globalization;
using Engine.Core;
using Engine.UI;
using Game.Stunt.Services;

namespace Game.Stunt.Level;

/// <summary>
/// What the covered screen shows while a level is entered: the level's name, "loading" and a bar filling over the
/// entry's wait, so the dark screen reads as the level coming up and not as a stall. It appears and goes with the cover.
/// </summary>
public sealed class LevelEntrySign : Component
{
    /// <summary>The screen cover whose opacity the sign follows.</summary>
    public Graphic? Cover;
    public Label? LevelName, Progress;
    public Image? Bar;
    /// <summary>The sign's parts, faded with the cover; their own colours set the full opacity.</summary>
    public Graphic[] Parts = [];

    public static LevelEntrySign? Instance;
    public static LevelEntrySign? Live => Instance is { IsDestroyed: false } s ? s : null;

    [NonSerialized] readonly CoverFade fade = new();
    [NonSerialized] float elapsed, seconds;

    protected override void OnCreate()
    {
        Instance = this;
        fade.Take(Parts);
    }

    /// <summary>Shows the sign for level <paramref name="level"/> (from 0), its bar full after <paramref name="wait"/> seconds.</summary>
    public void Show(int level, float wait)
    {
        var table = LocalizationManager.GetInstance;
        if (LevelName != null) LevelName.Text = (table.GetValue("level_title") ?? "") + " " + (level + 1).ToString(CultureInfo.InvariantCulture);
        if (Progress != null) Progress.Text = table.GetValue("menu_loading") ?? "";
        fade.Show();
        elapsed = 0f;
        seconds = wait;
    }

    /// <summary>The level is up: the sign goes as the cover lifts.</summary>
    public void Hide() => fade.Hide();

    protected override void OnUpdate()
    {
        if (!fade.Showing) return;
        elapsed += Time.DeltaTime;
        if (Bar != null) Bar.FillAmount = seconds > 0f ? Math.Clamp(elapsed / seconds, 0f, 1f) : 1f;
        fade.Follow(Cover);
    }
}

using Engine.App;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Progress;

namespace Game.Stunt.Menu;

/// <summary>The level list: one button per stunt level, open up to the open-level mark ("stuntLevel"), the rest locked.</summary>
public sealed class LevelManager : Component
{
    /// <summary>The level buttons in level order, each with a button and an image on itself and a text label below it.</summary>
    public SceneObject[] Levels = [];
    public int CurrentLevel;
    public Texture2D? Locked;
    public Texture2D? UnLocked;

    public static LevelManager? Instance;

    static readonly string[] numbers = BuildNumbers(100);

    static string[] BuildNumbers(int n)
    {
        var s = new string[n];
        for (int i = 0; i < n; i++) s[i] = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return s;
    }

    protected override void OnCreate()
    {
        Instance = this;
        updateLevel();
    }

    protected override void OnDestroyed()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Opens the buttons up to the stored mark and locks the rest.</summary>
    public void updateLevel()
    {
        CurrentLevel = SavedKeys.StuntLevel.Read();
        DebugLog.Log(CurrentLevel);
        // The mark only grows from 0; below that the store was damaged, and level 1 stays playable whatever it says.
        if (CurrentLevel < 0)
        {
            DebugLog.Warning($"The stored open-level mark \"stuntLevel\" is {CurrentLevel}; level 1 stays open");
            CurrentLevel = 0;
        }
        for (int i = 0; i < Levels.Length; i++)
        {
            var level = Levels[i];
            if (level == null) continue;
            bool open = i <= CurrentLevel;
            var button = level.GetComponent<Button>();
            if (button != null) button.Interactable = open;
            var label = level.GetComponentInChildren<Label>(includeInactive: true);
            if (label != null) label.Text = open ? (i < numbers.Length ? numbers[i] : (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)) : "";
            var image = level.GetComponent<Image>();
            if (image != null) image.Texture = open ? UnLocked : Locked;
        }
    }

    /// <summary>
    /// One more open level for a rewarded video. It works wherever it is asked from: the mark is raised and stored and
    /// the toast shown also in the level scene, where only the list is missing.
    /// </summary>
    public void AddNolockLevel() => GrantLevel();

    /// <summary>The rewarded extra level, for callers without a level list at hand.</summary>
    public static void GrantLevel()
    {
        ChannelService.ShowRewardedVideo(static () =>
        {
            int v = Math.Max(0, SavedKeys.StuntLevel.Read());
            SavedKeys.StuntLevel.Write(v + 1);
            var list = Instance;
            if (list != null && !list.IsDestroyed)
            {
                list.CurrentLevel = v + 1;
                list.updateLevel();
            }
            ChannelService.Toast(Services.LocalizationManager.GetInstance.Text("toast_new_level"));
        });
    }
}

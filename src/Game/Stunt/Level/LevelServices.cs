using Engine.App;
using Engine.Core;
using Game.Progress;

namespace Game.Stunt.Level;

/// <summary>
/// Where the level scene reaches the mode's shared services: its sound and music, haptics, and the level list's
/// rewarded extra level. One small place each, so the scene's components do not depend on how they are built.
/// </summary>
public static class LevelServices
{
    public static void PlayCoinSound() => DebugLog.Log("Coin sound");

    public static void PlayGameMusic() => DebugLog.Log("Game music");

    public static void StopGameMusic() => DebugLog.Log("Game music stopped");

    /// <summary>The soft-impact haptic of a checkpoint.</summary>
    public static void CheckpointHaptic() => DebugLog.Log("Haptic: soft impact");

    /// <summary>The level list's pop-up hook at a level's end; it shows nothing.</summary>
    public static void ShowCarPanel() { }

    /// <summary>A rewarded video for one more open level: the open-level mark rises and a toast says so.</summary>
    public static void AddNolockLevel() => ChannelService.ShowRewardedVideo(GrantLevel);

    static void GrantLevel()
    {
        int v = SavedKeys.StuntLevel.Read();
        SavedKeys.StuntLevel.Write(v + 1);
        ChannelService.Toast("恭喜获得新关卡");
    }
}

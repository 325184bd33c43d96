using Engine.App;
using Engine.Input;
using Game.Progress;
using Game.Stunt.Services;

namespace Game.Stunt.Level;

/// <summary>
/// Where the level scene reaches the mode's shared services: its sound and music, haptics, and the level list's
/// rewarded extra level. Each is skipped when its front end is not in the running app.
/// </summary>
public static class LevelServices
{
    static AudioManager? Audio => AudioManager.Instance is { IsDestroyed: false } a ? a : null;

    public static void PlayCoinSound() => Audio?.Coin();

    public static void PlayGameMusic() => Audio?.PlayBackgroundMusic();

    public static void StopGameMusic() => Audio?.StopBackgoundMusic();

    /// <summary>The soft-impact haptic of a checkpoint.</summary>
    public static void CheckpointHaptic()
    {
        if (Brumm.Instance is { IsDestroyed: false } brumm) brumm.AddHaptic(HapticKind.SoftImpact);
    }

    /// <summary>The level list's pop-up hook at a level's end; it shows nothing.</summary>
    public static void ShowCarPanel() { }

    /// <summary>A rewarded video for one more open level: the open-level mark rises and a toast says so (the level list's own grant).</summary>
    public static void AddNolockLevel() => Menu.LevelManager.GrantLevel();
}

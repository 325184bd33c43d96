using Engine.App;
using Engine.Core;

namespace Game.Shell;

/// <summary>Holds a scene at or below a frame rate (the menus need no more than 60) and gives the stored limit back when it goes.</summary>
public sealed class FrameRateCap : Component
{
    public int MaxFps = 60;

    protected override void OnEnable() => Display.TargetFrameRate = Capped(GameSettings.FrameLimit, MaxFps);
    protected override void OnDisable() => Display.TargetFrameRate = GameSettings.FrameLimit;

    /// <summary>The lower of the two limits, where 0 means none.</summary>
    public static int Capped(int limit, int cap) => limit == 0 ? cap : cap == 0 ? limit : Math.Min(limit, cap);
}

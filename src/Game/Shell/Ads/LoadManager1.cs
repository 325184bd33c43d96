using Engine.Core;

namespace Game.Shell.Ads;

/// <summary>Two button operations that start the +250 video on the current video hook.</summary>
public sealed class LoadManager1 : Component
{
    public void verVideoSkip() => Hook()?.MostrarAnuncios("video", false);

    public void verVideoNoSkip() => Hook()?.MostrarAnuncios("rewardedVideo", true);

    static KestraAdsManager1? Hook()
    {
        var hook = KestraAdsManager1.Instance;
        if (hook == null) DebugLog.Warning("No video hook (KestraAdsManager1) in the loaded scenes: the video is not shown");
        return hook;
    }
}

using Engine.App;
using Engine.Core;
using Engine.Storage;

namespace Game.Tests.Progress;

/// <summary>A fresh engine with an empty in-memory preference store and the channel service in its desktop form.</summary>
static class ProgressFixture
{
    public static Runtime Fresh(bool instantVideos = false)
    {
        var rt = Runtime.Reset();
        // After the reset: writes still waiting in the old engine go to the old store, not this one.
        PreferenceStore.Current = new PreferenceStore(null);
        ChannelService.Reset();
        ChannelService.InstantVideos = instantVideos;
        Time.TimeScale = 1f;
        return rt;
    }

    public static void Frames(this Runtime rt, int count)
    {
        for (int i = 0; i < count; i++) rt.Frame(1f / 60f);
    }

    /// <summary>Runs the desktop video to its end.</summary>
    public static void WatchVideo()
    {
        Assert.True(ChannelService.VideoShowing);
        ChannelService.Tick(ChannelService.VideoSeconds + 0.01f);
        Assert.False(ChannelService.VideoShowing);
    }
}

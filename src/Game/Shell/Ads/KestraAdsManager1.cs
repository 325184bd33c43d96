using Engine.App;
using Engine.Core;
using Game.Progress;

namespace Game.Shell.Ads;

/// <summary>
/// The video hook that pays coins: +500 through <see cref="addCoins"/>, +250 through <see cref="MostrarAnuncios"/>,
/// each only once the channel reports the video as watched; then the wallet is refreshed. Rewards are added to the
/// balance as stored at the moment of the call-back, so they never undo (or are undone by) another change.
/// </summary>
public sealed class KestraAdsManager1 : Component
{
    /// <summary>The most recently created hook.</summary>
    public static KestraAdsManager1? Instance;

    public const int VideoReward = 500, ShortVideoReward = 250;

    /// <summary>Set in the scene; the restart handler copies it.</summary>
    public int NoHayInternet;
    /// <summary>The balance as last read or stored.</summary>
    public int coins;

    [NonSerialized] SceneObject? MagicCoinsGO;
    [NonSerialized] MagicCoins? CoinsScript;
    [NonSerialized] bool lastEnableCallback;
    readonly Action paidVideo, watchedShortVideo;

    public KestraAdsManager1()
    {
        paidVideo = PaidVideo;
        watchedShortVideo = WatchedShortVideo;
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnStart()
    {
        coins = CoinBalance.Stored;
        FindWallet();
    }

    /// <summary>Asks for a rewarded video that pays 500.</summary>
    public void addCoins() => ChannelService.ShowRewardedVideo(paidVideo);

    /// <summary>Asks for a rewarded video that pays 250; neither argument changes the reward.</summary>
    public void MostrarAnuncios(string videoID, bool enableCallback)
    {
        lastEnableCallback = enableCallback;
        ChannelService.ShowRewardedVideo(watchedShortVideo);
    }

    public void HeVistoElVideo() => coins = CoinBalance.Add(ShortVideoReward);

    void PaidVideo()
    {
        coins = CoinBalance.Add(VideoReward);
        RefreshWallet();
    }

    void WatchedShortVideo()
    {
        DebugLog.Log(lastEnableCallback ? "MostrarAnuncios" + "True" : "MostrarAnuncios" + "False");
        HeVistoElVideo();
        RefreshWallet();
    }

    void FindWallet()
    {
        MagicCoinsGO = SceneObject.Find(SceneNames.MagicCoins);
        CoinsScript = MagicCoinsGO?.GetComponent<MagicCoins>();
    }

    void RefreshWallet()
    {
        // The call-back can come after the scene that asked has gone; the reward is stored all the same.
        if (CoinsScript == null || CoinsScript.IsDestroyed) FindWallet();
        if (CoinsScript != null && !CoinsScript.IsDestroyed) CoinsScript.Actualizar();
    }
}

using Engine.App;
using Engine.Core;

namespace Game.Shell.Ads;

/// <summary>
/// The interstitial and banner hook on "ADS": it sends the state notice 2 before its first frame; the request and
/// show operations that the finish lines and the restart handler call do nothing on this platform.
/// </summary>
public sealed class PubboManager1 : Component
{
    protected override void OnStart() => ChannelService.StateNotice(2);

    public void RequestBanner() { }
    public void RequestIntertitial() { }
    public void RequestIntertitial2() { }
    public void RequestIntertitial3() { }
    public void RequestIntertitial4() { }
    public void RequestIntertitial5() { }
    public void RequestRewardedBasedVideo() { }
    public void ShowInterstitial() { }
    public void ShowInterstitial2() { }
    public void ShowInterstitial3() { }
    public void ShowInterstitial4() { }
    public void ShowInterstitial5() { }
    public void ShowRewardBasedVideo() { }
}

namespace Game;

public static partial class SceneNames
{
    /// <summary>The wallet's object, which the video hook refreshes after a reward.</summary>
    public const string MagicCoins = "MagicCoins";
    /// <summary>The video-advert object that pays the video rewards and that the restart handler shows.</summary>
    public const string KestraAds = "KestraAds";
    /// <summary>The interstitial and banner hook's object.</summary>
    public const string Ads = "ADS";
}

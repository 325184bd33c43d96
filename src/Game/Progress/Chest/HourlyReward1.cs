using Engine.Core;
using Game.Shell.Ads;

namespace Game.Progress.Chest;

/// <summary>The chest that pays nothing itself: a claim restarts its countdown and disables the claim button (the scene's video pays).</summary>
public sealed class HourlyReward1 : RewardChest
{
    public SceneObject? KestraADSGO;
    public KestraAdsManager1? AdsScript;
    /// <summary>Not used by the chest.</summary>
    public int NoHayInternetB;

    static HourlyReward1? _instance;

    public static HourlyReward1? Instance
    {
        get
        {
            if (_instance == null || _instance.IsDestroyed) _instance = SceneObject.FindComponent<HourlyReward1>();
            return _instance;
        }
    }

    /// <summary>Seconds counted since the last claim (public in this variant).</summary>
    public float Time { get => time; set => time = value; }

    protected override void OnStart()
    {
        KestraADSGO = SceneObject.Find(SceneNames.KestraAds);
        AdsScript = KestraADSGO?.GetComponent<KestraAdsManager1>();
        base.OnStart();
    }

    public override void RewardUser()
    {
        Restart();
        if (claimRewardBtn != null) claimRewardBtn.Interactable = false;
    }
}

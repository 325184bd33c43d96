using Engine.Core;

namespace Game.Progress.Chest;

/// <summary>The hourly chest that pays: a claim adds a prize drawn from <see cref="RewardChest.randomPrizes"/> to the chest balance.</summary>
public sealed class HourlyReward : RewardChest
{
    static HourlyReward? _instance;

    /// <summary>The chest of the loaded scene, found on first use (and again after its scene has gone).</summary>
    public static HourlyReward? Instance
    {
        get
        {
            if (_instance == null || _instance.IsDestroyed) _instance = SceneObject.FindComponent<HourlyReward>();
            return _instance;
        }
    }

    public override void RewardUser()
    {
        if (randomPrizes.Count == 0) DebugLog.Warning("The chest has no prizes to draw from");
        else
        {
            var wallet = PlayerData.Instance;
            if (wallet != null) wallet.Coins += randomPrizes[Random.Shared.Next(randomPrizes.Count)];
        }
        Restart();
    }
}

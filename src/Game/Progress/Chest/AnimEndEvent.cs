using Engine.Core;

namespace Game.Progress.Chest;

/// <summary>Receives the chest's opening-clip events: the coins appear, then the prize is paid and they go.</summary>
public sealed class AnimEndEvent : Component
{
    public void EndAnim() => HourlyReward.Instance?.coinAnim?.SetActive(true);

    public void RewardUser()
    {
        var chest = HourlyReward.Instance;
        if (chest == null) return;
        chest.RewardUser();
        chest.coinAnim?.SetActive(false);
    }
}

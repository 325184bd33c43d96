using Engine.App;
using Engine.Core;

namespace Game.Progress;

/// <summary>A fixed +250 coin hook with no video; it touches no label (the wallet's label follows the store).</summary>
public sealed class change1 : Component
{
    /// <summary>The balance as last read or stored.</summary>
    public int coins;

    public const int Reward = 250;

    protected override void OnStart()
    {
        ChannelService.StateNotice(1);
        coins = CoinBalance.Stored;
    }

    public void addCoin() => coins = CoinBalance.Add(Reward);
}

/*
 * Checks that the coin balance in SavedKeys.Coins stays right while a MagicCoins wallet, its label
 * and change1 hooks work on it. Tests start from ProgressFixture.Fresh, store a starting balance
 * where they need one, and then build the wallet through the shared helper. From there they change
 * coins through the wallet, through a hook or straight in the store, and compare the wallet's
 * field, the stored value and the label text.
 */
using Engine.App;
using Engine.Core;
using Engine.UI;
using Game.Progress;

namespace Game.Tests.Progress;

public class WalletTests
{
    /// <summary>
    /// Runs one frame before returning, so a balance meant as the starting one has to be written to
    /// the store before this call.
    /// </summary>
    static (MagicCoins wallet, Label label) Wallet(Runtime rt)
    {
        var label = UiBuilder.Label(UiBuilder.Canvas("Canvas"), "coinsText", UiAnchor.TopLeft, default, new(200, 40), "");
        var wallet = new SceneObject(SceneNames.MagicCoins).AddComponent(new MagicCoins { coinsText = label });
        rt.Frames(1);
        return ((MagicCoins)wallet, label);
    }

    [Fact]
    public void With_no_stored_balance_the_label_shows_0()
    {
        var rt = ProgressFixture.Fresh();
        var (wallet, label) = Wallet(rt);
        Assert.Equal((0, "0"), (wallet.coins, label.Text));
        Assert.True(wallet.Timer > 0f);
    }

    [Fact]
    public void The_label_follows_changes_made_by_other_components_on_the_next_frame()
    {
        var rt = ProgressFixture.Fresh();
        SavedKeys.Coins.Write(10);
        var (wallet, label) = Wallet(rt);
        // The hook adds 250 to the stored 10 and writes at once: 260 is read back before another
        // frame runs.
        new SceneObject("hook").AddComponent<change1>().addCoin();
        Assert.Equal(260, SavedKeys.Coins.Read());
        rt.Frames(1);
        Assert.Equal((260, "260"), (wallet.coins, label.Text));
        SavedKeys.Coins.Write(5);
        // Called directly, this refreshes the label to 5 with no frame in between.
        wallet.Actualizar();
        Assert.Equal("5", label.Text);
    }

    [Theory]
    [InlineData(5, 5, 0, false)]
    [InlineData(4, 5, 4, true)]
    public void Subtracting_more_than_the_balance_is_refused_with_its_log_line(int stored, int amount, int after, bool refused)
    {
        var rt = ProgressFixture.Fresh();
        SavedKeys.Coins.Write(stored);
        var (wallet, label) = Wallet(rt);
        using var log = DebugLog.Capture();
        wallet.subtractCoins(amount);
        Assert.Equal((after, after, after.ToString()), (wallet.coins, SavedKeys.Coins.Read(), label.Text));
        Assert.Equal(refused, log.Lines.Contains("Ya no tengo coins ptabida"));
    }

    [Fact]
    public void Coins_added_by_the_wallet_are_kept_when_the_scene_is_left_without_saving()
    {
        var rt = ProgressFixture.Fresh();
        var (wallet, label) = Wallet(rt);
        wallet.addCoins(75);
        Assert.Equal("75", label.Text);
        wallet.addCoins(25);
        // The runtime is dropped with no save call, so 75 + 25 = 100 must already be in the store.
        Runtime.Reset();
        Assert.Equal(100, SavedKeys.Coins.Read());
    }

    [Fact]
    public void Saving_a_stale_copy_never_undoes_a_change_made_since()
    {
        var rt = ProgressFixture.Fresh();
        var (wallet, _) = Wallet(rt);
        // No frame follows this write, so the wallet still holds its old 0 when the next two calls
        // run; neither may put that 0 back over 900.
        SavedKeys.Coins.Write(900);
        wallet.SaveCoins("");
        wallet.ganarcoins();
        Assert.Equal((900, 900), (wallet.coins, SavedKeys.Coins.Read()));
    }

    [Fact]
    public void The_fixed_hook_sends_its_state_notice_and_pays_250_each_time()
    {
        var rt = ProgressFixture.Fresh();
        var hook = new SceneObject("hook").AddComponent<change1>();
        rt.Frames(1);
        Assert.Equal(1, ChannelService.LastStateNotice);
        hook.addCoin();
        hook.addCoin();
        Assert.Equal((500, 500), (hook.coins, SavedKeys.Coins.Read()));
    }
}

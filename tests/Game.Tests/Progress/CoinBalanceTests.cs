/*
 * Checks that coins from wins, videos and purchases add up when they meet in one scene. A win goes
 * through DelayedCoins, which holds the sum as owed and stores it about 0.1 s later, while a
 * finished video and CoinBalance change the stored balance directly. The danger is a writer that
 * saves a total it read earlier and so wipes out another's change. The tests therefore vary the
 * order and timing in frames of 1/60 s, where six frames make up the delay, and compare the store
 * and the label.
 */
using Engine.App;
using Engine.Core;
using Engine.UI;
using Game.Progress;
using Game.Shell.Ads;

namespace Game.Tests.Progress;

/// <summary>Several writers of "coins" in one scene: each change is kept, whatever the order.</summary>
public class CoinBalanceTests
{
    /// <summary>Pays its reward the way a finish line does: on the win, stored 0.1 s later.</summary>
    sealed class Finish : Component
    {
        public int Reward = 100;
        /// <summary>
        /// Finish never stores anything itself: after Pay, the running frames or the end of the
        /// scene must bring the owed coins into the store.
        /// </summary>
        readonly DelayedCoins pay = new();
        public DelayedCoins Pay => pay;
        public void Win() => pay.Pay(Reward);
    }

    /// <summary>
    /// Write the starting balance before calling this, since a frame runs here and the components
    /// may read the store as they start.
    /// </summary>
    static (Finish finish, KestraAdsManager1 ads, MagicCoins wallet, Label label) Scene(Runtime rt)
    {
        var label = UiBuilder.Label(UiBuilder.Canvas("Canvas"), "coinsText", UiAnchor.TopLeft, default, new(200, 40), "");
        var wallet = new SceneObject(SceneNames.MagicCoins).AddComponent(new MagicCoins { coinsText = label });
        var ads = new SceneObject(SceneNames.KestraAds).AddComponent<KestraAdsManager1>();
        var finish = new SceneObject("Meta1º").AddComponent<Finish>();
        rt.Frames(1);
        return (finish, ads, (MagicCoins)wallet, label);
    }

    /// <summary>
    /// Whatever the order, 40 at the start, 100 for the win and 500 for the video make 640. A lost
    /// win would leave 540 and a lost video 140.
    /// </summary>
    [Theory]
    [InlineData("win, then video inside the delay")]
    [InlineData("win, then video after the delay")]
    [InlineData("video, then win")]
    [InlineData("video asked before the win, watched inside the delay")]
    public void A_win_and_a_video_in_one_scene_both_stay_paid(string order)
    {
        var rt = ProgressFixture.Fresh();
        SavedKeys.Coins.Write(40);
        var (finish, ads, _, label) = Scene(rt);
        switch (order)
        {
            case "win, then video inside the delay":
                // Two frames are about 0.03 s, so the win is still owed when the video pays.
                finish.Win(); rt.Frames(2); ads.addCoins(); ProgressFixture.WatchVideo(); break;
            case "win, then video after the delay":
                // Ten frames are about 0.17 s, so the win is already stored when the video pays.
                finish.Win(); rt.Frames(10); ads.addCoins(); ProgressFixture.WatchVideo(); break;
            case "video, then win":
                ads.addCoins(); ProgressFixture.WatchVideo(); rt.Frames(1); finish.Win(); break;
            default:
                ads.addCoins(); rt.Frames(1); finish.Win(); rt.Frames(2); ProgressFixture.WatchVideo(); break;
        }
        // One second is well past the delay, so the last win is stored and the label has caught up
        // before the checks.
        rt.Frames(60);
        Assert.Equal(640, SavedKeys.Coins.Read());
        Assert.Equal("640", label.Text);
    }

    [Fact]
    public void A_purchase_after_a_video_keeps_the_video()
    {
        var rt = ProgressFixture.Fresh(instantVideos: true);
        SavedKeys.Coins.Write(300);
        var (_, ads, _, label) = Scene(rt);
        // With instant videos the reward is paid within this call, so no WatchVideo step is
        // needed.
        ads.addCoins();
        Assert.Equal(800, SavedKeys.Coins.Read());
        // The bike costs more than the 300 the scene started with, but not more than is stored now.
        Assert.True(CoinBalance.TrySpend(700, out int left));
        Assert.Equal(100, left);
        rt.Frames(1);
        Assert.Equal("100", label.Text);
    }

    [Fact]
    public void A_payment_still_owed_when_the_scene_changes_is_stored()
    {
        var rt = ProgressFixture.Fresh();
        rt.Scenes.Register("Courses", static () => new SceneObject("Meta1º").AddComponent<Finish>());
        rt.Scenes.Register("MainMenu", static () => new SceneObject("menu"));
        rt.Scenes.LoadNow("Courses");
        rt.Frames(1);
        SceneObject.Find("Meta1º")!.GetComponent<Finish>()!.Win();
        rt.Scenes.Load("MainMenu");
        // A single frame is far shorter than the delay, so the coins can be stored only because
        // the scene is left.
        rt.Frames(1);
        Assert.Equal(100, SavedKeys.Coins.Read());
    }

    [Fact]
    public void Two_wins_inside_the_delay_are_stored_together_in_one_write()
    {
        var rt = ProgressFixture.Fresh();
        var (finish, _, _, _) = Scene(rt);
        finish.Win();
        rt.Frames(2);
        finish.Win();
        Assert.Equal(200, finish.Pay.Owed);
        // This is seven frames after the first win but only five, about 0.08 s, after the second.
        // Both are stored by now, so the delay runs from the first win and a later one does not
        // push it back.
        rt.Frames(5);
        Assert.Equal((0, 200), (finish.Pay.Owed, SavedKeys.Coins.Read()));
    }

    /// <summary>
    /// A price equal to the balance is allowed and leaves 0. When the balance falls short nothing
    /// is taken, and left then reports the unchanged balance.
    /// </summary>
    [Theory]
    [InlineData(5, 5, true, 0)]
    [InlineData(4, 5, false, 4)]
    [InlineData(0, 0, true, 0)]
    [InlineData(1000, 999, true, 1)]
    public void Spending_takes_only_what_the_stored_balance_holds(int stored, int price, bool bought, int after)
    {
        ProgressFixture.Fresh();
        SavedKeys.Coins.Write(stored);
        Assert.Equal(bought, CoinBalance.TrySpend(price, out int left));
        Assert.Equal((after, after), (left, SavedKeys.Coins.Read()));
    }

    /// <summary>
    /// Only 100 more fits below int.MaxValue. Plain int addition of 500 would wrap to -2147483249
    /// and turn a rich player's balance negative.
    /// </summary>
    [Fact]
    public void A_huge_payment_stops_at_the_largest_balance_instead_of_wrapping_round()
    {
        ProgressFixture.Fresh();
        SavedKeys.Coins.Write(int.MaxValue - 100);
        Assert.Equal(int.MaxValue, CoinBalance.Add(500));
        Assert.Equal(int.MaxValue, SavedKeys.Coins.Read());
    }
}

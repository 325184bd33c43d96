/*
 * Drives the buttons that open rewarded videos and checks what ends up in the saved keys: coins,
 * the restart count and lock flags. Each test begins with ProgressFixture.Fresh, because the store
 * and the channel service are reached through statics. A helper then builds the few scene objects
 * needed and runs a frame, so the components are up before a handler is called. The video is
 * completed with WatchVideo or dropped with ChannelService.SkipVideo, unless instantVideos was
 * asked for, and the outcome is read back from SavedKeys.
 */
using Engine.App;
using Engine.Core;
using Engine.UI;
using Game.Progress;
using Game.Shell.Ads;
using Game.Tests.Progress;

namespace Game.Tests.Shell;

public class VideoHookTests
{
    /// <summary>
    /// The wallet object goes in before the ads manager, and one frame runs before either is used.
    /// The label comes back too, so a test can compare the text on screen with the stored balance.
    /// </summary>
    static (KestraAdsManager1 ads, Label label) AdsWithWallet(Runtime rt)
    {
        var label = UiBuilder.Label(UiBuilder.Canvas("Canvas"), "coinsText", UiAnchor.TopLeft, default, new(200, 40), "");
        new SceneObject(SceneNames.MagicCoins).AddComponent(new MagicCoins { coinsText = label });
        var ads = new SceneObject(SceneNames.KestraAds).AddComponent<KestraAdsManager1>();
        rt.Frames(1);
        return (ads, label);
    }

    [Fact]
    public void Each_watched_500_video_pays_and_the_wallet_shows_the_new_balance()
    {
        var rt = ProgressFixture.Fresh();
        var (ads, label) = AdsWithWallet(rt);
        Assert.Same(ads, KestraAdsManager1.Instance);
        // Three frames pass with the video still open and the balance stays 0, so the payment
        // hangs on the video being watched, not on the button press.
        ads.addCoins();
        rt.Frames(3);
        Assert.Equal(0, SavedKeys.Coins.Read());
        ProgressFixture.WatchVideo();
        Assert.Equal((500, "500"), (SavedKeys.Coins.Read(), label.Text));
        ads.addCoins();
        ProgressFixture.WatchVideo();
        // The second video adds to the first, 500 + 500 = 1000. The store, the manager's own coins
        // field and the label must agree on it.
        Assert.Equal((1000, 1000, "1000"), (SavedKeys.Coins.Read(), ads.coins, label.Text));
    }

    [Fact]
    public void A_skipped_video_pays_nothing()
    {
        var rt = ProgressFixture.Fresh();
        var (ads, _) = AdsWithWallet(rt);
        ads.addCoins();
        ChannelService.SkipVideo();
        // Time is moved well past the skip before the check, so a reward that was only delayed
        // would show up as a balance other than 0.
        ChannelService.Tick(60f);
        rt.Frames(2);
        Assert.Equal(0, SavedKeys.Coins.Read());
    }

    [Theory]
    [InlineData(false, "MostrarAnunciosFalse")]
    [InlineData(true, "MostrarAnunciosTrue")]
    public void Both_short_video_buttons_pay_250_and_log_their_flag(bool noSkip, string line)
    {
        // With instant videos the reward arrives during the button call itself, which is why no
        // WatchVideo follows.
        var rt = ProgressFixture.Fresh(instantVideos: true);
        AdsWithWallet(rt);
        var buttons = new SceneObject("LoadManager").AddComponent<LoadManager1>();
        using var log = DebugLog.Capture();
        if (noSkip) buttons.verVideoNoSkip(); else buttons.verVideoSkip();
        Assert.Equal(250, SavedKeys.Coins.Read());
        Assert.Contains(line, log.Lines);
    }

    [Fact]
    public void A_reward_that_arrives_after_its_scene_has_gone_is_still_stored()
    {
        var rt = ProgressFixture.Fresh();
        rt.Scenes.Register("Courses", static () => new SceneObject(SceneNames.KestraAds).AddComponent<KestraAdsManager1>());
        rt.Scenes.Register("MainMenu", static () => new SceneObject("menu"));
        rt.Scenes.LoadNow("Courses");
        rt.Frames(1);
        KestraAdsManager1.Instance!.addCoins();
        // The video is still open when the scene that holds the manager is replaced. The reward
        // callback then runs with its owner gone, and the 500 must still reach the store.
        rt.Scenes.LoadNow("MainMenu");
        ProgressFixture.WatchVideo();
        Assert.Equal(500, SavedKeys.Coins.Read());
    }

    [Fact]
    public void The_advert_hook_sends_state_notice_2()
    {
        var rt = ProgressFixture.Fresh();
        new SceneObject(SceneNames.Ads).AddComponent<PubboManager1>().ShowInterstitial5();
        rt.Frames(1);
        Assert.Equal(2, ChannelService.LastStateNotice);
    }

    /// <summary>
    /// The button is handed over in the initializer, so the component already has it when the frame
    /// runs. The cast back is needed because this AddComponent overload does not return the
    /// concrete type.
    /// </summary>
    static (ActivarRewardedVideos enabler, Button button) Enabler(Runtime rt)
    {
        var button = UiBuilder.Button(UiBuilder.Canvas("Canvas"), "VideoButton", UiAnchor.TopLeft, default, new(200, 60), "Video");
        var enabler = new SceneObject("Rewarded").AddComponent(new ActivarRewardedVideos { Ads = button });
        rt.Frames(1);
        return ((ActivarRewardedVideos)enabler, button);
    }

    [Fact]
    public void The_video_button_is_on_until_used_then_after_50_more_restarts()
    {
        var rt = ProgressFixture.Fresh();
        // 12 is below the 50 restarts tested further down, so the button being on here cannot come
        // from the count. It is on because the video has not been used yet.
        SavedKeys.ReintentosVideo.Write(12);
        var (enabler, button) = Enabler(rt);
        Assert.True(button.Interactable);
        enabler.ReiniciarReintentos();
        // One frame after use the button is off but the count is still 12. The count is cleared
        // and the first-use flag set only some frames later, within the six run next.
        rt.Frames(1);
        Assert.False(button.Interactable);
        Assert.Equal(12, SavedKeys.ReintentosVideo.Read());
        rt.Frames(6);
        Assert.Equal((0, 1, 0), (SavedKeys.ReintentosVideo.Read(), SavedKeys.FirstRewarded.Read(), enabler.StartInt));
        // The restart handler counts into the store.
        for (int i = 1; i <= 50; i++)
        {
            // The test writes the count in place of the restart handler. At i = 49 the button must
            // still be off and at i = 50 on, so the limit is inclusive.
            SavedKeys.ReintentosVideo.Write(i);
            rt.Frames(1);
            Assert.Equal(i >= 50, button.Interactable);
        }
    }

    [Fact]
    public void Leaving_right_after_the_video_button_keeps_the_cleared_count()
    {
        var rt = ProgressFixture.Fresh();
        rt.Scenes.Register("Courses", static () => new SceneObject("Rewarded").AddComponent<ActivarRewardedVideos>());
        rt.Scenes.Register("MainMenu", static () => new SceneObject("menu"));
        SavedKeys.ReintentosVideo.Write(70);
        rt.Scenes.LoadNow("Courses");
        rt.Frames(1);
        // The scene is left before the delayed clearing seen in the test above has had its frames.
        // The count must still go from 70 to 0 and the flag to 1, or leaving early would keep the
        // button's old count.
        SceneObject.Find("Rewarded")!.GetComponent<ActivarRewardedVideos>()!.ReiniciarReintentos();
        rt.Scenes.Load("MainMenu");
        rt.Frames(1);
        Assert.Equal((0, 1), (SavedKeys.ReintentosVideo.Read(), SavedKeys.FirstRewarded.Read()));
    }

    /// <summary>
    /// The name matters: it becomes the name of the button's object, and the lock flag is looked up
    /// under that name through SavedKeys.LockIcon.
    /// </summary>
    static VideoNoLockIcon LockIcon(Runtime rt, string name)
    {
        var button = UiBuilder.Button(UiBuilder.Canvas("Canvas"), name, UiAnchor.TopLeft, default, new(60, 60), "");
        var icon = button.SceneObject.AddComponent<VideoNoLockIcon>();
        rt.Frames(1);
        return icon;
    }

    [Fact]
    public void A_lock_icon_is_removed_for_good_by_a_watched_video_only()
    {
        var rt = ProgressFixture.Fresh();
        var icon = LockIcon(rt, "LockMoto2");
        // This goes through Click, which also proves that the component attached itself to the
        // button. Further down NoLock is called directly.
        icon.SceneObject.GetComponent<Button>()!.Click();
        ChannelService.SkipVideo();
        rt.Frames(1);
        Assert.True(icon.SceneObject.ActiveSelf);
        icon.NoLock();
        ProgressFixture.WatchVideo();
        Assert.False(icon.SceneObject.ActiveSelf);
        Assert.Equal(1, SavedKeys.LockIcon("LockMoto2").Read());

        // A second clean start with the flag already stored: the icon must hide itself in its
        // first frame, with no video involved.
        rt = ProgressFixture.Fresh();
        SavedKeys.LockIcon("LockMoto2").Write(1);
        Assert.False(LockIcon(rt, "LockMoto2").SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_lock_icon_named_like_a_saved_key_hides_without_overwriting_that_key()
    {
        var rt = ProgressFixture.Fresh(instantVideos: true);
        // The icon below is named like the key of the balance. Writing a lock flag of 1 there
        // would wipe out the coins, and 4000 makes such a loss visible.
        SavedKeys.Coins.Write(4000);
        var icon = LockIcon(rt, "coins");
        using var log = DebugLog.Capture();
        icon.NoLock();
        Assert.False(icon.SceneObject.ActiveSelf);
        Assert.Equal(4000, SavedKeys.Coins.Read());
        Assert.Contains(log.Lines, l => l.StartsWith("Warning: Lock icon 'coins'", StringComparison.Ordinal));
    }
}

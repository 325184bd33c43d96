/*
 * Checks a reward countdown that survives quits, pauses and scene changes, and the coin balance it
 * pays into. Each test starts from a fresh engine and an empty preference store. Where a test
 * depends on earlier play, ClosedAgo writes the saved count and time before Chest builds the
 * component, so that the component picks them up as it starts. Frames of 1/60 s then move the
 * count on, and the checks read the label, the bar, the component and the store. The pure text and
 * date helpers are tested without an engine.
 */
using System.Globalization;
using Engine.Core;
using Engine.UI;
using Game.Progress;
using Game.Progress.Chest;
using Game.Tests.Progress;

namespace Game.Tests.Progress.Chest;

public class ChestTests
{
    /// <summary>
    /// The label, bar and button are real components on their own objects, so tests read what a
    /// player would see. The prize list holds only 100, which makes a random draw predictable.
    /// </summary>
    static (HourlyReward chest, Label timer, Image bar) Chest(bool screenOnly = false, float minutes = 60f)
    {
        var timer = (Label)new SceneObject("timerText").AddComponent(new Label());
        var bar = (Image)new SceneObject("progressBar").AddComponent(new Image());
        var chest = (HourlyReward)new SceneObject("Chest").AddComponent(new HourlyReward
        {
            reward4ScreenOn = screenOnly, rewardTimeInMinutes = minutes, timerText = timer, progressBar = bar, randomPrizes = [100],
            claimRewardBtn = (Button)new SceneObject("Claim").AddComponent(new Button()),
        });
        return (chest, timer, bar);
    }

    /// <summary>As the store holds it after a quit <paramref name="minutesAway"/> minutes ago with <paramref name="counted"/> seconds counted.</summary>
    static void ClosedAgo(float minutesAway, float counted)
    {
        SavedKeys.TimerReward.Write(counted);
        // A negative minutesAway gives a saved time in the future: -10 stores a moment ten minutes
        // ahead of the clock.
        SavedKeys.LastSavedTime.Write(DateTime.Now.AddMinutes(-minutesAway).ToString("o", CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Half of the 60 minutes is already counted. Away 20 minutes, 1800 + 1200 = 3000 s are counted
    /// and 600 s remain; the one frame takes that just below 600, hence 00:09:59. Counting only
    /// while running leaves 1800 s, shown as 00:29:59. Away 45 minutes passes 3600 s and stops at
    /// zero. A clock set back takes 600 s off the count, leaving 2400 s.
    /// </summary>
    [Theory]
    [InlineData(false, 20f, "00:09:59")]
    [InlineData(true, 20f, "00:29:59")]
    [InlineData(false, 45f, "00:00:00")]
    [InlineData(false, -10f, "00:39:59")] // the clock was set back ten minutes while the game was closed
    public void The_countdown_adds_the_time_away_unless_it_counts_only_while_running(bool screenOnly, float minutesAway, string shown)
    {
        var rt = ProgressFixture.Fresh();
        ClosedAgo(minutesAway, 30 * 60f);
        var (chest, timer, _) = Chest(screenOnly);
        rt.Frames(1);
        Assert.Equal(shown, timer.Text);
        // The timer and the claim button must be opposites: the button can be pressed only once
        // the countdown has stopped.
        Assert.Equal(shown != RewardChest.Ready, chest.TimerOn);
        Assert.Equal(shown == RewardChest.Ready, chest.claimRewardBtn!.Interactable);
    }

    /// <summary>
    /// 25 hours is one day and one hour, and just the hour is shown. Fractions of a second are cut
    /// off, not rounded, so 599.5 s reads 00:09:59 and not 00:10:00.
    /// </summary>
    [Fact]
    public void Whole_days_are_not_shown()
    {
        Assert.Equal("01:00:00", RewardChest.Format(25 * 3600f));
        Assert.Equal("00:09:59", RewardChest.Format(599.5f));
    }

    [Theory]
    [InlineData("not a time", 0)]
    [InlineData("", 0)]
    public void A_saved_time_that_reads_as_nothing_starts_a_full_countdown_and_says_so(string text, int _)
    {
        var rt = ProgressFixture.Fresh();
        SavedKeys.TimerReward.Write(0f);
        SavedKeys.LastSavedTime.Write(text);
        // The capture has to begin before the chest exists, or a message logged while the
        // component starts would be lost.
        using var log = DebugLog.Capture();
        var (chest, timer, _) = Chest();
        rt.Frames(1);
        Assert.True(chest.TimerOn);
        Assert.Equal("00:59:59", timer.Text);
        Assert.Single(log.Lines, l => l.Contains("could not be read"));
    }

    /// <summary>
    /// The time is on a whole second because the culture's default text drops fractions, and the
    /// comparison is exact. Passing now in keeps the result independent of the real clock.
    /// </summary>
    [Fact]
    public void The_older_local_form_of_the_saved_time_is_still_read()
    {
        var now = new DateTime(2024, 3, 9, 10, 30, 0, DateTimeKind.Local);
        var older = now.AddMinutes(-20).ToString(CultureInfo.CurrentCulture);
        Assert.Equal(now.AddMinutes(-20), RewardChest.ParseSavedTime(older, now));
        Assert.Equal(now.AddMinutes(-5), RewardChest.ParseSavedTime(now.AddMinutes(-5).ToString("o", CultureInfo.InvariantCulture), now));
    }

    [Fact]
    public void A_pause_stores_the_count_in_the_round_trip_form_and_a_claim_pays_and_restarts()
    {
        var rt = ProgressFixture.Fresh();
        ClosedAgo(0f, 3599f);
        var wallet = (PlayerData)new SceneObject("PlayerData").AddComponent(new PlayerData());
        var (chest, timer, bar) = Chest();
        // 90 frames are 1.5 s, enough to carry the saved 3599 s past the hour.
        rt.Frames(90);
        Assert.False(chest.TimerOn);
        Assert.Equal(1f, bar.FillAmount, 3);
        rt.SetPaused(true);
        Assert.True(SavedKeys.TimerReward.Read() >= 3600f);
        Assert.True(DateTime.TryParseExact(SavedKeys.LastSavedTime.Read(), "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out _));
        rt.SetPaused(false);
        // Resuming must not restart a finished countdown; only the claim below does that.
        Assert.False(chest.TimerOn);

        chest.RewardUser();
        // The new wallet's 1000 plus the single prize of 100.
        Assert.Equal(1100, wallet.Coins);
        Assert.Equal(1100, SavedKeys.PlayerCoins.Read());
        Assert.True(chest.TimerOn);
        rt.Frames(1);
        // One frame after the restart the fill is about 1/60 s out of 3600 s, so nearly but not
        // exactly zero.
        Assert.InRange(bar.FillAmount, 0f, 0.001f);
    }

    [Fact]
    public void The_chest_balance_starts_at_1000_and_never_stores_less_than_0()
    {
        var rt = ProgressFixture.Fresh();
        var label = (Label)new SceneObject("coinText").AddComponent(new Label());
        var wallet = (PlayerData)new SceneObject("PlayerData").AddComponent(new PlayerData { coinText = label });
        Assert.Equal("1000", label.Text);
        Assert.Equal(1000, SavedKeys.PlayerCoins.Read());
        // Reading gives 1000 even when nothing is stored, so this check is what proves the wallet
        // wrote its starting balance.
        Assert.True(SavedKeys.PlayerCoins.Exists);
        wallet.Coins = -50;
        Assert.Equal(0, SavedKeys.PlayerCoins.Read());
        Assert.Equal("0", label.Text);
        _ = rt;
    }

    [Fact]
    public void Leaving_the_menu_keeps_the_countdown_going_for_the_next_visit()
    {
        var rt = ProgressFixture.Fresh();
        rt.Scenes.Register("Menu", () => Chest());
        rt.Scenes.Register("Ride", () => new SceneObject("road"));
        rt.Scenes.LoadNow("Menu");
        // 600 frames are 10 s. Loading Menu again builds a new HourlyReward, so the count can
        // reach 10 only if it outlived the first one. The extra frame after the load also covers
        // rounding in the summed frame times.
        rt.Frames(600);
        rt.Scenes.LoadNow("Ride");
        rt.Scenes.LoadNow("Menu");
        rt.Frames(1);
        Assert.True(SceneObject.FindComponent<HourlyReward>()!.Counted >= 10f);
    }
}

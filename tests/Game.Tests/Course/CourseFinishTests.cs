/*
 * Checks the finish lines of courses with a single target time: who wins, which panel shows, what
 * is saved and when coins are paid. Course7 sets up one such course, and its FinishIn holds the
 * clock at a chosen time and crosses the line. A win updates the Passed and Control keys at once,
 * but its coins are owed for a tenth of a second, so tests read the balance both before and after
 * that delay. Courses 2 and 16 are built by hand for the advert object and the block.
 */
using System.Numerics;
using Engine.Core;
using Engine.Storage;
using Engine.UI;
using Game.Course.Finish;
using Game.Course.Timing;
using Game.Progress;
using static Game.Tests.Course.CourseWorld;

namespace Game.Tests.Course;

public class CourseFinishTests
{
    /// <summary>Course 7 with a 30 s target, rewards 100 and 10, and its panels, labels and notice.</summary>
    sealed class Course7 : IDisposable
    {
        public readonly CourseWorld World;
        public readonly StartCrono7 Start;
        public readonly Crono7 Timer;
        public readonly Meta7 Finish;

        /// <summary>
        /// Pass a store to carry saved results from one course to the next; the old course must be
        /// disposed of first.
        /// </summary>
        public Course7(PreferenceStore? store = null)
        {
            World = new CourseWorld(store);
            var (start, timer, _) = World.StartLine(7, z: 0f);
            Start = (StartCrono7)start;
            Timer = (Crono7)timer;
            // The labels start with the text "scene", which lets a test tell an untouched label
            // from one the finish line has written.
            Finish = new Meta7
            {
                TiempoABatir7 = 30f, PrimaryCoins7 = 100, SecundaryCoins7 = 10,
                PanelGanador7 = Shown("Win"), PanelPerdedor7 = Shown("Lose"), TextPrimary7 = Shown("FirstWinNotice"),
                TiempoMeta7 = Label("TiempoMeta7", "scene"), TextCoins7 = Label("TextCoins7", "scene"),
            };
            Gate(SceneNames.FinishLine(7), new Vector3(0f, 1f, 100f), Finish);
            World.Frames(1);
        }

        /// <summary>Holds the clock at <paramref name="seconds"/> (a run flag of 2 stands the time still) and crosses the finish.</summary>
        public void FinishIn(float seconds)
        {
            Start.IniciarCrono7 = 2;
            Timer.Tiempo7 = seconds;
            World.Frames(1);
            World.Cross(100f);
        }

        public int Stored(IntKey key) => key.Read();
        public void Dispose() => World.Dispose();
    }

    /// <summary>
    /// The bound belongs to the winner: 30.00 against a 30 s target wins and 30.01 loses.
    /// </summary>
    [Theory]
    [InlineData(29.99f, true)]
    [InlineData(30f, true)]
    [InlineData(30.01f, false)]
    public void A_time_at_or_under_the_target_wins_and_one_over_it_loses(float time, bool wins)
    {
        using var c = new Course7();
        c.FinishIn(time);
        Assert.Equal(wins, c.Finish.PanelGanador7!.ActiveSelf);
        Assert.Equal(!wins, c.Finish.PanelPerdedor7!.ActiveSelf);
        Assert.Equal(time.ToString("F2"), c.Finish.TiempoMeta7!.Text);
        Assert.Equal(1, c.Finish.MetaCruzada7);
    }

    [Fact]
    public void The_first_win_pays_the_first_reward_and_a_later_win_the_repeat_reward_stored_a_tenth_of_a_second_later()
    {
        using var c = new Course7();
        // A balance other than zero shows that rewards are added to it: 50 + 100 = 150 after the
        // first win, then 150 + 10 = 160.
        SavedKeys.Coins.Write(50);
        c.FinishIn(20f);
        Assert.Equal(1, c.Stored(SavedKeys.Control(7)));
        Assert.Equal(1, c.Stored(SavedKeys.Passed(7)));
        // The win is already saved here while its coins are not, so the two must not be assumed to
        // change together.
        Assert.Equal(50, c.Stored(SavedKeys.Coins));
        Assert.Equal("50", c.Finish.TextCoins7!.Text);   // the balance before this win's reward
        c.World.Seconds(0.12f);
        Assert.Equal(150, c.Stored(SavedKeys.Coins));
        Assert.Equal("150", c.Finish.TextCoins7.Text);

        // Ends the first crossing but keeps Control7, which is why the next win earns the repeat
        // reward.
        c.Finish.ResetMeta7("");
        c.FinishIn(25f);
        c.World.Seconds(0.12f);
        Assert.Equal(2, c.Stored(SavedKeys.Control(7)));
        Assert.Equal(160, c.Stored(SavedKeys.Coins));
        Assert.Equal(2, c.Finish.Control7);
    }

    [Fact]
    public void A_reward_keeps_coins_stored_by_others_after_the_finish_line_started()
    {
        using var c = new Course7();
        SavedKeys.Coins.Write(500);   // a video paid after the finish line read the balance
        c.FinishIn(20f);
        c.World.Seconds(0.12f);
        // The reward is added to the balance stored at payment time. Adding it to the balance read
        // at the start would give 100 and lose the 500.
        Assert.Equal(600, c.Stored(SavedKeys.Coins));
        SavedKeys.Coins.Write(900);   // and another one after the win
        // Well past the payment delay, so a second payment or a stale balance written back would
        // change the 900.
        c.World.Seconds(0.5f);
        Assert.Equal(900, c.Stored(SavedKeys.Coins));
        Assert.Equal("900", c.Finish.TextCoins7!.Text);
    }

    [Fact]
    public void A_reward_still_owed_when_the_scene_ends_is_stored_then()
    {
        var store = new PreferenceStore(null);
        using (var c = new Course7(store))
        {
            // No time passes after the crossing, so the reward is still owed when the using block
            // disposes of the world.
            c.FinishIn(20f);
            Assert.Equal(0, c.Stored(SavedKeys.Coins));
        }
        // Reads the store directly by key name, since the world that used it is gone.
        Assert.Equal(100, store.GetInt(SavedKeys.Coins.Name));
    }

    [Fact]
    public void A_loss_changes_no_saved_key()
    {
        using var c = new Course7();
        c.FinishIn(31f);
        // Waits much longer than the reward delay, so a late payment would be caught too.
        c.World.Seconds(0.5f);
        Assert.False(c.World.Store.HasKey(SavedKeys.Coins.Name));
        Assert.False(c.World.Store.HasKey(SavedKeys.Passed(7).Name));
        Assert.False(c.World.Store.HasKey(SavedKeys.Control(7).Name));
        Assert.Equal("scene", c.Finish.TextCoins7!.Text);
    }

    [Fact]
    public void A_bike_that_never_crossed_the_start_finishes_in_zero_and_wins()
    {
        using var c = new Course7();
        // The clock never ran and still stands at 0, which is under the target of 30.
        c.World.Cross(100f);
        Assert.True(c.Finish.PanelGanador7!.ActiveSelf);
        Assert.Equal("0.00", c.Finish.TiempoMeta7!.Text);
    }

    [Fact]
    public void Entering_again_before_a_reset_is_judged_again_with_the_time_then()
    {
        using var c = new Course7();
        c.FinishIn(20f);
        // There is no reset in between, yet this counts as a second win and earns the repeat
        // reward.
        c.FinishIn(25f);
        Assert.Equal(2, c.Finish.Control7);
        c.FinishIn(40f);
        // A loss shows its own panel without hiding the winner's, so both are visible until
        // something else closes them.
        Assert.True(c.Finish.PanelGanador7!.ActiveSelf);
        Assert.True(c.Finish.PanelPerdedor7!.ActiveSelf);
        Assert.Equal(2, c.Finish.Control7);
        c.World.Seconds(0.12f);
        // 100 for the first win + 10 for the second, and the loss adds nothing.
        Assert.Equal(110, c.Stored(SavedKeys.Coins));
    }

    [Fact]
    public void The_result_label_is_blank_while_waiting_and_the_reset_leaves_panels_and_saved_results()
    {
        using var c = new Course7();
        Assert.Equal(" ", c.Finish.TiempoMeta7!.Text);
        c.FinishIn(20f);
        c.Finish.ResetMeta7("x");
        c.World.Frames(1);
        // The reset only clears the crossing, after which the label goes blank again on the next
        // frame.
        Assert.Equal(0, c.Finish.MetaCruzada7);
        Assert.Equal(" ", c.Finish.TiempoMeta7.Text);
        Assert.True(c.Finish.PanelGanador7!.ActiveSelf);
        Assert.Equal(1, c.Stored(SavedKeys.Passed(7)));
    }

    [Fact]
    public void The_first_win_notice_shows_until_the_course_is_won_once()
    {
        var store = new PreferenceStore(null);
        using (var c = new Course7(store))
        {
            Assert.True(c.Finish.TextPrimary7!.ActiveSelf);
            // Stops and resets without a win, which must not be enough to hide the notice.
            c.Start.StopCrono7("");
            c.Finish.ResetMeta7("");
            c.World.Frames(2);
            Assert.True(c.Finish.TextPrimary7.ActiveSelf);
            c.FinishIn(20f);
            c.World.Frames(1);
            Assert.False(c.Finish.TextPrimary7.ActiveSelf);
        }
        using (var again = new Course7(store))
        {
            // Passed7 and Control7 are loaded from the shared store at creation, so the notice is
            // off from the start.
            Assert.False(again.Finish.TextPrimary7!.ActiveSelf);
            Assert.Equal(1, again.Finish.Passed7);
            Assert.Equal(1, again.Finish.Control7);
        }
    }

    [Fact]
    public void Without_the_advert_object_a_win_is_not_counted_but_a_loss_is_shown()
    {
        using var world = new CourseWorld();
        // Switched off before the finish line is created, so it has no active advert object at any
        // point of the test.
        SceneObject.Find(SceneNames.Ads)!.SetActive(false);
        var (start, timer, _) = world.StartLine(2, z: 0f);
        var meta = new Meta2 { TiempoABatir2 = 30f, PanelGanador2 = Shown("Win"), PanelPerdedor2 = Shown("Lose") };
        Gate(SceneNames.FinishLine(2), new Vector3(0f, 1f, 100f), meta);
        // The start was never crossed, so the time is 0 and would win. No panel, crossing or key
        // may result from it.
        world.Cross(100f);
        Assert.False(meta.PanelGanador2.ActiveSelf);
        Assert.Equal(0, meta.MetaCruzada2);
        Assert.False(world.Store.HasKey(SavedKeys.Passed(2).Name));
        ((StartCrono2)start).IniciarCrono2 = 2;
        ((Crono2)timer).Tiempo2 = 40f;
        world.Frames(1);
        // The clock is now held at 40 s against a target of 30, and this crossing is counted
        // because losing does not need the advert object.
        world.Cross(100f);
        Assert.True(meta.PanelPerdedor2.ActiveSelf);
        Assert.Equal(1, meta.MetaCruzada2);
    }

    [Fact]
    public void The_block_is_switched_on_for_the_rest_of_the_scene()
    {
        using var world = new CourseWorld();
        world.StartLine(16);
        var block = Shown("Block16");
        var meta = new Meta16 { Block16 = block };
        Gate(SceneNames.FinishLine(16), new Vector3(0f, 1f, 100f), meta);
        // The block stays off until it is asked for.
        world.Frames(2);
        Assert.False(block.ActiveSelf);
        meta.ActivarBlock16("");
        world.Frames(1);
        Assert.True(block.ActiveSelf);
        // The reset clears the crossing but not intbolck16, so the block is still on one frame
        // later.
        meta.ResetMeta16("");
        world.Frames(1);
        Assert.True(block.ActiveSelf);
        Assert.Equal(1, meta.intbolck16);
    }
}

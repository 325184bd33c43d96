/*
 * Checks the finish line of a circuit with three target times: best time, ticks, saved keys, coins
 * and the gate reset. T1 builds a world with start line, clock, gates and finish, and FinishIn
 * drives one timed crossing. The scene types are numbered 17, while the saved keys use circuit
 * number 1. Tests about persistence build two T1 worlds in turn on one PreferenceStore, disposing
 * of the first before the second is created. Coins arrive a moment after the crossing, so tests
 * let 0.12 s pass before reading them.
 */
using System.Numerics;
using Engine.Core;
using Engine.Storage;
using Game.Course.Circuit;
using Game.Course.Timing;
using Game.Progress;
using static Game.Tests.Course.CourseWorld;

namespace Game.Tests.Course;

public class CircuitTests
{
    /// <summary>Circuit T1: targets 40, 50 and 60 s paying 300, 200 and 100 the first time and 5 after.</summary>
    sealed class T1 : IDisposable
    {
        public readonly CourseWorld World;
        public readonly StartCrono17 Start;
        public readonly Crono17 Timer;
        public readonly Meta17 Finish;
        public readonly SceneObject[] Gates = new SceneObject[26];

        public T1(PreferenceStore? store = null)
        {
            World = new CourseWorld(store);
            var (start, timer, _) = World.StartLine(17, z: 0f);
            Start = (StartCrono17)start;
            Timer = (Crono17)timer;
            // Gate 5 starts as the one shown, so a reset has to hide it as well as show gate 0.
            for (int i = 0; i < Gates.Length; i++) Gates[i] = Shown("Gate" + i, active: i == 5);
            Finish = new Meta17
            {
                TiempoABatir1o1 = 40f, TiempoABatir1o2 = 50f, TiempoABatir1o3 = 60f,
                PrimaryCoins17 = 300, SecundaryCoins17 = 200, ThirdyCoins17 = 100, ZeroCoins = 5,
                PanelMeta17 = Shown("Result"), TiempoMeta17 = Label("TiempoMeta17"), TextCoins17 = Label("TextCoins17"),
                Highscore = Label("Highscore", "scene"), HighscoreB = Label("HighscoreB", "scene"), NoHighscore = Shown("NoHighscore"),
                Tick1o1 = Shown("Tick1o1"), Tick1o2 = Shown("Tick1o2"), Tick1o3 = Shown("Tick1o3"),
                Tick1o1B = Shown("Tick1o1B"), Tick1o2B = Shown("Tick1o2B"), Tick1o3B = Shown("Tick1o3B"),
            };
            // Assigns the fields C0 to C25 by name, so the array length must match the fields of
            // the finish line.
            for (int i = 0; i < Gates.Length; i++) Set(Finish, "C" + i, Gates[i]);
            Gate(SceneNames.FinishLine(17), new Vector3(0f, 1f, 100f), Finish);
            World.Frames(1);
        }

        /// <summary>
        /// Crosses the finish with a chosen time. The run flag of 2 holds the clock, so the frame
        /// before the crossing does not add to the seconds written here.
        /// </summary>
        public void FinishIn(float seconds)
        {
            Start.IniciarCrono17 = 2;
            Timer.Tiempo17 = seconds;
            World.Frames(1);
            World.Cross(100f);
        }

        public string Best => Finish.Highscore!.Text;
        public string BestB => Finish.HighscoreB!.Text;
        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void The_very_first_creation_writes_the_placeholder_and_a_later_one_shows_it()
    {
        // Shared by both worlds below, so the second one finds what the first one saved.
        var store = new PreferenceStore(null);
        using (var c = new T1(store))
        {
            // The labels are filled before any best time is known, although the placeholder is
            // already stored by the time the test reads the key.
            Assert.Equal(" ", c.Best);
            Assert.Equal("0.00", c.BestB);
            Assert.Equal(SavedKeys.NoBestTime, SavedKeys.Highscore(1).Read());
            Assert.True(c.Finish.NoHighscore!.ActiveSelf);
        }
        using (var again = new T1(store))
        {
            // The placeholder is displayed like any other time, but the notice stays on because it
            // is not a real result.
            Assert.Equal("999999.00", again.Best);
            Assert.Equal("999999.00", again.BestB);
            Assert.True(again.Finish.NoHighscore!.ActiveSelf);
            Assert.Equal(SavedKeys.NoBestTime, SavedKeys.Highscore(1).Read());
        }
    }

    [Fact]
    public void The_first_finish_replaces_the_placeholder_and_a_slower_run_keeps_the_best_time()
    {
        var store = new PreferenceStore(null);
        using (var c = new T1(store))
        {
            // 70 s misses all three targets, yet it still becomes the best time: the record does
            // not depend on passing a target.
            c.FinishIn(70f);
            Assert.Equal(70f, SavedKeys.Highscore(1).Read());
            Assert.Equal(1, SavedKeys.PrimerGuardadoHighscore(1).Read());
            Assert.Equal("70.00", c.Best);
            Assert.Equal("70.00", c.BestB);
            Assert.True(c.Finish.NoHighscore!.ActiveSelf);   // until the finish line is created again
            Assert.True(c.Finish.PanelMeta17!.ActiveSelf);
            Assert.False(store.HasKey(SavedKeys.PassedT(1, 3).Name));

            c.Finish.ResetMeta17("");
            c.FinishIn(45f);
            Assert.Equal(45f, SavedKeys.Highscore(1).Read());
            // Crosses again without a reset. 55 s beats target 3 but is slower than 45 s, so the
            // record must stay.
            c.FinishIn(55f);
            Assert.Equal(45f, SavedKeys.Highscore(1).Read());
            Assert.Equal("45.00", c.Best);
        }
        using (var again = new T1(store))
        {
            Assert.Equal("45.00", again.Best);
            Assert.Equal("45.00", again.BestB);
            // The notice is decided at creation, so only this second world, which starts with a
            // real best time, hides it.
            Assert.False(again.Finish.NoHighscore!.ActiveSelf);
            Assert.Equal(45f, SavedKeys.Highscore(1).Read());
        }
    }

    [Fact]
    public void Each_target_is_judged_on_its_own_with_its_ticks_and_keys()
    {
        using var c = new T1();
        // A time equal to the target passes. Here 50 s fails 40, meets 50 and beats 60, so the
        // first-time rewards add up to 200 + 100 = 300.
        c.FinishIn(50f);   // beats targets 2 and 3, exactly on target 2
        Assert.Equal(new[] { 0, 1, 1 }, new[] { c.Finish.PassedT1o1, c.Finish.PassedT1o2, c.Finish.PassedT1o3 });
        Assert.Equal(new[] { 0, 1, 1 }, new[] { SavedKeys.ControlT(1, 1).Read(), SavedKeys.ControlT(1, 2).Read(), SavedKeys.ControlT(1, 3).Read() });
        Assert.False(c.Finish.Tick1o1!.ActiveSelf || c.Finish.Tick1o1B!.ActiveSelf);
        Assert.True(c.Finish.Tick1o2!.ActiveSelf && c.Finish.Tick1o2B!.ActiveSelf && c.Finish.Tick1o3!.ActiveSelf && c.Finish.Tick1o3B!.ActiveSelf);
        // Rewards are stored a tenth of a second after the crossing, and 0.12 s is just past that.
        c.World.Seconds(0.12f);
        Assert.Equal(300, SavedKeys.Coins.Read());
        Assert.Equal("300", c.Finish.TextCoins17!.Text);
    }

    [Fact]
    public void A_target_beaten_before_pays_the_zero_reward_and_a_new_one_its_first_reward()
    {
        var store = new PreferenceStore(null);
        using (var c = new T1(store))
        {
            c.FinishIn(55f);   // target 3 only: 100
            c.World.Seconds(0.12f);
        }
        using (var c = new T1(store))
        {
            Assert.Equal(100, SavedKeys.Coins.Read());
            Assert.True(c.Finish.Tick1o3!.ActiveSelf, "ticks of targets beaten before are shown at creation");
            // The reward is chosen for each target separately: 100 already saved + 200 for target
            // 2 + 5 for target 3 = 305.
            c.FinishIn(45f);   // targets 2 (first time: 200) and 3 (again: 5)
            c.World.Seconds(0.12f);
            Assert.Equal(305, SavedKeys.Coins.Read());
            // A control value of 2 marks a target beaten again, and 1 marks a first pass.
            Assert.Equal(2, SavedKeys.ControlT(1, 3).Read());
            Assert.Equal(1, SavedKeys.ControlT(1, 2).Read());
        }
    }

    [Fact]
    public void The_reset_closes_the_gate_flag_and_shows_only_the_first_gate_for_a_tenth_of_a_second()
    {
        using var c = new T1();
        // Opens the flag first, so that the 0 read after the reset is a real change.
        SavedKeys.ON(1).Write(1);
        c.Finish.ResetMeta17("");
        Assert.Equal(0, SavedKeys.ON(1).Read());
        Assert.Equal(1, c.Finish.ResetTrack);
        c.World.Frames(1);
        Assert.True(c.Gates[0].ActiveSelf);
        Assert.All(c.Gates.Skip(1), g => Assert.False(g.ActiveSelf));
        // A checkpoint handing over inside the window is overruled.
        c.Gates[1].SetActive(true);
        // While ResetTrack is 1 the gates are set anew on each frame, so one frame is enough to
        // hide gate 1 again.
        c.World.Frames(1);
        Assert.False(c.Gates[1].ActiveSelf);
        c.World.Seconds(0.12f);
        Assert.Equal(0, c.Finish.ResetTrack);
        // The same handover as before, now after the window has ended, and it must last or the
        // rider could never move on to the second gate.
        c.Gates[1].SetActive(true);
        c.World.Frames(2);
        Assert.True(c.Gates[1].ActiveSelf);
    }
}

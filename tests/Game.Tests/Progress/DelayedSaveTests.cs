/*
 * Checks a save that waits about 0.1 s after a change, so that quick changes share one write. A
 * small Setting component requests the save through DelayedSave, which calls back into Store;
 * Store counts its calls and writes the current value. Tests step frames of 1/60 s around the
 * delay, or cut it short, and compare the write count with the stored value. Together they require
 * that a change is neither lost nor written twice.
 */
using Engine.Core;
using Game.Progress;

namespace Game.Tests.Progress;

public class DelayedSaveTests
{
    /// <summary>Stores its value 0.1 s after each change, as the settings buttons do.</summary>
    sealed class Setting : Component
    {
        public int Value, Writes;
        readonly DelayedSave save;
        /// <summary>
        /// The save is made in the constructor because a field initializer cannot refer to the
        /// instance method Store.
        /// </summary>
        public Setting() { save = new DelayedSave(Store); }
        public DelayedSave Save => save;
        public void Change(int value) { Value = value; save.Request(); }
        void Store() { Writes++; Game.Progress.SavedKeys.SoundInt.Write(Value); }
    }

    [Fact]
    public void A_change_is_written_once_a_tenth_of_a_second_later_and_not_again()
    {
        var rt = ProgressFixture.Fresh();
        var s = new SceneObject("sound").AddComponent<Setting>();
        rt.Frames(1);
        s.Change(1);
        // Five frames are about 0.083 s, still inside the delay; the two further on make seven,
        // about 0.117 s, and pass it.
        rt.Frames(5);
        Assert.Equal((0, 0), (s.Writes, SavedKeys.SoundInt.Read()));
        Assert.True(s.Save.Pending);
        rt.Frames(2);
        Assert.Equal((1, 1), (s.Writes, SavedKeys.SoundInt.Read()));
        Assert.False(s.Save.Pending);
        // Two more seconds show that the save does not repeat once it is done.
        rt.Frames(120);
        Assert.Equal(1, s.Writes);
    }

    [Fact]
    public void Changes_inside_the_delay_go_in_one_write_of_the_latest_value()
    {
        var rt = ProgressFixture.Fresh();
        var s = new SceneObject("sound").AddComponent<Setting>();
        rt.Frames(1);
        s.Change(1);
        rt.Frames(3);
        s.Change(0);
        s.Change(1);
        // Six frames have passed since the first change but only three since the latest, and the
        // write has happened, so new requests do not restart the delay. Store reads Value when it
        // runs, which is why the latest value is written.
        rt.Frames(3);
        Assert.Equal((1, 1), (s.Writes, SavedKeys.SoundInt.Read()));
        s.Change(0);
        rt.Frames(7);
        Assert.Equal((2, 0), (s.Writes, SavedKeys.SoundInt.Read()));
    }

    /// <summary>
    /// Each case interrupts one frame after the change, well inside the delay. The value must reach
    /// the store exactly once.
    /// </summary>
    [Theory]
    [InlineData("scene change")]
    [InlineData("pause")]
    [InlineData("quit")]
    [InlineData("owner destroyed")]
    public void A_write_still_waiting_is_made_when_the_scene_goes_or_the_app_pauses_or_quits(string interruption)
    {
        var rt = ProgressFixture.Fresh();
        rt.Scenes.Register("Menu", static () => new SceneObject("sound").AddComponent<Setting>());
        rt.Scenes.Register("Courses", static () => new SceneObject("elsewhere"));
        rt.Scenes.LoadNow("Menu");
        rt.Frames(1);
        var s = SceneObject.Find("sound")!.GetComponent<Setting>()!;
        s.Change(1);
        rt.Frames(1);
        switch (interruption)
        {
            case "scene change": rt.Scenes.Load("Courses"); rt.Frames(1); break;
            case "pause": rt.SetPaused(true); break;
            case "quit": rt.Shutdown(); break;
            default: SceneObject.Destroy(s.SceneObject); rt.Frames(10); break;
        }
        Assert.Equal((1, 1), (s.Writes, SavedKeys.SoundInt.Read()));
        // Frames past the delay would reveal a request that was flushed by the interruption but
        // left pending.
        rt.Frames(20);
        Assert.Equal(1, s.Writes);
    }

    [Fact]
    public void Frozen_time_holds_the_write_back_until_the_scene_goes()
    {
        var rt = ProgressFixture.Fresh();
        rt.Scenes.Register("Courses", static () => new SceneObject("sound").AddComponent<Setting>());
        rt.Scenes.LoadNow("Courses");
        rt.Frames(1);
        var s = SceneObject.Find("sound")!.GetComponent<Setting>()!;
        Time.TimeScale = 0f;
        s.Change(1);
        // Half a second of frames passes, yet with a time scale of 0 the delay does not advance.
        rt.Frames(30);
        Assert.Equal(0, s.Writes);
        // Loading the same scene again replaces its objects, so the old component's waiting write
        // is made at once, even with time frozen. The variable s still refers to that old
        // component.
        rt.Scenes.LoadNow("Courses");
        Assert.Equal((1, 1), (s.Writes, SavedKeys.SoundInt.Read()));
    }

    /// <summary>
    /// The copy's save must call the copy's own Store. If it shared the original's callback, the
    /// write would be counted on the original and store the original's value.
    /// </summary>
    [Fact]
    public void A_spawned_copy_saves_its_own_values()
    {
        var rt = ProgressFixture.Fresh();
        var original = new SceneObject("sound").AddComponent<Setting>();
        var copy = SceneObject.Instantiate(original.SceneObject).GetComponent<Setting>()!;
        rt.Frames(1);
        copy.Change(1);
        rt.Frames(7);
        Assert.Equal((0, 1), (original.Writes, copy.Writes));
    }
}

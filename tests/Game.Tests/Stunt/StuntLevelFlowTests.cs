/*
 * Plays whole visits of a stunt level in a StuntScene, from the stored choice of level and vehicle
 * through checkpoints, falls, pick-ups and the finish to the next load. A test seeds SavedKeys,
 * builds the scene, moves the vehicle into trigger volumes by hand and runs frames so that the
 * volumes react. GameManager keeps its run state in static fields that outlive a scene load, so
 * they are reset before a scene is built. A load rebuilds the scene and reassigns the Driver, Gui
 * and Levels of the StuntScene, so they must be read again afterwards. The second class tests the
 * random vehicle unlock on the store alone.
 */
using System.Globalization;
using System.Numerics;
using Engine.App;
using Engine.Core;
using Engine.Mathematics;
using Game.Progress;
using Game.Stunt;
using Game.Stunt.Level;

namespace Game.Tests.Stunt;

public class StuntLevelFlowTests
{
    static readonly Vector3 Checkpoint = new(0f, 50f, 30f);
    static readonly Vector3 Ground = new(0f, 0f, 0f);
    static readonly Vector3 Finish = new(0f, 50f, 60f);

    /// <summary>Level 1 with a checkpoint facing 90 degrees, the catch volume and the finish.</summary>
    static void Course(StuntScene s)
    {
        s.Volume(1, "checkpoint", Checkpoint, yaw: 90f);
        s.Volume(1, "ground", Ground);
        s.Volume(1, "Finish", Finish);
        // The pick-ups stand 3 apart, at z 40 to 52. The vehicle's colliders reach 0.9 from its
        // centre and a volume 0.5, so a vehicle placed on one pick-up does not touch its
        // neighbour.
        for (int i = 0; i < 5; i++) s.Volume(1, "coin", new Vector3(0f, 50f, 40f + 3f * i), name: "Diamond " + i);
    }

    static StuntScene OnLevel(int level, Action<StuntScene>? furnish = null)
    {
        StuntScene.ResetRunState();
        Engine.Storage.PreferenceStore.Current = new Engine.Storage.PreferenceStore(null);
        SavedKeys.LevelClicked.Write(level);
        // freshPrefs has to be false, because the constructor would otherwise replace the store
        // and lose the level written above.
        return new StuntScene(furnish ?? Course, freshPrefs: false);
    }

    [Theory]
    [InlineData(2, 1)]
    [InlineData(0, 2)]
    public void The_first_start_spawns_at_the_default_spawn_with_the_chosen_level_and_vehicle(int level, int car)
    {
        StuntScene.ResetRunState();
        Engine.Storage.PreferenceStore.Current = new Engine.Storage.PreferenceStore(null);
        SavedKeys.LevelClicked.Write(level);
        SavedKeys.SelectedCar.Write(car);
        var s = new StuntScene(freshPrefs: false);
        for (int i = 0; i < StuntScene.LevelCount; i++) Assert.Equal(i == level, s.Levels[i].ActiveSelf);
        for (int i = 0; i < StuntScene.CarCount; i++) Assert.Equal(i == car, s.Cars[i].ActiveSelf);
        // On a first start the vehicle stands at the default spawn, while the level's own start is
        // just recorded in stunt_StartingPosition.
        Assert.Equal(GameManager.DefaultSpawn, s.CarPosition);
        Assert.Equal(StuntScene.StartOf(level), GameManager.stunt_StartingPosition);
        Assert.Equal("关卡 " + (level + 1), StuntScene.LabelText(s.Gui.LevelText));
    }

    [Fact]
    public void Without_a_stored_choice_level_0_plays_and_is_titled_level_1()
    {
        var s = new StuntScene();
        Assert.True(s.Levels[0].ActiveSelf);
        Assert.Equal(0, s.Driver.currentStuntLevel);
        Assert.Equal("关卡 1", StuntScene.LabelText(s.Gui.LevelText));
    }

    [Fact]
    public void A_choice_past_the_last_level_plays_the_last_level_and_titles_it()
    {
        // Index 7 is held to the last index, 2, and the title follows the held value: it reads 3,
        // not 8.
        var s = OnLevel(7);
        Assert.Equal(StuntScene.LevelCount - 1, s.Driver.currentStuntLevel);
        Assert.True(s.Levels[StuntScene.LevelCount - 1].ActiveSelf);
        Assert.Equal("关卡 " + StuntScene.LevelCount, StuntScene.LabelText(s.Gui.LevelText));
    }

    [Fact]
    public void Two_falls_respawn_at_the_checkpoint_upright_facing_along_the_level_at_rest_and_the_third_reloads()
    {
        var s = OnLevel(1);
        s.MoveTo(Checkpoint);
        Assert.Equal(Checkpoint, GameManager.LastGenPosition);

        for (int fall = 1; fall <= 2; fall++)
        {
            s.MoveTo(Ground);
            // The spin and the tilt are set by hand so that the respawn has something to clear;
            // without them the checks below could pass on an untouched vehicle.
            s.Body.AngularVelocity = new Vector3(3f, 1f, 2f);
            s.Car().Transform.Rotation = Rotations.Euler(40f, 10f, 70f);
            s.Seconds(1f);
            Assert.False(s.Car().ActiveSelf, "out of play while the screen is covered");
            s.Seconds(1.2f);
            Assert.True(s.Car().ActiveSelf);
            Assert.Equal(fall, GameManager.NumberOfSpawn);
            Assert.Equal(fall.ToString(CultureInfo.InvariantCulture), StuntScene.LabelText(s.Gui.CheckPointSpawnText));
            Assert.True(Vector3.Distance(Checkpoint, s.CarPosition) < 0.01f, $"respawned at {s.CarPosition}");
            var e = s.Car().Transform.EulerAngles;
            Assert.Equal(0f, e.X, 2);
            // The heading of 90 comes from the checkpoint's yaw, not from the 10 degrees the
            // vehicle had when it fell.
            Assert.Equal(90f, e.Y, 2);
            Assert.Equal(0f, e.Z, 2);
            Assert.True(s.Body.Velocity.Length() < 0.01f && s.Body.AngularVelocity.Length() < 0.01f);
        }

        // The active scene is called Game before and after a reload, so the generation number is
        // what proves that exactly one load took place.
        int generation = Runtime.Current.Scenes.Generation;
        s.MoveTo(Ground);
        s.Frames(2);
        Assert.Equal(generation + 1, Runtime.Current.Scenes.Generation);
        Assert.Equal("Game", Runtime.Current.Scenes.ActiveSceneName);
        // The reload clears the fall count but keeps the checkpoint, since both live in static
        // fields and just the count is reset.
        Assert.Equal(0, GameManager.NumberOfSpawn);
        // The reloaded scene still starts at the checkpoint.
        Assert.True(Vector3.Distance(Checkpoint, s.CarPosition) < 0.01f);
    }

    [Fact]
    public void Five_pick_ups_pay_5_10_and_15_at_the_finish_and_raise_the_balance_by_15()
    {
        StuntScene.ResetRunState();
        Engine.Storage.PreferenceStore.Current = new Engine.Storage.PreferenceStore(null);
        SavedKeys.Cash.Write(1000);
        SavedKeys.LevelClicked.Write(1);
        var s = new StuntScene(Course, freshPrefs: false);
        // The test host runs with the invariant culture, whose group separator is a comma.
        Assert.Equal("1,000", StuntScene.LabelText(s.Gui.CoinText));
        // These positions repeat those in Course, so a change to one needs the same change in the
        // other.
        for (int i = 0; i < 5; i++) s.MoveTo(new Vector3(0f, 50f, 40f + 3f * i));
        Assert.Equal(5, GameManager.DiamondsCollectinLevel);
        Assert.Equal(1005, GameManager.Coin);
        Assert.Equal("1,005", StuntScene.LabelText(s.Gui.CoinText));
        s.MoveTo(Finish);
        Assert.Equal("5", StuntScene.LabelText(s.Gui.CollectedDiamondText));
        Assert.Equal("10", StuntScene.LabelText(s.Gui.BonusDiamondText));
        Assert.Equal("15", StuntScene.LabelText(s.Gui.TotalDiamondText));
        // The balance is 1000 + 5 + 10 = 1015: the bonus is twice the five collected, and the five
        // already added on pick-up are not paid again with the total.
        Assert.Equal(1015, SavedKeys.Cash.Read());
        Assert.True(s.Gui.LevelCompletePanel!.ActiveSelf);
        Assert.Equal(3, ChannelService.LastStateNotice);
    }

    [Fact]
    public void A_pick_up_entered_by_every_collider_of_the_vehicle_counts_once_and_is_gone()
    {
        var s = OnLevel(1);
        // The pick-up is looked up beforehand, as the reference is needed to ask whether it was
        // destroyed.
        var diamond = SceneObject.Find("Diamond 0")!;
        // Both colliders of the vehicle are inside the volume in the same step.
        s.MoveTo(new Vector3(0f, 50f, 40f));
        Assert.Equal(1, GameManager.DiamondsCollectinLevel);
        Assert.True(diamond.IsDestroyed);
        // At z 38 the vehicle's front reaches 38.9, short of the volume's edge at 39.5, so the
        // next move is a true second entry.
        s.MoveTo(new Vector3(0f, 50f, 38f));
        s.MoveTo(new Vector3(0f, 50f, 40f));
        Assert.Equal(1, GameManager.DiamondsCollectinLevel);
    }

    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(1, 1, 2)]
    [InlineData(3, 1, 3)]
    [InlineData(2, 1, 3)]
    public void The_open_level_mark_rises_only_when_the_finished_level_reaches_it(int stored, int played, int expected)
    {
        StuntScene.ResetRunState();
        Engine.Storage.PreferenceStore.Current = new Engine.Storage.PreferenceStore(null);
        SavedKeys.StuntLevel.Write(stored);
        SavedKeys.LevelClicked.Write(played);
        var s = new StuntScene(Course, freshPrefs: false);
        s.MoveTo(Finish);
        Assert.Equal(expected, SavedKeys.StuntLevel.Read());
        // The chosen level moves on to 2 in all four cases, including the one where the mark stays
        // at 3.
        Assert.Equal(played + 1, SavedKeys.LevelClicked.Read());
    }

    [Fact]
    public void Bouncing_back_into_the_finish_pays_nothing_more_and_skips_no_level()
    {
        var s = OnLevel(1);
        s.MoveTo(new Vector3(0f, 50f, 40f));
        s.MoveTo(Finish);
        // Five units past the finish is clear of its volume, so the move after this one enters it
        // anew.
        s.MoveTo(Finish + new Vector3(0f, 0f, 5f));
        s.MoveTo(Finish);
        // One pick-up pays 1 and its doubled bonus 2, which makes 3; a second payment would raise
        // this.
        Assert.Equal(3, SavedKeys.Cash.Read());
        Assert.Equal(2, SavedKeys.LevelClicked.Read());
        Assert.Equal(1, SavedKeys.StuntLevel.Read());
    }

    [Fact]
    public void Finishing_the_last_level_keeps_it_chosen_and_says_every_level_is_done()
    {
        int last = StuntScene.LevelCount - 1;
        // The finish has to belong to the last level, because Course puts its volumes under level
        // 1, which is inactive here.
        var s = OnLevel(last, sc => sc.Volume(last, "Finish", Finish));
        s.MoveTo(Finish);
        Assert.Equal(last, SavedKeys.LevelClicked.Read());
        // The mark still goes from 0 to 1 although there is no later level to choose.
        Assert.Equal(1, SavedKeys.StuntLevel.Read());
        Assert.True(s.Gui.AllLevelsDone!.ActiveSelf);

        s.Gui.NextLevel();
        s.Frames(2);
        Assert.True(s.Levels[last].ActiveSelf, "the last level plays again");
        // Gui is the interface of the rebuilt scene here, so this checks that the new visit does
        // not show the panel again.
        Assert.False(s.Gui.AllLevelsDone!.ActiveSelf);
    }

    [Fact]
    public void After_a_finish_the_next_level_plays_from_the_finished_levels_start_with_no_falls_counted()
    {
        var s = OnLevel(1);
        // One fall is counted by hand, so the 0 after the finish must come from a reset.
        GameManager.NumberOfSpawn = 1;
        s.MoveTo(Checkpoint);
        s.MoveTo(Finish);
        Assert.Equal(0, GameManager.NumberOfSpawn);
        Assert.Equal(StuntScene.StartOf(1), GameManager.LastGenPosition);
        s.Gui.NextLevel();
        s.Frames(2);
        Assert.True(s.Levels[2].ActiveSelf);
        // Level 2 begins at z 100, the start of the finished level 1, and not at its own start at
        // z 200, because the finish stored that position as the last spawn point.
        Assert.Equal(StuntScene.StartOf(1), s.CarPosition);
    }

    [Fact]
    public void The_pause_panels_restart_plays_the_level_from_its_start_with_no_falls_counted()
    {
        var s = OnLevel(1);
        s.MoveTo(Checkpoint);
        s.MoveTo(Ground);
        // 2.2 seconds cover the whole respawn, so the fall is counted and the vehicle is back
        // before the pause.
        s.Seconds(2.2f);
        Assert.Equal(1, GameManager.NumberOfSpawn);
        s.Gui.back();
        s.Gui.RestartLevel();
        s.Frames(2);
        // back() stopped time, so the restart has to set the scale to 1 again or the reloaded
        // level would stand still.
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(s.Levels[1].ActiveSelf);
        Assert.Equal(0, GameManager.NumberOfSpawn);
        Assert.Equal("0", StuntScene.LabelText(s.Gui.CheckPointSpawnText));
        Assert.Equal(StuntScene.StartOf(1), s.CarPosition);
    }

    [Fact]
    public void Choosing_another_level_after_a_checkpoint_starts_that_level_at_its_own_start()
    {
        var s = OnLevel(1);
        s.MoveTo(Checkpoint);
        // Writing the key takes the place of a click in the menu, which is an empty scene here.
        SavedKeys.LevelClicked.Write(2);
        s.Gui.MainMenuClick();
        s.Frames(4);
        Runtime.Current.Scenes.LoadNow("Game");
        s.Frames(2);
        Assert.True(s.Levels[2].ActiveSelf);
        // The checkpoint at z 30 belongs to level 1 and must not carry over, so level 2 starts at
        // z 200. After a finish, by contrast, the next level takes over the stored position.
        Assert.Equal(StuntScene.StartOf(2), s.CarPosition);
    }

    [Fact]
    public void The_stunt_gate_covers_the_screen_and_brings_the_vehicle_to_the_level_start_at_rest()
    {
        // This furnishing replaces Course, so the gate is the sole volume and nothing else can
        // move the vehicle.
        var s = OnLevel(1, sc => sc.Volume(1, "stunt", new Vector3(0f, 50f, -20f)));
        s.MoveTo(new Vector3(0f, 50f, -20f));
        // The speed is given after the gate was entered, so coming to rest must be the work of the
        // gate's own sequence.
        s.Body.Velocity = new Vector3(0f, 0f, 8f);
        s.Seconds(3.1f);
        Assert.True(Vector3.Distance(StuntScene.StartOf(1), s.CarPosition) < 0.01f);
        Assert.Equal(Quaternion.Identity, s.Car().Transform.Rotation);
        Assert.True(s.Body.Velocity.Length() < 0.01f);
    }

    [Fact]
    public void Pause_stops_time_and_continue_resumes_it()
    {
        var s = new StuntScene();
        s.Gui.back();
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(s.Gui.pausePanel!.ActiveSelf);
        s.Gui.continueClick();
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(s.Gui.pausePanel!.ActiveSelf);
        Assert.Equal(5, ChannelService.LastStateNotice);
    }

    [Fact]
    public void Esc_opens_and_closes_the_pause_panel_and_the_level_holds_it_from_the_host_but_not_after_the_finish()
    {
        var s = OnLevel(1);
        Assert.True(Engine.App.Application.GameHandlesEscape);
        // Tap holds the key for one frame and releases it for the next, so each tap is one press
        // and toggles the panel once.
        s.Tap(Engine.Input.Key.Escape);
        Assert.True(s.Gui.pausePanel!.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(Engine.Audio.AudioListener.Pause);
        s.Tap(Engine.Input.Key.Escape);
        Assert.False(s.Gui.pausePanel!.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(Engine.Audio.AudioListener.Pause);

        // After the finish Esc must neither open the pause panel nor stop time.
        s.MoveTo(Finish);
        s.Tap(Engine.Input.Key.Escape);
        Assert.False(s.Gui.pausePanel!.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        Runtime.Current.Scenes.LoadNow("Menu");
        // Loading another scene has to give Esc back to the host at once; no frame is run before
        // the check.
        Assert.False(Engine.App.Application.GameHandlesEscape);
    }

    [Fact]
    public void The_vehicle_buttons_hide_themselves_even_when_the_video_is_not_watched()
    {
        var s = new StuntScene();
        // The panels are built hidden, so they are shown first; otherwise the checks below would
        // hold without LockCar doing anything.
        s.Gui.LockCarBtn!.SetActive(true);
        s.Gui.LockCarBtn1!.SetActive(true);
        s.Gui.LockCar();
        ChannelService.SkipVideo();
        Assert.False(s.Gui.LockCarBtn.ActiveSelf);
        Assert.False(s.Gui.LockCarBtn1.ActiveSelf);
        // Ownership is stored as 0 or 1, so a sum of 0 means that none of the three vehicles was
        // granted.
        Assert.Equal(0, SavedKeys.UnlockCar(1).Read() + SavedKeys.UnlockCar(2).Read() + SavedKeys.UnlockCar(3).Read());
    }
}

public class StuntCarRewardsTests
{
    [Fact]
    public void The_random_unlock_picks_only_vehicles_not_owned_and_selects_the_pick()
    {
        var seen = new HashSet<int>();
        for (int seed = 0; seed < 40; seed++)
        {
            // A new store for each seed drops the previous pick, so vehicles 1 and 3 are both open
            // to every draw. Vehicle 0 must be marked owned by hand, as no menu is built here to
            // do it.
            Engine.Storage.PreferenceStore.Current = new Engine.Storage.PreferenceStore(null);
            SavedKeys.UnlockCar(0).Write(1);
            SavedKeys.UnlockCar(2).Write(1);
            int pick = StuntCarRewards.RandomUnlock(new Random(seed));
            Assert.Contains(pick, new[] { 1, 3 });
            Assert.Equal(1, SavedKeys.UnlockCar(pick).Read());
            Assert.Equal(pick, SavedKeys.SelectedCar.Read());
            seen.Add(pick);
        }
        Assert.Equal(2, seen.Count);
    }

    [Fact]
    public void With_the_first_four_owned_the_unlock_changes_nothing()
    {
        Engine.Storage.PreferenceStore.Current = new Engine.Storage.PreferenceStore(null);
        for (int i = 0; i < 4; i++) SavedKeys.UnlockCar(i).Write(1);
        SavedKeys.SelectedCar.Write(2);
        Assert.True(StuntCarRewards.AreAllCarsUnlocked());
        Assert.Equal(-1, StuntCarRewards.RandomUnlock(new Random(1)));
        Assert.Equal(2, SavedKeys.SelectedCar.Read());
        // Owning vehicles 0 to 3 counts as owning all, so the unlock does not go on to index 4.
        Assert.Equal(0, SavedKeys.UnlockCar(4).Read());
    }
}

/*
 * Loads the stunt level scene into a real runtime, steps it at a fixed rate and checks what the
 * driver, the interface and the saved keys hold afterwards. A typical test calls StartGame, runs a
 * few Frames so that the driver switches on the chosen level and vehicle, then moves the vehicle's
 * rigid body straight into a tagged volume instead of riding there. Two long theories let the demo
 * rider do the riding, and two tests look at course data without a scene. The state lives in
 * class-wide fields, so StartGame has to come before anything that reads them.
 */
using System.Numerics;
using Content.Scenes;
using Content.Stunt;
using Content.Stunt.Levels;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Mathematics;
using Engine.Storage;
using Engine.UI;
using Game.Bike;
using Game.Progress;
using Game.Stunt.Level;

namespace Content.Tests.Stunt;

/// <summary>
/// StartGame does not clear the language held by LocalizationManager, so tests that write a
/// language forget it themselves, once before the write and again in a finally block.
/// </summary>
public class StuntLevelSceneTests
{
    /// <summary>
    /// Sixty steps make one second of game time, so the frame counts below read as durations:
    /// Frames(30) is half a second, Frames(300) five.
    /// </summary>
    const float Dt = 1f / 60f;

    /// <summary>A fresh app: an empty preference store and the driver's class-wide state zeroed, then the scene "Game".</summary>
    static void StartGame(int level = 0, int car = 0)
    {
        // The reset comes first because the lines below work on Runtime.Current, and the new store
        // comes before the SavedKeys writes, which would otherwise land in the store of the
        // previous test.
        Runtime.Reset();
        PreferenceStore.Current = new PreferenceStore(null);
        // Cleared so that a later read of Instance cannot return an object from the scene of an
        // earlier test.
        GameManager.Instance = null;
        GUI_Manager.Instance = null;
        GameManager.LastGenPosition = Vector3.Zero;
        GameManager.LastGenYaw = 0f;
        // Level indexes start at 0, so -1 matches no level and no spawn position from an earlier
        // test counts as belonging to this one.
        GameManager.LastGenLevel = -1;
        GameManager.stunt_StartingPosition = Vector3.Zero;
        GameManager.isRespawn = false;
        GameManager.NumberOfSpawn = 0;
        Time.TimeScale = 1f;
        // Both keys are written before the load because the driver picks its level and vehicle
        // from them. They are zero-based: level 2 is the one the player sees as "Level 3".
        SavedKeys.LevelClicked.Write(level);
        SavedKeys.SelectedCar.Write(car);
        SceneCatalog.RegisterAll(Runtime.Current.Scenes);
        Assert.True(Runtime.Current.Scenes.LoadNow(StuntLevelScene.SceneName));
    }

    /// <summary>
    /// Steps the runtime in a plain loop without waiting, so a minute of play costs only the
    /// computing time.
    /// </summary>
    static void Frames(int n)
    {
        for (int i = 0; i < n; i++) Runtime.Current.Frame(Dt);
    }

    /// <summary>
    /// Walks the tree depth first, root included, without looking at active flags, so it also works
    /// on a level that is still switched off. Results come in hierarchy order, which is what makes
    /// index 0 a stable choice for callers.
    /// </summary>
    static List<SceneObject> Tagged(SceneObject root, string tag)
    {
        var found = new List<SceneObject>();
        void Walk(Transform t)
        {
            if (t.SceneObject.Tag == tag) found.Add(t.SceneObject);
            for (int i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i));
        }
        Walk(root.Transform);
        return found;
    }

    /// <summary>
    /// The first half runs before any frame, while the driver has not chosen yet; the second half
    /// runs two frames and expects level 0 and vehicle 0 to be on.
    /// </summary>
    [Fact]
    public void The_scene_holds_every_level_and_vehicle_inactive_until_the_driver_chooses()
    {
        StartGame();
        Assert.Equal(1, Runtime.Current.Scenes.IndexOf("Game"));
        var gm = GameManager.Instance!;
        Assert.True(gm.StuntLevels.Length >= 10);
        // Levels and their start points are parallel arrays, so a level without its own GenPoint
        // would shift or overrun the index.
        Assert.Equal(gm.StuntLevels.Length, gm.Game_ModeScript!.GenPoint.Length);
        Assert.Equal(StuntVehicleCatalog.Count, gm.CarList.Length);
        Assert.All(gm.StuntLevels, l => Assert.False(l.ActiveSelf));
        foreach (var car in gm.CarList)
        {
            Assert.False(car.ActiveSelf);
            Assert.NotNull(car.GetComponent<MyBike>());
            Assert.NotNull(car.GetComponent<Collder>());
            // The vehicles are still inactive here, so the search has to include inactive objects
            // to reach the rider's animator.
            Assert.NotNull(car.Transform.Find("biker")?.SceneObject.GetComponentInChildren<Engine.Animation.Animator>(includeInactive: true));
        }
        Assert.NotNull(gm.FadeAnimator);
        Assert.NotNull(gm.CoinParticle);
        Assert.NotNull(SceneObject.Find("Main Camera")!.GetComponent<camSwitcher>());

        Frames(2);
        Assert.True(gm.StuntLevels[0].ActiveSelf);
        Assert.True(gm.CarList[0].ActiveSelf);
        // No language was written, so this also pins Chinese as the default; the number is the
        // index plus one.
        Assert.Equal("关卡 1", GUI_Manager.Instance!.LevelText!.Text);
    }

    /// <summary>
    /// Runs no frame: the volumes and route points are read from the levels as built, while they
    /// are still inactive.
    /// </summary>
    [Fact]
    public void Every_level_has_its_entry_checkpoints_diamonds_finish_and_a_catch_volume_below_its_deck()
    {
        StartGame();
        var gm = GameManager.Instance!;
        for (int i = 0; i < gm.StuntLevels.Length; i++)
        {
            var level = gm.StuntLevels[i];
            Assert.NotNull(level.GetComponent<StuntLevel>());
            Assert.Single(Tagged(level, "stunt"));
            Assert.Single(Tagged(level, "Finish"));
            Assert.True(Tagged(level, "checkpoint").Count >= 2, $"level {i + 1} checkpoints");
            Assert.True(Tagged(level, "coin").Count >= 10, $"level {i + 1} diamonds");
            // Assert.Single returns the one element it found, so this line both checks the count
            // and fetches the volume.
            var ground = Assert.Single(Tagged(level, "ground"));
            var box = ground.GetComponent<BoxCollider>()!;
            Assert.True(box.IsTrigger);
            // The upper face is the centre plus half the height. A box centred at -20 with a
            // height of 4 would end at -18, and the deck would then have to stay above -13.
            float top = ground.Transform.Position.Y + box.Size.Y / 2f;
            foreach (var p in level.GetComponent<StuntRoute>()!.Points)
            {
                // The 5 m gap keeps a vehicle on the deck from touching the volume that counts as
                // a fall.
                Assert.True(p.Y > top + 5f, $"level {i + 1}: deck at {p} is not above its catch volume (top {top})");
                // Half the box size on X and Z bounds the footprint, so a vehicle leaving the
                // course near any route point has the volume beneath it.
                Assert.True(MathF.Abs(p.X - ground.Transform.Position.X) < box.Size.X / 2f && MathF.Abs(p.Z - ground.Transform.Position.Z) < box.Size.Z / 2f);
            }
            Assert.True(GameManager.DefaultSpawn.Y > top + 5f);
        }
    }

    /// <summary>
    /// Works on the course data alone, so it needs no StartGame.
    /// </summary>
    [Fact]
    public void The_levels_get_harder_in_order_their_narrowest_deck_never_widens()
    {
        // Starting at the largest float lets the first level pass whatever its width.
        float previous = float.MaxValue;
        for (int i = 0; i < StuntLevels.Count; i++)
        {
            float narrowest = float.MaxValue;
            foreach (var s in StuntLevels.All[i]().Sections) narrowest = MathF.Min(narrowest, s.Width);
            // Equal widths pass, since only widening breaks the order. The message names the
            // earlier level as i because i is zero-based: at i = 3 it compares level 4 with level
            // 3.
            Assert.True(narrowest <= previous, $"level {i + 1} is {narrowest} m at its narrowest, wider than level {i}");
            previous = narrowest;
        }
        // After the loop this holds the narrowest width of the last level, which must be under 3
        // m, so a set of equally wide levels cannot pass.
        Assert.True(previous < 3f);
    }

    /// <summary>The deck is drawn in pieces: together they hold every face of the deck drawn whole, none twice, and no slab end inside a slab.</summary>
    [Fact]
    public void The_deck_pieces_add_up_to_the_whole_deck()
    {
        // The lobby is a course like the levels and is cut into pieces too, so it joins the list.
        var courses = new List<StuntCourse> { StuntLevels.Lobby() };
        foreach (var level in StuntLevels.All) courses.Add(level());
        foreach (var course in courses)
        {
            var sections = course.Sections;
            int last = sections.Count - 1;
            // The reference meshes run from the first section to the last in one go. Colours are
            // plain white because the comparison looks at vertex positions alone.
            var whole = (Surface: Triangles(CourseMesher.Surface(sections, 0, last, Color4.White, Color4.White, Color4.White, "whole")),
                Sides: Triangles(CourseMesher.Sides(sections, 0, last, Color4.White, Color4.White, "whole")));
            var pieces = CourseMesher.Pieces(sections, 60f);
            Assert.Equal(0, pieces[0].First);
            Assert.Equal(last, pieces[^1].Last);
            var surface = new HashSet<(Vector3, Vector3, Vector3)>();
            var sides = new HashSet<(Vector3, Vector3, Vector3)>();
            for (int k = 0; k < pieces.Count; k++)
            {
                // Neighbouring pieces share their boundary section: pieces 0 to 5 and 5 to 9 cover
                // 0 to 9, whereas a piece starting at 6 would leave the stretch between 5 and 6
                // undrawn.
                if (k > 0) Assert.Equal(pieces[k - 1].Last, pieces[k].First);
                // HashSet.Add returns false for a triangle already present, which catches a repeat
                // within a piece as well as between two pieces. Positions are compared exactly and
                // in vertex order.
                foreach (var t in Triangles(CourseMesher.Surface(sections, pieces[k].First, pieces[k].Last, Color4.White, Color4.White, Color4.White, "piece"))) Assert.True(surface.Add(t), "a face drawn twice");
                foreach (var t in Triangles(CourseMesher.Sides(sections, pieces[k].First, pieces[k].Last, Color4.White, Color4.White, "piece"))) Assert.True(sides.Add(t), "a face drawn twice");
            }
            // Set equality fails both ways: on a face the pieces miss and on one they add, such as
            // an end wall drawn where two pieces meet.
            Assert.True(surface.SetEquals(whole.Surface));
            Assert.True(sides.SetEquals(whole.Sides));
        }
    }

    /// <summary>
    /// Replaces indices by positions, three per triangle, so meshes that number their vertices
    /// differently can still be compared. The index count must be a multiple of three, or the last
    /// read runs past the end.
    /// </summary>
    static List<(Vector3, Vector3, Vector3)> Triangles(Mesh m)
    {
        var list = new List<(Vector3, Vector3, Vector3)>();
        for (int i = 0; i < m.Indices.Length; i += 3) list.Add((m.Vertices[m.Indices[i]], m.Vertices[m.Indices[i + 1]], m.Vertices[m.Indices[i + 2]]));
        return list;
    }

    /// <summary>
    /// Follows one fall in order: store a checkpoint, drop the vehicle, see the cover close with
    /// the vehicle out of play, see the vehicle return, see the cover open.
    /// </summary>
    [Fact]
    public void A_fall_covers_the_screen_and_the_respawn_uncovers_it_at_the_last_checkpoint()
    {
        StartGame(level: 0);
        Frames(5);
        var gm = GameManager.Instance!;
        var car = gm.CarList[0];
        var checkpoint = Tagged(gm.StuntLevels[0], "checkpoint")[0];
        var body = car.GetComponent<RigidBody>()!;
        // Placing the body inside the checkpoint volume is enough to trigger it; the frames that
        // follow let the physics report the contact and the driver store the position.
        body.Position = checkpoint.Transform.Position;
        Frames(10);
        Assert.Equal(checkpoint.Transform.Position, GameManager.LastGenPosition);
        var cover = gm.FadeAnimator!.GetComponent<Image>()!;

        // 40 m to the side and 8 m down is clear of the deck, and the downward speed of 12 m/s
        // carries the vehicle on into the catch volume.
        body.Position = checkpoint.Transform.Position + new Vector3(40f, -8f, 0f);
        body.Velocity = new Vector3(0f, -12f, 0f);
        float covered = 0f;
        // Steps one frame at a time for about 1.8 seconds and keeps the highest opacity, because
        // the cover may reach its peak between two coarser samples.
        for (int i = 0; i < 110; i++)
        {
            Frames(1);
            covered = MathF.Max(covered, cover.Color.A);
        }
        Assert.True(covered > 0.95f, $"covered: {covered}");
        Assert.False(car.ActiveSelf, "out of play while covered");
        Frames(60);
        Assert.True(car.ActiveSelf);
        Assert.Equal(1, GameManager.NumberOfSpawn);
        // A tolerance is used because the vehicle has been simulated again since it was put back
        // and need not sit exactly on the stored point.
        Assert.True(Vector3.Distance(car.Transform.Position, checkpoint.Transform.Position) < 0.6f, $"back at {car.Transform.Position}");
        Frames(60);
        Assert.True(cover.Color.A < 0.05f, $"uncovered: {cover.Color.A}");
        Assert.False(car.GetComponent<MyBike>()!.crashed);
    }

    /// <summary>
    /// Entering a level and falling both darken the screen, but the level's name belongs to the
    /// entry alone. The test records the sign during both.
    /// </summary>
    [Theory]
    [InlineData("en", "Level 3", "Loading…")]
    [InlineData("zh", "关卡 3", "加载中…")]
    public void The_covered_entry_names_the_level_and_a_fall_shows_no_such_sign(string language, string name, string loading)
    {
        StartGame(level: 2);
        // The language is class-wide and outlives the runtime, so the finally block forgets it
        // even when an assertion fails.
        try
        {
            Game.Stunt.Services.LocalizationManager.Forget();
            SavedKeys.Lang.Write(language);
            Frames(5);
            var gm = GameManager.Instance!;
            var sign = LevelEntrySign.Instance!;
            var body = gm.CarList[0].GetComponent<RigidBody>()!;
            Assert.Equal(0f, sign.LevelName!.Color.A);

            // The volume tagged "stunt" is the entry to the level; being inside it starts the
            // covered passage.
            body.Position = Tagged(gm.StuntLevels[2], "stunt")[0].Transform.Position;
            Frames(40);
            Assert.Equal(name, sign.LevelName.Text);
            Assert.Equal(loading, sign.Progress!.Text);
            Assert.True(sign.LevelName.Color.A > 0.95f, $"sign: {sign.LevelName.Color.A}");
            // Three seconds plus one more, about 240 frames in all, for the entry to run its
            // course and the sign to fade.
            Frames((int)(3f / Dt) + 60);
            Assert.True(sign.LevelName.Color.A < 0.05f, $"after the entry: {sign.LevelName.Color.A}");

            body.Position = GameManager.stunt_StartingPosition + new Vector3(40f, -8f, 0f);
            body.Velocity = new Vector3(0f, -12f, 0f);
            float shown = 0f;
            for (int i = 0; i < 110; i++)
            {
                Frames(1);
                shown = MathF.Max(shown, sign.LevelName.Color.A);
            }
            // Shows that the fall really covered the screen; without it, a vehicle that never fell
            // would also leave the sign at zero.
            Assert.True(gm.FadeAnimator!.GetComponent<Image>()!.Color.A > 0.95f, "the fall covers the screen");
            Assert.Equal(0f, shown);
        }
        finally { Game.Stunt.Services.LocalizationManager.Forget(); }
    }

    /// <summary>
    /// The counterpart of the entry sign test: here the text must stay away during the entry and
    /// appear during the fall.
    /// </summary>
    [Theory]
    [InlineData("en", "You fell!")]
    [InlineData("zh", "坠落！")]
    public void A_fall_says_so_on_the_cover_until_the_vehicle_is_back_and_the_entry_does_not(string language, string fell)
    {
        StartGame(level: 1);
        try
        {
            Game.Stunt.Services.LocalizationManager.Forget();
            SavedKeys.Lang.Write(language);
            Frames(5);
            var gm = GameManager.Instance!;
            var sign = (Label)FallSign.Instance!.Parts[0];
            var body = gm.CarList[0].GetComponent<RigidBody>()!;

            body.Position = Tagged(gm.StuntLevels[1], "stunt")[0].Transform.Position;
            Frames(40);
            // By now the entry is under way, so a fall sign tied merely to the cover would be
            // visible here.
            Assert.Equal(0f, sign.Color.A);
            Frames((int)(3f / Dt) + 60);

            body.Position = GameManager.stunt_StartingPosition + new Vector3(40f, -8f, 0f);
            body.Velocity = new Vector3(0f, -12f, 0f);
            float shown = 0f;
            for (int i = 0; i < 110; i++)
            {
                Frames(1);
                shown = MathF.Max(shown, sign.Color.A);
            }
            Assert.Equal(fell, sign.Text);
            Assert.True(shown > 0.95f, $"sign: {shown}");
            // Two seconds for the respawn and the fade. The spawn count of 1 confirms that the
            // vehicle came back once and did not fall again.
            Frames(120);
            Assert.Equal(1, GameManager.NumberOfSpawn);
            Assert.True(sign.Color.A < 0.05f, $"after the respawn: {sign.Color.A}");
            Assert.False(FallSign.Instance.Showing);
        }
        finally { Game.Stunt.Services.LocalizationManager.Forget(); }
    }

    /// <summary>
    /// With three vehicles unlocked the fourth can still be offered; with four there is nothing
    /// left to give. The two buttons are checked after back() and after OnLevelComplete().
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void The_vehicle_for_a_video_buttons_show_only_while_one_of_the_four_is_not_owned(int owned, bool offered)
    {
        StartGame();
        // Unlocks indexes 0 up to owned - 1, so a count of 3 leaves index 3 locked.
        for (int i = 0; i < owned; i++) SavedKeys.UnlockCar(i).Write(1);
        Frames(2);
        var gui = GUI_Manager.Instance!;
        gui.back();
        Frames(1);
        Assert.Equal(offered, gui.LockCarBtn1!.ActiveSelf);
        gui.continueClick();
        gui.OnLevelComplete();
        Frames(1);
        Assert.Equal(offered, gui.LockCarBtn!.ActiveSelf);
        // The level offer does not depend on the vehicles, so it is expected in both cases.
        Assert.True(gui.LockLevelBtn!.ActiveSelf);
        // Left alone, the level button stands in the middle of its row.
        float x = gui.LockLevelBtn.GetComponent<RectTransform>()!.AnchoredPosition.X;
        Assert.Equal(offered ? 150f : 0f, x);
    }

    /// <summary>
    /// Finishing level index 7 raises the saved value to 8 and leaves a level locked, so the offer
    /// stays. Finishing index 8 raises it to 9, the last index, and the offer goes.
    /// </summary>
    [Theory]
    [InlineData(7, true)]
    [InlineData(8, false)]
    public void The_level_for_a_video_button_shows_at_the_finish_only_while_a_level_is_still_locked(int played, bool offered)
    {
        StartGame(level: played);
        // The saved progress has to equal the level being played, so that this finish is one that
        // opens a new level.
        SavedKeys.StuntLevel.Write(played);
        Frames(2);
        var gm = GameManager.Instance!;
        var car = gm.CarList[0];
        car.GetComponent<RigidBody>()!.Position = Tagged(gm.StuntLevels[played], "Finish")[0].Transform.Position;
        Frames(5);
        var gui = GUI_Manager.Instance!;
        Assert.True(gui.LevelCompletePanel!.ActiveSelf);
        Assert.Equal(played + 1, SavedKeys.StuntLevel.Read());
        Assert.Equal(offered, gui.LockLevelBtn!.ActiveSelf);
    }

    /// <summary>Every level on the free vehicle; the big jumps and the last level on every other vehicle.</summary>
    public static TheoryData<int, int> Rides()
    {
        // The number of rides is the level count plus two for each vehicle after the first: ten
        // levels and five vehicles would give 10 + 2 * 4 = 18.
        var d = new TheoryData<int, int>();
        for (int i = 0; i < StuntLevels.Count; i++) d.Add(i, 0);
        for (int car = 1; car < StuntVehicleCatalog.Count; car++)
        {
            d.Add(StuntLevels.Count - 2, car);
            d.Add(StuntLevels.Count - 1, car);
        }
        return d;
    }

    /// <summary>The demo rider rides each level from the first start of the app: through the entry, to the finish, without a fall.</summary>
    [Theory]
    [MemberData(nameof(Rides))]
    public void The_demo_rider_finishes_every_level_without_a_fall(int level, int car)
    {
        StartGame(level, car);
        // Half a second for the driver to activate the level and vehicle before the demo rider
        // takes the controls.
        Frames(30);
        SceneObject.Find("DemoRider")!.GetComponent<StuntDemoRider>()!.Engage();
        var gui = GUI_Manager.Instance!;
        var gm = GameManager.Instance!;
        float maxSeconds = 150f;
        int frames = 0;
        // Looks twice per second of game time and gives up after 150 seconds, about 9000 frames.
        // Running out of time is reported by the assertion after the loop, with the position
        // reached.
        while (!gui.LevelCompletePanel!.ActiveSelf && frames < maxSeconds / Dt)
        {
            Frames(30);
            frames += 30;
            // The count stays raised after a respawn, so a fall between two looks is still
            // noticed.
            Assert.Equal(0, GameManager.NumberOfSpawn);
            Assert.False(gm.CarList[car].GetComponent<MyBike>()!.crashed, $"crashed at {gm.CarList[car].Transform.Position}");
        }
        Assert.True(gm.CarList[car].ActiveSelf);
        Assert.True(gui.LevelCompletePanel.ActiveSelf, $"not finished after {frames * Dt} s, at {gm.CarList[car].Transform.Position}");
        // Finishing moves the selection to the next level but stops at the last index: with ten
        // levels, 8 becomes 9 and 9 stays 9.
        Assert.Equal(Math.Min(level + 1, StuntLevels.Count - 1), SavedKeys.LevelClicked.Read());
        // The store started empty, so the cash is this ride's income: one per diamond when it is
        // taken and two more per diamond at the finish.
        Assert.Equal(3 * GameManager.DiamondsCollectinLevel, SavedKeys.Cash.Read());
        // The diamonds lie along the line: riding it takes most of them.
        int diamonds = Tagged(gm.StuntLevels[level], "coin").Count + GameManager.DiamondsCollectinLevel;
        Assert.True(GameManager.DiamondsCollectinLevel >= 0.8f * diamonds, $"{GameManager.DiamondsCollectinLevel} of {diamonds} diamonds taken");
        // Past the finish the bike comes to rest on the deck.
        Frames(300);
        // Riding on over the end of the deck would raise the spawn count during these five
        // seconds.
        Assert.Equal(0, GameManager.NumberOfSpawn);
        Assert.True(gm.CarList[car].GetComponent<RigidBody>()!.Velocity.Length() < 0.5f);
    }

    /// <summary>Every checkpoint of every level.</summary>
    public static TheoryData<int, int> Checkpoints()
    {
        // Theory data is read before the test body runs, so it comes from the course builders and
        // not from a loaded scene.
        var d = new TheoryData<int, int>();
        for (int i = 0; i < StuntLevels.Count; i++)
            for (int c = 0; c < StuntLevels.All[i]().Checkpoints.Count; c++) d.Add(i, c);
        return d;
    }

    /// <summary>
    /// A respawn leaves the bike at rest on a checkpoint: from there the level must still be rideable, with room to
    /// build the speed of the jumps ahead.
    /// </summary>
    [Theory]
    [MemberData(nameof(Checkpoints))]
    public void From_a_respawn_at_rest_on_any_checkpoint_the_demo_rider_reaches_the_finish(int level, int checkpoint)
    {
        StartGame(level);
        Frames(5);
        var gm = GameManager.Instance!;
        var car = gm.CarList[0];
        var body = car.GetComponent<RigidBody>()!;
        // The vehicle skips the entry volume in this test, so the driver is told directly to begin
        // the level.
        gm.CheckStuntLevel();
        var at = StuntLevels.All[level]().Checkpoints[checkpoint];
        // Half a metre up keeps the body from starting inside the deck, yet within reach of the
        // checkpoint volume.
        body.Position = at.Position + Vector3.UnitY * 0.5f;
        Frames(5);
        // StartGame zeroed the stored position, so a value near the checkpoint proves that it was
        // triggered.
        Assert.True(Vector3.Distance(at.Position, GameManager.LastGenPosition) < 3f, $"checkpoint stored at {GameManager.LastGenPosition}");
        // Puts the vehicle back without a fall, so the spawn count stays at 0 and the loop below
        // can treat any rise as a failure.
        gm.PlaceAtRest(car, GameManager.LastGenPosition, GameManager.LastGenYaw);
        Frames(30);
        SceneObject.Find("DemoRider")!.GetComponent<StuntDemoRider>()!.Engage();
        var gui = GUI_Manager.Instance!;
        int frames = 0;
        while (!gui.LevelCompletePanel!.ActiveSelf && frames < 120f / Dt)
        {
            Frames(30);
            frames += 30;
            Assert.Equal(0, GameManager.NumberOfSpawn);
        }
        Assert.True(gui.LevelCompletePanel.ActiveSelf, $"not finished after {frames * Dt} s, at {car.Transform.Position}");
    }

    /// <summary>The interface's copies of a notice that are up now.</summary>
    static List<RectTransform> NoticesUp(GUI_Manager gui, SceneObject template)
    {
        // Copies are looked for among the interface's direct children and recognised by a name
        // that begins with the template's name. A template that was itself active there would be
        // counted too.
        var up = new List<RectTransform>();
        for (int i = 0; i < gui.Transform.ChildCount; i++)
        {
            var o = gui.Transform.GetChild(i).SceneObject;
            // The destroyed check comes first, so a notice already removed but still listed as a
            // child is passed over before its other members are read.
            if (!o.IsDestroyed && o.ActiveSelf && o.Name.StartsWith(template.Name, StringComparison.Ordinal)) up.Add(o.GetComponent<RectTransform>()!);
        }
        return up;
    }

    /// <summary>
    /// The notices come a tenth of a second apart, so the earlier ones are still up when the next
    /// arrives.
    /// </summary>
    [Fact]
    public void Notices_that_come_close_together_each_get_a_place_of_their_own()
    {
        StartGame();
        Frames(2);
        var gui = GUI_Manager.Instance!;
        gui.GenDiamondNotice();
        Frames(6);
        gui.GenCheckPointNotice();
        Frames(6);
        gui.GenDiamondNotice();
        Frames(1);

        // The second diamond replaces the first in its place; the checkpoint stays clear of it.
        var diamond = Assert.Single(NoticesUp(gui, gui.DiamondNotice!));
        var checkpoint = Assert.Single(NoticesUp(gui, gui.CheckPointNotice!));
        // Two boxes stacked vertically are clear of each other when their centres are at least
        // half the sum of their heights apart: heights of 60 and 40 need 50.
        float apart = MathF.Abs(diamond.AnchoredPosition.Y - checkpoint.AnchoredPosition.Y);
        Assert.True(apart >= (diamond.Size.Y + checkpoint.Size.Y) / 2f, $"notices {apart} apart");

        // Once both are gone the next one takes the top place again.
        Frames((int)(gui.NoticeSeconds / Dt) + 2);
        gui.GenCheckPointNotice();
        Frames(1);
        // The template's own position is the top place, so a lone notice has to match it exactly.
        Assert.Equal(gui.CheckPointNotice!.GetComponent<RectTransform>()!.AnchoredPosition, Assert.Single(NoticesUp(gui, gui.CheckPointNotice)).AnchoredPosition);
    }

    /// <summary>The level's finish volume entered by the chosen vehicle.</summary>
    static void RideIntoFinish(int level)
    {
        // Expects a running level: the index must be the one given to StartGame, with vehicle 0
        // chosen and some frames already run.
        var gm = GameManager.Instance!;
        var finish = Tagged(gm.StuntLevels[level], "Finish")[0];
        gm.CarList[0].GetComponent<RigidBody>()!.Position = finish.Transform.Position;
        Frames(10);
        Assert.True(GUI_Manager.Instance!.LevelCompletePanel!.ActiveSelf);
    }

    /// <summary>
    /// Traces the pay in numbers: 1000 to begin with, 1001 after one diamond, and 1003 once the
    /// finish adds two for it.
    /// </summary>
    [Fact]
    public void The_level_complete_panel_shows_the_balance_paid_and_puts_the_respawn_count_away()
    {
        StartGame();
        SavedKeys.Cash.Write(1000);
        Frames(5);
        var gui = GUI_Manager.Instance!;
        var gm = GameManager.Instance!;
        gm.CarList[0].GetComponent<RigidBody>()!.Position = Tagged(gm.StuntLevels[0], "coin")[0].Transform.Position;
        Frames(10);
        // The expected text is formatted with the current culture, so the thousands separator
        // matches on any machine.
        Assert.Equal(1001.ToString("n0", System.Globalization.CultureInfo.CurrentCulture), gui.CoinText!.Text);
        // Sets the count and its display by hand instead of causing a fall, so that there is
        // something for the finish to put away.
        GameManager.NumberOfSpawn = 1;
        gui.CheckPointSpawn(1);

        RideIntoFinish(0);
        Assert.Equal(1003.ToString("n0", System.Globalization.CultureInfo.CurrentCulture), gui.CoinText.Text);
        // ActiveInHierarchy is also false when a parent is switched off, so hiding the counter
        // either way passes.
        Assert.False(gui.RespawnCounter!.ActiveInHierarchy);
        Assert.Equal("0", gui.CheckPointSpawnText!.Text);
    }

    /// <summary>The next-level button's caption after a level, by level and language: after the last one the same level plays again.</summary>
    public static TheoryData<int, string, string> NextCaptions() => new()
    {
        { 0, "zh", "下一关" },
        { 0, "en", "Next level" },
        { StuntLevels.Count - 1, "zh", "重开本关" },
        { StuntLevels.Count - 1, "en", "Replay level" },
    };

    [Theory]
    [MemberData(nameof(NextCaptions))]
    public void The_next_level_button_says_what_it_plays(int level, string language, string caption)
    {
        StartGame(level);
        try
        {
            Game.Stunt.Services.LocalizationManager.Forget();
            SavedKeys.Lang.Write(language);
            Frames(5);
            RideIntoFinish(level);
            // One more frame after the panel opens, so the caption is read once the interface has
            // had an update with it showing.
            Frames(1);
            Assert.Equal(caption, GUI_Manager.Instance!.NextLevelText!.Text);
        }
        finally { Game.Stunt.Services.LocalizationManager.Forget(); }
    }
}

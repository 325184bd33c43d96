/*
 * Builds the stunt menu scene in a fresh runtime and checks its texts, layout, offers, shop and
 * music. The constructor clears the preferences and the class-wide managers, a test writes the
 * saved keys it needs, and Menu then loads the scene, which has to come after those writes. Tests
 * run frames before looking, because the interface settles its state during updates. Dispose drops
 * the runtime and the managers again.
 */
using Content.Stunt;
using Engine.Core;
using Engine.Storage;
using Game.Stunt.Menu;
using Game.Stunt.Services;
using CarShop = Game.Stunt.Shop.Shop;

namespace Content.Tests.Stunt;

public sealed class StuntMenuSceneTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so this runs before every one and no test sees
    /// another's purchases or progress.
    /// </summary>
    public StuntMenuSceneTests()
    {
        PreferenceStore.Current = new PreferenceStore(null);
        LocalizationManager.Forget();
        AudioManager.Instance = null;
        PopMgr.Instance = null;
    }

    public void Dispose()
    {
        Runtime.Reset();
        LocalizationManager.Forget();
        AudioManager.Instance = null;
        PopMgr.Instance = null;
    }

    /// <summary>
    /// Replaces the current runtime and loads the menu into it, but runs no frame. Objects fetched
    /// before the call belong to the old runtime.
    /// </summary>
    static Runtime Menu()
    {
        var rt = Runtime.Reset();
        Content.Scenes.SceneCatalog.RegisterAll(rt.Scenes);
        Assert.True(rt.Scenes.LoadNow(StuntMenuScene.SceneName));
        return rt;
    }

    [Fact]
    public void The_menu_builds_without_errors_and_every_label_key_is_in_the_table_in_both_languages()
    {
        // Capturing starts before the scene is built, so messages from the build itself are caught
        // as well as those from the first frames.
        using var log = DebugLog.Capture();
        var rt = Menu();
        for (int i = 0; i < 3; i++) rt.Frame(1 / 60f);
        Assert.DoesNotContain(log.Lines, l => l.StartsWith("Error", StringComparison.Ordinal) || l.StartsWith("Warning", StringComparison.Ordinal));
        var table = LocalizationManager.GetInstance;
        var keys = new List<string>();
        // Goes through inactive objects too, so labels on closed panels are checked along with the
        // visible ones. Labels with an empty key are left out.
        foreach (var o in rt.AllObjects)
            foreach (var c in o.Components)
                if (c is LocalizedText t && t.key.Length > 0) keys.Add(t.key);
        // Without this the loop below would pass on an empty list and prove nothing.
        Assert.NotEmpty(keys);
        foreach (var key in keys)
        {
            Assert.True(table.dic1.ContainsKey(key), $"no Chinese text for {key}");
            Assert.True(table.dic2.ContainsKey(key), $"no English text for {key}");
        }
    }

    [Theory]
    [InlineData("zh", 1, "奖励视频", "跳过")]
    [InlineData("en", 1, "Rewarded video", "Skip")]
    public void The_desktop_video_panel_speaks_the_stunt_modes_language_in_its_menu(string lang, int bikeLanguage, string title, string skip)
    {
        // Written before the menu loads, so the panel's language is already decided when the scene
        // comes up.
        Game.Progress.SavedKeys.Lang.Write(lang);
        // The bike game's own language (here Spanish) does not decide the stunt mode's panel.
        Game.Progress.SavedKeys.LanguageInt.Write(bikeLanguage);
        Menu();
        Assert.Equal((title, skip), Engine.UI.ChannelOverlay.Texts());
        // Moving to the bike game's menu must switch the panel over to that game's own language,
        // whatever the stunt mode uses.
        Runtime.Current.Scenes.LoadNow(Game.SceneNames.BikeMainMenuScene);
        Assert.Equal(("Vídeo con premio", "Saltar"), Engine.UI.ChannelOverlay.Texts());
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void No_rim_lamp_shows_through_the_left_panels_or_sits_right_in_front_of_the_camera(int width, int height)
    {
        (int w, int h) = (Engine.App.Screen.HeadlessWidth, Engine.App.Screen.HeadlessHeight);
        (Engine.App.Screen.HeadlessWidth, Engine.App.Screen.HeadlessHeight) = (width, height);
        // The headless screen size is class-wide. It is set before the menu is built, so the
        // layout uses it, and the finally block puts the old size back for other tests.
        try
        {
            var rt = Menu();
            rt.Frame(1 / 60f);
            var cam = SceneObject.Find("Main Camera")!.GetComponent<Engine.Rendering.Camera>()!;
            var column = SceneObject.Find("Buttons")!.GetComponent<Engine.UI.RectTransform>()!.GetScreenRect();
            // The garage is closed: its card is found among every object, not only the active ones.
            var card = rt.AllObjects.First(o => o.Name == "GarageCard").GetComponent<Engine.UI.RectTransform>()!.GetScreenRect();
            var lamps = SceneObject.Find("RimLamps")!.Transform;
            // Guards the loop below, which would pass without checking anything if the lamps were
            // missing.
            Assert.True(lamps.ChildCount > 8);
            for (int i = 0; i < lamps.ChildCount; i++)
            {
                var lamp = lamps.GetChild(i);
                // X and Y are the place on the screen and Z the distance in front of the camera,
                // with zero or less meaning at or behind it.
                var p = cam.WorldToScreenPoint(lamp.Position);
                var at = new System.Numerics.Vector2(p.X, p.Y);
                Assert.False(column.Contains(at), $"{lamp.SceneObject.Name} at {at} lies behind the menu's buttons {column}");
                Assert.False(card.Contains(at), $"{lamp.SceneObject.Name} at {at} lies behind the garage card {card}");
                bool onScreen = p.Z > 0f && at.X >= 0f && at.X <= width && at.Y >= 0f && at.Y <= height;
                // Reads as "if on screen, then more than 3 m away": a lamp in view at 2.5 m fails,
                // one at 5 m passes, and one outside the view passes at any distance.
                Assert.True(!onScreen || p.Z > 3f, $"{lamp.SceneObject.Name} is in view only {p.Z} m in front of the camera");
            }
        }
        finally { (Engine.App.Screen.HeadlessWidth, Engine.App.Screen.HeadlessHeight) = (w, h); }
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void The_vehicle_deal_is_on_offer_only_while_one_of_the_four_is_not_owned(int owned, bool offered)
    {
        // With three written, index 3 is still for sale and the deal shows; with four the deal has
        // nothing left to give. The coin deal is expected either way.
        for (int i = 0; i < owned; i++) Game.Progress.SavedKeys.UnlockCar(i).Write(1);
        var rt = Menu();
        rt.Frame(1 / 60f);
        Assert.Equal(offered, rt.AllObjects.First(o => o.Name == "CarDeal").ActiveSelf);
        Assert.True(rt.AllObjects.First(o => o.Name == "CoinDeal").ActiveSelf);
    }

    /// <summary>
    /// Follows the saved value up to the last index. With ten levels it starts at 7, the deal
    /// raises it to 8, and the extra level button raises it to 9.
    /// </summary>
    [Fact]
    public void The_one_more_level_offers_go_once_the_last_level_is_open()
    {
        Game.Progress.SavedKeys.StuntLevel.Write(StuntMenuScene.LevelCount - 3);
        var rt = Menu();
        // Lets the reward arrive by the next frame instead of after a video has played. It is
        // class-wide, so the finally block switches it off again.
        Engine.App.ChannelService.InstantVideos = true;
        try
        {
            rt.Frame(1 / 60f);
            var deal = rt.AllObjects.First(o => o.Name == "LevelDeal");
            var extra = rt.AllObjects.First(o => o.Name == "ExtraLevel");
            Assert.True(deal.ActiveSelf);
            PopMgr.Instance!.addLevel();
            rt.Frame(1 / 60f);
            // The deal goes after being taken once, although a level is still locked, as the check
            // on the level panel shows.
            Assert.False(deal.ActiveSelf);
            // The extra level button sits on this panel, so the panel has to be open before
            // ActiveInHierarchy can be true.
            UIManager.Instance!.OnLevelPanel(StuntMenuScene.LevelsTitle);
            rt.Frame(1 / 60f);
            Assert.True(extra.ActiveInHierarchy, "one level is still locked");
            LevelManager.Instance!.AddNolockLevel();
            rt.Frame(1 / 60f);
            Assert.Equal(StuntMenuScene.LevelCount - 1, Game.Progress.SavedKeys.StuntLevel.Read());
            Assert.False(extra.ActiveSelf);
        }
        finally { Engine.App.ChannelService.InstantVideos = false; }
    }

    [Fact]
    public void A_taken_deal_leaves_no_hole_the_others_close_up_at_the_right_under_the_heading()
    {
        var rt = Menu();
        rt.Frame(1 / 60f);
        var pop = PopMgr.Instance!;
        static float X(SceneObject o) => o.GetComponent<Engine.UI.RectTransform>()!.AnchoredPosition.X;
        var heading = SceneObject.Find("DealsTitle")!;
        // Measured while the three deals are up and the vehicle deal is the leftmost. The heading
        // must keep this same distance from whichever deal is leftmost later.
        float headingInset = X(heading) - X(pop.carPanel!);

        pop.levelPanel!.SetActive(false);
        rt.Frame(1 / 60f);
        // The vehicle deal moves into the gap, one step of 234 units left of the last deal: with
        // that one at -100 it would stand at -334.
        Assert.Equal(X(pop.PopPanel!) - 234f, X(pop.carPanel!));
        Assert.Equal(X(pop.carPanel!) + headingInset, X(heading));

        pop.carPanel!.SetActive(false);
        rt.Frame(1 / 60f);
        // With one deal left, the heading moves over to it.
        Assert.Equal(X(pop.PopPanel!) + headingInset, X(heading));
    }

    [Fact]
    public void The_level_list_has_no_button_the_level_scene_cannot_play_and_the_shop_sells_every_vehicle_of_the_row()
    {
        var rt = Menu();
        rt.Frame(1 / 60f);
        // The menu may list fewer levels than exist but not more, since a button past the end
        // would have no level to load.
        Assert.InRange(SceneObject.FindComponent<LevelManager>()!.Levels.Length, 1, Content.Stunt.Levels.StuntLevels.Count);
        var shop = CarShop.Instance!;
        // Vehicles and prices are parallel arrays indexed like the catalog, so the lengths are
        // compared before the prices one by one.
        Assert.Equal(StuntVehicleCatalog.Count, shop.Vehicales.Length);
        Assert.Equal(StuntVehicleCatalog.Count, shop.CarPrices.Length);
        for (int i = 0; i < StuntVehicleCatalog.Count; i++) Assert.Equal(StuntVehicleCatalog.At(i).Price, shop.CarPrices[i]);
    }

    [Fact]
    public void The_menu_music_arrives_from_beside_the_menu_and_plays_with_the_level_tracks_ready_for_a_level()
    {
        var rt = Menu();
        var manager = AudioManager.Instance!;
        // The tracks arrive from work done outside the frame loop, so each round runs a frame and
        // then sleeps 5 ms of real time. The limit of 600 rounds allows at least 3 seconds, and
        // the assertions after the loop report a timeout.
        for (int i = 0; i < 600 && (manager.GameBackgroundMusic.Length == 0 || !manager.MenuBackgroundSound!.ClipPlaying); i++)
        {
            rt.Frame(1 / 60f);
            Thread.Sleep(5);
        }
        Assert.True(manager.MenuBackgroundSound!.ClipPlaying);
        Assert.Equal(Content.Stunt.Music.StuntMusic.LevelTrackCount, manager.GameBackgroundMusic.Length);
    }

    [Fact]
    public void Back_in_the_menu_after_a_level_the_first_audio_manager_plays_the_menu_music_again()
    {
        var rt = Menu();
        var first = AudioManager.Instance!;
        for (int i = 0; i < 600 && !first.MenuBackgroundSound!.ClipPlaying; i++) { rt.Frame(1 / 60f); Thread.Sleep(5); }
        // Stands in for a visit to a level: the menu track is stopped and the level music started,
        // without loading the level scene.
        first.MenuBackgroundSound!.Stop();
        first.PlayBackgroundMusic();
        // Loads into the same runtime instead of calling Menu, whose reset would take away the
        // first manager that is meant to survive the change of scene.
        rt.Scenes.LoadNow(StuntMenuScene.SceneName);
        for (int i = 0; i < 3; i++) rt.Frame(1 / 60f);
        // The reloaded scene must not put a second manager in place of the first, or two tracks
        // could play at once.
        Assert.Same(first, AudioManager.Instance);
        Assert.True(first.MenuBackgroundSound.ClipPlaying);
        Assert.False(first.GameMusic!.ClipPlaying);
    }
}

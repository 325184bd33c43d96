using Engine.Animation;
using Engine.App;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using Game.Shell;
using Game.Tests.Progress;

namespace Game.Tests.Shell;

public class ShellFlowTests
{
    /// <summary>
    /// Makes a clip whose single curve moves its own object from 0 to 1 along x; the second key's
    /// time gives the clip its length, which is what these tests need from it.
    /// </summary>
    static AnimationClip Clip(string name, float length)
    {
        var clip = new AnimationClip(name);
        clip.SetCurve("", AnimatedProperty.LocalPositionX, new AnimationCurve(new AnimationCurve.Key(0f, 0f), new AnimationCurve.Key(length, 1f)));
        return clip;
    }

    [Fact]
    public void The_menu_fade_hides_its_overlay_after_about_0_3_s_and_the_scene_fade_after_0_72_s()
    {
        var rt = ProgressFixture.Fresh();
        var menuOverlay = new SceneObject("FadeOffObj");
        var menu = (MagicMenu)new SceneObject("MagicMenu").AddComponent(new MagicMenu { FadeOffObj = menuOverlay, FadeOff = Clip("FadeOff", 0.3f) });
        var sceneOverlay = new SceneObject("Fade");
        var script = (FadeOffScript)new SceneObject("FadeOffScript").AddComponent(new FadeOffScript { FadeOffObj = sceneOverlay, FadeOff = Clip("FadeOff", 0.72f) });
        // One frame runs before the requests, so both components have started when their fades
        // begin.
        rt.Frame(1f / 60f);
        menu.BotonMotoBack("");
        script.Fade("");

        // Zero means not hidden yet, so the first frame that finds the overlay inactive is kept
        // and later ones do not overwrite it.
        float menuHidden = 0f, sceneHidden = 0f;
        // Ninety frames are 1.5 s, well past both fades.
        for (int frame = 1; frame <= 90; frame++)
        {
            rt.Frame(1f / 60f);
            if (menuHidden == 0f && !menuOverlay.ActiveSelf) menuHidden = frame / 60f;
            if (sceneHidden == 0f && !sceneOverlay.ActiveSelf) sceneHidden = frame / 60f;
        }
        // The menu's fade step runs twice a frame: half its nominal 0.6 s.
        Assert.InRange(menuHidden, 0.29f, 0.32f);
        // The scene fade runs at its clip's nominal length; the margin is about one frame either
        // way.
        Assert.InRange(sceneHidden, 0.71f, 0.74f);
        // Both counters must be back at 0 once the fades are over.
        Assert.Equal(0, menu.AnimationFade);
        Assert.Equal(0, script.AnimationFade);
    }

    [Fact]
    public void Two_start_requests_before_a_frame_start_the_flight_once_and_the_buttons_come_2_25_s_later()
    {
        var rt = ProgressFixture.Fresh();
        var camera = new SceneObject("Main Camera");
        var button = new SceneObject("Boton1");
        var start = new SceneObject("BotonPantalla");
        var intro = (AnimationCameraMenu)new SceneObject("Intro").AddComponent(new AnimationCameraMenu
        {
            objetoParaAnimar = camera, CamaraMov = Clip("flight", 3f), Boton1 = button, BotonPantalla = start,
        });
        rt.Frame(1f / 60f);
        Assert.False(button.ActiveSelf);
        // Two requests in a row, with no frame between them, have to count as one start.
        intro.StartAni1("");
        intro.StartAni1("");
        rt.Frames(10);
        var state = camera.GetComponent<LegacyAnimation>()!.GetState("CamaraMov")!;
        // Started on the first frame after the requests and never again: ten frames in, it has run nine.
        Assert.Equal(9 / 60f, state.Time, 3);
        Assert.Equal(2, intro.Ani1);
        Assert.False(start.ActiveSelf);
        // The delay of 2.25 s is 135 frames. After 10 + 120 = 130 the button is still hidden; ten
        // more make 140 and it shows.
        rt.Frames(120);
        Assert.False(button.ActiveSelf);
        rt.Frames(10);
        Assert.True(button.ActiveSelf);
    }

    [Fact]
    public void Loading_the_menu_again_leaves_the_first_scene_record_with_its_value()
    {
        var rt = ProgressFixture.Fresh();
        // The static field outlives the runtime, so an object left by an earlier test would
        // otherwise count as the first one.
        EnQueEscena.Destruir = null;
        rt.Scenes.Register("Menu", () => new SceneObject("EnQueEscena").AddComponent<EnQueEscena>());
        rt.Scenes.Register("Other", () => new SceneObject("x"));
        rt.Scenes.LoadNow("Menu");
        var first = EnQueEscena.Destruir!;
        // Gives the record the value 2, which a newly built record could not be mistaken for at
        // the end.
        first.SceneChallenges();
        rt.Scenes.LoadNow("Other");
        rt.Scenes.LoadNow("Menu");
        // The reload builds a second record; these frames let its removal take effect before
        // counting.
        rt.Frames(2);
        var all = SceneObject.FindComponents<EnQueEscena>();
        Assert.Single(all);
        Assert.Same(first, all[0]);
        Assert.Equal(2, all[0].Scenes);
    }

    /// <summary>
    /// When a browser opens there is no toast; when none does, the stored language picks the text,
    /// 0 for English and 1 for Spanish.
    /// </summary>
    [Theory]
    [InlineData(true, 0, "")]
    [InlineData(false, 0, Links.NoBrowserEnglish)]
    [InlineData(false, 1, Links.NoBrowserSpanish)]
    public void Rate_us_opens_the_store_page_and_names_the_address_in_a_toast_where_no_browser_starts(bool opens, int language, string toast)
    {
        ProgressFixture.Fresh();
        Game.Progress.SavedKeys.LanguageInt.Write(language);
        var opened = new List<Uri>();
        var previous = Application.OpenUrlHandler;
        // Returning false plays the part of a system where no browser starts, and the list shows
        // that the page was requested either way.
        Application.OpenUrlHandler = uri => { opened.Add(uri); return opens; };
        try
        {
            const string page = "https://example.com/motorbike";
            ((Links)new SceneObject("Links").AddComponent(new Links { StorePage = page })).RateUS();
            Assert.Equal(page, Assert.Single(opened).AbsoluteUri);
            var toasts = ChannelService.Toasts.Select(t => t.text).ToList();
            if (opens) Assert.Empty(toasts);
            else Assert.Equal(toast + page, Assert.Single(toasts));
        }
        finally { Application.OpenUrlHandler = previous; }
    }

    [Fact]
    public void Exit_asks_the_application_to_quit_and_then_logs_AppCerrada()
    {
        ProgressFixture.Fresh();
        // Stays at -1 if quitting is never requested, which the first check after the call would
        // catch.
        int linesAtQuit = -1;
        using var log = DebugLog.Capture();
        var previous = Application.QuitRequested;
        // Notes how many lines were logged at the moment of the request, so the order of request
        // and log line can be checked afterwards.
        Application.QuitRequested = () => linesAtQuit = log.Lines.Count;
        try
        {
            new SceneObject("Exit").AddComponent<BackAndroid>().ExitApp();
            Assert.True(linesAtQuit >= 0);
            Assert.Equal("AppCerrada", log.Lines[^1]);
            // The line is missing from what was logged before the request and is last in the full
            // log, so it came after it.
            Assert.DoesNotContain("AppCerrada", log.Lines.Take(linesAtQuit));
        }
        finally { Application.QuitRequested = previous; }
    }

    [Fact]
    public void The_licence_padlock_stays_unless_the_store_holds_level_3()
    {
        // Level 2 is the case just below the limit. Each level gets a fresh runtime, so a padlock
        // opened for one cannot affect the next.
        foreach (var (level, unlocked) in new[] { (0, false), (2, false), (3, true) })
        {
            var rt = ProgressFixture.Fresh();
            Game.Progress.SavedKeys.MotoCarnet.Write(level);
            var equip = (Button)new SceneObject("EquiparMoto1").AddComponent(new Button());
            var padlock = new SceneObject("Candado");
            new SceneObject("MagicMenu").AddComponent(new MagicMenu { EquiparMoto1 = equip, Candado = padlock });
            rt.Frames(2);
            // Button and padlock are opposites: the equip button is enabled exactly when the
            // padlock is hidden.
            Assert.Equal(unlocked, equip.Enabled);
            Assert.Equal(!unlocked, padlock.ActiveSelf);
        }
    }
}

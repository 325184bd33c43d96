/*
 * Checks how ReiniciarMoto turns a restart press into a short pulse on the hub's restartBike flag,
 * keeps its retry counts and decides when the video objects show. Scene builds a fresh runtime
 * with the hub, the advert objects and the handler; the tests then press through ReiniciarBike,
 * step frames and read back fields, saved keys and active states. The stored Pruebas value picks
 * the mode: with 1 the handler counts retries, with 0 its Tiempo clock runs instead. Time is
 * stepped in frames, 60 to the second.
 */
using Engine.Core;
using Engine.UI;
using Game.Bike;
using Game.Course.Restart;
using Game.Progress;
using Game.Shell.Ads;
using Game.Tests.Progress;

namespace Game.Tests.Course;

public class RestartHandlerTests
{
    sealed class Scene
    {
        public readonly Runtime Rt;
        public readonly controlHub Hub;
        public readonly ReiniciarMoto Restart;
        public readonly SceneObject PanelVideo, KestraAds;

        public Scene(int pruebas, int noInternet = 0)
        {
            Rt = ProgressFixture.Fresh();
            // Stored before the handler is added, so its first frame already runs in the wanted
            // mode.
            SavedKeys.Pruebas.Write(pruebas);
            Hub = new SceneObject(SceneNames.FirstHub).AddComponent<controlHub>();
            new SceneObject(SceneNames.Ads).AddComponent<PubboManager1>();
            KestraAds = new SceneObject(SceneNames.KestraAds);
            KestraAds.AddComponent(new KestraAdsManager1 { NoHayInternet = noInternet });
            // Starts inactive, so a test that later finds it active knows the handler switched it
            // on.
            KestraAds.SetActive(false);
            PanelVideo = new SceneObject("PanelVideo");
            Restart = new SceneObject("Reiniciar").AddComponent(new ReiniciarMoto { PanelVideo = PanelVideo, KestraAds = KestraAds }) as ReiniciarMoto ?? throw new InvalidOperationException();
            Rt.Frames(1);
        }

        /// <summary>Frames until the hub's restart flag drops; the count of frames it was up.</summary>
        public int PulseFrames()
        {
            // Counts only frames after which the flag is still up; the frame that finds it down is
            // left out. A flag that never drops gives 30, the loop's limit, instead of hanging the
            // test.
            int up = 0;
            for (int i = 0; i < 30; i++)
            {
                Rt.Frames(1);
                if (!Hub.restartBike) return up;
                up++;
            }
            return up;
        }
    }

    [Fact]
    public void A_restart_raises_the_hub_flag_in_its_own_frame_for_a_tenth_of_a_second()
    {
        var s = new Scene(pruebas: 1);
        s.Restart.ReiniciarBike("");
        s.Rt.Frames(1);
        Assert.True(s.Hub.restartBike);
        Assert.Equal(1, s.Restart.RB);
        // One frame has already been run and seen with the flag up, hence the 1. A tenth of a
        // second is 6 frames at 60 per second, and the seventh allows for rounding in the summed
        // frame times.
        int up = 1 + s.PulseFrames();
        Assert.InRange(up, 6, 7);
        Assert.Equal((0, 0f), (s.Restart.RB, s.Restart.TiempoM));
        Assert.Equal(1, SavedKeys.ReintentosVideo.Read());
    }

    /// <summary>
    /// The first pulse is measured undisturbed. The second is pressed again after 3 frames, and
    /// those 3 plus the remaining frames must equal the first length, so the pulse timer was not
    /// restarted. Both counters still reach 3, one for each press.
    /// </summary>
    [Fact]
    public void A_second_press_inside_the_pulse_extends_nothing_but_counts()
    {
        var s = new Scene(pruebas: 1);
        s.Restart.ReiniciarBike("");
        int first = s.PulseFrames();
        s.Restart.ReiniciarBike("");
        s.Rt.Frames(3);
        s.Restart.ReiniciarBike("");
        int second = 3 + s.PulseFrames();
        Assert.Equal(first, second);
        Assert.Equal((3, 3), (SavedKeys.ReintentosVideo.Read(), s.Restart.reintentos));
    }

    [Theory]
    [InlineData(1, 4, 0f)]
    [InlineData(0, 0, 2f)]
    public void Restarts_count_in_driving_course_mode_and_the_play_clock_runs_in_free_riding(int pruebas, int counted, float clock)
    {
        var s = new Scene(pruebas);
        for (int i = 0; i < 4; i++) { s.Restart.ReiniciarBike(""); s.Rt.Frames(10); }
        // One frame in Scene, 4 times 10 in the loop and 79 here make 120 frames, which is the 2 s
        // expected of the free riding clock. The 10 frames after each press outlast the pulse of 6
        // or 7.
        s.Rt.Frames(79);
        Assert.Equal(counted, s.Restart.reintentos);
        Assert.Equal(clock, s.Restart.Tiempo, 1);
        Assert.Equal(4, SavedKeys.ReintentosVideo.Read());
    }

    [Fact]
    public void Ending_the_video_window_passes_every_threshold_at_once()
    {
        var s = new Scene(pruebas: 1, noInternet: 1);
        for (int i = 0; i < 3; i++) { s.Restart.ReiniciarBike(""); s.Rt.Frames(10); }
        // The third restart offers the video; the video object is up from the second.
        Assert.True(s.KestraAds.ActiveSelf);
        Assert.Equal(1, s.Restart.NoHayInternetB);
        // Hidden by hand, so that finding it active one frame later proves the handler shows it
        // again by itself.
        s.PanelVideo.SetActive(false);
        s.Rt.Frames(1);
        Assert.True(s.PanelVideo.ActiveSelf);
        s.Restart.QuitarVerVideo();
        s.Rt.Frames(3);
        // Three presses had been counted, and ending the window moves the count on to 4 and the
        // clock to 70. The clock stays at exactly 70 because it does not run in this mode.
        Assert.Equal((4, 70f), (s.Restart.reintentos, s.Restart.Tiempo));
        Assert.False(s.PanelVideo.ActiveSelf);
        s.KestraAds.SetActive(false);
        s.Rt.Frames(1);
        Assert.True(s.KestraAds.ActiveSelf);
    }

    [Fact]
    public void In_free_riding_the_video_panel_shows_from_60_s_and_hides_from_70_s()
    {
        var s = new Scene(pruebas: 0, noInternet: 1);
        s.Restart.NoHayInternetB = 1;
        s.PanelVideo.SetActive(false);
        // With the frame run in Scene the clock stands just past 59 s here. The next two steps
        // take it to about 61 s and 71 s, one on each side of the 70 s limit.
        s.Rt.Frames(59 * 60);
        Assert.False(s.PanelVideo.ActiveSelf);
        Assert.True(s.KestraAds.ActiveSelf);
        s.Rt.Frames(2 * 60);
        Assert.True(s.PanelVideo.ActiveSelf);
        s.Rt.Frames(10 * 60);
        Assert.False(s.PanelVideo.ActiveSelf);
    }

    [Fact]
    public void The_video_button_comes_back_after_50_restarts_counted_from_its_last_use()
    {
        var s = new Scene(pruebas: 1);
        SavedKeys.FirstRewarded.Write(1);
        SavedKeys.ReintentosVideo.Write(80);
        var button = UiBuilder.Button(UiBuilder.Canvas("Canvas"), "VideoButton", UiAnchor.TopLeft, default, new(200, 60), "Video");
        var enabler = (ActivarRewardedVideos)new SceneObject("Rewarded").AddComponent(new ActivarRewardedVideos { Ads = button });
        s.Restart.ReiniciarBike("");
        s.Rt.Frames(10);
        Assert.True(button.Interactable);
        // Puts the saved count back to zero, so the loop below reads exactly i after press i. The
        // button stays locked through 49 and opens at 50.
        enabler.ReiniciarReintentos();
        s.Rt.Frames(10);
        for (int i = 1; i <= 50; i++)
        {
            s.Restart.ReiniciarBike("");
            s.Rt.Frames(8);
            Assert.Equal(i, SavedKeys.ReintentosVideo.Read());
            Assert.Equal(i >= 50, button.Interactable);
        }
    }

    [Fact]
    public void Without_a_hub_or_advert_objects_the_handler_still_counts_and_logs_nothing()
    {
        ProgressFixture.Fresh();
        SavedKeys.Pruebas.Write(1);
        var restart = new SceneObject("Reiniciar").AddComponent<ReiniciarMoto>();
        // Capture starts before the first frame, so a complaint about the missing hub or advert
        // objects at startup would be caught too.
        using var log = DebugLog.Capture();
        Runtime.Current.Frames(1);
        for (int i = 0; i < 6; i++) { restart.ReiniciarBike(""); Runtime.Current.Frames(10); }
        Assert.Equal(6, restart.reintentos);
        Assert.Empty(log.Lines);
    }
}

/*
 * Checks how stored player settings reach the display, the quality level and the touch controls.
 * All of it runs through static state, so the tests that use it begin with Fresh, which resets the
 * runtime before putting in a new preference store and a display that remembers what it was told.
 * The launch test resets a second time but carries the store across.
 */
using Content.Controls;
using Engine.App;
using Engine.Core;
using Engine.Storage;
using Game.Progress;
using Game.Shell;

namespace Content.Tests.Menus;

public class SettingsTests
{
    static Runtime Fresh()
    {
        var rt = Runtime.Reset();
        PreferenceStore.Current = new PreferenceStore(null);
        Display.Backend = new RememberedDisplay();
        return rt;
    }

    /// <summary>
    /// The smaller number wins and 0 means no bound on that side: 144 with 60 gives 60, 120 with 0
    /// gives 120.
    /// </summary>
    [Theory]
    [InlineData(60, 60, 60)]
    [InlineData(144, 60, 60)]
    [InlineData(30, 60, 30)]
    [InlineData(0, 60, 60)]   // no limit in the settings: the menu still holds 60
    [InlineData(120, 0, 120)]
    public void A_menu_never_runs_faster_than_its_cap(int limit, int cap, int expected) =>
        Assert.Equal(expected, FrameRateCap.Capped(limit, cap));

    [Fact]
    public void A_menu_caps_the_frame_rate_while_it_runs_and_gives_the_players_limit_back()
    {
        var rt = Fresh();
        GameSettings.SetFrameLimit(144);
        rt.Scenes.Register("Menu", () => new SceneObject("Cap").AddComponent(new FrameRateCap { MaxFps = 60 }));
        rt.Scenes.Register("Ride", () => new SceneObject("Road"));
        rt.Scenes.LoadNow("Menu");
        Assert.Equal(60, Display.TargetFrameRate);
        // A limit chosen on the menu's settings screen is kept for the ride, not applied to the menu.
        GameSettings.SetFrameLimit(0);
        Assert.Equal(60, Display.TargetFrameRate);
        // Stored while the menu is still loaded; loading Ride, which has no cap, is what brings
        // 144 to the display.
        GameSettings.SetFrameLimit(144);
        rt.Scenes.LoadNow("Ride");
        Assert.Equal(144, Display.TargetFrameRate);
    }

    [Fact]
    public void Settings_are_kept_and_applied_at_the_next_launch()
    {
        Fresh();
        GameSettings.SetWindowSize(3);
        GameSettings.SetFullScreen(true);
        GameSettings.SetFrameLimit(30);
        GameSettings.SetQuality(0);
        // Above the range, so it is kept as 1.
        GameSettings.SetEffectsVolume(1.7f);
        Assert.Equal(1f, GameSettings.EffectsVolume);

        // Only the store survives the reset below. The display is new, so the values asserted
        // later have to come from the store.
        var store = PreferenceStore.Current;
        Runtime.Reset();
        PreferenceStore.Current = store;
        Display.Backend = new RememberedDisplay();
        // Differs from the stored 0, which shows that the launch step sets the level.
        Application.QualityLevel = 2;
        GameSettings.ApplyAtLaunch(keepWindowSize: false);
        Assert.Equal((1920, 1080, true, 30, 0), (Display.WindowWidth, Display.WindowHeight, Display.FullScreen, Display.TargetFrameRate, Application.QualityLevel));
        Application.QualityLevel = 2;
    }

    [Fact]
    public void A_stored_frame_limit_that_is_not_offered_reads_as_60()
    {
        Fresh();
        // Written straight to the key, past the setter, so the reading side has to reject it.
        SavedKeys.FrameLimit.Write(-5);
        Assert.Equal(60, GameSettings.FrameLimit);
    }

    [Fact]
    public void The_touch_controls_start_in_the_chosen_layout_and_keep_a_switch()
    {
        var rt = Fresh();
        GameSettings.SetControlLayout(2);
        var switcher = TouchLayoutSwitcher.Build();
        rt.Frame(1f / 60f);
        Assert.Equal(TouchLayout.AxisButtons, switcher.Layout);
        // Layout 2 is followed by 0, and the switch itself stores the new choice.
        switcher.Next();
        Assert.Equal(0, GameSettings.ControlLayout);
    }
}

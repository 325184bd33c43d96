/*
 * Tests moving through the menu with keys: arrows move the focus, Enter clicks and Esc goes back
 * or skips a video. The constructor builds a main panel with three buttons and a hidden sub panel,
 * then puts the UIManager and the navigator on one object. Keys travel through the shared
 * InputState, which ReadInput passes on in each frame, so a test taps a key and then looks at
 * nav.Focused or at the panels. Input and channel service are static and are reset before and
 * after.
 */
using System.Numerics;
using Engine.App;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Game.Stunt.Menu;

namespace Game.Tests.Stunt;

public sealed class MenuNavigatorTests : IDisposable
{
    readonly Runtime rt = Runtime.Reset();
    /// <summary>
    /// One object serves the whole test. Tap changes it in place and the ReadInput callback hands
    /// the same object over in the next frame.
    /// </summary>
    readonly InputState state = new();
    readonly UIManager menu;
    readonly MenuNavigator nav;
    readonly Button a, b, c, back;
    readonly SceneObject main, sub;

    public MenuNavigatorTests()
    {
        Engine.Storage.PreferenceStore.Current = new Engine.Storage.PreferenceStore(null);
        ChannelService.Reset();
        Engine.Input.Input.Reset();
        rt.ReadInput = () => Engine.Input.Input.NewFrame(state, Screen.Height);
        var canvas = UiBuilder.Canvas("Canvas");
        main = UiBuilder.Panel(canvas, "Main", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero).SceneObject;
        sub = UiBuilder.Panel(canvas, "Sub", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero).SceneObject;
        // Two buttons on a row, one below the first.
        a = UiBuilder.Button(main.Transform, "A", UiAnchor.Center, new Vector2(-200, 100), new Vector2(150, 60), "a");
        b = UiBuilder.Button(main.Transform, "B", UiAnchor.Center, new Vector2(200, 100), new Vector2(150, 60), "b");
        c = UiBuilder.Button(main.Transform, "C", UiAnchor.Center, new Vector2(-200, -100), new Vector2(150, 60), "c");
        back = UiBuilder.Button(sub.Transform, "Back", UiAnchor.Center, Vector2.Zero, new Vector2(150, 60), "back");
        sub.SetActive(false);
        var logic = new SceneObject("Logic");
        menu = (UIManager)logic.AddComponent(new UIManager { MainPanel = main, SettingsPanel = sub, BackButton = back.SceneObject });
        nav = (MenuNavigator)logic.AddComponent(new MenuNavigator { Canvas = canvas, Menu = menu, StartButtons = [a] });
        rt.Frame(1 / 60f);
    }

    public void Dispose()
    {
        Engine.Input.Input.Reset();
        ChannelService.Reset();
        Runtime.Reset();
    }

    /// <summary>
    /// The second frame, with the key up, is needed so that the next tap of the same key counts as
    /// a new press and not as one being held.
    /// </summary>
    void Tap(Key k)
    {
        state.Keys[(int)k] = true; rt.Frame(1 / 60f);
        state.Keys[(int)k] = false; rt.Frame(1 / 60f);
    }

    [Fact]
    public void Arrows_move_the_focus_to_the_nearest_button_that_way_and_Enter_clicks_it()
    {
        int clicks = 0;
        b.OnClick.AddListener(() => clicks++);
        // The first arrow only gives the focus to the start button. It lands on a, although c lies
        // below it.
        Tap(Key.Down);
        Assert.Same(a, nav.Focused);
        Tap(Key.Right);
        Assert.Same(b, nav.Focused);
        // Nothing lies to the right of b, so the focus stays where it is and does not wrap round
        // to a.
        Tap(Key.Right);
        Assert.Same(b, nav.Focused);
        Tap(Key.Enter);
        Assert.Equal(1, clicks);
        // Left leads from b at (200, 100) to a at (-200, 100), and Down from there to c at (-200,
        // -100).
        Tap(Key.Left); Tap(Key.Down);
        Assert.Same(c, nav.Focused);
    }

    [Fact]
    public void Esc_is_the_menus_own_and_closes_an_open_panel_back_to_the_main_one()
    {
        Assert.True(Application.GameHandlesEscape);
        menu.OpenSettings("settings");
        rt.Frame(1 / 60f);
        Tap(Key.Escape);
        Assert.True(main.ActiveSelf);
        Assert.False(sub.ActiveSelf);
        // The back button has its own active flag, so it must be switched off itself, apart from
        // the panel it sits in.
        Assert.False(back.SceneObject.ActiveSelf);
    }

    [Fact]
    public void While_a_video_shows_the_arrows_do_nothing_and_Esc_skips_it()
    {
        bool paid = false;
        // The callback only records a payment. It must not run, since the video is skipped and
        // never watched to the end.
        ChannelService.ShowRewardedVideo(() => paid = true);
        Tap(Key.Down);
        Assert.Null(nav.Focused);
        // One press of Esc ends the video without paying, and the main panel must still be open
        // afterwards.
        Tap(Key.Escape);
        Assert.False(ChannelService.VideoShowing);
        Assert.False(paid);
        Assert.True(main.ActiveSelf);
    }
}

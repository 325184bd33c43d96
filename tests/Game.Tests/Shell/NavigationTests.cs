/*
 * Checks keyboard control of the menus: moving the focus, clicking, going back and handing the
 * keys to whatever lies on top. Rig builds a canvas with a MenuNavigator and one screen of four
 * buttons, feeds a simulated keyboard into the runtime and records clicks and back requests. Tests
 * press keys through it and read the focused button's name. Buttons or panels added later need a
 * frame before the first press that relies on them.
 */
using System.Numerics;
using Engine.App;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Game.Shell;
using Game.Tests.Progress;
using EngineInput = Engine.Input.Input;

namespace Game.Tests.Shell;

public class NavigationTests
{
    sealed class Rig
    {
        /// <summary>
        /// The simulated keyboard: Press changes it, and the ReadInput hook hands it to the
        /// engine's input.
        /// </summary>
        readonly InputState state = new();
        public readonly Runtime Rt;
        public readonly MenuNavigator Navigator;
        public readonly List<string> Clicks = new();
        public int Backs;

        public Rig()
        {
            Rt = ProgressFixture.Fresh();
            // Input is static and outlives a runtime, so it is reset to keep key state from an
            // earlier test out of this one.
            EngineInput.Reset();
            Rt.ReadInput = () => EngineInput.NewFrame(state, 720);
            var canvas = UiBuilder.Canvas("Canvas");
            Navigator = canvas.SceneObject.AddComponent<MenuNavigator>();
            var screen = UiBuilder.Panel(canvas, "Screen", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
            var scope = (MenuScope)screen.SceneObject.AddComponent(new MenuScope());
            scope.OnBack.AddListener(() => Backs++);
            // A 2 x 2 grid; B (top right) cannot be used.
            Button(screen, "A", -200, 100);
            Button(screen, "B", 200, 100).Interactable = false;
            Button(screen, "C", -200, -100);
            Button(screen, "D", 200, -100);
        }

        /// <summary>
        /// Each button logs its own name, so the click list shows which buttons were used and in
        /// what order.
        /// </summary>
        Button Button(RectTransform parent, string name, float x, float y) =>
            UiBuilder.Button(parent, name, UiAnchor.Center, new Vector2(x, y), new Vector2(120, 60), name, () => Clicks.Add(name));

        /// <summary>
        /// Holds the key for one frame and releases it for one. Without the release frame, a second
        /// press of the same key would look like a key still held down.
        /// </summary>
        public void Press(Key key)
        {
            state.Keys[(int)key] = true;
            Rt.Frame(1f / 60f);
            state.Keys[(int)key] = false;
            Rt.Frame(1f / 60f);
        }

        /// <summary>
        /// Gives an empty string when nothing has the focus, so a failed comparison reads clearly
        /// instead of throwing.
        /// </summary>
        public string Focus => Navigator.Focused?.Name ?? "";
    }

    [Fact]
    public void Arrows_move_to_the_next_usable_button_that_way_Enter_clicks_and_Esc_goes_back()
    {
        var rig = new Rig();
        rig.Rt.Frames(1);
        Assert.Equal("A", rig.Focus); // the top-left one first
        // From A at (-200, 100), D lies 400 to the right and 200 down, still close enough to the
        // direction of the arrow to be accepted.
        rig.Press(Key.Right);
        Assert.Equal("D", rig.Focus); // B cannot be used: the nearest usable one that way
        rig.Press(Key.Left);
        Assert.Equal("C", rig.Focus);
        rig.Press(Key.Down);
        Assert.Equal("C", rig.Focus); // nothing below
        rig.Press(Key.Up);
        Assert.Equal("A", rig.Focus);
        rig.Press(Key.Enter);
        Assert.Equal(["A"], rig.Clicks);
        Assert.True(rig.Navigator.FrameShown);
        rig.Press(Key.Escape);
        Assert.Equal(1, rig.Backs);
        Assert.True(Application.GameHandlesEscape);
    }

    [Fact]
    public void A_panel_over_a_screen_takes_the_keyboard_while_it_is_shown()
    {
        var rig = new Rig();
        var canvas = SceneObject.Find("Canvas")!.GetComponent<Canvas>()!;
        var panel = UiBuilder.Panel(canvas, "Panel", UiAnchor.Center, Vector2.Zero, new Vector2(400, 300));
        // The screen's scope keeps its default priority; the 10 here puts the panel above it, so
        // Enter and Esc go to the panel.
        var scope = (MenuScope)panel.SceneObject.AddComponent(new MenuScope { Priority = 10 });
        int closed = 0;
        scope.OnBack.AddListener(() => { closed++; panel.SceneObject.SetActive(false); });
        UiBuilder.Button(panel, "Yes", UiAnchor.Center, Vector2.Zero, new Vector2(100, 50), "Yes", () => rig.Clicks.Add("Yes"));
        rig.Rt.Frames(1);
        rig.Press(Key.Enter);
        Assert.Equal(["Yes"], rig.Clicks);
        // Esc closes the panel during the press. The count of 0 for the screen shows that one
        // press is not handled by both scopes.
        rig.Press(Key.Escape);
        Assert.Equal((1, 0), (closed, rig.Backs));
        // With the panel inactive, the next frame gives the keyboard back to the screen and the
        // focus to one of its buttons.
        rig.Rt.Frames(1);
        Assert.Equal("A", rig.Focus);
    }

    [Fact]
    public void On_a_settings_row_left_and_right_step_the_value_and_up_and_down_leave_it()
    {
        var rig = new Rig();
        var screen = SceneObject.Find("Screen")!.GetComponent<RectTransform>()!;
        // The row's centre lies 150 below C and D, with Less straight under C, so two presses of
        // Down from A go to C and then to Less.
        var row = UiBuilder.Panel(screen, "Row", UiAnchor.Center, new Vector2(0, -250), new Vector2(600, 60));
        var less = UiBuilder.Button(row, "Less", UiAnchor.Center, new Vector2(-200, 0), new Vector2(60, 50), "<", () => rig.Clicks.Add("Less"));
        var more = UiBuilder.Button(row, "More", UiAnchor.Center, new Vector2(200, 0), new Vector2(60, 50), ">", () => rig.Clicks.Add("More"));
        row.SceneObject.AddComponent(new ValueStepper { Less = less, More = more });
        rig.Rt.Frames(1);
        rig.Press(Key.Down);
        rig.Press(Key.Down);
        Assert.Equal("Less", rig.Focus);
        // On the row an arrow clicks the button on its side and moves the focus there. Two Rights
        // and one Left therefore log More, More, Less without Enter being pressed.
        rig.Press(Key.Right);
        rig.Press(Key.Right);
        Assert.Equal("More", rig.Focus);
        rig.Press(Key.Left);
        Assert.Equal(["More", "More", "Less"], rig.Clicks);
        Assert.Equal("Less", rig.Focus);
        // Up leaves the row for C, the button straight above Less, and adds no click.
        rig.Press(Key.Up);
        Assert.Equal("C", rig.Focus);
        rig.Press(Key.Right);
        Assert.Equal("D", rig.Focus); // off the row the arrows move again
    }

    [Fact]
    public void An_arrow_does_not_jump_to_a_button_far_off_to_the_side()
    {
        var rig = new Rig();
        var screen = SceneObject.Find("Screen")!.GetComponent<RectTransform>()!;
        // Seen from D at (200, -100), this button is 60 to the right but 250 down: too steep for
        // Right, yet right for Down.
        UiBuilder.Button(screen, "Far", UiAnchor.Center, new Vector2(260, -350), new Vector2(120, 60), "Far", () => rig.Clicks.Add("Far"));
        rig.Rt.Frames(1);
        rig.Navigator.Focus(SceneObject.Find("D")!.GetComponent<Button>());
        rig.Press(Key.Right);
        Assert.Equal("D", rig.Focus); // Far lies below, not to the right
        rig.Press(Key.Down);
        Assert.Equal("Far", rig.Focus);
    }

    [Fact]
    public void While_a_video_covers_the_menu_the_keys_leave_it_alone_and_Esc_skips_the_video()
    {
        var rig = new Rig();
        rig.Rt.Frames(1);
        bool watched = false;
        // The callback is the reward for watching to the end, so it must stay uncalled when the
        // video is skipped.
        ChannelService.ShowRewardedVideo(() => watched = true);
        rig.Press(Key.Right);
        rig.Press(Key.Enter);
        Assert.Empty(rig.Clicks);
        Assert.Equal("A", rig.Focus);
        rig.Press(Key.Escape);
        Assert.False(ChannelService.VideoShowing);
        Assert.False(watched);
        Assert.Equal(0, rig.Backs); // the press that skipped the video did not go back too
        // With the video gone, a fresh press of Esc reaches the screen again.
        rig.Press(Key.Escape);
        Assert.Equal(1, rig.Backs);
    }
}

/*
 * Tests the combined touch panel MyControls, with its named buttons and joystick, and the
 * joystick-only My2Controls. The Fixture builds the panel on a TouchRig, runs one frame so that
 * the control finds its hub and knob, and then offers Press for the buttons, while joystick tests
 * send pixel positions through Rig.Down, Move and Up. Results are read from the hub, from
 * inputVectorLeft and from the knob's offset. The stick's X goes to Horizontal and its Z to
 * VerticalMassShift.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.UI;
using Game.Bike;
using Game.Input;

namespace Game.Tests.Input;

public class MyControlsTests
{
    static readonly string[] ButtonNames = { "ATope", "Freno", "Acelerador", "Button_X", "Button_R", "Button_Rf", "Button_E", "Button_rev" };

    // The panel: the joystick background spans x 20..220, y 20..120 with its pivot at the bottom-right corner;
    // buttons sit in a row at y 300, 60 px apart from x 700.
    sealed class Fixture : IDisposable
    {
        public readonly TouchRig Rig = new();
        public readonly MyControls Controls;
        public readonly Image Knob;
        public controlHub Hub => Rig.Hub;

        public Fixture()
        {
            Controls = Rig.Panel<MyControls>("Controls");
            var bg = UiBuilder.Image(Controls, "JoyStick", UiAnchor.BottomLeft.WithPivot(1, 0), new Vector2(220, 20), new Vector2(200, 100), Color4.Grey);
            // Not a raycast target, so that a press on the knob reaches the background beneath it.
            Knob = UiBuilder.Image(bg, "Knob", UiAnchor.Center, Vector2.Zero, new Vector2(40, 40), Color4.White, raycastTarget: false);
            // Has to be set before the first frame, since the knob is taken from this image's
            // first child.
            Controls.bgImgJoyLeft = bg;
            for (int i = 0; i < ButtonNames.Length; i++) TouchRig.Spot(Controls, ButtonNames[i], 700 + 60 * i, 300);
            Rig.Frame();
            Hub.ESPONOFF = 0;   // leave ESP alone so the panel's toggle is what shows
        }

        /// <summary>
        /// Uses the same formula as the row laid out in the constructor; a name outside ButtonNames
        /// would give index -1 and miss the row.
        /// </summary>
        public void Press(string name) => Rig.Down(700 + 60 * Array.IndexOf(ButtonNames, name), 300);

        public void Dispose() => Rig.Dispose();
    }

    [Fact]
    public void Finds_the_hub_and_takes_the_knob_from_the_background_s_first_child()
    {
        using var f = new Fixture();
        Assert.Same(f.Hub, f.Controls.outsideControls);
        Assert.Equal("gameScenario", f.Controls.ctrlHub?.Name);
        Assert.Same(f.Knob, f.Controls.joystickImgLeft);
    }

    /// <summary>
    /// The whole set of values is compared, so a button that also touched a neighbour's value would
    /// fail. Button_E is left out because its flag outlives the release.
    /// </summary>
    [Theory]
    [InlineData("ATope", 1f, false, false, false, false)]
    [InlineData("Freno", -1f, false, false, false, false)]
    [InlineData("Acelerador", 0.9f, false, false, false, false)]
    [InlineData("Button_X", 0f, true, false, false, false)]
    [InlineData("Button_R", 0f, false, true, false, false)]
    [InlineData("Button_Rf", 0f, false, false, true, false)]
    [InlineData("Button_rev", 0f, false, false, false, true)]
    public void Each_named_button_sets_its_hub_value_until_the_release_clears_everything(string name, float vertical,
        bool rearBrake, bool restart, bool fullRestart, bool reverse)
    {
        using var f = new Fixture();
        f.Press(name);
        var h = f.Hub;
        Assert.Equal((vertical, rearBrake, restart, fullRestart, reverse), (h.Vertical, h.rearBrakeOn, h.restartBike, h.fullRestartBike, h.reverse));

        f.Rig.Up(0, 700);
        Assert.Equal((0f, false, false, false, false), (h.Vertical, h.rearBrakeOn, h.restartBike, h.fullRestartBike, h.reverse));
    }

    /// <summary>
    /// The stick is the distance from the centre (120, 70) divided by half the size, 100 by 50. At
    /// (170, 45) that is 50 / 100 = 0.5 and -25 / 50 = -0.5. The corner gives (-1, -1), whose
    /// length 1.414 is scaled back to 1.
    /// </summary>
    [Theory]
    [InlineData(120, 70, 0f, 0f)]                      // the centre of the background
    [InlineData(170, 45, 0.5f, -0.5f)]
    [InlineData(20, 20, -0.70711f, -0.70711f)]         // a corner: length 1, not (-1, 0, -1)
    public void A_press_on_the_joystick_moves_the_knob_at_once(float x, float y, float stickX, float stickZ)
    {
        using var f = new Fixture();
        f.Rig.Down(x, y);

        var v = f.Controls.inputVectorLeft;
        Assert.Equal(stickX, v.X, 4);
        Assert.Equal(0f, v.Y);
        Assert.Equal(stickZ, v.Z, 4);
        Assert.Equal(stickX, f.Hub.Horizontal, 4);
        Assert.Equal(stickZ, f.Hub.VerticalMassShift, 4);
        var knob = f.Knob.RectTransform!.AnchoredPosition;
        // The knob's offset is the stick times half the background, so 0.5 and -0.5 become 50 and
        // -25 px, right under the finger.
        Assert.Equal(stickX * 100f, knob.X, 3);
        Assert.Equal(stickZ * 50f, knob.Y, 3);
    }

    [Fact]
    public void A_stick_dragged_past_a_corner_stays_at_length_1()
    {
        using var f = new Fixture();
        f.Rig.Down(120, 70);
        // The raw stick here is -150 / 100 = -1.5 and 80 / 50 = 1.6, which is scaled to length 1
        // with its direction kept. The height of 150 is still inside the active area, which ends
        // at 170.
        f.Rig.Move(-30, 150);
        Assert.True(f.Controls.inputVectorLeft.X < 0 && f.Controls.inputVectorLeft.Z > 0);
        Assert.Equal(1f, f.Controls.inputVectorLeft.Length(), 5);
        f.Rig.Move(20, 120);
        Assert.Equal(-0.70711f, f.Hub.Horizontal, 4);
        Assert.Equal(0.70711f, f.Hub.VerticalMassShift, 4);
    }

    [Fact]
    public void A_drag_out_of_the_active_area_freezes_the_stick_until_the_release()
    {
        using var f = new Fixture();
        f.Rig.Down(170, 45);
        // Each of the two moves breaks one limit only, the height here and the screen half next,
        // so both are tested separately.
        f.Rig.Move(170, 200);   // above 170 px
        f.Rig.Move(700, 45);    // right half of the screen
        Assert.Equal(new Vector3(0.5f, 0, -0.5f), f.Controls.inputVectorLeft);
        Assert.Equal((0.5f, -0.5f), (f.Hub.Horizontal, f.Hub.VerticalMassShift));

        // Back inside during the same press, the stick follows again: -50 / 100 = -0.5 and 25 / 50
        // = 0.5.
        f.Rig.Move(70, 95);
        Assert.Equal(-0.5f, f.Hub.Horizontal, 4);
        Assert.Equal(0.5f, f.Hub.VerticalMassShift, 4);

        f.Rig.Up(70, 95);
        Assert.Equal(Vector3.Zero, f.Controls.inputVectorLeft);
        Assert.Equal(Vector2.Zero, f.Knob.RectTransform!.AnchoredPosition);
        Assert.Equal((0f, 0f), (f.Hub.Horizontal, f.Hub.VerticalMassShift));
    }

    [Fact]
    public void Releasing_the_throttle_also_centres_steering_written_by_anyone()
    {
        using var f = new Fixture();
        f.Hub.Horizontal = 0.8f;
        f.Hub.HorizontalMassShift = 0.3f;
        f.Press("ATope");
        // ATope sits at x 700, so the finger is lifted over the neighbouring button at 760, and
        // the release still clears the hub.
        f.Rig.Up(760, 300);
        Assert.Equal((0f, 0f, 0f, 0f), (f.Hub.Vertical, f.Hub.Horizontal, f.Hub.VerticalMassShift, f.Hub.HorizontalMassShift));
    }

    [Fact]
    public void ESP_button_inverts_once_per_press_and_the_release_leaves_it()
    {
        using var f = new Fixture();
        f.Hub.ESPMode = true;
        f.Press("Button_E");
        // Holding for five more frames must not toggle again: the flag went from true to false
        // once and stays there.
        f.Rig.Frame(5);
        Assert.False(f.Hub.ESPMode);
        f.Rig.Up(0, 700);
        Assert.False(f.Hub.ESPMode);
        f.Press("Button_E");
        Assert.True(f.Hub.ESPMode);
    }

    [Fact]
    public void My2Controls_runs_only_the_joystick_in_its_larger_area_and_keeps_the_button_flags_on_release()
    {
        using var rig = new TouchRig();
        var controls = rig.Panel<My2Controls>("Controls");
        // With its pivot at the bottom-right corner the background spans 20..420 both ways, so the
        // centre is (220, 220) and half the size is 200.
        var bg = UiBuilder.Image(controls, "JoyStick", UiAnchor.BottomLeft.WithPivot(1, 0), new Vector2(420, 20), new Vector2(400, 400), Color4.Grey);
        UiBuilder.Image(bg, "Knob", UiAnchor.Center, Vector2.Zero, new Vector2(40, 40), Color4.White, raycastTarget: false);
        controls.bgImgJoyLeft = bg;
        TouchRig.Spot(controls, "ATope", 1000, 300);
        rig.Frame();

        rig.Down(1000, 300);
        Assert.Equal(0f, rig.Hub.Vertical);
        rig.Up(1000, 300);

        // y 320 would be outside the panel's area but lies inside this one (below 500).
        rig.Down(320, 320);
        Assert.Equal(0.5f, rig.Hub.Horizontal, 4);
        Assert.Equal(0.5f, rig.Hub.VerticalMassShift, 4);
        // Written while the stick is held, so the release alone decides what survives: the
        // throttle is zeroed and the brake flag is kept.
        rig.Hub.rearBrakeOn = true;
        rig.Hub.Vertical = 1f;
        rig.Up(320, 320);
        Assert.Equal((0f, 0f, 0f, true), (rig.Hub.Vertical, rig.Hub.Horizontal, rig.Hub.VerticalMassShift, rig.Hub.rearBrakeOn));
    }
}

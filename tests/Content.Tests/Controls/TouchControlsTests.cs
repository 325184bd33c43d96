/*
 * Builds the touch layouts on a fixed 1280 by 720 headless screen and works them with a simulated
 * mouse. Each test builds its layout and runs a frame before it looks up positions; PressAt then
 * sets the pointer and button in the shared InputState and runs another frame, after which the hub
 * holds the result. No key controls are added here, so the values come from the touch controls.
 * The last test reads captions and needs no presses.
 */
using System.Numerics;
using Content.Controls;
using Engine.App;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Game.Bike;
using Game.Input;

namespace Content.Tests.Controls;

public class TouchControlsTests : IDisposable
{
    readonly InputState state = new();
    readonly Runtime rt;
    readonly controlHub hub;

    public TouchControlsTests()
    {
        rt = Runtime.Reset();
        Engine.Input.Input.Reset();
        // The pixel positions and distances expected below rest on this size, and 720 is repeated
        // where heights are flipped.
        Screen.HeadlessWidth = 1280;
        Screen.HeadlessHeight = 720;
        rt.ReadInput = () => Engine.Input.Input.NewFrame(state, Screen.Height);
        hub = new SceneObject("gameScenario").AddComponent<controlHub>();
    }

    public void Dispose()
    {
        Engine.Input.Input.Reset();
        Runtime.Reset();
    }

    void Frame() => rt.Frame(1 / 60f);

    /// <summary>
    /// The position counts down from the top of the screen, while Raycast and screen rectangles
    /// count up from the bottom; callers convert with 720 - y.
    /// </summary>
    void PressAt(Vector2 topLeft, bool down)
    {
        state.MousePosition = topLeft;
        state.MouseButtons[0] = down;
        Frame();
    }

    /// <summary>
    /// Asserts that the element is on screen, so a missing button fails with its name and not at a
    /// later hub check.
    /// </summary>
    Vector2 Centre(string name)
    {
        Assert.True(rt.System<EventSystem>().TryGetScreenCenter(name, out var c), $"'{name}' is not on screen");
        return c;
    }

    [Theory]
    [InlineData(TouchLayout.Panel)]
    [InlineData(TouchLayout.JoystickAndPedals)]
    public void Every_named_button_of_the_panel_is_what_a_press_enters(TouchLayout layout)
    {
        TouchControls.Build(layout);
        Frame();
        foreach (var name in PedalButtons.Names)
        {
            var at = Centre(name);
            Assert.InRange(at.X, 0, 1280);
            Assert.InRange(at.Y, 0, 720);
            // A centre 100 pixels from the top becomes 620 from the bottom. The raycast must then
            // return the button itself, which fails if another element lies over it.
            var bottomLeft = new Vector2(at.X, 720 - at.Y);
            Assert.Equal(name, rt.System<EventSystem>().Raycast(bottomLeft)?.Name);
        }

        PressAt(Centre("ATope"), true);
        Assert.Equal(1f, hub.Vertical);
        PressAt(Centre("ATope"), false);
        Assert.Equal(0f, hub.Vertical);
    }

    [Fact]
    public void The_panel_s_joystick_lies_inside_its_active_area_and_steers()
    {
        var controls = TouchControls.Build(TouchLayout.Panel).GetComponentInChildren<MyControls>()!;
        Frame();
        var pad = controls.bgImgJoyLeft!.RectTransform!.GetScreenRect();
        // Screen rectangles count from the bottom left, so these bounds hold the pad to the left
        // half and the lowest 170 pixels.
        Assert.True(pad.YMax < 170 && pad.XMax < 640, $"pad {pad}");
        Assert.Same(controls.bgImgJoyLeft.Transform.GetChild(0).SceneObject.GetComponent<Image>(), controls.joystickImgLeft);

        // A press at the pad's right edge, half way up: full right, no weight shift.
        PressAt(new Vector2(pad.XMax - 0.5f, 720 - pad.Center.Y), true);
        Assert.InRange(hub.Horizontal, 0.99f, 1f);
        Assert.Equal(0f, hub.VerticalMassShift, 3);
        // Releasing at the same spot shows that letting go, not moving the pointer back, returns
        // the steering to zero.
        PressAt(new Vector2(pad.XMax - 0.5f, 720 - pad.Center.Y), false);
        Assert.Equal(0f, hub.Horizontal);
    }

    [Fact]
    public void The_axis_layout_drives_throttle_brake_lean_and_the_drag_stick()
    {
        TouchControls.Build(TouchLayout.AxisButtons);
        Frame();
        foreach (var (name, expected) in new[] { ("Gas", 1f), ("Brake", -1f) })
        {
            PressAt(Centre(name), true);
            Assert.Equal(expected, hub.Vertical);
            PressAt(Centre(name), false);
        }
        PressAt(Centre("LeanBack"), true);
        Assert.Equal(-1f, hub.VerticalMassShift);
        PressAt(Centre("LeanBack"), false);
        PressAt(Centre("SteerRight"), true);
        Assert.Equal(1f, hub.Horizontal);
        PressAt(Centre("SteerRight"), false);

        var stick = Centre("DragStick");
        // The press gets a frame of its own before the move, so the stick sees a drag. Moving 60
        // pixels must give 0.6, or 0.01 per pixel at this screen size.
        PressAt(stick, true);
        PressAt(stick + new Vector2(60, 0), true);
        Assert.Equal(0.6f, hub.Horizontal, 4);
        PressAt(stick + new Vector2(60, 0), false);
        Assert.Equal(0f, hub.Horizontal);
    }

    // The bike game's captions follow its English/Spanish choice; the stunt mode's are Chinese or English.
    [Theory]
    [InlineData(null, 0, "BRAKE", "REAR", "START")]
    [InlineData(null, 1, "FRENO", "TRASERO", "SALIDA")]
    [InlineData(true, 0, "刹车", "后刹", "起点")]
    [InlineData(false, 1, "BRAKE", "REAR", "START")]
    public void The_captions_are_in_the_language_of_the_mode(bool? stuntChinese, int bikeLanguage, string brake, string rear, string start)
    {
        Engine.Storage.PreferenceStore.Current = new Engine.Storage.PreferenceStore(null);
        // Stored before the controls are built. The last row stores 1 but expects English, which
        // shows that the stunt mode goes by its own argument and not by this setting.
        Engine.Storage.PreferenceStore.Current.SetInt("langaugeINT", bikeLanguage);
        if (stuntChinese is bool chinese) TouchControls.BuildForStunt(TouchLayout.Panel, chinese);
        else TouchControls.Build(TouchLayout.Panel);
        Frame();

        Assert.Equal(brake, Caption(Game.SceneNames.Freno));
        Assert.Equal(rear, Caption(Game.SceneNames.ButtonX));
        Assert.Equal(start, Caption(Game.SceneNames.ButtonRf));
        Assert.Equal("ESP", Caption(Game.SceneNames.ButtonE));
    }

    /// <summary>
    /// Searches all objects and includes inactive labels, so a caption is found even if hidden; a
    /// button that does not exist makes First throw.
    /// </summary>
    static string Caption(string button) =>
        Runtime.Current.AllObjects.First(o => o.Name == button).GetComponentInChildren<Label>(includeInactive: true)!.Text;
}

/*
 * Presses keys and gamepad inputs in a fake InputState and checks what BikeKeyControls writes to
 * the controlHub of each of two rigs. A test changes the state and runs a frame, during which the
 * runtime's ReadInput passes it to the engine's input class and the controls act on it. Input,
 * runtime and preferences are static, so the constructor resets them before building the scene,
 * and Dispose clears input and preferences again. Inputs stay down in the shared state until a
 * test releases them.
 */
using Engine.Core;
using Engine.Input;
using Engine.Storage;
using Game.Bike;
using Game.Input;
using Keys = Engine.Input.Input;

namespace Game.Tests.Bike;

public sealed class BikeKeyControlsTests : IDisposable
{
    readonly InputState state = new();
    readonly controlHub first, second;

    public BikeKeyControlsTests()
    {
        Runtime.Reset();
        Keys.Reset();
        // A fresh store for each test, so that bindings changed by one do not carry over into the
        // next.
        PreferenceStore.Current = new PreferenceStore(null);
        // Set before the first frame, so every frame of a test reads this state and not a real
        // device.
        Runtime.Current.ReadInput = () => Keys.NewFrame(state, 720);
        first = new SceneObject("gameScenario").AddComponent<controlHub>();
        second = new SceneObject("gameScenario1").AddComponent<controlHub>();
        _ = new SceneObject("rigid_bike");
        _ = new SceneObject("rigid_bike1");
        new SceneObject("Controls").AddComponent<BikeKeyControls>();
        // Runs one frame with nothing pressed, so the first press in a test is a change from an
        // idle state.
        Frame();
    }

    public void Dispose()
    {
        Keys.Reset();
        PreferenceStore.Current = new PreferenceStore(null);
    }

    void Frame() => Runtime.Current.Frame(1f / 60f);

    /// <summary>
    /// Moves the key one way only and runs a frame; a full press and release takes two calls, and a
    /// key left down stays held through later frames.
    /// </summary>
    void Tap(Key key, bool down)
    {
        state.Keys[(int)key] = down;
        Frame();
    }

    /// <summary>
    /// Two keys drive Vertical forward with different values, 0.9 for Q and 1 for Up, so a mix-up
    /// between them would show.
    /// </summary>
    public static TheoryData<Key, string, float> HeldKeys => new()
    {
        { Key.Q, "Vertical", 0.9f },
        { Key.Up, "Vertical", 1f },
        { Key.Down, "Vertical", -1f },
        { Key.Left, "Horizontal", -1f },
        { Key.Right, "Horizontal", 1f },
        { Key.W, "VerticalMassShift", 1f },
        { Key.S, "VerticalMassShift", -1f },
        { Key.Space, "rearBrakeOn", 1f },
        { Key.R, "restartBike", 1f },
        { Key.V, "reverse", 1f },
    };

    /// <summary>
    /// Returns flags as 1 or 0 so that one float column can describe axes and buttons alike; an
    /// unknown name throws and does not pass as 0.
    /// </summary>
    static float Read(controlHub hub, string field) => field switch
    {
        "Vertical" => hub.Vertical,
        "Horizontal" => hub.Horizontal,
        "VerticalMassShift" => hub.VerticalMassShift,
        "rearBrakeOn" => hub.rearBrakeOn ? 1f : 0f,
        "restartBike" => hub.restartBike ? 1f : 0f,
        "reverse" => hub.reverse ? 1f : 0f,
        _ => throw new ArgumentException(field),
    };

    [Theory]
    [MemberData(nameof(HeldKeys))]
    public void A_key_writes_its_buttons_value_while_held_and_clears_it_on_release(Key key, string field, float value)
    {
        Tap(key, true);
        Assert.Equal(value, Read(first, field));
        // A second frame without any change shows that the value lasts as long as the key is held,
        // not just for the frame of the press.
        Frame();
        Assert.Equal(value, Read(first, field));
        Tap(key, false);
        Assert.Equal(0f, Read(first, field));
        Assert.Equal(0f, Read(second, field));
    }

    [Fact]
    public void Changing_from_one_key_to_the_other_of_a_pair_in_the_same_frame_takes_the_new_key()
    {
        Tap(Key.Right, true);
        // Written straight into the state without a frame, so this release and the press of Left
        // arrive together.
        state.Keys[(int)Key.Right] = false;
        Tap(Key.Left, true);
        Assert.Equal(-1f, first.Horizontal);
        // Releasing the other key of the pair while one is still held keeps the held one's value.
        Tap(Key.Right, true);
        // Left is still down here, so the later press wins; releasing it falls back to Left's -1.
        Assert.Equal(1f, first.Horizontal);
        Tap(Key.Right, false);
        Assert.Equal(-1f, first.Horizontal);
    }

    [Fact]
    public void F_holds_a_full_restart()
    {
        Tap(Key.F, true);
        // A full restart raises both flags, and the release has to clear both.
        Assert.True(first.fullRestartBike && first.restartBike);
        Tap(Key.F, false);
        Assert.False(first.fullRestartBike || first.restartBike);
    }

    [Fact]
    public void E_toggles_ESP_through_the_hubs_selector()
    {
        Assert.True(first.ESPMode);
        Tap(Key.E, true);
        // The press writes 2 to the selector, and ESPMode is off once the release frame has run.
        // The next press writes 1 and turns it on again.
        Assert.Equal(2f, first.ESPONOFF);
        Tap(Key.E, false);
        Assert.False(first.ESPMode);
        Tap(Key.E, true);
        Tap(Key.E, false);
        Assert.Equal(1f, first.ESPONOFF);
        Assert.True(first.ESPMode);
    }

    [Fact]
    public void Tab_hands_the_keys_to_the_other_rig_and_clears_what_the_first_was_holding()
    {
        Tap(Key.Up, true);
        Tap(Key.Tab, true);
        // Up is still held at this point, so the zero comes from the switch itself and not from a
        // release.
        Assert.Equal(0f, first.Vertical);
        Tap(Key.Tab, false);
        Tap(Key.Up, false);
        Tap(Key.Down, true);
        Assert.Equal(-1f, second.Vertical);
        Assert.Equal(0f, first.Vertical);
        Tap(Key.Down, false);
        Tap(Key.Tab, true);
        // Tab is still down while Left is pressed and the first rig answers, so the rigs switch on
        // the press of Tab and not on every frame it is held.
        Tap(Key.Left, true);
        Assert.Equal(-1f, first.Horizontal);
    }

    [Fact]
    public void A_key_reaches_the_hub_before_the_physics_steps_of_the_frame_it_goes_down_in()
    {
        var probe = new SceneObject("probe").AddComponent(new StepProbe { Hub = first });
        Frame();
        state.Keys[(int)Key.Up] = true;
        // A frame of 0.021 s is long enough to contain a physics step. Without one, the probe
        // would not show the 1 of a key that went down in this very frame.
        Runtime.Current.Frame(0.021f);
        Assert.Equal(1f, ((StepProbe)probe).SeenInStep);
    }

    /// <summary>
    /// Notes the hub's throttle as seen from inside a physics step; NaN means that no step has run
    /// yet.
    /// </summary>
    sealed class StepProbe : Component
    {
        public controlHub? Hub;
        public float SeenInStep = float.NaN;
        protected override void OnPhysicsStep() => SeenInStep = Hub!.Vertical;
    }

    [Fact]
    public void A_rebound_action_answers_to_its_new_key_only()
    {
        InputBindings.RebindKey(BikeAction.Throttle, Key.T);
        Tap(Key.Q, true);
        Assert.Equal(0f, first.Vertical);
        Tap(Key.Q, false);
        Tap(Key.T, true);
        Assert.Equal(0.9f, first.Vertical);
        Tap(Key.T, false);
        Assert.Equal(0f, first.Vertical);
    }

    /// <summary>
    /// Applies a change to the gamepad state and runs a frame. Nothing is cleared first, so inputs
    /// from earlier calls stay down until PadIdle.
    /// </summary>
    void Pad(Action<InputState> set)
    {
        state.GamepadConnected = true;
        set(state);
        Frame();
    }

    /// <summary>
    /// Releases all buttons and axes but leaves the gamepad connected, so the controls see a
    /// release and not an unplugged device.
    /// </summary>
    void PadIdle() => Pad(s => { Array.Clear(s.GamepadButtons); Array.Clear(s.GamepadAxes); });

    /// <summary>
    /// A bare name is a button or a fully moved axis, and "name=value" sets an axis. A stick at
    /// 0.15 is too small to count and gives 0, and LeftY is turned round, so -0.7 gives 0.7.
    /// </summary>
    public static TheoryData<string, string, float> PadInputs => new()
    {
        { "RightTrigger", "Vertical", 1f },
        { "LeftTrigger", "Vertical", -1f },
        { "RightShoulder", "Vertical", 0.9f },
        { "LeftX=-0.6", "Horizontal", -0.6f },
        { "LeftX=0.15", "Horizontal", 0f },
        { "LeftY=-0.7", "VerticalMassShift", 0.7f },
        { "LeftY=1", "VerticalMassShift", -1f },
        { "South", "rearBrakeOn", 1f },
        { "West", "restartBike", 1f },
        { "North", "reverse", 1f },
    };

    [Theory]
    [MemberData(nameof(PadInputs))]
    public void The_gamepad_writes_the_hub_through_the_same_table(string input, string field, float value)
    {
        Pad(s => Press(s, input));
        Assert.Equal(value, Read(first, field), 4);
        PadIdle();
        Assert.Equal(0f, Read(first, field));
    }

    static void Press(InputState s, string input)
    {
        // For "LeftX=-0.6" the sign is at index 5, giving the axis LeftX and the value -0.6.
        // Without a sign, axis names are tried before button names. The invariant culture keeps
        // the decimal point valid under any regional setting.
        int eq = input.IndexOf('=');
        if (eq > 0) s.GamepadAxes[(int)Enum.Parse<GamepadAxis>(input[..eq])] = float.Parse(input[(eq + 1)..], System.Globalization.CultureInfo.InvariantCulture);
        else if (Enum.TryParse<GamepadAxis>(input, out var axis)) s.GamepadAxes[(int)axis] = 1f;
        else s.GamepadButtons[(int)Enum.Parse<GamepadButton>(input)] = true;
    }

    [Fact]
    public void The_gamepads_back_button_holds_a_full_restart_and_its_shoulder_switches_rigs()
    {
        Pad(s => s.GamepadButtons[(int)GamepadButton.Select] = true);
        Assert.True(first.fullRestartBike && first.restartBike);
        PadIdle();
        Assert.False(first.fullRestartBike || first.restartBike);
        Pad(s => s.GamepadButtons[(int)GamepadButton.LeftShoulder] = true);
        PadIdle();
        Pad(s => s.GamepadAxes[(int)GamepadAxis.LeftTrigger] = 0.9f);
        // The trigger reaches 0.9 but the hub gets the full -1, so it acts as a switch here and
        // not in proportion.
        Assert.Equal((0f, -1f), (first.Vertical, second.Vertical));
    }

    [Fact]
    public void A_stick_and_a_key_on_one_axis_share_it_the_stick_following_its_travel()
    {
        Pad(s => s.GamepadAxes[(int)GamepadAxis.LeftX] = 0.5f);
        Assert.Equal(0.5f, first.Horizontal);
        Pad(s => s.GamepadAxes[(int)GamepadAxis.LeftX] = 0.8f);
        Assert.Equal(0.8f, first.Horizontal, 4);
        // Held still, the stick writes nothing: a touch control may set the axis meanwhile.
        first.Horizontal = -0.3f;
        Frame();
        Assert.Equal(-0.3f, first.Horizontal);
        Tap(Key.Left, true);
        // The key takes over the axis while it is held; its release brings back the stick's 0.8,
        // not the -0.3 written in between.
        Assert.Equal(-1f, first.Horizontal);
        Tap(Key.Left, false);
        Assert.Equal(0.8f, first.Horizontal, 4);
    }

    /// <summary>
    /// Records the full flag of each restart request; returning false from RestartPressed declines
    /// it.
    /// </summary>
    sealed class RestartControl : Component, IRestartHandler
    {
        public bool Handles = true;
        public readonly List<bool> Calls = new();
        public bool RestartPressed(bool full) { Calls.Add(full); return Handles; }
    }

    [Fact]
    public void A_restart_handler_in_the_scene_takes_the_restart_keys_instead_of_the_hub()
    {
        var control = (RestartControl)new SceneObject("restart").AddComponent(new RestartControl());
        Frame();
        Tap(Key.R, true);
        Assert.False(first.restartBike);
        Tap(Key.R, false);
        Tap(Key.F, true);
        Tap(Key.F, false);
        // One call for each press and none for the releases: R asks with false, F with true.
        Assert.Equal([false, true], control.Calls);
        Assert.False(first.restartBike || first.fullRestartBike);

        // A handler that declines leaves the keys to hold the hub's flags.
        control.Handles = false;
        Tap(Key.R, true);
        Assert.True(first.restartBike);
        Tap(Key.R, false);
        Assert.False(first.restartBike);

        // The second rig has no restart control of its own: its keys always hold its hub's flags.
        control.Handles = true;
        Tap(Key.Tab, true);
        Tap(Key.Tab, false);
        Tap(Key.R, true);
        Assert.True(second.restartBike);
        // The three calls are R, F and the declined R; the press on the second rig did not reach
        // the handler even though it was accepting again.
        Assert.Equal(3, control.Calls.Count);
    }
}

/*
 * Checks that keyboard keys reach the right bike's controlHub and are cleared again. The
 * constructor builds a scene with two hubs and one BikeKeyControls, and xUnit runs it anew for
 * each test. Tests change key states in the shared InputState, run a frame so the controls see
 * them, and read the hubs' fields. The first hub has the keys until Tab hands them to the second.
 */
using Engine.Core;
using Engine.Input;
using Game.Bike;
using Keys = Engine.Input.Input;

namespace Game.Tests.Bike;

public class BikeKeyControlsTests
{
    readonly InputState state = new();
    readonly controlHub first, second;

    /// <summary>
    /// The hubs and bikes exist before the controls are added, and the closing frame lets the
    /// controls start with no key down.
    /// </summary>
    public BikeKeyControlsTests()
    {
        Runtime.Reset();
        Keys.Reset();
        Runtime.Current.ReadInput = () => Keys.NewFrame(state, 720);
        first = new SceneObject("gameScenario").AddComponent<controlHub>();
        second = new SceneObject("gameScenario1").AddComponent<controlHub>();
        _ = new SceneObject("rigid_bike");
        _ = new SceneObject("rigid_bike1");
        new SceneObject("Controls").AddComponent<BikeKeyControls>();
        Frame();
    }

    void Frame() => Runtime.Current.Frame(1f / 60f);

    void Tap(Key key, bool down)
    {
        state.Keys[(int)key] = down;
        Frame();
    }

    /// <summary>
    /// The strings must match the arms of Read, which throws on an unknown name.
    /// </summary>
    public static TheoryData<Key, string, float> HeldKeys => new()
    {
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
    /// Turns flags into 1 or 0, so that one test body covers both axes and buttons.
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
        // A further frame without a key change shows that the value lasts while the key is held,
        // not just on the press.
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
        // Set without running a frame, so the release of Right and the press of Left arrive
        // together.
        state.Keys[(int)Key.Right] = false;
        Tap(Key.Left, true);
        Assert.Equal(-1f, first.Horizontal);
        // Releasing the other key of the pair while one is still held keeps the held one's value.
        Tap(Key.Right, true);
        // With both keys down, the one pressed last wins.
        Assert.Equal(1f, first.Horizontal);
        Tap(Key.Right, false);
        Assert.Equal(-1f, first.Horizontal);
    }

    [Fact]
    public void F_holds_a_full_restart()
    {
        Tap(Key.F, true);
        Assert.True(first.fullRestartBike && first.restartBike);
        Tap(Key.F, false);
        Assert.False(first.fullRestartBike || first.restartBike);
    }

    [Fact]
    public void E_toggles_ESP_through_the_hubs_selector()
    {
        Assert.True(first.ESPMode);
        Tap(Key.E, true);
        // The press writes the selector, 2 for off and 1 for on; ESPMode is checked only after the
        // release frame.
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
        // Up is still down here, so the zero comes from the handover and not from a release.
        Assert.Equal(0f, first.Vertical);
        Tap(Key.Tab, false);
        Tap(Key.Up, false);
        Tap(Key.Down, true);
        Assert.Equal(-1f, second.Vertical);
        Assert.Equal(0f, first.Vertical);
        Tap(Key.Down, false);
        Tap(Key.Tab, true);
        // Tab is still held in this frame, yet the first hub keeps the keys: a handover happens
        // per press, not per frame.
        Tap(Key.Left, true);
        Assert.Equal(-1f, first.Horizontal);
    }
}

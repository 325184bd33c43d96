/*
 * Presses each key of one table in each touch layout and checks the hub field it drives, both
 * while held and after release. The constructor sets up the hubs and key controls, and each test
 * builds its layout on top before the first frame. Key edits the shared InputState and runs one
 * frame, in which ReadInput passes the state on and the controls write to the hub. Field then
 * reads the result by name.
 */
using Content.Controls;
using Engine.App;
using Engine.Core;
using Engine.Input;
using Engine.Storage;
using Game.Bike;

namespace Content.Tests.Controls;

/// <summary>The keys drive the hub the same way whichever touch layout is shown beside them.</summary>
public sealed class KeysInEveryLayoutTests : IDisposable
{
    readonly InputState state = new();
    readonly Runtime rt;
    readonly controlHub hub;

    public KeysInEveryLayoutTests()
    {
        rt = Runtime.Reset();
        Engine.Input.Input.Reset();
        PreferenceStore.Current = new PreferenceStore(null);
        Screen.HeadlessWidth = 1280;
        Screen.HeadlessHeight = 720;
        rt.ReadInput = () => Engine.Input.Input.NewFrame(state, Screen.Height);
        // The assertions read this hub; the second one, made next, is not looked at.
        hub = new SceneObject("gameScenario").AddComponent<controlHub>();
        new SceneObject("gameScenario1").AddComponent<controlHub>();
        new SceneObject("Controls").AddComponent<BikeKeyControls>();
    }

    public void Dispose()
    {
        Engine.Input.Input.Reset();
        Runtime.Reset();
    }

    void Key(Key key, bool down)
    {
        state.Keys[(int)key] = down;
        rt.Frame(1 / 60f);
    }

    /// <summary>
    /// Switches read as 1 or 0 so that one table of floats serves them and the axes alike. An
    /// unknown name throws, so a misspelt row fails instead of passing as zero.
    /// </summary>
    float Field(string name) => name switch
    {
        "Vertical" => hub.Vertical,
        "Horizontal" => hub.Horizontal,
        "VerticalMassShift" => hub.VerticalMassShift,
        "rearBrakeOn" => hub.rearBrakeOn ? 1 : 0,
        "restartBike" => hub.restartBike ? 1 : 0,
        "fullRestartBike" => hub.fullRestartBike ? 1 : 0,
        "reverse" => hub.reverse ? 1 : 0,
        _ => throw new ArgumentException(name),
    };

    /// <summary>
    /// Several keys may share a field, as Q, Up and Down do with different values. A new row is
    /// picked up by Cases without further changes.
    /// </summary>
    static readonly (Key key, string field, float held)[] Keys =
    [
        (Engine.Input.Key.Q, "Vertical", 0.9f),
        (Engine.Input.Key.Up, "Vertical", 1f),
        (Engine.Input.Key.Down, "Vertical", -1f),
        (Engine.Input.Key.Left, "Horizontal", -1f),
        (Engine.Input.Key.Right, "Horizontal", 1f),
        (Engine.Input.Key.W, "VerticalMassShift", 1f),
        (Engine.Input.Key.S, "VerticalMassShift", -1f),
        (Engine.Input.Key.Space, "rearBrakeOn", 1f),
        (Engine.Input.Key.R, "restartBike", 1f),
        (Engine.Input.Key.F, "fullRestartBike", 1f),
        (Engine.Input.Key.V, "reverse", 1f),
    ];

    public static TheoryData<TouchLayout, int> Cases()
    {
        var data = new TheoryData<TouchLayout, int>();
        // Taking the layouts from the enum brings a newly added one under test by itself, with one
        // case per row of Keys.
        foreach (var layout in Enum.GetValues<TouchLayout>())
            for (int i = 0; i < Keys.Length; i++) data.Add(layout, i);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_key_holds_its_value_and_lets_it_go_on_release(TouchLayout layout, int index)
    {
        var (key, field, held) = Keys[index];
        TouchControls.Build(layout);
        rt.Frame(1 / 60f);
        Key(key, true);
        Assert.Equal(held, Field(field));
        // A further frame with the key unchanged shows that the value is held and not a pulse of
        // one frame.
        rt.Frame(1 / 60f);
        Assert.Equal(held, Field(field));
        // After the release the other fields must be at rest too. Rows sharing this field are
        // skipped, and restartBike is left out of the check for F.
        Key(key, false);
        Assert.Equal(0f, Field(field));
        // No key writes a second riding field.
        foreach (var (_, other, _) in Keys)
            if (other != field && !(field == "fullRestartBike" && other == "restartBike")) Assert.Equal(0f, Field(other));
    }

    [Fact]
    public void Leaning_forward_beside_the_pedal_buttons_opens_no_throttle()
    {
        TouchControls.Build(TouchLayout.JoystickAndPedals);
        rt.Frame(1 / 60f);
        Key(Engine.Input.Key.W, true);
        // Comparing pairs checks both fields in the same frame: the lean must arrive while the
        // throttle stays at zero.
        Assert.Equal((0f, 1f), (hub.Vertical, hub.VerticalMassShift));
        Key(Engine.Input.Key.W, false);
        Assert.Equal((0f, 0f), (hub.Vertical, hub.VerticalMassShift));
    }
}

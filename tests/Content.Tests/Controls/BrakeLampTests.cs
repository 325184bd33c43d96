/*
 * Checks that the lamp and its glow switch together for the front and the rear brake, from keys
 * and from on-screen buttons, in each listed layout. The constructor builds the rig, its brake
 * lights and the key controls, and the test adds the touch layout. Key and Touch change the shared
 * InputState, which ReadInput hands to the input system as a frame runs, so a change has no effect
 * until then.
 */
using System.Numerics;
using Content.Bikes;
using Content.Controls;
using Engine.App;
using Engine.Core;
using Engine.Input;
using Engine.Storage;
using Engine.UI;
using Game.Bike;

namespace Content.Tests.Controls;

/// <summary>The first rig's brake lamp, lit by its own brake lights and by the axis buttons, agrees in every layout.</summary>
public sealed class BrakeLampTests : IDisposable
{
    readonly InputState state = new();
    readonly Runtime rt;
    readonly SceneObject lamp, glow;
    readonly controlHub hub;

    public BrakeLampTests()
    {
        rt = Runtime.Reset();
        Engine.Input.Input.Reset();
        PreferenceStore.Current = new PreferenceStore(null);
        Screen.HeadlessWidth = 1280;
        Screen.HeadlessHeight = 720;
        rt.ReadInput = () => Engine.Input.Input.NewFrame(state, Screen.Height);
        var rig = BikeRigBuilder.Build(BikeKind.First, new Vector3(0f, 50f, 0f), 0f);
        lamp = rig.Transform.Find(Game.SceneNames.BrakeLamp)!.SceneObject;
        glow = rig.Transform.Find(Game.SceneNames.BrakeGlow)!.SceneObject;
        rig.AddComponent(new BikeBrakeLights { Lamp = lamp, Glow = glow });
        hub = SceneObject.Find(BikeRigBuilder.FirstHubName)!.GetComponent<controlHub>()!;
        new SceneObject("Controls").AddComponent<BikeKeyControls>();
    }

    /// <summary>
    /// Input and runtime are static, so they are reset here to keep held keys and scene objects
    /// from reaching the next test.
    /// </summary>
    public void Dispose()
    {
        Engine.Input.Input.Reset();
        Runtime.Reset();
    }

    void Frame() => rt.Frame(1 / 60f);

    void Key(Key key, bool down)
    {
        state.Keys[(int)key] = down;
        // Two frames, so the result does not hang on whether the lights update before or after the
        // controls write to the hub in the same frame.
        Frame();
        Frame();
    }

    void Touch(string name, bool down)
    {
        Assert.True(rt.System<EventSystem>().TryGetScreenCenter(name, out var at), $"'{name}' is not on screen");
        state.MousePosition = at;
        state.MouseButtons[0] = down;
        Frame();
        Frame();
    }

    /// <summary>
    /// Lit and Dark are not opposites: with just one of the two objects showing both are false, so
    /// either assertion catches a lamp and glow that disagree.
    /// </summary>
    bool Lit => lamp.ActiveSelf && glow.ActiveSelf;
    bool Dark => !lamp.ActiveSelf && !glow.ActiveSelf;

    [Theory]
    [InlineData(TouchLayout.Panel, "Freno", "Button_X")]
    [InlineData(TouchLayout.JoystickAndPedals, "Freno", "Button_X")]
    [InlineData(TouchLayout.AxisButtons, "Brake", null)]
    public void The_lamp_shows_on_either_brake_from_keys_or_touch_and_goes_out_when_both_are_let_go(TouchLayout layout, string frontButton, string? rearButton)
    {
        TouchControls.Build(layout);
        Frame();
        Assert.True(Dark);
        foreach (var key in new[] { Engine.Input.Key.Down, Engine.Input.Key.Space })
        {
            Key(key, true);
            Assert.True(Lit, $"{key} held in {layout}");
            Key(key, false);
            Assert.True(Dark, $"{key} let go in {layout}");
        }
        Touch(frontButton, true);
        Assert.True(Lit, $"{frontButton} held");
        Touch(frontButton, false);
        Assert.True(Dark);
        // The axis layout's row passes null here, so its rear brake is covered by the Space key
        // alone.
        if (rearButton != null)
        {
            Touch(rearButton, true);
            Assert.True(hub.rearBrakeOn);
            Assert.True(Lit, $"{rearButton} held");
            Touch(rearButton, false);
            Assert.True(Dark);
        }
        // The rear brake held on the keys while the throttle is open: still lit.
        Key(Engine.Input.Key.Q, true);
        Key(Engine.Input.Key.Space, true);
        Assert.True(Lit);
    }
}

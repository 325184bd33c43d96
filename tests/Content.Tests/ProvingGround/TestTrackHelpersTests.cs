/*
 * Drives the proving ground's helpers through key state, button clicks, direct restarts and by
 * moving the rig. xUnit makes a new instance for each test, so the constructor loads a fresh scene
 * every time and Dispose resets the input and the runtime afterwards. Input is hooked up before
 * the scene loads, and each call to Frames then reads the shared key state once per frame.
 */
using System.Numerics;
using Content.Bikes;
using Content.ProvingGround;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.Storage;
using Game;
using Game.Bike;
using Game.Course.Restart;

namespace Content.Tests.ProvingGround;

/// <summary>The course helpers as the proving ground places them, driven by its keys and buttons.</summary>
public sealed class TestTrackHelpersTests : IDisposable
{
    /// <summary>
    /// Read anew every frame, so a key set here stays held until the test clears it.
    /// </summary>
    readonly InputState state = new();
    readonly Runtime rt;
    readonly controlHub hub;
    readonly RigidBody rig;

    public TestTrackHelpersTests()
    {
        rt = Runtime.Reset();
        PreferenceStore.Current = new PreferenceStore(null);
        Engine.Input.Input.Reset();
        rt.ReadInput = () => Engine.Input.Input.NewFrame(state, 720);
        TestTrack.Register(rt.Scenes);
        rt.Scenes.LoadNow(TestTrack.SceneName);
        // One second for the rigs to settle before a test moves anything.
        Frames(60);
        hub = SceneObject.Find(SceneNames.FirstHub)!.GetComponent<controlHub>()!;
        rig = SceneObject.Find(BikeRigBuilder.FirstRigName)!.GetComponent<RigidBody>()!;
    }

    public void Dispose()
    {
        Engine.Input.Input.Reset();
        Runtime.Reset();
    }

    void Frames(int n)
    {
        for (int i = 0; i < n; i++) rt.Frame(1f / 60f);
    }

    /// <summary>
    /// Goes through the full object list because the cone panel and the fences are looked up while
    /// they are switched off. A name that is not there throws.
    /// </summary>
    static SceneObject Named(string name) => Runtime.Current.AllObjects.First(o => o.Name == name);

    [Fact]
    public void The_menu_button_leads_back_to_the_main_menu()
    {
        // A one-object scene under the menu's name is enough to show where the button leads.
        rt.Scenes.Register(SceneNames.BikeMainMenuScene, () => new SceneObject("MenuMarker"));
        Named(TestTrack.MenuButtonName).GetComponent<Engine.UI.Button>()!.Click();
        Frames(3);
        Assert.Equal(SceneNames.BikeMainMenuScene, rt.Scenes.ActiveSceneName);
        Assert.NotNull(SceneObject.Find("MenuMarker"));
    }

    [Fact]
    public void Holding_R_raises_the_restart_flag_for_a_tenth_of_a_second_through_the_restart_handler()
    {
        var handler = SceneObject.Find(TestTrack.RestartHandlerName)!.GetComponent<ReiniciarMoto>()!;
        state.Keys[(int)Key.R] = true;
        int up = 0;
        // R stays down for half a second, much longer than the flag should be up.
        for (int i = 0; i < 30; i++)
        {
            Frames(1);
            if (hub.restartBike) up++;
        }
        state.Keys[(int)Key.R] = false;
        Frames(2);
        // A tenth of a second is 6 frames at 60 a second, with one more allowed for rounding. A
        // flag that rose again while the key was held would exceed 7.
        Assert.InRange(up, 6, 7);
        Assert.False(hub.restartBike);
        Assert.Equal(1, handler.ReintentosVideo);
    }

    [Fact]
    public void Riding_into_a_cone_brakes_hard_and_shows_the_panel_until_the_restart()
    {
        var panel = Named(TestTrack.ConePanelName);
        Assert.False(panel.ActiveSelf);
        // The rig's own height is added, so it arrives at the cones standing and not sunk into the
        // ground.
        rig.Position = TestTrack.ConeLine + new Vector3(0f, rig.Position.Y, 0f);
        Frames(3);
        Assert.True(panel.ActiveSelf);
        Assert.Equal(-0.95f, hub.Vertical);
        SceneObject.FindComponent<TestTrackRestart>()!.Restart();
        Frames(1);
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void The_fences_show_only_while_the_bike_is_in_their_section()
    {
        var fences = Named(TestTrack.FencesName);
        Assert.False(fences.ActiveSelf);
        rig.Position = TestTrack.FencedLane + new Vector3(0f, rig.Position.Y, 0f);
        Frames(3);
        Assert.True(fences.ActiveSelf);
        // Going back to the start is what leaves the section; nothing else hides the fences here.
        rig.Position = TestTrack.FirstStart;
        Frames(3);
        Assert.False(fences.ActiveSelf);
    }

    [Fact]
    public void The_restart_button_puts_a_pushed_crate_back()
    {
        var crate = SceneObject.Find(TestTrack.CrateName)!;
        var body = crate.GetComponent<RigidBody>()!;
        var start = crate.Transform.Position;
        // The crate has been at rest since the scene loaded and may be asleep, so it is woken
        // before it gets its velocity.
        body.WakeUp();
        // Away from the other crates of the block.
        body.Velocity = new Vector3(-5f, 0f, -5f);
        Frames(60);
        // The push has to have moved it well away, or the reset would prove nothing.
        Assert.True(Vector3.Distance(crate.Transform.Position, start) > 2f);
        SceneObject.FindComponent<TestTrackRestart>()!.Restart();
        Frames(3);
        Assert.True(Vector3.Distance(crate.Transform.Position, start) < 0.01f);
        // Another second of frames would show any speed left over from the push: about 7 m/s would
        // carry the crate far past 5 cm.
        Frames(60);
        Assert.True(Vector3.Distance(crate.Transform.Position, start) < 0.05f, "the crate stays put after the reset");
    }
}

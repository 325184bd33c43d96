/*
 * Checks the AceleraFrena touch panel, which turns presses on named objects into throttle values
 * and flags on the hub. Fixture lays out one spot for each name, and Press finds the spot again
 * from the name's index. A press or key writes to the hub, and a pointer release anywhere on the
 * panel clears it, apart from ESPMode.
 */
using Engine.Core;
using Engine.Input;
using Game.Input;

namespace Game.Tests.Input;

public class AceleraFrenaTests
{
    static readonly string[] Names = { "ATope", "Freno", "Acelerador", "Button_X", "Button_R", "Button_Rf", "Button_E", "Button_rev", "Other" };

    sealed class Fixture : IDisposable
    {
        public readonly TouchRig Rig = new();
        public readonly AceleraFrena Pedals;

        public Fixture()
        {
            Pedals = Rig.Panel<AceleraFrena>("Pedals");
            // Spots stand 60 apart from x 100, in the order of Names: ATope at 100, Freno at 160,
            // and Other, index 8, at 580. Reordering Names moves the spots, and Press follows, but
            // the tests that release at fixed coordinates do not.
            for (int i = 0; i < Names.Length; i++) TouchRig.Spot(Pedals, Names[i], 100 + 60 * i, 300);
            Rig.Frame();
        }

        public void Press(string name) => Rig.Down(100 + 60 * Array.IndexOf(Names, name), 300);

        public void Dispose() => Rig.Dispose();
    }

    /// <summary>
    /// The object's name alone decides the value. Other has none, so the throttle stays at 0, yet
    /// its press is logged like the rest.
    /// </summary>
    [Theory]
    [InlineData("ATope", 1f)]
    [InlineData("Freno", -0.95f)]
    [InlineData("Acelerador", 0.9f)]
    [InlineData("Other", 0f)]
    public void Pedals_write_the_throttle_and_log_the_object_pressed(string name, float vertical)
    {
        using var f = new Fixture();
        using var log = DebugLog.Capture();
        f.Press(name);
        Assert.Equal(vertical, f.Rig.Hub.Vertical);
        Assert.True(log.Contains($">>{name} (SceneObject)"));
    }

    [Fact]
    public void Function_buttons_set_their_flags_reverse_logs_and_the_release_clears_all_but_ESP()
    {
        using var f = new Fixture();
        using var log = DebugLog.Capture();
        var hub = f.Rig.Hub;
        hub.ESPONOFF = 0;
        // Starts off, so that ESPMode being true at the end can only come from Button_E.
        hub.ESPMode = false;
        foreach (var name in new[] { "Button_X", "Button_R", "Button_Rf", "Button_E", "Button_rev" })
        {
            f.Press(name);
            f.Rig.Frame();
            // Each press is followed by a release on the panel, which clears the flags again, so look now.
            switch (name)
            {
                case "Button_X": Assert.True(hub.rearBrakeOn); break;
                case "Button_R": Assert.True(hub.restartBike); break;
                case "Button_Rf": Assert.True(hub.fullRestartBike); break;
                case "Button_E": Assert.True(hub.ESPMode); break;
                case "Button_rev": Assert.True(hub.reverse); break;
            }
            // Released at a point away from the buttons, which start at x 100; the flags are
            // cleared all the same.
            f.Rig.Up(0, 700);
        }
        Assert.True(log.Contains(">> True"));
        Assert.Equal((false, false, false, false, true), (hub.rearBrakeOn, hub.restartBike, hub.fullRestartBike, hub.reverse, hub.ESPMode));
    }

    /// <summary>
    /// The release writes zero to all three axes, not just the throttle that the pedal had set. A
    /// joystick held at that moment loses its values until it writes again.
    /// </summary>
    [Fact]
    public void A_pedal_release_zeroes_what_a_separate_joystick_wrote()
    {
        using var f = new Fixture();
        f.Press("ATope");
        f.Rig.Hub.Horizontal = -0.6f;
        f.Rig.Hub.VerticalMassShift = 0.4f;
        f.Rig.Up(100, 300);
        Assert.Equal((0f, 0f, 0f), (f.Rig.Hub.Vertical, f.Rig.Hub.Horizontal, f.Rig.Hub.VerticalMassShift));
    }

    [Fact]
    public void The_throttle_actions_key_holds_0_9_until_a_pointer_release_and_leaning_forward_opens_nothing()
    {
        using var f = new Fixture();
        // W is the default key for leaning forward, so pressing and releasing it must leave the
        // throttle at 0.
        f.Rig.Key(Key.W, true);
        f.Rig.Key(Key.W, false);
        Assert.Equal(0f, f.Rig.Hub.Vertical);
        f.Rig.Key(InputBindings.KeyOf(BikeAction.Throttle), true);
        Assert.Equal(0.9f, f.Rig.Hub.Vertical);
        f.Rig.Key(InputBindings.KeyOf(BikeAction.Throttle), false);
        // Letting go of the key does not end the throttle. The press and release on Other below
        // do, at x 100 + 60 * 8 = 580.
        Assert.Equal(0.9f, f.Rig.Hub.Vertical);
        f.Press("Other");
        f.Rig.Up(580, 300);
        Assert.Equal(0f, f.Rig.Hub.Vertical);
    }
}

/*
 * Checks the control hub's idle inputs and how its ESP selector drives the ESP flag. The selector
 * ESPONOFF is the lasting setting and ESPMode is derived from it once a frame, so the tests change
 * the hub, run a frame and then read the flag.
 */
using Engine.Core;
using Game.Bike;

namespace Game.Tests.Bike;

public class ControlHubTests
{
    static controlHub NewHub()
    {
        // The reset comes first so that the hub is created in the fresh runtime whose frames the
        // tests run.
        Runtime.Reset();
        return new SceneObject("gameScenario").AddComponent<controlHub>();
    }

    [Fact]
    public void A_new_hub_is_idle_with_ESP_switched_on_in_its_first_frame()
    {
        var hub = NewHub();
        Assert.False(hub.ESPMode);
        Runtime.Current.Frame(1f / 60f);
        Assert.True(hub.ESPMode);
        Assert.Equal(1f, hub.ESPONOFF);
        Assert.Equal((0f, 0f, 0f, 0f), (hub.Vertical, hub.Horizontal, hub.VerticalMassShift, hub.HorizontalMassShift));
        Assert.False(hub.rearBrakeOn || hub.restartBike || hub.fullRestartBike || hub.reverse);
    }

    [Theory]
    [InlineData(1f, false, true)]   // forced on: an inversion lasts one frame
    [InlineData(2f, true, false)]   // forced off
    [InlineData(0f, true, true)]    // any other value leaves an inversion standing
    [InlineData(3f, false, false)]
    public void The_selector_reasserts_ESP_every_frame(float selector, bool espBefore, bool espAfter)
    {
        // Both fields are set before the first frame, so that frame already applies the selector:
        // 1 and 2 overwrite the flag, 0 and 3 keep it.
        var hub = NewHub();
        hub.ESPONOFF = selector;
        hub.ESPMode = espBefore;
        Runtime.Current.Frame(1f / 60f);
        Assert.Equal(espAfter, hub.ESPMode);
    }

    [Theory]
    [InlineData("")]
    [InlineData("ESP button")]
    public void The_ESP_operations_ignore_their_text(string text)
    {
        var hub = NewHub();
        hub.ESPOFF(text);
        Runtime.Current.Frame(1f / 60f);
        Assert.Equal((2f, false), (hub.ESPONOFF, hub.ESPMode));
        hub.ESPON(text);
        Runtime.Current.Frame(1f / 60f);
        Assert.Equal((1f, true), (hub.ESPONOFF, hub.ESPMode));
    }
}

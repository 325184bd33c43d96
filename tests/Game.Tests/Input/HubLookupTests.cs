/*
 * Checks that components which look up a control hub by object name cope when the scene has none:
 * each logs the missing name once and then runs on without an exception.
 */
using Engine.Core;
using Game.Bike;
using Game.Camera;
using Game.Feedback;

namespace Game.Tests.Input;

public class HubLookupTests
{
    [Theory]
    [InlineData(typeof(MyBike), "gameScenario")]
    [InlineData(typeof(MyBike1), "gameScenario1")]
    [InlineData(typeof(MyBikerMecanic), "gameScenario")]
    [InlineData(typeof(MySounds_Bike), "gameScenario")]
    [InlineData(typeof(camSwitcher1), "gameScenario1")]
    [InlineData(typeof(BikeBrakeLights), "gameScenario")]
    public void A_component_whose_hub_is_missing_says_so_once_and_stays_idle(Type type, string hub)
    {
        Runtime.Reset();
        using var log = DebugLog.Capture();
        var o = new SceneObject("user");
        o.AddComponent(type);
        // Ten frames, so a component that repeated its lookup message on each frame would log more
        // than one line.
        for (int i = 0; i < 10; i++) Runtime.Current.Frame(0.02f);
        var lines = log.Lines.Where(l => l.Contains(hub)).ToList();
        Assert.Single(lines);
        // The closing quote matters: "gameScenario" is also the start of "gameScenario1", so the
        // filter above would accept a line about the wrong hub.
        Assert.Contains($"no object \"{hub}\"", lines[0]);
        Assert.DoesNotContain(log.Lines, l => l.Contains("Exception"));
    }
}

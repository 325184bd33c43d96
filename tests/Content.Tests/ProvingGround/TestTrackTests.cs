/*
 * Checks the two bike rigs on the proving ground: that they come to rest, can be knocked over and
 * return to their own starts. Each test resets the runtime, loads the scene and steps it at a
 * fixed 60 frames a second, letting the rigs settle before it acts or measures. Rigs are found by
 * name, and restarts go through the flags on each rig's hub.
 */
using Content.ProvingGround;
using Content.Bikes;
using Content.Scenes;
using Engine.Core;
using Game.Bike;

namespace Content.Tests.ProvingGround;

public class TestTrackTests
{
    [Fact]
    public void The_proving_ground_builds_and_both_rigs_come_to_rest_on_it()
    {
        Runtime.Reset();
        TestTrack.Register(Runtime.Current.Scenes);
        using var log = DebugLog.Capture();
        Assert.True(Runtime.Current.Scenes.LoadNow(TestTrack.SceneName));
        for (int i = 0; i < 120; i++) Runtime.Current.Frame(1f / 60f);
        foreach (var (name, start) in new[] { (BikeRigBuilder.FirstRigName, TestTrack.FirstStart), (BikeRigBuilder.SecondRigName, TestTrack.SecondStart) })
        {
            var rig = SceneObject.Find(name)!;
            // GroundY is the ground's height seen from the rig's origin, so its negative is how
            // high the origin stands above a track at height 0. The rig may be 3 cm off the
            // expected height.
            Assert.Equal(-BikeGeometry.GroundY + 0.01f, rig.Transform.Position.Y, 0.03f);
            Assert.True(System.Numerics.Vector3.Distance(rig.Transform.Position, start) < 0.1f);
            Assert.False(rig.GetComponent<BikeBehaviour>()!.crashed);
        }
        Assert.DoesNotContain(log.Lines, l => l.StartsWith("Error", StringComparison.Ordinal));
    }

    [Fact]
    public void The_knock_over_tool_crashes_whichever_rig_is_ridden_and_lets_go_of_the_bars()
    {
        Runtime.Reset();
        TestTrack.Register(Runtime.Current.Scenes);
        Assert.True(Runtime.Current.Scenes.LoadNow(TestTrack.SceneName));
        for (int i = 0; i < 60; i++) Runtime.Current.Frame(1f / 60f);
        var tools = SceneObject.FindComponent<TestTrackTools>()!;
        // The order matters: the first rig is the one ridden after loading, and the switch at the
        // end of each pass hands over to the second.
        foreach (var name in new[] { BikeRigBuilder.FirstRigName, BikeRigBuilder.SecondRigName })
        {
            var bike = SceneObject.Find(name)!.GetComponent<BikeBehaviour>()!;
            Assert.Equal(name, tools.Controls!.RiddenRig!.Name);
            tools.KnockOver();
            // A tenth of a second for the knock to register as a crash.
            for (int i = 0; i < 6; i++) Runtime.Current.Frame(1f / 60f);
            Assert.True(bike.crashed, $"{name} did not crash");
            // A crashed rider no longer steers, so the hub's steering input has to be back at
            // zero.
            Assert.Equal(0f, tools.Controls.RiddenHub!.Horizontal);
            tools.Controls.SwitchRig();
        }
    }

    [Fact]
    public void A_full_restart_stands_each_rig_on_its_own_start()
    {
        Runtime.Reset();
        TestTrack.Register(Runtime.Current.Scenes);
        using var log = DebugLog.Capture();
        Assert.True(Runtime.Current.Scenes.LoadNow(TestTrack.SceneName));
        for (int i = 0; i < 60; i++) Runtime.Current.Frame(1f / 60f);
        var rigs = new[] { (BikeRigBuilder.FirstRigName, BikeRigBuilder.FirstHubName, TestTrack.FirstStart), (BikeRigBuilder.SecondRigName, BikeRigBuilder.SecondHubName, TestTrack.SecondStart) };
        // The second rig is restarted while the first stands on its start, as when F goes to the rig Tab handed it to.
        foreach (var (rig, hub, _) in rigs.Reverse())
        {
            // Moved 12 m up the track, so that only a restart can bring it within 10 cm of its
            // start again.
            SceneObject.Find(rig)!.Transform.Position += new System.Numerics.Vector3(0f, 0f, 12f);
            var h = SceneObject.Find(hub)!.GetComponent<controlHub>()!;
            // Both flags are held for 12 frames, a fifth of a second, and then lowered, much like
            // a key press. The two seconds that follow let the rig settle.
            h.restartBike = h.fullRestartBike = true;
            for (int i = 0; i < 12; i++) Runtime.Current.Frame(1f / 60f);
            h.restartBike = h.fullRestartBike = false;
            for (int i = 0; i < 120; i++) Runtime.Current.Frame(1f / 60f);
        }
        // Checked only after both restarts, so this also shows that restarting the first rig left
        // the second, restarted earlier, where it belongs.
        foreach (var (rig, _, start) in rigs)
        {
            var o = SceneObject.Find(rig)!;
            Assert.True(System.Numerics.Vector3.Distance(o.Transform.Position, start) < 0.1f, $"{rig} at {o.Transform.Position}");
            Assert.False(o.GetComponent<BikeBehaviour>()!.crashed);
        }
        Assert.DoesNotContain(log.Lines, l => l.StartsWith("Error", StringComparison.Ordinal));
    }
}

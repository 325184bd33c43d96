using System.Numerics;
using BenchmarkDotNet.Attributes;
using Content.Bikes;
using Content.ProvingGround;
using Engine.Core;
using Engine.Physics;
using Engine.Storage;
using Game;
using Game.Bike;

namespace Benchmarks;

/// <summary>
/// A whole frame of the proving ground with its course helpers: both rigs, the touch panel, the dials, the
/// restart handler's pacing, the obstacles, cones and fenced section, the wallet label. The first rig rides down
/// the straight. Steady riding allocates nothing; the second case restarts the bike (restart pulse and obstacle
/// reset) every two seconds, where the engine sound starts a timed routine in each frame of the pulse.
/// </summary>
[MemoryDiagnoser]
public class TestTrackFrameBenchmark
{
    RigidBody rig = null!;
    TestTrackRestart restart = null!;
    int frame;

    [GlobalSetup]
    public void Setup()
    {
        var rt = BenchEngine.Fresh();
        TestTrack.Register(rt.Scenes);
        rt.Scenes.LoadNow(TestTrack.SceneName);
        rig = SceneObject.Find(BikeRigBuilder.FirstRigName)!.GetComponent<RigidBody>()!;
        restart = SceneObject.FindComponent<TestTrackRestart>()!;
        SceneObject.Find(SceneNames.FirstHub)!.GetComponent<controlHub>()!.Vertical = 0.6f;
        // Past the first restarts, so every store key and list has been created once.
        for (int i = 0; i < 600; i++) Frame();
    }

    void Frame(bool restarts = true)
    {
        if (++frame % 120 == 0 && restarts) restart.Restart();
        if (rig.Position.Z > 900f) rig.Position = new Vector3(0f, rig.Position.Y, 0f);
        Runtime.Current.Frame(1f / 60f);
    }

    [Benchmark(Description = "one frame of the proving ground with its course helpers, first rig riding")]
    public void RideFrame() => Frame(restarts: false);

    [Benchmark(Description = "the same with a restart every 120 frames")]
    public void RideFrameWithRestarts() => Frame();

    [GlobalCleanup]
    public void Cleanup() => DebugLog.ToConsole = true;
}

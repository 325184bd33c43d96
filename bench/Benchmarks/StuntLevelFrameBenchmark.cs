using System.Numerics;
using BenchmarkDotNet.Attributes;
using Content.Scenes;
using Content.Stunt.Levels;
using Engine.Core;
using Engine.Physics;
using Engine.Storage;
using Game.Stunt.Level;

namespace Benchmarks;

/// <summary>
/// A whole frame of the stunt level scene while the demo rider rides level 1: the bike and rider, the level's
/// triggers, the interface with its localised labels, the chase camera and the cloud sky. The rider loops the
/// stretch from the level's start to just before its first checkpoint, whose diamonds were taken on the first lap,
/// so the steady ride is measured.
/// </summary>
[MemoryDiagnoser]
public class StuntLevelFrameBenchmark
{
    RigidBody bike = null!;
    StuntDemoRider rider = null!;
    float loopAt;

    [GlobalSetup]
    public void Setup()
    {
        var rt = BenchEngine.Fresh();
        GameManager.LastGenPosition = StuntLevels.StartPoint;
        SceneCatalog.RegisterAll(rt.Scenes);
        rt.Scenes.LoadNow("Game");
        for (int i = 0; i < 30; i++) rt.Frame(1f / 60f);
        var gm = GameManager.Instance!;
        bike = gm.CarList[0].GetComponent<RigidBody>()!;
        rider = SceneObject.FindComponent<StuntDemoRider>()!;
        rider.Engage();
        loopAt = StuntLevels.All[0]().Checkpoints[0].Position.Z - 25f;
        // One lap takes the stretch's diamonds; a second makes sure every list has grown once.
        for (int i = 0; i < 1200; i++) Frame();
    }

    void Frame()
    {
        if (bike.Position.Z > loopAt)
        {
            bike.Position = StuntLevels.StartPoint;
            bike.Rotation = Quaternion.Identity;
            rider.Engage();
        }
        Runtime.Current.Frame(1f / 60f);
    }

    [Benchmark(Description = "one frame of the stunt level scene, the demo rider riding level 1")]
    public void RideFrame() => Frame();

    [GlobalCleanup]
    public void Cleanup() => DebugLog.ToConsole = true;
}

using System.Numerics;
using BenchmarkDotNet.Attributes;
using Content.Bikes;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Bike;

namespace Benchmarks;

/// <summary>
/// A frame with the first rig cruising down a long flat road: the bike's physics step (gearbox, wheel placement,
/// drag, throttle, brakes, upright hold), the wheel colliders and the world step. Steady state allocates nothing.
/// </summary>
[MemoryDiagnoser]
public class BikeRideBenchmark
{
    const float RoadLength = 20000f;
    controlHub hub = null!;
    RigidBody body = null!;

    [GlobalSetup]
    public void Setup()
    {
        Runtime.Reset();
        Physics.Gravity = new Vector3(0f, -9.81f, 0f);
        DebugLog.ToConsole = false;
        var mesh = Primitives.Heightfield(5, 401, 10f, RoadLength / 400f, static (_, _) => 0f, name: "road",
            origin: new Vector3(-20.3f, 0f, -100.7f));
        new SceneObject("Road").AddComponent(new MeshCollider { Mesh = mesh });
        var rig = BikeRigBuilder.Build(BikeKind.First, new Vector3(0f, -BikeGeometry.GroundY, 0f), 0f);
        body = rig.GetComponent<RigidBody>()!;
        hub = SceneObject.Find(BikeRigBuilder.FirstHubName)!.GetComponent<controlHub>()!;
        hub.Vertical = 0.9f;
        for (int i = 0; i < 600; i++) Frame();
    }

    void Frame()
    {
        // Back to the start of the road now and then, keeping the speed.
        if (body.Position.Z > RoadLength - 1000f) body.Position = new Vector3(0f, body.Position.Y, 0f);
        Runtime.Current.Frame(1f / 60f);
    }

    [Benchmark(Description = "one frame, first rig cruising (bike step, wheels, world)")]
    public void CruiseFrame() => Frame();

    [GlobalCleanup]
    public void Cleanup() => DebugLog.ToConsole = true;
}

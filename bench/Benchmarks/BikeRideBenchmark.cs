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
/// drag, throttle, brakes, upright hold), the wheel colliders and the world step. Steady state allocates nothing,
/// also while the rig rides on with its rear brake on and lays a skid mark every step (the marks come from the pool).
/// </summary>
[MemoryDiagnoser]
public class BikeRideBenchmark
{
    const float RoadLength = 20000f;
    controlHub hub = null!;
    RigidBody body = null!;
    SceneObject rig = null!;

    [GlobalSetup(Target = nameof(CruiseFrame))]
    public void Setup() => Build(skidding: false);

    [GlobalSetup(Target = nameof(SkiddingFrame))]
    public void SetupSkidding() => Build(skidding: true);

    void Build(bool skidding)
    {
        Runtime.Reset();
        Physics.Gravity = new Vector3(0f, -9.81f, 0f);
        DebugLog.ToConsole = false;
        var mesh = Primitives.Heightfield(5, 401, 10f, RoadLength / 400f, static (_, _) => 0f, name: "road",
            origin: new Vector3(-20.3f, 0f, -100.7f));
        new SceneObject("Road").AddComponent(new MeshCollider { Mesh = mesh });
        rig = BikeRigBuilder.Build(BikeKind.First, new Vector3(0f, -BikeGeometry.GroundY, 0f), 0f);
        body = rig.GetComponent<RigidBody>()!;
        hub = SceneObject.Find(BikeRigBuilder.FirstHubName)!.GetComponent<controlHub>()!;
        hub.Vertical = 0.9f;
        for (int i = 0; i < 600; i++) Frame();
        if (!skidding) return;
        // The rear brake takes the rear tyre's side grip away step by step: past half of it, every step lays a mark.
        hub.rearBrakeOn = true;
        var marks = rig.GetComponent<Game.Feedback.MySkidMarks>()!;
        for (int i = 0; i < 300; i++) Frame();
        if (Game.Feedback.SkidMarkPool.DefaultCapacity > Runtime.Current.System<Game.Feedback.SkidMarkPool>().CountOf(marks.skidMarkDecal.SceneObject))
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

    [Benchmark(Description = "one frame, first rig skidding on its rear brake (a skid mark every step, from the pool)")]
    public void SkiddingFrame() => Frame();

    [GlobalCleanup]
    public void Cleanup() => DebugLog.ToConsole = true;
}

using System.Numerics;
using BenchmarkDotNet.Attributes;
using Content.Decals;
using Content.Dials;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Game.Bike;
using Game.Camera;
using Game.Feedback;

namespace Benchmarks;

/// <summary>
/// The bike feedback of one riding frame: the chase camera trailing a moving, leaning rig under throttle, both
/// dials drawn in the GUI pass, and the km/h readout. Steady state should allocate nothing. Laying a skid mark is
/// measured apart: once the pool holds its 400 copies, a mark reuses the oldest and allocates nothing either.
/// </summary>
[MemoryDiagnoser]
public class FeedbackFrameBenchmark
{
    /// <summary>Turns and leans the rig steadily, like a bike on a constant circle.</summary>
    sealed class Circler : Component
    {
        public float DegreesPerSecond = 40f;
        float yaw;

        protected override void OnUpdate()
        {
            yaw += DegreesPerSecond * Time.DeltaTime;
            Transform.Rotation = Rotations.Euler(0f, yaw, 25f);
        }
    }

    SceneObject template = null!;
    int laid;

    [GlobalSetup(Target = nameof(Frame))]
    public void Setup()
    {
        var rt = Runtime.Reset();
        rt.Renderer = new NullRenderBackend();
        new SceneObject("gameScenario").AddComponent(new controlHub { Vertical = 1f });
        var rig = new SceneObject("rigid_bike");
        rig.AddComponent(new Circler());
        var body = (RigidBody)rig.AddComponent(new RigidBody { UseGravity = false, FreezeRotation = true });
        var label = new SceneObject("Speed").AddComponent<Label>();
        rig.AddComponent(new BikeSpeed { TextoSpeed = label });
        var cam = new SceneObject("Main Camera") { Tag = "MainCamera" };
        var camera = (Camera)cam.AddComponent(new Camera());
        cam.AddComponent(new camSwitcher { backCamera = camera, cameraTarget = rig.Transform });
        Dashboard.Build();
        MyBike.bikeSpeed = 88.5f;
        MyBike.EngineRPM = 7400f;
        template = SkidMarkTemplate.Create();
        for (int i = 0; i < 10; i++) rt.Frame(1 / 60f);
        body.Velocity = Vector3.Zero;
        for (int i = 0; i < 10; i++) rt.Frame(1 / 60f);
    }

    [GlobalSetup(Target = nameof(LayMark))]
    public void SetupMarks()
    {
        Setup();
        for (int i = 0; i < SkidMarkPool.DefaultCapacity; i++) LayMark();
    }

    [Benchmark(Description = "one frame: chase camera, two dials, km/h readout")]
    public void Frame() => Runtime.Current.Frame(1 / 60f);

    [Benchmark(Description = "lay one skid mark (from the pool of 400)")]
    public void LayMark()
    {
        laid++;
        SkidMarkPool.Lay(template, new Vector3(0f, 0.02f, (laid % 1000) * 0.2f), Rotations.LookRotation(-Vector3.UnitZ, Vector3.UnitY));
        if (laid % 64 == 0) Runtime.Current.Frame(1 / 60f);
    }
}

using System.Numerics;
using BenchmarkDotNet.Attributes;
using Content.Rider;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Game.Bike;

namespace Benchmarks;

/// <summary>
/// The rider's per-frame cost: its behaviour, the animator's layers and blend trees, and the IK pass (trunk reach,
/// look-at, both hands) on a still rig whose inputs change every frame. Steady state allocates nothing.
/// </summary>
[MemoryDiagnoser]
public class RiderBenchmark
{
    controlHub hub = null!;
    AnimationSystem animation = null!;
    int frame;

    [GlobalSetup]
    public void Setup()
    {
        var rt = Runtime.Reset();
        hub = (controlHub)new SceneObject("gameScenario").AddComponent(new controlHub());
        var rig = new SceneObject("rigid_bike");
        rig.Transform.Position = new Vector3(0f, 0.5f, 0f);
        rig.AddComponent(new RigidBody { Mass = 180f, IsKinematic = true, UseGravity = false });
        rig.AddComponent(new BoxCollider { Size = new Vector3(0.3f, 0.5f, 1.4f) });
        rig.AddComponent(new MyBike { Enabled = false });
        var bar = Child(rig.Transform, "handlebar", new Vector3(0f, 0.45f, 0.42f));
        Child(bar, "IK_rightHandTarget", new Vector3(0.29f, -0.055f, -0.09f));
        Child(bar, "IK_leftHandTarget", new Vector3(-0.29f, -0.055f, -0.09f));
        Child(rig.Transform, "camPoint", new Vector3(0f, 0.6f, 4f));
        var biker = Child(rig.Transform, "biker", new Vector3(0f, 0.35f, -0.28f));
        RiderBuilder.Build(biker, rig, RiderKind.First);
        animation = rt.System<AnimationSystem>();
        for (int i = 0; i < 120; i++) Step();
    }

    static Transform Child(Transform parent, string name, Vector3 local)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = local;
        return o.Transform;
    }

    void Step()
    {
        // Weave and shift weight so the blend values and both blend-tree axes keep moving.
        frame++;
        hub.Horizontal = (frame / 40) % 3 - 1;
        hub.VerticalMassShift = (frame / 25) % 2 == 0 ? 0.5f : -0.5f;
        Runtime.Current.Frame(1 / 60f);
    }

    [Benchmark(Description = "one frame with a rider (behaviour, animator, IK)")]
    public void RiderFrame() => Step();

    [Benchmark(Description = "the rider's animation pass alone (poses, layers, IK)")]
    public void AnimationPass() => animation.AnimationPass(1 / 60f);
}

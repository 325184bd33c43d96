using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;

namespace Benchmarks;

/// <summary>
/// One physics step of a driven two-wheeled rig on a 20,000-triangle ground: the rig's step handler, the wheels
/// and the world step (one frame of exactly one step).
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmark
{
    /// <summary>Drives the rig round a wide circle and holds it upright, the way the game's bike does.</summary>
    sealed class Driver : Component
    {
        public RigidBody? Body;
        public WheelCollider? Front, Rear;
        [NonSerialized] int step;

        protected override void OnPhysicsStep()
        {
            var body = Body!;
            step++;
            float speed = body.Velocity.Length();
            Rear!.MotorTorque = speed < 12f ? 150f : 0f;
            Front!.SteerAngle = 4f;
            body.AngularDrag = speed / 20f + 7f;
            body.CenterOfMass = new Vector3(0f, 0.3f, 0.05f * MathF.Sin(step * 0.05f));
            var e = body.Transform.EulerAngles;
            body.Transform.Rotation = Rotations.Euler(e.X, e.Y, 0f);
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        var rt = Runtime.Reset();
        Ground(100);
        var root = new SceneObject("rig");
        root.Transform.Position = new Vector3(0.31f, 0.4f, 0.17f);
        var chassis = new SceneObject("chassis", root.Transform);
        chassis.Transform.LocalPosition = new Vector3(0f, 0.35f, 0f);
        chassis.AddComponent(new BoxCollider { Size = new Vector3(0.3f, 0.3f, 1.2f) });
        var body = (RigidBody)root.AddComponent(new RigidBody { Mass = 150f, Interpolate = true });
        var front = Wheel(root, 0.7f);
        var rear = Wheel(root, -0.7f);
        root.AddComponent(new Driver { Body = body, Front = front, Rear = rear });
        // Up to speed and out of the start transients.
        for (int i = 0; i < 300; i++) rt.Frame(Time.FixedDeltaTime);
    }

    static WheelCollider Wheel(SceneObject root, float z)
    {
        var o = new SceneObject("wheel", root.Transform);
        o.Transform.LocalPosition = new Vector3(0f, 0.25f, z);
        var w = new WheelCollider { Radius = 0.3f, SuspensionDistance = 0.15f, Mass = 15f, ForceAppPointDistance = 0.4f };
        w.SuspensionSpring = new JointSpring(22000f, 1800f, 0.4f);
        return (WheelCollider)o.AddComponent(w);
    }

    /// <summary>A gently rolling grid of cells x cells quads, two triangles each.</summary>
    static void Ground(int cells)
    {
        float size = 600f;
        var verts = new Vector3[(cells + 1) * (cells + 1)];
        for (int z = 0; z <= cells; z++)
        for (int x = 0; x <= cells; x++)
        {
            float px = -size / 2 + size * x / cells, pz = -size / 2 + size * z / cells;
            verts[z * (cells + 1) + x] = new Vector3(px, 0.3f * MathF.Sin(px * 0.05f) * MathF.Cos(pz * 0.05f), pz);
        }
        var idx = new int[cells * cells * 6];
        int k = 0;
        for (int z = 0; z < cells; z++)
        for (int x = 0; x < cells; x++)
        {
            int a = z * (cells + 1) + x, b = a + cells + 1, c = a + 1, d = b + 1;
            idx[k++] = a; idx[k++] = b; idx[k++] = c;
            idx[k++] = c; idx[k++] = b; idx[k++] = d;
        }
        var mesh = new Mesh { Name = "ground", Vertices = verts, Indices = idx };
        mesh.MarkChanged();
        new SceneObject("ground").AddComponent(new MeshCollider { Mesh = mesh });
    }

    [Benchmark(Description = "one physics step: driven rig, 2 wheels, 20,000-triangle ground")]
    public void Step() => Runtime.Current.Frame(Time.FixedDeltaTime);
}

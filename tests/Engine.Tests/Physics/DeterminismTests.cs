/*
 * Guards the repeatability of the physics: the same scene, stepped twice in one process, must give
 * exactly the same numbers. Run builds the scene from a fresh runtime, drives it with inputs that
 * depend only on the step index and records a flat list of floats. The test compares two such
 * lists.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using static Engine.Tests.Physics.PhysicsFixture;

namespace Engine.Tests.Physics;

public class DeterminismTests
{
    /// <summary>A driven, steered rig among tumbling boxes; every pose of every step, bit for bit.</summary>
    static List<float> Run()
    {
        // Reset comes first because Run is called twice in one test, and leftovers of the first
        // run would change the second.
        Runtime.Reset();
        Engine.Physics.Physics.Gravity = new Vector3(0f, -9.81f, 0f);
        Ground(400f, 40);
        var rig = WheelRig(new Vector3(0.31f, 0.35f, 0.17f));
        var boxes = new List<RigidBody>();
        for (int i = 0; i < 6; i++)
        {
            var b = Box($"box{i}", new Vector3(-2f + i * 0.7f, 1f + i * 0.6f, 6f + 0.1f * i), new Vector3(0.5f, 0.4f, 0.6f), 3f);
            b.AngularVelocity = new Vector3(i, 1f, -i);
            boxes.Add(b);
        }
        var trace = new List<float>();
        for (int step = 0; step < 300; step++)
        {
            // Drives for 3 s, coasts for 1 s, then brakes for the last 2 s.
            rig.Rear.MotorTorque = step < 150 ? 120f : 0f;
            rig.Front.BrakeTorque = step >= 200 ? 400f : 0f;
            rig.Front.SteerAngle = 8f * MathF.Sin(step * 0.05f);
            rig.Body.CenterOfMass = new Vector3(0f, 0.3f, 0.1f * MathF.Sin(step * 0.1f));
            Runtime.Current.Frame(Step);
            // Each step adds 25 floats: 7 for the rig and 3 for each of six boxes, so an index
            // divided by 25 gives the step that differs.
            Add(trace, rig.Body.Transform.Position);
            Add(trace, rig.Body.Velocity);
            trace.Add(rig.Rear.Rpm);
            foreach (var b in boxes) Add(trace, b.Transform.Position);
        }
        return trace;
    }

    static void Add(List<float> t, Vector3 v) { t.Add(v.X); t.Add(v.Y); t.Add(v.Z); }

    [Fact]
    public void Two_runs_of_the_same_scene_are_bit_identical()
    {
        var a = Run();
        var b = Run();
        Assert.Equal(a.Count, b.Count);
        // Comparing bits has no tolerance, and it tells 0 from -0 and lets identical NaNs match,
        // unlike ==.
        for (int i = 0; i < a.Count; i++)
            Assert.True(BitConverter.SingleToInt32Bits(a[i]) == BitConverter.SingleToInt32Bits(b[i]), $"differs at {i}: {a[i]} vs {b[i]}");
    }
}

/*
 * Checks in which steps a RigidBody that asks for continuous collision really gets it, and that it
 * stops a thin body from passing through the ground. Both tests lay the fixture's ground mesh, let
 * one step run so that the new objects are in the physics world, then set a velocity and step
 * again. EnableCcd is read after that step and shows what was chosen for it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using static Engine.Tests.Physics.PhysicsFixture;

namespace Engine.Tests.Physics;

public class ContinuousCollisionTests
{
    public ContinuousCollisionTests() { Runtime.Reset(); Engine.Physics.Physics.Gravity = new Vector3(0f, -9.81f, 0f); }

    /// <summary>
    /// What counts is whether the body can reach something within one 0.02 s step. At height 0.4
    /// the box's underside is 0.2 m up: at 15 m/s it drops 0.3 m and needs the check, at 1 m/s only
    /// 0.02 m. Before the block the gap is 1.2 - 0.75 = 0.45 m, and 30 m/s covers 0.6 m.
    /// </summary>
    public static TheoryData<string, float, Vector3, bool> Motions => new()
    {
        // name, height of the box's centre, velocity, whether the step needs continuous collision
        { "riding along the ground", 0.25f, new Vector3(3f, 0f, 30f), false },
        { "resting on the ground", 0.2f, Vector3.Zero, false },
        { "leaving the ground upward", 0.25f, new Vector3(0f, 12f, 20f), false },
        { "coming down fast onto the ground", 0.4f, new Vector3(0f, -15f, 5f), true },
        { "coming down slowly onto the ground", 0.4f, new Vector3(0f, -1f, 5f), false },
        { "falling fast far above the ground", 60f, new Vector3(0f, -20f, 0f), false },
        { "ahead of a block by less than a step", 0.25f, new Vector3(0f, 0f, 30f), true },
    };

    [Theory]
    [MemberData(nameof(Motions))]
    public void A_body_that_asks_for_continuous_collision_has_it_only_in_the_steps_that_need_it(string name, float height, Vector3 velocity, bool needed)
    {
        Ground();
        // The case's name decides whether the block is built, so renaming that case would remove
        // its obstacle.
        if (name.Contains("block"))
        {
            var block = new SceneObject("block");
            block.Transform.Position = new Vector3(0.3f, 0.5f, 1.3f);
            block.AddComponent(new BoxCollider { Size = new Vector3(2f, 1f, 0.2f) });
        }
        var box = Box("box", new Vector3(0.3f, height, 0.2f), new Vector3(0.36f, 0.4f, 1.1f), 200f);
        box.ContinuousCollision = true;
        Steps(1);
        box.Velocity = velocity;
        Steps(1);
        Assert.True(box.Body!.EnableCcd == needed, $"{name}: continuous collision {(needed ? "off" : "on")}");
    }

    [Theory]
    [InlineData(0f, -40f)]
    [InlineData(25f, -30f)]
    public void A_thin_plate_thrown_at_the_ground_stops_on_it(float along, float down)
    {
        Ground();
        // The plate is 4 cm thick and moves 0.6 to 0.8 m in a step, so without continuous
        // collision it could be above the ground in one step and below it in the next.
        var plate = Box("plate", new Vector3(0.3f, 1.5f, 0.2f), new Vector3(0.8f, 0.04f, 0.8f), 5f);
        plate.ContinuousCollision = true;
        Steps(1);
        plate.Velocity = new Vector3(0f, down, along);
        float lowest = float.MaxValue;
        for (int i = 0; i < 40; i++)
        {
            Steps(1);
            // Keeps the lowest point of all steps, so a plate that dips through and is pushed back
            // up still fails. At rest its centre is at 0.02, so the limit of -0.03 allows 5 cm of
            // sinking.
            lowest = MathF.Min(lowest, plate.Transform.Position.Y);
        }
        Assert.True(lowest > -0.03f, $"the plate went through the ground to {lowest}");
    }
}

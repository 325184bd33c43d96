/*
 * Checks which enter and exit events the physics step sends for trigger volumes, and which objects
 * hear them. Gate builds a trigger box without a body, Runner a body whose collider sits on a
 * child, and both attach TriggerLog components that turn events into strings. A test places these,
 * advances the simulation with helpers from PhysicsFixture, then compares whole event lists, so a
 * missing, repeated or extra event fails. xUnit makes a new instance for each test, so the
 * constructor clears the shared runtime and gravity first.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using static Engine.Tests.Physics.PhysicsFixture;

namespace Engine.Tests.Physics;

public class TriggerTests
{
    /// <summary>
    /// The full name is needed because a bare Physics would bind to the namespace
    /// Engine.Tests.Physics here.
    /// </summary>
    public TriggerTests() { Runtime.Reset(); Engine.Physics.Physics.Gravity = new Vector3(0f, -9.81f, 0f); }

    /// <summary>Writes down the trigger events its object hears.</summary>
    sealed class TriggerLog : Component
    {
        [NonSerialized] public readonly List<string> Events = new();
        protected override void OnTriggerEnter(Collider other) => Events.Add($"enter {other.Name}");
        protected override void OnTriggerExit(Collider other) => Events.Add($"exit {other.Name}");
    }

    static (SceneObject gate, TriggerLog log) Gate(Vector3 at, Vector3 size)
    {
        var gate = new SceneObject("gate");
        gate.Transform.Position = at;
        gate.AddComponent(new BoxCollider { Size = size, IsTrigger = true });
        return (gate, gate.AddComponent<TriggerLog>());
    }

    /// <summary>A body whose collider sits on a child object (the bike's tagged colliders do).</summary>
    static (RigidBody body, TriggerLog bodyLog, TriggerLog colliderLog) Runner(Vector3 at)
    {
        var root = new SceneObject("runner");
        root.Transform.Position = at;
        // Without gravity the runner keeps its height and moves only as its test tells it to.
        var body = (RigidBody)root.AddComponent(new RigidBody { Mass = 1f, UseGravity = false });
        var part = new SceneObject("runner_collider", root.Transform);
        part.AddComponent(new SphereCollider { Radius = 0.3f });
        return (body, root.AddComponent<TriggerLog>(), part.AddComponent<TriggerLog>());
    }

    [Fact]
    public void A_body_passing_through_enters_and_leaves_once_and_both_sides_hear_of_it()
    {
        // The volume spans z 4.5 to 5.5. With the runner's radius of 0.3 the overlap lasts from z
        // 4.2 to 5.8, well short of the final 9.
        var (_, gateLog) = Gate(new Vector3(0f, 1f, 5f), new Vector3(4f, 2f, 1f));
        var (body, bodyLog, colliderLog) = Runner(new Vector3(0.1f, 1f, 0f));
        body.Velocity = new Vector3(0f, 0f, 10f);
        Steps(100);
        // The gate is told the name of the child holding the collider, not that of the body's
        // root.
        Assert.Equal(new[] { "enter runner_collider", "exit runner_collider" }, gateLog.Events);
        Assert.Equal(new[] { "enter gate", "exit gate" }, bodyLog.Events);
        Assert.Equal(new[] { "enter gate", "exit gate" }, colliderLog.Events);
        Assert.True(body.Transform.Position.Z > 9f, "triggers do not stop bodies");
    }

    [Fact]
    public void A_body_falling_asleep_inside_stays_inside()
    {
        Ground();
        // The volume reaches from y 0 to 1, and the crate starts with its underside at 1.25, so it
        // has to fall in.
        var (_, log) = Gate(new Vector3(0.2f, 0.5f, 0.2f), new Vector3(3f, 1f, 3f));
        var box = Box("crate", new Vector3(0.2f, 1.5f, 0.3f), new Vector3(0.5f, 0.5f, 0.5f));
        Steps(300);
        // Sleep is checked first, since the missing exit proves nothing about sleeping bodies
        // unless the crate really sleeps.
        Assert.True(box.IsSleeping);
        Assert.Equal(new[] { "enter crate" }, log.Events);
    }

    [Fact]
    public void A_trigger_moved_by_code_sets_off_a_resting_body_again()
    {
        Ground();
        var (gate, log) = Gate(new Vector3(0.2f, 0.5f, 0.2f), new Vector3(3f, 1f, 3f));
        Box("crate", new Vector3(0.2f, 0.25f, 0.3f), new Vector3(0.5f, 0.5f, 0.5f));
        Steps(100);
        for (int cycle = 0; cycle < 3; cycle++)
        {
            // Raised to y 3, the volume starts at 2.5, clear of the crate's top at 0.5. The steps
            // after each move let the overlap be seen to end or begin.
            gate.Transform.Position = new Vector3(0.2f, 3f, 0.2f);
            Steps(5);
            gate.Transform.Position = new Vector3(0.2f, 0.5f, 0.2f);
            Steps(5);
        }
        // One entry comes from the starting overlap and three from the returns, against three
        // exits.
        Assert.Equal(4, log.Events.FindAll(e => e == "enter crate").Count);
        Assert.Equal(3, log.Events.FindAll(e => e == "exit crate").Count);
    }

    [Fact]
    public void Static_colliders_and_switched_off_bodies_set_off_nothing()
    {
        Ground();
        // Centred on y 0, the volume reaches from -0.5 to 0.5 and so cuts through the ground.
        var (_, log) = Gate(new Vector3(0.2f, 0f, 0.2f), new Vector3(3f, 1f, 3f));
        var (body, _, _) = Runner(new Vector3(0.2f, 0.2f, 0.2f));
        Steps(5);
        Assert.Equal(new[] { "enter runner_collider" }, log.Events);
        body.SceneObject.SetActive(false);
        Steps(5);
        body.SceneObject.SetActive(true);
        Steps(5);
        // Switched off inside: no leave; back on: a new entry. The ground mesh in the volume never counts.
        Assert.Equal(new[] { "enter runner_collider", "enter runner_collider" }, log.Events);
    }

    [Fact]
    public void A_trigger_on_a_moving_body_sets_off_a_static_trigger()
    {
        var (_, gateLog) = Gate(new Vector3(0f, 1f, 5f), new Vector3(4f, 2f, 1f));
        var root = new SceneObject("sensor_rig");
        root.Transform.Position = new Vector3(0.1f, 1f, 0f);
        var body = (RigidBody)root.AddComponent(new RigidBody { IsKinematic = true });
        root.AddComponent(new SphereCollider { Radius = 0.3f, IsTrigger = true });
        var rigLog = root.AddComponent<TriggerLog>();
        // Sixty moves of 0.2 carry the sensor from z 0 to 12, right through the gate. One frame
        // runs per target, so the body travels in small steps instead of jumping past.
        for (int i = 1; i <= 60; i++)
        {
            body.MovePosition(new Vector3(0.1f, 1f, 0.2f * i));
            Runtime.Current.Frame(Step);
        }
        Assert.Equal(new[] { "enter sensor_rig", "exit sensor_rig" }, gateLog.Events);
        Assert.Equal(new[] { "enter gate", "exit gate" }, rigLog.Events);
    }
}

/*
 * Checks that PhysicsWorld notices a body whose state has become NaN or infinite, logs it and puts
 * it back at rest. Two stacked crates settle, the upper one is broken in one of several ways, and
 * a single step has to repair it. The reset counter and the log lines are compared at once, and a
 * further second of steps shows that the stack stays whole.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using static Engine.Tests.Physics.PhysicsFixture;

namespace Engine.Tests.Physics;

public class NonFiniteGuardTests
{
    public NonFiniteGuardTests() { Runtime.Reset(); Engine.Physics.Physics.Gravity = new Vector3(0f, -9.81f, 0f); }

    // How a crate resting on another one gets broken: by code between steps, or by a speed that overflows in the step
    // and reaches the crate below through their contact.
    public static TheoryData<string, string, string[]> Breaks => new()
    {
        { "velocity", "velocity before the world step", ["upper"] },
        { "spin", "spin before the world step", ["upper"] },
        { "position", "position before the world step", ["upper"] },
        { "overflow", "position, rotation, velocity, spin in the world step", ["lower", "upper"] },
    };

    [Theory]
    [MemberData(nameof(Breaks))]
    public void A_non_finite_body_is_logged_and_put_back_at_rest_where_it_last_was(string how, string what, string[] broken)
    {
        Ground();
        var lower = Box("lower", new Vector3(0.3f, 0.5f, 0.2f), Vector3.One, 10f);
        var upper = Box("upper", new Vector3(0.3f, 1.5f, 0.2f), Vector3.One, 10f);
        upper.ContinuousCollision = lower.ContinuousCollision = true;
        Steps(100);
        // Taken after two seconds of settling and before the break; this is the place the crate
        // has to return to.
        var rested = upper.Transform.Position;
        var world = Runtime.Current.GetSystem<PhysicsWorld>()!;
        using var log = DebugLog.Capture();

        // The first three values are non-finite before the step, so the upper crate is caught
        // before it can touch the lower one. -float.MaxValue is still finite when set: it passes
        // that check, overflows inside the step and spreads through the contact, which is why
        // "overflow" expects both crates.
        switch (how)
        {
            case "velocity": upper.Velocity = new Vector3(float.NaN, 0f, 0f); break;
            case "spin": upper.AngularVelocity = new Vector3(0f, float.PositiveInfinity, 0f); break;
            case "position": upper.Transform.Position = new Vector3(0f, float.NaN, 0f); break;
            case "overflow": upper.Velocity = new Vector3(0f, -float.MaxValue, 0f); break;
        }
        Steps(1);

        Assert.Equal(broken.Length, world.NonFiniteResets);
        // Cuts each message from "body" up to the semicolon and compares in order, so "lower" must
        // be logged before "upper".
        Assert.Equal(broken.Select(b => $"body '{b}' had a non-finite {what}"),
            log.Lines.Where(l => l.Contains("non-finite")).Select(l => l[l.IndexOf("body", StringComparison.Ordinal)..l.IndexOf(';')]));
        Steps(50);
        Assert.True(world.TryReadState(upper, out var s) && s.IsFinite);
        Assert.True(world.TryReadState(lower, out var l2) && l2.IsFinite);
        // Back on the lower crate, not knocked off it or sunk into it.
        Assert.True(Vector3.Distance(rested, upper.Transform.Position) < 0.05f, $"{upper.Transform.Position}");
        Assert.True(upper.Velocity.Length() < 0.05f);
        // The count hasn't moved in the 50 further steps, so one reset per crate was enough and
        // the bad values didn't come back.
        Assert.Equal(broken.Length, world.NonFiniteResets);
    }
}

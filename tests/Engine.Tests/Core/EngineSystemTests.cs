using Engine.Core;

namespace Engine.Tests.Core;

public class EngineSystemTests
{
    sealed class Late : IEngineSystem
    {
        public int Frames;
        public void LateFrame() => Frames++;
    }

    /// <summary>Creates another system on first use inside a phase, as a handler asking for one would.</summary>
    sealed class Maker : IEngineSystem
    {
        public void PhysicsStep(float dt) => Runtime.Current.System<Late>();
    }

    [Fact]
    public void A_system_created_while_a_phase_runs_joins_in_without_breaking_the_frame()
    {
        var rt = Runtime.Reset();
        rt.AddSystem(new Maker());
        for (int i = 0; i < 3; i++) rt.Frame(0.02f);
        Assert.Equal(3, rt.GetSystem<Late>()!.Frames);
        Runtime.Reset();
    }

    sealed class Counted : IEngineSystem
    {
        public int Shutdowns;
        public void Shutdown() => Shutdowns++;
    }

    [Fact]
    public void A_runtime_a_host_shut_down_is_not_shut_down_again_by_the_next_reset()
    {
        var rt = Runtime.Reset();
        var counted = new Counted();
        rt.AddSystem(counted);
        // A physics world: shutting it down twice would use a disposed world.
        new SceneObject("body").AddComponent<Engine.Physics.RigidBody>();
        rt.Frame(0.02f);
        rt.Shutdown();
        Runtime.Reset();
        Assert.Equal(1, counted.Shutdowns);
    }
}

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
}

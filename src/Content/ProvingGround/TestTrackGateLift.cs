using System.Numerics;
using Game.Course.Circuit;

namespace Content.ProvingGround;

/// <summary>The proving ground's circuit gate lift: circuit T1's gate flag, with the heights of the proving ground's finish.</summary>
public sealed class TestTrackGateLift : GateLift
{
    public int ON;

    public override int Circuit => 1;
    protected override ref int GateFlag => ref ON;
    protected override Vector3 High => new(0f, TestTrack.CircuitFinishLift, TestTrack.CircuitFinishZ);
    protected override Vector3 Low => new(0f, 0f, TestTrack.CircuitFinishZ);
}

using System.Numerics;

namespace Game.Course.Circuit;

/// <summary>The gate lift of circuit T7: lowers its finish once the gate flag "ON7" opens.</summary>
public sealed class CC7 : GateLift
{
    public int ON7;

    public override int Circuit => 7;
    protected override ref int GateFlag => ref ON7;
    protected override Vector3 High => new(1254.66f, 142.05f, 849.1f);
    protected override Vector3 Low => new(1254.66f, 111.7f, 849.1f);
}

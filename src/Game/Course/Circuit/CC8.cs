using System.Numerics;

namespace Game.Course.Circuit;

/// <summary>The gate lift of circuit T8: lowers its finish once the gate flag "ON8" opens.</summary>
public sealed class CC8 : GateLift
{
    public int ON8;

    public override int Circuit => 8;
    protected override ref int GateFlag => ref ON8;
    protected override Vector3 High => new(955.7f, 78.9f, -7.2f);
    protected override Vector3 Low => new(955.7f, 49f, -7.2f);
}

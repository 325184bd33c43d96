using System.Numerics;

namespace Game.Course.Circuit;

/// <summary>The gate lift of circuit T5: lowers its finish once the gate flag "ON5" opens.</summary>
public sealed class CC5 : GateLift
{
    public int ON5;

    public override int Circuit => 5;
    protected override ref int GateFlag => ref ON5;
    protected override Vector3 High => new(115.2f, 82.05f, -633.4f);
    protected override Vector3 Low => new(115.2f, 49f, -633.4f);
}

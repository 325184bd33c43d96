using System.Numerics;

namespace Game.Course.Circuit;

/// <summary>The gate lift of circuit T3: lowers its finish once the gate flag "ON3" opens.</summary>
public sealed class CC3 : GateLift
{
    public int ON3;

    public override int Circuit => 3;
    protected override ref int GateFlag => ref ON3;
    protected override Vector3 High => new(613.4f, 80.05f, 575f);
    protected override Vector3 Low => new(613.4f, 6f, 575f);
}

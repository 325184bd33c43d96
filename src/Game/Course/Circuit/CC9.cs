using System.Numerics;

namespace Game.Course.Circuit;

/// <summary>The gate lift of circuit T9: lowers its finish once the gate flag "ON9" opens.</summary>
public sealed class CC9 : GateLift
{
    public int ON9;

    public override int Circuit => 9;
    protected override ref int GateFlag => ref ON9;
    protected override Vector3 High => new(-490.0065f, 137.95f, -1032.843f);
    protected override Vector3 Low => new(-490.0065f, 103f, -1032.843f);
}

using System.Numerics;

namespace Game.Course.Circuit;

/// <summary>The gate lift of circuit T6: lowers its finish once the gate flag "ON6" opens.</summary>
public sealed class CC6 : GateLift
{
    public int ON6;

    public override int Circuit => 6;
    protected override ref int GateFlag => ref ON6;
    protected override Vector3 High => new(-249.8f, 82.05f, -3.9f);
    protected override Vector3 Low => new(-249.8f, 49f, -3.9f);
}

using System.Numerics;

namespace Game.Course.Circuit;

/// <summary>The gate lift of circuit T2: lowers its finish once the gate flag "ON2" opens.</summary>
public sealed class CC2 : GateLift
{
    public int ON2;

    public override int Circuit => 2;
    protected override ref int GateFlag => ref ON2;
    protected override Vector3 High => new(-692.273f, 80.05f, -226.5626f);
    protected override Vector3 Low => new(-692.273f, 49.5f, -226.5626f);
}

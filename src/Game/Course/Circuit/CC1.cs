using System.Numerics;

namespace Game.Course.Circuit;

/// <summary>The gate lift of circuit T1: lowers its finish once the gate flag "ON" opens.</summary>
public sealed class CC1 : GateLift
{
    public int ON;

    public override int Circuit => 1;
    protected override ref int GateFlag => ref ON;
    protected override Vector3 High => new(-163.3f, 80.05f, -551.8f);
    protected override Vector3 Low => new(-163.6f, 49.5f, -551.8f);
}

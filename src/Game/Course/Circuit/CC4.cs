using System.Numerics;

namespace Game.Course.Circuit;

/// <summary>The gate lift of circuit T4: lowers its finish once the gate flag "ON4" opens.</summary>
public sealed class CC4 : GateLift
{
    public int ON4;

    public override int Circuit => 4;
    protected override ref int GateFlag => ref ON4;
    protected override Vector3 High => new(-88f, 80.05f, 897f);
    protected override Vector3 Low => new(-88f, 6f, 897f);
}

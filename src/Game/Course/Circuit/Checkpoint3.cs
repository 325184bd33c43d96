namespace Game.Course.Circuit;

/// <summary>The last checkpoint of circuit T3: opens the gate flag "ON3".</summary>
public sealed class Checkpoint3 : LastCheckpoint
{
    public int ON3;

    public override int Circuit => 3;
    protected override ref int GateFlag => ref ON3;
}

namespace Game.Course.Circuit;

/// <summary>The last checkpoint of circuit T1: opens the gate flag "ON".</summary>
public sealed class Checkpoint1 : LastCheckpoint
{
    public int ON;

    public override int Circuit => 1;
    protected override ref int GateFlag => ref ON;
}

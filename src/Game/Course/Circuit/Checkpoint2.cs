namespace Game.Course.Circuit;

/// <summary>The last checkpoint of circuit T2: opens the gate flag "ON2".</summary>
public sealed class Checkpoint2 : LastCheckpoint
{
    public int ON2;

    public override int Circuit => 2;
    protected override ref int GateFlag => ref ON2;
}

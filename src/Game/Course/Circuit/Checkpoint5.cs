namespace Game.Course.Circuit;

/// <summary>The last checkpoint of circuit T5: opens the gate flag "ON5".</summary>
public sealed class Checkpoint5 : LastCheckpoint
{
    public int ON5;

    public override int Circuit => 5;
    protected override ref int GateFlag => ref ON5;
}

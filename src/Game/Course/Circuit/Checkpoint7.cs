namespace Game.Course.Circuit;

/// <summary>The last checkpoint of circuit T7: opens the gate flag "ON7".</summary>
public sealed class Checkpoint7 : LastCheckpoint
{
    public int ON7;

    public override int Circuit => 7;
    protected override ref int GateFlag => ref ON7;
}

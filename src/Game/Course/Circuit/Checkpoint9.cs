namespace Game.Course.Circuit;

/// <summary>The last checkpoint of circuit T9: opens the gate flag "ON9".</summary>
public sealed class Checkpoint9 : LastCheckpoint
{
    public int ON9;

    public override int Circuit => 9;
    protected override ref int GateFlag => ref ON9;
}

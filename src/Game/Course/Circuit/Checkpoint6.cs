namespace Game.Course.Circuit;

/// <summary>The last checkpoint of circuit T6: opens the gate flag "ON6".</summary>
public sealed class Checkpoint6 : LastCheckpoint
{
    public int ON6;

    public override int Circuit => 6;
    protected override ref int GateFlag => ref ON6;
}

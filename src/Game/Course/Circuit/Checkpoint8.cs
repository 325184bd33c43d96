namespace Game.Course.Circuit;

/// <summary>The last checkpoint of circuit T8: opens the gate flag "ON8".</summary>
public sealed class Checkpoint8 : LastCheckpoint
{
    public int ON8;

    public override int Circuit => 8;
    protected override ref int GateFlag => ref ON8;
}

namespace Game.Course.Circuit;

/// <summary>The last checkpoint of circuit T4: opens the gate flag "ON4".</summary>
public sealed class Checkpoint4 : LastCheckpoint
{
    public int ON4;

    public override int Circuit => 4;
    protected override ref int GateFlag => ref ON4;
}

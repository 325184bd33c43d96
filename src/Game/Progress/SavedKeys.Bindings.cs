using Game.Input;

namespace Game.Progress;

// The binding table's keys: "bind." and the action's name hold its key ("Up", "Space", "None"), the same with
// ".pad" its gamepad input ("South", "LeftY-", "RightTrigger+", "None"). Absent means the default binding.
public static partial class SavedKeys
{
    static readonly StringKey[] bindKey = BindingKeys("");
    static readonly StringKey[] bindPad = BindingKeys(".pad");

    /// <summary>"bind." action: the key bound to the action.</summary>
    public static StringKey BindKey(BikeAction action) => bindKey[(int)action];

    /// <summary>"bind." action ".pad": the gamepad input bound to the action.</summary>
    public static StringKey BindPad(BikeAction action) => bindPad[(int)action];

    static StringKey[] BindingKeys(string suffix)
    {
        var actions = Enum.GetValues<BikeAction>();
        var keys = new StringKey[actions.Length];
        foreach (var a in actions) keys[(int)a] = new StringKey("bind." + a + suffix);
        return keys;
    }
}

using Engine.Input;

namespace Game.Input;

/// <summary>One row of the binding table: an action, its name for a settings screen, and its key and gamepad input.</summary>
public sealed class ActionBinding
{
    public BikeAction Action { get; }
    /// <summary>The action's name as a settings screen shows it ("Front brake").</summary>
    public string DisplayName { get; }
    public ActionGroup Group { get; }
    public Key DefaultKey { get; }
    public PadInput DefaultPad { get; }
    /// <summary>Whether the gamepad side may be an axis (pause, for one, must be a button the host can read).</summary>
    public bool PadAxisAllowed { get; }
    /// <summary>The key bound now; <see cref="Engine.Input.Key.None"/> for none.</summary>
    public Key Key { get; internal set; }
    /// <summary>The gamepad input bound now; <see cref="PadInput.None"/> for none.</summary>
    public PadInput Pad { get; internal set; }

    internal ActionBinding(BikeAction action, string displayName, ActionGroup group, Key key, PadInput pad, bool padAxisAllowed = true)
    {
        Action = action;
        DisplayName = displayName;
        Group = group;
        DefaultKey = key;
        DefaultPad = pad;
        PadAxisAllowed = padAxisAllowed;
        Key = key;
        Pad = pad;
    }

    public bool IsRiding => Group == ActionGroup.Riding;
    public bool IsDefault => Key == DefaultKey && Pad == DefaultPad;

    public override string ToString() => $"{DisplayName}: {InputBindings.KeyLabel(Key)} / {InputBindings.PadLabel(Pad)}";
}

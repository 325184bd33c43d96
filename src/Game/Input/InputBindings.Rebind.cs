using Engine.Input;
using Keys = Engine.Input.Input;

namespace Game.Input;

/// <summary>What to do when the input asked for already belongs to another action.</summary>
public enum OnConflict
{
    /// <summary>Leave both actions as they are.</summary>
    Refuse,
    /// <summary>Give the other action the input this action had.</summary>
    Swap,
}

public enum RebindOutcome
{
    /// <summary>The action has the new input.</summary>
    Bound,
    /// <summary>The action already had it.</summary>
    Unchanged,
    /// <summary>The action has the new input and <see cref="RebindResult.Other"/> the one it had.</summary>
    Swapped,
    /// <summary>Nothing changed: see <see cref="RebindResult.Reason"/>.</summary>
    Refused,
}

/// <summary>The result of a rebind: the outcome, the other action involved (if any) and, when refused, why.</summary>
public readonly record struct RebindResult(RebindOutcome Outcome, BikeAction? Other = null, string Reason = "")
{
    public bool Succeeded => Outcome != RebindOutcome.Refused;
}

public static partial class InputBindings
{
    /// <summary>
    /// Binds a key to an action (<see cref="Key.None"/> unbinds it). A key another action holds is refused, or with
    /// <see cref="OnConflict.Swap"/> handed over while the other action takes this one's old key. The host's keys
    /// (F11 full screen, F12 screenshot) are always refused.
    /// </summary>
    public static RebindResult RebindKey(BikeAction action, Key key, OnConflict onConflict = OnConflict.Refuse)
    {
        var row = Get(action);
        if (key == row.Key) return new(RebindOutcome.Unchanged);
        if (IsReserved(key)) return new(RebindOutcome.Refused, null, $"{KeyLabel(key)} is kept for the window");
        var other = key == Key.None ? null : HolderOfKey(key);
        if (other != null && onConflict == OnConflict.Refuse)
            return new(RebindOutcome.Refused, other.Action, $"{KeyLabel(key)} is already {other.DisplayName}");
        if (other != null) other.Key = row.Key;
        row.Key = key;
        SaveRow(row);
        if (other != null) SaveRow(other);
        RaiseChanged();
        return other != null ? new(RebindOutcome.Swapped, other.Action) : new(RebindOutcome.Bound);
    }

    /// <summary>
    /// Binds a gamepad input to an action (<see cref="PadInput.None"/> unbinds it), with the same rule for an input
    /// another action holds. Pause takes buttons only.
    /// </summary>
    public static RebindResult RebindPad(BikeAction action, PadInput pad, OnConflict onConflict = OnConflict.Refuse)
    {
        var row = Get(action);
        if (pad == row.Pad) return new(RebindOutcome.Unchanged);
        if (pad.IsAxis && !row.PadAxisAllowed) return new(RebindOutcome.Refused, null, $"{row.DisplayName} takes a button");
        var other = pad.IsNone ? null : HolderOfPad(pad);
        if (other != null && (onConflict == OnConflict.Refuse || (row.Pad.IsAxis && !other.PadAxisAllowed)))
            return new(RebindOutcome.Refused, other.Action, $"{PadLabel(pad)} is already {other.DisplayName}");
        if (other != null) other.Pad = row.Pad;
        row.Pad = pad;
        SaveRow(row);
        if (other != null) SaveRow(other);
        RaiseChanged();
        return other != null ? new(RebindOutcome.Swapped, other.Action) : new(RebindOutcome.Bound);
    }

    /// <summary>Every action back to its default key and gamepad input, kept in the preference file.</summary>
    public static void ResetToDefaults()
    {
        EnsureLoaded();
        foreach (var row in rows)
        {
            row.Key = row.DefaultKey;
            row.Pad = row.DefaultPad;
            SaveRow(row);
        }
        RaiseChanged();
    }

    /// <summary>The action holding a key, or null.</summary>
    public static ActionBinding? HolderOfKey(Key key)
    {
        EnsureLoaded();
        if (key == Key.None) return null;
        foreach (var row in rows)
            if (row.Key == key) return row;
        return null;
    }

    /// <summary>The action holding a gamepad input, or null.</summary>
    public static ActionBinding? HolderOfPad(PadInput pad)
    {
        EnsureLoaded();
        if (pad.IsNone) return null;
        foreach (var row in rows)
            if (row.Pad == pad) return row;
        return null;
    }

    /// <summary>For a settings screen waiting for a key: the key that went down this frame, if any.</summary>
    public static bool TryGetPressedKey(out Key key)
    {
        for (var k = Key.None + 1; k < Key.Count; k++)
            if (Keys.GetKeyDown(k)) { key = k; return true; }
        key = Key.None;
        return false;
    }

    /// <summary>For a settings screen waiting for a gamepad input: a button pressed or a stick or trigger pushed past half way this frame.</summary>
    public static bool TryGetPressedPad(out PadInput pad)
    {
        pad = PadInput.None;
        if (!Keys.GamepadConnected) return false;
        for (var b = (GamepadButton)0; b < GamepadButton.Count; b++)
            if (Keys.GetGamepadButtonDown(b)) { pad = PadInput.Of(b); return true; }
        for (var a = (GamepadAxis)0; a < GamepadAxis.Count; a++)
        {
            float now = Keys.GetGamepadAxis(a), before = Keys.GetGamepadAxisLastFrame(a);
            if (now > 0.5f && before <= 0.5f) { pad = PadInput.Of(a); return true; }
            if (now < -0.5f && before >= -0.5f) { pad = PadInput.Of(a, negative: true); return true; }
        }
        return false;
    }

    static readonly string[] keyLabels = BuildKeyLabels();

    /// <summary>A key as a settings screen names it ("Up", "Space", "Esc", "1"; "None" for no key).</summary>
    public static string KeyLabel(Key key) => (uint)key < (uint)keyLabels.Length ? keyLabels[(int)key] : "None";

    static string[] BuildKeyLabels()
    {
        var labels = new string[(int)Key.Count];
        for (var k = Key.None; k < Key.Count; k++)
        {
            labels[(int)k] = k switch
            {
                Key.None => "None",
                Key.Escape => "Esc",
                Key.LeftShift => "Left Shift",
                Key.RightShift => "Right Shift",
                Key.LeftControl => "Left Ctrl",
                Key.RightControl => "Right Ctrl",
                Key.LeftAlt => "Left Alt",
                >= Key.D0 and <= Key.D9 => ((char)('0' + (k - Key.D0))).ToString(),
                _ => k.ToString(),
            };
        }
        return labels;
    }

    /// <summary>A gamepad input as a settings screen names it, in the common controller's letters ("A", "RT", "Left stick up").</summary>
    public static string PadLabel(PadInput pad)
    {
        if (pad.IsNone) return "None";
        if (pad.IsButton)
            return pad.Button switch
            {
                GamepadButton.South => "A",
                GamepadButton.East => "B",
                GamepadButton.West => "X",
                GamepadButton.North => "Y",
                GamepadButton.LeftShoulder => "LB",
                GamepadButton.RightShoulder => "RB",
                GamepadButton.Select => "Back",
                GamepadButton.Start => "Start",
                GamepadButton.DpadUp => "D-pad up",
                GamepadButton.DpadDown => "D-pad down",
                GamepadButton.DpadLeft => "D-pad left",
                GamepadButton.DpadRight => "D-pad right",
                GamepadButton.LeftStick => "Left stick press",
                GamepadButton.RightStick => "Right stick press",
                _ => pad.Button.ToString(),
            };
        return (pad.Axis, pad.Negative) switch
        {
            (GamepadAxis.LeftTrigger, _) => "LT",
            (GamepadAxis.RightTrigger, _) => "RT",
            (GamepadAxis.LeftX, true) => "Left stick left",
            (GamepadAxis.LeftX, false) => "Left stick right",
            (GamepadAxis.LeftY, true) => "Left stick up",
            (GamepadAxis.LeftY, false) => "Left stick down",
            (GamepadAxis.RightX, true) => "Right stick left",
            (GamepadAxis.RightX, false) => "Right stick right",
            (GamepadAxis.RightY, true) => "Right stick up",
            (GamepadAxis.RightY, false) => "Right stick down",
            _ => pad.ToString(),
        };
    }
}

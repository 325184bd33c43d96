using Engine.Input;
using Pad = Engine.Input.Input;

namespace Game.Input;

/// <summary>
/// One gamepad input an action can be bound to: a button, one direction of a stick axis (analog past a dead
/// zone) or a trigger (pressed past half way). <see cref="None"/> binds nothing.
/// </summary>
public readonly struct PadInput : IEquatable<PadInput>
{
    enum Kind : byte { None, Button, Axis }

    readonly Kind kind;
    readonly byte index;
    readonly bool negative;

    PadInput(Kind kind, int index, bool negative) { this.kind = kind; this.index = (byte)index; this.negative = negative; }

    public static readonly PadInput None = default;
    public static PadInput Of(GamepadButton button) => new(Kind.Button, (int)button, false);
    /// <summary>One direction of an axis: <paramref name="negative"/> is stick left or up; triggers only go positive.</summary>
    public static PadInput Of(GamepadAxis axis, bool negative = false) => new(Kind.Axis, (int)axis, negative && !IsTrigger(axis));

    public bool IsNone => kind == Kind.None;
    public bool IsButton => kind == Kind.Button;
    public bool IsAxis => kind == Kind.Axis;
    public GamepadButton Button => (GamepadButton)index;
    public GamepadAxis Axis => (GamepadAxis)index;
    public bool Negative => negative;

    /// <summary>A stick has to leave this much of its travel before it counts.</summary>
    public const float StickDeadZone = 0.2f;
    /// <summary>A trigger counts as pressed (fully) past this.</summary>
    public const float TriggerPressed = 0.5f;

    /// <summary>How far the input is pressed this frame, 0..1: buttons and triggers 0 or 1, a stick in between.</summary>
    public float Amount() => Amount(lastFrame: false);

    /// <summary>The same in the previous frame, for telling a fresh press.</summary>
    public float AmountLastFrame() => Amount(lastFrame: true);

    float Amount(bool lastFrame)
    {
        if (kind == Kind.None || !Pad.GamepadConnected) return 0f;
        if (kind == Kind.Button) return (lastFrame ? Pad.GetGamepadButtonLastFrame(Button) : Pad.GetGamepadButton(Button)) ? 1f : 0f;
        float v = lastFrame ? Pad.GetGamepadAxisLastFrame(Axis) : Pad.GetGamepadAxis(Axis);
        if (IsTrigger(Axis)) return v > TriggerPressed ? 1f : 0f;
        if (negative) v = -v;
        return v > StickDeadZone ? MathF.Min(v, 1f) : 0f;
    }

    static bool IsTrigger(GamepadAxis a) => a == GamepadAxis.LeftTrigger || a == GamepadAxis.RightTrigger;

    /// <summary>The saved form: a button's name ("South"), an axis direction ("LeftX-", "RightTrigger+"), or "None".</summary>
    public override string ToString() => kind switch
    {
        Kind.Button => Button.ToString(),
        Kind.Axis => Axis + (negative ? "-" : "+"),
        _ => "None",
    };

    /// <summary>Reads the saved form back; false for anything else.</summary>
    public static bool TryParse(string? text, out PadInput input)
    {
        input = None;
        if (string.IsNullOrWhiteSpace(text)) return false;
        text = text.Trim();
        if (text == "None") return true;
        char last = text[^1];
        if (last == '+' || last == '-')
        {
            if (!Enum.TryParse(text[..^1], false, out GamepadAxis axis) || !Enum.IsDefined(axis) || axis.ToString() != text[..^1] || axis == GamepadAxis.Count) return false;
            if (last == '-' && IsTrigger(axis)) return false;
            input = Of(axis, last == '-');
            return true;
        }
        // Only a name exactly as saved: no numbers, no lists of names.
        if (!Enum.TryParse(text, false, out GamepadButton button) || !Enum.IsDefined(button) || button.ToString() != text || button == GamepadButton.Count) return false;
        input = Of(button);
        return true;
    }

    public bool Equals(PadInput other) => kind == other.kind && index == other.index && negative == other.negative;
    public override bool Equals(object? obj) => obj is PadInput p && Equals(p);
    public override int GetHashCode() => ((int)kind << 16) | (index << 1) | (negative ? 1 : 0);
    public static bool operator ==(PadInput a, PadInput b) => a.Equals(b);
    public static bool operator !=(PadInput a, PadInput b) => !a.Equals(b);
}

using Engine.Core;
using Engine.Input;
using Engine.UI;
using Game.Input;
using Keys = Engine.Input.Input;

namespace Game.Shell;

/// <summary>
/// Waits for the key or gamepad input to give an action: the next one pressed is bound (an input another action
/// held goes over to it, and that action takes this one's old input); Esc or a click cancels.
/// </summary>
public sealed class BindingCapture : Component
{
    /// <summary>Where the outcome of the last rebind is told, in the language shown.</summary>
    public Label? Result;
    /// <summary>An action's name in Spanish (the binding table's English name when unset).</summary>
    public Func<BikeAction, string>? SpanishName;
    /// <summary>A key's or gamepad input's name in Spanish (as given when unset).</summary>
    public Func<string, string>? SpanishLabel;

    [NonSerialized] BikeAction action;
    [NonSerialized] bool pad;
    [NonSerialized] int startFrame;

    public bool Waiting => SceneObject.ActiveSelf;
    public BikeAction Action => action;
    public bool ForPad => pad;

    public void Begin(BikeAction which, bool gamepad)
    {
        action = which;
        pad = gamepad;
        // The press that opened the wait is not the answer.
        startFrame = Time.FrameCount;
        SceneObject.SetActive(true);
    }

    public void Cancel() => SceneObject.SetActive(false);

    protected override void OnUpdate()
    {
        if (Time.FrameCount <= startFrame + 1) return;
        if (Keys.GetKeyDown(Key.Escape) || Keys.GetMouseButtonDown(0)) { Cancel(); return; }
        RebindResult result;
        if (pad)
        {
            if (!InputBindings.TryGetPressedPad(out var input)) return;
            result = InputBindings.RebindPad(action, input, OnConflict.Swap);
            Tell(result, InputBindings.PadLabel(input));
        }
        else
        {
            if (!InputBindings.TryGetPressedKey(out var key)) return;
            result = InputBindings.RebindKey(action, key, OnConflict.Swap);
            Tell(result, InputBindings.KeyLabel(key));
        }
        Cancel();
    }

    void Tell(RebindResult r, string input)
    {
        if (Result == null) return;
        bool es = SettingsActions.Language == TextPairSwitch.Spanish;
        string Name(BikeAction a) => es && SpanishName != null ? SpanishName(a) : InputBindings.Get(a).DisplayName;
        string Label(string l) => es && SpanishLabel != null ? SpanishLabel(l) : l;
        var row = InputBindings.Get(action);
        input = Label(input);
        string now = $"{Name(action)}: {Label(InputBindings.KeyLabel(row.Key))} / {Label(InputBindings.PadLabel(row.Pad))}";
        Result.Text = r.Outcome switch
        {
            RebindOutcome.Swapped when r.Other is { } other => es ? $"{now} (intercambiada con {Name(other)})" : $"{now} (swapped with {Name(other)})",
            RebindOutcome.Refused when r.Other is { } other => es ? $"{input} ya es {Name(other)}" : $"{input} is already {Name(other)}",
            // Refused with no other action: a key the window keeps, or a stick offered to an action that takes buttons.
            RebindOutcome.Refused when pad => es ? $"{Name(action)} solo admite botones" : $"{Name(action)} takes a button",
            RebindOutcome.Refused => es ? $"{input} queda para la ventana" : $"{input} is kept for the window",
            _ => now,
        };
    }
}

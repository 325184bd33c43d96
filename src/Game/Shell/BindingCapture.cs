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
    /// <summary>Where the outcome of the last rebind is told.</summary>
    public Label? Result;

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
        }
        else
        {
            if (!InputBindings.TryGetPressedKey(out var key)) return;
            result = InputBindings.RebindKey(action, key, OnConflict.Swap);
        }
        Tell(result);
        Cancel();
    }

    void Tell(RebindResult r)
    {
        if (Result == null) return;
        var row = InputBindings.Get(action);
        Result.Text = r.Outcome switch
        {
            RebindOutcome.Refused => r.Reason,
            RebindOutcome.Swapped when r.Other is { } other => $"{row} (swapped with {InputBindings.Get(other).DisplayName})",
            _ => row.ToString(),
        };
    }
}

using Engine.Input;
using Engine.Storage;
using Keys = Engine.Input.Input;

namespace Game.Input;

/// <summary>
/// The one table from input to action: every <see cref="BikeAction"/> with its English name, its default key and
/// gamepad input, and the ones bound now. Every input source reads it: the key and gamepad controls, the pedal
/// buttons' keyboard throttle, the camera, layout and proving-ground keys, and the host's pause. No key or gamepad
/// input serves two actions.
/// <para>
/// For a settings screen: <see cref="All"/> lists the rows in display order (<see cref="ActionBinding.DisplayName"/>,
/// <see cref="ActionBinding.Key"/>, <see cref="ActionBinding.Pad"/>, <see cref="ActionBinding.Group"/>);
/// <see cref="KeyLabel"/> and <see cref="PadLabel"/> name an input for the screen; <see cref="TryGetPressedKey"/> and
/// <see cref="TryGetPressedPad"/> catch the input the player presses while the screen waits for one;
/// <see cref="RebindKey"/> and <see cref="RebindPad"/> bind it (refusing, or swapping with, an input another action
/// holds); <see cref="ResetToDefaults"/> puts every action back. Changes are kept in the preference file at once
/// (under "bind." and the action's name) and <see cref="Changed"/> is raised.
/// </para>
/// The table reads its saved bindings from the preference store on first use, and again whenever the store is
/// replaced (another preference file).
/// </summary>
public static partial class InputBindings
{
    static readonly ActionBinding[] rows =
    [
        new(BikeAction.Throttle, "Throttle", ActionGroup.Riding, Key.Q, PadInput.Of(GamepadButton.RightShoulder)),
        new(BikeAction.FullThrottle, "Full throttle", ActionGroup.Riding, Key.Up, PadInput.Of(GamepadAxis.RightTrigger)),
        new(BikeAction.FrontBrake, "Front brake", ActionGroup.Riding, Key.Down, PadInput.Of(GamepadAxis.LeftTrigger)),
        new(BikeAction.RearBrake, "Rear brake", ActionGroup.Riding, Key.Space, PadInput.Of(GamepadButton.South)),
        new(BikeAction.SteerLeft, "Steer left", ActionGroup.Riding, Key.Left, PadInput.Of(GamepadAxis.LeftX, negative: true)),
        new(BikeAction.SteerRight, "Steer right", ActionGroup.Riding, Key.Right, PadInput.Of(GamepadAxis.LeftX)),
        new(BikeAction.WeightForward, "Lean forward", ActionGroup.Riding, Key.W, PadInput.Of(GamepadAxis.LeftY, negative: true)),
        new(BikeAction.WeightBack, "Lean back", ActionGroup.Riding, Key.S, PadInput.Of(GamepadAxis.LeftY)),
        new(BikeAction.Restart, "Restart here", ActionGroup.Riding, Key.R, PadInput.Of(GamepadButton.West)),
        new(BikeAction.FullRestart, "Restart at the start", ActionGroup.Riding, Key.F, PadInput.Of(GamepadButton.Select)),
        new(BikeAction.Reverse, "Reverse", ActionGroup.Riding, Key.V, PadInput.Of(GamepadButton.North)),
        new(BikeAction.Esp, "ESP on / off", ActionGroup.Riding, Key.E, PadInput.Of(GamepadButton.East)),
        new(BikeAction.Camera, "Camera view", ActionGroup.General, Key.C, PadInput.Of(GamepadButton.DpadUp)),
        new(BikeAction.Pause, "Pause", ActionGroup.General, Key.Escape, PadInput.Of(GamepadButton.Start), padAxisAllowed: false),
        new(BikeAction.SwitchRig, "Ride the other bike", ActionGroup.General, Key.Tab, PadInput.Of(GamepadButton.LeftShoulder)),
        new(BikeAction.Layout, "Touch control layout", ActionGroup.General, Key.L, PadInput.None),
        new(BikeAction.KnockOver, "Knock the bike over", ActionGroup.ProvingGround, Key.K, PadInput.None),
    ];

    static PreferenceStore? loadedFrom;

    /// <summary>Raised after a rebind, a reset or a load.</summary>
    public static event Action? Changed;

    /// <summary>Every action's row, in display order.</summary>
    public static IReadOnlyList<ActionBinding> All
    {
        get { EnsureLoaded(); return rows; }
    }

    public static ActionBinding Get(BikeAction action)
    {
        EnsureLoaded();
        return rows[(int)action];
    }

    public static Key KeyOf(BikeAction action) => Get(action).Key;

    public static PadInput PadOf(BikeAction action) => Get(action).Pad;

    /// <summary>How far the action is held this frame, 0..1 (a key counts fully; a stick as far as it is pushed).</summary>
    public static float Amount(BikeAction action)
    {
        var row = Get(action);
        return row.Key != Key.None && Keys.GetKey(row.Key) ? 1f : row.Pad.Amount();
    }

    /// <summary>The same in the previous frame.</summary>
    public static float AmountLastFrame(BikeAction action)
    {
        var row = Get(action);
        return row.Key != Key.None && KeyHeldLastFrame(row.Key) ? 1f : row.Pad.AmountLastFrame();
    }

    public static bool Held(BikeAction action) => Amount(action) > 0f;

    /// <summary>The action went from not held to held this frame.</summary>
    public static bool Pressed(BikeAction action) => Amount(action) > 0f && !(AmountLastFrame(action) > 0f);

    /// <summary>The action went from held to not held this frame.</summary>
    public static bool Released(BikeAction action) => !(Amount(action) > 0f) && AmountLastFrame(action) > 0f;

    static bool KeyHeldLastFrame(Key k) => Keys.GetKeyUp(k) || (Keys.GetKey(k) && !Keys.GetKeyDown(k));

    static void EnsureLoaded()
    {
        if (!ReferenceEquals(loadedFrom, PreferenceStore.Current)) Load();
    }

    /// <summary>The host's own keys, which no action may take.</summary>
    public static bool IsReserved(Key key) => key == Key.F11 || key == Key.F12 || key == Key.Count;

    static void RaiseChanged()
    {
        // The host reads the pause binding itself.
        var pause = rows[(int)BikeAction.Pause];
        Keys.PauseKey = pause.Key;
        Keys.PauseButton = pause.Pad.IsButton ? pause.Pad.Button : null;
        Changed?.Invoke();
    }
}

using System.Numerics;

namespace Engine.Input;

/// <summary>Keyboard keys, named as the keyboard shows them.</summary>
public enum Key
{
    None,
    Up, Down, Left, Right, Space, Enter, Escape, Tab, Backspace, LeftShift, RightShift, LeftControl, RightControl, LeftAlt,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Count,
}

/// <summary>Gamepad buttons in the layout of a common controller (South is A / Cross).</summary>
public enum GamepadButton
{
    South, East, West, North, LeftShoulder, RightShoulder, Select, Start, DpadUp, DpadDown, DpadLeft, DpadRight, LeftStick, RightStick,
    Count,
}

public enum GamepadAxis { LeftX, LeftY, RightX, RightY, LeftTrigger, RightTrigger, Count }

/// <summary>The raw input of one frame as the host reads it. Mouse position in pixels, origin top left.</summary>
public sealed class InputState
{
    public readonly bool[] Keys = new bool[(int)Key.Count];
    public Vector2 MousePosition;
    public readonly bool[] MouseButtons = new bool[3];
    public float MouseWheel;
    public bool GamepadConnected;
    public readonly bool[] GamepadButtons = new bool[(int)GamepadButton.Count];
    public readonly float[] GamepadAxes = new float[(int)GamepadAxis.Count];

    public void CopyFrom(InputState o)
    {
        Array.Copy(o.Keys, Keys, Keys.Length);
        MousePosition = o.MousePosition;
        Array.Copy(o.MouseButtons, MouseButtons, MouseButtons.Length);
        MouseWheel = o.MouseWheel;
        GamepadConnected = o.GamepadConnected;
        Array.Copy(o.GamepadButtons, GamepadButtons, GamepadButtons.Length);
        Array.Copy(o.GamepadAxes, GamepadAxes, GamepadAxes.Length);
    }

    /// <summary>Everything released (keys, buttons, pads, wheel); the pointer stays where it is.</summary>
    public void ClearButtons()
    {
        Array.Clear(Keys); Array.Clear(MouseButtons); Array.Clear(GamepadButtons); Array.Clear(GamepadAxes);
        MouseWheel = 0;
    }

    public void Clear()
    {
        Array.Clear(Keys); Array.Clear(MouseButtons); Array.Clear(GamepadButtons); Array.Clear(GamepadAxes);
        MouseWheel = 0; GamepadConnected = false;
    }
}

/// <summary>Keys, mouse, gamepad, named axes ("MouseX", "MouseY", "Horizontal", "Vertical") and named buttons.</summary>
public static class Input
{
    static readonly InputState now = new();
    static readonly InputState before = new();
    static Vector2 mouseDelta;
    static int screenHeight = 720;
    static readonly Dictionary<string, (Key key, GamepadButton? pad)> buttons = new(StringComparer.Ordinal)
    {
        ["Submit"] = (Key.Enter, GamepadButton.South),
        ["Cancel"] = (Key.Escape, GamepadButton.East),
        ["Jump"] = (Key.Space, GamepadButton.South),
    };

    /// <summary>Unity-like sensitivity of the mouse axes: pixels per frame x 0.1.</summary>
    public const float MouseAxisScale = 0.1f;

    /// <summary>Called by the host at the start of each frame with the state it read.</summary>
    public static void NewFrame(InputState state, int screenHeightPixels)
    {
        before.CopyFrom(now);
        now.CopyFrom(state);
        screenHeight = Math.Max(1, screenHeightPixels);
        mouseDelta = now.MousePosition - before.MousePosition;
        if (!initialised) { mouseDelta = Vector2.Zero; initialised = true; }
    }

    static bool initialised;

    /// <summary>Forgets all state (tests, scene hosts).</summary>
    public static void Reset()
    {
        now.Clear(); before.Clear(); mouseDelta = Vector2.Zero; initialised = false;
    }

    public static InputState Current => now;

    public static bool GetKey(Key k) => now.Keys[(int)k];
    public static bool GetKeyDown(Key k) => now.Keys[(int)k] && !before.Keys[(int)k];
    public static bool GetKeyUp(Key k) => !now.Keys[(int)k] && before.Keys[(int)k];
    public static bool AnyKey { get { foreach (var k in now.Keys) if (k) return true; return false; } }

    /// <summary>Mouse position in screen pixels with the origin at the bottom left (y up), as touches report it.</summary>
    public static Vector2 MousePosition => new(now.MousePosition.X, screenHeight - now.MousePosition.Y);
    /// <summary>Mouse position in pixels, origin top left (y down), as the GUI pass uses it.</summary>
    public static Vector2 MousePositionTopLeft => now.MousePosition;
    public static float MouseWheel => now.MouseWheel;
    public static bool GetMouseButton(int b) => b >= 0 && b < 3 && now.MouseButtons[b];
    public static bool GetMouseButtonDown(int b) => b >= 0 && b < 3 && now.MouseButtons[b] && !before.MouseButtons[b];
    public static bool GetMouseButtonUp(int b) => b >= 0 && b < 3 && !now.MouseButtons[b] && before.MouseButtons[b];

    public static bool GamepadConnected => now.GamepadConnected;
    public static bool GetGamepadButton(GamepadButton b) => now.GamepadButtons[(int)b];
    public static bool GetGamepadButtonDown(GamepadButton b) => now.GamepadButtons[(int)b] && !before.GamepadButtons[(int)b];
    public static bool GetGamepadButtonUp(GamepadButton b) => !now.GamepadButtons[(int)b] && before.GamepadButtons[(int)b];
    public static float GetGamepadAxis(GamepadAxis a) => now.GamepadAxes[(int)a];
    /// <summary>A button as it was in the previous frame (the pad counts as released where it was not connected).</summary>
    public static bool GetGamepadButtonLastFrame(GamepadButton b) => before.GamepadConnected && before.GamepadButtons[(int)b];
    /// <summary>An axis as it was in the previous frame.</summary>
    public static float GetGamepadAxisLastFrame(GamepadAxis a) => before.GamepadConnected ? before.GamepadAxes[(int)a] : 0f;

    /// <summary>The key that pauses and resumes; the host reads it, the game's bindings may change it.</summary>
    public static Key PauseKey = Key.Escape;
    /// <summary>The gamepad button that pauses and resumes, or none.</summary>
    public static GamepadButton? PauseButton = GamepadButton.Start;

    /// <summary>The pause key or button went down this frame.</summary>
    public static bool PausePressed =>
        (PauseKey != Key.None && GetKeyDown(PauseKey)) || (PauseButton is { } b && GamepadConnected && GetGamepadButtonDown(b));

    /// <summary>A named axis: "MouseX"/"MouseY" (pointer movement this frame, y up), "Horizontal"/"Vertical" (arrows, A/D W/S, left stick).</summary>
    public static float GetAxis(string name)
    {
        switch (name)
        {
            case "MouseX": case "Mouse X": return mouseDelta.X * MouseAxisScale;
            case "MouseY": case "Mouse Y": return -mouseDelta.Y * MouseAxisScale;
            case "Horizontal":
            {
                float v = (GetKey(Key.Right) || GetKey(Key.D) ? 1f : 0f) - (GetKey(Key.Left) || GetKey(Key.A) ? 1f : 0f);
                return v != 0f ? v : DeadZone(GetGamepadAxis(GamepadAxis.LeftX));
            }
            case "Vertical":
            {
                float v = (GetKey(Key.Up) || GetKey(Key.W) ? 1f : 0f) - (GetKey(Key.Down) || GetKey(Key.S) ? 1f : 0f);
                return v != 0f ? v : -DeadZone(GetGamepadAxis(GamepadAxis.LeftY));
            }
            default: return 0f;
        }
    }

    static float DeadZone(float v) => MathF.Abs(v) < 0.15f ? 0f : v;

    /// <summary>Binds a named button to a key and optionally a gamepad button.</summary>
    public static void MapButton(string name, Key key, GamepadButton? pad = null) => buttons[name] = (key, pad);

    public static bool GetButton(string name) =>
        buttons.TryGetValue(name, out var b) && (GetKey(b.key) || (b.pad.HasValue && GetGamepadButton(b.pad.Value)));

    public static bool GetButtonDown(string name) =>
        buttons.TryGetValue(name, out var b) && (GetKeyDown(b.key) || (b.pad.HasValue && GetGamepadButtonDown(b.pad.Value)));

    public static bool GetButtonUp(string name) =>
        buttons.TryGetValue(name, out var b) && (GetKeyUp(b.key) || (b.pad.HasValue && GetGamepadButtonUp(b.pad.Value)));

    /// <summary>Parses a key name as the input script and the keyboard show it ("Up", "W", "F11", "Escape").</summary>
    public static bool TryParseKey(string name, out Key key)
    {
        if (name.Length == 1 && char.IsDigit(name[0])) { key = Key.D0 + (name[0] - '0'); return true; }
        switch (name.ToLowerInvariant())
        {
            case "esc": key = Key.Escape; return true;
            case "return": key = Key.Enter; return true;
            case "shift": key = Key.LeftShift; return true;
            case "ctrl": case "control": key = Key.LeftControl; return true;
        }
        // Only names: Enum.TryParse also takes numbers ("99", "-1"), which name no key.
        key = Key.None;
        if (name.Length == 0 || !char.IsLetter(name[0])) return false;
        return Enum.TryParse(name, ignoreCase: true, out key) && Enum.IsDefined(key) && key != Key.None && key != Key.Count;
    }
}

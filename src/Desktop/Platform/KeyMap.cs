/*
 * Translates between the engine's key and gamepad button enums and Raylib's, using two tables
 * indexed by the engine enum value. Both are built once, when the class is initialised, and only
 * read afterwards. ToRaylib indexes a table directly, while FromRaylib searches the key table the
 * other way round. RaylibPlatform.PollInput needs both directions: FromRaylib for codes taken from
 * the key queue, ToRaylib to ask whether a key is held.
 */
using Engine.Input;
using Raylib_cs;
using EngineGamepadButton = Engine.Input.GamepadButton;
using RaylibGamepadButton = Raylib_cs.GamepadButton;

namespace Desktop.Platform;

/// <summary>The game's keys and gamepad buttons as the window library names them.</summary>
public static class KeyMap
{
    static readonly KeyboardKey[] keys = BuildKeys();
    static readonly RaylibGamepadButton[] pad = BuildPad();

    /// <summary>The library key of a game key (<see cref="KeyboardKey.Null"/> for <see cref="Key.None"/>).</summary>
    public static KeyboardKey ToRaylib(Key key) => key > Key.None && key < Key.Count ? keys[(int)key] : KeyboardKey.Null;

    /// <summary>
    /// Unlike keys, value 0 is a real button here, so the lower bound is inclusive; a value out of
    /// range gives Unknown instead of an index exception.
    /// </summary>
    public static RaylibGamepadButton ToRaylib(EngineGamepadButton button) =>
        button >= 0 && button < EngineGamepadButton.Count ? pad[(int)button] : RaylibGamepadButton.Unknown;

    /// <summary>The game key of a library key code, or <see cref="Key.None"/>.</summary>
    public static Key FromRaylib(int code)
    {
        // Starts at 1 to skip the slot of Key.None. Callers pass a non-zero code, since 0 would
        // match a slot left unmapped; PollInput ends its loop at 0.
        for (int i = 1; i < keys.Length; i++) if ((int)keys[i] == code) return (Key)i;
        return Key.None;
    }

    static KeyboardKey[] BuildKeys()
    {
        // A key without a line below keeps the array's default 0, which is KeyboardKey.Null, so a
        // new engine key must be added here to be seen.
        var k = new KeyboardKey[(int)Key.Count];
        k[(int)Key.Up] = KeyboardKey.Up;
        k[(int)Key.Down] = KeyboardKey.Down;
        k[(int)Key.Left] = KeyboardKey.Left;
        k[(int)Key.Right] = KeyboardKey.Right;
        k[(int)Key.Space] = KeyboardKey.Space;
        k[(int)Key.Enter] = KeyboardKey.Enter;
        k[(int)Key.Escape] = KeyboardKey.Escape;
        k[(int)Key.Tab] = KeyboardKey.Tab;
        k[(int)Key.Backspace] = KeyboardKey.Backspace;
        k[(int)Key.LeftShift] = KeyboardKey.LeftShift;
        k[(int)Key.RightShift] = KeyboardKey.RightShift;
        k[(int)Key.LeftControl] = KeyboardKey.LeftControl;
        k[(int)Key.RightControl] = KeyboardKey.RightControl;
        k[(int)Key.LeftAlt] = KeyboardKey.LeftAlt;
        // These runs need consecutive values in both enums: i = 2 pairs Key.A + 2 with
        // KeyboardKey.A + 2, the C key.
        for (int i = 0; i < 26; i++) k[(int)Key.A + i] = KeyboardKey.A + i;
        for (int i = 0; i < 10; i++) k[(int)Key.D0 + i] = KeyboardKey.Zero + i;
        for (int i = 0; i < 12; i++) k[(int)Key.F1 + i] = KeyboardKey.F1 + i;
        return k;
    }

    static RaylibGamepadButton[] BuildPad()
    {
        var p = new RaylibGamepadButton[(int)EngineGamepadButton.Count];
        p[(int)EngineGamepadButton.South] = RaylibGamepadButton.RightFaceDown;
        p[(int)EngineGamepadButton.East] = RaylibGamepadButton.RightFaceRight;
        p[(int)EngineGamepadButton.West] = RaylibGamepadButton.RightFaceLeft;
        p[(int)EngineGamepadButton.North] = RaylibGamepadButton.RightFaceUp;
        // Raylib's Trigger1 buttons are the shoulder buttons; the analogue triggers are read as
        // axes in PollInput.
        p[(int)EngineGamepadButton.LeftShoulder] = RaylibGamepadButton.LeftTrigger1;
        p[(int)EngineGamepadButton.RightShoulder] = RaylibGamepadButton.RightTrigger1;
        p[(int)EngineGamepadButton.Select] = RaylibGamepadButton.MiddleLeft;
        p[(int)EngineGamepadButton.Start] = RaylibGamepadButton.MiddleRight;
        p[(int)EngineGamepadButton.DpadUp] = RaylibGamepadButton.LeftFaceUp;
        p[(int)EngineGamepadButton.DpadDown] = RaylibGamepadButton.LeftFaceDown;
        p[(int)EngineGamepadButton.DpadLeft] = RaylibGamepadButton.LeftFaceLeft;
        p[(int)EngineGamepadButton.DpadRight] = RaylibGamepadButton.LeftFaceRight;
        p[(int)EngineGamepadButton.LeftStick] = RaylibGamepadButton.LeftThumb;
        p[(int)EngineGamepadButton.RightStick] = RaylibGamepadButton.RightThumb;
        return p;
    }
}

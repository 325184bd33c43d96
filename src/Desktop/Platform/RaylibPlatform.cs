using System.Numerics;
using Desktop.Rendering;
using Engine.App;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;
using Raylib_cs;
using EngineGamepadAxis = Engine.Input.GamepadAxis;
using EngineGamepadButton = Engine.Input.GamepadButton;
using RaylibGamepadAxis = Raylib_cs.GamepadAxis;

namespace Desktop.Platform;

/// <summary>The desktop window: its renderer, keyboard, mouse and first gamepad, focus, full screen and screenshots.</summary>
public sealed class RaylibPlatform : IPlatform, IDisplayBackend
{
    public const string Title = "Motorbike";
    readonly RaylibRenderer renderer;
    readonly bool[] latched = new bool[(int)Key.Count];
    bool disposed;

    /// <summary>Opens the window; null when the display offers no usable OpenGL (the library has said why).</summary>
    /// <param name="targetFps">Frame rate cap; 0 runs as fast as the machine draws.</param>
    public static RaylibPlatform? Open(int width, int height, string fontPath, int targetFps = 60)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, Title);
        // Any further call into the library would crash the process without a window.
        if (!Raylib.IsWindowReady()) return null;
        return new RaylibPlatform(fontPath, targetFps);
    }

    RaylibPlatform(string fontPath, int targetFps)
    {
        // Below this the interface cannot be laid out readably.
        Raylib.SetWindowMinSize(HostOptions.MinWidth, HostOptions.MinHeight);
        // Esc pauses the game; it must not close the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        // The renderer paces frames itself: the library's own cap leaves out the time spent outside its drawing calls.
        Raylib.SetTargetFPS(0);
        renderer = new RaylibRenderer(fontPath) { TargetFps = targetFps };
        Haptics.Device = new GamepadRumble();
        DebugLog.Log($"Window {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, {renderer.RendererName}, font with {renderer.FontGlyphs} glyphs");
    }

    public IRenderBackend? Renderer => renderer;
    public RaylibRenderer Backend => renderer;
    public bool CloseRequested => Raylib.WindowShouldClose();
    public bool Focused => Raylib.IsWindowFocused();
    public float FrameTime => renderer.FrameTime;

    /// <summary>The frame rate cap (menus may ask for less); 0 lifts it.</summary>
    public int TargetFps
    {
        get => renderer.TargetFps;
        set => renderer.TargetFps = Math.Max(0, value);
    }

    public void PollInput(InputState state)
    {
        Array.Clear(latched);
        // A key pressed and released between two frames is only in the queue: count it as down for this frame.
        for (int code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            var k = KeyMap.FromRaylib(code);
            if (k != Key.None) latched[(int)k] = true;
        }
        for (int i = 1; i < (int)Key.Count; i++)
            state.Keys[i] = latched[i] || Raylib.IsKeyDown(KeyMap.ToRaylib((Key)i));

        state.MousePosition = Raylib.GetMousePosition();
        state.MouseButtons[0] = Raylib.IsMouseButtonDown(MouseButton.Left);
        state.MouseButtons[1] = Raylib.IsMouseButtonDown(MouseButton.Right);
        state.MouseButtons[2] = Raylib.IsMouseButtonDown(MouseButton.Middle);
        state.MouseWheel = Raylib.GetMouseWheelMove();

        state.GamepadConnected = Raylib.IsGamepadAvailable(0);
        if (!state.GamepadConnected) return;
        for (int b = 0; b < (int)EngineGamepadButton.Count; b++)
            state.GamepadButtons[b] = Raylib.IsGamepadButtonDown(0, KeyMap.ToRaylib((EngineGamepadButton)b));
        state.GamepadAxes[(int)EngineGamepadAxis.LeftX] = Raylib.GetGamepadAxisMovement(0, RaylibGamepadAxis.LeftX);
        state.GamepadAxes[(int)EngineGamepadAxis.LeftY] = Raylib.GetGamepadAxisMovement(0, RaylibGamepadAxis.LeftY);
        state.GamepadAxes[(int)EngineGamepadAxis.RightX] = Raylib.GetGamepadAxisMovement(0, RaylibGamepadAxis.RightX);
        state.GamepadAxes[(int)EngineGamepadAxis.RightY] = Raylib.GetGamepadAxisMovement(0, RaylibGamepadAxis.RightY);
        // Triggers rest at -1 in the library; the game reads 0 (released) .. 1 (fully pulled).
        state.GamepadAxes[(int)EngineGamepadAxis.LeftTrigger] = TriggerValue(Raylib.GetGamepadAxisMovement(0, RaylibGamepadAxis.LeftTrigger));
        state.GamepadAxes[(int)EngineGamepadAxis.RightTrigger] = TriggerValue(Raylib.GetGamepadAxisMovement(0, RaylibGamepadAxis.RightTrigger));
    }

    static float TriggerValue(float raw) => Math.Clamp((raw + 1f) * 0.5f, 0f, 1f);

    public bool RequestScreenshot(string path)
    {
        renderer.RequestScreenshot(path);
        return true;
    }

    public void ToggleFullscreen()
    {
        // Borderless full screen works on every X server (plain full screen keeps the old size under Xvfb)
        // and gives the old window size back when toggled off.
        Raylib.ToggleBorderlessWindowed();
        DebugLog.Log(Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) ? "Full screen" : "Windowed");
    }

    public Vector2 WindowSize => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    // ---- the display as the settings change it ----

    public int WindowWidth => Raylib.GetScreenWidth();
    public int WindowHeight => Raylib.GetScreenHeight();

    public bool FullScreen
    {
        get => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        set { if (FullScreen != value) ToggleFullscreen(); }
    }

    public int TargetFrameRate
    {
        get => TargetFps;
        set => TargetFps = value;
    }

    public void SetWindowSize(int width, int height)
    {
        // In full screen the size is the monitor's; the new size is what the window gets back when it leaves it.
        if (FullScreen) ToggleFullscreen();
        Raylib.SetWindowSize(width, height);
        DebugLog.Log($"Window {width}x{height}");
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        if (Haptics.Device is GamepadRumble) Haptics.Device = null;
        DebugLog.Log(renderer.FrameSummary());
        renderer.Dispose();
        Raylib.CloseWindow();
    }
}

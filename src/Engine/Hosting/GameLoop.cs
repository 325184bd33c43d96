using System.Numerics;
using System.Reflection;
using Engine.App;
using Engine.Core;
using Engine.Input;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Storage;
using Engine.UI;

namespace Engine.Hosting;

/// <summary>
/// Runs the game on a platform: start-up, the frame loop with the input script, trace and screenshots, the
/// desktop keys (Esc pause, F11 full screen, F12 screenshot), focus pause and an orderly shutdown.
/// </summary>
public sealed class GameLoop
{
    readonly HostOptions options;
    readonly IPlatform platform;
    readonly Action<SceneManager> registerScenes;
    readonly Assembly[] traceAssemblies;
    readonly InputState state = new();
    // The host keys (Esc, F11, F12) are read from the devices even while the game takes no input.
    readonly bool[] hostKeysBefore = new bool[(int)Key.Count];
    readonly bool[] hostPadBefore = new bool[(int)GamepadButton.Count];
    bool pauseHeld;
    readonly HashSet<string> screenshotNames = new(StringComparer.Ordinal);
    InputScript? script;
    TraceWriter? trace;
    volatile bool quit;
    int exitCode;
    bool escPaused;
    bool focusPaused;
    float sceneClock;

    /// <summary>Hooks run once the engine exists (audio recording, extra systems).</summary>
    public Action<Runtime>? Started;
    /// <summary>Runs after every frame (tools, tests).</summary>
    public Action<int>? AfterFrame;
    /// <summary>More input laid over the devices' after the script's (the soak's random player).</summary>
    public IInputFeed? Feed;

    public GameLoop(HostOptions options, IPlatform platform, Action<SceneManager> registerScenes, params Assembly[] traceAssemblies)
    {
        this.options = options;
        this.platform = platform;
        this.registerScenes = registerScenes;
        this.traceAssemblies = traceAssemblies;
    }

    /// <summary>Ends the run after the current frame, as a normal quit, with this exit code.</summary>
    public void RequestQuit(int code = 0)
    {
        if (code != 0) exitCode = code;
        quit = true;
    }

    /// <summary>Seconds since the current scene was loaded (unscaled frame time), as the input script counts them.</summary>
    public float SceneClock => sceneClock;

    public int Run()
    {
        DebugLog.Verbose = options.Verbose;
        var logPath = DebugLog.OpenLogFile();
        if (logPath != null && !options.Headless) DebugLog.Log($"Log file: {logPath}");
        // A terminal's Ctrl+C or a session's SIGTERM quits like the window's close button: preferences saved, log closed.
        using var signals = QuitSignals.Listen(this);
        // An error on another thread ends the process without passing the catch below: it still gets its log line.
        AppDomain.CurrentDomain.UnhandledException += LogCrash;
        Runtime? rt = null;
        try
        {
            rt = Start();
            if (rt == null) return 1;
            exitCode = 0;
            Loop(rt);
            return exitCode;
        }
        catch (Exception ex)
        {
            // Whatever escapes the frame reaches the log, not only the console.
            DebugLog.Error($"The game stopped on an unexpected error: {ex}");
            return 3;
        }
        finally
        {
            try { rt?.Shutdown(); }
            catch (Exception ex) { DebugLog.Error($"Shutting down: {ex}"); }
            PreferenceStore.Current.Save();
            CloseTrace();
            AppDomain.CurrentDomain.UnhandledException -= LogCrash;
            DebugLog.CloseLogFile();
        }
    }

    static void LogCrash(object? sender, UnhandledExceptionEventArgs e) =>
        DebugLog.Error($"The game stopped on an unexpected error: {e.ExceptionObject}");

    Runtime? Start()
    {
        Application.IsHeadless = options.Headless;
        Application.Autopilot = options.Autopilot;
        PreferenceStore.Open(options.PrefsPath);
        ChannelService.Reset();
        ChannelService.InstantVideos = options.InstantAds;
        Engine.Input.Input.Reset();
        RenderSettings.Reset();
        Time.TimeScale = 1f;

        var rt = Runtime.Reset();
        rt.Renderer = platform.Renderer;
        Display.Backend = platform as IDisplayBackend ?? new RememberedDisplay();
        rt.ReadInput = ReadInput;
        rt.AddSystem(new PauseOverlay(this));
        // The interface system also draws the channel overlay (video panel, toasts), even in scenes without a canvas.
        rt.System<EventSystem>();
        Application.QuitRequested = () => quit = true;
        registerScenes(rt.Scenes);
        rt.Scenes.SceneLoaded += _ => sceneClock = 0f;

        InputScript.LocateObject = static name => EventSystem.Current.TryGetScreenCenter(name, out var p) ? p : null;
        if (options.InputScriptPath != null)
        {
            try
            {
                script = InputScript.Load(options.InputScriptPath);
                script.ScreenshotRequested = path => Screenshot(path);
                script.QuitRequested = () => quit = true;
            }
            catch (IOException ex) { DebugLog.Error($"Input script {options.InputScriptPath} could not be read: {ex.Message}"); return null; }
        }
        if (options.TracePath != null)
        {
            try { trace = new TraceWriter(options.TracePath, options.TraceObjects, traceAssemblies); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
            { DebugLog.Error($"Trace file {options.TracePath} could not be written: {ex.Message}"); return null; }
        }
        Started?.Invoke(rt);

        if (rt.Scenes.SceneCount == 0) { DebugLog.Error("No scenes are registered"); return null; }
        if (options.Scene != null && rt.Scenes.IndexOf(options.Scene) < 0)
        {
            DebugLog.Error($"There is no scene '{options.Scene}'; the scenes are: {string.Join(", ", rt.Scenes.Names)}");
            return null;
        }
        rt.Scenes.LoadNow(options.Scene ?? rt.Scenes.NameAt(0)!);
        return rt;
    }

    void Loop(Runtime rt)
    {
        for (int frame = 1; !quit; frame++)
        {
            if (platform.CloseRequested) break;
            HandleFocus(rt);
            float dt = options.Headless ? 1f / 60f : platform.FrameTime;
            if (frame == 1) dt = 1f / 60f;
            bool shot = options.ScreenshotPath != null && frame == options.ScreenshotFrame;
            if (shot && !platform.RequestScreenshot(options.ScreenshotPath!))
                DebugLog.Warning("No screenshot: nothing is drawn in this run (--headless)");
            sceneClock += Math.Min(dt, Time.MaximumDeltaTime);
            rt.Frame(AppPaused ? 0f : dt);
            if (frame == 1) LogFirstFrame();
            WriteTrace(frame);
            PreferenceStore.Current.Tick();
            ChannelService.Tick(Math.Min(dt, Time.MaximumDeltaTime));
            AfterFrame?.Invoke(frame);
            if (options.Frames.HasValue && frame >= options.Frames.Value) break;
        }
    }

    void WriteTrace(int frame)
    {
        if (trace == null) return;
        try { trace.WriteFrame(frame, Time.TimeSinceStart); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A full disk: the trace is what this run is for, so the run ends with one clear line.
            DebugLog.Error($"Trace file {options.TracePath} could not be written: {ex.Message}");
            trace.Abandon();
            trace = null;
            RequestQuit(1);
        }
    }

    void CloseTrace()
    {
        try { trace?.Dispose(); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            DebugLog.Error($"Trace file {options.TracePath} could not be written: {ex.Message}");
            exitCode = 1;
        }
        trace = null;
    }

    /// <summary>How long the launch took, from the process start to the end of the first frame (drawn, when there is a window).</summary>
    static void LogFirstFrame()
    {
        try
        {
            using var self = System.Diagnostics.Process.GetCurrentProcess();
            var ms = (DateTime.Now - self.StartTime).TotalMilliseconds;
            DebugLog.Log($"First frame {ms:0} ms after launch");
        }
        catch (Exception ex) when (ex is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception) { }
    }

    /// <summary>Paused by Esc or by a lost window focus: the world stands still, handlers of pause ran.</summary>
    public bool AppPaused => escPaused || focusPaused;

    void HandleFocus(Runtime rt)
    {
        bool lost = !platform.Focused;
        // Acts only when the focus state changes, not on each frame without focus.
        if (lost != focusPaused)
        {
            focusPaused = lost;
            UpdatePause(rt);
        }
    }

    void UpdatePause(Runtime rt)
    {
        if (AppPaused == rt.Paused) return;
        rt.SetPaused(AppPaused);
        if (AppPaused)
        {
            // A press in progress is let go without a click, so held pedals release and no button fires.
            EventSystem.Current.CancelPress();
            PreferenceStore.Current.Save();
        }
        DebugLog.Log(AppPaused ? "Game paused" : "Game resumed");
    }

    void ReadInput()
    {
        state.Clear();
        platform.PollInput(state);
        script?.Apply(state, sceneClock);
        Feed?.Apply(state, sceneClock);
        var pauseKey = Engine.Input.Input.PauseKey;
        var pauseButton = Engine.Input.Input.PauseButton;
        bool esc = HostKeyDown(Key.Escape), fullScreen = HostKeyDown(Key.F11), screenshot = HostKeyDown(Key.F12);
        bool pause = (pauseKey != Key.None && HostKeyDown(pauseKey)) ||
                     (pauseButton is { } b && state.GamepadConnected && state.GamepadButtons[(int)b] && !hostPadBefore[(int)b]);
        Array.Copy(state.Keys, hostKeysBefore, hostKeysBefore.Length);
        if (state.GamepadConnected) Array.Copy(state.GamepadButtons, hostPadBefore, hostPadBefore.Length);
        else Array.Clear(hostPadBefore);
        var rt = Runtime.Current;
        // A game menu that answers Esc gets it, and the pause input with it; a pause the host made is always undone by the pause key.
        bool menuTakesEsc = Application.GameHandlesEscape && (esc || pause);
        if (pause && (escPaused || !menuTakesEsc)) { escPaused = !escPaused; UpdatePause(rt); pauseHeld = true; }
        // The press that paused or resumed is the host's: the game never sees it, for as long as it is held.
        if (pauseHeld) pauseHeld = HidePausePress();
        // A paused game takes no game input: keys, buttons and pads read as released; only the pause screen responds.
        if (AppPaused) state.ClearButtons();
        Engine.Input.Input.NewFrame(state, Screen.Height);
        if (fullScreen) platform.ToggleFullscreen();
        if (screenshot) Screenshot(DefaultScreenshotPath());
    }

    bool HostKeyDown(Key k) => state.Keys[(int)k] && !hostKeysBefore[(int)k];

    // Clears the pause key and button from the game's input; true while either is still held.
    bool HidePausePress()
    {
        bool held = false;
        var key = Engine.Input.Input.PauseKey;
        if (key != Key.None && state.Keys[(int)key]) { state.Keys[(int)key] = false; held = true; }
        if (Engine.Input.Input.PauseButton is { } b && state.GamepadButtons[(int)b]) { state.GamepadButtons[(int)b] = false; held = true; }
        return held;
    }

    void Screenshot(string path)
    {
        if (platform.RequestScreenshot(path)) DebugLog.Log($"Screenshot: {path}");
        else DebugLog.Warning($"No screenshot {path}: nothing is drawn in this run");
    }

    string DefaultScreenshotPath()
    {
        var pictures = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
        if (string.IsNullOrEmpty(pictures)) pictures = Path.Combine(DebugLog.StateFolder(), "motorbike");
        Directory.CreateDirectory(pictures);
        return UniqueScreenshotPath(pictures, DateTime.Now, screenshotNames);
    }

    /// <summary>A name by the second, with "-2", "-3", ... for more shots in the same second (taken or still being saved).</summary>
    public static string UniqueScreenshotPath(string folder, DateTime when, ISet<string> issued)
    {
        var stem = Path.Combine(folder, $"motorbike-{when:yyyyMMdd-HHmmss}");
        for (int n = 1; ; n++)
        {
            var path = n == 1 ? stem + ".png" : $"{stem}-{n}.png";
            if (issued.Contains(path) || File.Exists(path)) continue;
            issued.Add(path);
            return path;
        }
    }

    /// <summary>
    /// The pause notice's title and hint, the hint with {0} where the pause key's name goes; the game gives them in the
    /// language of the scene shown.
    /// </summary>
    public static Func<(string title, string hint)> PauseTexts = static () => ("Paused", "Press {0} to resume");

    /// <summary>Dims the screen with a "Paused" notice while the app is paused.</summary>
    sealed class PauseOverlay : IEngineSystem
    {
        readonly GameLoop loop;
        Key hintKey = Key.None;
        string hintFormat = "", hint = "";
        public PauseOverlay(GameLoop loop) { this.loop = loop; }

        // Names the pause key as bound now; built again only when the binding or the language changes.
        string Hint(string format)
        {
            var key = Engine.Input.Input.PauseKey;
            if (key != hintKey || !ReferenceEquals(format, hintFormat) || hint.Length == 0)
            {
                hintKey = key;
                hintFormat = format;
                hint = key == Key.None ? "" : string.Format(System.Globalization.CultureInfo.InvariantCulture, format, key == Key.Escape ? "Esc" : key.ToString());
            }
            return hint;
        }

        public void DrawOverlay(IRenderBackend r)
        {
            if (!loop.AppPaused) return;
            var id = Matrix3x2.Identity;
            r.DrawRect(new RectF(0, 0, r.ScreenWidth, r.ScreenHeight), new Color4(0, 0, 0, 0.55f), id);
            float size = MathF.Max(28f, r.ScreenHeight / 14f);
            var (title, format) = PauseTexts();
            var tw = r.MeasureText(title, size);
            r.DrawText(title, new Vector2((r.ScreenWidth - tw.X) / 2f, r.ScreenHeight * 0.4f), size, Color4.White, id);
            var hint = Hint(format);
            float hs = size * 0.45f;
            var hw = r.MeasureText(hint, hs);
            r.DrawText(hint, new Vector2((r.ScreenWidth - hw.X) / 2f, r.ScreenHeight * 0.4f + size * 1.3f), hs, new Color4(0.9f, 0.9f, 0.9f), id);
        }
    }
}

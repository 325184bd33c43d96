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
    InputScript? script;
    TraceWriter? trace;
    bool quit;
    bool escPaused;
    bool focusPaused;
    float sceneClock;

    /// <summary>Hooks run once the engine exists (audio recording, extra systems).</summary>
    public Action<Runtime>? Started;
    /// <summary>Runs after every frame (tools, tests).</summary>
    public Action<int>? AfterFrame;

    public GameLoop(HostOptions options, IPlatform platform, Action<SceneManager> registerScenes, params Assembly[] traceAssemblies)
    {
        this.options = options;
        this.platform = platform;
        this.registerScenes = registerScenes;
        this.traceAssemblies = traceAssemblies;
    }

    public int Run()
    {
        var logPath = DebugLog.OpenLogFile();
        if (logPath != null && !options.Headless) DebugLog.Log($"Log file: {logPath}");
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
            catch (IOException ex) { DebugLog.Error($"Input script {options.InputScriptPath} could not be read: {ex.Message}"); return 1; }
        }
        if (options.TracePath != null)
        {
            try { trace = new TraceWriter(options.TracePath, options.TraceObjects, traceAssemblies); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            { DebugLog.Error($"Trace file {options.TracePath} could not be written: {ex.Message}"); return 1; }
        }
        Started?.Invoke(rt);

        if (rt.Scenes.SceneCount == 0) { DebugLog.Error("No scenes are registered"); return 1; }
        string first = options.Scene ?? rt.Scenes.NameAt(0)!;
        if (!rt.Scenes.LoadNow(first))
        {
            DebugLog.Error($"Starting with '{rt.Scenes.NameAt(0)}' instead");
            rt.Scenes.LoadNow(rt.Scenes.NameAt(0)!);
        }

        try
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
                trace?.WriteFrame(frame, Time.TimeSinceStart);
                PreferenceStore.Current.Tick();
                ChannelService.Tick(Math.Min(dt, Time.MaximumDeltaTime));
                AfterFrame?.Invoke(frame);
                if (options.Frames.HasValue && frame >= options.Frames.Value) break;
            }
        }
        finally
        {
            rt.Shutdown();
            PreferenceStore.Current.Save();
            trace?.Dispose();
            DebugLog.CloseLogFile();
        }
        return 0;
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
        if (AppPaused) PreferenceStore.Current.Save();
        DebugLog.Log(AppPaused ? "Game paused" : "Game resumed");
    }

    void ReadInput()
    {
        state.Clear();
        platform.PollInput(state);
        script?.Apply(state, sceneClock);
        Engine.Input.Input.NewFrame(state, Screen.Height);
        var rt = Runtime.Current;
        // A game menu that answers Esc gets it, and the pause input with it; a pause the host made is always undone by the pause key.
        bool menuTakesEsc = Application.GameHandlesEscape && (Engine.Input.Input.GetKeyDown(Key.Escape) || Engine.Input.Input.PausePressed);
        if (Engine.Input.Input.PausePressed && (escPaused || !menuTakesEsc)) { escPaused = !escPaused; UpdatePause(rt); }
        if (Engine.Input.Input.GetKeyDown(Key.F11)) platform.ToggleFullscreen();
        if (Engine.Input.Input.GetKeyDown(Key.F12)) Screenshot(DefaultScreenshotPath());
    }

    void Screenshot(string path)
    {
        if (platform.RequestScreenshot(path)) DebugLog.Log($"Screenshot: {path}");
        else DebugLog.Warning($"No screenshot {path}: nothing is drawn in this run");
    }

    static string DefaultScreenshotPath()
    {
        var pictures = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
        if (string.IsNullOrEmpty(pictures)) pictures = Path.Combine(DebugLog.StateFolder(), "motorbike");
        Directory.CreateDirectory(pictures);
        return Path.Combine(pictures, $"motorbike-{DateTime.Now:yyyyMMdd-HHmmss}.png");
    }

    /// <summary>Dims the screen with a "Paused" notice while the app is paused.</summary>
    sealed class PauseOverlay : IEngineSystem
    {
        readonly GameLoop loop;
        Key hintKey = Key.None;
        string hint = "";
        public PauseOverlay(GameLoop loop) { this.loop = loop; }

        // Names the pause key as bound now; built again only when the binding changes.
        string Hint()
        {
            var key = Engine.Input.Input.PauseKey;
            if (key != hintKey || hint.Length == 0)
            {
                hintKey = key;
                hint = key == Key.None ? "" : $"Press {(key == Key.Escape ? "Esc" : key.ToString())} to resume";
            }
            return hint;
        }

        public void DrawOverlay(IRenderBackend r)
        {
            if (!loop.AppPaused) return;
            var id = Matrix3x2.Identity;
            r.DrawRect(new RectF(0, 0, r.ScreenWidth, r.ScreenHeight), new Color4(0, 0, 0, 0.55f), id);
            float size = MathF.Max(28f, r.ScreenHeight / 14f);
            const string title = "Paused";
            var tw = r.MeasureText(title, size);
            r.DrawText(title, new Vector2((r.ScreenWidth - tw.X) / 2f, r.ScreenHeight * 0.4f), size, Color4.White, id);
            var hint = Hint();
            float hs = size * 0.45f;
            var hw = r.MeasureText(hint, hs);
            r.DrawText(hint, new Vector2((r.ScreenWidth - hw.X) / 2f, r.ScreenHeight * 0.4f + size * 1.3f), hs, new Color4(0.9f, 0.9f, 0.9f), id);
        }
    }
}

/*
 * Runs the whole game loop headless and checks what a run leaves behind: its exit code, log, trace
 * and saved preferences. Most tests parse HostOptions from command-line arguments, build a
 * GameLoop with a function that registers scenes, and call Run, which returns once the script
 * quits, the frame limit is reached or an error ends it. Scene objects exist only after Run has
 * built them, so tests reach them through the Started and AfterFrame hooks, static fields or
 * captured variables. Exit code 0 is a normal end, 1 a bad scene, script or trace file, and 3 an
 * exception that escaped a frame.
 */
using System.Text.Json;
using Engine.Core;
using Engine.Hosting;
using Engine.Storage;

namespace Engine.Tests.Hosting;

public sealed class GameLoopTests : HostRunFolder
{
    /// <summary>A hub-like component the script calls, with a class-wide value the trace reports.</summary>
    public sealed class Switch : Component
    {
        /// <summary>
        /// Static, so it carries over between runs in the same process; the test that checks it
        /// sets it to 0 first.
        /// </summary>
        public static int Flips;
        public float ESPONOFF = 1;
        public bool held;
        public void ESPOFF(string _) { ESPONOFF = 2; Flips++; }
        protected override void OnUpdate() => held = Engine.Input.Input.GetKey(Engine.Input.Key.Up);
    }

    static void Scenes(SceneManager s)
    {
        s.Register("First", () => new SceneObject("other"));
        s.Register("Stage", () => new SceneObject("gameScenario").AddComponent<Switch>());
    }

    [Fact]
    public void Headless_run_follows_the_script_writes_a_trace_and_keeps_preferences()
    {
        Switch.Flips = 0;
        var script = Path.Combine(dir, "s.txt");
        // Times are in seconds of game time. At 1/60 s a frame the quit at 0.5 falls near frame
        // 30, long before the 600-frame limit.
        File.WriteAllLines(script, ["0.1 key down Up", "0.2 call gameScenario Switch ESPOFF x", "0.3 key up Up", "0.5 quit"]);
        var trace = Path.Combine(dir, "t.jsonl");
        var prefs = Path.Combine(dir, "p.json");
        var o = HostOptions.Parse(["--scene", "Stage", "--headless", "--frames", "600", "--input-script", script,
            "--trace", trace, "--trace-objects", "gameScenario,nobody", "--prefs", prefs]);
        var loop = new GameLoop(o, new HeadlessPlatform(), Scenes, typeof(GameLoopTests).Assembly);
        // Set during the run; reading it back through a new PreferenceStore below shows that the
        // run saved it to the file.
        loop.AfterFrame = f => { if (f == 3) Prefs.SetInt("coins", 5); };
        Assert.Equal(0, loop.Run());

        var lines = File.ReadAllLines(trace);
        Assert.InRange(lines.Length, 29, 32);   // quit at 0.5 s of 1/60 s frames
        var first = JsonDocument.Parse(lines[0]).RootElement;
        Assert.Equal(1, first.GetProperty("frame").GetInt32());
        // A traced name with no object in the scene is written as null rather than left out.
        Assert.Equal(JsonValueKind.Null, first.GetProperty("objects").GetProperty("nobody").ValueKind);
        var last = JsonDocument.Parse(lines[^1]).RootElement;
        var fields = last.GetProperty("objects").GetProperty("gameScenario").GetProperty("fields");
        Assert.Equal(2, fields.GetProperty("Switch.ESPONOFF").GetSingle());
        Assert.Equal(1, last.GetProperty("statics").GetProperty("Switch.Flips").GetInt32());
        // Index 12 is frame 13, about 0.22 s in, between the key going down at 0.1 and coming up
        // at 0.3.
        var mid = JsonDocument.Parse(lines[12]).RootElement;
        Assert.True(mid.GetProperty("objects").GetProperty("gameScenario").GetProperty("fields").GetProperty("Switch.held").GetBoolean());
        Assert.Equal(5, new PreferenceStore(prefs).GetInt("coins"));
        Assert.True(File.Exists(Path.Combine(dir, "motorbike", "game.log")));
    }

    [Fact]
    public void An_unknown_start_scene_exits_1_and_names_the_scenes()
    {
        var o = HostOptions.Parse(["--scene", "Nowhere", "--headless", "--frames", "3", "--prefs", Path.Combine(dir, "p.json")]);
        using var log = DebugLog.Capture();
        Assert.Equal(1, new GameLoop(o, new HeadlessPlatform(), Scenes).Run());
        Assert.Contains("Error: There is no scene 'Nowhere'; the scenes are: First, Stage", log.Lines);
    }

    /// <summary>Counts the L presses and the pedal presses it sees, as game components read input.</summary>
    public sealed class KeyAndPedal : Component
    {
        public int LPresses, PedalPresses;
        /// <summary>
        /// GetKeyDown is true only in the frame the key goes down, so a held key counts once.
        /// </summary>
        protected override void OnUpdate() { if (Engine.Input.Input.GetKeyDown(Engine.Input.Key.L)) LPresses++; }
        protected override void OnPointerDown(Engine.UI.PointerEvent e) => PedalPresses++;
    }

    /// <summary>
    /// These are static because the scene builder runs inside Run and needs somewhere to leave its
    /// results for the test, which sets clicks to 0 beforehand.
    /// </summary>
    static int clicks;
    static KeyAndPedal? watcher;

    static void PausableScene(SceneManager s) => s.Register("Pausable", () =>
    {
        // The button and the pedal are 200 wide and placed 600 apart, so a press on one cannot
        // land on the other.
        var canvas = Engine.UI.UiBuilder.Canvas("Canvas");
        Engine.UI.UiBuilder.Button(canvas, "Btn", Engine.UI.UiAnchor.Center, new System.Numerics.Vector2(-300, 0), new System.Numerics.Vector2(200, 80), "Go",
            () => clicks++, Engine.Mathematics.Color4.White, 20);
        var pedal = Engine.UI.UiBuilder.Image(canvas, "Pedal", Engine.UI.UiAnchor.Center, new System.Numerics.Vector2(300, 0), new System.Numerics.Vector2(200, 80),
            Engine.Mathematics.Color4.White);
        watcher = (KeyAndPedal)pedal.SceneObject.AddComponent(new KeyAndPedal());
    });

    [Fact]
    public void A_paused_game_takes_no_presses_clicks_or_keys()
    {
        clicks = 0;
        var script = Path.Combine(dir, "pause.txt");
        File.WriteAllLines(script, [
            "0.10 press Btn",
            "0.20 key down Escape", "0.25 key up Escape",      // pause with the button held
            "0.30 release Btn",                               // let go while paused: no click
            "0.35 press Pedal", "0.40 release Pedal",         // a press while paused
            "0.45 key down L", "0.50 key up L",               // the layout key while paused
            "0.60 key down Escape", "0.65 key up Escape",      // resume
            "0.70 key down L", "0.75 key up L",
            "0.80 press Btn", "0.85 release Btn",
            "1.0 quit",
        ]);
        // Starts at -1 so the test fails if the hook never reaches frame 33.
        int pedalWhilePaused = -1;
        var o = HostOptions.Parse(["--scene", "Pausable", "--headless", "--frames", "600", "--input-script", script, "--prefs", Path.Combine(dir, "p.json")]);
        var loop = new GameLoop(o, new HeadlessPlatform(), PausableScene);
        // Frame 33 is about 0.55 s in, after the pedal press at 0.35 and the L key at 0.45 but
        // before Escape resumes the game at 0.60.
        loop.AfterFrame = f => { if (f == 33) pedalWhilePaused = watcher!.PedalPresses; };
        Assert.Equal(0, loop.Run());
        Assert.Equal(0, pedalWhilePaused);
        // The one click and the one L press are those made after resuming. The first press,
        // released during the pause, must not count as a click then or later.
        Assert.Equal(1, clicks);
        Assert.Equal(1, watcher!.LPresses);
    }

    sealed class ThrowingSystem : IEngineSystem
    {
        /// <summary>
        /// The throw waits for frame 5, so a preference set in frame 2 is already in place when the
        /// run breaks.
        /// </summary>
        public void LateFrame() { if (Time.FrameCount == 5) throw new InvalidOperationException("the frame broke"); }
    }

    [Fact]
    public void An_error_escaping_a_frame_is_logged_to_the_file_and_preferences_are_saved()
    {
        var prefs = Path.Combine(dir, "p.json");
        var o = HostOptions.Parse(["--scene", "Stage", "--headless", "--frames", "100", "--prefs", prefs]);
        var loop = new GameLoop(o, new HeadlessPlatform(), Scenes) { Started = rt => rt.AddSystem(new ThrowingSystem()) };
        loop.AfterFrame = f => { if (f == 2) Prefs.SetInt("coins", 9); };
        // Run catches the exception itself and returns 3, having logged it with its stack trace
        // and saved the preferences.
        Assert.Equal(3, loop.Run());
        var logText = File.ReadAllText(Path.Combine(dir, "motorbike", "game.log"));
        Assert.Contains("Error: The game stopped on an unexpected error: System.InvalidOperationException: the frame broke", logText);
        Assert.Contains("at Engine.Tests.Hosting.GameLoopTests.ThrowingSystem.LateFrame", logText);
        Assert.Equal(9, new PreferenceStore(prefs).GetInt("coins"));
    }

    [Fact]
    public void Two_crashed_runs_and_a_start_leave_both_crash_logs_readable()
    {
        var prefs = Path.Combine(dir, "p.json");
        int RunOnce(bool crash)
        {
            var o = HostOptions.Parse(["--scene", "Stage", "--headless", "--frames", "20", "--prefs", prefs]);
            var loop = new GameLoop(o, new HeadlessPlatform(), Scenes);
            if (crash) loop.Started = rt => rt.AddSystem(new ThrowingSystem());
            return loop.Run();
        }
        // Each start shifts the earlier logs up by one, so after the clean third run the second
        // crash is in .1 and the first in .2.
        Assert.Equal(3, RunOnce(crash: true));
        Assert.Equal(3, RunOnce(crash: true));
        Assert.Equal(0, RunOnce(crash: false));
        var log = Path.Combine(dir, "motorbike", "game.log");
        const string crashLine = "Error: The game stopped on an unexpected error: System.InvalidOperationException: the frame broke";
        Assert.DoesNotContain(crashLine, File.ReadAllText(log));
        Assert.Contains(crashLine, File.ReadAllText(log + ".1"));
        Assert.Contains(crashLine, File.ReadAllText(log + ".2"));
    }

    [Fact]
    public void Bad_script_and_trace_files_end_the_run_with_one_line()
    {
        var prefs = Path.Combine(dir, "p.json");
        using var log = DebugLog.Capture();
        // The script path is the test folder itself, which exists but cannot be read as a script.
        var folder = HostOptions.Parse(["--scene", "Stage", "--headless", "--frames", "10", "--prefs", prefs, "--input-script", dir]);
        Assert.Equal(1, new GameLoop(folder, new HeadlessPlatform(), Scenes).Run());
        Assert.Contains(log.Lines, l => l == $"Error: Input script {dir} could not be read: {dir} is a folder, not a script file");

        // On Linux /dev/full is a device on which writes fail as if the disk were full. Where it
        // is missing, the rest of the test is left out.
        if (!File.Exists("/dev/full")) return;
        log.Clear();
        var full = HostOptions.Parse(["--scene", "Stage", "--headless", "--frames", "100000", "--prefs", prefs,
            "--trace", "/dev/full", "--trace-objects", "gameScenario"]);
        Assert.Equal(1, new GameLoop(full, new HeadlessPlatform(), Scenes, typeof(GameLoopTests).Assembly).Run());
        Assert.Single(log.Lines, l => l.StartsWith("Error: Trace file /dev/full could not be written"));
        Assert.True(Time.FrameCount < 100000);
    }

    [Fact]
    public void Screenshots_taken_in_the_same_second_get_their_own_names()
    {
        var when = new DateTime(2025, 3, 4, 5, 6, 7);
        var issued = new HashSet<string>();
        // The first file is never created here, so only the issued set stops the second call from
        // handing out the same name. With -2 taken on disk, the next free one is -3.
        var first = GameLoop.UniqueScreenshotPath(dir, when, issued);
        File.WriteAllText(Path.Combine(dir, "motorbike-20250304-050607-2.png"), "");   // left by an earlier run
        var second = GameLoop.UniqueScreenshotPath(dir, when, issued);
        Assert.Equal(Path.Combine(dir, "motorbike-20250304-050607.png"), first);
        Assert.Equal(Path.Combine(dir, "motorbike-20250304-050607-3.png"), second);
    }

    /// <summary>A menu that answers Esc itself while it is enabled.</summary>
    public sealed class EscMenu : Component
    {
        public int Escapes;
        /// <summary>
        /// Claim and release are tied to enabling, so a disabled menu leaves Escape to the host.
        /// </summary>
        protected override void OnEnable() => Engine.App.Application.ClaimEscape();
        protected override void OnDisable() => Engine.App.Application.ReleaseEscape();
        protected override void OnUpdate() { if (Engine.Input.Input.GetKeyDown(Engine.Input.Key.Escape)) Escapes++; }
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Esc_pauses_the_app_unless_a_menu_answers_it(bool menuClaims, bool expectPaused)
    {
        var script = Path.Combine(dir, "esc.txt");
        File.WriteAllLines(script, ["0.1 key down Escape", "0.15 key up Escape"]);
        EscMenu? menu = null;
        var o = HostOptions.Parse(["--scene", "Esc", "--headless", "--frames", "20", "--input-script", script, "--prefs", Path.Combine(dir, "p.json")]);
        var loop = new GameLoop(o, new HeadlessPlatform(), s =>
        {
            s.Register("Esc", () =>
            {
                var m = new SceneObject("menu").AddComponent<EscMenu>();
                // With false the menu lets go of Escape and gets no updates, so it counts no
                // presses and the app pauses instead.
                m.Enabled = menuClaims;
                menu = m;
            });
        });
        bool paused = false;
        loop.AfterFrame = _ => paused |= loop.AppPaused;
        Assert.Equal(0, loop.Run());
        Assert.Equal(expectPaused, paused);
        Assert.Equal(menuClaims ? 1 : 0, menu!.Escapes);
    }
}

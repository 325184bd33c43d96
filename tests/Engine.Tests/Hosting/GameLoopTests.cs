using System.Text.Json;
using Engine.Core;
using Engine.Hosting;
using Engine.Storage;

namespace Engine.Tests.Hosting;

public sealed class GameLoopTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "loop-test-" + Guid.NewGuid().ToString("N"));

    public GameLoopTests()
    {
        Directory.CreateDirectory(dir);
        Environment.SetEnvironmentVariable("XDG_STATE_HOME", dir);
    }

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("XDG_STATE_HOME", null);
        DebugLog.CloseLogFile();
        Directory.Delete(dir, recursive: true);
    }

    /// <summary>A hub-like component the script calls, with a class-wide value the trace reports.</summary>
    public sealed class Switch : Component
    {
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
        File.WriteAllLines(script, ["0.1 key down Up", "0.2 call gameScenario Switch ESPOFF x", "0.3 key up Up", "0.5 quit"]);
        var trace = Path.Combine(dir, "t.jsonl");
        var prefs = Path.Combine(dir, "p.json");
        var o = HostOptions.Parse(["--scene", "Stage", "--headless", "--frames", "600", "--input-script", script,
            "--trace", trace, "--trace-objects", "gameScenario,nobody", "--prefs", prefs]);
        var loop = new GameLoop(o, new HeadlessPlatform(), Scenes, typeof(GameLoopTests).Assembly);
        loop.AfterFrame = f => { if (f == 3) Prefs.SetInt("coins", 5); };
        Assert.Equal(0, loop.Run());

        var lines = File.ReadAllLines(trace);
        Assert.InRange(lines.Length, 29, 32);   // quit at 0.5 s of 1/60 s frames
        var first = JsonDocument.Parse(lines[0]).RootElement;
        Assert.Equal(1, first.GetProperty("frame").GetInt32());
        Assert.Equal(JsonValueKind.Null, first.GetProperty("objects").GetProperty("nobody").ValueKind);
        var last = JsonDocument.Parse(lines[^1]).RootElement;
        var fields = last.GetProperty("objects").GetProperty("gameScenario").GetProperty("fields");
        Assert.Equal(2, fields.GetProperty("Switch.ESPONOFF").GetSingle());
        Assert.Equal(1, last.GetProperty("statics").GetProperty("Switch.Flips").GetInt32());
        var mid = JsonDocument.Parse(lines[12]).RootElement;
        Assert.True(mid.GetProperty("objects").GetProperty("gameScenario").GetProperty("fields").GetProperty("Switch.held").GetBoolean());
        Assert.Equal(5, new PreferenceStore(prefs).GetInt("coins"));
        Assert.True(File.Exists(Path.Combine(dir, "motorbike", "game.log")));
    }

    [Fact]
    public void An_unknown_start_scene_is_logged_and_the_first_scene_runs()
    {
        var o = HostOptions.Parse(["--scene", "Nowhere", "--headless", "--frames", "3", "--prefs", Path.Combine(dir, "p.json")]);
        using var log = DebugLog.Capture();
        Assert.Equal(0, new GameLoop(o, new HeadlessPlatform(), Scenes).Run());
        Assert.Contains(log.Lines, l => l.Contains("Scene 'Nowhere' couldn't be loaded"));
        Assert.Equal("First", Runtime.Current.Scenes.ActiveSceneName);
    }

    /// <summary>A menu that answers Esc itself while it is enabled.</summary>
    public sealed class EscMenu : Component
    {
        public int Escapes;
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

/*
 * Runs the soak test in process over all the registered scenes, with a fixed seed so that a
 * failure can be repeated. Preferences and the state directory point into a temporary folder of
 * its own, which Dispose removes again.
 */
using Content.Scenes;
using Engine.Core;
using Engine.Hosting;

namespace Content.Tests.Scenes;

/// <summary>A few minutes of seeded random play over every scene of the game, as `--soak` plays it.</summary>
public sealed class GameSoakTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "game-soak-" + Guid.NewGuid().ToString("N"));

    public GameSoakTests()
    {
        Directory.CreateDirectory(dir);
        Environment.SetEnvironmentVariable("XDG_STATE_HOME", dir);
    }

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("XDG_STATE_HOME", null);
        // Closed before the folder is deleted, because on some platforms an open file cannot be
        // removed.
        DebugLog.CloseLogFile();
        Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public void Every_scene_holds_under_random_play()
    {
        var options = HostOptions.Parse(["--soak", "240", "--seed", "3", "--prefs", Path.Combine(dir, "prefs.json")]);
        var soak = new SoakTest(options, SceneCatalog.RegisterAll, typeof(Game.GameAssembly).Assembly, typeof(SceneCatalog).Assembly);
        int code = soak.Run();
        // The message carries the fault and its frame, which with the same seed is enough to
        // replay it.
        Assert.True(code == 0, $"{soak.Fault} (frame {soak.FaultFrame}; repeat it with --soak 240 --seed 3)");
    }
}

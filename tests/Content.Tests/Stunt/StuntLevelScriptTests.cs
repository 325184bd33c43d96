/*
 * Plays the first level from start to finish in the headless game loop and judges it by what the
 * run leaves behind. The constructor sets up a private directory; the test runs the loop with an
 * input script, then turns the trace, one JSON object per line, into Frame records. It searches
 * these for the fall, the time out of play and the return, and finally reads the saved preferences
 * back from their file. Dispose restores the process-wide settings and removes the directory.
 */
using System.Numerics;
using System.Text.Json;
using Content.Scenes;
using Engine.Core;
using Engine.Hosting;
using Engine.Storage;
using Game.Stunt.Level;

namespace Content.Tests.Stunt;

/// <summary>Level 1 played through the headless host from an input script, checked in the trace of the driver's class-wide state.</summary>
public sealed class StuntLevelScriptTests : IDisposable
{
    /// <summary>
    /// The random part gives each instance a directory of its own, so runs at the same time do not
    /// share trace or preference files.
    /// </summary>
    readonly string dir = Path.Combine(Path.GetTempPath(), "stunt-script-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Sends the per-user state directory into the temporary one before the loop starts, so the run
    /// does not write to the real one.
    /// </summary>
    public StuntLevelScriptTests()
    {
        Directory.CreateDirectory(dir);
        Environment.SetEnvironmentVariable("XDG_STATE_HOME", dir);
    }

    /// <summary>
    /// The log file is closed before the directory is deleted, since a file still open in it can
    /// make the delete fail.
    /// </summary>
    public void Dispose()
    {
        Environment.SetEnvironmentVariable("XDG_STATE_HOME", null);
        DebugLog.CloseLogFile();
        PreferenceStore.Current = new PreferenceStore(null);
        Directory.Delete(dir, recursive: true);
    }

    /// <summary>
    /// The values the test needs from one trace line. SpawnAt is the stored spawn position, Bike
    /// where the vehicle is.
    /// </summary>
    sealed record Frame(int Spawns, int Diamonds, Vector3 SpawnAt, Vector3 Bike, bool BikeActive);

    static Vector3 Vec(JsonElement e) => new(e[0].GetSingle(), e[1].GetSingle(), e[2].GetSingle());

    [Fact]
    public void Level_1_through_a_checkpoint_a_fall_and_a_respawn_there_to_the_finish_and_its_payout()
    {
        // The driver's state is class-wide and may hold values from an earlier test in the same
        // process, so it is cleared before the run.
        GameManager.LastGenPosition = Vector3.Zero;
        GameManager.LastGenLevel = -1;
        GameManager.NumberOfSpawn = 0;
        GameManager.isRespawn = false;
        var script = Path.Combine(AppContext.BaseDirectory, "Stunt", "Scripts", "level1-checkpoint-fall-finish.txt");
        var trace = Path.Combine(dir, "trace.jsonl");
        var prefs = Path.Combine(dir, "prefs.json");
        var o = HostOptions.Parse(["--scene", "Game", "--headless", "--frames", "3600", "--input-script", script,
            "--trace", trace, "--trace-objects", "rigid_bike", "--prefs", prefs]);
        // Parsing collects its errors in a list, so a mistyped option shows up here and not as a
        // puzzling trace.
        Assert.Empty(o.Errors);
        var loop = new GameLoop(o, new HeadlessPlatform(), SceneCatalog.RegisterAll, typeof(GameManager).Assembly);
        Assert.Equal(0, loop.Run());

        var frames = new List<Frame>();
        foreach (var line in File.ReadLines(trace))
        {
            var root = JsonDocument.Parse(line).RootElement;
            var s = root.GetProperty("statics");
            var bike = root.GetProperty("objects").GetProperty("rigid_bike");
            frames.Add(new Frame(s.GetProperty("GameManager.NumberOfSpawn").GetInt32(), s.GetProperty("GameManager.DiamondsCollectinLevel").GetInt32(),
                Vec(s.GetProperty("GameManager.LastGenPosition")), Vec(bike.GetProperty("pos")), bike.GetProperty("active").GetBoolean()));
        }
        // FindIndex returns -1 when no frame matches, and index 0 would mean the count was already
        // 1 at the start, so both fail.
        int fell = frames.FindIndex(f => f.Spawns == 1);
        Assert.True(fell > 0, "the bike never fell");
        var checkpoint = frames[fell].SpawnAt;
        Assert.NotEqual(GameManager.DefaultSpawn, checkpoint);
        Assert.True(checkpoint.Z > Content.Stunt.Levels.StuntLevels.CourseStart.Z, "the spawn position is on the course");
        int diamondsBeforeFall = frames[fell].Diamonds;
        Assert.True(diamondsBeforeFall > 0);
        // Out of play while the screen is covered, then back on the deck at the checkpoint.
        Assert.Contains(frames.Skip(fell), f => !f.BikeActive);
        // First throws when no frame qualifies, so a vehicle that never returns to the checkpoint
        // fails here.
        var back = frames.Skip(fell).First(f => f.BikeActive && Vector3.Distance(f.Bike, checkpoint) < 0.6f);
        // Records compare by value, but the frames before the fall have a different spawn count,
        // so a returned frame with a count of 1 cannot be found among them.
        Assert.True(frames.IndexOf(back) - fell < 200, "the respawn took too long");

        // Opens the file anew, so the values below are those that reached the disk.
        var stored = new PreferenceStore(prefs);
        int diamonds = frames[^1].Diamonds;
        Assert.True(diamonds > diamondsBeforeFall);
        // One per diamond on taking it and two more at the finish, from an empty balance.
        Assert.Equal(3 * diamonds, stored.GetInt("Cash"));
        Assert.Equal(1, stored.GetInt("LevelClicked"));
        Assert.Equal(1, stored.GetInt("stuntLevel"));
        Assert.Equal(0, frames[^1].Spawns);
        // The next visit starts where this level started.
        Assert.True(Vector3.Distance(Content.Stunt.Levels.StuntLevels.StartPoint, frames[^1].SpawnAt) < 0.01f);
    }
}

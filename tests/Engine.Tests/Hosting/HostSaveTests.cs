/*
 * Runs a GameLoop on a HeadlessPlatform and reads the preference file back through a separate
 * store, so the checks see what reached the disk and not what is still in memory. The tests hook
 * AfterFrame, write "coins" at chosen frames, and look at the file during or after Run. The
 * constructor and Dispose give the test its own temporary folder and put back the process-wide
 * state it touches.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Storage;

namespace Engine.Tests.Hosting;

/// <summary>The headless host keeps the preference file up to date by itself: soon after a write, on pause and on quit.</summary>
public sealed class HostSaveTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "host-save-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Hides the static class of the same name inside this class, which is why the tests write
    /// Engine.Storage.Prefs in full.
    /// </summary>
    string Prefs => Path.Combine(dir, "p.json");

    public HostSaveTests()
    {
        Directory.CreateDirectory(dir);
        Environment.SetEnvironmentVariable("XDG_STATE_HOME", dir);
    }

    public void Dispose()
    {
        // The pause key is static, so a value set by the theory would otherwise carry over into
        // later tests.
        Input.Input.PauseKey = Key.Escape;
        Environment.SetEnvironmentVariable("XDG_STATE_HOME", null);
        // Comes before the delete: where the system locks open files, a log still open in the
        // folder would make the delete fail.
        DebugLog.CloseLogFile();
        Directory.Delete(dir, recursive: true);
    }

    /// <summary>
    /// Opens a new store for the read, so values waiting in the running store don't show; -1 means
    /// the file has no such key.
    /// </summary>
    int OnDisk(string key) => new PreferenceStore(Prefs).GetInt(key, -1);

    GameLoop Loop(int frames, params string[] script)
    {
        var args = new List<string> { "--scene", "Stage", "--headless", "--frames", frames.ToString(), "--prefs", Prefs };
        if (script.Length > 0)
        {
            var path = Path.Combine(dir, "s.txt");
            File.WriteAllLines(path, script);
            args.AddRange(["--input-script", path]);
        }
        return new GameLoop(HostOptions.Parse([.. args]), new HeadlessPlatform(), s => s.Register("Stage", () => new SceneObject("stage")));
    }

    [Fact]
    public void A_write_reaches_the_file_once_its_delay_has_passed_without_any_save_call()
    {
        var seen = new List<int>();
        var loop = Loop(12);
        loop.AfterFrame = f =>
        {
            if (f == 2) Engine.Storage.Prefs.SetInt("coins", 7);
            if (f == 3)
            {
                // One frame after the write the file still lacks the key, hence the expected -1.
                // The sleep then lets the delay run out in real time, and by frame 5 the 7 is on
                // disk.
                seen.Add(OnDisk("coins"));
                Thread.Sleep(TimeSpan.FromSeconds(PreferenceStore.Current.AutoSaveDelay + 0.1f));
            }
            if (f == 5) seen.Add(OnDisk("coins"));
        };
        loop.Run();
        Assert.Equal([-1, 7], seen);
    }

    [Theory]
    [InlineData(Key.Escape, "Escape", true)]
    [InlineData(Key.P, "P", true)]
    [InlineData(Key.P, "Escape", false)]
    public void The_pause_key_saves_at_once(Key pauseKey, string pressed, bool pauses)
    {
        Input.Input.PauseKey = pauseKey;
        int afterPress = int.MinValue;
        var loop = Loop(30, $"0.1 key down {pressed}", $"0.15 key up {pressed}");
        loop.AfterFrame = f =>
        {
            if (f == 1)
            {
                // Only a pause may write before the run ends.
                PreferenceStore.Current.AutoSaveDelay = 1e6f;
                Engine.Storage.Prefs.SetInt("coins", 3);
            }
            if (f == 20)
            {
                afterPress = OnDisk("coins");
                Assert.Equal(pauses, loop.AppPaused);
            }
        };
        loop.Run();
        Assert.Equal(pauses ? 3 : -1, afterPress);
    }

    [Fact]
    public void The_last_write_before_quitting_is_in_the_file()
    {
        var loop = Loop(4);
        loop.AfterFrame = f =>
        {
            // With so long a delay the timed save can't be what writes the value, and the expected
            // 4 is the value set in the last of the four frames.
            PreferenceStore.Current.AutoSaveDelay = 1e6f;
            Engine.Storage.Prefs.SetInt("coins", f);
        };
        loop.Run();
        Assert.Equal(4, OnDisk("coins"));
    }
}

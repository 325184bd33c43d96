/*
 * Starts the game headless as a child process, sends it SIGTERM or SIGINT and checks that it
 * leaves in order. The test first polls the log until a scripted screenshot line shows that frames
 * are running, and only then sends the signal. Exit code, the time of the preferences file and the
 * last log line together prove the orderly way out. Log, preferences and script live in one
 * temporary folder that Dispose removes.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Desktop.Tests;

/// <summary>The game as its own process, stopped by a signal the way a session or a terminal stops it.</summary>
public sealed partial class QuitSignalTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so the two signals never share a folder.
    /// </summary>
    readonly string dir = Path.Combine(Path.GetTempPath(), "signal-test-" + Guid.NewGuid().ToString("N"));

    public QuitSignalTests() => Directory.CreateDirectory(dir);
    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>
    /// Returns 0 when the signal was sent.
    /// </summary>
    [LibraryImport("libc.so.6", SetLastError = true)]
    private static partial int kill(int pid, int signal);

    [Theory]
    [InlineData(15, "SIGTERM")]
    [InlineData(2, "SIGINT")]
    public void A_quit_signal_saves_the_preferences_and_closes_the_log(int signal, string name)
    {
        // On other systems the test passes without checking anything.
        if (!OperatingSystem.IsLinux()) return;
        var prefs = Path.Combine(dir, "prefs.json");
        var script = Path.Combine(dir, "script.txt");
        // Headless screenshots only log that nothing is drawn: the line shows the frame loop is running.
        File.WriteAllLines(script, ["0.05 screenshot running.png"]);
        var psi = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // The frame count is far beyond what the test waits for, so the game does not end by
        // itself before the signal.
        foreach (var a in (string[])[Path.Combine(AppContext.BaseDirectory, "Desktop.dll"), "--headless", "--frames", "100000000",
                     "--scene", "Demo", "--prefs", prefs, "--input-script", script])
            psi.ArgumentList.Add(a);
        // Keeps the game's state and settings out of the user's own folders; the log is then found
        // below dir.
        psi.Environment["XDG_STATE_HOME"] = dir;
        psi.Environment["XDG_CONFIG_HOME"] = dir;
        using var game = Process.Start(psi)!;
        try
        {
            var log = Path.Combine(dir, "motorbike", "game.log");
            var until = DateTime.UtcNow.AddSeconds(60);
            while (!(File.Exists(log) && ReadShared(log).Contains("No screenshot running.png")))
            {
                if (game.HasExited) Assert.Fail("the game stopped by itself: " + game.StandardError.ReadToEnd());
                Assert.True(DateTime.UtcNow < until, "the game did not start its frames in time");
                Thread.Sleep(50);
            }
            var signalled = DateTime.UtcNow;
            // Linux may stamp files from a clock that moves in ticks, so a save right after the
            // signal could otherwise seem older than signalled.
            Thread.Sleep(20);
            Assert.Equal(0, kill(game.Id, signal));
            Assert.True(game.WaitForExit(30_000), "the game did not quit on " + name);
            // A process killed by an unhandled signal reports 128 plus its number, such as 143 for
            // SIGTERM; 0 means the game ended itself.
            Assert.Equal(0, game.ExitCode);
            // Saved on the way out (nothing was changed, so no timed save wrote it since).
            Assert.True(File.GetLastWriteTimeUtc(prefs) >= signalled, "the preferences were not saved at quit");
            Assert.EndsWith($"{name} received: quitting" + Environment.NewLine, File.ReadAllText(log));
        }
        finally
        {
            // A failed check must not leave the game running while Dispose deletes its folder.
            if (!game.HasExited) game.Kill();
        }
    }

    static string ReadShared(string path)
    {
        // The game still has the log open for writing, so the reader must allow other writers.
        using var s = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(s).ReadToEnd();
    }
}

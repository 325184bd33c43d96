/*
 * Checks how DebugLog turns over its files on disk and what it sends to the console. Each test
 * gets its own temporary folder, which the constructor makes the state folder through
 * XDG_STATE_HOME before a log is opened. The file tests plant older logs, open, write and close
 * through DebugLog, then read the folder back. The size limit, verbosity, environment variable and
 * console writers belong to the whole process, so Dispose or the test itself resets them.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public sealed class DebugLogTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "log-test-" + Guid.NewGuid().ToString("N"));
    string LogPath => Path.Combine(dir, "motorbike", "game.log");

    public DebugLogTests()
    {
        Directory.CreateDirectory(Path.Combine(dir, "motorbike"));
        Environment.SetEnvironmentVariable("XDG_STATE_HOME", dir);
    }

    public void Dispose()
    {
        // Close before deleting, since Windows refuses to delete a folder that holds an open file.
        // The size limit is static and would otherwise stay at the 1000 bytes one test sets.
        DebugLog.CloseLogFile();
        DebugLog.MaxFileBytes = 4L << 20;
        Environment.SetEnvironmentVariable("XDG_STATE_HOME", null);
        Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public void A_new_run_keeps_the_last_three_runs_and_drops_the_oldest()
    {
        File.WriteAllText(LogPath + ".3", "run 1\n");
        File.WriteAllText(LogPath + ".2", "run 2\n");
        File.WriteAllText(LogPath + ".1", "run 3\n");
        File.WriteAllText(LogPath, "run 4\n");
        var unix = !OperatingSystem.IsWindows();
        if (unix) File.SetUnixFileMode(LogPath + ".1", UnixFileMode.UserRead | UnixFileMode.UserWrite);
        // Opening shifts each name up by one: game.log becomes .1, .1 becomes .2, .2 becomes .3,
        // and the old .3 (run 1) is lost. The owner-only mode set on .1 has to turn up on .2.
        Assert.Equal(LogPath, DebugLog.OpenLogFile());
        DebugLog.Log("this run");
        DebugLog.CloseLogFile();
        Assert.Equal("this run" + Environment.NewLine, File.ReadAllText(LogPath));
        Assert.Equal("run 4\n", File.ReadAllText(LogPath + ".1"));
        Assert.Equal("run 3\n", File.ReadAllText(LogPath + ".2"));
        Assert.Equal("run 2\n", File.ReadAllText(LogPath + ".3"));
        if (unix) Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(LogPath + ".2"));
        Assert.Equal(4, Directory.GetFiles(Path.Combine(dir, "motorbike")).Length);
    }

    [Theory]
    [InlineData("game.log")]
    [InlineData("game.log.1")]
    [InlineData("game.log.2")]
    [InlineData("game.log.3")]
    public void A_link_at_a_log_name_never_writes_its_target(string linkName)
    {
        var victim = Path.Combine(dir, "victim.txt");
        File.WriteAllText(victim, "keep me");
        // When the link itself takes the name game.log, a plain file can't be there too.
        if (linkName != "game.log") File.WriteAllText(LogPath, "last run\n");
        File.CreateSymbolicLink(Path.Combine(dir, "motorbike", linkName), victim);
        DebugLog.OpenLogFile();
        DebugLog.Log("written");
        DebugLog.CloseLogFile();
        Assert.Equal("keep me", File.ReadAllText(victim));
        Assert.Null(new FileInfo(LogPath).LinkTarget);
        Assert.Equal("written" + Environment.NewLine, File.ReadAllText(LogPath));
    }

    [Fact]
    public void A_full_log_starts_afresh_keeping_one_older_file_of_its_own_and_the_earlier_runs()
    {
        File.WriteAllText(LogPath + ".1", "run 1\n");
        File.WriteAllText(LogPath, "run 2\n");
        DebugLog.MaxFileBytes = 1000;
        DebugLog.OpenLogFile();
        var line = new string('x', 99);
        // Each line is 99 characters plus a newline, 100 bytes where the newline is one byte, so
        // 35 lines make 3500 bytes and fill the limit three times. Only the first time may push
        // the earlier runs up, to .2 and .3; the later ones replace .1 alone.
        for (int i = 0; i < 35; i++) DebugLog.Log(line);
        DebugLog.CloseLogFile();
        Assert.InRange(new FileInfo(LogPath).Length, 1, 1000);
        Assert.InRange(new FileInfo(LogPath + ".1").Length, 1000, 1100);
        Assert.Equal("run 2\n", File.ReadAllText(LogPath + ".2"));
        Assert.Equal("run 1\n", File.ReadAllText(LogPath + ".3"));
        Assert.Equal(4, Directory.GetFiles(Path.Combine(dir, "motorbike")).Length);
    }

    [Fact]
    public void The_console_shows_warnings_and_errors_and_debug_lines_only_when_verbose()
    {
        var (oldOut, oldErr) = (Console.Out, Console.Error);
        var (o, e) = (new StringWriter(), new StringWriter());
        Console.SetOut(o);
        Console.SetError(e);
        try
        {
            // While Verbose is false plain lines reach neither writer, yet LogChars text that
            // starts with "Error:" still goes to the error writer.
            DebugLog.Log("steering 0.5");
            DebugLog.LogChars("steering 0.6");
            DebugLog.Warning("careful");
            DebugLog.Error("broken");
            DebugLog.LogChars("Error: broken too");
            DebugLog.Verbose = true;
            DebugLog.Log("verbose line");
            DebugLog.LogChars("verbose chars");
        }
        finally
        {
            DebugLog.Verbose = false;
            Console.SetOut(oldOut);
            Console.SetError(oldErr);
        }
        Assert.Equal($"verbose line{Environment.NewLine}verbose chars{Environment.NewLine}", o.ToString());
        Assert.Equal($"Warning: careful{Environment.NewLine}Error: broken{Environment.NewLine}Error: broken too{Environment.NewLine}", e.ToString());
    }
}

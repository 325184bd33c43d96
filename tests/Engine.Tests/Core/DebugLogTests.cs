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
        DebugLog.CloseLogFile();
        DebugLog.MaxFileBytes = 4L << 20;
        Environment.SetEnvironmentVariable("XDG_STATE_HOME", null);
        Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public void A_new_run_keeps_the_last_log_as_the_old_one()
    {
        File.WriteAllText(LogPath, "last run\n");
        Assert.Equal(LogPath, DebugLog.OpenLogFile());
        DebugLog.Log("this run");
        DebugLog.CloseLogFile();
        Assert.Equal("last run\n", File.ReadAllText(LogPath + ".1"));
        Assert.Equal("this run" + Environment.NewLine, File.ReadAllText(LogPath));
    }

    [Theory]
    [InlineData("game.log")]
    [InlineData("game.log.1")]
    public void A_link_at_a_log_name_never_writes_its_target(string linkName)
    {
        var victim = Path.Combine(dir, "victim.txt");
        File.WriteAllText(victim, "keep me");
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
    public void A_full_log_starts_afresh_and_keeps_one_older_file()
    {
        DebugLog.MaxFileBytes = 1000;
        DebugLog.OpenLogFile();
        var line = new string('x', 99);
        for (int i = 0; i < 35; i++) DebugLog.Log(line);
        DebugLog.CloseLogFile();
        Assert.InRange(new FileInfo(LogPath).Length, 1, 1000);
        Assert.InRange(new FileInfo(LogPath + ".1").Length, 1000, 1100);
        Assert.Equal(2, Directory.GetFiles(Path.Combine(dir, "motorbike")).Length);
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
            DebugLog.Log("steering 0.5");
            DebugLog.Warning("careful");
            DebugLog.Error("broken");
            DebugLog.Verbose = true;
            DebugLog.Log("verbose line");
        }
        finally
        {
            DebugLog.Verbose = false;
            Console.SetOut(oldOut);
            Console.SetError(oldErr);
        }
        Assert.Equal("verbose line" + Environment.NewLine, o.ToString());
        Assert.Equal($"Warning: careful{Environment.NewLine}Error: broken{Environment.NewLine}", e.ToString());
    }
}

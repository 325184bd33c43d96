namespace Engine.Core;

/// <summary>The debug log: plain lines to the console and to a log file; tests can capture them.</summary>
public static class DebugLog
{
    static readonly object gate = new();
    static StreamWriter? file;
    static readonly List<Action<string>> sinks = new();

    /// <summary>Echo lines to standard output (the desktop host turns it off for --headless benchmarks).</summary>
    public static bool ToConsole = true;

    /// <summary>Lines written so far in this process (bounded), for tests and the trace.</summary>
    public static int LineCount { get; private set; }

    public static void Log(string line) => Write(line);
    public static void Log(object? value) => Write(value?.ToString() ?? "Null");
    public static void Warning(string line) => Write("Warning: " + line);
    public static void Error(string line) => Write("Error: " + line);

    public static void Exception(Exception ex, string where) =>
        Write($"Error: {ex.GetType().Name} in {where}: {ex.Message}");

    static void Write(string line)
    {
        Action<string>[] snapshot;
        lock (gate)
        {
            LineCount++;
            if (ToConsole) Console.Out.WriteLine(line);
            file?.WriteLine(line);
            snapshot = sinks.Count == 0 ? [] : sinks.ToArray();
        }
        foreach (var s in snapshot) s(line);
    }

    /// <summary>Opens the log file in the user's state folder (XDG_STATE_HOME, else ~/.local/state).</summary>
    public static string? OpenLogFile(string appFolder = "motorbike")
    {
        try
        {
            var dir = Path.Combine(StateFolder(), appFolder);
            Directory.CreateDirectory(dir);
            var path = Path.Combine(dir, "game.log");
            lock (gate)
            {
                file?.Dispose();
                file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
            }
            return path;
        }
        catch (Exception ex)
        {
            Console.Error.WriteLine($"Warning: no log file ({ex.Message})");
            return null;
        }
    }

    public static void CloseLogFile()
    {
        lock (gate) { file?.Dispose(); file = null; }
    }

    public static string StateFolder()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_STATE_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return xdg;
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "state");
    }

    /// <summary>Collects every line written until disposed.</summary>
    public static LogCapture Capture() => new();

    public sealed class LogCapture : IDisposable
    {
        readonly List<string> lines = new();
        readonly Action<string> sink;

        internal LogCapture()
        {
            sink = l => { lock (lines) lines.Add(l); };
            lock (gate) sinks.Add(sink);
        }

        public IReadOnlyList<string> Lines { get { lock (lines) return lines.ToArray(); } }
        public bool Contains(string line) { lock (lines) return lines.Contains(line); }
        public int Count(string line) { lock (lines) { int n = 0; foreach (var l in lines) if (l == line) n++; return n; } }
        public void Clear() { lock (lines) lines.Clear(); }
        public void Dispose() { lock (gate) sinks.Remove(sink); }
    }
}

namespace Engine.Core;

/// <summary>
/// The debug log: plain lines to a log file (capped, the last few runs kept) and to the console (warnings and errors,
/// every line when <see cref="Verbose"/>); tests can capture them.
/// </summary>
public static class DebugLog
{
    static readonly object gate = new();
    static FileStream? fileStream;
    static StreamWriter? file;
    static string? filePath;
    // Set once this run has filled a file: later fills reuse its own ".1" instead of pushing older runs out.
    static bool rotatedThisRun;
    static readonly List<Action<string>> sinks = new();

    /// <summary>Echo lines to the console at all (benchmarks turn it off).</summary>
    public static bool ToConsole = true;

    /// <summary>Plain debug lines on the console too; otherwise only warnings and errors (on standard error).</summary>
    public static bool Verbose;

    /// <summary>The log file is started afresh (the full one kept as "game.log.1") once it holds this many bytes.</summary>
    public static long MaxFileBytes = 4L << 20;

    /// <summary>Older files kept beside "game.log" ("game.log.1" newest); a second crash must not replace the first one's log.</summary>
    public const int KeptOldFiles = 3;

    /// <summary>Lines written so far in this process (bounded), for tests and the trace.</summary>
    public static int LineCount { get; private set; }
    /// <summary>Error lines written so far in this process.</summary>
    public static int ErrorCount { get; private set; }
    /// <summary>The last error line written.</summary>
    public static string? LastError { get; private set; }

    public const string WarningPrefix = "Warning: ", ErrorPrefix = "Error: ";

    public static void Log(string line) => Write(line);
    public static void Log(object? value) => Write(value?.ToString() ?? "Null");

    /// <summary>
    /// A line given as characters, for lines written every frame: the file and the console take them as they are, and
    /// a string is made only for the listeners tests attach.
    /// </summary>
    public static void LogChars(ReadOnlySpan<char> line)
    {
        // Warnings and errors are rare: the ordinary path keeps their counts and console rules.
        if (line.StartsWith(WarningPrefix, StringComparison.Ordinal) || line.StartsWith(ErrorPrefix, StringComparison.Ordinal))
        {
            Write(new string(line));
            return;
        }
        Action<string>[]? snapshot = null;
        lock (gate)
        {
            LineCount++;
            if (ToConsole && Verbose) Console.Out.WriteLine(line);
            WriteToFile(line);
            if (sinks.Count > 0) snapshot = sinks.ToArray();
        }
        if (snapshot == null) return;
        var text = new string(line);
        foreach (var sink in snapshot) sink(text);
    }

    public static void Warning(string line) => Write(WarningPrefix + line);
    public static void Error(string line) => Write(ErrorPrefix + line);

    /// <summary>Exceptions caught and logged so far in this process (long runs watch it).</summary>
    public static int ExceptionCount => exceptionCount;
    static int exceptionCount;
    /// <summary>The line of the last exception logged.</summary>
    public static string? LastException { get; private set; }

    public static void Exception(Exception ex, string where)
    {
        var line = $"{ErrorPrefix}{ex.GetType().Name} in {where}: {ex.Message}";
        LastException = line;
        Interlocked.Increment(ref exceptionCount);
        Write(line);
    }

    static void Write(string line)
    {
        Action<string>[] snapshot;
        lock (gate)
        {
            LineCount++;
            if (line.StartsWith(ErrorPrefix, StringComparison.Ordinal)) { ErrorCount++; LastError = line; }
            if (ToConsole)
            {
                if (line.StartsWith(WarningPrefix, StringComparison.Ordinal) || line.StartsWith(ErrorPrefix, StringComparison.Ordinal))
                    Console.Error.WriteLine(line);
                else if (Verbose) Console.Out.WriteLine(line);
            }
            WriteToFile(line);
            snapshot = sinks.Count == 0 ? [] : sinks.ToArray();
        }
        foreach (var s in snapshot) s(line);
    }

    static void WriteToFile(ReadOnlySpan<char> line)
    {
        if (file == null) return;
        try
        {
            file.WriteLine(line);
            if (fileStream!.Position >= MaxFileBytes) Rotate();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            // A full disk must not take the game down: the log stops and says so on the console.
            CloseFile();
            if (ToConsole) Console.Error.WriteLine($"{WarningPrefix}the log file stopped ({ex.Message})");
        }
    }

    static void Rotate()
    {
        var path = filePath!;
        CloseFile();
        OpenFresh(path, shift: !rotatedThisRun);
        rotatedThisRun = true;
    }

    /// <summary>
    /// Opens the log file in the user's state folder (XDG_STATE_HOME, else ~/.local/state). An earlier log is
    /// kept as "game.log.1" and the older ones move up to "game.log.3" (the oldest is dropped); the new file is
    /// created exclusively, so a link left at its name is never followed.
    /// </summary>
    public static string? OpenLogFile(string appFolder = "motorbike")
    {
        try
        {
            var dir = Path.Combine(StateFolder(), appFolder);
            Directory.CreateDirectory(dir);
            var path = Path.Combine(dir, "game.log");
            lock (gate)
            {
                CloseFile();
                OpenFresh(path, shift: true);
                rotatedThisRun = false;
            }
            return path;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            if (ToConsole) Console.Error.WriteLine($"{WarningPrefix}no log file ({ex.Message})");
            return null;
        }
    }

    // Moves whatever stands at the name aside (a rename or delete acts on a link itself, never its target, and keeps
    // a file's permissions) and creates the file new. With shift the older files move up one first.
    static void OpenFresh(string path, bool shift)
    {
        if (shift)
        {
            var oldest = $"{path}.{KeptOldFiles}";
            if (Present(oldest)) File.Delete(oldest);
            for (int i = KeptOldFiles - 1; i >= 1; i--)
                if (Present($"{path}.{i}")) File.Move($"{path}.{i}", $"{path}.{i + 1}", overwrite: true);
        }
        if (Present(path)) File.Move(path, path + ".1", overwrite: true);
        FileStream stream;
        try { stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read); }
        catch (IOException) when (Present(path))
        {
            // Something was put there between the move and the create: remove the name (never its target) and try once more.
            File.Delete(path);
            stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read);
        }
        fileStream = stream;
        file = new StreamWriter(stream) { AutoFlush = true };
        filePath = path;
    }

    // A dangling link counts: it must be moved aside too.
    static bool Present(string path) => File.Exists(path) || new FileInfo(path).LinkTarget != null;

    static void CloseFile()
    {
        try { file?.Dispose(); }
        catch (Exception ex) when (ex is IOException or ObjectDisposedException) { }
        file = null;
        fileStream = null;
    }

    public static void CloseLogFile()
    {
        lock (gate) { CloseFile(); filePath = null; }
    }

    /// <summary>The log file being written, or null.</summary>
    public static string? FilePath { get { lock (gate) return file != null ? filePath : null; } }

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

using System.Globalization;
using System.Runtime.InteropServices;
using Engine.Core;

namespace Desktop.Platform;

/// <summary>
/// Mesa's software renderer builds every shader variant with LLVM, a 100 MiB library. A scene's first frames run a good
/// half of its code and then hardly touch it again, yet those pages would stay in the process's resident set for the
/// rest of the run (about 50 MiB). Handing the library's code pages back after the builds costs nothing to keep:
/// they are clean, read-only file pages, so a later build maps what it needs again from the page cache in well under a
/// millisecond. Only executable, private, file-backed mappings of that one library are touched: their pages never
/// differ from the file.
/// </summary>
static partial class ShaderCompilerPages
{
    const string LibraryName = "/libLLVM";
    const int DontNeed = 4; // MADV_DONTNEED

    [LibraryImport("libc", EntryPoint = "madvise", SetLastError = true)]
    private static partial int Madvise(nint address, nuint length, int advice);

    static bool unavailable = !OperatingSystem.IsLinux();
    static readonly List<(long from, long to)> ranges = new();
    static bool logged;

    /// <summary>
    /// Finds the library's code in the process's map (about a millisecond in a process this size, so once a scene
    /// load, behind its cover). The GL context, and with it the library, stays loaded for the whole run.
    /// </summary>
    public static void Locate()
    {
        if (unavailable) return;
        ranges.Clear();
        try
        {
            foreach (var line in File.ReadLines("/proc/self/maps"))
                if (IsLibraryCode(line, out long from, out long to)) ranges.Add((from, to));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            unavailable = true;
            DebugLog.Warning($"Shader compiler pages stay resident: {ex.Message}");
            return;
        }
        // No LLVM in this process (a hardware driver that does without): nothing to do for the rest of the run.
        if (ranges.Count == 0) unavailable = true;
    }

    /// <summary>Unmaps the library's code pages; a few microseconds when none came back since the last time.</summary>
    public static void Release()
    {
        if (unavailable || ranges.Count == 0) return;
        long start = System.Diagnostics.Stopwatch.GetTimestamp(), advised = 0;
        try
        {
            foreach (var (from, to) in ranges)
                if (Madvise((nint)from, (nuint)(to - from), DontNeed) == 0) advised += to - from;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
            DebugLog.Warning($"Shader compiler pages stay resident: {ex.Message}");
            return;
        }
        if (!logged && advised > 0)
        {
            logged = true;
            DebugLog.Log($"Shader compiler code handed back ({advised >> 20} MiB mapped, {System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds:0.00} ms)");
        }
    }

    /// <summary>A line of /proc/self/maps naming an executable, private, file-backed mapping of the library.</summary>
    internal static bool IsLibraryCode(string line, out long from, out long to)
    {
        from = to = 0;
        if (!line.Contains(LibraryName, StringComparison.Ordinal)) return false;
        var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
        if (fields.Length < 6 || fields[1] != "r-xp") return false;
        var path = fields[5].Trim();
        if (!path.StartsWith('/') || !path.Contains(LibraryName, StringComparison.Ordinal) || path.EndsWith("(deleted)", StringComparison.Ordinal)) return false;
        int dash = fields[0].IndexOf('-');
        return dash > 0
            && long.TryParse(fields[0].AsSpan(0, dash), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out from)
            && long.TryParse(fields[0].AsSpan(dash + 1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out to)
            && to > from;
    }
}

using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Engine.Core;

namespace Engine.Storage;

/// <summary>
/// Typed int, float and string values kept in one JSON file. Every change reaches the disk without a call:
/// the file is replaced atomically on save, pause and quit, and within a second after any write.
/// </summary>
public sealed class PreferenceStore
{
    enum Kind : byte { Int, Float, String }

    /// <summary>
    /// A tagged value: Kind says which of the three payload fields counts. The constructors set the
    /// other fields to zero or null, which lets Set compare two values field by field.
    /// </summary>
    readonly struct Value
    {
        public readonly Kind Kind;
        public readonly int I;
        public readonly float F;
        public readonly string? S;
        public Value(int i) { Kind = Kind.Int; I = i; F = 0; S = null; }
        public Value(float f) { Kind = Kind.Float; I = 0; F = f; S = null; }
        public Value(string s) { Kind = Kind.String; I = 0; F = 0; S = s; }
    }

    readonly Dictionary<string, Value> values = new(StringComparer.Ordinal);
    /// <summary>
    /// Stopwatch timestamp of the oldest unsaved change, or -1 when nothing is pending.
    /// </summary>
    long dirtySince = -1;

    /// <summary>The file this store lives in; null keeps it in memory only (tests).</summary>
    public string? FilePath { get; }

    /// <summary>Seconds after a change at which it is written at the latest.</summary>
    public float AutoSaveDelay = 0.5f;

    /// <summary>Test hook: runs while the temporary file is half written, so a fault can be injected.</summary>
    internal Action<string>? DuringTempWrite;

    /// <summary>The store the game uses; replace it with <see cref="Open"/> at start-up.</summary>
    public static PreferenceStore Current { get; set; } = new PreferenceStore(null);

    public PreferenceStore(string? filePath)
    {
        FilePath = filePath;
        // A store without a path starts empty and never touches the disk.
        if (filePath != null) Load();
    }

    /// <summary>Opens the store at <paramref name="path"/>, or in the user's configuration folder.</summary>
    public static PreferenceStore Open(string? path = null)
    {
        var store = new PreferenceStore(path ?? DefaultPath());
        Current = store;
        return store;
    }

    public static string DefaultPath()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        // A relative XDG_CONFIG_HOME is ignored, as it would make the location depend on the
        // working directory. The fallback is .config under the user's profile folder.
        var root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".config");
        return Path.Combine(root, "motorbike", "prefs.json");
    }

    // ---- values ----------------------------------------------------------------------------

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.Kind == Kind.Int ? v.I : defaultValue;

    /// <summary>
    /// The getters do not convert between kinds: after SetInt("a", 1), GetFloat("a", 5f) returns 5,
    /// just as it would for a missing key.
    /// </summary>
    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v.Kind == Kind.Float ? v.F : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.Kind == Kind.String ? v.S! : defaultValue;

    public void SetInt(string key, int value) => Set(key, new Value(value));
    public void SetFloat(string key, float value) => Set(key, new Value(value));
    /// <summary>
    /// Null is stored as an empty string, so a String value always has a non-null S and GetString
    /// can rely on it.
    /// </summary>
    public void SetString(string key, string value) => Set(key, new Value(value ?? ""));

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        // Removing a key that does not exist leaves the store clean and causes no write.
        if (values.Remove(key)) MarkDirty();
    }

    public void DeleteAll()
    {
        if (values.Count == 0) return;
        values.Clear();
        MarkDirty();
    }

    public int Count => values.Count;
    public bool HasUnsavedChanges => dirtySince >= 0;

    void Set(string key, Value v)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Writing an equal value again is not a change, so setting the same preference every frame
        // does not cause repeated saves. Equals is used for the float because NaN == NaN is false,
        // which would make a stored NaN look changed each time.
        if (values.TryGetValue(key, out var old) && old.Kind == v.Kind && old.I == v.I && old.F.Equals(v.F) && old.S == v.S) return;
        values[key] = v;
        MarkDirty();
    }

    void MarkDirty()
    {
        // Only the first change starts the clock. Restarting it on later ones would let a steady
        // stream of writes postpone the save indefinitely.
        if (dirtySince < 0) dirtySince = Stopwatch.GetTimestamp();
    }

    /// <summary>Writes pending changes once they are <see cref="AutoSaveDelay"/> old; the host calls it every frame.</summary>
    public void Tick()
    {
        if (dirtySince < 0) return;
        // A failed Save leaves the timestamp alone, so the next Tick tries again.
        if (Stopwatch.GetElapsedTime(dirtySince).TotalSeconds >= AutoSaveDelay) Save();
    }

    // ---- file ------------------------------------------------------------------------------

    /// <summary>
    /// Writes the file now: a temporary file of a fresh name in the same folder is created exclusively (so nothing
    /// that already stands there, a link included, is ever followed), written, flushed, given the old file's
    /// permissions and renamed over the old one.
    /// </summary>
    public bool Save()
    {
        if (FilePath == null) { dirtySince = -1; return true; }
        if (readBlocked)
        {
            // Writing now would replace progress this run never saw.
            if (!readBlockedLogged) DebugLog.Warning($"Preferences are not saved to {FilePath}: it could not be read at start");
            readBlockedLogged = true;
            return false;
        }
        string? temp = null;
        try
        {
            var full = Path.GetFullPath(FilePath);
            var dir = Path.GetDirectoryName(full)!;
            Directory.CreateDirectory(dir);
            var bytes = Serialize();
            using (var fs = CreateTemp(full, out temp))
            {
                int half = bytes.Length / 2;
                fs.Write(bytes, 0, half);
                DuringTempWrite?.Invoke(temp);
                fs.Write(bytes, half, bytes.Length - half);
                fs.Flush(flushToDisk: true);
            }
            KeepMode(full, temp);
            File.Move(temp, full, overwrite: true);
            temp = null;
            dirtySince = -1;
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            DebugLog.Warning($"Preferences could not be saved to {FilePath}: {ex.Message}");
            try { if (temp != null) File.Delete(temp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            return false;
        }
    }

    /// <summary>Names a temporary file beside the target (a test can plant something at the first name).</summary>
    // A random Guid, not the cryptography library: that would load and start OpenSSL (about 10 MiB) for one name,
    // and the exclusive create already refuses whatever stands at the name.
    internal static Func<string, string> TempName = static target =>
        target + "." + Guid.NewGuid().ToString("N")[..12] + ".tmp";

    static FileStream CreateTemp(string target, out string temp)
    {
        for (int attempt = 0; ; attempt++)
        {
            temp = TempName(target);
            try { return new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None); }
            catch (IOException) when (attempt < 8 && (File.Exists(temp) || new FileInfo(temp).LinkTarget != null)) { }
        }
    }

    // The replaced file keeps the permissions it had (a player who made it private keeps it private).
    static void KeepMode(string target, string temp)
    {
        if (OperatingSystem.IsWindows()) return;
        try
        {
            var info = new FileInfo(target);
            if (info.Exists && info.LinkTarget == null) File.SetUnixFileMode(temp, info.UnixFileMode);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>
    /// Produces {"version": 1, "values": {"best": {"int": 3}}}, where the inner property name
    /// records the kind so that Load can restore it. Ordinal key order makes equal contents give
    /// equal bytes.
    /// </summary>
    byte[] Serialize()
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("version", 1);
            w.WriteStartObject("values");
            foreach (var (key, v) in values.OrderBy(static kv => kv.Key, StringComparer.Ordinal))
            {
                w.WriteStartObject(key);
                switch (v.Kind)
                {
                    case Kind.Int: w.WriteNumber("int", v.I); break;
                    case Kind.Float:
                        // JSON has no number for NaN or the infinities and the writer rejects
                        // them, so they are written as invariant text that ReadFloat parses back.
                        if (float.IsFinite(v.F)) w.WriteNumber("float", v.F);
                        else w.WriteString("float", v.F.ToString(CultureInfo.InvariantCulture));
                        break;
                    default: w.WriteString("string", v.S); break;
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        // The bytes are taken only after the writer is disposed, since disposal flushes its buffer
        // into the stream.
        return ms.ToArray();
    }

    /// <summary>The file existed but could not be read: it is left alone for this run.</summary>
    bool readBlocked, readBlockedLogged;

    /// <summary>Test hook: reads the file's text (a fault can be injected here).</summary>
    internal static Func<string, string> ReadText = static path => File.ReadAllText(path, Encoding.UTF8);

    void Load()
    {
        var path = FilePath!;
        RemoveStaleTemps(path);
        if (!File.Exists(path)) return;
        try
        {
            var text = ReadText(path);
            using var doc = JsonDocument.Parse(text);
            if (!doc.RootElement.TryGetProperty("values", out var vals) || vals.ValueKind != JsonValueKind.Object)
                throw new FormatException("no \"values\" object");
            foreach (var p in vals.EnumerateObject())
            {
                if (p.Value.ValueKind != JsonValueKind.Object) throw new FormatException($"key '{p.Name}' is not an object");
                if (p.Value.TryGetProperty("int", out var i) && i.TryGetInt32(out var iv)) values[p.Name] = new Value(iv);
                else if (p.Value.TryGetProperty("float", out var f)) values[p.Name] = new Value(ReadFloat(f));
                else if (p.Value.TryGetProperty("string", out var s) && s.ValueKind == JsonValueKind.String) values[p.Name] = new Value(s.GetString()!);
                else throw new FormatException($"key '{p.Name}' has no int, float or string value");
            }
        }
        catch (Exception ex) when (ex is JsonException or FormatException or InvalidOperationException or DecoderFallbackException)
        {
            values.Clear();
            var aside = MoveAside(path);
            DebugLog.Warning($"Preference file {path} is unreadable ({ex.Message}); kept as {aside}, starting with defaults");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            values.Clear();
            readBlocked = true;
            DebugLog.Warning($"Preference file {path} could not be read ({ex.Message}); starting with defaults and leaving the file as it is");
        }
    }

    // Temporary files of saves that were cut off (the process killed mid-write); the file itself is intact.
    static void RemoveStaleTemps(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            var dir = Path.GetDirectoryName(full);
            if (dir == null || !Directory.Exists(dir)) return;
            foreach (var temp in Directory.EnumerateFiles(dir, Path.GetFileName(full) + ".*.tmp"))
                File.Delete(temp);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
    }

    // A fresh name for every copy: two broken files in one second must not overwrite each other.
    static string MoveAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        for (int n = 1; n <= 100; n++)
        {
            var aside = path + ".corrupt-" + stamp + (n == 1 ? "" : "-" + n.ToString(CultureInfo.InvariantCulture));
            try
            {
                File.Move(path, aside, overwrite: false);
                return aside;
            }
            catch (IOException) when (File.Exists(aside) || new FileInfo(aside).LinkTarget != null) { }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                DebugLog.Warning($"Could not move the broken preference file aside: {ex.Message}");
                return "(not moved)";
            }
        }
        return "(not moved)";
    }

    static float ReadFloat(JsonElement e)
    {
        if (e.ValueKind == JsonValueKind.Number && e.TryGetSingle(out var f)) return f;
        if (e.ValueKind == JsonValueKind.String && float.TryParse(e.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out f)) return f;
        throw new FormatException("bad float value");
    }
}

/// <summary>The game's access to the preference store, as its components call it.</summary>
public static class Prefs
{
    /// <summary>
    /// Looked up on each call, so replacing Current takes effect at once.
    /// </summary>
    static PreferenceStore S => PreferenceStore.Current;
    public static int GetInt(string key, int defaultValue = 0) => S.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => S.GetFloat(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => S.GetString(key, defaultValue);
    public static void SetInt(string key, int value) => S.SetInt(key, value);
    public static void SetFloat(string key, float value) => S.SetFloat(key, value);
    public static void SetString(string key, string value) => S.SetString(key, value);
    public static bool HasKey(string key) => S.HasKey(key);
    public static void DeleteKey(string key) => S.DeleteKey(key);
    public static void DeleteAll() => S.DeleteAll();
    public static void Save() => S.Save();
}

/*
 * Records a run as JSON text, one object per line, so that runs can be compared frame by frame.
 * The constructor opens the output and scans the given assemblies once for static fields; each
 * WriteFrame call then looks the named objects up afresh and reads their values by reflection. A
 * line is built in the JSON writer's memory and reaches the stream when it is flushed. Finish with
 * Dispose to keep pending output, or with Abandon to drop it.
 */
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using Engine.Core;

namespace Engine.Hosting;

/// <summary>
/// Writes one JSON line per frame: each traced object's active flag, world position, Euler angles and the public
/// fields (numbers, flags, texts) of its components, plus the class-wide public fields of the game's components.
/// </summary>
public sealed class TraceWriter : IDisposable
{
    readonly Stream stream;
    readonly Utf8JsonWriter json;
    readonly string[] objectNames;
    readonly List<FieldInfo> statics = new();
    /// <summary>
    /// Filled by FieldsOf on first sight of a component type, so the reflection search isn't
    /// repeated each frame.
    /// </summary>
    readonly Dictionary<Type, FieldInfo[]> instanceFields = new();
    static readonly byte[] newline = [(byte)'\n'];

    public TraceWriter(string path, string[] objectNames, IEnumerable<Assembly> gameAssemblies)
    {
        // GetFullPath gives a bare file name a directory too: the current one.
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, 1 << 16);
        json = new Utf8JsonWriter(stream, new JsonWriterOptions { SkipValidation = true });
        this.objectNames = objectNames;
        foreach (var asm in gameAssemblies)
            foreach (var t in SafeTypes(asm))
            {
                // Static fields of an open generic type have no single value to read, so such
                // types are passed over.
                if (!typeof(Component).IsAssignableFrom(t) || t.IsGenericTypeDefinition) continue;
                foreach (var f in t.GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly))
                    if (!f.IsLiteral && Traceable(f.FieldType)) statics.Add(f);
            }
        // Reflection promises no order; sorting by ordinal name keeps the columns in the same
        // place from run to run.
        statics.Sort((a, b) => string.CompareOrdinal(a.DeclaringType!.Name + "." + a.Name, b.DeclaringType!.Name + "." + b.Name));
    }

    static IEnumerable<Type> SafeTypes(Assembly a)
    {
        // One unloadable type makes GetTypes throw; the exception still carries the types that did
        // load, with nulls for the rest.
        try { return a.GetTypes(); }
        catch (ReflectionTypeLoadException ex) { return ex.Types.Where(t => t != null)!; }
    }

    /// <summary>
    /// Keep this list in step with the cases of WriteValue: a type accepted here without a case
    /// there would be silently missing from the line.
    /// </summary>
    static bool Traceable(Type t) =>
        t == typeof(float) || t == typeof(int) || t == typeof(bool) || t == typeof(string) || t == typeof(double) ||
        t == typeof(long) || t == typeof(Vector3) || t.IsEnum;

    FieldInfo[] FieldsOf(Type t)
    {
        if (instanceFields.TryGetValue(t, out var fs)) return fs;
        var list = new List<FieldInfo>();
        foreach (var f in t.GetFields(BindingFlags.Public | BindingFlags.Instance))
            if (Traceable(f.FieldType)) list.Add(f);
        fs = list.ToArray();
        instanceFields[t] = fs;
        return fs;
    }

    public void WriteFrame(int frame, float time)
    {
        // Starts a new top-level value; without it the writer would treat this frame as a
        // continuation of the last one.
        json.Reset(stream);
        json.WriteStartObject();
        json.WriteNumber("frame", frame);
        json.WriteNumber("t", MathF.Round(time, 4));
        json.WriteStartObject("objects");
        foreach (var name in objectNames)
        {
            var o = FindAny(name);
            // A name with no match is written as null, so its key is still present in the line.
            if (o == null) { json.WriteNull(name); continue; }
            json.WriteStartObject(name);
            json.WriteBoolean("active", o.ActiveInHierarchy);
            WriteVector("pos", o.Transform.Position);
            WriteVector("euler", o.Transform.EulerAngles);
            json.WriteStartObject("fields");
            foreach (var c in o.Components)
            {
                if (c.IsDestroyed) continue;
                var typeName = c.GetType().Name;
                foreach (var f in FieldsOf(c.GetType())) WriteValue(typeName + "." + f.Name, f.GetValue(c));
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        json.WriteEndObject();
        json.WriteStartObject("statics");
        foreach (var f in statics) WriteValue(f.DeclaringType!.Name + "." + f.Name, f.GetValue(null));
        json.WriteEndObject();
        json.WriteEndObject();
        json.Flush();
        // Goes straight to the stream, so it must follow the flush or it would land ahead of its
        // own object.
        stream.Write(newline);
    }

    static SceneObject? FindAny(string name)
    {
        // Traced objects are reported while inactive too, so a hidden object shows as "active": false.
        SceneObject? inactive = null;
        foreach (var o in Runtime.Current.AllObjects)
        {
            if (o.IsDestroyed || o.IsTemplate || o.Name != name) continue;
            if (o.ActiveInHierarchy) return o;
            // Remembers the first inactive match but keeps looking, since an active object of the
            // same name later in the list wins.
            inactive ??= o;
        }
        return inactive;
    }

    void WriteVector(string name, Vector3 v)
    {
        json.WriteStartArray(name);
        json.WriteNumberValue(MathF.Round(v.X, 4));
        json.WriteNumberValue(MathF.Round(v.Y, 4));
        json.WriteNumberValue(MathF.Round(v.Z, 4));
        json.WriteEndArray();
    }

    void WriteValue(string name, object? v)
    {
        switch (v)
        {
            case null: json.WriteNull(name); break;
            // JSON has no NaN or infinity and the writer throws on them, so they are written as
            // text such as "NaN".
            case float f: if (float.IsFinite(f)) json.WriteNumber(name, f); else json.WriteString(name, f.ToString(System.Globalization.CultureInfo.InvariantCulture)); break;
            case double d: if (double.IsFinite(d)) json.WriteNumber(name, d); else json.WriteString(name, d.ToString(System.Globalization.CultureInfo.InvariantCulture)); break;
            case int i: json.WriteNumber(name, i); break;
            case long l: json.WriteNumber(name, l); break;
            case bool b: json.WriteBoolean(name, b); break;
            case string s: json.WriteString(name, s); break;
            case Vector3 vec: WriteVector(name, vec); break;
            case Enum e: json.WriteString(name, e.ToString()); break;
        }
    }

    public void Dispose()
    {
        // Disposing the writer flushes into the stream, so the stream has to be closed second.
        json.Dispose();
        stream.Dispose();
    }

    /// <summary>Closes the file without writing what is still buffered (the device refused it).</summary>
    public void Abandon()
    {
        // Resetting discards the pending JSON, which disposing the writer would try to write. The
        // separate try blocks let the stream be closed even if this step throws.
        try { json.Reset(Stream.Null); stream.SetLength(stream.Position); } catch (Exception) { }
        try { stream.Dispose(); } catch (Exception) { }
    }
}

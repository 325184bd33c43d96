namespace Engine.Core;

/// <summary>A text resource (a table, a pattern file) loaded by path.</summary>
public sealed class TextAsset
{
    public readonly string Path;
    public readonly string Text;
    public TextAsset(string path, string text) { Path = path; Text = text; }
    public override string ToString() => Text;
}

/// <summary>Resources by path ("My/lang"): content registers them, components load them.</summary>
public static class Resources
{
    static readonly Dictionary<string, Func<object>> providers = new(StringComparer.Ordinal);
    static readonly Dictionary<string, object> cache = new(StringComparer.Ordinal);

    /// <summary>Registers a resource made on first load.</summary>
    public static void Register(string path, Func<object> provider)
    {
        providers[path] = provider;
        cache.Remove(path);
    }

    public static void RegisterText(string path, string text) => Register(path, () => new TextAsset(path, text));

    /// <summary>The resource at <paramref name="path"/> as T, or null (logged) when there is none.</summary>
    public static T? Load<T>(string path) where T : class
    {
        if (!cache.TryGetValue(path, out var value))
        {
            if (!providers.TryGetValue(path, out var make))
            {
                DebugLog.Warning($"Resource '{path}' not found");
                return null;
            }
            try { value = make(); }
            catch (Exception ex) { DebugLog.Exception(ex, $"loading resource '{path}'"); return null; }
            cache[path] = value;
        }
        if (value is T t) return t;
        DebugLog.Warning($"Resource '{path}' is a {value.GetType().Name}, not a {typeof(T).Name}");
        return null;
    }

    public static bool Exists(string path) => providers.ContainsKey(path);
}

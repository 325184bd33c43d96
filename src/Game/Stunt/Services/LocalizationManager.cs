using Engine.App;
using Engine.Core;
using Game.Progress;

namespace Game.Stunt.Services;

/// <summary>
/// The stunt mode's two-language text table: Chinese ("zh") and English ("en"), read once from the text resource
/// "My/lang" (one "key=Chinese=English" line each), with the current language kept under "lang".
/// </summary>
public sealed class LocalizationManager
{
    public const string chinese = "zh";
    public const string english = "en";
    /// <summary>Where the table lives among the resources.</summary>
    public const string TablePath = "My/lang";
    /// <summary>The channel whose players start in English.</summary>
    public const string OverseasChannel = "overseas";

    public string language = chinese;
    public readonly Dictionary<string, string> dic1 = new(StringComparer.Ordinal);
    public readonly Dictionary<string, string> dic2 = new(StringComparer.Ordinal);

    static LocalizationManager? _instance;

    /// <summary>The one table, made on first use; the first start of the app picks its language from the channel name.</summary>
    public static LocalizationManager GetInstance
    {
        get
        {
            if (_instance != null)
            {
                // A table that was not there at first is read once it is.
                if (!_instance.loaded && Resources.Exists(TablePath)) _instance.TryLoad(quiet: true);
                return _instance;
            }
            _instance = new LocalizationManager();
            if (!SavedKeys.Lang.Exists)
                SavedKeys.Lang.Write(ChannelService.ChannelName == OverseasChannel ? english : chinese);
            _instance.setLang(SavedKeys.Lang.Read());
            return _instance;
        }
    }

    /// <summary>Forgets the table, so that the next use reads it again (tests, a table registered anew).</summary>
    public static void Forget() => _instance = null;

    bool loaded;

    LocalizationManager() => TryLoad(quiet: false);

    void TryLoad(bool quiet)
    {
        var table = Resources.Exists(TablePath) ? Resources.Load<TextAsset>(TablePath) : null;
        if (table == null)
        {
            if (!quiet) DebugLog.Warning($"The text table '{TablePath}' is missing: the stunt mode's labels stay empty until it is there");
            return;
        }
        loaded = true;
        Load(table.Text);
    }

    void Load(string text)
    {
        int line = 0;
        foreach (var piece in text.Split('\n'))
        {
            line++;
            var fields = piece.Split('=');
            // A short line (the empty piece after the last line feed, a damaged entry) adds nothing.
            if (fields.Length < 3)
            {
                if (piece.Length > 0) DebugLog.Warning($"Text table line {line} has {fields.Length} of its 3 fields and is skipped");
                continue;
            }
            if (dic1.ContainsKey(fields[0])) DebugLog.Warning($"Text table line {line}: the key '{fields[0]}' is there twice; the later line wins");
            dic1[fields[0]] = fields[1];
            dic2[fields[0]] = fields[2];
        }
    }

    /// <summary>Switches the language and stores it.</summary>
    public void setLang(string lan)
    {
        language = lan;
        SavedKeys.Lang.Write(lan);
    }

    /// <summary>The key's text in the current language (English for any language but "zh"), or null.</summary>
    public string? GetValue(string key)
    {
        var map = language == chinese ? dic1 : dic2;
        return map.TryGetValue(key, out var text) ? text : null;
    }

    /// <summary>The key's text, or the key itself when the table has none (for texts built in code).</summary>
    public string Text(string key) => GetValue(key) ?? key;

    public bool IsChinese => language == chinese;
}

using Engine.Core;

namespace Content.Stunt;

/// <summary>The stunt mode's text resources: the text table "My/lang" and the haptic pattern "My/pattern", shipped inside this assembly.</summary>
public static class StuntResources
{
    public const string TablePath = Game.Stunt.Services.LocalizationManager.TablePath;
    public const string PatternPath = "My/pattern";

    /// <summary>Makes both resources loadable by path (once is enough; again does no harm).</summary>
    public static void Register()
    {
        if (Resources.Exists(TablePath) && Resources.Exists(PatternPath)) return;
        Resources.Register(TablePath, () => new TextAsset(TablePath, Read(TablePath) + VehicleNames()));
        Resources.Register(PatternPath, () => new TextAsset(PatternPath, Read(PatternPath)));
    }

    /// <summary>The table key of a vehicle's name: the names live in the vehicle catalogue and join the table from there.</summary>
    public static string VehicleNameKey(int index) => "vehicle_" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    static string VehicleNames()
    {
        var lines = new System.Text.StringBuilder();
        foreach (var v in StuntVehicleCatalog.All) lines.Append(VehicleNameKey(v.Index)).Append('=').Append(v.NameZh).Append('=').Append(v.NameEn).Append('\n');
        return lines.ToString();
    }

    static string Read(string name)
    {
        using var stream = typeof(StuntResources).Assembly.GetManifestResourceStream(name)
            ?? throw new FileNotFoundException($"the resource {name} is not in the content assembly");
        using var reader = new StreamReader(stream, System.Text.Encoding.UTF8);
        return reader.ReadToEnd();
    }
}

using Engine.UI;
using Game.Shell;

namespace Content.Controls;

/// <summary>
/// The touch buttons' captions in the languages of the two modes: the bike game's English or Spanish, which the labels
/// follow as the player switches, and the stunt mode's Chinese or English, fixed while a level is built.
/// </summary>
static class ControlCaptions
{
    // English caption -> (Spanish, Chinese); sized to fit the buttons at their font sizes.
    static readonly Dictionary<string, (string spanish, string chinese)> table = new(StringComparer.Ordinal)
    {
        ["GAS"] = ("GAS", "油门"),
        ["MAX"] = ("MÁX", "全速"),
        ["BRAKE"] = ("FRENO", "刹车"),
        ["REAR"] = ("TRASERO", "后刹"),
        ["RESET"] = ("REINICIO", "复位"),
        ["START"] = ("SALIDA", "起点"),
        ["ESP"] = ("ESP", "ESP"),
        ["REV"] = ("ATRÁS", "倒车"),
        ["LEAN +"] = ("PESO +", "前倾"),
        ["LEAN -"] = ("PESO -", "后仰"),
    };

    /// <summary>Null while the bike game's controls are built; true or false (Chinese or not) for the stunt mode's.</summary>
    internal static bool? StuntChinese;

    public static string Spanish(string english) => table.TryGetValue(english, out var t) ? t.spanish : english;
    public static string Chinese(string english) => table.TryGetValue(english, out var t) ? t.chinese : english;

    /// <summary>Puts the caption in the language of the controls being built.</summary>
    public static void Localise(Label label, string english)
    {
        if (StuntChinese is bool chinese)
        {
            if (chinese) label.Text = Chinese(english);
            return;
        }
        if (!table.ContainsKey(english)) return;
        label.SceneObject.AddComponent(new BilingualLabel { Target = label, English = english, Spanish = Spanish(english) });
    }
}

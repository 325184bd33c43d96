/*
 * Checks FontCodepoints.Read against the bundled font and against data it must refuse. Two tests
 * turn its result into a set and look up characters in it: one takes a fixed list of texts, the
 * other scans the source tree for Chinese characters. The rest expect InvalidDataException for a
 * font collection, for other files and for a font that is cut off.
 */
using System.Reflection;
using Desktop.Text;

namespace Desktop.Tests.Text;

public class FontCodepointsTests
{
    static readonly string FontPath = Path.Combine(AppContext.BaseDirectory, "Content", "Fonts", "GameFont.otf");

    [Fact]
    public void The_bundled_font_covers_every_text_the_game_shows()
    {
        var covered = new HashSet<int>(FontCodepoints.Read(File.ReadAllBytes(FontPath)));

        string[] texts =
        [
            "ABCDEFGHIJKLMNOPQRSTUVWXYZ abcdefghijklmnopqrstuvwxyz 0123456789 !\"#$%&'()*+,-./:;<=>?@[\\]^_`{|}~",
            "¡Año! ¿Qué? ñÑ áéíóú ÁÉÍÓÚ üÜ çÇ º ª € …",
            "关卡 所有车辆已解锁 所有车辆都已解锁！ 解锁车辆: 恭喜获得新关卡 恭喜获得2000钻石 已选中 选择 购买",
        ];
        // Runes rather than chars, so a character outside the basic plane is looked up as one
        // codepoint and not as two surrogates.
        foreach (var text in texts)
            foreach (var rune in text.EnumerateRunes())
                Assert.True(covered.Contains(rune.Value), $"the font has no glyph for '{rune}' (U+{rune.Value:X4})");
        // A format 4 character map closes with a segment at 0xFFFF, which must not come out as a
        // character.
        Assert.DoesNotContain(0xFFFF, covered);
        // Read must return ascending codepoints without repeats: the set drops duplicates, so a
        // repeated one would make the two sequences differ.
        Assert.Equal(covered.Order(), FontCodepoints.Read(File.ReadAllBytes(FontPath)));
    }

    /// <summary>
    /// Covers Chinese punctuation and full-width forms besides the ideographs: the full-width comma
    /// U+FF0C counts, a Latin letter does not. Ideographs from U+20000 up lie outside these ranges.
    /// </summary>
    static bool IsCjk(int c) => c is >= 0x3000 and <= 0x303F or >= 0x3400 and <= 0x4DBF or >= 0x4E00 and <= 0x9FFF
        or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF;

    [Fact]
    public void Every_chinese_character_in_the_game_sources_is_in_the_font()
    {
        // The source folder comes from an assembly attribute; Single throws if the key SourceRoot
        // is absent or given twice.
        var root = typeof(FontCodepointsTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(a => a.Key == "SourceRoot").Value!;
        var covered = new HashSet<int>(FontCodepoints.Read(File.ReadAllBytes(FontPath)));
        var missing = new SortedDictionary<string, string>();
        // Texts live in code and in the text resources beside it (the stunt mode's table).
        foreach (var file in Directory.EnumerateFiles(root, "*.*", SearchOption.AllDirectories))
        {
            if (!file.EndsWith(".cs", StringComparison.Ordinal) && !file.EndsWith(".txt", StringComparison.Ordinal) &&
                !file.EndsWith(".json", StringComparison.Ordinal)) continue;
            // Skips build output. The separators on both sides keep a folder such as "cabin" in
            // the scan.
            if (file.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}") ||
                file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")) continue;
            // Whole files are read, so characters in comments count too. TryAdd keeps the first
            // file found for each missing character.
            foreach (var rune in File.ReadAllText(file).EnumerateRunes())
                if (IsCjk(rune.Value) && !covered.Contains(rune.Value)) missing.TryAdd(rune.ToString(), Path.GetRelativePath(root, file));
        }
        Assert.True(missing.Count == 0,
            "the font lacks " + string.Join(", ", missing.Select(m => $"{m.Key} ({m.Value})")) + ": rebuild it with src/Content/Fonts/make-font.sh");
    }

    [Fact]
    public void A_font_collection_is_refused_because_the_drawing_library_cannot_read_it()
    {
        byte[] ttc = [(byte)'t', (byte)'t', (byte)'c', (byte)'f', 0, 2, 0, 0, 0, 0, 0, 1, 0, 0, 0, 12];

        var ex = Assert.Throws<InvalidDataException>(() => FontCodepoints.Read(ttc));
        // The message must name the cause, since other unreadable data throws the same exception
        // type.
        Assert.Contains("collection", ex.Message);
    }

    /// <summary>
    /// The first input is too short to hold a font header; the second is long enough but does not
    /// start like a font.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 1, 2, 3 })]
    [InlineData(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0, 0, 0, 0, 0, 0, 0, 0 })]
    public void Other_files_are_refused(byte[] data) => Assert.Throws<InvalidDataException>(() => FontCodepoints.Read(data));

    [Fact]
    public void A_cut_off_font_is_refused_not_misread()
    {
        var font = File.ReadAllBytes(FontPath);

        // The first quarter keeps the font's valid opening bytes, so the refusal has to come from
        // the missing rest.
        Assert.Throws<InvalidDataException>(() => FontCodepoints.Read(font.AsSpan(0, font.Length / 4)));
    }
}

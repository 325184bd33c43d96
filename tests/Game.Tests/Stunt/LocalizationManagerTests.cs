/*
 * Checks how the text table is parsed, which language column is read and where the first language
 * comes from. A test sets the stored language or the channel name first and then calls With, which
 * registers a table and forces a fresh load. Lines have the form key=Chinese=English. The store,
 * the channel name and the manager's single instance are static, so they are reset around each
 * test.
 */
using Engine.App;
using Engine.Core;
using Engine.Storage;
using Game.Progress;
using Game.Stunt.Services;

namespace Game.Tests.Stunt;

public sealed class LocalizationManagerTests : IDisposable
{
    /// <summary>
    /// Read before a test changes it, so that Dispose can put the process-wide name back.
    /// </summary>
    readonly string channel = ChannelService.ChannelName;

    public LocalizationManagerTests()
    {
        PreferenceStore.Current = new PreferenceStore(null);
        LocalizationManager.Forget();
    }

    public void Dispose()
    {
        ChannelService.ChannelName = channel;
        LocalizationManager.Forget();
        PreferenceStore.Current = new PreferenceStore(null);
    }

    /// <summary>
    /// The table is registered first, then the old instance is dropped, so that GetInstance has to
    /// load the new text. Without Forget it could answer from the table of an earlier test.
    /// </summary>
    static LocalizationManager With(string table)
    {
        Resources.RegisterText(LocalizationManager.TablePath, table);
        LocalizationManager.Forget();
        return LocalizationManager.GetInstance;
    }

    [Theory]
    [InlineData("zh", "关卡")]
    [InlineData("en", "Level")]
    [InlineData("fr", "Level")]
    public void A_key_reads_the_column_of_the_language_and_any_other_language_reads_english(string lang, string expected)
    {
        SavedKeys.Lang.Write(lang);
        var table = With("level=关卡=Level\nback=返回=Back");
        Assert.Equal(expected, table.GetValue("level"));
        Assert.Null(table.GetValue("missing"));
    }

    [Fact]
    public void A_fourth_field_is_ignored_and_a_carriage_return_stays_on_the_english_text()
    {
        SavedKeys.Lang.Write("en");
        // Lines end at the line feed only, so the carriage return belongs to the last field. In
        // the first line that is the ignored fourth field, which leaves "A" clean. In the second
        // it is the English one, giving "B" plus the return.
        var table = With("a=甲=A=extra\r\nb=乙=B\r\n");
        Assert.Equal("A", table.GetValue("a"));
        Assert.Equal("B\r", table.GetValue("b"));
        table.setLang("zh");
        Assert.Equal("甲", table.GetValue("a"));
    }

    [Theory]
    [InlineData("overseas", "en")]
    [InlineData("huawei", "zh")]
    [InlineData("", "zh")]
    public void The_first_language_comes_from_the_channel_name_and_is_stored(string name, string expected)
    {
        // Nothing is stored yet, so the channel name decides. An empty name gives Chinese, just as
        // a named channel other than overseas does here.
        ChannelService.ChannelName = name;
        var table = With("k=中=En");
        Assert.Equal(expected, table.language);
        Assert.Equal(expected, SavedKeys.Lang.Read());
    }

    [Fact]
    public void A_stored_language_wins_over_the_channel_and_a_switch_is_stored()
    {
        ChannelService.ChannelName = "overseas";
        SavedKeys.Lang.Write("zh");
        var table = With("k=中=En");
        Assert.Equal("中", table.GetValue("k"));
        // The switch acts at once on the loaded table, as the next GetValue shows, and is also
        // written to the store.
        table.setLang("en");
        Assert.Equal("en", SavedKeys.Lang.Read());
        Assert.Equal("En", table.GetValue("k"));
    }

    [Fact]
    public void A_damaged_table_skips_its_short_lines_with_a_warning_and_a_missing_one_leaves_labels_empty()
    {
        using var log = DebugLog.Capture();
        // "broken line" has one field and "two=二" has two, both short of the three needed, hence
        // two warnings. The empty piece after the last line feed must not add a third.
        var table = With("good=好=Good\nbroken line\ntwo=二\n");
        Assert.Equal("Good", table.GetValue("good"));
        Assert.Null(table.GetValue("two"));
        Assert.Equal(2, log.Lines.Count(l => l.Contains("fields and is skipped")));

        // A source that throws on reading is treated as a missing table: lookups give null and a
        // line is logged, and the exception does not reach the caller.
        Resources.Register(LocalizationManager.TablePath, () => throw new IOException("gone"));
        LocalizationManager.Forget();
        Assert.Null(LocalizationManager.GetInstance.GetValue("good"));
        Assert.Contains(log.Lines, l => l.Contains("is missing"));
    }
}

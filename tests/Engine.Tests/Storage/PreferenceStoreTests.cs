/*
 * Exercises the key-value store against real files: typed values, saving, delayed autosave, and
 * recovery from damaged, unreadable or half-written files. Each test works in its own temporary
 * folder, and usually proves what reached the disk by opening a second store on the same path,
 * since loading happens in the constructor. Faults are injected through hooks: DuringTempWrite
 * belongs to one store, but ReadText and TempName are static and must be put back in a finally
 * block, or later tests would inherit them.
 */
using Engine.Core;
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    /// <summary>
    /// The random name keeps tests apart, so they can assert on the exact files found in the
    /// folder.
    /// </summary>
    readonly string dir = Path.Combine(Path.GetTempPath(), "prefs-test-" + Guid.NewGuid().ToString("N"));
    string FilePath => Path.Combine(dir, "prefs.json");

    public PreferenceStoreTests() => Directory.CreateDirectory(dir);
    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void Values_survive_a_reload_with_their_types()
    {
        var s = new PreferenceStore(FilePath);
        s.SetInt("coins", 1500);
        s.SetFloat("vol", 0.25f);
        s.SetString("langaugeINT", "es");
        s.SetString("empty", "");
        Assert.True(s.Save());
        var r = new PreferenceStore(FilePath);
        Assert.Equal(1500, r.GetInt("coins"));
        Assert.Equal(0.25f, r.GetFloat("vol"));
        Assert.Equal("es", r.GetString("langaugeINT"));
        // A key holding an empty string counts as present, unlike a key that was never set.
        Assert.True(r.HasKey("empty"));
        Assert.False(r.HasKey("missing"));
    }

    [Theory]
    [InlineData("int")]
    [InlineData("float")]
    [InlineData("string")]
    public void Reading_with_another_type_gives_the_default(string written)
    {
        // With a null path the store is used purely in memory.
        var s = new PreferenceStore(null);
        switch (written)
        {
            case "int": s.SetInt("k", 3); break;
            case "float": s.SetFloat("k", 3.5f); break;
            default: s.SetString("k", "x"); break;
        }
        // The two getters that do not match the written type must return the caller's default; no
        // conversion takes place, not even from int to float.
        if (written != "int") Assert.Equal(-1, s.GetInt("k", -1));
        if (written != "float") Assert.Equal(-1f, s.GetFloat("k", -1f));
        if (written != "string") Assert.Equal("d", s.GetString("k", "d"));
    }

    [Fact]
    public void A_write_interrupted_part_way_leaves_the_previous_file_intact()
    {
        var s = new PreferenceStore(FilePath);
        s.SetInt("coins", 100);
        Assert.True(s.Save());
        var before = File.ReadAllText(FilePath);

        s.SetInt("coins", 999);
        // The hook throws while the temporary file is being written, which imitates a crash before
        // the real file is replaced.
        s.DuringTempWrite = _ => throw new IOException("disk pulled out");
        using (var log = DebugLog.Capture())
        {
            Assert.False(s.Save());
            Assert.Contains(log.Lines, l => l.Contains("could not be saved"));
        }
        Assert.Equal(before, File.ReadAllText(FilePath));
        Assert.False(File.Exists(FilePath + ".tmp"));
        Assert.Equal(100, new PreferenceStore(FilePath).GetInt("coins"));
        // The failed save keeps the change pending, so the retry below succeeds without setting
        // the value again.
        Assert.True(s.HasUnsavedChanges);

        s.DuringTempWrite = null;
        Assert.True(s.Save());
        Assert.Equal(999, new PreferenceStore(FilePath).GetInt("coins"));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"values\":{\"coins\":5}}")]
    [InlineData("\u0000\u0001garbage")]
    public void A_corrupt_file_is_kept_aside_logged_and_defaults_are_used(string content)
    {
        // The cases are broken JSON, a root that is not an object, a bare number where a typed
        // entry such as {"int":5} is needed, and control characters.
        File.WriteAllText(FilePath, content);
        using var log = DebugLog.Capture();
        var s = new PreferenceStore(FilePath);
        Assert.Equal(0, s.Count);
        Assert.Equal(7, s.GetInt("coins", 7));
        Assert.Contains(log.Lines, l => l.StartsWith("Warning: Preference file") && l.Contains("unreadable"));
        // The damaged file is kept under a new name with its content unchanged, so nothing is lost
        // when the next save writes a fresh file.
        var aside = Directory.GetFiles(dir, "prefs.json.corrupt-*");
        Assert.Single(aside);
        Assert.Equal(content, File.ReadAllText(aside[0]));
        s.SetInt("coins", 1);
        Assert.True(s.Save());
        Assert.Equal(1, new PreferenceStore(FilePath).GetInt("coins"));
    }

    [Fact]
    public void Changes_are_written_without_a_call_after_the_delay()
    {
        // With no delay, a change is due at the very next Tick; the setter itself does not touch
        // the disk.
        var s = new PreferenceStore(FilePath) { AutoSaveDelay = 0f };
        s.SetInt("a", 1);
        Assert.False(File.Exists(FilePath));
        s.Tick();
        Assert.Equal(1, new PreferenceStore(FilePath).GetInt("a"));
        // Clearing counts as a change too, so the next Tick writes the emptied store.
        s.DeleteAll();
        s.Tick();
        Assert.False(new PreferenceStore(FilePath).HasKey("a"));
    }

    [Fact]
    public void Two_broken_files_in_one_second_are_both_kept()
    {
        using var log = DebugLog.Capture();
        File.WriteAllText(FilePath, "{ first");
        // Constructing the store is what moves the broken file aside. Both moves can fall within
        // one second, so a name built from the time in seconds alone would collide.
        _ = new PreferenceStore(FilePath);
        File.WriteAllText(FilePath, "{ second");
        _ = new PreferenceStore(FilePath);
        // Directory listings come in no promised order, hence the sort before comparing.
        var kept = Directory.GetFiles(dir, "prefs.json.corrupt-*").Select(File.ReadAllText).Order().ToArray();
        Assert.Equal(["{ first", "{ second"], kept);
    }

    [Fact]
    public void A_file_that_cannot_be_read_gives_defaults_and_is_never_overwritten()
    {
        // This content is valid, so only the failing read can explain the default value below.
        File.WriteAllText(FilePath, "{\"version\":1,\"values\":{\"coins\":{\"int\":4200}}}");
        var before = File.ReadAllText(FilePath);
        var read = PreferenceStore.ReadText;
        PreferenceStore.ReadText = static p => throw new UnauthorizedAccessException($"Access to the path '{p}' is denied.");
        PreferenceStore s;
        using var log = DebugLog.Capture();
        // The constructor does the reading, so the hook is needed only here and is restored even
        // if construction throws.
        try { s = new PreferenceStore(FilePath); }
        finally { PreferenceStore.ReadText = read; }
        Assert.Equal(0, s.GetInt("coins"));
        Assert.Contains(log.Lines, l => l.StartsWith("Warning: Preference file") && l.Contains("could not be read") && l.Contains("leaving the file as it is"));
        s.SetInt("coins", 1);
        // A store that could not read its file refuses every save, since writing would replace
        // values it never saw. The second attempt shows that the warning is logged only once.
        Assert.False(s.Save());
        Assert.False(s.Save());
        Assert.Single(log.Lines, l => l.Contains("are not saved"));
        Assert.Equal(before, File.ReadAllText(FilePath));
        // Failing to read is not proof of damage, so the file is not set aside as corrupt.
        Assert.Empty(Directory.GetFiles(dir, "prefs.json.corrupt-*"));
    }

    [Fact]
    public void A_link_at_a_temporary_name_is_never_followed()
    {
        var s = new PreferenceStore(FilePath);
        var victim = Path.Combine(dir, "victim.txt");
        File.WriteAllText(victim, "keep me");
        // The old fixed temporary name, and the first name this save will try.
        File.CreateSymbolicLink(FilePath + ".tmp", victim);
        var planted = FilePath + ".planted.tmp";
        File.CreateSymbolicLink(planted, victim);
        var names = PreferenceStore.TempName;
        int calls = 0;
        // The first request gets the planted link and later ones get real names.
        PreferenceStore.TempName = target => calls++ == 0 ? planted : names(target);
        try
        {
            s.SetInt("coins", 3);
            Assert.True(s.Save());
        }
        finally { PreferenceStore.TempName = names; }
        // Two calls mean that the occupied name was turned down and another one was asked for.
        Assert.Equal(2, calls);
        Assert.Equal("keep me", File.ReadAllText(victim));
        Assert.Equal(3, new PreferenceStore(FilePath).GetInt("coins"));
        // A null link target shows that the saved file is a regular file and not the link moved
        // into place.
        Assert.Null(new FileInfo(FilePath).LinkTarget);
    }

    [Fact]
    public void A_replaced_file_keeps_its_permissions_and_cut_off_saves_are_cleared()
    {
        // Unix file modes do not exist on Windows, where these calls throw.
        if (OperatingSystem.IsWindows()) return;
        var s = new PreferenceStore(FilePath);
        s.SetInt("coins", 1);
        Assert.True(s.Save());
        // The mode is set by hand so that a replacement created with default permissions would
        // show up as a difference.
        File.SetUnixFileMode(FilePath, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        s.SetInt("coins", 2);
        Assert.True(s.Save());
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(FilePath));

        File.WriteAllText(FilePath + ".0123456789ab.tmp", "{ half written");
        // Opening the store removes the leftover temporary file and still loads the last complete
        // save.
        Assert.Equal(2, new PreferenceStore(FilePath).GetInt("coins"));
        Assert.Equal([FilePath], Directory.GetFiles(dir));
    }

    [Theory]
    [InlineData("int")]
    [InlineData("float")]
    [InlineData("string")]
    [InlineData("nan")]
    public void Writing_the_value_a_key_already_holds_does_not_rewrite_the_file(string kind)
    {
        var s = new PreferenceStore(FilePath) { AutoSaveDelay = 0f };
        void Write(int n)
        {
            switch (kind)
            {
                case "int": s.SetInt("cargar1int", n); break;
                case "float": s.SetFloat("Highscore", n); break;
                // NaN is not equal to itself under ==, so a plain comparison would see a change on
                // every frame and keep rewriting the file.
                case "nan": s.SetFloat("Highscore", n == 0 ? float.NaN : n); break;
                default: s.SetString("lang", n == 0 ? "en" : "zh"); break;
            }
        }
        Write(0);
        s.Tick();
        Assert.True(File.Exists(FilePath));
        // The file is taken away: only a real change may bring it back.
        File.Delete(FilePath);
        // Repeats the same write as a game might on each frame; with no delay, any false change
        // would recreate the file at once.
        for (int frame = 0; frame < 3; frame++) { Write(0); s.Tick(); }
        Assert.False(s.HasUnsavedChanges);
        Assert.False(File.Exists(FilePath));
        Write(1);
        Assert.True(s.HasUnsavedChanges);
        s.Tick();
        Assert.True(File.Exists(FilePath));
    }

    [Fact]
    public void The_same_number_under_another_type_is_a_change()
    {
        var s = new PreferenceStore(null);
        s.SetInt("k", 0);
        s.Save();
        // Zero equals zero, so the type has to be part of the comparison. The new entry replaces
        // the int, which then reads as missing.
        s.SetFloat("k", 0f);
        Assert.True(s.HasUnsavedChanges);
        Assert.Equal(-1, s.GetInt("k", -1));
    }
}

/*
 * Checks the data the stunt mode ships: its text table, its haptic pattern and its music. The
 * table and pattern tests call StuntResources.Register and then load by path, so the assets pass
 * through the same lookup that other callers of Resources use. The music test takes its clips
 * straight from StuntMusic and measures their samples.
 */
using Content.Stunt;
using Content.Stunt.Music;
using Engine.Core;
using Engine.Input;

namespace Content.Tests.Stunt;

public class StuntResourcesTests
{
    [Fact]
    public void The_shipped_table_has_three_fields_a_line_unique_keys_and_both_texts_everywhere()
    {
        StuntResources.Register();
        var text = Resources.Load<TextAsset>(StuntResources.TablePath)!.Text;
        // Lines are split on '\n' alone, so a '\r' would stay at the end of the last text.
        Assert.DoesNotContain('\r', text);
        var keys = new HashSet<string>();
        foreach (var line in text.TrimEnd('\n').Split('\n'))
        {
            // An '=' inside a text would make a fourth field, and a blank line inside the table
            // gives only one.
            var f = line.Split('=');
            Assert.True(f.Length == 3, $"'{line}' has {f.Length} fields");
            Assert.True(keys.Add(f[0]), $"the key {f[0]} is there twice");
            Assert.True(f[1].Length > 0 && f[2].Length > 0, $"{f[0]} lacks a text");
        }
        // The texts the interface writes as they are.
        foreach (var key in new[] { "shop_selected", "shop_select", "shop_buy", "toast_new_level", "toast_2000", "level_title" })
            Assert.Contains(key, keys);
    }

    [Fact]
    public void The_shipped_haptic_pattern_reads_as_a_pattern()
    {
        StuntResources.Register();
        var pattern = Resources.Load<TextAsset>(StuntResources.PatternPath)!;
        Assert.True(HapticPattern.TryParse(pattern.Text, out var p, out var error), error);
        Assert.InRange(p.Duration, 0.2f, 2f);
    }

    /// <summary>
    /// -1 picks the menu track, the others are level tracks.
    /// </summary>
    public static TheoryData<int> Tracks => new() { -1, 0, 1, 2 };

    [Theory]
    [MemberData(nameof(Tracks))]
    public void Each_music_track_is_a_loud_enough_seamless_loop_that_never_clips(int track)
    {
        var clip = track < 0 ? StuntMusic.Menu : StuntMusic.Level(track);
        var s = clip.Samples;
        Assert.InRange(clip.Length, 8f, 40f);
        double sum = 0;
        float peak = 0, jump = 0;
        for (int i = 0; i < s.Length; i++)
        {
            sum += s[i] * s[i];
            peak = MathF.Max(peak, MathF.Abs(s[i]));
            // The largest step between neighbouring samples is the yardstick for the seam below.
            if (i > 0) jump = MathF.Max(jump, MathF.Abs(s[i] - s[i - 1]));
        }
        // Root mean square, so a few loud peaks can't pass for a loud track.
        Assert.InRange(Math.Sqrt(sum / s.Length), 0.08, 0.3);
        Assert.True(peak <= 1f);
        // The seam is no larger a step than the music makes anywhere inside.
        Assert.True(MathF.Abs(s[0] - s[^1]) <= jump, "the loop clicks at its seam");
    }
}

/*
 * Measures the menu music's samples for length, peak, loudness and a smooth join between end and
 * start.
 */
using Content.Sounds;

namespace Content.Tests.Sounds;

public class MenuMusicTests
{
    [Fact]
    public void The_menu_music_is_an_audible_eight_bar_loop_without_a_seam()
    {
        var clip = MenuMusic.Loop;
        Assert.Equal(MenuMusic.LoopSeconds, clip.Length, 2);
        float peak = 0, sum = 0;
        foreach (var v in clip.Samples) { Assert.True(float.IsFinite(v)); peak = MathF.Max(peak, MathF.Abs(v)); sum += v * v; }
        Assert.InRange(peak, 0.3f, 0.95f);
        // The root mean square, a measure of overall loudness that a few high peaks cannot satisfy
        // alone.
        Assert.InRange(MathF.Sqrt(sum / clip.Samples.Length), 0.08f, 0.3f);
        var s = clip.Samples;
        var steps = new float[s.Length - 1];
        for (int i = 1; i < s.Length; i++) steps[i - 1] = MathF.Abs(s[i] - s[i - 1]);
        Array.Sort(steps);
        // The jump from the last sample back to the first may be no larger than 99 percent of the
        // steps inside the clip.
        Assert.True(MathF.Abs(s[0] - s[^1]) <= steps[(int)(steps.Length * 0.99)]);
    }
}

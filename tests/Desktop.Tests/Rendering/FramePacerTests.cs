using Desktop.Rendering;

namespace Desktop.Tests.Rendering;

public class FramePacerTests
{
    const double Period = 1.0 / 60;

    /// <summary>Runs frames whose work takes the given seconds, waiting as the pacer says; returns the frame end times.</summary>
    static List<double> Run(FramePacer pacer, params double[] work)
    {
        var ends = new List<double>();
        double now = 0;
        pacer.FrameEnded(now);
        foreach (var w in work)
        {
            now += w;
            now = pacer.WaitUntil(now);
            pacer.FrameEnded(now);
            ends.Add(now);
        }
        return ends;
    }

    [Fact]
    public void Quick_frames_wait_for_their_slot()
    {
        var pacer = new FramePacer();

        var ends = Run(pacer, 0.004, 0.004, 0.004);

        Assert.Equal(Period, ends[0], 1e-9);
        Assert.Equal(2 * Period, ends[1], 1e-9);
        Assert.Equal(3 * Period, ends[2], 1e-9);
        Assert.Equal(Period, pacer.FrameTime, 1e-6);
    }

    [Fact]
    public void A_small_delay_is_made_up_by_the_next_frame_so_the_rate_stays()
    {
        var pacer = new FramePacer();

        // The second frame runs 5 ms over its slot; the third still ends on the third slot.
        var ends = Run(pacer, 0.004, Period + 0.005, 0.004);

        Assert.Equal(2 * Period + 0.005, ends[1], 1e-9);
        Assert.Equal(3 * Period, ends[2], 1e-9);
    }

    [Fact]
    public void A_frame_late_by_more_than_a_period_starts_a_new_schedule_instead_of_rushing()
    {
        var pacer = new FramePacer();

        var ends = Run(pacer, 0.004, 0.1, 0.004, 0.004);

        double late = Period + 0.1;
        Assert.Equal(late, ends[1], 1e-9);
        // Whole periods after the late frame, not back-to-back frames to catch up.
        Assert.Equal(late + Period, ends[2], 1e-9);
        Assert.Equal(late + 2 * Period, ends[3], 1e-9);

        var alone = new FramePacer();
        Run(alone, 0.004, 0.1);
        Assert.Equal(0.1, alone.FrameTime, 1e-6); // the late frame reports its real length
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void Without_a_cap_frames_never_wait_and_report_their_real_length(int fps)
    {
        var pacer = new FramePacer { TargetFps = fps };

        var ends = Run(pacer, 0.004, 0.007);

        Assert.Equal(0.004, ends[0], 1e-9);
        Assert.Equal(0.011, ends[1], 1e-9);
        Assert.Equal(0.007, pacer.FrameTime, 1e-6);
        Assert.Equal(3, pacer.Frames);
        Assert.Equal(2 / 0.011, pacer.MeanFps, 1e-6);
    }

    [Fact]
    public void A_lower_cap_set_later_paces_from_the_next_frame()
    {
        var pacer = new FramePacer();
        Run(pacer, 0.004);
        pacer.TargetFps = 30;

        double now = Period + 0.004;
        Assert.Equal(Period + 1.0 / 30, pacer.WaitUntil(now), 1e-9);
    }
}

namespace Desktop.Rendering;

/// <summary>
/// Frame-rate cap kept on a fixed cadence: each frame waits for its slot after the buffer swap, small delays are
/// absorbed by the next slot, and a frame later than a whole period starts a new schedule rather than rushing.
/// </summary>
public sealed class FramePacer
{
    double scheduled = double.NaN, last = double.NaN, first = double.NaN;
    long frames;

    /// <summary>Frames per second to pace to; 0 runs as fast as frames come.</summary>
    public int TargetFps { get; set; } = 60;

    /// <summary>Seconds between the ends of the last two frames.</summary>
    public float FrameTime { get; private set; } = 1f / 60f;

    /// <summary>Frames that have ended and their mean rate since the first.</summary>
    public long Frames => frames;
    public double MeanFps => frames > 1 && last > first ? (frames - 1) / (last - first) : 0;

    /// <summary>The moment (same clock as <paramref name="now"/>) the current frame should end; <paramref name="now"/> when it need not wait.</summary>
    public double WaitUntil(double now)
    {
        if (double.IsNaN(last) || TargetFps <= 0) return now;
        return Math.Max(now, scheduled + 1.0 / TargetFps);
    }

    /// <summary>Records that a frame ended (after its wait) at <paramref name="now"/>.</summary>
    public void FrameEnded(double now)
    {
        frames++;
        if (double.IsNaN(last))
        {
            last = scheduled = first = now;
            return;
        }
        if (TargetFps > 0)
        {
            double period = 1.0 / TargetFps;
            double next = scheduled + period;
            scheduled = now - next > period ? now : next;
        }
        FrameTime = (float)(now - last);
        last = now;
    }
}

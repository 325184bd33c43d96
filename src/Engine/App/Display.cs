namespace Engine.App;

/// <summary>What a host's window can be asked to do: change its size, go full screen, pace its frames.</summary>
public interface IDisplayBackend
{
    int WindowWidth { get; }
    int WindowHeight { get; }
    bool FullScreen { get; set; }
    /// <summary>Frames per second the host paces to; 0 lifts the limit.</summary>
    int TargetFrameRate { get; set; }
    void SetWindowSize(int width, int height);
}

/// <summary>
/// The game window as settings change it: size, full screen and frame limit. Without a window (headless runs,
/// tests) the requests are only remembered.
/// </summary>
public static class Display
{
    /// <summary>The smallest window the interface is laid out for; below it labels and controls would overlap.</summary>
    public const int MinWidth = 640, MinHeight = 360;

    public static IDisplayBackend Backend { get; set; } = new RememberedDisplay();

    public static int WindowWidth => Backend.WindowWidth;
    public static int WindowHeight => Backend.WindowHeight;

    public static bool FullScreen
    {
        get => Backend.FullScreen;
        set { if (Backend.FullScreen != value) Backend.FullScreen = value; }
    }

    /// <summary>Frames per second; 0 is unlimited, negative values count as 0.</summary>
    public static int TargetFrameRate
    {
        get => Backend.TargetFrameRate;
        set => Backend.TargetFrameRate = Math.Max(0, value);
    }

    /// <summary>Resizes the window (kept at least <see cref="MinWidth"/> x <see cref="MinHeight"/>).</summary>
    public static void SetWindowSize(int width, int height) =>
        Backend.SetWindowSize(Math.Max(MinWidth, width), Math.Max(MinHeight, height));
}

/// <summary>A display with no window: it keeps what it was asked for.</summary>
public sealed class RememberedDisplay : IDisplayBackend
{
    public int WindowWidth { get; private set; } = Screen.HeadlessWidth;
    public int WindowHeight { get; private set; } = Screen.HeadlessHeight;
    public bool FullScreen { get; set; }
    public int TargetFrameRate { get; set; } = 60;
    public void SetWindowSize(int width, int height) { WindowWidth = width; WindowHeight = height; }
}

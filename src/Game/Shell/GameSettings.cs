using Engine.App;
using Engine.Core;
using Game.Progress;

namespace Game.Shell;

/// <summary>The desktop settings (window, frame limit, quality, effects volume, control layout): their choices, reading and applying.</summary>
public static class GameSettings
{
    public static readonly (int Width, int Height)[] WindowSizes = [(1024, 576), (1280, 720), (1600, 900), (1920, 1080), (2560, 1440)];
    /// <summary>Frame limits offered; 0 is unlimited.</summary>
    public static readonly int[] FrameLimits = [30, 60, 120, 144, 0];
    public static readonly string[] QualityNames = Application.QualityNames;
    public const int ControlLayouts = 3;

    /// <summary>The effects volume, 0..1 (a stored value outside is clamped).</summary>
    public static float EffectsVolume => Math.Clamp(SavedKeys.EffectsVolume.Read(), 0f, 1f);

    /// <summary>A frame limit given on the command line (for measuring); it wins over the stored one for the whole run.</summary>
    public static int? CommandLineFrameLimit;

    /// <summary>The stored frame limit; a value that is not offered reads as 60.</summary>
    public static int FrameLimit
    {
        get
        {
            if (CommandLineFrameLimit is int given) return given;
            int v = SavedKeys.FrameLimit.Read();
            return Array.IndexOf(FrameLimits, v) >= 0 ? v : 60;
        }
    }

    public static int ControlLayout => Math.Clamp(SavedKeys.ControlLayout.Read(), 0, ControlLayouts - 1);

    /// <summary>At launch: full screen, frame limit and quality, and the stored window size unless the command line gave one.</summary>
    public static void ApplyAtLaunch(bool keepWindowSize)
    {
        if (!keepWindowSize && SavedKeys.WindowWidth.Exists && SavedKeys.WindowHeight.Exists)
            Display.SetWindowSize(SavedKeys.WindowWidth.Read(), SavedKeys.WindowHeight.Read());
        Display.FullScreen = SavedKeys.FullScreen.Read() == 1;
        Display.TargetFrameRate = FrameLimit;
        Application.QualityLevel = SavedKeys.Quality.Read();
    }

    public static void SetWindowSize(int index)
    {
        var (w, h) = WindowSizes[Math.Clamp(index, 0, WindowSizes.Length - 1)];
        SavedKeys.WindowWidth.Write(w);
        SavedKeys.WindowHeight.Write(h);
        Display.SetWindowSize(w, h);
    }

    /// <summary>The offered size nearest the stored one (the window's own when none is stored).</summary>
    public static int WindowSizeIndex
    {
        get
        {
            int w = SavedKeys.WindowWidth.Exists ? SavedKeys.WindowWidth.Read() : Display.WindowWidth;
            int best = 0;
            for (int i = 1; i < WindowSizes.Length; i++)
                if (Math.Abs(WindowSizes[i].Width - w) < Math.Abs(WindowSizes[best].Width - w)) best = i;
            return best;
        }
    }

    public static void SetFullScreen(bool on)
    {
        SavedKeys.FullScreen.Write(on ? 1 : 0);
        Display.FullScreen = on;
    }

    /// <summary>Keeps the limit and applies it, under the cap of a menu that holds one.</summary>
    public static void SetFrameLimit(int fps)
    {
        SavedKeys.FrameLimit.Write(fps);
        var cap = SceneObject.FindComponent<FrameRateCap>();
        Display.TargetFrameRate = cap != null && cap.IsActiveAndEnabled ? FrameRateCap.Capped(FrameLimit, cap.MaxFps) : FrameLimit;
    }

    public static void SetQuality(int level)
    {
        Application.QualityLevel = level;
        SavedKeys.Quality.Write(Application.QualityLevel);
    }

    public static void SetEffectsVolume(float volume) => SavedKeys.EffectsVolume.Write(Math.Clamp(volume, 0f, 1f));

    public static void SetControlLayout(int layout) => SavedKeys.ControlLayout.Write(((layout % ControlLayouts) + ControlLayouts) % ControlLayouts);
}

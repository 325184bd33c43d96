using System.Runtime.InteropServices;

namespace Desktop.Platform;

/// <summary>Tells whether an X display can be opened, before the window library tries (it crashes the process when none is there).</summary>
public static partial class DisplayCheck
{
    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    /// <summary>True when a window can be opened; otherwise <paramref name="reason"/> says why not.</summary>
    public static bool CanOpenWindow(out string reason)
    {
        reason = "";
        // Other systems have no X server to ask; their window library reports failures itself.
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            reason = "DISPLAY is not set";
            return false;
        }
        try
        {
            nint handle = XOpenDisplay(0);
            if (handle == 0)
            {
                reason = $"the display {display} cannot be opened";
                return false;
            }
            // Without GLX the window library crashes while making its OpenGL context.
            bool glx = XQueryExtension(handle, "GLX", out _, out _, out _) != 0;
            XCloseDisplay(handle);
            if (!glx) reason = $"the display {display} has no OpenGL (GLX) support";
            return glx;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            reason = "libX11 is not installed";
            return false;
        }
    }
}

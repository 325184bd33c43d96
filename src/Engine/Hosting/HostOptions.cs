/*
 * Turns the command-line arguments into one object of settings, with field initializers supplying
 * the defaults for options that are absent. Parse walks the arguments once, left to right, and its
 * local helpers consume the values that follow an option. Bad input does not stop the walk: each
 * problem becomes a message in Errors and parsing goes on, so a caller has to look at that list
 * before relying on the other fields. Checks that depend on several options run after the walk,
 * which lets options come in any order.
 */
using System.Globalization;

namespace Engine.Hosting;

/// <summary>The command line of the game.</summary>
public sealed class HostOptions
{
    public string? Scene;
    public bool Headless;
    /// <summary>
    /// Null means no limit was given, which differs from 0: the check at the end of Parse accepts
    /// --frames 0 but not a missing count.
    /// </summary>
    public int? Frames;
    public string? ScreenshotPath;
    public int ScreenshotFrame = 1;
    public string? PrefsPath;
    public string? InputScriptPath;
    public string? TracePath;
    public string[] TraceObjects = [];
    public bool InstantAds;
    public string? AudioDumpPath;
    public bool Help;
    /// <summary>The demo rider rides the chosen course.</summary>
    public bool Autopilot;
    public int Width = 1280, Height = 720;
    /// <summary>The size came from the command line (it then wins over a size the game has saved).</summary>
    public bool SizeGiven;
    /// <summary>Seconds of game time of seeded random play (headless) over every scene; null when not soaking.</summary>
    public int? SoakSeconds;
    public int Seed;
    public bool Verbose;
    /// <summary>The smallest window the interface is laid out for, and the largest a display gives.</summary>
    public const int MinWidth = Engine.App.Display.MinWidth, MinHeight = Engine.App.Display.MinHeight, MaxWidth = 7680, MaxHeight = 4320;
    /// <summary>Frame limit of the window; 0 draws as fast as it can (for measuring).</summary>
    public int MaxFps = 60;
    public bool MaxFpsGiven;
    /// <summary>
    /// The list reference is fixed but its contents grow during Parse; empty means every argument
    /// was understood.
    /// </summary>
    public readonly List<string> Errors = new();

    public const string Usage =
        """
        Usage: dotnet run -c Release --project src/Desktop -- [options]

          --scene NAME                 start in that scene instead of the first one
          --headless --frames N        no window, no sound device; N frames at a fixed frame time of 1/60 s
          --frames N                   stop after N frames (also with a window)
          --screenshot PATH            save a frame as a PNG, then go on
          --at-frame N                 the frame --screenshot saves (default 1)
          --prefs PATH                 the preference file to use
          --input-script FILE          feed timed input events (see README)
          --trace FILE                 write one JSON line per frame
          --trace-objects A,B,...      the objects the trace follows
          --ads instant                rewarded videos complete at once (test mode)
          --audio-dump PATH            record the mixed sound to a WAV file
          --size WxH                   window size (default 1280x720, 640x360 to 7680x4320)
          --soak SECONDS --seed N      headless seeded random play over every scene (or the --scene given); exit 1 on a fault
          --verbose                    debug lines on the console too (otherwise warnings and errors only)
          --autopilot                  the demo rider rides the chosen course
          --max-fps N                  frame limit (default 60); 0 = unlimited, for measuring
          --help                       this text
        """;

    /// <summary>
    /// When an option is repeated, the later one is applied over the earlier, since each case
    /// simply assigns its field again.
    /// </summary>
    public static HostOptions Parse(IReadOnlyList<string> args)
    {
        var o = new HostOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            // Advances the loop's own index, so the value is not read again as an option. The
            // argument is taken whatever it looks like: in "--seed -5" the "-5" is consumed here
            // and then refused by NextInt, giving one error rather than two.
            string? Next()
            {
                if (i + 1 < args.Count) return args[++i];
                o.Errors.Add($"{a} needs a value");
                return null;
            }
            // Null covers both a missing and an unusable value, and the error is already recorded
            // by then, so callers only choose a fallback.
            int? NextInt()
            {
                var v = Next();
                if (v == null) return null;
                // Zero passes; negatives, fractions and numbers beyond the int range, such as
                // 3000000000, do not. The invariant culture keeps the result independent of the
                // machine's language settings.
                if (int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n >= 0) return n;
                o.Errors.Add($"{a} needs a whole number, not '{v}'");
                return null;
            }
            switch (a)
            {
                case "--scene": o.Scene = Next(); break;
                case "--headless": o.Headless = true; break;
                case "--frames": o.Frames = NextInt(); break;
                case "--screenshot": o.ScreenshotPath = Next(); break;
                case "--at-frame": o.ScreenshotFrame = NextInt() ?? 1; break;
                case "--prefs": o.PrefsPath = Next(); break;
                case "--input-script": o.InputScriptPath = Next(); break;
                case "--trace": o.TracePath = Next(); break;
                case "--trace-objects":
                    // Blank entries are dropped and names trimmed, so "A, ,B" passed as one
                    // argument gives A and B. A missing value gives an empty array, never null.
                    o.TraceObjects = (Next() ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
                    break;
                case "--ads":
                {
                    var v = Next();
                    if (v == "instant") o.InstantAds = true;
                    else if (v != null) o.Errors.Add($"--ads takes 'instant', not '{v}'");
                    break;
                }
                case "--audio-dump": o.AudioDumpPath = Next(); break;
                case "--size":
                {
                    var v = Next();
                    var parts = v?.Split('x');
                    // Both numbers must parse and lie in range before anything is assigned, so
                    // width and height change together or not at all. For example, 9000x720 is
                    // refused because 9000 exceeds 7680, and the previous size stays. The
                    // separator is a lower-case x only. A missing value was already reported by
                    // Next, hence the null test before the second message.
                    if (parts is { Length: 2 } && int.TryParse(parts[0], out int w) && int.TryParse(parts[1], out int h) &&
                        w is >= MinWidth and <= MaxWidth && h is >= MinHeight and <= MaxHeight)
                    { o.Width = w; o.Height = h; o.SizeGiven = true; }
                    else if (v != null) o.Errors.Add($"--size takes WIDTHxHEIGHT from {MinWidth}x{MinHeight} to {MaxWidth}x{MaxHeight}, not '{v}'");
                    break;
                }
                // Soaking implies headless, and its duration stands in for --frames in the check
                // after the loop.
                case "--soak": o.SoakSeconds = NextInt(); o.Headless = true; break;
                case "--seed": o.Seed = NextInt() ?? 0; break;
                case "--verbose": o.Verbose = true; break;
                case "--autopilot": o.Autopilot = true; break;
                // An unusable number keeps the limit set so far, whereas --at-frame and --seed
                // fall back to fixed values.
                case "--max-fps": o.MaxFps = NextInt() ?? o.MaxFps; o.MaxFpsGiven = true; break;
                case "--help": case "-h": o.Help = true; break;
                default: o.Errors.Add($"unknown option '{a}'"); break;
            }
        }
        // Without a window to close, a headless run needs its end set by a frame count or a soak
        // time. This waits until all arguments are read because --frames may follow --headless.
        if (o.Headless && o.Frames == null && o.SoakSeconds == null) o.Errors.Add("--headless needs --frames N");
        return o;
    }
}

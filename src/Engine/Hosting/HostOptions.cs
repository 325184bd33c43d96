using System.Globalization;

namespace Engine.Hosting;

/// <summary>The command line of the game.</summary>
public sealed class HostOptions
{
    public string? Scene;
    public bool Headless;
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
    public int Width = 1280, Height = 720;
    /// <summary>Frame limit of the window; 0 draws as fast as it can (for measuring).</summary>
    public int MaxFps = 60;
    public readonly List<string> Errors = new();

    public const string Usage =
        """
        Usage: dotnet run --project src/Desktop -- [options]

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
          --size WxH                   window size (default 1280x720)
          --max-fps N                  frame limit (default 60); 0 = unlimited, for measuring
          --help                       this text
        """;

    public static HostOptions Parse(IReadOnlyList<string> args)
    {
        var o = new HostOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            string? Next()
            {
                if (i + 1 < args.Count) return args[++i];
                o.Errors.Add($"{a} needs a value");
                return null;
            }
            int? NextInt()
            {
                var v = Next();
                if (v == null) return null;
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
                    if (parts is { Length: 2 } && int.TryParse(parts[0], out int w) && int.TryParse(parts[1], out int h) && w >= 320 && h >= 200)
                    { o.Width = w; o.Height = h; }
                    else if (v != null) o.Errors.Add($"--size takes WIDTHxHEIGHT (at least 320x200), not '{v}'");
                    break;
                }
                case "--max-fps": o.MaxFps = NextInt() ?? o.MaxFps; break;
                case "--help": case "-h": o.Help = true; break;
                default: o.Errors.Add($"unknown option '{a}'"); break;
            }
        }
        if (o.Headless && o.Frames == null) o.Errors.Add("--headless needs --frames N");
        return o;
    }
}

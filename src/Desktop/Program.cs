using Content.Scenes;
using Desktop.Audio;
using Desktop.Platform;
using Engine.Audio;
using Engine.Hosting;

namespace Desktop;

/// <summary>The game's executable: command line, then the window (or the headless loop), sound and the frame loop.</summary>
public static class Program
{
    public static string FontPath => Path.Combine(AppContext.BaseDirectory, "Content", "Fonts", "GameFont.otf");

    public static int Main(string[] args)
    {
        var options = HostOptions.Parse(args);
        if (options.Help)
        {
            Console.WriteLine(HostOptions.Usage);
            return 0;
        }
        if (options.Errors.Count > 0)
        {
            foreach (var e in options.Errors) Console.Error.WriteLine(e);
            Console.Error.WriteLine("Try --help.");
            return 1;
        }
        if (options.Headless) return Run(options, new HeadlessPlatform(), null);

        if (!DisplayCheck.CanOpenWindow(out var reason))
        {
            Console.Error.WriteLine($"No display to open a window on ({reason}); run with --headless --frames N to play without one.");
            return 2;
        }
        using var platform = RaylibPlatform.Open(options.Width, options.Height, FontPath, options.MaxFps);
        if (platform == null)
        {
            Console.Error.WriteLine("The window could not be opened (the display has no OpenGL 3.3); run with --headless --frames N to play without one.");
            return 2;
        }
        using var audio = new AudioOutput();
        return Run(options, platform, audio);
    }

    static int Run(HostOptions options, IPlatform platform, AudioOutput? audio)
    {
        var loop = new GameLoop(options, platform, SceneCatalog.RegisterAll, typeof(Game.GameAssembly).Assembly, typeof(SceneCatalog).Assembly);
        loop.Started = rt =>
        {
            var mixer = rt.System<AudioMixer>();
            audio?.Open(mixer);
            if (options.AudioDumpPath != null) mixer.StartRecording(options.AudioDumpPath);
        };
        return loop.Run();
    }
}

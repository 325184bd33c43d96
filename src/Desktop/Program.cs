using Content.Scenes;
using Desktop.Audio;
using Desktop.Platform;
using Engine.Audio;
using Engine.Core;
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
        if (options.SoakSeconds != null)
            return new SoakTest(options, SceneCatalog.RegisterAll, typeof(Game.GameAssembly).Assembly, typeof(SceneCatalog).Assembly).Run();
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
            // The saved key bindings, so the host's pause key is the player's from the first scene on.
            Game.Input.InputBindings.Load();
            // The window, frame limit and quality the player chose in the settings (a --max-fps given wins).
            Game.Shell.GameSettings.CommandLineFrameLimit = options.MaxFpsGiven ? options.MaxFps : null;
            Game.Shell.GameSettings.ApplyAtLaunch(keepWindowSize: options.SizeGiven || options.Headless);
            var mixer = rt.System<AudioMixer>();
            mixer.MasterGain = AudioMixer.DesktopHeadroom;
            audio?.Open(mixer);
            if (options.AudioDumpPath != null) mixer.StartRecording(options.AudioDumpPath);
            if (!options.Headless) rt.Scenes.SceneLoaded += TidyAfterBuild;
        };
        if (!options.Headless) loop.AfterFrame = TidyAfterUpload;
        return loop.Run();
    }

    /// <summary>
    /// Building a scene leaves its scratch arrays behind and the managed heap holding free memory that it keeps for
    /// later. One compacting collection that hands the free memory back keeps the ride about 15 MiB smaller; it takes
    /// a few milliseconds while the new scene is not yet on screen.
    /// </summary>
    static void TidyAfterBuild(string scene)
    {
        framesToUploadTidy = 2;
        framesSinceLoad = 0;
        ShaderCompilerPages.Locate();
        ShaderCompilerPages.Release();
        Tidy(scene);
    }

    // The first frame of a scene puts its meshes on the GPU, and those that are not read again drop their arrays;
    // a second collection then hands that memory back too.
    static int framesToUploadTidy;

    static void TidyAfterUpload(int frame)
    {
        if (framesToUploadTidy > 0 && --framesToUploadTidy == 0) Tidy("its first frame");
        // A new scene's shader variants are built over its first frames; a few more later, as new things come into view.
        framesSinceLoad++;
        if (framesSinceLoad <= 3 || framesSinceLoad % 60 == 0) ShaderCompilerPages.Release();
    }

    static int framesSinceLoad;

    static void Tidy(string scene)
    {
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        var info = GC.GetGCMemoryInfo();
        DebugLog.Log($"Heap after building '{scene}': {info.HeapSizeBytes >> 20} MiB held, {info.TotalCommittedBytes >> 20} MiB committed, {System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds:0} ms to tidy");
    }
}

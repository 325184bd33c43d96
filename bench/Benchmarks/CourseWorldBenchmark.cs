using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using Content.Courses;
using Engine.App;
using Engine.Core;
using Engine.Storage;

namespace Benchmarks;

/// <summary>
/// A frame of the whole course world with circuit T1 chosen and the demo rider on it: one rig, the course rules of
/// all 25 routes, the terrain, the scenery. Headless (nothing draws, as with --headless) the frame is the
/// simulation alone, which must run at least 100 times faster than real time (a frame in under 167 us); with a
/// backend that draws nothing the scene pass also culls the terrain chunks and every scenery copy. Steady riding
/// allocates nothing either way.
/// </summary>
[MemoryDiagnoser]
public class CourseWorldBenchmark
{
    NullRenderBackend backend = null!;

    [GlobalSetup]
    public void Setup()
    {
        DebugLog.ToConsole = false;
        var rt = Runtime.Reset();
        PreferenceStore.Current = new PreferenceStore(null);
        PreferenceStore.Current.SetInt("cargarT1", 1);
        Application.Autopilot = true;
        backend = new NullRenderBackend();
        CoursesScene.Register(rt.Scenes);
        rt.Scenes.LoadNow(CoursesScene.SceneName);
        // Off the start and into the rhythm of the ride.
        for (int i = 0; i < 300; i++) rt.Frame(1f / 60f);
    }

    [Benchmark(Description = "one frame of the course world, headless")]
    public void HeadlessFrame()
    {
        Runtime.Current.Renderer = null;
        Runtime.Current.Frame(1f / 60f);
    }

    [Benchmark(Description = "the same with the scene pass culling into a backend that draws nothing")]
    public void CulledFrame()
    {
        Runtime.Current.Renderer = backend;
        Runtime.Current.Frame(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Application.Autopilot = false;
        DebugLog.ToConsole = true;
    }

    /// <summary>
    /// A quick reading without the statistics: `dotnet run -c Release --project bench/Benchmarks -- course-speed`
    /// rides T1 headless for two minutes of game time and prints how much faster than real time it ran and
    /// the managed memory the built world holds. It rides twice: first in the fresh process, as a headless run of the
    /// game does (the code is still being compiled), then the same ride again in a newly loaded scene (the
    /// simulation's own cost).
    /// </summary>
    public static void Speed(int seconds = 120)
    {
        Ride(seconds, "first ride, fresh process");
        Ride(seconds, "the same ride again     ");
    }

    static void Ride(int seconds, string label)
    {
        var b = new CourseWorldBenchmark();
        b.Setup();
        // What the world keeps once it is built: the managed share of the memory figures in the notes.
        long live = GC.GetTotalMemory(true);
        Runtime.Current.Renderer = null;
        int frames = seconds * 60;
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Bytes a frame over each 20 s of the ride: the start (the first skid marks are copies until their pool is
        // full, the clock starts), the ride, the finish panel, then standing.
        const int Window = 1200;
        var windows = new long[(frames + Window - 1) / Window];
        long windowStart = before;
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++)
        {
            Runtime.Current.Frame(1f / 60f);
            if (i % Window == Window - 1 || i == frames - 1)
            {
                long now = GC.GetAllocatedBytesForCurrentThread();
                windows[i / Window] = (now - windowStart) / (i % Window + 1);
                windowStart = now;
            }
        }
        watch.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        double perFrame = watch.Elapsed.TotalMilliseconds / frames;
        Console.WriteLine($"{label}: {frames} frames in {watch.Elapsed.TotalSeconds:0.00} s: {perFrame * 1000:0} us a frame, "
            + $"{seconds / watch.Elapsed.TotalSeconds:0}x real time; {allocated / 1024.0:0} KiB allocated; "
            + $"{live / 1048576.0:0.0} MiB managed after the load, {Environment.WorkingSet / 1048576.0:0} MiB resident;"
            + $" bytes a frame by 20 s: {string.Join(' ', windows)}");
        b.Cleanup();
    }
}

using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text;
using Engine.Core;
using Engine.Physics;

namespace Engine.Hosting;

/// <summary>
/// Headless seeded random play over every registered scene for a given stretch of game time. Every frame it
/// checks that no exception was logged, that every body's state is finite and that no body has left the world
/// (below the floor, out past its sides or far above it); it watches the managed heap. The first fault ends the
/// run with its seed, frame and scene.
/// </summary>
public sealed class SoakTest
{
    /// <summary>How far below the lowest static collider the floor lies: nothing standing on the world gets there.</summary>
    public const float FloorMargin = 50f;
    /// <summary>How far a body may be beyond the static world's sides, and above its top, before it has left the world.</summary>
    public const float SideMargin = 200f, CeilingMargin = 1000f;
    /// <summary>The managed heap (after a full collection) may not grow by more than this over a scene's smallest reading.</summary>
    public long MemoryGrowthLimit { get; init; } = 64L << 20;
    /// <summary>Frames between heap readings (one is also taken two seconds into every scene).</summary>
    public int MemoryEveryFrames { get; init; } = 60 * FramesPerSecond;
    /// <summary>A scene visit the soak schedules lasts this many seconds of game time.</summary>
    public const int MinVisitSeconds = 15, MaxVisitSeconds = 120;

    const int FramesPerSecond = 60;
    const int SettleFrames = 2 * FramesPerSecond;

    readonly HostOptions options;
    readonly Action<SceneManager> registerScenes;
    readonly Assembly[] traceAssemblies;
    readonly Random schedule;
    readonly Dictionary<string, int> framesIn = new(StringComparer.Ordinal);
    readonly Dictionary<string, (long first, long least, long last)> heap = new(StringComparer.Ordinal);
    string[] scenes = [];
    GameLoop? loop;
    Runtime? runtime;
    string scene = "";
    int frame, sceneLoadedFrame, visitEnd, loads;
    int staticCount = -1;
    bool quitAsked, loadingNext;
    int quits;
    PhysicsWorld? guardedWorld;
    int resetsSeen;
    bool hasBounds;
    Vector3 boundsMin, boundsMax;
    int exceptionsBefore, errorsBefore;
    long peakHeap, peakWorkingSet;

    public SoakPlayer Player { get; }
    /// <summary>The summary of a run that held.</summary>
    public string? Report { get; private set; }
    /// <summary>The first fault, or null.</summary>
    public string? Fault { get; private set; }
    public int FaultFrame { get; private set; }
    public int Seed { get; }
    public int Seconds { get; }
    /// <summary>Game time spent in a scene so far.</summary>
    public float SecondsIn(string scene) => framesIn.GetValueOrDefault(scene) / (float)FramesPerSecond;

    public SoakTest(HostOptions options, Action<SceneManager> registerScenes, params Assembly[] traceAssemblies)
    {
        this.options = options;
        this.registerScenes = registerScenes;
        this.traceAssemblies = traceAssemblies;
        Seed = options.Seed;
        Seconds = options.SoakSeconds ?? 60;
        Player = new SoakPlayer(Seed);
        if (options.Verbose) Player.Acted = static (f, what) => DebugLog.Log($"Soak frame {f}: {what}");
        schedule = new Random(unchecked(Seed * 7919 + 17));
    }

    /// <summary>Runs the soak; 0 when it held, 1 on a fault (reported on the console and in the log).</summary>
    public int Run()
    {
        options.Headless = true;
        options.Frames = Seconds * FramesPerSecond;
        // Random presses spend coins and change settings: never on the player's own preferences.
        string? tempPrefs = null;
        if (options.PrefsPath == null)
        {
            tempPrefs = Path.Combine(Path.GetTempPath(), "motorbike-soak-" + Guid.NewGuid().ToString("N"));
            options.PrefsPath = Path.Combine(tempPrefs, "prefs.json");
        }
        // Random presses reach the rate button: no browser for them.
        var openUrl = Engine.App.Application.OpenUrlHandler;
        Engine.App.Application.OpenUrlHandler = static uri => { DebugLog.Log($"Soak: not opening {uri}"); return true; };
        var started = System.Diagnostics.Stopwatch.StartNew();
        exceptionsBefore = DebugLog.ExceptionCount;
        errorsBefore = DebugLog.ErrorCount;
        loop = new GameLoop(options, new HeadlessPlatform(), registerScenes, traceAssemblies) { Feed = Player, AfterFrame = Check };
        loop.Started = rt =>
        {
            runtime = rt;
            // --scene keeps the soak in that one scene (its own presses may still load others).
            scenes = options.Scene != null && rt.Scenes.IndexOf(options.Scene) >= 0 ? [options.Scene] : rt.Scenes.Names.ToArray();
            rt.Scenes.SceneLoaded += SceneLoaded;
            // A press on an exit button would end the soak early and still count as passed: play on elsewhere.
            Engine.App.Application.QuitRequested = () => quitAsked = true;
        };
        int code;
        try { code = loop.Run(); }
        finally
        {
            Engine.App.Application.OpenUrlHandler = openUrl;
            // The random player's last keys and pointer must not stay held for whatever runs next in this process.
            Player.ReleaseAll();
            Engine.Input.Input.Reset();
            if (tempPrefs != null) try { Directory.Delete(tempPrefs, recursive: true); } catch (IOException) { }
        }
        if (Fault == null && code != 0)
        {
            FaultFrame = frame + 1;
            Fault = $"the run ended with exit code {code}: {DebugLog.LastError ?? "see the log"}";
        }
        if (Fault != null)
        {
            Console.Error.WriteLine($"Soak fault at frame {FaultFrame} (seed {Seed}, scene '{scene}', " +
                $"{(FaultFrame - sceneLoadedFrame) / (float)FramesPerSecond:0.00} s into it): {Fault}");
            Console.Error.WriteLine($"Repeat it with --soak {Seconds} --seed {Seed}.");
            return 1;
        }
        Report = Summary(started.Elapsed);
        Console.Out.WriteLine(Report);
        return 0;
    }

    void SceneLoaded(string name)
    {
        scene = name;
        sceneLoadedFrame = frame;
        staticCount = -1;
        loads++;
        if (loads == 1) visitEnd = NextVisitLength();
        // A scene a press loaded gets a short visit; then the least played scene is next, so every scene gets its share.
        else if (!loadingNext) visitEnd = Math.Min(visitEnd, frame + MinVisitSeconds * FramesPerSecond);
        loadingNext = false;
    }

    int NextVisitLength() => frame + schedule.Next(MinVisitSeconds * FramesPerSecond, MaxVisitSeconds * FramesPerSecond + 1);

    void Check(int f)
    {
        frame = f;
        var rt = runtime!;
        framesIn[scene] = framesIn.GetValueOrDefault(scene) + 1;
        if (DebugLog.ExceptionCount != exceptionsBefore) { Fail(f, DebugLog.LastException ?? "an exception was logged"); return; }
        CheckBodies(f, rt);
        if (Fault != null) return;
        if (f - sceneLoadedFrame == SettleFrames || f % MemoryEveryFrames == 0) CheckMemory(f);
        if (Fault != null) return;
        if (quitAsked)
        {
            quitAsked = false;
            quits++;
            Engine.App.Application.ResetQuit();
            DebugLog.Log($"Soak: the game asked to quit in scene '{scene}' (frame {f}); playing on in another scene");
            NextScene(rt);
        }
        else if (f >= visitEnd) NextScene(rt);
    }

    void CheckBodies(int f, Runtime rt)
    {
        var world = rt.GetSystem<PhysicsWorld>();
        if (world == null) return;
        // The world puts a non-finite body back and goes on; for the soak that is still the fault it looks for.
        if (world != guardedWorld) { guardedWorld = world; resetsSeen = world.NonFiniteResets; }
        if (world.NonFiniteResets != resetsSeen) { Fail(f, world.LastNonFiniteReset ?? "a body had a non-finite state"); return; }
        int statics = world.StaticColliderCount;
        if (statics != staticCount)
        {
            staticCount = statics;
            hasBounds = world.TryGetStaticBounds(out boundsMin, out boundsMax);
        }
        var bodies = world.Bodies;
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            if (rb.IsDestroyed || !world.TryReadState(rb, out var s)) continue;
            if (!s.IsFinite) { Fail(f, $"body '{PathOf(rb.SceneObject)}' has a non-finite state: {Describe(s)}"); return; }
            if (!hasBounds) continue;
            var p = s.Position;
            if (p.Y < boundsMin.Y - FloorMargin)
            { Fail(f, $"body '{PathOf(rb.SceneObject)}' fell through the floor: at {Format(p)} moving at {Format(s.Velocity)}, the lowest ground is at y = {boundsMin.Y:0.##}"); return; }
            if (p.X < boundsMin.X - SideMargin || p.X > boundsMax.X + SideMargin || p.Z < boundsMin.Z - SideMargin ||
                p.Z > boundsMax.Z + SideMargin || p.Y > boundsMax.Y + CeilingMargin)
            { Fail(f, $"body '{PathOf(rb.SceneObject)}' left the world: at {Format(p)}, the world spans {Format(boundsMin)} to {Format(boundsMax)}"); return; }
        }
    }

    void CheckMemory(int f)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        long now = GC.GetTotalMemory(false);
        peakHeap = Math.Max(peakHeap, now);
        peakWorkingSet = Math.Max(peakWorkingSet, Environment.WorkingSet);
        (long first, long least, long last) h = heap.TryGetValue(scene, out var seen) ? (seen.first, Math.Min(seen.least, now), now) : (now, now, now);
        heap[scene] = h;
        if (now > h.least + MemoryGrowthLimit)
            Fail(f, $"the managed heap grew from {Mb(h.least)} to {Mb(now)} in scene '{scene}'");
    }

    void NextScene(Runtime rt)
    {
        // The scene with the least time so far, so every scene gets its share whatever the presses load.
        string next = scene;
        int least = int.MaxValue;
        int start = schedule.Next(scenes.Length);
        for (int i = 0; i < scenes.Length; i++)
        {
            var name = scenes[(start + i) % scenes.Length];
            int spent = framesIn.GetValueOrDefault(name);
            if (spent < least) { least = spent; next = name; }
        }
        Player.ReleaseAll();
        loadingNext = true;
        rt.Scenes.Load(next);
        visitEnd = NextVisitLength();
    }

    void Fail(int f, string what)
    {
        if (Fault != null) return;
        Fault = what;
        FaultFrame = f;
        DebugLog.Error($"Soak: {what} (frame {f}, seed {Seed}, scene '{scene}')");
        loop!.RequestQuit(1);
    }

    string Summary(TimeSpan wall)
    {
        var sb = new StringBuilder();
        sb.Append(CultureInfo.InvariantCulture, $"Soak passed: seed {Seed}, {Seconds} s of game time ({frame} frames) in {wall.TotalSeconds:0} s; ");
        sb.Append("time per scene:");
        foreach (var name in scenes)
            sb.Append(CultureInfo.InvariantCulture, $" {name} {framesIn.GetValueOrDefault(name) / (float)FramesPerSecond:0} s,");
        sb.Append(CultureInfo.InvariantCulture, $" {loads} scene loads, {quits} quits asked by the game; {Player.Presses} presses, {Player.KeyTaps} key taps, {Player.PausedFrames / (float)FramesPerSecond:0} s paused; ");
        sb.Append("managed heap after a collection (first / least / last):");
        foreach (var (name, h) in heap) sb.Append(CultureInfo.InvariantCulture, $" {name} {Mb(h.first)}/{Mb(h.least)}/{Mb(h.last)},");
        sb.Append(CultureInfo.InvariantCulture, $" peak {Mb(peakHeap)}; working set peak {Mb(peakWorkingSet)}; ");
        sb.Append(CultureInfo.InvariantCulture, $"0 exceptions, 0 non-finite states, 0 bodies out of the world, {DebugLog.ErrorCount - errorsBefore} error lines logged");
        return sb.ToString();
    }

    static string Mb(long bytes) => (bytes / (1024.0 * 1024.0)).ToString("0.0", CultureInfo.InvariantCulture) + " MB";

    static string Format(Vector3 v) => string.Create(CultureInfo.InvariantCulture, $"({v.X:0.##}, {v.Y:0.##}, {v.Z:0.##})");

    static string Describe(in BodyState s) => string.Create(CultureInfo.InvariantCulture,
        $"position {Format(s.Position)}, rotation ({s.Rotation.X}, {s.Rotation.Y}, {s.Rotation.Z}, {s.Rotation.W}), velocity {Format(s.Velocity)}, spin {Format(s.AngularVelocity)}");

    static string PathOf(SceneObject o)
    {
        var name = o.Name;
        for (var t = o.Transform.Parent; t != null; t = t.Parent) name = t.SceneObject.Name + "/" + name;
        return name;
    }
}

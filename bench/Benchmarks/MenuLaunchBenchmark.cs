using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Content.Menus;
using Content.Scenes;
using Engine.Core;
using Engine.Storage;

namespace Benchmarks;

/// <summary>
/// The game's share of the launch: loading the bike game's menu and running its first frame (the title on the
/// veil, which is what the player sees first), and the frame after it, which builds the rest of the menu. The
/// whole launch, window and all, is logged by the game as "First frame N ms after launch".
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.ColdStart, launchCount: 1, warmupCount: 2, iterationCount: 15)]
public class MenuLaunchBenchmark
{
    Runtime rt = null!;

    [IterationSetup]
    public void Fresh()
    {
        DebugLog.ToConsole = false;
        rt = Runtime.Reset();
        PreferenceStore.Current = new PreferenceStore(null);
        PreferenceStore.Current.SetInt("first", 1);
        rt.Renderer = new NullRenderBackend();
        SceneCatalog.RegisterAll(rt.Scenes);
    }

    [Benchmark(Description = "the menu's first frame: load and one frame")]
    public void FirstFrame()
    {
        rt.Scenes.LoadNow(MainMenuScene.SceneName);
        rt.Frame(1f / 60f);
    }

    [Benchmark(Description = "the menu up to its second frame (the whole menu built)")]
    public void WholeMenu()
    {
        rt.Scenes.LoadNow(MainMenuScene.SceneName);
        rt.Frame(1f / 60f);
        rt.Frame(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => DebugLog.ToConsole = true;
}

using BenchmarkDotNet.Attributes;
using Content.Scenes;
using Content.Stunt;
using Engine.Core;
using Engine.Storage;
using Game.Stunt.Menu;

namespace Benchmarks;

/// <summary>
/// A whole frame of the stunt mode's menu as the player sees it: the stage with its turntable, blinking rim lamps
/// and turning diamonds, the localised labels that read their key every frame, the deals and the focus ring; and a
/// frame of the garage with the shop's vehicle on the turntable.
/// </summary>
[MemoryDiagnoser]
public class StuntMenuFrameBenchmark
{
    [Params(false, true)]
    public bool Garage;

    [GlobalSetup]
    public void Setup()
    {
        var rt = BenchEngine.Fresh();
        SceneCatalog.RegisterAll(rt.Scenes);
        rt.Scenes.LoadNow(StuntMenuScene.SceneName);
        for (int i = 0; i < 60; i++) rt.Frame(1f / 60f);
        if (Garage) UIManager.Instance!.OpenGarage(StuntMenuScene.GarageTitle);
        // Long enough for the music composed beside the menu to arrive and every label to have its text.
        for (int i = 0; i < 600; i++) rt.Frame(1f / 60f);
    }

    [Benchmark(Description = "one frame of the stunt mode's menu")]
    public void MenuFrame() => Runtime.Current.Frame(1f / 60f);

    [GlobalCleanup]
    public void Cleanup() => DebugLog.ToConsole = true;
}

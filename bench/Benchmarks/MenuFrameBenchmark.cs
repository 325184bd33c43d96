using BenchmarkDotNet.Attributes;
using Content.Menus;
using Content.Scenes;
using Engine.Core;
using Engine.Storage;
using Engine.UI;

namespace Benchmarks;

/// <summary>
/// A whole frame of the bike game's menu as the player sees it after the intro: the main view with its turning
/// bike, the chest counting down, the wallet, the language and sound switches and the keyboard navigator; and a
/// frame of the garage with its camera on the bikes.
/// </summary>
[MemoryDiagnoser]
public class MenuFrameBenchmark
{
    [Params(false, true)]
    public bool Garage;

    [GlobalSetup]
    public void Setup()
    {
        var rt = BenchEngine.Fresh();
        PreferenceStore.Current.SetInt("first", 1);
        SceneCatalog.RegisterAll(rt.Scenes);
        rt.Scenes.LoadNow(MainMenuScene.SceneName);
        for (int i = 0; i < 3; i++) rt.Frame(1f / 60f);
        SceneObject.Find("BotonPantalla")!.GetComponent<Button>()!.Click();
        for (int i = 0; i < 200; i++) rt.Frame(1f / 60f);
        if (Garage) SceneObject.Find("BGarage")!.GetComponent<Button>()!.Click();
        for (int i = 0; i < 300; i++) rt.Frame(1f / 60f);
    }

    [Benchmark(Description = "one frame of the bike game's menu")]
    public void MenuFrame() => Runtime.Current.Frame(1f / 60f);

    [GlobalCleanup]
    public void Cleanup() => DebugLog.ToConsole = true;
}

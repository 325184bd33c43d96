using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Physics;
using Engine.Storage;
using Engine.UI;
using Game;
using Game.Course.Circuit;
using Game.Course.Finish;
using Game.Course.Loading;
using Game.Course.Marks;
using Game.Course.Timing;
using Game.Shell.Ads;

namespace Benchmarks;

/// <summary>
/// A frame of the course rules with nothing crossing: a course timer and a circuit timer, their finish lines, a
/// stop-zone finish cycling its trigger, the circuit's gate lift, the course loader switching 25 courses and the
/// level-select marks. Neither idle nor running clocks allocate: a running clock gives its label characters.
/// </summary>
[MemoryDiagnoser]
public class CourseFrameBenchmark
{
    StartCrono7 course = null!;

    [GlobalSetup]
    public void Setup()
    {
        Runtime.Reset();
        DebugLog.ToConsole = false;
        PreferenceStore.Current = new PreferenceStore(null);
        new SceneObject(SceneNames.Ads).AddComponent<PubboManager1>();
        course = (StartCrono7)Line(SceneNames.StartLine(7), new StartCrono7(), new Crono7 { TextTime7 = Text() }).GetComponent<StartCrono7>()!;
        Line(SceneNames.FinishLine(7), new Meta7 { TiempoABatir7 = 60f, TiempoMeta7 = Text(), TextPrimary7 = new SceneObject("Notice") });
        Line(SceneNames.StartLine(17), new StartCrono17(), new Crono17 { TextTime17 = Text() });
        var circuit = Line(SceneNames.FinishLine(17), new Meta17 { TiempoMeta17 = Text(), C0 = new SceneObject("C0"), C1 = new SceneObject("C1") });
        new SceneObject("CC1").AddComponent(new CC1 { Meta = circuit });
        Line(SceneNames.StartLine(4), new StartCrono4(), new Crono4 { TextTime4 = Text() });
        var zone = Line(SceneNames.FinishLine(4), new Meta4());
        zone.GetComponent<Meta4>()!.MetaCol4 = zone;
        new SceneObject("Loader").AddComponent(new CargarNivel1 { cargar3int = 1, Canvas3 = new SceneObject("Canvas3") });
        new SceneObject("Marks").AddComponent(new ShowPass());
        for (int i = 0; i < 120; i++) Runtime.Current.Frame(1f / 60f);
    }

    static Label Text() => (Label)new SceneObject("Label").AddComponent(new Label());

    static SceneObject Line(string name, params Component[] components)
    {
        var o = new SceneObject(name);
        o.AddComponent(new BoxCollider { Size = new Vector3(12f, 3f, 2f), IsTrigger = true });
        foreach (var c in components) o.AddComponent(c);
        return o;
    }

    [Benchmark(Description = "one frame, every clock idle")]
    public void IdleFrame()
    {
        course.IniciarCrono7 = 0;
        Runtime.Current.Frame(1f / 60f);
    }

    [Benchmark(Description = "one frame, course clock running")]
    public void RunningFrame()
    {
        course.IniciarCrono7 = 1;
        Runtime.Current.Frame(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => DebugLog.ToConsole = true;
}

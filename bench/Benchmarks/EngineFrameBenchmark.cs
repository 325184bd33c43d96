/*
 * Measures what one runtime frame costs when few of many scene objects have work to do. Setup
 * resets the runtime, fills it with both kinds of object and runs ten frames, so the timed method
 * starts after those and keeps advancing the same scene.
 */
using BenchmarkDotNet.Attributes;
using Engine.Core;

namespace Benchmarks;

/// <summary>Per-frame engine overhead: 1,000 objects with per-frame handlers among 10,000 inert ones.</summary>
[MemoryDiagnoser]
public class EngineFrameBenchmark
{
    sealed class Ticker : Component
    {
        public float Sum;
        protected override void OnUpdate() => Sum += Time.DeltaTime;
    }

    sealed class Inert : Component { public int Value; }

    [GlobalSetup]
    public void Setup()
    {
        var rt = Runtime.Reset();
        for (int i = 0; i < 10_000; i++)
        {
            var o = new SceneObject("inert " + i);
            o.AddComponent(new Inert { Value = i });
        }
        for (int i = 0; i < 1_000; i++) new SceneObject("ticker " + i).AddComponent<Ticker>();
        // Let starts and the first frames settle.
        for (int i = 0; i < 10; i++) rt.Frame(1 / 60f);
    }

    [Benchmark(Description = "one frame, 1,000 ticking + 10,000 inert objects")]
    public void Frame() => Runtime.Current.Frame(1 / 60f);
}

using Engine.Core;
using Engine.Storage;

namespace Benchmarks;

/// <summary>The engine every scene benchmark starts from: quiet console, in-memory preferences, a backend that draws nothing.</summary>
static class BenchEngine
{
    public static Runtime Fresh()
    {
        DebugLog.ToConsole = false;
        var rt = Runtime.Reset();
        PreferenceStore.Current = new PreferenceStore(null);
        rt.Renderer = new NullRenderBackend();
        return rt;
    }
}

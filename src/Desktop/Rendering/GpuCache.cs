namespace Desktop.Rendering;

/// <summary>A GPU copy of an engine resource that can be freed.</summary>
interface IGpuResource
{
    void Release();
}

/// <summary>Remembers uploaded resources so that those of dropped engine meshes and textures are freed on the render thread.</summary>
sealed class GpuCache<TEngine, TGpu>(Func<TEngine, bool>? discarded = null, Action<TEngine>? detach = null)
    where TEngine : class where TGpu : IGpuResource
{
    readonly List<(WeakReference<TEngine> source, TGpu gpu)> entries = new();

    public void Track(TEngine source, TGpu gpu) => entries.Add((new WeakReference<TEngine>(source), gpu));

    /// <summary>Frees the GPU copies whose engine resources are gone or discarded.</summary>
    public void Sweep()
    {
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            if (entries[i].source.TryGetTarget(out var source))
            {
                if (discarded == null || !discarded(source)) continue;
                // Drawn again after all, it is uploaded anew.
                detach?.Invoke(source);
            }
            entries[i].gpu.Release();
            entries[i] = entries[^1];
            entries.RemoveAt(entries.Count - 1);
        }
    }

    public void ReleaseAll()
    {
        foreach (var e in entries) e.gpu.Release();
        entries.Clear();
    }
}

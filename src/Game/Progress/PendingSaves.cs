using Engine.Core;

namespace Game.Progress;

/// <summary>
/// Runs the waiting delayed saves of one engine: adds each frame's time after the per-frame handlers, writes those
/// that are due, and writes every one still waiting before a scene unloads, when the app pauses and when it quits.
/// </summary>
sealed class PendingSaves : IEngineSystem
{
    readonly List<DelayedSave> waiting = new();

    public static PendingSaves Of(Runtime runtime) => runtime.System<PendingSaves>();

    public int Count => waiting.Count;

    public void Add(DelayedSave save)
    {
        if (save.Listed) return;
        save.Listed = true;
        waiting.Add(save);
    }

    public void LateFrame()
    {
        if (waiting.Count == 0) return;
        float dt = Time.DeltaTime;
        // A write may request another save: those added now wait for the next frame.
        int n = waiting.Count;
        for (int i = 0; i < n; i++)
        {
            var s = waiting[i];
            if (s.Pending && s.Advance(dt)) s.Flush();
        }
        Sweep();
    }

    public void SceneUnloading() => FlushAll();

    public void PauseChanged(bool paused)
    {
        if (paused) FlushAll();
    }

    public void Shutdown() => FlushAll();

    public void FlushAll()
    {
        for (int i = 0; i < waiting.Count; i++) waiting[i].Flush();
        Sweep();
    }

    void Sweep()
    {
        for (int i = waiting.Count - 1; i >= 0; i--)
        {
            var s = waiting[i];
            if (s.Pending) continue;
            s.Listed = false;
            waiting.RemoveAt(i);
        }
    }
}

namespace Engine.Core;

/// <summary>A scene load that completes on a later frame.</summary>
public sealed class SceneLoadOperation
{
    public readonly string SceneName;
    internal int readyFrame;
    public bool IsDone { get; internal set; }
    /// <summary>0 until the scene is built, then 1.</summary>
    public float Progress => IsDone ? 1f : 0.9f * Math.Clamp(1f - (readyFrame - Time.FrameCount) / 2f, 0f, 1f);
    /// <summary>Called once the new scene has been built.</summary>
    public event Action<SceneLoadOperation>? Completed;
    internal SceneLoadOperation(string name) { SceneName = name; }
    internal void Complete() { IsDone = true; Completed?.Invoke(this); }
}

/// <summary>The registry of named scenes in build order, and scene loading.</summary>
public sealed class SceneManager
{
    readonly Runtime runtime;
    readonly List<(string name, Action build)> scenes = new();
    SceneLoadOperation? pending;
    long requestedAt;
    bool awaitingFirstFrame;

    internal SceneManager(Runtime rt) { runtime = rt; }

    /// <summary>Counts scene loads; objects remember the scene they were made in.</summary>
    public int Generation { get; private set; }
    public string ActiveSceneName { get; private set; } = "";
    public int ActiveSceneIndex { get; private set; } = -1;
    public int SceneCount => scenes.Count;
    /// <summary>
    /// Seconds (wall clock) from the last scene load being asked for to the end of the new scene's first drawn frame;
    /// negative until a scene has been shown. The log has a line for each switch.
    /// </summary>
    public float LastSwitchSeconds { get; private set; } = -1f;
    /// <summary>Raised after a scene has been built and its creation handlers have run.</summary>
    public event Action<string>? SceneLoaded;

    /// <summary>Adds a scene at the end of the build order; its builder creates the scene's objects.</summary>
    public void Register(string name, Action build)
    {
        for (int i = 0; i < scenes.Count; i++)
            if (scenes[i].name == name) { scenes[i] = (name, build); return; }
        scenes.Add((name, build));
    }

    public void Clear() => scenes.Clear();

    /// <summary>The scene names in build order.</summary>
    public IEnumerable<string> Names { get { foreach (var s in scenes) yield return s.name; } }

    public string? NameAt(int index) => index >= 0 && index < scenes.Count ? scenes[index].name : null;

    public int IndexOf(string name)
    {
        for (int i = 0; i < scenes.Count; i++) if (scenes[i].name == name) return i;
        return -1;
    }

    /// <summary>Loads a scene at the end of this frame. An unknown name logs an error and changes nothing.</summary>
    public bool Load(string name)
    {
        if (IndexOf(name) < 0) { DebugLog.Error($"Scene '{name}' couldn't be loaded: it is not in the build list"); return false; }
        pending = new SceneLoadOperation(name) { readyFrame = Time.FrameCount };
        requestedAt = System.Diagnostics.Stopwatch.GetTimestamp();
        return true;
    }

    public bool Load(int index)
    {
        var name = NameAt(index);
        if (name == null) { DebugLog.Error($"Scene with build index {index} couldn't be loaded: the build list has {scenes.Count} scenes"); return false; }
        return Load(name);
    }

    /// <summary>Starts loading a scene; the operation completes on a later frame. Null for an unknown scene.</summary>
    public SceneLoadOperation? LoadAsync(string name)
    {
        if (IndexOf(name) < 0) { DebugLog.Error($"Scene '{name}' couldn't be loaded: it is not in the build list"); return null; }
        pending = new SceneLoadOperation(name) { readyFrame = Time.FrameCount + 2 };
        requestedAt = System.Diagnostics.Stopwatch.GetTimestamp();
        return pending;
    }

    public SceneLoadOperation? LoadAsync(int index)
    {
        var name = NameAt(index);
        if (name == null) { DebugLog.Error($"Scene with build index {index} couldn't be loaded: the build list has {scenes.Count} scenes"); return null; }
        return LoadAsync(name);
    }

    /// <summary>Builds a scene at once (hosts and tests start this way).</summary>
    public bool LoadNow(string name)
    {
        int i = IndexOf(name);
        if (i < 0) { DebugLog.Error($"Scene '{name}' couldn't be loaded: it is not in the build list"); return false; }
        requestedAt = System.Diagnostics.Stopwatch.GetTimestamp();
        Build(i);
        return true;
    }

    internal void ProcessPendingLoad()
    {
        var op = pending;
        if (op == null || Time.FrameCount < op.readyFrame) return;
        pending = null;
        int i = IndexOf(op.SceneName);
        if (i < 0) return;
        Build(i);
        op.Complete();
    }

    void Build(int index)
    {
        runtime.UnloadSceneObjects();
        Generation++;
        ActiveSceneIndex = index;
        ActiveSceneName = scenes[index].name;
        runtime.BeginBuild();
        try { scenes[index].build(); }
        catch (Exception ex) { DebugLog.Exception(ex, $"building scene '{ActiveSceneName}'"); }
        finally { runtime.EndBuild(); }
        SceneLoaded?.Invoke(ActiveSceneName);
        awaitingFirstFrame = true;
    }

    /// <summary>After a frame is drawn: the first frame of a new scene closes the measure of its switch.</summary>
    internal void FrameDrawn()
    {
        if (!awaitingFirstFrame) return;
        awaitingFirstFrame = false;
        LastSwitchSeconds = (float)System.Diagnostics.Stopwatch.GetElapsedTime(requestedAt).TotalSeconds;
        DebugLog.Log($"Scene '{ActiveSceneName}' shown {LastSwitchSeconds.ToString("0.000", System.Globalization.CultureInfo.InvariantCulture)} s after it was asked for");
    }
}

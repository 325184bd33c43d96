using Engine.Rendering;

namespace Engine.Core;

/// <summary>An engine subsystem with a place in the frame (physics, animation, audio, interface).</summary>
public interface IEngineSystem
{
    /// <summary>After the host has read input: pointer events go to interface objects.</summary>
    void InputPhase() { }
    /// <summary>Runs the physics world for one step, after every physics-step handler.</summary>
    void PhysicsStep(float dt) { }
    /// <summary>After the last physics step of a frame; alpha is how far the frame lies into the next step (0..1).</summary>
    void AfterPhysics(float alpha) { }
    /// <summary>Animators update and run their IK pass, after per-frame handlers and routines.</summary>
    void AnimationPass(float dt) { }
    /// <summary>Before after-frame handlers and drawing, once per frame.</summary>
    void LateFrame() { }
    /// <summary>Draws the interface canvases, after the 3D pass and before the GUI pass.</summary>
    void DrawInterface(IRenderBackend renderer) { }
    /// <summary>Draws host overlays (toasts, video panel) after the GUI pass.</summary>
    void DrawOverlay(IRenderBackend renderer) { }
    /// <summary>When a component the system cares about is removed.</summary>
    void ComponentRemoved(Component c) { }
    /// <summary>Before a scene is replaced (kept objects survive).</summary>
    void SceneUnloading() { }
    /// <summary>The app was paused or resumed, after the components' pause or resume handlers.</summary>
    void PauseChanged(bool paused) { }
    /// <summary>The engine is shutting down.</summary>
    void Shutdown() { }
}

/// <summary>The running engine: every object, the handler lists and the frame loop.</summary>
public sealed partial class Runtime
{
    [ThreadStatic] static Runtime? current;

    /// <summary>The engine of this thread; created on first use.</summary>
    public static Runtime Current => current ??= new Runtime();

    /// <summary>Starts a fresh engine (tests, hosts): drops every object and resets time.</summary>
    public static Runtime Reset()
    {
        current?.Shutdown();
        Engine.App.Application.ResetRunState();
        // Gravity is process-wide: whatever an earlier run set must not carry into this one.
        Engine.Physics.Physics.Gravity = Engine.Physics.Physics.DefaultGravity;
        current = new Runtime();
        return current;
    }

    internal readonly List<SceneObject> objects = new();
    long nextCreationOrder;

    readonly List<Component> updateList = new();
    readonly List<Component> physicsList = new();
    readonly List<Component> lateList = new();
    readonly List<Component> guiList = new();
    readonly List<Component> pendingStart = new();
    readonly List<Component> pendingCreate = new();
    readonly List<(SceneObject obj, float time)> delayedDestroys = new();
    readonly List<SceneObject> destroyQueue = new();
    readonly List<Component> componentDestroyQueue = new();
    // A system may be created while a phase runs (a trigger handler's first delayed save makes one), so every
    // phase walks the list by index and a new system joins in at the end.
    readonly List<IEngineSystem> systems = new();
    int buildDepth;
    float fixedAccumulator;

    public readonly RoutineScheduler Routines = new();
    public readonly SceneManager Scenes;

    /// <summary>Drawing backend; null in headless runs that draw nothing.</summary>
    public IRenderBackend? Renderer { get; set; }
    /// <summary>Reads the devices (or the input script) into <see cref="Engine.Input.Input"/> at the start of a frame.</summary>
    public Action? ReadInput { get; set; }

    /// <summary>At most this many physics steps per frame; extra time is dropped so a slow frame cannot spiral.</summary>
    public int MaxStepsPerFrame = 8;

    /// <summary>True while the GUI pass runs (immediate-mode drawing is allowed only then).</summary>
    public bool InGuiPass { get; private set; }
    public bool Paused { get; private set; }

    Runtime()
    {
        Time.Reset();
        Scenes = new SceneManager(this);
    }

    public int ObjectCount => objects.Count;
    public IReadOnlyList<SceneObject> AllObjects => objects;

    // ---- systems ---------------------------------------------------------------------------

    public void AddSystem(IEngineSystem system)
    {
        if (!systems.Contains(system)) systems.Add(system);
    }

    public T? GetSystem<T>() where T : class, IEngineSystem
    {
        foreach (var s in systems) if (s is T t) return t;
        return null;
    }

    /// <summary>The system of type T, created and added on first use.</summary>
    public T System<T>() where T : class, IEngineSystem, new()
    {
        var s = GetSystem<T>();
        if (s != null) return s;
        s = new T();
        systems.Add(s);
        return s;
    }

    // ---- registration ----------------------------------------------------------------------

    internal void RegisterObject(SceneObject o)
    {
        o.creationOrder = nextCreationOrder++;
        o.sceneGeneration = Scenes.Generation;
        objects.Add(o);
    }

    /// <summary>While building a scene or a spawned copy, creation handlers wait until the build ends.</summary>
    public void BeginBuild() => buildDepth++;

    public void EndBuild()
    {
        if (--buildDepth > 0) return;
        buildDepth = 0;
        FlushCreate();
    }

    internal void OnComponentAdded(Component c)
    {
        c.handlers = HandlerDiscovery.For(c.GetType());
        var h = c.handlers;
        if ((h & HandlerSet.Update) != 0) updateList.Add(c);
        if ((h & HandlerSet.PhysicsStep) != 0) physicsList.Add(c);
        if ((h & HandlerSet.LateUpdate) != 0) lateList.Add(c);
        if ((h & HandlerSet.Gui) != 0) guiList.Add(c);
        if (c.SceneObject.ActiveInHierarchy)
        {
            if (buildDepth > 0) pendingCreate.Add(c);
            else Activate(c);
        }
    }

    // Creation, enable and the start queue for a component on an active object.
    void Activate(Component c)
    {
        if (c.destroyed || !c.SceneObject.ActiveInHierarchy) return;
        if (!c.createdCalled)
        {
            c.createdCalled = true;
            if ((c.handlers & HandlerSet.Create) != 0) Invoke(c, static x => x.CallOnCreate(), "OnCreate");
            if (c.destroyed || !c.SceneObject.ActiveInHierarchy) return;
        }
        if (c.Enabled && !c.enabledCalled)
        {
            c.enabledCalled = true;
            if ((c.handlers & HandlerSet.Enable) != 0) Invoke(c, static x => x.CallOnEnable(), "OnEnable");
            if (!c.startCalled && !pendingStart.Contains(c)) pendingStart.Add(c);
        }
    }

    void Deactivate(Component c)
    {
        if (!c.enabledCalled) return;
        c.enabledCalled = false;
        if ((c.handlers & HandlerSet.Disable) != 0) Invoke(c, static x => x.CallOnDisable(), "OnDisable");
    }

    void FlushCreate()
    {
        // Creation handlers of a whole build run after every object of it exists, in creation order.
        while (pendingCreate.Count > 0)
        {
            var batch = pendingCreate.ToArray();
            pendingCreate.Clear();
            foreach (var c in batch) Activate(c);
        }
    }

    internal void OnObjectActivated(SceneObject o)
    {
        foreach (var c in o.components)
        {
            if (buildDepth > 0) pendingCreate.Add(c);
            else Activate(c);
        }
    }

    internal void OnObjectDeactivated(SceneObject o)
    {
        Routines.StopAllOn(o);
        foreach (var c in o.components) Deactivate(c);
    }

    internal void OnComponentEnabledChanged(Component c)
    {
        if (c.owner == null || !c.SceneObject.ActiveInHierarchy) return;
        if (c.Enabled && buildDepth > 0) { if (!pendingCreate.Contains(c)) pendingCreate.Add(c); }
        else if (c.Enabled) Activate(c);
        else Deactivate(c);
    }

    // ---- destruction -----------------------------------------------------------------------

    internal void ScheduleDestroy(SceneObject o, float delay)
    {
        if (delay > 0f) { delayedDestroys.Add((o, Time.time + delay)); return; }
        if (!destroyQueue.Contains(o)) destroyQueue.Add(o);
    }

    internal void ScheduleDestroy(Component c)
    {
        if (!componentDestroyQueue.Contains(c)) componentDestroyQueue.Add(c);
    }

    /// <summary>Destroys an object now (scene unloads, tests). Prefer <see cref="SceneObject.Destroy(SceneObject?, float)"/>.</summary>
    public void DestroyImmediate(SceneObject o)
    {
        if (o.destroyed) return;
        // Children first, so that their handlers still see a live parent.
        for (int i = o.Transform.children.Count - 1; i >= 0; i--) DestroyImmediate(o.Transform.children[i].SceneObject);
        if (o.ActiveInHierarchy) OnObjectDeactivated(o);
        Routines.StopAllOn(o);
        foreach (var c in o.components) RemoveComponent(c);
        o.destroyed = true;
        destroyedSinceCompact++;
        o.Transform.Parent?.children.Remove(o.Transform);
    }

    void RemoveComponent(Component c)
    {
        if (c.destroyed) return;
        if ((c.handlers & HandlerSet.Destroyed) != 0 && c.createdCalled) Invoke(c, static x => x.CallOnDestroyed(), "OnDestroyed");
        c.destroyed = true;
        destroyedSinceCompact++;
        for (int i = 0; i < systems.Count; i++) systems[i].ComponentRemoved(c);
    }

    void ProcessDestroys()
    {
        if (delayedDestroys.Count > 0)
        {
            float now = Time.time;
            for (int i = delayedDestroys.Count - 1; i >= 0; i--)
            {
                if (delayedDestroys[i].time > now) continue;
                var o = delayedDestroys[i].obj;
                delayedDestroys.RemoveAt(i);
                if (!destroyQueue.Contains(o)) destroyQueue.Add(o);
            }
        }
        if (componentDestroyQueue.Count > 0)
        {
            foreach (var c in componentDestroyQueue)
            {
                if (c.owner != null && c.enabledCalled) Deactivate(c);
                Routines.StopAll(c);
                RemoveComponent(c);
                c.owner?.components.Remove(c);
            }
            componentDestroyQueue.Clear();
        }
        if (destroyQueue.Count > 0)
        {
            for (int i = 0; i < destroyQueue.Count; i++) DestroyImmediate(destroyQueue[i]);
            destroyQueue.Clear();
        }
        CompactIfNeeded();
    }

    int destroyedSinceCompact;

    void CompactIfNeeded()
    {
        // Removing from the middle of big lists is slow; sweep them in one pass after destroys.
        if (destroyedSinceCompact == 0) return;
        destroyedSinceCompact = 0;
        objects.RemoveAll(static o => o.destroyed);
        updateList.RemoveAll(static c => c.destroyed);
        physicsList.RemoveAll(static c => c.destroyed);
        lateList.RemoveAll(static c => c.destroyed);
        guiList.RemoveAll(static c => c.destroyed);
        pendingStart.RemoveAll(static c => c.destroyed);
    }

    // ---- the frame -------------------------------------------------------------------------

    /// <summary>Runs one frame of <paramref name="realDeltaTime"/> seconds.</summary>
    public void Frame(float realDeltaTime)
    {
        if (realDeltaTime < 0f) realDeltaTime = 0f;
        float unscaled = MathF.Min(realDeltaTime, Time.MaximumDeltaTime);
        Time.frameCount++;
        Time.unscaledDeltaTime = unscaled;
        Time.unscaledTime += unscaled;
        Time.deltaTime = unscaled * Time.timeScale;
        Time.time += Time.deltaTime;

        // 1. Input and pointer events.
        ReadInput?.Invoke();
        for (int i = 0; i < systems.Count; i++) systems[i].InputPhase();

        // 2. Physics steps.
        FlushStarts();
        fixedAccumulator += Time.deltaTime;
        float step = Time.fixedDeltaTime;
        int steps = 0;
        while (fixedAccumulator >= step - 1e-6f && steps < MaxStepsPerFrame)
        {
            fixedAccumulator -= step;
            steps++;
            Time.fixedTime += step;
            Time.inFixedStep = true;
            try
            {
                RunList(physicsList, HandlerSet.PhysicsStep);
                for (int i = 0; i < systems.Count; i++) systems[i].PhysicsStep(step);
            }
            finally { Time.inFixedStep = false; }
            FlushStarts();
        }
        if (steps == MaxStepsPerFrame && fixedAccumulator > step) fixedAccumulator = 0f;
        if (fixedAccumulator < 0f) fixedAccumulator = 0f;
        float alpha = step > 0f ? Math.Clamp(fixedAccumulator / step, 0f, 1f) : 0f;
        for (int i = 0; i < systems.Count; i++) systems[i].AfterPhysics(alpha);

        // 3. Per-frame handlers, routines, animation, after-frame handlers.
        FlushStarts();
        RunList(updateList, HandlerSet.Update);
        Routines.ResumeFrame();
        for (int i = 0; i < systems.Count; i++) systems[i].AnimationPass(Time.deltaTime);
        for (int i = 0; i < systems.Count; i++) systems[i].LateFrame();
        RunList(lateList, HandlerSet.LateUpdate);

        // 4. Drawing.
        Draw();
        Scenes.FrameDrawn();

        // 5. End of frame.
        Routines.ResumeEndOfFrame();
        ProcessDestroys();
        Scenes.ProcessPendingLoad();
    }

    void Draw()
    {
        var r = Renderer;
        if (r != null)
        {
            r.BeginFrame();
            ScenePass.Draw();
            for (int i = 0; i < systems.Count; i++) systems[i].DrawInterface(r);
        }
        // The GUI pass runs headless too: components compute their layout there.
        InGuiPass = true;
        try { RunList(guiList, HandlerSet.Gui); }
        finally { InGuiPass = false; }
        if (r != null)
        {
            for (int i = 0; i < systems.Count; i++) systems[i].DrawOverlay(r);
            r.EndFrame();
        }
    }

    void FlushStarts()
    {
        if (pendingStart.Count == 0) return;
        // Starts can add components (and so more starts); run until the queue is empty.
        for (int guard = 0; guard < 16 && pendingStart.Count > 0; guard++)
        {
            var batch = pendingStart.ToArray();
            pendingStart.Clear();
            foreach (var c in batch)
            {
                if (c.startCalled || c.destroyed) continue;
                if (!c.IsActiveAndEnabled) { continue; }
                c.startCalled = true;
                if ((c.handlers & HandlerSet.Start) != 0) Invoke(c, static x => x.CallOnStart(), "OnStart");
            }
        }
    }

    void RunList(List<Component> list, HandlerSet kind)
    {
        // Components added during the pass are not run until they have started.
        int n = list.Count;
        for (int i = 0; i < n; i++)
        {
            var c = list[i];
            if (c.destroyed || !c.startCalled || !c.Enabled || !c.SceneObject.ActiveInHierarchy) continue;
            try
            {
                switch (kind)
                {
                    case HandlerSet.Update: c.CallOnUpdate(); break;
                    case HandlerSet.PhysicsStep: c.CallOnPhysicsStep(); break;
                    case HandlerSet.LateUpdate: c.CallOnLateUpdate(); break;
                    case HandlerSet.Gui: c.CallOnGui(); break;
                }
            }
            catch (Exception ex)
            {
                // A scene set-up error stops that handler for this call only, as the components expect.
                DebugLog.Exception(ex, $"{kind} of {c}");
            }
        }
    }

    internal static void Invoke(Component c, Action<Component> handler, string what)
    {
        try { handler(c); }
        catch (Exception ex) { DebugLog.Exception(ex, $"{what} of {c}"); }
    }

    /// <summary>Calls a handler on every live component that overrides it (pause, resume, quit).</summary>
    public void Broadcast(HandlerSet kind)
    {
        var snapshot = new List<Component>();
        foreach (var o in objects)
        {
            if (o.destroyed || !o.ActiveInHierarchy) continue;
            foreach (var c in o.components)
                if ((c.handlers & kind) != 0 && c.IsActiveAndEnabled && c.createdCalled) snapshot.Add(c);
        }
        foreach (var c in snapshot)
        {
            switch (kind)
            {
                case HandlerSet.Pause: Invoke(c, static x => x.CallOnPause(), "OnPause"); break;
                case HandlerSet.Resume: Invoke(c, static x => x.CallOnResume(), "OnResume"); break;
                case HandlerSet.Quit: Invoke(c, static x => x.CallOnQuit(), "OnQuit"); break;
            }
        }
    }

    /// <summary>The app pauses (focus lost, Esc): pause handlers run once.</summary>
    public void SetPaused(bool paused)
    {
        if (Paused == paused) return;
        Paused = paused;
        Broadcast(paused ? HandlerSet.Pause : HandlerSet.Resume);
        for (int i = 0; i < systems.Count; i++) systems[i].PauseChanged(paused);
    }

    /// <summary>Destroys every object that is not kept across loads (scene change).</summary>
    internal void UnloadSceneObjects()
    {
        for (int i = 0; i < systems.Count; i++) systems[i].SceneUnloading();
        Routines.StopAllExceptKept();
        var roots = new List<SceneObject>();
        foreach (var o in objects)
            if (!o.destroyed && o.Transform.Parent == null && !o.keptAcrossLoads) roots.Add(o);
        foreach (var o in roots) DestroyImmediate(o);
        delayedDestroys.RemoveAll(static d => d.obj.destroyed);
        CompactIfNeeded();
    }

    bool shutDown;

    /// <summary>Quit handlers, then every system lets go of what it holds. Once: a host that shut its runtime down may be reset after.</summary>
    public void Shutdown()
    {
        if (shutDown) return;
        shutDown = true;
        Broadcast(HandlerSet.Quit);
        for (int i = 0; i < systems.Count; i++) systems[i].Shutdown();
        Routines.Clear();
    }
}

using System.Collections;
using Engine.Physics;
using Engine.UI;

namespace Engine.Core;

/// <summary>
/// Base of every behaviour attached to a scene object. Public fields are the values a scene gives it;
/// the engine calls only the handlers a class overrides. Fields marked [NonSerialized] hold run-time
/// state and are not copied when a template is spawned.
/// </summary>
public abstract class Component
{
    [NonSerialized] internal SceneObject? owner;
    [NonSerialized] internal bool destroyed;
    [NonSerialized] internal bool createdCalled;
    [NonSerialized] internal bool startCalled;
    [NonSerialized] internal bool enabledCalled;
    [NonSerialized] internal HandlerSet handlers;
    [NonSerialized] bool enabled = true;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject SceneObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");
    public Transform Transform => SceneObject.Transform;
    public string Name => SceneObject.Name;
    public string Tag => SceneObject.Tag;
    public bool IsDestroyed => destroyed;

    /// <summary>Enabled components get per-frame handlers; disabling calls <see cref="OnDisable"/>.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            Runtime.Current.OnComponentEnabledChanged(this);
        }
    }

    /// <summary>Enabled, attached to an active object and not destroyed.</summary>
    public bool IsActiveAndEnabled => enabled && !destroyed && owner != null && owner.ActiveInHierarchy;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    // ---- handlers (override only those you need) ------------------------------------------

    /// <summary>When the component's object is created or spawned (first time it is active).</summary>
    protected virtual void OnCreate() { }
    protected virtual void OnEnable() { }
    protected virtual void OnDisable() { }
    /// <summary>Once, before the component's first frame or physics step.</summary>
    protected virtual void OnStart() { }
    /// <summary>Each frame.</summary>
    protected virtual void OnUpdate() { }
    /// <summary>Each physics step (0.02 s of scaled time).</summary>
    protected virtual void OnPhysicsStep() { }
    /// <summary>Each frame after all per-frame handlers (cameras).</summary>
    protected virtual void OnLateUpdate() { }
    /// <summary>In each immediate-mode GUI pass.</summary>
    protected virtual void OnGui() { }
    protected virtual void OnTriggerEnter(Collider other) { }
    protected virtual void OnTriggerExit(Collider other) { }
    /// <summary>The animator's inverse-kinematics pass, once per layer.</summary>
    protected virtual void OnAnimatorIK(int layer) { }
    protected virtual void OnPointerDown(PointerEvent e) { }
    protected virtual void OnPointerUp(PointerEvent e) { }
    protected virtual void OnDrag(PointerEvent e) { }
    /// <summary>The app lost focus or was paused.</summary>
    protected virtual void OnPause() { }
    protected virtual void OnResume() { }
    protected virtual void OnQuit() { }
    protected virtual void OnDestroyed() { }

    /// <summary>Engine components whose run-time state needs more than a field copy when spawned.</summary>
    protected virtual void OnCloned(Component source) { }


    // ---- engine entry points (handlers are protected so game classes override them as plain protected) ----

    internal void CallOnCreate() => OnCreate();
    internal void CallOnEnable() => OnEnable();
    internal void CallOnDisable() => OnDisable();
    internal void CallOnStart() => OnStart();
    internal void CallOnUpdate() => OnUpdate();
    internal void CallOnPhysicsStep() => OnPhysicsStep();
    internal void CallOnLateUpdate() => OnLateUpdate();
    internal void CallOnGui() => OnGui();
    internal void CallOnPause() => OnPause();
    internal void CallOnResume() => OnResume();
    internal void CallOnQuit() => OnQuit();
    internal void CallOnDestroyed() => OnDestroyed();
    internal void CallOnTriggerEnter(Collider other) => OnTriggerEnter(other);
    internal void CallOnTriggerExit(Collider other) => OnTriggerExit(other);
    internal void CallOnAnimatorIK(int layer) => OnAnimatorIK(layer);
    internal void CallOnPointerDown(PointerEvent e) => OnPointerDown(e);
    internal void CallOnPointerUp(PointerEvent e) => OnPointerUp(e);
    internal void CallOnDrag(PointerEvent e) => OnDrag(e);
    internal void CallOnCloned(Component source) => OnCloned(source);

    // ---- timed routines -------------------------------------------------------------------

    /// <summary>Starts a timed routine; its first step runs inside this call.</summary>
    public Routine StartRoutine(IEnumerator routine) => Runtime.Current.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine)
    {
        if (routine != null) Runtime.Current.Routines.Stop(routine);
    }

    public void StopAllRoutines() => Runtime.Current.Routines.StopAll(this);

    public override string ToString() => owner == null ? GetType().Name : $"{owner.Name} ({GetType().Name})";
}

using Engine.Core;

namespace Engine.UI;

/// <summary>A list of parameterless listeners that an interface widget calls (a button's click).</summary>
public sealed class UiEvent : ICloneable
{
    readonly List<Action> listeners = new();
    Action[] snapshot = Array.Empty<Action>();
    bool dirty;

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener)
    {
        listeners.Add(listener);
        dirty = true;
    }

    public void RemoveListener(Action listener)
    {
        if (listeners.Remove(listener)) dirty = true;
    }

    public void RemoveAllListeners()
    {
        listeners.Clear();
        dirty = true;
    }

    /// <summary>Calls every listener in the order added; one that throws is logged and the rest still run.</summary>
    public void Invoke()
    {
        // A listener may add or remove listeners; the call goes to those present when it started.
        if (dirty) { snapshot = listeners.ToArray(); dirty = false; }
        var current = snapshot;
        foreach (var l in current)
        {
            try { l(); }
            catch (Exception ex) { DebugLog.Exception(ex, "interface event listener"); }
        }
    }

    /// <summary>A spawned copy of a widget gets its own list with the same listeners.</summary>
    public object Clone()
    {
        var copy = new UiEvent();
        copy.listeners.AddRange(listeners);
        copy.dirty = true;
        return copy;
    }
}

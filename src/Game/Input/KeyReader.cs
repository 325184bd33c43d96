using Engine.Core;

namespace Game.Input;

/// <summary>
/// Base of the components that turn keys and gamepad into control-hub values. They read in the input phase of the
/// frame, beside the pointer events and before the physics steps, so a key reaches the bike in the same frame's
/// steps as a touch does.
/// </summary>
public abstract class KeyReader : Component
{
    [NonSerialized] bool started;

    /// <summary>Reads this frame's keys and gamepad (once the component has started).</summary>
    protected abstract void ReadKeys();

    protected override void OnEnable() => Runtime.Current.System<KeyReaders>().Add(this);

    protected override void OnDisable() => Runtime.Current.GetSystem<KeyReaders>()?.Remove(this);

    protected override void OnStart() => started = true;

    internal void Read()
    {
        if (started && IsActiveAndEnabled) ReadKeys();
    }
}

/// <summary>Runs the <see cref="KeyReader"/>s in the input phase, after the pointer events.</summary>
public sealed class KeyReaders : IEngineSystem
{
    readonly List<KeyReader> readers = new();

    internal void Add(KeyReader r)
    {
        if (!readers.Contains(r)) readers.Add(r);
    }

    internal void Remove(KeyReader r) => readers.Remove(r);

    public int Count => readers.Count;

    void IEngineSystem.InputPhase()
    {
        for (int i = 0; i < readers.Count; i++)
        {
            var r = readers[i];
            try { r.Read(); }
            catch (Exception ex) { DebugLog.Exception(ex, $"Keys of {r}"); }
        }
    }
}

using Engine.Core;

namespace Game.Progress;

/// <summary>
/// A write to the preference store made once, 0.1 s of frame time after a change, instead of at the moment of the
/// change or every frame after it. Further changes before the write go with it. A write still pending when its
/// scene unloads, or when the app pauses or quits, is made then, so leaving right after a press loses nothing.
/// </summary>
/// <remarks>
/// The owner calls <see cref="Request"/> after changing its fields; the write delegate reads them when it runs.
/// Create the save in the owner's constructor into a readonly field, so a spawned copy gets one of its own:
/// <code>
/// readonly DelayedSave save;
/// public MyButtons() { save = new DelayedSave(Store); }
/// void Store() { SavedKeys.SoundInt.Write(sound); }
/// </code>
/// </remarks>
public sealed class DelayedSave
{
    /// <summary>Frame time between a change and its write.</summary>
    public const float Delay = 0.1f;

    readonly Action write;
    internal bool Listed;

    public DelayedSave(Action write)
    {
        ArgumentNullException.ThrowIfNull(write);
        this.write = write;
    }

    /// <summary>A write is waiting.</summary>
    public bool Pending { get; private set; }

    /// <summary>Frame time since the first change that is still waiting to be written.</summary>
    public float Elapsed { get; private set; }

    /// <summary>Something changed: it is written 0.1 s from the first unwritten change.</summary>
    public void Request()
    {
        if (Pending) return;
        Pending = true;
        Elapsed = 0f;
        PendingSaves.Of(Runtime.Current).Add(this);
    }

    /// <summary>Writes now if a write is waiting.</summary>
    public void Flush()
    {
        if (!Pending) return;
        Pending = false;
        Elapsed = 0f;
        try { write(); }
        catch (Exception ex) { DebugLog.Exception(ex, "a delayed save"); }
    }

    /// <summary>Drops a waiting write.</summary>
    public void Cancel()
    {
        Pending = false;
        Elapsed = 0f;
    }

    /// <summary>Adds frame time; true once the write is due.</summary>
    internal bool Advance(float dt)
    {
        Elapsed += dt;
        return Elapsed >= Delay;
    }
}

/*
 * Runs component routines written as C# iterators, where each yielded value says what to wait for.
 * Start runs a body at once up to its first wait, which Advance records in the Routine.
 * Runtime.Frame then calls ResumeFrame after the update handlers and ResumeEndOfFrame after
 * drawing, to continue the routines that are ready. Stopping only clears IsRunning; Compact later
 * sweeps stopped entries out of the running list.
 */
using System.Collections;

namespace Engine.Core;

/// <summary>Yield this from a routine to wait a number of scaled seconds.</summary>
public sealed class WaitSeconds
{
    /// <summary>
    /// Zero or a negative value still waits until the next frame, because Advance also sets
    /// wakeFrame.
    /// </summary>
    public readonly float Seconds;
    public WaitSeconds(float seconds) { Seconds = seconds; }
}

/// <summary>Yield this to wait a number of unscaled (real) seconds, which run on while the time scale is 0.</summary>
public sealed class WaitRealSeconds
{
    public readonly float Seconds;
    public WaitRealSeconds(float seconds) { Seconds = seconds; }
}

/// <summary>Yield this to resume after the frame has been drawn.</summary>
public sealed class WaitEndOfFrame
{
    public static readonly WaitEndOfFrame Instance = new();
}

/// <summary>A timed routine started by a component; yield null to wait one frame.</summary>
public sealed class Routine
{
    internal readonly Component Owner;
    internal readonly Stack<IEnumerator> stack = new();
    internal float wakeTime;
    internal bool realTime;
    internal int wakeFrame;
    internal WaitKind waiting;
    internal Routine? waitingFor;
    /// <summary>
    /// Guards against a second entry in the running list when ResumeEndOfFrame puts the routine
    /// back.
    /// </summary>
    internal bool inRunningList;

    public bool IsRunning { get; internal set; } = true;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    internal enum WaitKind { NextFrame, Seconds, EndOfFrame, Other }
}

/// <summary>Runs the timed routines of all components.</summary>
public sealed class RoutineScheduler
{
    readonly List<Routine> running = new();
    readonly List<Routine> endOfFrame = new();
    readonly List<Routine> scratch = new();

    public int Count => running.Count;

    internal Routine Start(Component owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        // A refused routine comes back already ended, so another routine that yields it is not
        // held up. A disabled component on an active object is accepted.
        if (owner.IsDestroyed || owner.owner == null || !owner.SceneObject.ActiveInHierarchy)
        {
            DebugLog.Warning($"Routine cannot be started: {owner} is inactive or destroyed");
            r.IsRunning = false;
            return r;
        }
        running.Add(r);
        r.inRunningList = true;
        Advance(r);
        return r;
    }

    internal void Stop(Routine r)
    {
        // Only marks it: a stop can come from inside a resume loop, where removing the entry would
        // shift the indexes ResumeFrame is walking.
        r.IsRunning = false;
    }

    internal void StopAll(Component owner)
    {
        foreach (var r in running) if (r.Owner == owner) r.IsRunning = false;
        foreach (var r in endOfFrame) if (r.Owner == owner) r.IsRunning = false;
    }

    internal void StopAllOn(SceneObject obj)
    {
        foreach (var r in running) if (r.Owner.owner == obj) r.IsRunning = false;
        foreach (var r in endOfFrame) if (r.Owner.owner == obj) r.IsRunning = false;
    }

    internal void StopAllExceptKept()
    {
        foreach (var r in running) if (r.Owner.owner == null || !r.Owner.SceneObject.IsKeptAcrossLoads) r.IsRunning = false;
        foreach (var r in endOfFrame) if (r.Owner.owner == null || !r.Owner.SceneObject.IsKeptAcrossLoads) r.IsRunning = false;
    }

    internal void Clear()
    {
        // Marked before the lists are emptied, so a caller still holding a Routine sees that it
        // has ended.
        foreach (var r in running) r.IsRunning = false;
        foreach (var r in endOfFrame) r.IsRunning = false;
        running.Clear();
        endOfFrame.Clear();
    }

    /// <summary>Resumes routines waiting for a number of seconds or for the next frame.</summary>
    internal void ResumeFrame()
    {
        int frame = Time.frameCount;
        float now = Time.time, realNow = Time.unscaledTime;
        // Routines started while resuming are appended and first checked next frame.
        int n = running.Count;
        for (int i = 0; i < n; i++)
        {
            var r = running[i];
            if (!r.IsRunning) continue;
            if (r.Owner.IsDestroyed || !r.Owner.SceneObject.ActiveInHierarchy) { r.IsRunning = false; continue; }
            // wakeFrame stops a routine started by an update handler in frame 10 from resuming in
            // that same frame: yielding null sets it to 11. The 1e-5 tolerance absorbs float
            // rounding, so a wake time of 2.0 is met at 1.999995. Other has no frame check and is
            // ready once the awaited routine has finished, failed or been stopped.
            bool ready = r.waiting switch
            {
                Routine.WaitKind.NextFrame => frame >= r.wakeFrame,
                Routine.WaitKind.Seconds => frame >= r.wakeFrame && (r.realTime ? realNow : now) + 1e-5f >= r.wakeTime,
                Routine.WaitKind.Other => r.waitingFor == null || !r.waitingFor.IsRunning,
                _ => false,
            };
            if (ready) Advance(r);
        }
        Compact();
    }

    /// <summary>Resumes routines waiting for the end of the frame.</summary>
    internal void ResumeEndOfFrame()
    {
        if (endOfFrame.Count == 0) return;
        // Works on a copy, because a routine that yields WaitEndOfFrame again is added to
        // endOfFrame during the loop and must wait for the next frame.
        scratch.Clear();
        scratch.AddRange(endOfFrame);
        endOfFrame.Clear();
        foreach (var r in scratch)
        {
            if (!r.IsRunning) continue;
            if (r.Owner.IsDestroyed || !r.Owner.SceneObject.ActiveInHierarchy) { r.IsRunning = false; continue; }
            // Advance may leave it waiting for a frame or a time, which only ResumeFrame checks,
            // and that reads the running list.
            if (!r.inRunningList) { running.Add(r); r.inRunningList = true; }
            Advance(r);
        }
        Compact();
    }

    void Compact()
    {
        // Shifts kept entries down in place and in order: [A, stopped, C] becomes [A, C] with w =
        // 2 and one slot cut.
        int w = 0;
        for (int i = 0; i < running.Count; i++)
        {
            var r = running[i];
            if (!r.IsRunning || r.waiting == Routine.WaitKind.EndOfFrame) { r.inRunningList = false; continue; }
            running[w++] = r;
        }
        running.RemoveRange(w, running.Count - w);
    }

    /// <summary>
    /// Runs the body until it yields a wait or ends. A nested enumerator starts, and its parent
    /// continues after it, within the same call, so nesting alone costs no frame.
    /// </summary>
    void Advance(Routine r)
    {
        while (r.stack.Count > 0)
        {
            var top = r.stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception ex)
            {
                // An exception in a nested body ends the whole routine; the outer bodies are not
                // resumed and cannot catch it.
                DebugLog.Exception(ex, $"routine of {r.Owner}");
                r.IsRunning = false;
                return;
            }
            // The body may have stopped its own routine during MoveNext; the yielded value is then
            // ignored.
            if (!r.IsRunning) return;
            if (!more) { r.stack.Pop(); continue; }
            switch (top.Current)
            {
                case null:
                    r.waiting = Routine.WaitKind.NextFrame;
                    r.wakeFrame = Time.frameCount + 1;
                    return;
                case WaitSeconds ws:
                    r.waiting = Routine.WaitKind.Seconds;
                    r.realTime = false;
                    r.wakeTime = Time.time + ws.Seconds;
                    r.wakeFrame = Time.frameCount + 1;
                    return;
                case WaitRealSeconds wr:
                    r.waiting = Routine.WaitKind.Seconds;
                    r.realTime = true;
                    r.wakeTime = Time.unscaledTime + wr.Seconds;
                    r.wakeFrame = Time.frameCount + 1;
                    return;
                case WaitEndOfFrame:
                    r.waiting = Routine.WaitKind.EndOfFrame;
                    endOfFrame.Add(r);
                    return;
                case Routine other:
                    r.waiting = Routine.WaitKind.Other;
                    r.waitingFor = other;
                    return;
                case IEnumerator nested:
                    r.stack.Push(nested);
                    continue;
                default:
                    // Anything else (a number, a text) waits one frame.
                    r.waiting = Routine.WaitKind.NextFrame;
                    r.wakeFrame = Time.frameCount + 1;
                    return;
            }
        }
        r.IsRunning = false;
    }
}

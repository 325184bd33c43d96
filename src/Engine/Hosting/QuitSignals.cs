using System.Runtime.InteropServices;
using Engine.Core;

namespace Engine.Hosting;

/// <summary>SIGTERM and SIGINT end the run after the current frame, like a normal quit; a second one ends it at once.</summary>
internal sealed class QuitSignals : IDisposable
{
    readonly List<PosixSignalRegistration> registrations = new();
    readonly GameLoop loop;
    int received;

    QuitSignals(GameLoop loop) { this.loop = loop; }

    public static QuitSignals Listen(GameLoop loop)
    {
        var q = new QuitSignals(loop);
        foreach (var signal in (ReadOnlySpan<PosixSignal>)[PosixSignal.SIGTERM, PosixSignal.SIGINT])
        {
            try { q.registrations.Add(PosixSignalRegistration.Create(signal, q.Handle)); }
            catch (Exception ex) when (ex is PlatformNotSupportedException or IOException) { }
        }
        return q;
    }

    void Handle(PosixSignalContext context)
    {
        // The first signal is served by the frame loop; if the game hangs, the next one is not caught.
        if (Interlocked.Increment(ref received) > 1) return;
        context.Cancel = true;
        DebugLog.Log($"{context.Signal} received: quitting");
        loop.RequestQuit();
    }

    public void Dispose()
    {
        foreach (var r in registrations) r.Dispose();
        registrations.Clear();
    }
}

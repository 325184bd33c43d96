using Engine.Core;

namespace Engine.Tests.Hosting;

/// <summary>A temporary folder that whole host runs write into: their log (the state folder) and preference files.</summary>
public abstract class HostRunFolder : IDisposable
{
    protected readonly string dir = Path.Combine(Path.GetTempPath(), "host-run-" + Guid.NewGuid().ToString("N"));

    protected HostRunFolder()
    {
        Directory.CreateDirectory(dir);
        Environment.SetEnvironmentVariable("XDG_STATE_HOME", dir);
    }

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("XDG_STATE_HOME", null);
        DebugLog.CloseLogFile();
        Directory.Delete(dir, recursive: true);
    }
}

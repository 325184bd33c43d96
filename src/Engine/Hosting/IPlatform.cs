using Engine.Input;
using Engine.Rendering;

namespace Engine.Hosting;

/// <summary>What a host gives the game loop: a window with its renderer and devices, or nothing (headless).</summary>
public interface IPlatform : IDisposable
{
    /// <summary>The drawing backend; null when nothing is drawn.</summary>
    IRenderBackend? Renderer { get; }
    bool CloseRequested { get; }
    bool Focused { get; }
    /// <summary>Reads the devices into <paramref name="state"/> (mouse position in pixels, top left origin).</summary>
    void PollInput(InputState state);
    /// <summary>Seconds the last frame took (the host paces frames itself).</summary>
    float FrameTime { get; }
    /// <summary>Saves the next drawn frame as a PNG; false when nothing is drawn.</summary>
    bool RequestScreenshot(string path);
    void ToggleFullscreen();
}

/// <summary>No window, no devices: frames run at a fixed 1/60 s.</summary>
public sealed class HeadlessPlatform : IPlatform
{
    public IRenderBackend? Renderer => null;
    public bool CloseRequested => false;
    public bool Focused => true;
    public float FrameTime => 1f / 60f;
    public void PollInput(InputState state) { }
    public bool RequestScreenshot(string path) => false;
    public void ToggleFullscreen() { }
    public void Dispose() { }
}

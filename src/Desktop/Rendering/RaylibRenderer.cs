using Desktop.Text;
using Engine.Core;
using Engine.Rendering;
using Raylib_cs;
using RlMaterial = Raylib_cs.Material;
using RlTexture = Raylib_cs.Texture2D;

namespace Desktop.Rendering;

/// <summary>Draws the engine's scenes and interface in the window: lit 3D with fog, sky and sun shadows, then 2D on top.</summary>
public sealed unsafe partial class RaylibRenderer : IRenderBackend, IDisposable
{
    readonly LitShader lit, litInstanced;
    readonly Shader skyShader;
    readonly int skyForward, skyRight, skyUp, skyTanHalf, skyTop, skyHorizon, skyBottom, skySun, skyClouds, skyDrift;
    RlMaterial material, instancedMaterial;
    readonly RlTexture white;
    readonly GameFont font;
    readonly GpuCache<Engine.Rendering.Mesh, GpuMesh> meshes = new(static m => m.Discarded, static m => m.BackendHandle = null);
    readonly GpuCache<Engine.Rendering.Texture2D, GpuTexture> textures = new();
    string? screenshotPath;
    long frame;
    readonly FramePacer pacer = new();

    /// <summary>Frames per second the renderer paces to (0: as fast as it draws). The pause is taken after the
    /// buffer swap, so it counts the game's update as well as the drawing.</summary>
    public int TargetFps
    {
        get => pacer.TargetFps;
        set => pacer.TargetFps = value;
    }

    /// <summary>Seconds between the ends of the last two frames.</summary>
    public float FrameTime => pacer.FrameTime;

    /// <summary>True when OpenGL runs in software (Mesa llvmpipe/softpipe): shadows stay cheap.</summary>
    public bool SoftwareRenderer { get; }
    public string RendererName { get; }
    public bool FontLoaded => font.Loaded;
    public int FontGlyphs => font.GlyphCount;

    public RaylibRenderer(string fontPath)
    {
        RendererName = GlNative.RendererName();
        SoftwareRenderer = RendererName.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase) ||
                           RendererName.Contains("softpipe", StringComparison.OrdinalIgnoreCase);
        lit = new LitShader();
        if (!lit.Valid) DebugLog.Error("The lit shader did not compile; 3D is drawn without light");
        skyShader = Raylib.LoadShaderFromMemory(ShaderSource.SkyVertex, ShaderSource.SkyFragment);
        skyForward = Raylib.GetShaderLocation(skyShader, "camForward");
        skyRight = Raylib.GetShaderLocation(skyShader, "camRight");
        skyUp = Raylib.GetShaderLocation(skyShader, "camUp");
        skyTanHalf = Raylib.GetShaderLocation(skyShader, "tanHalf");
        skyTop = Raylib.GetShaderLocation(skyShader, "skyTop");
        skyHorizon = Raylib.GetShaderLocation(skyShader, "skyHorizon");
        skyBottom = Raylib.GetShaderLocation(skyShader, "skyBottom");
        skySun = Raylib.GetShaderLocation(skyShader, "toSun");
        skyClouds = Raylib.GetShaderLocation(skyShader, "cloudsOn");
        skyDrift = Raylib.GetShaderLocation(skyShader, "cloudDrift");
        material = Raylib.LoadMaterialDefault();
        if (lit.Valid) material.Shader = lit.Shader;
        litInstanced = new LitShader(instanced: true);
        instancedMaterial = Raylib.LoadMaterialDefault();
        if (litInstanced.Valid) instancedMaterial.Shader = litInstanced.Shader;
        else DebugLog.Warning("The instanced lit shader did not compile; copies are drawn one by one");
        white = new RlTexture { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        font = new GameFont(fontPath);
        CreateShadowResources();
    }

    public int ScreenWidth => Raylib.GetScreenWidth();
    public int ScreenHeight => Raylib.GetScreenHeight();

    /// <summary>Saves the next finished frame as a PNG, read back from the buffer about to be shown.</summary>
    public void RequestScreenshot(string path) => screenshotPath = path;

    public void BeginFrame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Rlgl.DisableBackfaceCulling();
        // Free what dropped meshes and textures held, now and then.
        if (++frame % 600 == 0) { meshes.Sweep(); textures.Sweep(); }
        if (frame == AllocationFrom) allocatedBefore = GC.GetTotalAllocatedBytes();
    }

    public void EndFrame()
    {
        Rlgl.DrawRenderBatchActive();
        if (screenshotPath != null)
        {
            SaveScreenshot(screenshotPath);
            screenshotPath = null;
        }
        // The library saves its own screenshot into the working folder on F12; the game handles F12 itself.
        if (Raylib.IsKeyPressed(KeyboardKey.F12)) ReleaseKey(KeyboardKey.F12);
        Rlgl.EnableBackfaceCulling();
        Raylib.EndDrawing();
        Pace();
    }

    void Pace()
    {
        double now = Raylib.GetTime();
        double until = pacer.WaitUntil(now);
        if (until > now) now = WaitUntil(until);
        pacer.FrameEnded(now);
    }

    /// <summary>Sleeps most of the way, then yields until the moment: plain sleeps overshoot by milliseconds.</summary>
    static double WaitUntil(double moment)
    {
        double now = Raylib.GetTime();
        double sleep = moment - now - 0.0015;
        if (sleep > 0.0005) Thread.Sleep(TimeSpan.FromSeconds(sleep));
        while ((now = Raylib.GetTime()) < moment) Thread.Yield();
        return now;
    }

    static void ReleaseKey(KeyboardKey key)
    {
        var ev = new AutomationEvent { Type = 1 }; // key up
        ev.Params[0] = (int)key;
        Raylib.PlayAutomationEvent(ev);
    }

    static void SaveScreenshot(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            var image = Raylib.LoadImageFromScreen();
            bool ok = Raylib.ExportImage(image, full);
            Raylib.UnloadImage(image);
            if (!ok) DebugLog.Warning($"Screenshot {path} could not be written");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            DebugLog.Warning($"Screenshot {path} could not be written: {ex.Message}");
        }
    }

    /// <summary>Frames drawn and their mean rate since the first one, for the log at the end of a run.</summary>
    public string FrameSummary()
    {
        var line = pacer.MeanFps > 0 ? $"{pacer.Frames} frames drawn, {pacer.MeanFps:0.0} fps on average" : $"{pacer.Frames} frames drawn";
        if (frame > 0) line += $"; {drawCalls / (double)frame:0} draw calls and {trianglesDrawn / (double)frame / 1000.0:0.0}k triangles a frame";
        if (frame > AllocationFrom) line += $"; {(GC.GetTotalAllocatedBytes() - allocatedBefore) / (frame - AllocationFrom)} bytes allocated a frame after frame {AllocationFrom}";
        return line;
    }

    // Managed allocation over the run once the scene is built and running, every thread counted (sound included).
    const long AllocationFrom = 300;
    long allocatedBefore;

    // Totals over the run, for the summary: what the scene costs the rasteriser.
    long drawCalls, trianglesDrawn;

    public void Dispose()
    {
        meshes.ReleaseAll();
        textures.ReleaseAll();
        ReleaseShadowResources();
        ReleaseDirectResources();
        font.Dispose();
        lit.Dispose();
        litInstanced.Dispose();
        Raylib.UnloadShader(skyShader);
    }
}

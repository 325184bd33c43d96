/*
 * Drives the UI without a window, so that tests can step frames, feed a pointer and inspect what
 * was drawn. UiTestRig resets the engine's shared static state when it is built and again when it
 * is disposed, so tests hold it in a using statement. Pointer calls write to one InputState, which
 * the frame they run takes in through ReadInput. A test assigns RecordingBackend to
 * Runtime.Renderer before running the frame whose draw calls it wants to see.
 */
using System.Numerics;
using Engine.App;
using Engine.Core;
using Engine.Input;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A fresh engine with a headless screen of a chosen size and a scripted mouse (positions bottom left).</summary>
sealed class UiTestRig : IDisposable
{
    readonly InputState state = new();
    public readonly Runtime Runtime;

    public UiTestRig(int width = 1280, int height = 720)
    {
        Runtime = Runtime.Reset();
        Input.Input.Reset();
        ChannelService.Reset();
        SetScreen(width, height);
        // Screen.Height is read when the delegate runs, so a later SetScreen is respected by the
        // same rig.
        Runtime.ReadInput = () => Input.Input.NewFrame(state, Screen.Height);
    }

    public static void SetScreen(int width, int height)
    {
        Screen.HeadlessWidth = width;
        Screen.HeadlessHeight = height;
    }

    public EventSystem Events => Runtime.System<EventSystem>();

    public void Frame() => Runtime.Frame(1 / 60f);

    /// <summary>
    /// Flips y because the mouse state counts from the top: on a 720 high screen, y 40 is stored as
    /// 680. Each call runs exactly one frame.
    /// </summary>
    void Pointer(float x, float y, bool held)
    {
        state.MousePosition = new Vector2(x, Screen.Height - y);
        state.MouseButtons[0] = held;
        Frame();
    }

    public void Down(float x, float y) => Pointer(x, y, true);
    /// <summary>
    /// Sends the same input as Down; it counts as a move only because the button was already held
    /// in the frame before.
    /// </summary>
    public void Move(float x, float y) => Pointer(x, y, true);
    public void Up(float x, float y) => Pointer(x, y, false);
    public void Hover(float x, float y) => Pointer(x, y, false);

    /// <summary>
    /// Press and release take a frame each, since within a single frame the release would overwrite
    /// the press before it was read.
    /// </summary>
    public void Click(float x, float y) { Down(x, y); Up(x, y); }

    public void Dispose()
    {
        // The screen size is static and would otherwise leak into the next test.
        SetScreen(1280, 720);
        Input.Input.Reset();
        ChannelService.Reset();
        Runtime.Reset();
    }
}

/// <summary>Records the 2D draw calls; a glyph measures half the font size wide and the font size high.</summary>
sealed class RecordingBackend : IRenderBackend
{
    /// <summary>
    /// Values that a kind of call lacks are left at default, except Fill, which is 1.
    /// </summary>
    public readonly record struct Call(string Kind, RectF Rect, RectF Uv, Color4 Color, float Fill, string? Text, Vector2 At, float FontSize, Matrix3x2 Transform);

    public readonly List<Call> Calls = new();
    /// <summary>
    /// The size does not follow Screen, so a test with another screen size sets it here as well.
    /// </summary>
    public int ScreenWidth { get; set; } = 1280;
    public int ScreenHeight { get; set; } = 720;

    /// <summary>
    /// Clearing here means that Calls holds one frame's drawing and does not pile up.
    /// </summary>
    public void BeginFrame() => Calls.Clear();
    public void BeginScene(in SceneView view) { }
    public void DrawMesh(Mesh mesh, Material material, in Matrix4x4 world) { }
    public void EndScene() { }
    public void EndFrame() { }

    public void DrawRect(in RectF rect, Color4 color, in Matrix3x2 transform) =>
        Calls.Add(new Call("rect", rect, default, color, 1f, null, default, 0f, transform));

    public void DrawTexture(Texture2D texture, in RectF rect, in RectF uv, Color4 tint, in Matrix3x2 transform) =>
        Calls.Add(new Call("texture", rect, uv, tint, 1f, null, default, 0f, transform));

    public void DrawRadial(Texture2D? texture, in RectF rect, Color4 tint, float fill, in Matrix3x2 transform) =>
        Calls.Add(new Call("radial", rect, default, tint, fill, null, default, 0f, transform));

    public void DrawText(string text, Vector2 position, float fontSize, Color4 color, in Matrix3x2 transform) =>
        Calls.Add(new Call("text", default, default, color, 1f, text, position, fontSize, transform));

    /// <summary>
    /// Fixed proportions make layouts computable by hand: "abcd" at size 20 measures 40 by 20.
    /// </summary>
    public Vector2 MeasureText(string text, float fontSize) => new(text.Length * fontSize * 0.5f, fontSize);

    /// <summary>
    /// The filter runs when the result is enumerated, so a result kept across a frame yields the
    /// newer calls.
    /// </summary>
    public IEnumerable<Call> OfKind(string kind) => Calls.Where(c => c.Kind == kind);
}

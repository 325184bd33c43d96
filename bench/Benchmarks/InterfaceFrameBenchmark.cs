using System.Numerics;
using BenchmarkDotNet.Attributes;
using Content.Controls;
using Engine.App;
using Engine.Core;
using Engine.Input;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using Game.Bike;

namespace Benchmarks;

/// <summary>
/// One frame of the interface with the touch panel on screen and the finger dragging the joystick: layout, hit
/// test, pointer events into the hub, drawing the canvas and a GUI label. Steady state should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class InterfaceFrameBenchmark
{
    /// <summary>Draws nothing; measures text at half the font size a glyph.</summary>
    sealed class NullBackend : IRenderBackend
    {
        public int ScreenWidth => 1280;
        public int ScreenHeight => 720;
        public void BeginFrame() { }
        public void BeginScene(in SceneView view) { }
        public void DrawMesh(Mesh mesh, Material material, in Matrix4x4 world) { }
        public void EndScene() { }
        public void DrawRect(in RectF rect, Color4 color, in Matrix3x2 transform) { }
        public void DrawTexture(Texture2D texture, in RectF rect, in RectF uv, Color4 tint, in Matrix3x2 transform) { }
        public void DrawRadial(Texture2D? texture, in RectF rect, Color4 tint, float fill, in Matrix3x2 transform) { }
        public void DrawText(string text, Vector2 position, float fontSize, Color4 color, in Matrix3x2 transform) { }
        public Vector2 MeasureText(string text, float fontSize) => new(text.Length * fontSize * 0.5f, fontSize);
        public void EndFrame() { }
    }

    sealed class Readout : Component
    {
        static readonly GuiStyle style = new(GuiStyle.Label) { FontSize = 22, Alignment = TextAlignment.MiddleRight };
        protected override void OnGui()
        {
            var kept = Gui.Matrix;
            Gui.RotateAroundPivot(30f, new Vector2(640, 360));
            Gui.Label(new RectF(20, 20, 200, 40), "120 km/h", style);
            Gui.Matrix = kept;
        }
    }

    readonly InputState state = new();
    int frame;

    [GlobalSetup]
    public void Setup()
    {
        var rt = Runtime.Reset();
        Engine.Input.Input.Reset();
        rt.Renderer = new NullBackend();
        rt.ReadInput = () => Engine.Input.Input.NewFrame(state, Screen.Height);
        new SceneObject("gameScenario").AddComponent<controlHub>();
        TouchControls.Build(TouchLayout.Panel);
        new SceneObject("Readout").AddComponent<Readout>();
        // Press on the joystick pad and settle.
        state.MousePosition = new Vector2(135, 648);
        state.MouseButtons[0] = true;
        for (int i = 0; i < 10; i++) rt.Frame(1 / 60f);
    }

    [Benchmark(Description = "one frame, touch panel drawn, joystick dragged")]
    public void Frame()
    {
        // The finger wanders over the pad, so every frame delivers a drag.
        frame++;
        state.MousePosition = new Vector2(100 + (frame & 63), 640);
        Runtime.Current.Frame(1 / 60f);
    }
}

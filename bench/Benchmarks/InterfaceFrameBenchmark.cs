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
        rt.Renderer = new NullRenderBackend();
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

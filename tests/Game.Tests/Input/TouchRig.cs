using System.Numerics;
using Engine.App;
using Engine.Core;
using Engine.Input;
using Engine.Mathematics;
using Engine.UI;
using Game.Bike;

namespace Game.Tests.Input;

/// <summary>
/// A fresh engine on a 1280x720 headless screen with the first rig's hub "gameScenario", a canvas, and a scripted
/// mouse; pointer positions are screen pixels with the origin at the bottom left, as touches report them.
/// </summary>
sealed class TouchRig : IDisposable
{
    readonly InputState state = new();
    public readonly Runtime Runtime;
    public readonly controlHub Hub;
    public readonly Canvas Canvas;

    public TouchRig()
    {
        Runtime = Runtime.Reset();
        Engine.Input.Input.Reset();
        Screen.HeadlessWidth = 1280;
        Screen.HeadlessHeight = 720;
        Runtime.ReadInput = () => Engine.Input.Input.NewFrame(state, Screen.Height);
        Hub = new SceneObject("gameScenario").AddComponent<controlHub>();
        Canvas = UiBuilder.Canvas("Canvas");
    }

    /// <summary>A full-screen group carrying a control component, for named children to sit in.</summary>
    public T Panel<T>(string name) where T : Component, new()
    {
        var panel = UiBuilder.Panel(Canvas, name, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        return panel.SceneObject.AddComponent<T>();
    }

    /// <summary>A 50x50 pressable image with its centre at (x, y).</summary>
    public static Image Spot(Component parent, string name, float x, float y) =>
        UiBuilder.Image(parent, name, UiAnchor.BottomLeft.WithPivot(0.5f, 0.5f), new Vector2(x, y), new Vector2(50, 50), Color4.White);

    public void Frame(int count = 1)
    {
        for (int i = 0; i < count; i++) Runtime.Frame(1 / 60f);
    }

    void Pointer(float x, float y, bool held)
    {
        state.MousePosition = new Vector2(x, Screen.Height - y);
        state.MouseButtons[0] = held;
        Frame();
    }

    public void Down(float x, float y) => Pointer(x, y, true);
    public void Move(float x, float y) => Pointer(x, y, true);
    public void Up(float x, float y) => Pointer(x, y, false);

    public void Key(Key key, bool down)
    {
        state.Keys[(int)key] = down;
        Frame();
    }

    public void Dispose()
    {
        Engine.Input.Input.Reset();
        Runtime.Reset();
    }
}

/*
 * Assembles a demonstration scene purely in code. Build resets the render settings, then runs one
 * helper after another for light, camera, ground, shapes and interface; each creates its own scene
 * objects, so no helper needs a result from an earlier one. The static class keeps just two
 * colours, and the click count lives in a closure made by Interface. After building, what happens
 * comes from the button callbacks and from DemoSpinner, which turns the middle cylinder every
 * frame.
 */
using System.Numerics;
using Engine.App;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;

namespace Content.Scenes;

/// <summary>A small lit scene that shows the platform works: ground, a few shapes, a turning cube.</summary>
public static class DemoScene
{
    static readonly Color4 Grass = new(0.33f, 0.56f, 0.28f);
    static readonly Color4 Asphalt = new(0.22f, 0.22f, 0.24f);

    public static void Build()
    {
        RenderSettings.Reset();
        Sun();
        MainCamera();
        Ground();
        Shapes();
        Interface();
    }

    static void Interface()
    {
        var canvas = UiBuilder.Canvas("Canvas");
        UiBuilder.Label(canvas, "Title", UiAnchor.Top, new Vector2(0, -20), new Vector2(900, 60),
            "Motorbike — platform demo", 40, Color4.White);
        UiBuilder.Label(canvas, "Hint", UiAnchor.Top, new Vector2(0, -78), new Vector2(900, 30),
            "Español: ¡Acelera! ñ á é í ó ú · 中文：钻石 关卡", 22, new Color4(1f, 0.95f, 0.75f));
        var counter = UiBuilder.Label(canvas, "Counter", UiAnchor.BottomLeft.WithPivot(0, 0), new Vector2(24, 24), new Vector2(420, 40),
            "Clicks: 0", 26, Color4.White, TextAlignment.MiddleLeft);
        // The button's lambda captures this local, so the count outlives the method and goes on
        // growing with each click. Another Build makes a fresh variable and starts again at 0.
        int clicks = 0;
        UiBuilder.Button(canvas, "ClickMe", UiAnchor.BottomRight.WithPivot(1, 0), new Vector2(-24, 24), new Vector2(240, 64), "Click me",
            () => { clicks++; counter.Text = $"Clicks: {clicks}"; ChannelService.Toast($"Button pressed {clicks} time(s)"); },
            new Color4(1f, 0.78f, 0.2f), 28);
        UiBuilder.Button(canvas, "Ride", UiAnchor.Center, new Vector2(0, -40), new Vector2(360, 80), "Ride the test track",
            static () => Runtime.Current.Scenes.Load("TestTrack"), new Color4(0.35f, 0.85f, 0.4f), 32);
        // Same corner and pivot as "ClickMe", moved left by that button's 24 margin, its 240 width
        // and a gap of 20, hence -284. Widening "ClickMe" means moving this one too.
        UiBuilder.Button(canvas, "Video", UiAnchor.BottomRight.WithPivot(1, 0), new Vector2(-284, 24), new Vector2(240, 64), "Watch video",
            () => ChannelService.ShowRewardedVideo(() => ChannelService.Toast("Video watched: reward paid")),
            new Color4(0.55f, 0.85f, 1f), 28);
    }

    static void Sun()
    {
        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Rotations.Euler(50, -30, 0);
        sun.AddComponent<DirectionalLight>();
    }

    static void MainCamera()
    {
        var cam = new SceneObject("Main Camera") { Tag = "MainCamera" };
        cam.Transform.Position = new Vector3(0, 3.2f, -9);
        cam.Transform.LookAt(new Vector3(0, 0.8f, 0));
        cam.AddComponent(new Camera { FieldOfView = 60 });
    }

    static void Ground()
    {
        var ground = new SceneObject("Ground");
        ground.AddComponent(new MeshRenderer { Mesh = Primitives.Plane(400, 400, 8), SharedMaterial = new Material(Grass) });
        var road = new SceneObject("Road");
        // Raised one centimetre above the ground plane; two surfaces at the same height would
        // flicker against each other.
        road.Transform.Position = new Vector3(0, 0.01f, 0);
        road.AddComponent(new MeshRenderer { Mesh = Primitives.Plane(6, 400), SharedMaterial = new Material(Asphalt) });
    }

    static void Shapes()
    {
        // Red on the right (+x), blue on the left: a mirrored image would swap them.
        Shape("Red box (right)", Primitives.Box(1, 1, 1), new Vector3(2.5f, 0.5f, 0), new Color4(0.85f, 0.15f, 0.12f));
        Shape("Blue sphere (left)", Primitives.Sphere(0.6f), new Vector3(-2.5f, 0.6f, 0), new Color4(0.15f, 0.35f, 0.9f));
        Shape("Yellow capsule", Primitives.Capsule(0.35f, 1.6f), new Vector3(0, 0.8f, 3), new Color4(0.95f, 0.8f, 0.15f));
        var spinner = Shape("Spinner", Primitives.Cylinder(0.5f, 0.3f, 24), new Vector3(0, 1.5f, 0), new Color4(0.9f, 0.9f, 0.92f));
        spinner.AddComponent(new DemoSpinner { DegreesPerSecond = 60 });
    }

    /// <summary>
    /// The position is the middle of the mesh, so a shape rests on the ground when y is half its
    /// height: 0.5 for the unit box, 0.6 for the sphere of radius 0.6, 0.8 for the capsule of 1.6.
    /// </summary>
    static SceneObject Shape(string name, Mesh mesh, Vector3 at, Color4 color)
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        o.AddComponent(new MeshRenderer { Mesh = mesh, SharedMaterial = new Material(color) { Glossiness = 0.5f } });
        return o;
    }
}

/// <summary>Turns its object about its own x axis: shows the frame loop runs.</summary>
public sealed class DemoSpinner : Component
{
    public float DegreesPerSecond = 45;

    /// <summary>
    /// Scaling by the frame time keeps the speed independent of the frame rate: at 60 degrees per
    /// second a frame of 0.02 s turns it 1.2 degrees.
    /// </summary>
    protected override void OnUpdate() => Transform.Rotate(DegreesPerSecond * Time.DeltaTime, 0, 0);
}

/*
 * Checks camera projection, material sharing between renderers, and lookup of registered
 * resources. The constructor resets the runtime before each test, so cameras and objects do not
 * carry over.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Tests.Core;

public class CameraAndResourceTests
{
    public CameraAndResourceTests() => Runtime.Reset();

    [Fact]
    public void Screen_and_world_conversions_agree_and_are_unmirrored()
    {
        var o = new SceneObject("cam") { Tag = "MainCamera" };
        o.Transform.Position = new Vector3(1, 2, -5);
        o.Transform.Rotation = Rotations.Euler(10, 20, 0);
        var cam = o.AddComponent(new Camera { FieldOfView = 60 }) as Camera;
        Assert.Same(cam, Camera.Main);
        var world = new Vector3(2.5f, 1.2f, 6f);
        var screen = cam!.WorldToScreenPoint(world);
        // The round trip works only because the screen point keeps its depth in Z; X and Y alone
        // would give a ray.
        Assert.True(Vector3.Distance(world, cam.ScreenToWorldPoint(screen)) < 1e-3f);
        // Straight ahead is the screen centre; a point to the right lands right of centre (origin bottom left).
        var ahead = cam.WorldToScreenPoint(o.Transform.Position + o.Transform.Forward * 10);
        // The expected centre of 640, 360 means a screen of 1280 by 720.
        Assert.Equal(640, ahead.X, 2);
        Assert.Equal(360, ahead.Y, 2);
        Assert.True(cam.WorldToScreenPoint(o.Transform.Position + o.Transform.Forward * 10 + o.Transform.Right).X > 640);
        Assert.True(cam.WorldToScreenPoint(o.Transform.Position + o.Transform.Forward * 10 + o.Transform.Up).Y > 360);
        cam.Enabled = false;
        // Camera.Main skips disabled cameras even when the tag still matches.
        Assert.Null(Camera.Main);
    }

    [Fact]
    public void Shared_materials_are_shared_until_an_object_asks_for_its_own()
    {
        var shared = new Material(Color4.White);
        var a = new SceneObject("a").AddComponent(new MeshRenderer { SharedMaterial = shared }) as MeshRenderer;
        var b = new SceneObject("b").AddComponent(new MeshRenderer { SharedMaterial = shared }) as MeshRenderer;
        // Reading Material gives this renderer its own copy and puts it in SharedMaterial too, so
        // b keeps the white one. Later reads return the same copy.
        a!.Material.Color = Color4.Black;
        Assert.Equal(Color4.White, b!.SharedMaterial!.Color);
        Assert.Equal(Color4.Black, a.SharedMaterial!.Color);
        Assert.Same(a.Material, a.Material);
    }

    [Fact]
    public void Resources_load_by_path_and_missing_ones_are_logged()
    {
        Resources.RegisterText("My/lang", "key,中文,English");
        Assert.Equal("key,中文,English", Resources.Load<TextAsset>("My/lang")!.Text);
        // Captured only around the failing load, which returns null and logs a warning instead of
        // throwing.
        using var log = DebugLog.Capture();
        Assert.Null(Resources.Load<TextAsset>("My/none"));
        Assert.Contains("Warning: Resource 'My/none' not found", log.Lines);
    }
}

/*
 * Gives a scene name something visible to load: Build resets the render settings, then adds a sun,
 * a tagged camera looking slightly down toward the origin, and a flat green ground. SceneCatalog
 * registers it for "Game", and it keeps no state between calls.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Content.Scenes;

/// <summary>A lit, empty stage for scenes whose content is not built yet.</summary>
public static class PlaceholderScene
{
    public static void Build()
    {
        RenderSettings.Reset();
        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Rotations.Euler(50, -30, 0);
        sun.AddComponent<DirectionalLight>();
        var cam = new SceneObject("Main Camera") { Tag = "MainCamera" };
        cam.Transform.Position = new Vector3(0, 3, -8);
        cam.Transform.LookAt(new Vector3(0, 0.5f, 0));
        cam.AddComponent<Camera>();
        var ground = new SceneObject("Ground");
        ground.AddComponent(new MeshRenderer { Mesh = Primitives.Plane(200, 200), SharedMaterial = new Material(new Color4(0.35f, 0.55f, 0.3f)) });
    }
}

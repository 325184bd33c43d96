using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using Game.Scenery;

namespace Content.Scenery;

/// <summary>
/// Ready-made scenery that brings a world to life with the decorative behaviours: rows of blinking lamps
/// (<see cref="lightBlink"/>), spinning diamonds and signs (<see cref="Rotator"/>, <see cref="RotationVector"/>,
/// <see cref="Rotation"/>), a banner whose texture scrolls (<see cref="TextureAnimatioon"/>) and a countdown at a
/// start (<see cref="Timer"/>). Each helper builds one object group at a place and returns its root; a scene
/// builder calls them where it wants the decoration.
/// </summary>
public static class SceneryKit
{
    static readonly Lazy<Mesh> diamond = new(() => DiamondMesh(0.35f, 0.45f));
    static readonly Lazy<Mesh> lampMesh = new(() => Primitives.Sphere(0.12f, 10, 6, "lamp"));

    /// <summary>A cut-gem shape: a pointed crown over a longer pavilion, flat-shaded.</summary>
    public static Mesh Diamond => diamond.Value;

    public static Material GemMaterial(Color4 colour) => new(colour, "gem") { Glossiness = 1f, Emission = colour * 0.35f };

    /// <summary>A lit lamp: bright whatever the sun does.</summary>
    public static Material LampMaterial(Color4 colour) => new(colour, "lamp") { Unlit = true };

    /// <summary>
    /// A row of lamps from <paramref name="from"/> to <paramref name="to"/> that blink: all together, or (alternate)
    /// every other lamp in turn, which reads as running lights along a start line or a ramp's edge.
    /// </summary>
    public static SceneObject BlinkingLights(string name, Vector3 from, Vector3 to, int count, Color4 colour, float blinkTime, bool alternate,
        Transform? parent = null)
    {
        var root = new SceneObject(name, parent);
        var blink = new lightBlink { blinkTime = blinkTime, alternateBlink = alternate };
        var lit = LampMaterial(colour);
        var unlit = new Material(colour * 0.25f, "lamp off") { Glossiness = 0.6f };
        for (int i = 0; i < count; i++)
        {
            float t = count == 1 ? 0.5f : i / (float)(count - 1);
            var at = Vector3.Lerp(from, to, t);
            // A dark bulb stays; the lit one on top of it is what blinks.
            var bulb = new SceneObject("bulb_" + i, root.Transform);
            bulb.Transform.Position = at;
            bulb.AddComponent(new MeshRenderer { Mesh = lampMesh.Value, SharedMaterial = unlit, CastShadows = false });
            var light = new SceneObject("light_" + i, bulb.Transform);
            light.Transform.LocalScale = new Vector3(1.08f);
            light.AddComponent(new MeshRenderer { Mesh = lampMesh.Value, SharedMaterial = lit, CastShadows = false });
            blink.blinkLight.Add(light);
        }
        root.AddComponent(blink);
        return root;
    }

    /// <summary>A diamond that turns at 50 degrees a second (a decoration; a pick-up needs its own trigger).</summary>
    public static SceneObject SpinningDiamond(string name, Vector3 at, float size, Color4 colour, Transform? parent = null)
    {
        var o = new SceneObject(name, parent);
        o.Transform.Position = at;
        o.Transform.LocalScale = new Vector3(size);
        o.AddComponent(new MeshRenderer { Mesh = Diamond, SharedMaterial = GemMaterial(colour), CastShadows = false });
        o.AddComponent<Rotator>();
        return o;
    }

    /// <summary>
    /// A sign board on a post whose board turns, about the vertical one degree a frame (<see cref="Rotation"/>) or, rolled,
    /// about its own x axis (<see cref="RotationVector"/>).
    /// </summary>
    public static SceneObject SpinningSign(string name, Vector3 at, Texture2D face, Vector2 size, bool roll = false, Transform? parent = null)
    {
        var root = new SceneObject(name, parent);
        root.Transform.Position = at;
        var post = new SceneObject("post", root.Transform);
        post.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        post.AddComponent(new MeshRenderer { Mesh = Primitives.Cylinder(0.06f, 2f, 10), SharedMaterial = new Material(new Color4(0.7f, 0.72f, 0.76f)) { Glossiness = 0.8f } });
        var board = new SceneObject("board", root.Transform);
        board.Transform.LocalPosition = new Vector3(0f, 2f + size.Y * 0.5f, 0f);
        board.AddComponent(new MeshRenderer { Mesh = Board(size), SharedMaterial = new Material(Color4.White, "sign") { MainTexture = face, Glossiness = 0.3f } });
        if (roll) board.AddComponent<RotationVector>();
        else board.AddComponent<Rotation>();
        return root;
    }

    /// <summary>A banner whose texture scrolls sideways (<see cref="TextureAnimatioon"/>), on two posts.</summary>
    public static SceneObject ScrollingBanner(string name, Vector3 at, float yaw, Texture2D strip, Vector2 size, float speed, Transform? parent = null)
    {
        var root = new SceneObject(name, parent);
        root.Transform.Position = at;
        root.Transform.Rotation = Rotations.Euler(0f, yaw, 0f);
        var metal = new Material(new Color4(0.3f, 0.32f, 0.36f)) { Glossiness = 0.6f };
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var post = new SceneObject("post", root.Transform);
            post.Transform.LocalPosition = new Vector3(side * size.X * 0.5f, (1f + size.Y) * 0.5f, 0f);
            post.AddComponent(new MeshRenderer { Mesh = Primitives.Box(0.12f, 1f + size.Y, 0.12f), SharedMaterial = metal });
        }
        var band = new SceneObject("banner", root.Transform);
        band.Transform.LocalPosition = new Vector3(0f, 1f + size.Y * 0.5f, 0f);
        strip.Repeat = true;
        band.AddComponent(new MeshRenderer { Mesh = Board(size, uRepeat: size.X / size.Y / 4f), SharedMaterial = new Material(Color4.White, "banner") { MainTexture = strip, Unlit = true } });
        band.AddComponent(new TextureAnimatioon { x = true, speed = speed });
        return root;
    }

    /// <summary>
    /// A countdown at a start: a ring that empties over <paramref name="seconds"/> with the seconds left in its
    /// middle (<see cref="Timer"/>), on a canvas of its own in the top middle of the screen.
    /// </summary>
    public static Game.Scenery.Timer Countdown(string name, float seconds, Texture2D ring, float fontSize = 56f)
    {
        var canvas = UiBuilder.Canvas(name, sortOrder: 5);
        var image = UiBuilder.Image(canvas, "ring", UiAnchor.Top, new Vector2(0f, -90f), new Vector2(110f, 110f), new Color4(1f, 0.8f, 0.25f, 0.95f), ring, raycastTarget: false);
        image.FillMethod = FillMethod.Radial360;
        var label = UiBuilder.Label(image, "seconds", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, "", fontSize, Color4.White);
        var timer = (Game.Scenery.Timer)image.SceneObject.AddComponent(new Game.Scenery.Timer { timeText = label });
        timer.Length = seconds;
        return timer;
    }

    /// <summary>A flat board in the x-y plane facing -z (toward a camera behind it looking along +z) and +z, textured on both faces.</summary>
    public static Mesh Board(Vector2 size, float uRepeat = 1f)
    {
        float hx = size.X * 0.5f, hy = size.Y * 0.5f;
        var m = new Mesh
        {
            Name = "board",
            Vertices = [new(-hx, -hy, 0), new(hx, -hy, 0), new(hx, hy, 0), new(-hx, hy, 0), new(-hx, -hy, 0), new(hx, -hy, 0), new(hx, hy, 0), new(-hx, hy, 0)],
            Normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ],
            UV = [new(0, 1), new(uRepeat, 1), new(uRepeat, 0), new(0, 0), new(uRepeat, 1), new(0, 1), new(0, 0), new(uRepeat, 0)],
            Indices = [0, 2, 1, 0, 3, 2, 4, 5, 6, 4, 6, 7],
        };
        m.MarkChanged();
        return m;
    }

    /// <summary>An octahedron-like gem: eight facets around a girdle, a crown above and a deeper point below.</summary>
    static Mesh DiamondMesh(float radius, float height)
    {
        const int sides = 8;
        var v = new List<Vector3>();
        var n = new List<Vector3>();
        var idx = new List<int>();
        var top = new Vector3(0f, height * 0.35f, 0f);
        var bottom = new Vector3(0f, -height * 0.65f, 0f);
        for (int i = 0; i < sides; i++)
        {
            float a0 = i * MathF.Tau / sides, a1 = (i + 1) * MathF.Tau / sides;
            var p0 = new Vector3(MathF.Sin(a0) * radius, 0f, MathF.Cos(a0) * radius);
            var p1 = new Vector3(MathF.Sin(a1) * radius, 0f, MathF.Cos(a1) * radius);
            Facet(v, n, idx, top, p1, p0);
            Facet(v, n, idx, bottom, p0, p1);
        }
        var m = new Mesh { Name = "diamond", Vertices = v.ToArray(), Normals = n.ToArray(), UV = new Vector2[v.Count], Indices = idx.ToArray() };
        m.MarkChanged();
        return m;
    }

    static void Facet(List<Vector3> v, List<Vector3> n, List<int> idx, Vector3 a, Vector3 b, Vector3 c)
    {
        var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        // Outward: away from the centre.
        if (Vector3.Dot(normal, (a + b + c) / 3f) < 0f) (b, c) = (c, b);
        normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        int i0 = v.Count;
        v.Add(a); v.Add(b); v.Add(c);
        n.Add(normal); n.Add(normal); n.Add(normal);
        idx.Add(i0); idx.Add(i0 + 1); idx.Add(i0 + 2);
    }
}

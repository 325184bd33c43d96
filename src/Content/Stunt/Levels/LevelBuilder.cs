using System.Numerics;
using Content.Bikes;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Game;
using Game.Stunt.Level;

namespace Content.Stunt.Levels;

/// <summary>
/// Builds a stunt course into a level's object tree: the deck (drawn and solid), its props, the tagged volumes
/// (entry gate, checkpoints, diamonds, finish, the catch volume below) and the riding line for the demo rider.
/// </summary>
public static class LevelBuilder
{
    /// <summary>A bike's origin stands this far above the deck it rests on.</summary>
    public static readonly float RideHeight = -BikeGeometry.GroundY + 0.05f;
    /// <summary>How far below the course's lowest deck the catch volume begins.</summary>
    public const float CatchDepth = 14f;
    const float VolumeHeight = 6f, VolumeDepth = 2.4f;

    static Mesh? diamondMesh;
    static Material? diamondMaterial;

    /// <summary>The gem every pick-up shows.</summary>
    public static Mesh DiamondMesh => diamondMesh ??= new MeshKit()
        .Cone(new Vector3(0f, 0f, 0f), new Vector3(0f, 0.42f, 0f), 0.42f, 0.18f, Color4.White, 8, capped: true)
        .Cone(new Vector3(0f, 0f, 0f), new Vector3(0f, -0.62f, 0f), 0.42f, 0f, Color4.White, 8, capped: false)
        .Build("diamond");

    public static Material DiamondMaterial => diamondMaterial ??= new Material(new Color4(0.35f, 0.9f, 1f), "diamond")
    {
        Glossiness = 0.9f, Emission = new Color4(0.05f, 0.28f, 0.36f),
    };

    /// <summary>The level root (inactive) with everything on it; <paramref name="name"/> names it.</summary>
    public static SceneObject Build(string name, StuntCourse course, StuntPalette palette, Bounds lobby)
    {
        var root = new SceneObject(name);
        root.AddComponent<StuntLevel>();
        Deck(root, course.Sections, palette, name);
        Props(root, course, palette);
        Checkpoints(root, course);
        Diamonds(root, course);
        Finish(root, course);
        Catch(root, course, lobby);
        Route(root, course);
        return root;
    }

    /// <summary>Length of course in one drawn piece of deck (metres).</summary>
    const float PieceMetres = 60f;

    /// <summary>The deck of a course, drawn in pieces along the course and solid in one, under <paramref name="parent"/>.</summary>
    public static void Deck(SceneObject parent, IReadOnlyList<CourseSection> sections, StuntPalette p, string name)
    {
        var deck = new Material(Color4.White, "deck") { MainTexture = StuntTextures.Deck, Glossiness = 0.25f };
        var side = new Material(Color4.White, "deck_side") { MainTexture = StuntTextures.Side, Glossiness = 0.15f };
        var pieces = CourseMesher.Pieces(sections, PieceMetres);
        for (int k = 0; k < pieces.Count; k++)
        {
            var (first, last) = pieces[k];
            var surface = new SceneObject("Deck" + k, parent.Transform);
            surface.AddComponent(new MeshRenderer
            {
                Mesh = CourseMesher.Surface(sections, first, last, p.Deck, p.KerbA, p.KerbB, $"{name}_deck{k}"),
                SharedMaterial = deck,
                CastShadows = false,
            });
            var sides = CourseMesher.Sides(sections, first, last, p.Side, p.Under, $"{name}_sides{k}");
            if (sides.Vertices.Length == 0) continue;
            new SceneObject("Deck sides" + k, parent.Transform).AddComponent(new MeshRenderer { Mesh = sides, SharedMaterial = side, CastShadows = false });
        }
        var solid = new SceneObject("Deck collision", parent.Transform);
        solid.AddComponent(new MeshCollider { Mesh = CourseMesher.Collision(sections, name + "_collision"), Friction = 0.9f });
    }

    static void Props(SceneObject root, StuntCourse course, StuntPalette p)
    {
        var kit = new MeshKit();
        StuntProps.Pillars(kit, course.Sections, p);
        StuntProps.Flags(kit, course.Sections, p);
        foreach (var c in course.Checkpoints) StuntProps.Arch(kit, c, p.Accent, new Color4(0.98f, 0.98f, 0.98f));
        if (course.FinishMark is { } f) StuntProps.FinishArch(kit, f, p.Accent);
        var props = new SceneObject("Props", root.Transform);
        props.AddComponent(new MeshRenderer { Mesh = kit.Build(root.Name + "_props"), SharedMaterial = new Material(Color4.White, "props") { Glossiness = 0.3f }, CastShadows = false });
        if (course.FinishMark is { } finish) StuntProps.FinishBanner(root, finish);
    }

    static void Checkpoints(SceneObject root, StuntCourse course)
    {
        for (int i = 0; i < course.Checkpoints.Count; i++)
            Volume(root, "checkpoint " + (i + 1), SceneTags.Checkpoint, course.Checkpoints[i]);
    }

    static void Finish(SceneObject root, StuntCourse course)
    {
        if (course.FinishMark is { } f) Volume(root, "Finish", SceneTags.Finish, f);
    }

    /// <summary>
    /// A tagged volume across the deck at a mark, facing along it. Its origin is where a bike stands on the deck, so
    /// a respawn there lands on the wheels.
    /// </summary>
    public static SceneObject Volume(SceneObject parent, string name, string tag, CourseMark mark)
    {
        var o = new SceneObject(name, parent.Transform) { Tag = tag };
        o.Transform.Position = mark.Position + Vector3.UnitY * RideHeight;
        o.Transform.Rotation = Rotations.Euler(0f, mark.Yaw, 0f);
        o.AddComponent(new BoxCollider
        {
            IsTrigger = true,
            Center = new Vector3(0f, VolumeHeight / 2f - RideHeight - 0.5f, 0f),
            Size = new Vector3(mark.Width + 3f, VolumeHeight, VolumeDepth),
        });
        return o;
    }

    static void Diamonds(SceneObject root, StuntCourse course)
    {
        var group = new SceneObject("Diamonds", root.Transform);
        for (int i = 0; i < course.Coins.Count; i++) Diamond(group, "diamond " + (i + 1), course.Coins[i]);
    }

    /// <summary>A diamond pick-up: the gem, a generous trigger tagged "coin" and the pick-up marker.</summary>
    public static SceneObject Diamond(SceneObject parent, string name, Vector3 at)
    {
        var o = new SceneObject(name, parent.Transform) { Tag = SceneTags.Coin };
        o.Transform.Position = at;
        o.AddComponent(new MeshRenderer { Mesh = DiamondMesh, SharedMaterial = DiamondMaterial, CastShadows = false });
        o.AddComponent(new SphereCollider { IsTrigger = true, Radius = 1.3f });
        o.AddComponent<diamonds>();
        return o;
    }

    /// <summary>The catch volume: everything from a little below the course (and the start deck) down to far below the world.</summary>
    static void Catch(SceneObject root, StuntCourse course, Bounds lobby)
    {
        var b = Bounds.Of(course.Sections).Union(lobby);
        const float margin = 60f, bottom = -400f;
        float top = b.Min.Y - CatchDepth;
        var o = new SceneObject("ground", root.Transform) { Tag = SceneTags.Ground };
        o.Transform.Position = new Vector3((b.Min.X + b.Max.X) / 2f, (top + bottom) / 2f, (b.Min.Z + b.Max.Z) / 2f);
        o.AddComponent(new BoxCollider
        {
            IsTrigger = true,
            Size = new Vector3(b.Max.X - b.Min.X + 2f * margin, top - bottom, b.Max.Z - b.Min.Z + 2f * margin),
        });
    }

    static void Route(SceneObject root, StuntCourse course)
    {
        var secs = course.Sections;
        var points = new Vector3[secs.Count];
        var speeds = new float[secs.Count];
        for (int i = 0; i < secs.Count; i++)
        {
            points[i] = secs[i].Center;
            speeds[i] = secs[i].Speed;
        }
        root.AddComponent(new StuntRoute { Points = points, Speeds = speeds });
    }
}

/// <summary>An axis-aligned box around course sections.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public static Bounds Of(IReadOnlyList<CourseSection> sections)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var s in sections)
        {
            min = Vector3.Min(min, Vector3.Min(s.LeftEdge, s.RightEdge));
            max = Vector3.Max(max, Vector3.Max(s.LeftEdge, s.RightEdge));
        }
        return new Bounds(min, max);
    }

    public Bounds Union(Bounds o) => new(Vector3.Min(Min, o.Min), Vector3.Max(Max, o.Max));
}

using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;

namespace Content.Courses;

public static partial class CoursesScene
{
    /// <summary>Side of the squares the copies of one kind are grouped in, so that a whole square out of view costs one test.</summary>
    public const float SceneryTile = 512f;

    static readonly Material BarkMaterial = new(Color4.White, "bark") { MainTexture = WorldTextures.Bark, Glossiness = 0f };
    static readonly Material LeavesMaterial = new(Color4.White, "leaves") { MainTexture = WorldTextures.Foliage, Glossiness = 0.05f };
    static readonly Material RockMaterial = new(Color4.White, "rock") { MainTexture = WorldTextures.Concrete, Glossiness = 0.1f };
    static readonly Material FacadeMaterial = new(Color4.White, "facades") { MainTexture = WorldTextures.Facade, Glossiness = 0.2f };
    static readonly Material RoofMaterial = new(Color4.White, "roofs") { MainTexture = WorldTextures.Roofs, Glossiness = 0.05f };
    static readonly Material SignMaterial = new(Color4.White, "road signs") { MainTexture = WorldTextures.Signs, Glossiness = 0.3f };
    static readonly Material PaintedMetal = new(Color4.White, "painted metal") { Glossiness = 0.4f };

    /// <summary>Trees, bushes, rocks, the town's buildings and street furniture, each kind drawn as instanced copies.</summary>
    static void Scenery(CourseWorld world)
    {
        var layout = SceneryLayout.Of(world);
        var root = new SceneObject("Scenery");
        // Small things stop where the haze leaves a few per cent of their colour: every copy costs the same to set up,
        // however few pixels it covers, and half the copies in view stand in that outer ring.
        float trees = WhereFogLeaves(0.06f);
        for (int v = 0; v < 2; v++)
        {
            int variant = v;
            var pines = layout.Pines.FindAll(p => p.Variant == variant);
            var leafy = layout.LeafyTrees.FindAll(p => p.Variant == variant);
            Copies(root, "Pines" + v, pines, SceneryMeshes.PineCrown(v), LeavesMaterial, far: SceneryMeshes.PineFar.Value, farFrom: 110f, reach: trees, shadows: true);
            Copies(root, "Leafy trees" + v, leafy, SceneryMeshes.LeafyCrown(v), LeavesMaterial, far: SceneryMeshes.LeafyFar.Value, farFrom: 80f, reach: trees, shadows: true);
        }
        Copies(root, "Pine trunks", layout.Pines, SceneryMeshes.PineTrunk.Value, BarkMaterial, reach: 160f, shadows: true);
        Copies(root, "Leafy trunks", layout.LeafyTrees, SceneryMeshes.LeafyTrunk.Value, BarkMaterial, far: SceneryMeshes.LeafyTrunkFar.Value, farFrom: 80f, reach: 200f, shadows: true);
        Copies(root, "Bushes", layout.Bushes, SceneryMeshes.Bush.Value, LeavesMaterial, far: SceneryMeshes.BushFar.Value, farFrom: 45f, reach: 200f);
        Copies(root, "Rocks", layout.Rocks, SceneryMeshes.Rock.Value, RockMaterial, far: SceneryMeshes.RockFar.Value, farFrom: 90f, reach: 400f);
        Copies(root, "Lamps", layout.Lamps, SceneryMeshes.Lamp.Value, PaintedMetal, reach: 220f, shadows: true);
        Copies(root, "Markers", layout.Markers, SceneryMeshes.MarkerPost.Value, PaintedMetal, reach: 160f);
        for (int face = 0; face < 4; face++)
        {
            int f = face;
            Copies(root, "Signs" + face, layout.Signs.FindAll(p => p.Variant == f), SceneryMeshes.Sign(face), SignMaterial, reach: 220f, shadows: true);
        }
        Town(root, layout);
    }

    /// <summary>How far off exponential-squared fog leaves <paramref name="share"/> of a surface's own colour.</summary>
    static float WhereFogLeaves(float share) =>
        RenderSettings.FogDensity > 0f ? MathF.Sqrt(-MathF.Log(share)) / RenderSettings.FogDensity : float.MaxValue;

    /// <summary>The buildings: walls and roofs as copies of each type, and a solid box per building so that bikes stop at its walls.</summary>
    static void Town(SceneObject root, SceneryLayout layout)
    {
        var town = new SceneObject("Town", root.Transform);
        for (int t = 0; t < SceneryMeshes.Buildings.Length; t++)
        {
            var type = SceneryMeshes.Buildings[t];
            int index = t;
            var lots = layout.Buildings.FindAll(p => p.Variant == index);
            var (walls, roof) = SceneryMeshes.Building(type);
            Copies(town, type.Name + " walls", lots, walls, FacadeMaterial, shadows: true);
            Copies(town, type.Name + " roofs", lots, roof, RoofMaterial, shadows: true);
            foreach (var lot in lots)
            {
                var solid = new SceneObject(type.Name, town.Transform);
                solid.Transform.Position = lot.Position;
                solid.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(lot.Yaw, 0f, 0f);
                solid.AddComponent(new BoxCollider { Size = new Vector3(type.Width, type.Height + 1.5f, type.Depth), Center = new Vector3(0f, (type.Height - 1.5f) * 0.5f, 0f) });
            }
        }
    }

    /// <summary>
    /// The copies of one shape, grouped by <see cref="SceneryTile"/> squares; <paramref name="far"/> replaces the shape
    /// beyond <paramref name="farFrom"/> metres and nothing is drawn beyond <paramref name="reach"/>.
    /// </summary>
    static void Copies(SceneObject root, string name, List<SceneryLayout.Placement> placements, Mesh mesh, Material material,
        Mesh? far = null, float farFrom = float.MaxValue, float reach = float.MaxValue, bool shadows = false)
    {
        if (placements.Count == 0) return;
        var tiles = new Dictionary<(int, int), List<Matrix4x4>>();
        foreach (var p in placements)
        {
            var key = ((int)MathF.Floor(p.Position.X / SceneryTile), (int)MathF.Floor(p.Position.Z / SceneryTile));
            if (!tiles.TryGetValue(key, out var list)) tiles[key] = list = new List<Matrix4x4>();
            list.Add(p.World);
        }
        var group = new SceneObject(name, root.Transform);
        foreach (var ((tx, tz), poses) in tiles)
        {
            var tile = new SceneObject($"{name} {tx},{tz}", group.Transform);
            var copies = (MeshInstances)tile.AddComponent(new MeshInstances
            {
                Mesh = mesh, Material = material, FarMesh = far, FarDistance = farFrom, DrawDistance = reach, CastShadows = shadows,
            });
            copies.SetTransforms(poses.ToArray());
        }
    }
}

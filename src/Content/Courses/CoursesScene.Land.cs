/*
 * Sets up the sky and sunlight of the course scene and turns a CourseWorld's data into scene
 * objects. The ground becomes one heightfield collider plus a mesh renderer per chunk, while the
 * roads become renderers only. Wheels therefore ride the heightfield even on a road, and the
 * world's roads reach the physics through the heights and the tyre-surface lookup. The materials
 * are static and shared, so changing one alters every object drawn with it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;

namespace Content.Courses;

public static partial class CoursesScene
{
    static readonly Material TerrainMaterial = new(Color4.White, "terrain") { MainTexture = WorldTextures.Ground, Glossiness = 0f };

    static void Sky()
    {
        // Reset comes first, since run later it could undo the values assigned below.
        RenderSettings.Reset();
        RenderSettings.FogColor = new Color4(0.74f, 0.8f, 0.86f);
        RenderSettings.FogDensity = 0.0036f;
        // The horizon colour equals the fog colour, so distant land fades into the sky without a
        // visible edge; change both together.
        RenderSettings.SkyTop = new Color4(0.2f, 0.42f, 0.78f);
        RenderSettings.SkyHorizon = new Color4(0.74f, 0.8f, 0.86f);
        RenderSettings.SkyBottom = new Color4(0.55f, 0.6f, 0.55f);
        RenderSettings.AmbientColor = new Color4(0.45f, 0.48f, 0.55f);
        RenderSettings.SkyClouds = WorldTextures.Clouds;
        RenderSettings.SkySun = true;
    }

    static void Sun()
    {
        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Rotations.Euler(42f, -35f, 0f);
        sun.AddComponent(new DirectionalLight { Intensity = 1.05f, Color = new Color4(1f, 0.95f, 0.86f) });
    }

    /// <summary>The ground: drawn in chunks, ridden on as a heightfield that the physics keeps round the bodies.</summary>
    static void Terrain(CourseWorld world)
    {
        var root = new SceneObject("Terrain");
        // Surfaces is queried by position, which is how one collider can give asphalt, dirt and
        // grass different grip.
        root.AddComponent(new HeightfieldCollider
        {
            Heights = world.Heights, CountX = world.CountX, CountZ = world.CountZ, CellSize = CourseWorld.Cell, Origin = world.Origin,
            Friction = 0.8f, Surfaces = world.TyreSurfaceAt,
        });
        var chunks = TerrainMeshes.Chunks(world);
        var renderers = new MeshRenderer[chunks.Count];
        for (int i = 0; i < chunks.Count; i++)
        {
            var chunk = new SceneObject(chunks[i].Name, root.Transform);
            // Each chunk starts on the last level, index LevelCount - 1.
            renderers[i] = (MeshRenderer)chunk.AddComponent(new MeshRenderer { Mesh = chunks[i].Level(TerrainMeshes.LevelCount - 1), SharedMaterial = TerrainMaterial, CastShadows = false });
        }
        // Renderers and Chunks are parallel arrays: entry i of both is the same chunk. HalfSize is
        // half a chunk's side in metres, 2 per cell with 4 m cells.
        root.AddComponent(new TerrainDetail
        {
            Renderers = renderers, Chunks = chunks.ToArray(), HalfSize = TerrainMeshes.ChunkCells * CourseWorld.Cell * 0.5f,
        });
    }

    static readonly Material StreetMaterial = RoadPaint("street", WorldTextures.Street);
    static readonly Material CircuitMaterial = RoadPaint("circuit", WorldTextures.Circuit);
    static readonly Material DirtMaterial = RoadPaint("dirt track", WorldTextures.Dirt);
    /// <summary>
    /// CourseWorld.Sink is 0, so road and ground can coincide in height; the depth biases, 2 for
    /// roads and 3 for kerbs, keep the layers from flickering through each other.
    /// </summary>
    static readonly Material KerbMaterial = new(Color4.White, "kerbs") { Glossiness = 0.25f, DepthBias = 3f };

    static Material RoadPaint(string name, Texture2D texture) =>
        new(Color4.White, name) { MainTexture = texture, TextureScale = Vector2.One, Glossiness = 0.12f, DepthBias = 2f };

    static void Roads(CourseWorld world)
    {
        var root = new SceneObject("Roads");
        foreach (var batch in RoadMeshes.Batches(world))
        {
            var o = new SceneObject(batch.Name, root.Transform);
            // Any paint without its own case gets the street material.
            var material = batch.Paint switch
            {
                RoadMeshes.Paint.Kerb => KerbMaterial,
                RoadMeshes.Paint.Dirt => DirtMaterial,
                RoadMeshes.Paint.Circuit => CircuitMaterial,
                _ => StreetMaterial,
            };
            o.AddComponent(new MeshRenderer { Mesh = batch.Mesh, SharedMaterial = material, CastShadows = false });
        }
    }
}

using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Content.Courses;

/// <summary>
/// Picks each terrain chunk's level of detail from its distance to the main camera: every sample near by, every
/// second one further out, every fourth in the haze. Looks again only once the camera has moved a few metres (and
/// not at all with nothing drawing the world, as in a headless run); allocates nothing but the levels it makes.
/// Levels more than one finer than the one drawn are let go, so the fine meshes held stay those near the camera.
/// </summary>
public sealed class TerrainDetail : Component
{
    /// <summary>Beyond these distances (metres from the camera to the chunk's square) the next coarser level is drawn.</summary>
    public float[] Distances = [70f, 170f, 330f];
    [NonSerialized] public MeshRenderer[] Renderers = [];
    [NonSerialized] public TerrainMeshes.Chunk[] Chunks = [];
    /// <summary>Half the side of a chunk's square.</summary>
    public float HalfSize = 32f;
    /// <summary>How far the camera moves before the levels are picked again (small beside the first distance).</summary>
    public float Stride = 3f;
    [NonSerialized] Vector3 pickedAt = new(float.MaxValue);

    protected override void OnLateUpdate()
    {
        var cam = Camera.Main;
        if (cam == null || Runtime.Current.Renderer == null) return;
        var p = cam.Transform.Position;
        if (Vector3.DistanceSquared(p, pickedAt) < Stride * Stride) return;
        pickedAt = p;
        for (int i = 0; i < Renderers.Length; i++)
        {
            var c = Chunks[i].Centre;
            float dx = MathF.Max(0f, MathF.Abs(p.X - c.X) - HalfSize), dz = MathF.Max(0f, MathF.Abs(p.Z - c.Y) - HalfSize);
            float d = MathF.Sqrt(dx * dx + dz * dz);
            int level = 0;
            while (level < Distances.Length && d >= Distances[level]) level++;
            level = Math.Min(level, TerrainMeshes.LevelCount - 1);
            var mesh = Chunks[i].Level(level);
            if (Renderers[i].Mesh != mesh) Renderers[i].Mesh = mesh;
            // One level finer stays for a rider who turns back over the boundary; anything finer goes.
            Chunks[i].DropFinerThan(level - 1);
        }
    }
}

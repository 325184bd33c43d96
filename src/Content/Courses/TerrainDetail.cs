using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Content.Courses;

/// <summary>
/// Picks each terrain chunk's level of detail from its distance to the main camera: every sample near by, every
/// second one further out, every fourth in the haze. Runs once a frame over all chunks and allocates nothing.
/// </summary>
public sealed class TerrainDetail : Component
{
    /// <summary>Beyond these distances (metres from the camera to the chunk's square) the next coarser level is drawn.</summary>
    public float[] Distances = [70f, 170f, 330f];
    [NonSerialized] public MeshRenderer[] Renderers = [];
    [NonSerialized] public TerrainMeshes.Chunk[] Chunks = [];
    /// <summary>Half the side of a chunk's square.</summary>
    public float HalfSize = 32f;

    protected override void OnLateUpdate()
    {
        var cam = Camera.Main;
        if (cam == null) return;
        var p = cam.Transform.Position;
        for (int i = 0; i < Renderers.Length; i++)
        {
            var c = Chunks[i].Centre;
            float dx = MathF.Max(0f, MathF.Abs(p.X - c.X) - HalfSize), dz = MathF.Max(0f, MathF.Abs(p.Z - c.Y) - HalfSize);
            float d = MathF.Sqrt(dx * dx + dz * dz);
            int level = 0;
            while (level < Distances.Length && d >= Distances[level]) level++;
            var mesh = Chunks[i].Levels[Math.Min(level, Chunks[i].Levels.Length - 1)];
            if (Renderers[i].Mesh != mesh) Renderers[i].Mesh = mesh;
        }
    }
}

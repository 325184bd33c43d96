using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>
/// Static ground from a grid of heights in world space (its object's pose is not used). A big terrain as one triangle
/// mesh would fill the memory; instead the physics world keeps only small tiles of it round each dynamic body, and
/// re-lays a tile in place when it is needed elsewhere. Ray casts therefore see the ground only near bodies.
/// </summary>
public sealed class HeightfieldCollider : Collider
{
    /// <summary>Heights row by row along x: the sample (i, j) lies at <see cref="Origin"/> + (i, j) x <see cref="CellSize"/>.</summary>
    public float[] Heights = [];
    public int CountX, CountZ;
    public float CellSize = 1f;
    /// <summary>World x and z of the first sample.</summary>
    public Vector2 Origin;
    /// <summary>Ground kept round a body: this many metres beyond its own size ...</summary>
    public float Reach = 6f;
    /// <summary>... plus the distance it covers in this many seconds at its present speed.</summary>
    public float LookAhead = 0.6f;

    /// <summary>The surface under a wheel at world (x, z) where one ground carries roads, dirt and grass; null: <see cref="Collider.TyreSurface"/> everywhere.</summary>
    public Func<float, float, TyreSurface>? Surfaces;

    internal override TyreSurface TyreSurfaceAt(Vector3 point) => Surfaces != null ? Surfaces(point.X, point.Z) : TyreSurface;

    /// <summary>Cells along each side of a tile kept in the world.</summary>
    public const int TileCells = 4;

    /// <summary>The height of the grid's triangles at (x, z); each cell is split from its (i + 1, j) corner to its (i, j + 1) corner.</summary>
    public float HeightAt(float x, float z) => HeightAt(Heights, CountX, CountZ, CellSize, Origin, x, z);

    /// <summary>The height of a height grid's triangles at (x, z), split as the collider splits them; outside it, its nearest edge.</summary>
    public static float HeightAt(float[] heights, int countX, int countZ, float cellSize, Vector2 origin, float x, float z)
    {
        if (countX < 2 || countZ < 2 || heights.Length < countX * countZ) return 0f;
        float gx = Math.Clamp((x - origin.X) / cellSize, 0f, countX - 1.0001f);
        float gz = Math.Clamp((z - origin.Y) / cellSize, 0f, countZ - 1.0001f);
        int i = (int)gx, j = (int)gz;
        float fx = gx - i, fz = gz - j;
        float a = heights[j * countX + i], c = heights[j * countX + i + 1];
        float b = heights[(j + 1) * countX + i], d = heights[(j + 1) * countX + i + 1];
        return fx + fz <= 1f ? a + (c - a) * fx + (b - a) * fz : d + (b - d) * (1f - fx) + (c - d) * (1f - fz);
    }

    /// <summary>Tiles of this collider in the world now (tests and diagnostics).</summary>
    public int TilesInWorld => Runtime.GetSystem<PhysicsWorld>()?.TileCount(this) ?? 0;

    static Core.Runtime Runtime => Core.Runtime.Current;

    // The tiles are laid by the world; this collider has no shape of its own.
    internal override RigidBodyShape? CreateShape(Vector3 scale, out Vector3 offset, out Quaternion rotation)
    {
        offset = Vector3.Zero;
        rotation = Quaternion.Identity;
        return null;
    }
}

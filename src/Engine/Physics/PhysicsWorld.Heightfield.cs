using System.Runtime.InteropServices;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Engine.Physics;

// Heightfield ground: before each step, the tiles round every dynamic body are put in place. A tile is a small
// static triangle mesh whose vertices are rewritten when it moves to another place, so that riding across a big
// terrain makes no garbage once the pool has grown to what the bodies need.
public sealed partial class PhysicsWorld
{
    const int TileSide = HeightfieldCollider.TileCells;
    const int TileVertices = (TileSide + 1) * (TileSide + 1);
    // A tile no body has needed for this many steps goes back to the pool.
    const int TileKeepSteps = 25;
    // Where a tile waits while nobody needs it: far below the world, out of every body's way.
    const float ParkedHeight = -100000f;

    sealed class TerrainTile
    {
        public readonly JBody Body;
        public readonly TriangleMesh Mesh;
        public readonly TriangleShape[] Shapes;
        public HeightfieldCollider? Owner;
        public long Key = long.MinValue;
        public long LastNeeded;
        /// <summary>Nobody needs it now; it stays where it lies (still correct ground) until it is laid elsewhere.</summary>
        public bool Free;
        public long FreedAt;

        public TerrainTile(PhysicsWorld world)
        {
            var verts = new JVector[TileVertices];
            for (int j = 0; j <= TileSide; j++)
                for (int i = 0; i <= TileSide; i++)
                    verts[j * (TileSide + 1) + i] = new JVector(i, ParkedHeight, j);
            Mesh = new TriangleMesh(verts, TileIndices, false);
            Shapes = new TriangleShape[Mesh.Indices.Length];
            for (int t = 0; t < Shapes.Length; t++) Shapes[t] = new TriangleShape(Mesh, t);
            Body = world.World.CreateRigidBody();
            Body.MotionType = MotionType.Static;
            world.tileBodies.Add(Body);
            Body.AddShapes(Shapes, MassInertiaUpdateMode.Preserve);
        }
    }

    static readonly int[] TileIndices = BuildTileIndices();

    static int[] BuildTileIndices()
    {
        var idx = new int[TileSide * TileSide * 6];
        int w = 0;
        for (int j = 0; j < TileSide; j++)
            for (int i = 0; i < TileSide; i++)
            {
                int a = j * (TileSide + 1) + i, c = a + 1, b = a + TileSide + 1, d = b + 1;
                // Counter-clockwise seen from above, split from (i + 1, j) to (i, j + 1).
                idx[w++] = a; idx[w++] = b; idx[w++] = c;
                idx[w++] = c; idx[w++] = b; idx[w++] = d;
            }
        return idx;
    }

    readonly List<HeightfieldCollider> heightfields = new();
    readonly HashSet<JBody> tileBodies = new();

    // Neighbouring tiles touch along their edges, so their triangles' boxes overlap: left to the default filter,
    // every re-laid tile would add pairs of static ground that the narrow phase then visits every step for nothing.
    bool TreeFilter(Jitter2.Collision.IDynamicTreeProxy a, Jitter2.Collision.IDynamicTreeProxy b)
    {
        if (a is TriangleShape ta && b is TriangleShape tb && tileBodies.Count > 0
            && tileBodies.Contains(ta.RigidBody) && tileBodies.Contains(tb.RigidBody))
            return false;
        return Jitter2.World.DefaultDynamicTreeFilter(a, b);
    }
    readonly Dictionary<long, TerrainTile> liveTiles = new();
    readonly List<TerrainTile> allTiles = new();
    // Tiles nobody needs, oldest first; an entry counts only if the tile is still free since that moment.
    readonly Queue<(TerrainTile tile, long freedAt)> freeTiles = new();
    long tileStep;

    internal int TileCount(HeightfieldCollider h)
    {
        int n = 0;
        foreach (var t in allTiles) if (t.Owner == h && !t.Free) n++;
        return n;
    }

    void AddHeightfield(HeightfieldCollider h)
    {
        if (!heightfields.Contains(h)) heightfields.Add(h);
    }

    void RemoveHeightfield(HeightfieldCollider h)
    {
        if (!heightfields.Remove(h)) return;
        foreach (var t in allTiles)
            if (t.Owner == h) Park(t);
    }

    /// <summary>Lays the tiles every dynamic body needs this step and returns those nobody has needed for a while.</summary>
    void UpdateHeightfieldTiles(float dt)
    {
        if (heightfields.Count == 0) return;
        tileStep++;
        for (int f = 0; f < heightfields.Count; f++)
        {
            var h = heightfields[f];
            if (h.CountX < 2 || h.CountZ < 2 || h.Heights.Length < h.CountX * h.CountZ || !(h.CellSize > 0f)) continue;
            for (int b = 0; b < bodies.Count; b++)
            {
                var jb = bodies[b].Body;
                if (jb == null || jb.MotionType != MotionType.Dynamic) continue;
                var p = jb.Position;
                float size = HalfSize(jb, p);
                if (!float.IsFinite(size) || !float.IsFinite(p.X) || !float.IsFinite(p.Z)) continue;
                float reach = size + h.Reach + (jb.IsActive ? jb.Velocity.Length() * h.LookAhead : 0f);
                Need(h, p.X - reach, p.Z - reach, p.X + reach, p.Z + reach);
            }
        }
        for (int i = 0; i < allTiles.Count; i++)
        {
            var t = allTiles[i];
            if (t.Owner != null && !t.Free && tileStep - t.LastNeeded > TileKeepSteps) Release(t);
        }
    }

    /// <summary>How far the body's shapes reach from its centre across the ground plane.</summary>
    static float HalfSize(JBody jb, JVector centre)
    {
        float size = 0f;
        var shapes = jb.Shapes;
        for (int i = 0; i < shapes.Count; i++)
        {
            var box = shapes[i].WorldBoundingBox;
            size = MathF.Max(size, MathF.Max(MathF.Max(centre.X - box.Min.X, box.Max.X - centre.X), MathF.Max(centre.Z - box.Min.Z, box.Max.Z - centre.Z)));
        }
        return size;
    }

    void Need(HeightfieldCollider h, float x0, float z0, float x1, float z1)
    {
        float tile = h.CellSize * TileSide;
        int tilesX = (h.CountX - 2) / TileSide + 1, tilesZ = (h.CountZ - 2) / TileSide + 1;
        int i0 = Math.Max(0, (int)MathF.Floor((x0 - h.Origin.X) / tile)), i1 = Math.Min(tilesX - 1, (int)MathF.Floor((x1 - h.Origin.X) / tile));
        int j0 = Math.Max(0, (int)MathF.Floor((z0 - h.Origin.Y) / tile)), j1 = Math.Min(tilesZ - 1, (int)MathF.Floor((z1 - h.Origin.Y) / tile));
        long owner = heightfields.IndexOf(h);
        for (int j = j0; j <= j1; j++)
            for (int i = i0; i <= i1; i++)
            {
                long key = (owner << 48) | ((long)j << 24) | (uint)i;
                if (!liveTiles.TryGetValue(key, out var t))
                {
                    t = TakeFree() ?? NewTile();
                    if (t.Key != long.MinValue) liveTiles.Remove(t.Key);
                    Lay(t, h, i, j, key);
                    liveTiles[key] = t;
                }
                t.Free = false;
                t.LastNeeded = tileStep;
            }
    }

    TerrainTile? TakeFree()
    {
        while (freeTiles.Count > 0)
        {
            var (t, at) = freeTiles.Dequeue();
            if (t.Free && t.FreedAt == at) return t;
        }
        return null;
    }

    TerrainTile NewTile()
    {
        var t = new TerrainTile(this);
        allTiles.Add(t);
        return t;
    }

    /// <summary>Rewrites a tile's triangles to cover tile (i, j) of a heightfield.</summary>
    void Lay(TerrainTile t, HeightfieldCollider h, int ti, int tj, long key)
    {
        DropContacts(t);
        t.Owner = h;
        t.Key = key;
        t.Body.Tag = h;
        t.Body.Friction = MathF.Max(0f, h.Friction);
        t.Body.Restitution = Math.Clamp(h.Bounciness, 0f, 1f);
        var verts = MemoryMarshal.CreateSpan(ref MemoryMarshal.GetReference(t.Mesh.Vertices), t.Mesh.Vertices.Length);
        for (int j = 0; j <= TileSide; j++)
        {
            int gz = Math.Min(h.CountZ - 1, tj * TileSide + j);
            for (int i = 0; i <= TileSide; i++)
            {
                int gx = Math.Min(h.CountX - 1, ti * TileSide + i);
                float y = h.Heights[gz * h.CountX + gx];
                if (!float.IsFinite(y)) y = 0f;
                verts[j * (TileSide + 1) + i] = new JVector(h.Origin.X + (ti * TileSide + i) * h.CellSize, y, h.Origin.Y + (tj * TileSide + j) * h.CellSize);
            }
        }
        Refresh(t);
    }

    /// <summary>Hands a tile back to the pool; it keeps its ground until the pool lays it elsewhere.</summary>
    void Release(TerrainTile t)
    {
        t.Free = true;
        t.FreedAt = tileStep;
        freeTiles.Enqueue((t, tileStep));
    }

    /// <summary>Takes a tile's ground away altogether (its collider is gone).</summary>
    void Park(TerrainTile t)
    {
        if (t.Owner == null) return;
        liveTiles.Remove(t.Key);
        t.Free = true;
        t.FreedAt = tileStep;
        freeTiles.Enqueue((t, tileStep));
        DropContacts(t);
        t.Owner = null;
        t.Key = long.MinValue;
        t.Body.Tag = null;
        var verts = MemoryMarshal.CreateSpan(ref MemoryMarshal.GetReference(t.Mesh.Vertices), t.Mesh.Vertices.Length);
        for (int k = 0; k < verts.Length; k++) verts[k] = new JVector(k % (TileSide + 1), ParkedHeight, k / (TileSide + 1));
        Refresh(t);
    }

    /// <summary>New normals for the rewritten triangles and new places for them in the broad phase.</summary>
    void Refresh(TerrainTile t)
    {
        var verts = t.Mesh.Vertices;
        var tris = MemoryMarshal.CreateSpan(ref MemoryMarshal.GetReference(t.Mesh.Indices), t.Mesh.Indices.Length);
        for (int k = 0; k < tris.Length; k++)
        {
            ref var tri = ref tris[k];
            var n = JVector.Cross(verts[tri.IndexB] - verts[tri.IndexA], verts[tri.IndexC] - verts[tri.IndexA]);
            float len = n.Length();
            tri.Normal = len > 1e-12f ? n * (1f / len) : JVector.UnitY;
        }
        for (int k = 0; k < t.Shapes.Length; k++) World.DynamicTree.Update(t.Shapes[k]);
    }

    // Contacts cached against the tile's old triangles would push bodies from ground that is no longer there.
    void DropContacts(TerrainTile t)
    {
        while (t.Body.Contacts.Count > 0)
        {
            Arbiter? first = null;
            foreach (var a in t.Body.Contacts) { first = a; break; }
            if (first == null) break;
            World.Remove(first);
        }
    }

    void ClearHeightfieldTiles()
    {
        heightfields.Clear();
        liveTiles.Clear();
        allTiles.Clear();
        freeTiles.Clear();
        tileBodies.Clear();
    }
}

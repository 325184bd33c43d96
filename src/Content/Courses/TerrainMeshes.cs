using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace Content.Courses;

/// <summary>
/// The terrain as drawn: square chunks of the height grid, each its own mesh so that the scene draws only the
/// chunks near the camera. Vertex colours carry the grass, rock and dirt; a shared grain texture gives them detail.
/// All chunks share one triangle list.
/// </summary>
public static class TerrainMeshes
{
    /// <summary>Cells along each side of a chunk.</summary>
    public const int ChunkCells = 16;
    /// <summary>Metres of ground one repeat of the grain texture covers.</summary>
    public const float GrainSize = 6f;

    static readonly Color4 GrassA = new(0.34f, 0.5f, 0.22f), GrassB = new(0.44f, 0.55f, 0.25f), Dry = new(0.58f, 0.56f, 0.33f);
    static readonly Color4 Meadow = new(0.3f, 0.47f, 0.2f), Rock = new(0.5f, 0.47f, 0.43f), DarkRock = new(0.38f, 0.35f, 0.33f);
    static readonly Color4 Soil = new(0.47f, 0.37f, 0.26f), Verge = new(0.36f, 0.5f, 0.24f);

    public static int ChunksX(CourseWorld w) => (w.CountX - 2) / ChunkCells + 1;
    public static int ChunksZ(CourseWorld w) => (w.CountZ - 2) / ChunkCells + 1;

    /// <summary>Levels of detail: every grid sample, every second one, every fourth, every eighth.</summary>
    public const int LevelCount = 4;
    /// <summary>How far a skirt hangs below a chunk's edge, hiding the cracks between chunks of different detail.</summary>
    const float SkirtDepth = 1.5f;

    /// <summary>
    /// One chunk of ground and the middle of its square. Its levels of detail are made the first time they are
    /// asked for: most of the world is only ever seen from afar, so most fine levels are never made at all.
    /// </summary>
    public sealed class Chunk(string name, Vector2 centre, Func<int, Mesh> make)
    {
        readonly Mesh?[] levels = new Mesh?[LevelCount];
        public string Name => name;
        public Vector2 Centre => centre;
        public Mesh Level(int level) => levels[level] ??= make(level);
        /// <summary>True while level <paramref name="level"/> is made and held.</summary>
        public bool Holds(int level) => levels[level] != null;

        /// <summary>
        /// Lets go of the levels finer than <paramref name="level"/>, so a chunk the rider has left behind does not
        /// keep its fine meshes and their buffers for the rest of the ride; they are made again when needed.
        /// </summary>
        public void DropFinerThan(int level)
        {
            for (int l = 0; l < level && l < LevelCount; l++)
            {
                levels[l]?.Discard();
                levels[l] = null;
            }
        }
    }

    /// <summary>Every chunk, row by row; built once per run.</summary>
    public static IReadOnlyList<Chunk> Chunks(CourseWorld w) => cache ??= BuildAll(w);

    static List<Chunk>? cache;

    static List<Chunk> BuildAll(CourseWorld w)
    {
        var colors = VertexColors(w);
        var indices = new int[LevelCount][];
        for (int l = 0; l < LevelCount; l++) indices[l] = ChunkIndices((ChunkCells >> l) + 1);
        var list = new List<Chunk>();
        float size = ChunkCells * CourseWorld.Cell;
        for (int cj = 0; cj < ChunksZ(w); cj++)
            for (int ci = 0; ci < ChunksX(w); ci++)
            {
                var centre = new Vector2(w.Origin.X + (ci + 0.5f) * size, w.Origin.Y + (cj + 0.5f) * size);
                int x = ci, z = cj;
                list.Add(new Chunk($"terrain_{ci}_{cj}", centre, l => Level(w, x, z, l, colors, indices[l])));
            }
        return list;
    }

    /// <summary>
    /// Chunk (ci, cj) at level <paramref name="level"/>: a grid of every 2^level-th sample and a skirt round its edge,
    /// hanging down and facing out.
    /// </summary>
    static Mesh Level(CourseWorld w, int ci, int cj, int level, Color32[] colors, int[] indices)
    {
        int step = 1 << level, n = (ChunkCells >> level) + 1;
        int count = n * n + 4 * n;
        var verts = new Vector3[count];
        var nrm = new Vector3[count];
        var uv = new Vector2[count];
        var col = new Color32[count];
        for (int j = 0; j < n; j++)
            for (int i = 0; i < n; i++)
            {
                int gi = ci * ChunkCells + i * step, gj = cj * ChunkCells + j * step;
                int gx = Math.Min(w.CountX - 1, gi), gz = Math.Min(w.CountZ - 1, gj);
                float x = w.Origin.X + gi * CourseWorld.Cell, z = w.Origin.Y + gj * CourseWorld.Cell;
                int k = j * n + i, g = gz * w.CountX + gx;
                verts[k] = new Vector3(x, w.Heights[g], z);
                nrm[k] = GridNormal(w, gx, gz);
                uv[k] = new Vector2(x / GrainSize, z / GrainSize);
                col[k] = colors[g];
            }
        // The skirt: a copy of each edge's vertices, lowered.
        int s = n * n;
        for (int e = 0; e < 4; e++)
            for (int t = 0; t < n; t++)
            {
                int k = EdgeVertex(e, t, n);
                verts[s + e * n + t] = verts[k] - new Vector3(0f, SkirtDepth * (1 << level), 0f);
                nrm[s + e * n + t] = nrm[k];
                uv[s + e * n + t] = uv[k];
                col[s + e * n + t] = col[k];
            }
        var m = new Mesh { Name = $"terrain_{ci}_{cj}_{level}", Vertices = verts, Normals = nrm, UV = uv, Colors = col, Indices = indices, ReleaseAfterUpload = true };
        m.MarkChanged();
        return m;
    }

    // Edge e (0 south, 1 east, 2 north, 3 west) of an n x n grid, walked anticlockwise seen from above.
    static int EdgeVertex(int e, int t, int n) => e switch
    {
        0 => t,
        1 => t * n + n - 1,
        2 => (n - 1) * n + (n - 1 - t),
        _ => (n - 1 - t) * n,
    };

    /// <summary>The triangles of a chunk of n x n samples and its skirt; the same for every chunk of a level.</summary>
    static int[] ChunkIndices(int n)
    {
        var grid = GridIndices(n);
        var idx = new List<int>(grid);
        int s = n * n;
        for (int e = 0; e < 4; e++)
            for (int t = 0; t < n - 1; t++)
            {
                int a = EdgeVertex(e, t, n), b = EdgeVertex(e, t + 1, n);
                int la = s + e * n + t, lb = la + 1;
                // Walking the edge anticlockwise, the outside lies to the right: these face out.
                idx.Add(a); idx.Add(b); idx.Add(la);
                idx.Add(b); idx.Add(lb); idx.Add(la);
            }
        return idx.ToArray();
    }

    /// <summary>A grid's triangles, counter-clockwise seen from above, split from (i + 1, j) to (i, j + 1) like the collider.</summary>
    public static int[] GridIndices(int n)
    {
        var idx = new int[(n - 1) * (n - 1) * 6];
        int w = 0;
        for (int j = 0; j < n - 1; j++)
            for (int i = 0; i < n - 1; i++)
            {
                int a = j * n + i, c = a + 1, b = a + n, d = b + 1;
                idx[w++] = a; idx[w++] = b; idx[w++] = c;
                idx[w++] = c; idx[w++] = b; idx[w++] = d;
            }
        return idx;
    }

    // The colours take noise and the nearest road, so they are kept; the normals are cheap to work out again
    // from the heights whenever a level is made, which saves a grid of them held for the whole run.
    static Color32[] VertexColors(CourseWorld w)
    {
        int nx = w.CountX, nz = w.CountZ;
        var h = w.Heights;
        var colors = new Color32[h.Length];
        for (int j = 0; j < nz; j++)
            for (int i = 0; i < nx; i++)
            {
                int k = j * nx + i;
                var n = GridNormal(w, i, j);
                float x = w.Origin.X + i * CourseWorld.Cell, z = w.Origin.Y + j * CourseWorld.Cell;
                colors[k] = Color32.From(Shade(w, x, z, h[k], n));
            }
        return colors;
    }

    /// <summary>The ground's normal at grid sample (i, j), from the heights either side of it.</summary>
    static Vector3 GridNormal(CourseWorld w, int i, int j)
    {
        int nx = w.CountX, nz = w.CountZ;
        var h = w.Heights;
        float hl = h[j * nx + Math.Max(0, i - 1)], hr = h[j * nx + Math.Min(nx - 1, i + 1)];
        float hd = h[Math.Max(0, j - 1) * nx + i], hu = h[Math.Min(nz - 1, j + 1) * nx + i];
        return Vector3.Normalize(new Vector3(hl - hr, 2f * CourseWorld.Cell, hd - hu));
    }

    /// <summary>The ground's colour: patches of grass, dry grass on the heights, rock on steep slopes, soil by the dirt tracks.</summary>
    static Color4 Shade(CourseWorld w, float x, float z, float height, Vector3 n)
    {
        float patch = Noise.Fractal(x, z, 90f, 3, 101) * 0.5f + 0.5f;
        float fine = Noise.At(x, z, 14f, 103) * 0.5f + 0.5f;
        var c = Color4.Lerp(GrassA, GrassB, patch);
        c = Color4.Lerp(c, Meadow, TerrainShape.SmoothStep(0.6f, 0.9f, fine) * 0.5f);
        float dry = TerrainShape.SmoothStep(50f, 95f, height) * (0.5f + 0.5f * patch);
        c = Color4.Lerp(c, Dry, dry * 0.7f);
        float steep = TerrainShape.SmoothStep(0.9f, 0.72f, n.Y);
        float high = TerrainShape.SmoothStep(105f, 135f, height);
        c = Color4.Lerp(c, Color4.Lerp(Rock, DarkRock, fine), MathF.Max(steep, high * 0.6f));
        int road = w.NearestRoad(x, z, out float clearance);
        if (road >= 0 && clearance < CourseWorld.FlatMargin + 2f)
        {
            bool dirt = w.Roads[road].Surface == RoadSurface.Dirt;
            float k = 1f - TerrainShape.SmoothStep(CourseWorld.FlatMargin - 3f, CourseWorld.FlatMargin + 2f, clearance);
            c = Color4.Lerp(c, dirt ? Soil : Verge, (dirt ? 0.85f : 0.5f) * k);
        }
        return c * (0.94f + 0.12f * fine);
    }

}

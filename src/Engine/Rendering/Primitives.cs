/*
 * Generates triangle meshes on the CPU, either from shape formulas or by joining existing meshes.
 * Boxes, cones and capsules append vertices and indices to a private Builder, which turns them
 * into a Mesh; cylinders and spheres are special cases of the cone and the capsule. Plane
 * delegates to Heightfield, which fills its arrays directly, while Combine gathers its parts in
 * lists. The shapes keep the winding rule of Mesh.Indices, and each path calls MarkChanged last,
 * so the bounds come from finished vertices.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>Procedural meshes: box, cylinder, sphere, capsule, plane and heightfield.</summary>
public static class Primitives
{
    /// <summary>
    /// V, N and UV run in parallel and grow only through Add, so one index addresses the same
    /// vertex in all three. Triangles go straight into I, using the indices Add returns.
    /// </summary>
    sealed class Builder
    {
        public readonly List<Vector3> V = new();
        public readonly List<Vector3> N = new();
        public readonly List<Vector2> UV = new();
        public readonly List<int> I = new();

        public int Add(Vector3 p, Vector3 n, Vector2 uv) { V.Add(p); N.Add(n); UV.Add(uv); return V.Count - 1; }

        public Mesh Build(string name)
        {
            var m = new Mesh { Name = name, Vertices = V.ToArray(), Normals = N.ToArray(), UV = UV.ToArray(), Indices = I.ToArray() };
            m.MarkChanged();
            return m;
        }
    }

    /// <summary>A box centred on the origin with the given full size.</summary>
    public static Mesh Box(Vector3 size, string name = "box")
    {
        var b = new Builder();
        var h = size * 0.5f;
        // Each face: normal n and in-plane axes u, v with u x v = n, so triangles wind outward.
        Face(b, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, h);
        Face(b, -Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, h);
        Face(b, Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX, h);
        Face(b, -Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, h);
        Face(b, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, h);
        Face(b, -Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX, h);
        return b.Build(name);
    }

    public static Mesh Box(float x, float y, float z, string name = "box") => Box(new Vector3(x, y, z), name);

    /// <summary>
    /// Because n, u and v are signed unit axes, multiplying by the half-size h picks out one extent
    /// each: for size (2, 4, 6), the +x face has its centre at (1, 0, 0) and half-edges of 2 along
    /// y and 3 along z. Corners are not shared between faces, which keeps the edges hard.
    /// </summary>
    static void Face(Builder b, Vector3 n, Vector3 u, Vector3 v, Vector3 h)
    {
        var c = n * h;
        var uu = u * h;
        var vv = v * h;
        int i0 = b.Add(c - uu - vv, n, new Vector2(0, 1));
        b.Add(c + uu - vv, n, new Vector2(1, 1));
        b.Add(c + uu + vv, n, new Vector2(1, 0));
        b.Add(c - uu + vv, n, new Vector2(0, 0));
        b.I.AddRange([i0, i0 + 1, i0 + 2, i0, i0 + 2, i0 + 3]);
    }

    /// <summary>A cylinder along y, centred on the origin.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 16, string name = "cylinder") =>
        Cone(radius, radius, height, segments, name);

    /// <summary>A truncated cone along y (bottom radius at -height/2), centred on the origin.</summary>
    public static Mesh Cone(float bottomRadius, float topRadius, float height, int segments = 16, string name = "cone")
    {
        segments = Math.Max(3, segments);
        var b = new Builder();
        float y0 = -height * 0.5f, y1 = height * 0.5f;
        // The normal's y part is the change of radius per unit of height: radii 1 and 0 over
        // height 2 give 0.5, so the normal leans upward. Equal radii give 0, and the floor on the
        // height keeps a zero-height cylinder from computing 0 / 0.
        float slope = (bottomRadius - topRadius) / MathF.Max(height, 1e-6f);
        // Runs one column past the last segment: it lies on the first column again but carries u =
        // 1, so the texture closes without running backwards across the last segment.
        for (int i = 0; i <= segments; i++)
        {
            float t = i / (float)segments, a = t * MathF.Tau;
            float c = MathF.Cos(a), s = MathF.Sin(a);
            var n = Vector3.Normalize(new Vector3(c, slope, s));
            b.Add(new Vector3(bottomRadius * c, y0, bottomRadius * s), n, new Vector2(t, 1));
            b.Add(new Vector3(topRadius * c, y1, topRadius * s), n, new Vector2(t, 0));
        }
        for (int i = 0; i < segments; i++)
        {
            // Columns are stored as bottom, top pairs, so column i starts at 2i and the next at 2i
            // + 2. The caps must be added after the sides, since this numbering assumes the side
            // vertices start at 0.
            int a0 = i * 2, a1 = a0 + 1, c0 = a0 + 2, c1 = a0 + 3;
            b.I.AddRange([a0, a1, c1, a0, c1, c0]);
        }
        Cap(b, topRadius, y1, segments, up: true);
        Cap(b, bottomRadius, y0, segments, up: false);
        return b.Build(name);
    }

    /// <summary>
    /// A fan around a centre vertex, with its own rim vertices because the flat cap normal differs
    /// from the side's. A zero radius adds nothing, so a pointed cone has no cap at its tip.
    /// </summary>
    static void Cap(Builder b, float r, float y, int segments, bool up)
    {
        if (r <= 0f) return;
        var n = up ? Vector3.UnitY : -Vector3.UnitY;
        int center = b.Add(new Vector3(0, y, 0), n, new Vector2(0.5f, 0.5f));
        int first = b.V.Count;
        for (int i = 0; i <= segments; i++)
        {
            float a = i / (float)segments * MathF.Tau;
            float c = MathF.Cos(a), s = MathF.Sin(a);
            b.Add(new Vector3(r * c, y, r * s), n, new Vector2(0.5f + 0.5f * c, 0.5f + 0.5f * s));
        }
        for (int i = 0; i < segments; i++)
        {
            // Rim angles run from +x toward +z, which winds a fan in stored order to face down;
            // the upper cap therefore swaps its two rim vertices.
            if (up) b.I.AddRange([center, first + i + 1, first + i]);
            else b.I.AddRange([center, first + i, first + i + 1]);
        }
    }

    /// <summary>
    /// A height of exactly two radii leaves no straight body, so the capsule's equator stays
    /// single.
    /// </summary>
    public static Mesh Sphere(float radius, int segments = 16, int rings = 10, string name = "sphere") =>
        Capsule(radius, radius * 2f, segments, rings, name);

    /// <summary>A capsule along y with total height <paramref name="height"/> (at least 2 x radius).</summary>
    public static Mesh Capsule(float radius, float height, int segments = 16, int rings = 10, string name = "capsule")
    {
        segments = Math.Max(3, segments);
        // Clearing the lowest bit rounds down to an even count (7 becomes 6), so that ring rings /
        // 2 falls exactly on the equator, where the halves are split.
        rings = Math.Max(2, rings) & ~1;
        // Half the length of the straight body: radius 0.5 and height 2 give 0.5. A height below
        // two radii is clamped to 0 and yields a full sphere, taller than asked.
        float half = MathF.Max(0f, height * 0.5f - radius);
        var b = new Builder();
        int cols = segments + 1;
        int rowCount = 0;
        // Rings from the bottom pole to the top pole; the equator is doubled when the capsule has a body.
        for (int j = 0; j <= rings; j++)
        {
            float phi = -MathF.PI / 2 + MathF.PI * j / rings;
            bool equator = j == rings / 2;
            int copies = equator && half > 0f ? 2 : 1;
            for (int k = 0; k < copies; k++)
            {
                float offset = equator ? (copies == 2 ? (k == 0 ? -half : half) : 0f) : (j < rings / 2 ? -half : half);
                for (int i = 0; i <= segments; i++)
                {
                    float t = i / (float)segments, a = t * MathF.Tau;
                    var n = new Vector3(MathF.Cos(phi) * MathF.Cos(a), MathF.Sin(phi), MathF.Cos(phi) * MathF.Sin(a));
                    b.Add(n * radius + new Vector3(0, offset, 0), n, new Vector2(t, 1f - j / (float)rings));
                }
                rowCount++;
            }
        }
        // Rows are joined by the number actually emitted, rings + 1 or rings + 2; in the latter
        // case the strip between the two equator rows forms the straight body.
        for (int j = 0; j < rowCount - 1; j++)
            for (int i = 0; i < segments; i++)
            {
                int a = j * cols + i, c = a + 1, bb = a + cols, d = bb + 1;
                b.I.AddRange([a, bb, d, a, d, c]);
            }
        return b.Build(name);
    }

    /// <summary>A flat rectangle in the xz plane facing +y, centred on the origin, optionally subdivided.</summary>
    public static Mesh Plane(float width, float depth, int divisions = 1, float uvScale = 1f, string name = "plane")
    {
        // The vertex limit in Heightfield also applies here: 254 divisions give 255 x 255 = 65,025
        // vertices, while 255 divisions give 65,536 and throw.
        divisions = Math.Max(1, divisions);
        return Heightfield(divisions + 1, divisions + 1, width / divisions, depth / divisions, static (_, _) => 0f, null, uvScale, name,
            new Vector3(-width * 0.5f, 0, -depth * 0.5f));
    }

    /// <summary>
    /// A grid of <paramref name="countX"/> x <paramref name="countZ"/> vertices with heights from a function of world x and z,
    /// starting at <paramref name="origin"/>. Optional per-vertex colours. Keep it under 65,535 vertices.
    /// </summary>
    public static Mesh Heightfield(int countX, int countZ, float cellX, float cellZ, Func<float, float, float> height,
        Func<float, float, float, Vector3, Color32>? color = null, float uvScale = 1f, string name = "heightfield", Vector3 origin = default)
    {
        if (countX < 2 || countZ < 2) throw new ArgumentOutOfRangeException(nameof(countX), "a heightfield needs at least 2 x 2 vertices");
        // The cast to long makes the product exact; in int, 65,536 x 65,536 would wrap to 0 and
        // pass the check.
        if ((long)countX * countZ > 65535) throw new ArgumentOutOfRangeException(nameof(countX), "split big heightfields into chunks of at most 65,535 vertices");
        var verts = new Vector3[countX * countZ];
        var uvs = new Vector2[verts.Length];
        for (int j = 0; j < countZ; j++)
            for (int i = 0; i < countX; i++)
            {
                // The height function receives coordinates with the origin included, so chunks
                // laid side by side can sample one continuous function. Texture coordinates come
                // from the same x and z, and so tile by distance instead of stretching over the
                // grid.
                float x = origin.X + i * cellX, z = origin.Z + j * cellZ;
                verts[j * countX + i] = new Vector3(x, origin.Y + height(x, z), z);
                uvs[j * countX + i] = new Vector2(x * uvScale, z * uvScale);
            }
        var idx = new int[(countX - 1) * (countZ - 1) * 6];
        int w = 0;
        for (int j = 0; j < countZ - 1; j++)
            for (int i = 0; i < countX - 1; i++)
            {
                int a = j * countX + i, c = a + 1, bb = a + countX, d = bb + 1;
                idx[w++] = a; idx[w++] = bb; idx[w++] = c;
                idx[w++] = c; idx[w++] = bb; idx[w++] = d;
            }
        var m = new Mesh { Name = name, Vertices = verts, UV = uvs, Indices = idx };
        // Must precede the colouring below, which passes each vertex normal to the callback, for
        // example to colour by steepness.
        m.RecalculateNormals();
        if (color != null)
        {
            var cols = new Color32[verts.Length];
            for (int k = 0; k < verts.Length; k++) cols[k] = color(verts[k].X, verts[k].Y, verts[k].Z, m.Normals[k]);
            m.Colors = cols;
        }
        m.MarkChanged();
        return m;
    }

    /// <summary>Joins meshes (each with its own local transform) into one, to save draw calls for static props.</summary>
    public static Mesh Combine(string name, params (Mesh mesh, Matrix4x4 transform, Color32? color)[] parts)
    {
        var v = new List<Vector3>(); var n = new List<Vector3>(); var uv = new List<Vector2>(); var c = new List<Color32>(); var idx = new List<int>();
        bool anyColor = false;
        // Decided before any vertex is copied, because colours must match the vertices one to one:
        // a single coloured part means the others need entries too.
        foreach (var p in parts) if (p.color.HasValue || p.mesh.Colors != null) anyColor = true;
        foreach (var (mesh, t, color) in parts)
        {
            int baseIndex = v.Count;
            for (int i = 0; i < mesh.Vertices.Length; i++)
            {
                v.Add(Vector3.Transform(mesh.Vertices[i], t));
                n.Add(i < mesh.Normals.Length ? Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], t)) : Vector3.UnitY);
                uv.Add(i < mesh.UV.Length ? mesh.UV[i] : Vector2.Zero);
                // A part's explicit colour overrides its mesh's own vertex colours; a part with
                // neither gets white, which leaves the material colour unchanged when multiplied.
                if (anyColor) c.Add(color ?? (mesh.Colors != null ? mesh.Colors[i] : new Color32(255, 255, 255)));
            }
            // Indices count from the part's own first vertex, so they are shifted by the vertices
            // already joined: after a 24-vertex box, index 0 of the next part becomes 24.
            foreach (var i in mesh.Indices) idx.Add(baseIndex + i);
        }
        var m = new Mesh { Name = name, Vertices = v.ToArray(), Normals = n.ToArray(), UV = uv.ToArray(), Indices = idx.ToArray(), Colors = anyColor ? c.ToArray() : null };
        m.MarkChanged();
        return m;
    }
}

using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace Content.Bikes;

/// <summary>
/// Assembles one mesh from posed, coloured primitive parts (boxes, tubes, ellipsoids, turned profiles), so that a
/// group of parts costs one draw call. Normals follow non-uniform scales correctly and every triangle faces out.
/// </summary>
public sealed class MeshKit
{
    readonly List<Vector3> vertices = new();
    readonly List<Vector3> normals = new();
    readonly List<Color32> colors = new();
    readonly List<int> indices = new();

    public int VertexCount => vertices.Count;

    /// <summary>Adds a mesh scaled, then rotated, then moved, painted in one colour.</summary>
    public MeshKit Add(Mesh mesh, Vector3 scale, Quaternion rotation, Vector3 position, Color4 color)
    {
        int first = vertices.Count;
        var c = Color32.From(color);
        for (int i = 0; i < mesh.Vertices.Length; i++)
            Vertex(mesh.Vertices[i], i < mesh.Normals.Length ? mesh.Normals[i] : Vector3.UnitY, scale, rotation, position, c);
        foreach (var i in mesh.Indices) indices.Add(first + i);
        return this;
    }

    /// <summary>A box of full size <paramref name="size"/> centred at <paramref name="center"/>.</summary>
    public MeshKit Box(Vector3 center, Vector3 size, Color4 color, Quaternion? rotation = null) =>
        Add(UnitBox, size, rotation ?? Quaternion.Identity, center, color);

    /// <summary>
    /// A round tube from <paramref name="a"/> to <paramref name="b"/>. Leave it open where its ends are buried in
    /// other parts: the caps would cost as many triangles as the sides.
    /// </summary>
    public MeshKit Tube(Vector3 a, Vector3 b, float radius, Color4 color, int segments = 12, bool capped = true) =>
        Cone(a, b, radius, radius, color, segments, capped);

    /// <summary>A tapered tube: radius ra at a, rb at b.</summary>
    public MeshKit Cone(Vector3 a, Vector3 b, float ra, float rb, Color4 color, int segments = 12, bool capped = true)
    {
        var d = b - a;
        float len = d.Length();
        if (len < 1e-5f) return this;
        var rot = Rotations.FromToRotation(Vector3.UnitY, d / len);
        Frustum(ra, rb, len, segments, capped, rot, (a + b) * 0.5f, color);
        return this;
    }

    /// <summary>
    /// An ellipsoid with the given semi-axes: <paramref name="segments"/> around its y axis, <paramref name="rings"/>
    /// bands from pole to pole (an odd count is rounded up), each pole closed with a fan.
    /// </summary>
    public MeshKit Ellipsoid(Vector3 center, Vector3 radii, Color4 color, Quaternion? rotation = null, int segments = 12, int rings = 8)
    {
        segments = Math.Max(3, segments);
        // An even count keeps a ring on the equator: without it the widest outline would fall short of the radii.
        rings = Math.Max(2, rings + (rings & 1));
        var rot = rotation ?? Quaternion.Identity;
        var c = Color32.From(color);
        int bottom = vertices.Count;
        Vertex(-Vector3.UnitY, -Vector3.UnitY, radii, rot, center, c);
        for (int j = 1; j < rings; j++)
        {
            float phi = -MathF.PI / 2f + MathF.PI * j / rings;
            float cp = MathF.Cos(phi), sp = MathF.Sin(phi);
            for (int i = 0; i < segments; i++)
            {
                float a = MathF.Tau * i / segments;
                var n = new Vector3(cp * MathF.Cos(a), sp, cp * MathF.Sin(a));
                Vertex(n, n, radii, rot, center, c);
            }
        }
        int top = vertices.Count;
        Vertex(Vector3.UnitY, Vector3.UnitY, radii, rot, center, c);
        int ring0 = bottom + 1, last = top - segments;
        for (int i = 0; i < segments; i++)
        {
            int i1 = (i + 1) % segments;
            Triangle(bottom, ring0 + i1, ring0 + i);
            Triangle(top, last + i, last + i1);
            for (int j = 0; j < rings - 2; j++)
            {
                int r0 = ring0 + j * segments, r1 = r0 + segments;
                Triangle(r0 + i, r0 + i1, r1 + i1);
                Triangle(r0 + i, r1 + i1, r1 + i);
            }
        }
        return this;
    }

    /// <summary>
    /// An ellipsoid whose poles lie on its x axis, for parts that are thin from the side (panels, stripes): the
    /// segments then trace the outline seen from the side, and a few rings cover the thickness.
    /// </summary>
    public MeshKit EllipsoidX(Vector3 center, Vector3 radii, Color4 color, Quaternion? rotation = null, int segments = 12, int rings = 4) =>
        Ellipsoid(center, new Vector3(radii.Y, radii.X, radii.Z), color, (rotation ?? Quaternion.Identity) * AxisXFromY, segments, rings);

    /// <summary>A disc-like cylinder whose axis is x (wheels, discs, lamps facing sideways).</summary>
    public MeshKit DiscX(Vector3 center, float radius, float thickness, Color4 color, int segments = 24)
    {
        Frustum(radius, radius, thickness, segments, true, AxisXFromY, center, color);
        return this;
    }

    /// <summary>A disc-like cylinder whose axis is z (lamps facing forward or back).</summary>
    public MeshKit DiscZ(Vector3 center, float radius, float thickness, Color4 color, int segments = 20)
    {
        Frustum(radius, radius, thickness, segments, true, AxisZFromY, center, color);
        return this;
    }

    // A truncated cone along y centred on the origin (radius rb at -len/2, rt at +len/2), then rotated and moved.
    void Frustum(float rb, float rt, float len, int segments, bool capped, Quaternion rotation, Vector3 position, Color4 color)
    {
        segments = Math.Max(3, segments);
        var c = Color32.From(color);
        float y0 = -len * 0.5f, y1 = len * 0.5f, slope = (rb - rt) / len;
        int side = vertices.Count;
        for (int i = 0; i < segments; i++)
        {
            float a = MathF.Tau * i / segments, ca = MathF.Cos(a), sa = MathF.Sin(a);
            var n = new Vector3(ca, slope, sa);
            Vertex(new Vector3(rb * ca, y0, rb * sa), n, Vector3.One, rotation, position, c);
            Vertex(new Vector3(rt * ca, y1, rt * sa), n, Vector3.One, rotation, position, c);
        }
        for (int i = 0; i < segments; i++)
        {
            int b0 = side + 2 * i, b1 = side + 2 * ((i + 1) % segments);
            // A pointed end needs only one triangle a segment.
            if (rt > 0f) Triangle(b0, b0 + 1, b1 + 1);
            if (rb > 0f) Triangle(b0, b1 + 1, b1);
        }
        if (!capped) return;
        Cap(rb, y0, -Vector3.UnitY, segments, rotation, position, c);
        Cap(rt, y1, Vector3.UnitY, segments, rotation, position, c);
    }

    void Cap(float r, float y, Vector3 n, int segments, Quaternion rotation, Vector3 position, Color32 c)
    {
        if (r <= 0f) return;
        int centre = vertices.Count;
        Vertex(new Vector3(0f, y, 0f), n, Vector3.One, rotation, position, c);
        for (int i = 0; i < segments; i++)
        {
            float a = MathF.Tau * i / segments;
            Vertex(new Vector3(r * MathF.Cos(a), y, r * MathF.Sin(a)), n, Vector3.One, rotation, position, c);
        }
        for (int i = 0; i < segments; i++) Triangle(centre, centre + 1 + i, centre + 1 + (i + 1) % segments);
    }

    void Vertex(Vector3 p, Vector3 n, Vector3 scale, Quaternion rotation, Vector3 position, Color32 c)
    {
        vertices.Add(Vector3.Transform(p * scale, rotation) + position);
        // Normals go through the inverse scale so squashed spheres still shade right.
        var sn = new Vector3(n.X / scale.X, n.Y / scale.Y, n.Z / scale.Z);
        normals.Add(Vector3.Normalize(Vector3.Transform(sn, rotation)));
        colors.Add(c);
    }

    // Build() turns each triangle to face along its normals, so the order here does not matter.
    void Triangle(int a, int b, int c)
    {
        indices.Add(a); indices.Add(b); indices.Add(c);
    }

    /// <summary>
    /// A surface turned about the x axis from a profile of (axial position, radius) points, through
    /// <paramref name="sweepDegrees"/> starting at <paramref name="startDegrees"/> (0 is straight up, +y).
    /// </summary>
    public MeshKit Lathe(ReadOnlySpan<Vector2> profile, Color4 color, int segments = 32, float startDegrees = 0f, float sweepDegrees = 360f,
        Vector3 offset = default)
    {
        int first = vertices.Count;
        var c = Color32.From(color);
        int rings = profile.Length;
        for (int s = 0; s <= segments; s++)
        {
            float a = (startDegrees + sweepDegrees * s / segments) * Rotations.Deg2Rad;
            float cy = MathF.Cos(a), sz = MathF.Sin(a);
            for (int j = 0; j < rings; j++)
            {
                var p = profile[j];
                vertices.Add(offset + new Vector3(p.X, p.Y * cy, p.Y * sz));
                // Profile normal in the (axial, radial) plane: the left side of the direction of travel faces out.
                var prev = profile[Math.Max(0, j - 1)];
                var next = profile[Math.Min(rings - 1, j + 1)];
                var t = next - prev;
                var n2 = t.LengthSquared() > 1e-12f ? Vector2.Normalize(new Vector2(-t.Y, t.X)) : Vector2.UnitY;
                normals.Add(Vector3.Normalize(new Vector3(n2.X, n2.Y * cy, n2.Y * sz)));
                colors.Add(c);
            }
        }
        for (int s = 0; s < segments; s++)
            for (int j = 0; j < rings - 1; j++)
            {
                // A doubled point only splits the normals at a sharp edge; the band between its copies has no area.
                if ((profile[j + 1] - profile[j]).LengthSquared() < 1e-12f) continue;
                int a = first + s * rings + j, b = a + 1, d = a + rings, e = d + 1;
                indices.Add(a); indices.Add(b); indices.Add(e);
                indices.Add(a); indices.Add(e); indices.Add(d);
            }
        return this;
    }

    /// <summary>The assembled mesh with vertex colours.</summary>
    public Mesh Build(string name)
    {
        var idx = indices.ToArray();
        // Wind every triangle so that its front face agrees with its vertex normals.
        for (int i = 0; i + 2 < idx.Length; i += 3)
        {
            var a = vertices[idx[i]];
            var face = Vector3.Cross(vertices[idx[i + 1]] - a, vertices[idx[i + 2]] - a);
            var n = normals[idx[i]] + normals[idx[i + 1]] + normals[idx[i + 2]];
            if (Vector3.Dot(face, n) < 0f) (idx[i + 1], idx[i + 2]) = (idx[i + 2], idx[i + 1]);
        }
        var mesh = new Mesh
        {
            Name = name,
            Vertices = vertices.ToArray(),
            Normals = normals.ToArray(),
            UV = new Vector2[vertices.Count],
            Colors = colors.ToArray(),
            Indices = idx,
        };
        mesh.MarkChanged();
        return mesh;
    }

    static readonly Mesh UnitBox = Primitives.Box(1f, 1f, 1f);
    static readonly Quaternion AxisXFromY = Rotations.Euler(0f, 0f, 90f);
    static readonly Quaternion AxisZFromY = Rotations.Euler(90f, 0f, 0f);
}

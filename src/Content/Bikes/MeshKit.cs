using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace Content.Bikes;

/// <summary>One cross-section of a <see cref="MeshKit.Loft"/>: centre (x, y) at z, half width and half height.</summary>
public readonly record struct LoftSection(float Z, float Y, float HalfWidth, float HalfHeight, float X = 0f);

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

    /// <summary>A box standing on something that hides its bottom face (a tread block on its tyre): five faces.</summary>
    public MeshKit Block(Vector3 center, Vector3 size, Color4 color, Quaternion? rotation = null) =>
        Add(UnitBlock, size, rotation ?? Quaternion.Identity, center, color);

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

    /// <summary>
    /// A smooth body through cross-sections that lie across z (tank, seat, tail, nose), each a superellipse centred at
    /// (x, y) with half width and half height: squareness 2 is an ellipse, larger values square the corners off. The
    /// ends are closed where their section has a size.
    /// </summary>
    public MeshKit Loft(ReadOnlySpan<LoftSection> sections, Color4 color, int segments = 12, float squareness = 2f, Quaternion? rotation = null,
        Vector3 offset = default)
    {
        segments = Math.Max(3, segments);
        var rot = rotation ?? Quaternion.Identity;
        var c = Color32.From(color);
        int n = sections.Length, first = vertices.Count;
        float e = 2f / MathF.Max(squareness, 0.5f);
        for (int k = 0; k < n; k++)
        {
            var s = sections[k];
            var prev = sections[Math.Max(0, k - 1)];
            var next = sections[Math.Min(n - 1, k + 1)];
            // Sections may run either way along z.
            float dz = next.Z - prev.Z;
            if (MathF.Abs(dz) < 1e-5f) dz = MathF.CopySign(1e-5f, dz);
            for (int i = 0; i < segments; i++)
            {
                float a = MathF.Tau * i / segments, ca = MathF.Cos(a), sa = MathF.Sin(a);
                float px = MathF.CopySign(MathF.Pow(MathF.Abs(ca), e), ca), py = MathF.CopySign(MathF.Pow(MathF.Abs(sa), e), sa);
                var p = new Vector3(s.X + s.HalfWidth * px, s.Y + s.HalfHeight * py, s.Z);
                // Normal of the section's outline in its plane, tilted by how the section grows and moves along z.
                var outline = new Vector2(s.HalfHeight * MathF.Pow(MathF.Abs(ca), 2f - e) * MathF.Sign(ca),
                    s.HalfWidth * MathF.Pow(MathF.Abs(sa), 2f - e) * MathF.Sign(sa));
                if (outline.LengthSquared() < 1e-12f) outline = new Vector2(ca, sa);
                outline = Vector2.Normalize(outline);
                var pn = new Vector3(next.X + next.HalfWidth * px, next.Y + next.HalfHeight * py, next.Z);
                var pp = new Vector3(prev.X + prev.HalfWidth * px, prev.Y + prev.HalfHeight * py, prev.Z);
                var along = (pn - pp) / dz;
                float tilt = -(outline.X * along.X + outline.Y * along.Y);
                var normal = Vector3.Normalize(new Vector3(outline.X, outline.Y, tilt));
                vertices.Add(offset + Vector3.Transform(p, rot));
                normals.Add(Vector3.Transform(normal, rot));
                colors.Add(c);
            }
        }
        for (int k = 0; k + 1 < n; k++)
            for (int i = 0; i < segments; i++)
            {
                int i1 = (i + 1) % segments, a = first + k * segments;
                Triangle(a + i, a + i1, a + segments + i1);
                Triangle(a + i, a + segments + i1, a + segments + i);
            }
        float way = n > 1 && sections[n - 1].Z < sections[0].Z ? -1f : 1f;
        EndCap(sections[0], -way, first, segments, rot, offset, c);
        EndCap(sections[n - 1], way, first + (n - 1) * segments, segments, rot, offset, c);
        return this;
    }

    void EndCap(LoftSection s, float facing, int ring, int segments, Quaternion rot, Vector3 offset, Color32 c)
    {
        if (s.HalfWidth < 1e-4f || s.HalfHeight < 1e-4f) return;
        var n = Vector3.Transform(new Vector3(0f, 0f, facing), rot);
        int centre = vertices.Count;
        vertices.Add(offset + Vector3.Transform(new Vector3(s.X, s.Y, s.Z), rot));
        normals.Add(n);
        colors.Add(c);
        // The cap's own copy of the rim, so its flat normal does not bend the loft's shading.
        for (int i = 0; i < segments; i++)
        {
            vertices.Add(vertices[ring + i]);
            normals.Add(n);
            colors.Add(c);
        }
        for (int i = 0; i < segments; i++) Triangle(centre, centre + 1 + i, centre + 1 + (i + 1) % segments);
    }

    /// <summary>
    /// A flat-sided slab: a convex outline in the (z, y) plane (any winding) given a thickness along x, centred on
    /// <paramref name="x"/>; the faces are flat shaded (number plates, side covers, fairing panels).
    /// </summary>
    public MeshKit Slab(ReadOnlySpan<Vector2> outlineZY, float x, float thickness, Color4 color, Quaternion? rotation = null, Vector3 offset = default)
    {
        var rot = rotation ?? Quaternion.Identity;
        var c = Color32.From(color);
        int m = outlineZY.Length;
        float h = thickness * 0.5f;
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            int fan = vertices.Count;
            var n = Vector3.Transform(new Vector3(side, 0f, 0f), rot);
            for (int i = 0; i < m; i++)
            {
                vertices.Add(offset + Vector3.Transform(new Vector3(x + side * h, outlineZY[i].Y, outlineZY[i].X), rot));
                normals.Add(n);
                colors.Add(c);
            }
            for (int i = 1; i + 1 < m; i++) Triangle(fan, fan + i, fan + i + 1);
        }
        var centre = Vector2.Zero;
        foreach (var p in outlineZY) centre += p / m;
        for (int i = 0; i < m; i++)
        {
            var a = outlineZY[i];
            var b = outlineZY[(i + 1) % m];
            var edge = b - a;
            var out2 = new Vector2(edge.Y, -edge.X);
            if (Vector2.Dot(out2, (a + b) * 0.5f - centre) < 0f) out2 = -out2;
            if (out2.LengthSquared() < 1e-12f) continue;
            out2 = Vector2.Normalize(out2);
            var n = Vector3.Transform(new Vector3(0f, out2.Y, out2.X), rot);
            int q = vertices.Count;
            foreach (var (pz, py, px) in (ReadOnlySpan<(float, float, float)>)[(a.X, a.Y, x - h), (a.X, a.Y, x + h), (b.X, b.Y, x + h), (b.X, b.Y, x - h)])
            {
                vertices.Add(offset + Vector3.Transform(new Vector3(px, py, pz), rot));
                normals.Add(n);
                colors.Add(c);
            }
            Triangle(q, q + 1, q + 2);
            Triangle(q, q + 2, q + 3);
        }
        return this;
    }

    /// <summary>Turns everything added so far about the origin (parts laid out level, then set into a tilted frame).</summary>
    public MeshKit Rotate(Quaternion rotation)
    {
        for (int i = 0; i < vertices.Count; i++)
        {
            vertices[i] = Vector3.Transform(vertices[i], rotation);
            normals[i] = Vector3.Transform(normals[i], rotation);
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
    static readonly Mesh UnitBlock = WithoutFace(UnitBox, -Vector3.UnitY);

    static Mesh WithoutFace(Mesh box, Vector3 normal)
    {
        var kept = new List<int>();
        for (int t = 0; t < box.Indices.Length; t += 3)
            if (Vector3.Dot(box.Normals[box.Indices[t]], normal) < 0.99f) kept.AddRange(box.Indices.AsSpan(t, 3));
        return new Mesh { Name = "block", Vertices = box.Vertices, Normals = box.Normals, Indices = [.. kept] };
    }
    static readonly Quaternion AxisXFromY = Rotations.Euler(0f, 0f, 90f);
    static readonly Quaternion AxisZFromY = Rotations.Euler(90f, 0f, 0f);
}

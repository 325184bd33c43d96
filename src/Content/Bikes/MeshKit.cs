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
        {
            vertices.Add(Vector3.Transform(mesh.Vertices[i] * scale, rotation) + position);
            var n = i < mesh.Normals.Length ? mesh.Normals[i] : Vector3.UnitY;
            // Normals go through the inverse scale so squashed spheres still shade right.
            var sn = new Vector3(n.X / scale.X, n.Y / scale.Y, n.Z / scale.Z);
            normals.Add(Vector3.Normalize(Vector3.Transform(sn, rotation)));
            colors.Add(c);
        }
        foreach (var i in mesh.Indices) indices.Add(first + i);
        return this;
    }

    /// <summary>A box of full size <paramref name="size"/> centred at <paramref name="center"/>.</summary>
    public MeshKit Box(Vector3 center, Vector3 size, Color4 color, Quaternion? rotation = null) =>
        Add(UnitBox, size, rotation ?? Quaternion.Identity, center, color);

    /// <summary>A round tube from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public MeshKit Tube(Vector3 a, Vector3 b, float radius, Color4 color, int segments = 12)
    {
        var d = b - a;
        float len = d.Length();
        if (len < 1e-5f) return this;
        var rot = Rotations.FromToRotation(Vector3.UnitY, d / len);
        return Add(Primitives.Cylinder(1f, 1f, segments), new Vector3(radius, len, radius), rot, (a + b) * 0.5f, color);
    }

    /// <summary>A tapered tube: radius ra at a, rb at b.</summary>
    public MeshKit Cone(Vector3 a, Vector3 b, float ra, float rb, Color4 color, int segments = 12)
    {
        var d = b - a;
        float len = d.Length();
        if (len < 1e-5f) return this;
        var rot = Rotations.FromToRotation(Vector3.UnitY, d / len);
        return Add(Primitives.Cone(ra, rb, len, segments), Vector3.One, rot, (a + b) * 0.5f, color);
    }

    /// <summary>An ellipsoid with the given semi-axes.</summary>
    public MeshKit Ellipsoid(Vector3 center, Vector3 radii, Color4 color, Quaternion? rotation = null, int segments = 20, int rings = 12) =>
        Add(Primitives.Sphere(1f, segments, rings), radii, rotation ?? Quaternion.Identity, center, color);

    /// <summary>A disc-like cylinder whose axis is x (wheels, discs, lamps facing sideways).</summary>
    public MeshKit DiscX(Vector3 center, float radius, float thickness, Color4 color, int segments = 24) =>
        Add(Primitives.Cylinder(radius, thickness, segments), Vector3.One, AxisXFromY, center, color);

    /// <summary>A disc-like cylinder whose axis is z (lamps facing forward or back).</summary>
    public MeshKit DiscZ(Vector3 center, float radius, float thickness, Color4 color, int segments = 20) =>
        Add(Primitives.Cylinder(radius, thickness, segments), Vector3.One, AxisZFromY, center, color);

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

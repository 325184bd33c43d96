/*
 * Builds one sample of each MeshKit shape and checks its size, its triangles and its normals.
 * InlineData can only carry constants, so the tests pass a name and Part turns it into a mesh with
 * the box it must fill; an unknown name throws. A new shape therefore needs an entry in Part and a
 * line in each test that applies to it. The size test covers all the shapes, the normals test only
 * solid ones.
 */
using System.Numerics;
using Content.Bikes;
using Engine.Mathematics;
using Engine.Rendering;

namespace Content.Tests.Bikes;

public class MeshKitTests
{
    static readonly Color4 Grey = new(0.5f, 0.5f, 0.5f);

    // Each part with the box it must fill: a shape that falls short of its size shows as a part sunk into its neighbour.
    static (Mesh mesh, Vector3 min, Vector3 max) Part(string name) => name switch
    {
        "ellipsoid" => (new MeshKit().Ellipsoid(new(1f, 2f, 3f), new(0.3f, 0.2f, 0.1f), Grey).Build(name), new(0.7f, 1.8f, 2.9f), new(1.3f, 2.2f, 3.1f)),
        "ellipsoid, odd rings" => (new MeshKit().Ellipsoid(Vector3.Zero, new(0.3f, 0.2f, 0.1f), Grey, null, 12, 5).Build(name), new(-0.3f, -0.2f, -0.1f), new(0.3f, 0.2f, 0.1f)),
        "ellipsoid, poles across" => (new MeshKit().EllipsoidX(Vector3.Zero, new(0.02f, 0.2f, 0.3f), Grey, null, 12, 2).Build(name), new(-0.02f, -0.2f, -0.3f), new(0.02f, 0.2f, 0.3f)),
        "tube" => (new MeshKit().Tube(Vector3.Zero, Vector3.UnitY, 0.1f, Grey, 8).Build(name), new(-0.1f, 0f, -0.1f), new(0.1f, 1f, 0.1f)),
        "open tube" => (new MeshKit().Tube(Vector3.Zero, Vector3.UnitY, 0.1f, Grey, 8, capped: false).Build(name), new(-0.1f, 0f, -0.1f), new(0.1f, 1f, 0.1f)),
        "pointed cone" => (new MeshKit().Cone(Vector3.Zero, Vector3.UnitY, 0.2f, 0f, Grey, 8).Build(name), new(-0.2f, 0f, -0.2f), new(0.2f, 1f, 0.2f)),
        "disc" => (new MeshKit().DiscX(Vector3.Zero, 0.3f, 0.02f, Grey, 12).Build(name), new(-0.01f, -0.3f, -0.3f), new(0.01f, 0.3f, 0.3f)),
        // A rim's section: doubled corners keep its edges sharp.
        "turned profile" => (new MeshKit().Lathe([new(0.05f, 0.2f), new(-0.05f, 0.2f), new(-0.05f, 0.2f), new(-0.05f, 0.22f), new(-0.05f, 0.22f),
            new(0.05f, 0.22f), new(0.05f, 0.22f), new(0.05f, 0.2f)], Grey, 16).Build(name), new(-0.05f, -0.22f, -0.22f), new(0.05f, 0.22f, 0.22f)),
        "loft" => (new MeshKit().Loft([new(-0.5f, 0f, 0.1f, 0.2f), new(0f, 0.1f, 0.3f, 0.2f), new(0.5f, 0f, 0.1f, 0.1f)], Grey).Build(name),
            new(-0.3f, -0.2f, -0.5f), new(0.3f, 0.3f, 0.5f)),
        "loft, back to front" => (new MeshKit().Loft([new(0.5f, 0f, 0.1f, 0.1f), new(0f, 0.1f, 0.3f, 0.2f), new(-0.5f, 0f, 0.1f, 0.2f)], Grey).Build(name),
            new(-0.3f, -0.2f, -0.5f), new(0.3f, 0.3f, 0.5f)),
        "squared loft" => (new MeshKit().Loft([new(0f, 0f, 0.2f, 0.1f, 1f), new(1f, 0.5f, 0.1f, 0.1f, 1f)], Grey, 16, 5f).Build(name),
            new(0.8f, -0.1f, 0f), new(1.2f, 0.6f, 1f)),
        // A tread block: its bottom face is left out, its top still reaches the full height.
        "block" => (new MeshKit().Block(new(0f, 1f, 0f), new(0.2f, 0.1f, 0.4f), Grey).Build(name), new(-0.1f, 0.95f, -0.2f), new(0.1f, 1.05f, 0.2f)),
        // A convex outline wound either way.
        "slab" => (new MeshKit().Slab([new(-0.2f, 0f), new(0.3f, 0f), new(0.3f, 0.1f), new(-0.2f, 0.1f)], 0.5f, 0.02f, Grey).Build(name),
            new(0.49f, 0f, -0.2f), new(0.51f, 0.1f, 0.3f)),
        "slab, other winding" => (new MeshKit().Slab([new(-0.2f, 0f), new(-0.2f, 0.1f), new(0.3f, 0.1f), new(0.3f, 0f)], 0.5f, 0.02f, Grey).Build(name),
            new(0.49f, 0f, -0.2f), new(0.51f, 0.1f, 0.3f)),
        _ => throw new ArgumentException(name),
    };

    /// <summary>
    /// The samples include the awkward cases: odd or few rings, a cone ending in a point, and lofts
    /// and slabs given in reverse order, which must come out the same size and still face outward.
    /// </summary>
    [Theory]
    [InlineData("ellipsoid")]
    [InlineData("ellipsoid, odd rings")]
    [InlineData("ellipsoid, poles across")]
    [InlineData("tube")]
    [InlineData("open tube")]
    [InlineData("pointed cone")]
    [InlineData("disc")]
    [InlineData("turned profile")]
    [InlineData("loft")]
    [InlineData("loft, back to front")]
    [InlineData("squared loft")]
    [InlineData("slab")]
    [InlineData("slab, other winding")]
    [InlineData("block")]
    public void A_part_fills_its_size_with_no_empty_or_inward_triangles(string name)
    {
        var (mesh, min, max) = Part(name);
        Assert.NotEmpty(mesh.Indices);
        // The indices are read in threes, one triangle each; a leftover index would run past the
        // end of the array and fail the test.
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            int a = mesh.Indices[i], b = mesh.Indices[i + 1], c = mesh.Indices[i + 2];
            // The length of this cross product is twice the triangle's area and its direction
            // follows the winding, so one vector serves both checks below.
            var face = Vector3.Cross(mesh.Vertices[b] - mesh.Vertices[a], mesh.Vertices[c] - mesh.Vertices[a]);
            // A triangle without area still costs the software renderer its setup.
            Assert.True(face.Length() > 1e-9f, $"{name}: triangle {i / 3} has no area");
            // The sum of the three corner normals stands for the direction the surface should
            // face. Only the sign counts, so it needs no scaling to unit length.
            Assert.True(Vector3.Dot(face, mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c]) > 0f, $"{name}: triangle {i / 3} faces in");
        }
        // A part that is too large fails as well as one that is too small. The loft shows how a
        // box follows from its sections: the middle one, centred at height 0.1 with half-height
        // 0.2, reaches 0.3, while the first, centred at 0 with the same half-height, sets the
        // bottom at -0.2.
        AssertNear(min, mesh.BoundsMin, name);
        AssertNear(max, mesh.BoundsMax, name);
    }

    /// <summary>
    /// The turned profile is left out because it is a ring: its inner wall faces the axis, so a
    /// correct normal there points towards the centre.
    /// </summary>
    [Theory]
    [InlineData("ellipsoid")]
    [InlineData("loft")]
    [InlineData("loft, back to front")]
    [InlineData("squared loft")]
    [InlineData("slab")]
    [InlineData("slab, other winding")]
    [InlineData("block")]
    public void A_solid_parts_normals_point_out_of_it(string name)
    {
        // Faces are wound by their normals, so a normal turned inward shows a part inside out.
        var (mesh, min, max) = Part(name);
        // The centre comes from the expected box, not from the mesh. For the block it is (0, 1,
        // 0), so a top corner at height 1.05 with a normal straight up gives 0.05, and a flipped
        // normal -0.05.
        var centre = (min + max) * 0.5f;
        for (int i = 0; i < mesh.Vertices.Length; i++)
            Assert.True(Vector3.Dot(mesh.Normals[i], mesh.Vertices[i] - centre) > 0f, $"{name}: vertex {i} at {mesh.Vertices[i]} has normal {mesh.Normals[i]}");
    }

    [Fact]
    public void An_open_tube_has_only_its_sides()
    {
        var (mesh, _, _) = Part("open tube");
        // The tube stands along Y, so its side normals have no Y part, while those of a cap would
        // have 1 or -1. The small margin allows for rounding.
        foreach (var n in mesh.Normals) Assert.True(MathF.Abs(n.Y) < 1e-4f, $"normal {n} belongs to a cap");
    }

    /// <summary>
    /// Compares the corners by distance, so the errors on the three axes together must stay below 1
    /// mm.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual, string name) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"{name}: bound {actual}, expected {expected}");
}

/*
 * Checks that a mesh still answers for its triangle count and bounds after its vertex array has
 * been emptied, both with and without indices.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class MeshReleaseTests
{
    // The shadow pass budgets casters by triangles and culling uses the bounds: both must outlive the arrays.
    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void A_released_mesh_keeps_its_bounds_and_triangle_count(bool indexed, int triangles)
    {
        var m = new Mesh
        {
            Vertices = indexed
                ? [new(0, 0, 0), new(1, 0, 0), new(1, 2, 0), new(0, 2, -3)]
                : [new(0, 0, 0), new(1, 0, 0), new(1, 2, -3)],
            Indices = indexed ? [0, 1, 2, 0, 2, 3] : [],
        };
        // Six indices make two triangles; without indices, three vertices make one. Both vertex
        // sets span the same box, so one pair of bounds serves both cases.
        m.MarkChanged();
        m.ReleaseArrays();
        Assert.True(m.Released);
        Assert.Empty(m.Vertices);
        Assert.Equal(triangles, m.TriangleCount);
        Assert.Equal(new Vector3(0, 0, -3), m.BoundsMin);
        Assert.Equal(new Vector3(1, 2, 0), m.BoundsMax);
    }
}

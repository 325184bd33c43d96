using Desktop.Rendering;

namespace Desktop.Tests.Rendering;

public class MeshChunkerTests
{
    /// <summary>A grid of quads: (cells+1)^2 vertices, two triangles a cell.</summary>
    static int[] Grid(int cells)
    {
        var idx = new List<int>();
        int row = cells + 1;
        for (int z = 0; z < cells; z++)
            for (int x = 0; x < cells; x++)
            {
                int a = z * row + x, b = a + 1, c = a + row, d = c + 1;
                idx.AddRange([a, c, b, b, c, d]);
            }
        return idx.ToArray();
    }

    static List<(int, int, int)> Triangles(int[] indices)
    {
        var t = new List<(int, int, int)>();
        for (int i = 0; i + 2 < indices.Length; i += 3) t.Add((indices[i], indices[i + 1], indices[i + 2]));
        return t;
    }

    static List<(int, int, int)> Rebuilt(List<MeshChunk> chunks)
    {
        var t = new List<(int, int, int)>();
        foreach (var c in chunks)
            for (int i = 0; i < c.Indices.Length; i += 3)
                t.Add((c.Vertices[c.Indices[i]], c.Vertices[c.Indices[i + 1]], c.Vertices[c.Indices[i + 2]]));
        return t;
    }

    [Theory]
    [InlineData(4, 65535)]   // fits: one chunk
    [InlineData(40, 100)]    // 1681 vertices through chunks of at most 100
    [InlineData(40, 3)]      // the smallest chunk: one triangle each
    [InlineData(300, 65535)] // 90,601 vertices: more than 16-bit indices reach
    public void Every_triangle_survives_in_order_and_no_chunk_is_too_big(int cells, int max)
    {
        var indices = Grid(cells);
        int vertexCount = (cells + 1) * (cells + 1);

        var chunks = MeshChunker.Split(indices, vertexCount, max);

        Assert.Equal(Triangles(indices), Rebuilt(chunks));
        foreach (var c in chunks)
        {
            Assert.InRange(c.Vertices.Length, 3, max);
            Assert.All(c.Indices, i => Assert.InRange(i, 0, c.Vertices.Length - 1));
            Assert.Equal(c.Vertices.Length, c.Vertices.Distinct().Count());
        }
        if (vertexCount <= max) Assert.Single(chunks);
    }

    [Fact]
    public void Without_indices_consecutive_vertices_make_the_triangles()
    {
        var chunks = MeshChunker.Split([], 7, 4); // two whole triangles, one vertex left over

        Assert.Equal([(0, 1, 2), (3, 4, 5)], Rebuilt(chunks));
    }

    [Fact]
    public void Triangles_naming_missing_vertices_are_dropped()
    {
        var chunks = MeshChunker.Split([0, 1, 2, 2, 1, 9, -1, 0, 1, 1, 2, 3], 4);

        Assert.Equal([(0, 1, 2), (1, 2, 3)], Rebuilt(chunks));
    }

    [Fact]
    public void A_repeated_corner_counts_once_against_the_limit()
    {
        // Degenerate triangles share their corners; with room for three vertices all fit in one chunk.
        var chunks = MeshChunker.Split([0, 0, 1, 1, 2, 2, 0, 1, 2], 3, 3);

        Assert.Single(chunks);
        Assert.Equal([(0, 0, 1), (1, 2, 2), (0, 1, 2)], Rebuilt(chunks));
    }
}

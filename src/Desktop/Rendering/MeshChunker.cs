namespace Desktop.Rendering;

/// <summary>A piece of a mesh small enough for 16-bit indices: which source vertices it holds and its triangles.</summary>
public sealed class MeshChunk
{
    /// <summary>Source vertex index of each chunk vertex.</summary>
    public required int[] Vertices;
    /// <summary>Triangle list into <see cref="Vertices"/>.</summary>
    public required ushort[] Indices;
}

/// <summary>Splits a triangle list whose vertices do not fit 16-bit indices into chunks that do.</summary>
public static class MeshChunker
{
    public const int MaxVertices = 65535;

    /// <summary>
    /// Splits the triangles (an empty index list means consecutive vertex triples) into chunks of at most
    /// <paramref name="maxVertices"/> vertices each. Triangles naming vertices that do not exist are dropped.
    /// </summary>
    public static List<MeshChunk> Split(int[] indices, int vertexCount, int maxVertices = MaxVertices)
    {
        if (maxVertices < 3) throw new ArgumentOutOfRangeException(nameof(maxVertices), "a chunk needs room for a triangle");
        var chunks = new List<MeshChunk>();
        int triangleCount = indices.Length > 0 ? indices.Length / 3 : vertexCount / 3;
        var local = new int[vertexCount];
        Array.Fill(local, -1);
        var verts = new List<int>();
        var tris = new List<ushort>();

        for (int t = 0; t < triangleCount; t++)
        {
            int a, b, c;
            if (indices.Length > 0) { a = indices[3 * t]; b = indices[3 * t + 1]; c = indices[3 * t + 2]; }
            else { a = 3 * t; b = a + 1; c = a + 2; }
            if ((uint)a >= (uint)vertexCount || (uint)b >= (uint)vertexCount || (uint)c >= (uint)vertexCount) continue;

            int needed = (local[a] < 0 ? 1 : 0) + (local[b] < 0 ? 1 : 0) + (local[c] < 0 ? 1 : 0);
            // Shared corners count once.
            if (local[a] < 0 && (a == b || a == c)) needed--;
            if (local[b] < 0 && b == c) needed--;
            if (verts.Count + needed > maxVertices)
            {
                Close(chunks, verts, tris, local);
            }
            tris.Add(Local(a, local, verts));
            tris.Add(Local(b, local, verts));
            tris.Add(Local(c, local, verts));
        }
        if (tris.Count > 0) Close(chunks, verts, tris, local);
        return chunks;
    }

    static ushort Local(int v, int[] local, List<int> verts)
    {
        if (local[v] < 0) { local[v] = verts.Count; verts.Add(v); }
        return (ushort)local[v];
    }

    static void Close(List<MeshChunk> chunks, List<int> verts, List<ushort> tris, int[] local)
    {
        chunks.Add(new MeshChunk { Vertices = verts.ToArray(), Indices = tris.ToArray() });
        foreach (var v in verts) local[v] = -1;
        verts.Clear();
        tris.Clear();
    }
}

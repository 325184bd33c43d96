using System.Numerics;
using Raylib_cs;
using EngineMesh = Engine.Rendering.Mesh;
using RlMesh = Raylib_cs.Mesh;

namespace Desktop.Rendering;

/// <summary>The uploaded copy of an engine mesh, kept in its backend handle and refreshed when its version changes.</summary>
sealed unsafe class GpuMesh : IGpuResource
{
    public RlMesh[] Parts = [];
    // Reused for the usual one-part mesh so re-uploading a changed mesh makes no garbage.
    readonly RlMesh[] single = new RlMesh[1];
    int version = -1;
    int vertexCount, indexCount;
    bool hasColors, hasUv;
    /// <summary>
    /// Set once the mesh has changed after its first upload. Until then the native copies of its arrays are freed
    /// as soon as the buffers hold them: most meshes never change, and the copies would only take memory.
    /// </summary>
    bool changes;

    public static GpuMesh? For(EngineMesh mesh, GpuCache<EngineMesh, GpuMesh> cache)
    {
        var gpu = mesh.BackendHandle as GpuMesh;
        if (gpu != null && gpu.version == mesh.Version) return gpu.Parts.Length > 0 ? gpu : null;
        if (gpu == null)
        {
            gpu = new GpuMesh();
            mesh.BackendHandle = gpu;
            cache.Track(mesh, gpu);
        }
        gpu.Upload(mesh);
        if (mesh.ReleaseAfterUpload && !mesh.Released) mesh.ReleaseArrays();
        return gpu.Parts.Length > 0 ? gpu : null;
    }

    void Upload(EngineMesh m)
    {
        if (version != -1) changes = true;
        version = m.Version;
        int n = m.Vertices.Length;
        int idx = m.Indices.Length > 0 ? m.Indices.Length - m.Indices.Length % 3 : n - n % 3;
        bool colors = m.Colors != null && m.Colors.Length == n;
        bool uv = m.UV.Length == n;
        // Same layout as before: rewrite the buffers in place instead of making new ones (skid marks, dynamic trails).
        if (Parts.Length == 1 && Parts[0].Vertices != null && n == vertexCount && idx == indexCount && colors == hasColors && uv == hasUv && n <= MeshChunker.MaxVertices && IndicesValid(m.Indices, n))
        {
            ref var part = ref Parts[0];
            Fill(ref part, m, null, null);
            Raylib.UpdateMeshBuffer(part, 0, part.Vertices, n * 12, 0);
            Raylib.UpdateMeshBuffer(part, 1, part.TexCoords, n * 8, 0);
            Raylib.UpdateMeshBuffer(part, 2, part.Normals, n * 12, 0);
            if (colors) Raylib.UpdateMeshBuffer(part, 3, part.Colors, n * 4, 0);
            if (part.Indices != null) Rlgl.UpdateVertexBufferElements(part.VboId[RlMesh.VboIdIndexIndices], part.Indices, idx * 2, 0);
            return;
        }
        Release();
        vertexCount = n; indexCount = idx; hasColors = colors; hasUv = uv;
        if (n < 3 || idx < 3) return;

        if (n <= MeshChunker.MaxVertices && IndicesValid(m.Indices, n))
        {
            var part = NewPart(n, idx / 3, colors, m.Indices.Length > 0);
            Fill(ref part, m, null, null);
            Raylib.UploadMesh(ref part, false);
            if (!changes) DropNativeCopies(ref part);
            single[0] = part;
            Parts = single;
            return;
        }
        var chunks = MeshChunker.Split(m.Indices, n);
        var parts = new RlMesh[chunks.Count];
        for (int i = 0; i < chunks.Count; i++)
        {
            var c = chunks[i];
            parts[i] = NewPart(c.Vertices.Length, c.Indices.Length / 3, colors, true);
            Fill(ref parts[i], m, c.Vertices, c.Indices);
            Raylib.UploadMesh(ref parts[i], false);
            if (!changes) DropNativeCopies(ref parts[i]);
        }
        Parts = parts;
    }

    static bool IndicesValid(int[] indices, int n)
    {
        // The unsigned comparison also rejects negative indices, which become very large numbers.
        foreach (int i in indices) if ((uint)i >= (uint)n) return false;
        return true;
    }

    /// <summary>
    /// Frees the vertex arrays the buffers were filled from; drawing needs only the buffers. (The library picks an
    /// indexed draw by the index array being there, so that one stays.)
    /// </summary>
    static void DropNativeCopies(ref RlMesh part)
    {
        Raylib.MemFree(part.Vertices); part.Vertices = null;
        Raylib.MemFree(part.TexCoords); part.TexCoords = null;
        Raylib.MemFree(part.Normals); part.Normals = null;
        if (part.Colors != null) { Raylib.MemFree(part.Colors); part.Colors = null; }
    }

    /// <summary>
    /// Colours and indices are allocated only on request; Fill takes a null array as a sign to skip
    /// that data.
    /// </summary>
    static RlMesh NewPart(int vertices, int triangles, bool colors, bool indexed)
    {
        var part = new RlMesh(vertices, triangles);
        part.AllocVertices();
        part.AllocTexCoords();
        part.AllocNormals();
        if (colors) part.AllocColors();
        if (indexed) part.AllocIndices();
        return part;
    }

    /// <summary>Copies the source data (through <paramref name="map"/> when given) into the native arrays.</summary>
    static void Fill(ref RlMesh part, EngineMesh m, int[]? map, ushort[]? chunkIndices)
    {
        int count = part.VertexCount;
        var pos = part.VerticesAs<Vector3>();
        var tex = part.TexCoordsAs<Vector2>();
        var nrm = part.NormalsAs<Vector3>();
        // Normals that don't match the vertex count are replaced by computed ones, for the whole
        // mesh and again for each chunk.
        var normals = m.Normals.Length == m.Vertices.Length ? m.Normals : SmoothNormals(m);
        bool uv = m.UV.Length == m.Vertices.Length;
        for (int i = 0; i < count; i++)
        {
            int s = map == null ? i : map[i];
            pos[i] = m.Vertices[s];
            tex[i] = uv ? m.UV[s] : Vector2.Zero;
            nrm[i] = normals[s];
        }
        if (part.Colors != null)
        {
            var col = part.ColorsAs<Color>();
            var src = m.Colors!;
            for (int i = 0; i < count; i++)
            {
                var c = src[map == null ? i : map[i]];
                col[i] = new Color(c.R, c.G, c.B, c.A);
            }
        }
        if (part.Indices != null)
        {
            var dst = part.IndicesAs<ushort>();
            if (chunkIndices != null) chunkIndices.AsSpan().CopyTo(dst);
            else for (int i = 0; i < dst.Length; i++) dst[i] = (ushort)m.Indices[i];
        }
    }

    /// <summary>
    /// Sums the face normals at each vertex. Smoothing follows shared indices, not equal positions,
    /// so a mesh without indices comes out flat shaded.
    /// </summary>
    static Vector3[] SmoothNormals(EngineMesh m)
    {
        var v = m.Vertices;
        var n = new Vector3[v.Length];
        var idx = m.Indices;
        int tris = idx.Length > 0 ? idx.Length / 3 : v.Length / 3;
        for (int t = 0; t < tris; t++)
        {
            int a = idx.Length > 0 ? idx[3 * t] : 3 * t, b = idx.Length > 0 ? idx[3 * t + 1] : 3 * t + 1, c = idx.Length > 0 ? idx[3 * t + 2] : 3 * t + 2;
            if ((uint)a >= (uint)v.Length || (uint)b >= (uint)v.Length || (uint)c >= (uint)v.Length) continue;
            // Left unnormalised, the cross product is twice the triangle's area long, so larger
            // faces weigh more: legs of 1 and 1 add length 1, legs of 2 and 2 add 4.
            var f = Vector3.Cross(v[b] - v[a], v[c] - v[a]);
            n[a] += f; n[b] += f; n[c] += f;
        }
        // Vertices that no usable triangle touches, or whose faces cancel out, get straight up, as
        // normalising a zero vector would give NaN.
        for (int i = 0; i < n.Length; i++) n[i] = n[i].LengthSquared() > 1e-20f ? Vector3.Normalize(n[i]) : Vector3.UnitY;
        return n;
    }

    /// <summary>
    /// Can be called repeatedly, because Parts is emptied after unloading. Clearing the reused slot
    /// keeps no stale native pointers.
    /// </summary>
    public void Release()
    {
        foreach (var p in Parts) Raylib.UnloadMesh(p);
        Parts = [];
        single[0] = default;
        vertexCount = indexCount = 0;
    }
}

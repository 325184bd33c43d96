using System.Numerics;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>Triangle mesh data kept on the CPU; the backend uploads it once per version.</summary>
public sealed class Mesh
{
    public string Name = "mesh";
    public Vector3[] Vertices = [];
    public Vector3[] Normals = [];
    public Vector2[] UV = [];
    /// <summary>Optional per-vertex colours; multiplied with the material colour.</summary>
    public Color32[]? Colors;
    /// <summary>Triangle list; each triangle wound so that Vector3.Cross(b - a, c - a) points out of its front face
    /// (the same rule Jitter2 needs for ground meshes).</summary>
    public int[] Indices = [];

    /// <summary>Bumped by <see cref="MarkChanged"/> so backends re-upload.</summary>
    public int Version { get; private set; }

    /// <summary>Backend-owned GPU resource; engine code never touches it.</summary>
    public object? BackendHandle;

    /// <summary>Set by <see cref="Discard"/>: the owner has let go of the mesh and nothing draws it any more.</summary>
    public bool Discarded { get; private set; }

    /// <summary>Tells the backend it may free the uploaded copy now rather than whenever the mesh is collected.</summary>
    public void Discard() => Discarded = true;

    public Vector3 BoundsMin, BoundsMax;

    /// <summary>
    /// Set by an owner that reads the arrays no more once the mesh is built (scenery, roads, ground): a backend that
    /// keeps its own copy lets go of them after the upload, keeping the bounds and the triangle count.
    /// </summary>
    public bool ReleaseAfterUpload;

    /// <summary>True once <see cref="ReleaseArrays"/> has emptied the arrays.</summary>
    public bool Released { get; private set; }

    int releasedTriangles;

    public int TriangleCount => Released ? releasedTriangles : Indices.Length > 0 ? Indices.Length / 3 : Vertices.Length / 3;

    /// <summary>Empties the arrays (a backend calls it once its copy is made).</summary>
    public void ReleaseArrays()
    {
        releasedTriangles = TriangleCount;
        Vertices = []; Normals = []; UV = []; Colors = null; Indices = [];
        Released = true;
    }

    public void MarkChanged()
    {
        Version++;
        RecalculateBounds();
    }

    public void RecalculateBounds()
    {
        if (Vertices.Length == 0) { BoundsMin = BoundsMax = Vector3.Zero; return; }
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in Vertices) { min = Vector3.Min(min, v); max = Vector3.Max(max, v); }
        BoundsMin = min; BoundsMax = max;
    }

    /// <summary>Smooth normals from the triangle list (area weighted).</summary>
    public void RecalculateNormals()
    {
        var n = new Vector3[Vertices.Length];
        for (int i = 0; i + 2 < Indices.Length; i += 3)
        {
            int a = Indices[i], b = Indices[i + 1], c = Indices[i + 2];
            var fn = Vector3.Cross(Vertices[b] - Vertices[a], Vertices[c] - Vertices[a]);
            n[a] += fn; n[b] += fn; n[c] += fn;
        }
        for (int i = 0; i < n.Length; i++)
            n[i] = n[i].LengthSquared() > 1e-20f ? Vector3.Normalize(n[i]) : Vector3.UnitY;
        Normals = n;
    }
}

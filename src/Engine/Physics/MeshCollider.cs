using System.Numerics;
using Engine.Rendering;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>A collider from a mesh: a static one-sided triangle mesh, or its convex hull when <see cref="Convex"/> (or on a body).</summary>
public sealed class MeshCollider : Collider
{
    public Mesh? Mesh;
    public bool Convex;

    internal override bool IsTriangleMesh => !Convex && !IsTrigger && AttachedRigidBody == null;

    internal override RigidBodyShape? CreateShape(Vector3 scale, out Vector3 offset, out Quaternion rotation)
    {
        offset = Vector3.Zero;
        rotation = Quaternion.Identity;
        var m = Mesh;
        if (m == null || m.Indices.Length < 3 || m.Vertices.Length < 4) return null;
        var points = new JVector[m.Vertices.Length];
        for (int i = 0; i < points.Length; i++) points[i] = (m.Vertices[i] * scale).ToJ();
        // A point cloud's support map is the cloud's convex hull: no hull building needed.
        var shape = new PointCloudShape(points);
        shape.Shift = JVector.Zero;
        return shape;
    }

    internal override void CreateTriangleShapes(Vector3 scale, List<RigidBodyShape> shapes)
    {
        var m = Mesh;
        if (m == null || m.Indices.Length < 3) return;
        var verts = new JVector[m.Vertices.Length];
        for (int i = 0; i < verts.Length; i++) verts[i] = (m.Vertices[i] * scale).ToJ();
        var indices = m.Indices;
        if (scale.X * scale.Y * scale.Z < 0f)
        {
            // A mirroring scale turns the triangles over; swap two corners so they still face out.
            indices = (int[])indices.Clone();
            for (int i = 0; i + 2 < indices.Length; i += 3) (indices[i + 1], indices[i + 2]) = (indices[i + 2], indices[i + 1]);
        }
        var mesh = new TriangleMesh(verts, indices, true);
        shapes.AddRange(TriangleShape.CreateAllShapes(mesh));
    }
}

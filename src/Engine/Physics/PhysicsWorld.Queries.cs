using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Engine.Physics;

// Ray casts against the world's shapes, and optionally against the trigger volumes kept outside it.
public sealed partial class PhysicsWorld
{
    readonly DynamicTree.RayCastFilterPre rayPre;
    readonly DynamicTree.RayCastFilterPost rayPost;
    JBody? rayIgnore;
    int rayIgnoreGroup;

    bool RayPreFilter(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape s && (rayIgnore == null || s.RigidBody != rayIgnore) &&
        (rayIgnoreGroup == 0 || s.RigidBody.Tag is not RigidBody other || other.CollisionGroup != rayIgnoreGroup);

    // A ray that starts inside a shape reports it at distance 0 with no normal; casts from inside ignore that shape.
    static bool RayPostFilter(DynamicTree.RayCastResult r) =>
        r.Normal.X != 0f || r.Normal.Y != 0f || r.Normal.Z != 0f;

    // Mesh triangles belong to static bodies of their own, which no caster ignores.
    static bool TrianglesOnly(IDynamicTreeProxy proxy) => proxy is TriangleShape;
    static readonly DynamicTree.RayCastFilterPre trianglesOnly = TrianglesOnly;

    /// <summary>
    /// Nearest shape along a ray (direction of unit length). A ray exactly along an edge or through a vertex that two
    /// triangles of a mesh share slips between them, and every ray on a grid line of a road would fall onto whatever
    /// lies below. So when nothing was hit, or a mesh was (a nearer one may have been slipped through), the ray is cast
    /// again a fraction of a millimetre to one side, against mesh triangles only and only as far as the first hit.
    /// A first hit on a convex shape is final and costs no second cast (a mesh seam above it is not looked for).
    /// </summary>
    bool CastRay(in JVector origin, in JVector dir, float maxLambda, out IDynamicTreeProxy? proxy, out JVector normal, out float lambda)
    {
        bool found = World.DynamicTree.RayCast(origin, dir, maxLambda, rayPre, rayPost, out proxy, out normal, out lambda);
        if (found && proxy is not TriangleShape) return true;
        float limit = found ? lambda : maxLambda;
        var beside = origin + SeamOffset(origin, dir);
        if (World.DynamicTree.RayCast(beside, dir, limit, trianglesOnly, rayPost, out var p2, out var n2, out float l2) && l2 < limit)
        {
            proxy = p2;
            normal = n2;
            lambda = l2;
            return true;
        }
        return found;
    }

    /// <summary>
    /// The same cast passing through one body (a wheel's own rig) and every body of its collision group: what its body
    /// does not collide with, its wheels do not ride on (a rig rolling onto its rider's ragdoll pressed the limbs into
    /// the ground with the whole suspension force until the ragdoll blew apart).
    /// </summary>
    internal bool CastRayIgnoring(JBody ignore, in JVector origin, in JVector dir, float maxLambda, out IDynamicTreeProxy? proxy, out JVector normal, out float lambda)
    {
        rayIgnore = ignore;
        rayIgnoreGroup = ignore.Tag is RigidBody own ? own.CollisionGroup : 0;
        try { return CastRay(origin, dir, maxLambda, out proxy, out normal, out lambda); }
        finally { rayIgnore = null; rayIgnoreGroup = 0; }
    }

    // Perpendicular to the ray, skewed against the axes and their diagonals (the lines grid meshes are built along),
    // and a few float steps wide even far from the origin.
    static JVector SeamOffset(in JVector origin, in JVector dir)
    {
        var side = JVector.Cross(dir, new JVector(0.5878f, 0.3090f, 0.7470f));
        if (side.LengthSquared() < 1e-4f) side = JVector.Cross(dir, new JVector(0.7470f, 0.5878f, 0.3090f));
        float reach = MathF.Max(MathF.Max(MathF.Abs(origin.X), MathF.Abs(origin.Y)), MathF.Abs(origin.Z));
        float width = MathF.Max(2.5e-4f, reach * 4e-7f);
        return side * (width / side.Length());
    }

    /// <summary>Nearest hit along a ray; <paramref name="ignore"/>'s colliders are not hit.</summary>
    internal bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, RigidBody? ignore, bool hitTriggers)
    {
        hit = default;
        Flush();
        float len = direction.Length();
        if (!(len > 1e-12f) || !(maxDistance > 0f)) return false;
        var dir = direction / len;
        float maxLambda = float.IsFinite(maxDistance) ? maxDistance : 1e30f;
        rayIgnore = ignore?.Body;
        bool found;
        IDynamicTreeProxy? proxy;
        JVector normal;
        float lambda;
        try
        {
            found = CastRay(origin.ToJ(), dir.ToJ(), maxLambda, out proxy, out normal, out lambda);
        }
        finally { rayIgnore = null; }
        Collider? best = null;
        if (found && proxy is RigidBodyShape rs)
        {
            best = ColliderOf(rs);
            if (best != null)
            {
                hit.Point = origin + dir * lambda;
                hit.Normal = normal.ToV();
                hit.Distance = lambda;
                hit.Collider = best;
            }
        }
        if (hitTriggers)
        {
            float limit = best != null ? hit.Distance : maxLambda;
            for (int i = 0; i < triggers.Count; i++)
            {
                var t = triggers[i];
                if (ignore != null && t.Owner == ignore) continue;
                PoseTrigger(t);
                var o = origin.ToJ();
                var d = dir.ToJ();
                var shape = t.TriggerShape!;
                if (!NarrowPhase.RayCast(in shape, in t.TriggerWorldRotation, in t.TriggerWorldPosition, in o, in d, out float l, out var n)) continue;
                if (l >= limit || (n.X == 0f && n.Y == 0f && n.Z == 0f)) continue;
                limit = l;
                best = t;
                hit.Point = origin + dir * l;
                hit.Normal = n.ToV();
                hit.Distance = l;
                hit.Collider = t;
            }
        }
        return best != null;
    }
}

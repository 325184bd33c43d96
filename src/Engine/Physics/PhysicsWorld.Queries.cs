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

    bool RayPreFilter(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape s && (rayIgnore == null || s.RigidBody != rayIgnore);

    // A ray that starts inside a shape reports it at distance 0 with no normal; casts from inside ignore that shape.
    static bool RayPostFilter(DynamicTree.RayCastResult r) =>
        r.Normal.X != 0f || r.Normal.Y != 0f || r.Normal.Z != 0f;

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
            found = World.DynamicTree.RayCast(origin.ToJ(), dir.ToJ(), maxLambda, rayPre, rayPost, out proxy, out normal, out lambda);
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

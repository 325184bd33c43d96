using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Engine.Physics;

// Continuous collision sweeps every shape of a body against all that lies near it, each step, and hands the solver
// the contacts it predicts: on a ridden bike about a third of the frame. It matters only in the steps where the
// body's motion could carry a shape through something, so a body that asks for it gets it in those steps:
// - something other than static triangles near it (a prop, another body): a box can be passed between steps;
// - a static triangle it closes on fast enough to reach its plane within the step (landing, falling, riding into a
//   slope).
// Sliding along the ground, or riding on wheels over it, needs none of it. Jointed bodies (a thrown ragdoll's
// limbs, thin and flung about) always have it.
public sealed partial class PhysicsWorld
{
    /// <summary>
    /// A shape that could come this close to a triangle's plane within one step (or into it) has continuous collision,
    /// in metres: where the sweep could predict a contact at all, it does, so landings and falls stay as they were.
    /// </summary>
    internal const float ContactGap = 0.02f;
    // Room round the step's reach for what the tyres and the contacts add to the motion within the step.
    const float ReachMargin = 0.1f;

    readonly List<IDynamicTreeProxy> nearScratch = new();

    void UpdateContinuous(RigidBody rb, JBody jb, float dt)
    {
        bool on = rb.JointCount > 0 || (rb.ContinuousCollision && (jb.MotionType != MotionType.Dynamic || NeedsContinuous(jb, dt)));
        if (jb.EnableCcd != on) jb.EnableCcd = on;
    }

    bool NeedsContinuous(JBody jb, float dt)
    {
        var shapes = jb.Shapes;
        if (shapes.Count == 0) return false;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < shapes.Count; i++)
        {
            var box = shapes[i].WorldBoundingBox;
            min = Vector3.Min(min, box.Min.ToV());
            max = Vector3.Max(max, box.Max.ToV());
        }
        var com = jb.Position.ToV();
        // Farthest a point of the shapes lies from the centre of mass: what a turn adds to a point's speed.
        float arm = Vector3.Max(Vector3.Abs(max - com), Vector3.Abs(min - com)).Length();
        var v = jb.Velocity.ToV();
        float spin = jb.AngularVelocity.ToV().Length() * arm;
        float speed = v.Length() + spin + Physics.Gravity.Length() * dt;
        float reach = speed * dt + ReachMargin;
        var query = new JBoundingBox((min - new Vector3(reach)).ToJ(), (max + new Vector3(reach)).ToJ());
        nearScratch.Clear();
        var sink = new ProxySink(nearScratch);
        World.DynamicTree.Query(ref sink, query);
        var own = shapes[0];
        for (int i = 0; i < nearScratch.Count; i++)
        {
            var proxy = nearScratch[i];
            if (proxy is RigidBodyShape s && s.RigidBody == jb) continue;
            if (!filter.Filter(own, proxy)) continue;
            if (proxy is not TriangleShape tri || tri.RigidBody == null || tri.RigidBody.MotionType != MotionType.Static) return true;
            if (CouldReach(jb, tri, v, spin, World.CcdVelocityThreshold, dt)) return true;
        }
        return false;
    }

    // Whether within one step the body's shapes could reach the triangle's plane.
    static bool CouldReach(JBody jb, TriangleShape tri, Vector3 v, float spin, float slowest, float dt)
    {
        tri.GetWorldVertices(out var ja, out var jbv, out var jc);
        var a = ja.ToV();
        var n = Vector3.Cross(jbv.ToV() - a, jc.ToV() - a);
        float len = n.Length();
        if (!(len > 1e-12f)) return false;
        n /= len;
        // Speed toward the plane of the fastest point; resting and creeping contacts the sweep skips as well.
        float closing = -Vector3.Dot(v, n) + spin;
        if (closing <= slowest) return false;
        float plane = Vector3.Dot(n, a);
        var down = (-n).ToJ();
        var pos = jb.Position;
        var rot = jb.Orientation;
        var localDown = JVector.ConjugatedTransform(down, rot);
        float depth = float.MinValue;
        var shapes = jb.Shapes;
        for (int i = 0; i < shapes.Count; i++)
        {
            shapes[i].SupportMap(localDown, out var local);
            var p = (JVector.Transform(local, rot) + pos).ToV();
            depth = MathF.Max(depth, plane - Vector3.Dot(n, p));
        }
        return depth + closing * dt > -ContactGap;
    }
}

using System.Numerics;
using Engine.Core;
using Jitter2;
using Jitter2.Dynamics;

namespace Engine.Physics;

/// <summary>
/// The physics system: owns the Jitter world, keeps bodies, colliders, wheels, triggers and joints in step with
/// their components, and runs one world step per physics step.
/// </summary>
public sealed partial class PhysicsWorld : IEngineSystem
{
    internal readonly World World;
    readonly CollisionFilter filter = new();

    // Bodies sorted parents first, so that writing a body's pose never moves one written before it.
    readonly List<RigidBody> bodies = new();
    // Every enabled collider (solid, trigger and wheel) in registration order.
    readonly List<Collider> colliders = new();
    readonly List<Collider> triggers = new();
    readonly List<PhysicsJoint> joints = new();
    readonly TyreSolver tyres;

    /// <summary>The wheel colliders' solver (tests tune its passes).</summary>
    internal TyreSolver Tyres => tyres;
    bool dirty;
    long nextId = 1;
    // The length of the last step, by which shape boxes written between steps are widened along the motion.
    float lastStepDt;

    public PhysicsWorld()
    {
        World = new World
        {
            // Contacts are ordered by a per-process hash in the regular mode; replays need the same result in every run.
            SolveMode = SolveMode.Deterministic,
            SubstepCount = 2,
            AllowDeactivation = true,
            BroadPhaseFilter = filter,
        };
        World.Gravity = Physics.Gravity.ToJ();
        World.DynamicTree.Filter = TreeFilter;
        tyres = new TyreSolver(this);
        World.PreSubStep += tyres.ApplyPending;
        rayPre = RayPreFilter;
        rayPost = RayPostFilter;
    }

    /// <summary>Bodies currently in the world (tests and diagnostics).</summary>
    public int BodyCount => bodies.Count;

    // ---- the frame ------------------------------------------------------------------------

    void IEngineSystem.InputPhase()
    {
        // Interpolated bodies are drawn between steps; handlers of the coming steps must see the physics pose.
        syncStamp++;
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            if ((!rb.Interpolate && !rb.UnderBody) || rb.Body == null || rb.Body.MotionType == MotionType.Static) continue;
            if (TransformMoved(rb)) TeleportFromTransform(rb);
            else WriteTransform(rb, rb.CurrentPosition, rb.CurrentRotation);
        }
    }

    void IEngineSystem.PhysicsStep(float dt)
    {
        Step(dt);
    }

    /// <summary>One physics step: code moves to bodies, wheel forces, the world step, poses back, triggers.</summary>
    internal void Step(float dt)
    {
        if (dt <= 0f) return;
        lastStepDt = dt;
        Flush();
        UpdateHeightfieldTiles(dt);
        SyncFromTransforms();
        BuildJoints();
        World.Gravity = Physics.Gravity.ToJ();
        PrepareBodies(dt);
        tyres.Step(bodies, dt);
        GuardBodies("before the world step");
        World.Step(dt, false);
        GuardBodies("in the world step");
        tyres.ClearPending();
        FinishKinematicMoves();
        WriteBack();
        tyres.Advance(bodies, dt);
        UpdateTriggers();
    }

    void IEngineSystem.AfterPhysics(float alpha)
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            if (rb.Body == null || rb.Body.MotionType == MotionType.Static) continue;
            if (rb.Interpolate)
            {
                // Code moved it after the steps (a start handler placing it): the body follows, the move stands.
                if (TransformMoved(rb)) { TeleportFromTransform(rb); continue; }
                var p = Vector3.Lerp(rb.PreviousPosition, rb.CurrentPosition, alpha);
                var r = Quaternion.Slerp(rb.PreviousRotation, rb.CurrentRotation, alpha);
                WriteTransform(rb, p, r);
            }
            else if (rb.UnderBody) WriteTransform(rb, rb.CurrentPosition, rb.CurrentRotation);
        }
    }

    void IEngineSystem.ComponentRemoved(Component c)
    {
        switch (c)
        {
            case RigidBody rb: Unregister(rb); break;
            case Collider col: Unregister(col); break;
            case PhysicsJoint j: Unregister(j); break;
        }
    }

    void IEngineSystem.SceneUnloading()
    {
        // Objects kept across loads keep their physics; the rest leaves with the scene.
        for (int i = joints.Count - 1; i >= 0; i--)
            if (!joints[i].SceneObject.IsKeptAcrossLoads) Unregister(joints[i]);
        for (int i = colliders.Count - 1; i >= 0; i--)
            if (!colliders[i].SceneObject.IsKeptAcrossLoads) Unregister(colliders[i]);
        for (int i = bodies.Count - 1; i >= 0; i--)
            if (!bodies[i].SceneObject.IsKeptAcrossLoads) Unregister(bodies[i]);
        if (bodies.Count == 0 && colliders.Count == 0)
        {
            World.Clear();
            ClearHeightfieldTiles();
        }
    }

    void IEngineSystem.Shutdown()
    {
        World.Clear();
        World.Dispose();
    }

    // ---- per step -------------------------------------------------------------------------

    void PrepareBodies(float dt)
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var jb = rb.Body;
            if (jb == null) continue;
            ApplySettings(rb);
            if (jb.MotionType == MotionType.Kinematic)
            {
                UpdateContinuous(rb, jb, dt);
                PrepareKinematicMove(rb, dt);
                continue;
            }
            if (jb.MotionType != MotionType.Dynamic || !jb.IsActive) continue;
            UpdateContinuous(rb, jb, dt);
            ref var data = ref jb.Data;
            if (rb.Drag > 0f) data.Velocity *= 1f / (1f + dt * rb.Drag);
            if (rb.AngularDrag > 0f) data.AngularVelocity *= 1f / (1f + dt * rb.AngularDrag);
        }
    }

    void WriteBack()
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var jb = rb.Body;
            if (jb == null || jb.MotionType == MotionType.Static) continue;
            rb.PreviousPosition = rb.CurrentPosition;
            rb.PreviousRotation = rb.CurrentRotation;
            if (!jb.IsActive) continue;
            var rot = jb.Orientation.ToQ();
            var pos = jb.Position.ToV() - Vector3.Transform(rb.CenterOfMassField, rot);
            rb.CurrentPosition = pos;
            rb.CurrentRotation = rot;
            WriteTransform(rb, pos, rot);
        }
    }

    void WriteTransform(RigidBody rb, Vector3 pos, Quaternion rot)
    {
        var t = rb.Transform;
        t.Position = pos;
        t.Rotation = rot;
        rb.WrittenPosition = t.Position;
        rb.WrittenRotation = t.Rotation;
        rb.WrittenLocalPosition = t.LocalPosition;
        rb.WrittenLocalRotation = t.LocalRotation;
    }

    // Bumped at every pass that looks for code moves; a body moved in the current pass carries its number.
    int syncStamp;

    bool TransformMoved(RigidBody rb)
    {
        var t = rb.Transform;
        if (rb.UnderBody)
        {
            // Its parent body being drawn elsewhere moves it in the world, not relative to that parent.
            if (rb.ParentBody != null && rb.ParentBody.TeleportStamp == syncStamp) return true;
            return t.LocalPosition != rb.WrittenLocalPosition || RotationMoved(t.LocalRotation, rb.WrittenLocalRotation);
        }
        if (t.Position != rb.WrittenPosition) return true;
        return RotationMoved(t.Rotation, rb.WrittenRotation);
    }

    static bool RotationMoved(Quaternion q, Quaternion w)
    {
        if (q == w) return false;
        float len = q.Length();
        if (len < 1e-12f) return false;
        q = Quaternion.Multiply(q, 1f / len);
        // Round trips through Euler angles wobble in the last bits; that is not a move.
        const float eps = 2e-7f;
        return MathF.Abs(q.X - w.X) > eps || MathF.Abs(q.Y - w.Y) > eps || MathF.Abs(q.Z - w.Z) > eps || MathF.Abs(q.W - w.W) > eps;
    }

    void SyncFromTransforms()
    {
        syncStamp++;
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            if (rb.Body != null && TransformMoved(rb)) TeleportFromTransform(rb);
        }
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            var sb = c.StaticBody;
            if (sb == null) continue;
            var t = c.Transform;
            if (t.ChangeStamp == c.StaticStamp) continue;
            var p = t.Position;
            var r = t.Rotation;
            c.StaticStamp = t.ChangeStamp;
            if (p == c.StaticPosition && r == c.StaticRotation) continue;
            c.StaticPosition = p;
            c.StaticRotation = r;
            sb.Position = p.ToJ();
            sb.Orientation = SafeNormalize(r).ToJ();
        }
    }

    internal static Quaternion SafeNormalize(Quaternion q)
    {
        float len = q.Length();
        return len < 1e-12f ? Quaternion.Identity : Quaternion.Multiply(q, 1f / len);
    }
}

using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Engine.Physics;

/// <summary>
/// The wheel colliders' solver. Each physics step, for every awake body with wheels, in named stages: the
/// suspension (cast each wheel's ray, push the spring and damper, stop at full compression), the tyre forces (contact
/// frame, parking at rest, spin and drive force, side force and friction circle), the impulse passes (resolve the
/// tyre impulses of all wheels together on a scratch copy of the body's velocities, so that none overshoots within
/// the step), and the hand-over of the impulses to the world's substeps. It owns the wheels' run-time state.
/// </summary>
internal sealed partial class TyreSolver
{
    readonly PhysicsWorld world;

    public TyreSolver(PhysicsWorld world) { this.world = world; }

    /// <summary>How often the tyre impulses of a body's wheels are resolved together each step.</summary>
    public int Passes = 4;

    // What one wheel holds within a step, between the stages.
    struct WheelWork
    {
        public bool Grounded;
        public Vector3 Point, Arm, Normal, Forward, Side;
        public JBody? Ground;
        public float Load, SuspensionImpulse;
        public float MaxX, MaxY, LambdaX, LambdaY, MassX, MassY, RimSpeed;
        public float TargetX, TargetY, Circle;
        public bool Parked, Slipped;
        public TyreSurface Surface;
    }

    WheelWork[] work = new WheelWork[4];

    // The body being solved: its motion at the start of the step and the scratch velocities the stages update.
    JBody body = null!;
    Vector3 com, v, w, gravity, bodyUp, bodyForward;
    Vector3 vs, ws;
    float invMass;
    JSymmetricMatrix invInertia;
    bool driven;

    /// <summary>One step of every body's wheels.</summary>
    public void Step(List<RigidBody> bodies, float dt)
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var jb = rb.Body;
            if (rb.Wheels.Count == 0 || jb == null || jb.MotionType != MotionType.Dynamic) continue;
            if (!jb.IsActive)
            {
                // A sleeping rig stays asleep until a wheel is driven.
                for (int k = 0; k < rb.Wheels.Count; k++)
                    if (rb.Wheels[k].MotorTorque != 0f) { jb.SetActivationState(true); break; }
                continue;
            }
            StepBody(rb, jb, dt);
        }
    }

    void StepBody(RigidBody rb, JBody jb, float dt)
    {
        var wheels = rb.Wheels;
        if (work.Length < wheels.Count) work = new WheelWork[wheels.Count * 2];
        BeginBody(rb, jb, dt);
        Suspension(wheels, dt);
        TyreForces(wheels, dt);
        ImpulsePasses(wheels.Count);
        HandOver(wheels);
    }

    void BeginBody(RigidBody rb, JBody jb, float dt)
    {
        body = jb;
        ref var data = ref jb.Data;
        com = data.Position.ToV();
        v = data.Velocity.ToV();
        w = data.AngularVelocity.ToV();
        invMass = 1f / MathF.Max(jb.Mass, 1e-4f);
        invInertia = rb.FreezeRotation ? default : data.InverseInertiaWorld;
        gravity = jb.AffectedByGravity ? Physics.Gravity : Vector3.Zero;
        // Scratch velocities include this step's gravity, so that the tyres also hold the bike on a slope.
        vs = v + gravity * dt;
        ws = w;
        bodyUp = SafeDirection(rb.Transform.Up, Vector3.UnitY);
        bodyForward = SafeDirection(rb.Transform.Forward, Vector3.UnitZ);
        ComputeSprungMasses(rb, com, bodyForward);
        // A driven rig parks none of its wheels: the others would hold it against the drive.
        driven = false;
        for (int i = 0; i < rb.Wheels.Count; i++) driven |= rb.Wheels[i].MotorTorque != 0f;
    }

    /// <summary>After the world step: the wheels turn by their spin.</summary>
    public void Advance(List<RigidBody> bodies, float dt)
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var list = bodies[i].Wheels;
            for (int k = 0; k < list.Count; k++)
            {
                var s = list[k].state;
                s.RollAngle += s.Spin * dt;
                if (s.RollAngle > MathF.PI * 2f || s.RollAngle < -MathF.PI * 2f) s.RollAngle %= MathF.PI * 2f;
            }
        }
    }

    static float Inertia(WheelCollider c, float radius) => MathF.Max(0.5f * MathF.Max(c.Mass, 0.01f) * radius * radius, 1e-4f);

    static Vector3 PointVelocity(JBody? body, Vector3 point)
    {
        if (body == null || body.MotionType == MotionType.Static) return Vector3.Zero;
        return body.Velocity.ToV() + Vector3.Cross(body.AngularVelocity.ToV(), point - body.Position.ToV());
    }

    /// <summary>
    /// The effective mass at a wheel's contact along <paramref name="dir"/>, with a moving ground body's own response in
    /// it: sized for the rig alone, the impulse that stops a 200 kg rig on a 15 kg crate drives the crate into the
    /// ground at many times the rig's speed.
    /// </summary>
    float ContactMass(Vector3 arm, Vector3 dir, JBody? ground, Vector3 point)
    {
        var rc = Vector3.Cross(arm, dir);
        float k = invMass + Vector3.Dot(rc, JitterConvert.Mul(invInertia, rc));
        if (ground != null && ground.MotionType == MotionType.Dynamic)
        {
            var rg = Vector3.Cross(point - ground.Position.ToV(), dir);
            k += 1f / MathF.Max(ground.Mass, 1e-4f) + Vector3.Dot(rg, JitterConvert.Mul(ground.Data.InverseInertiaWorld, rg));
        }
        return k > 1e-12f ? 1f / k : 0f;
    }

    void AddImpulse(Vector3 arm, Vector3 impulse)
    {
        vs += impulse * invMass;
        ws += JitterConvert.Mul(invInertia, Vector3.Cross(arm, impulse));
    }

    static Vector3 SafeDirection(Vector3 v, Vector3 fallback)
    {
        float l = v.Length();
        return l > 1e-6f ? v / l : fallback;
    }
}

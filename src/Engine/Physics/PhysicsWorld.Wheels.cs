using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Engine.Physics;

// The wheel colliders' part of a step. Per body: cast each wheel's suspension ray, push the suspension, work out
// the tyre forces from the slips and the spin, then resolve the tyre impulses of all wheels together on a scratch
// copy of the body's velocities so that no impulse overshoots (reverses the contact's motion) within the step.
public sealed partial class PhysicsWorld
{
    // Start the suspension ray this far above the hard point, so that a fully compressed wheel still sees the ground.
    const float RayLead = 0.1f;
    // Slips divide by the contact speed, floored here.
    const float MinSlipSpeed = 0.5f;
    // Parking: a wheel slower than this for ParkDelay seconds with no drive holds its contact point.
    const float ParkSpeed = 0.15f;
    const float UnparkSpeed = 0.3f;
    const float ParkDelay = 0.3f;
    // Fraction of a parked wheel's drift from its anchor taken back each step.
    const float ParkDriftReturn = 0.2f;
    const int TyrePasses = 4;

    struct WheelWork
    {
        public bool Grounded;
        public Vector3 Point, Arm, Normal, Forward, Side;
        public JBody? Ground;
        public float Load, SuspensionImpulse;
        public float MaxX, MaxY, LambdaX, LambdaY, MassX, MassY, RimSpeed;
        public float TargetX, TargetY, Circle;
        public bool Parked, Slipped;
    }

    WheelWork[] wheelWork = new WheelWork[4];

    void StepWheels(float dt)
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
            StepBodyWheels(rb, jb, dt);
        }
    }

    void StepBodyWheels(RigidBody rb, JBody jb, float dt)
    {
        var wheels = rb.Wheels;
        int n = wheels.Count;
        if (wheelWork.Length < n) wheelWork = new WheelWork[n * 2];
        var work = wheelWork;

        ref var data = ref jb.Data;
        var com = data.Position.ToV();
        var v = data.Velocity.ToV();
        var w = data.AngularVelocity.ToV();
        float invMass = 1f / MathF.Max(jb.Mass, 1e-4f);
        var invInertia = rb.FreezeRotation ? default : data.InverseInertiaWorld;
        var gravity = jb.AffectedByGravity ? Physics.Gravity : Vector3.Zero;
        // Scratch velocities include this step's gravity, so that the tyres also hold the bike on a slope.
        var vs = v + gravity * dt;
        var ws = w;
        var bodyUp = SafeDirection(rb.Transform.Up, Vector3.UnitY);
        var bodyForward = SafeDirection(rb.Transform.Forward, Vector3.UnitZ);
        ComputeSprungMasses(rb, com, bodyForward);
        // A driven rig parks none of its wheels: the others would hold it against the drive.
        bool driven = false;
        for (int i = 0; i < n; i++) driven |= wheels[i].MotorTorque != 0f;
        rayIgnore = jb;

        // Suspension.
        for (int i = 0; i < n; i++)
        {
            var c = wheels[i];
            ref var ww = ref work[i];
            ww = default;
            var t = c.Transform;
            var up = SafeDirection(t.Up, bodyUp);
            var hard = t.TransformPoint(c.Center);
            float radius = MathF.Max(c.Radius, 0.01f);
            float travel = MathF.Max(c.SuspensionDistance, 0f);
            if (!CastWheel(c, hard, up, radius + travel, out float dist, out var normal, out var groundShape))
            {
                c.grounded = false;
                c.currentExtension = travel;
                c.groundHit = default;
                c.parked = false;
                c.restTime = 0f;
                SpinFree(c, radius, dt);
                continue;
            }
            // A tyre is round across its tread: on a leaning wheel the centre stays a radius above the ground
            // plane, where a bare ray along the leaning axis would let the suspension drop out.
            float cos = Vector3.Dot(up, normal);
            var point = hard - up * dist;
            if (cos < 0.9999f)
            {
                float height = dist * cos;
                dist = radius + (height - radius) / cos;
                point = hard - up * (dist - radius) - normal * radius;
            }
            var ground = groundShape?.RigidBody;
            float extension = Math.Clamp(dist - radius, 0f, travel);
            float compression = travel - extension;
            var spring = c.SuspensionSpring;
            float target = Math.Clamp(spring.TargetPosition, 0f, 1f) * travel;
            var applyAt = point + up * c.ForceAppPointDistance;
            var arm = applyAt - com;
            float slant = MathF.Max(cos, 0.1f);
            // The compression rate is how fast the hard point closes on the ground along the normal, over the slant of
            // the axle (plus the slant changing as the body turns). The body's velocity along its own up axis would read
            // forward speed as compression whenever the body pitches on flat ground.
            var hardVel = v + Vector3.Cross(w, hard - com) - PointVelocity(ground, point);
            float slantRate = Vector3.Dot(normal, Vector3.Cross(w, up));
            float closing = -(Vector3.Dot(normal, hardVel) - extension * slantRate) / slant;
            float massN = EffectiveMass(invMass, invInertia, arm, normal);
            float preload = c.sprungMass * MathF.Max(0f, -Vector3.Dot(gravity, up));
            float springForce = preload + MathF.Max(0f, spring.Spring) * (compression - target);
            float damperForce = MathF.Max(0f, spring.Damper) * closing;
            // The damper may stop the compression within a step, never reverse it (stiff dampers at 50 Hz).
            float damperLimit = massN * MathF.Abs(closing) * slant / dt;
            damperForce = Math.Clamp(damperForce, -damperLimit, damperLimit);
            // The ground takes only the part of the strut's push that lies along its normal. Along the slanted axle
            // the rest would push the body across the ground: a brake on a wheelie, a shove sideways in a lean.
            float load = MathF.Max(0f, springForce + damperForce) * slant;
            float impulse = load * dt;
            // Past full compression the chassis meets the wheel: the closing speed stops there.
            if (dist < radius && closing > 0f) impulse += massN * closing * slant;
            AddImpulse(ref vs, ref ws, invMass, invInertia, arm, normal * impulse);

            c.grounded = true;
            c.currentExtension = extension;
            ww.Grounded = true;
            ww.Point = point;
            ww.Arm = arm;
            ww.Normal = normal;
            ww.Ground = ground != null && ground.MotionType != MotionType.Static ? ground : null;
            ww.Load = load;
            ww.SuspensionImpulse = impulse;
            c.groundHit = new WheelHit { Point = point, Normal = normal, Force = load, Collider = groundShape != null ? ColliderOf(groundShape) : null };
        }
        rayIgnore = null;

        // Tyre model: spin, slips, forces, friction circle; parking.
        for (int i = 0; i < n; i++)
        {
            ref var ww = ref work[i];
            if (!ww.Grounded) continue;
            var c = wheels[i];
            var t = c.Transform;
            float radius = MathF.Max(c.Radius, 0.01f);
            var steer = Quaternion.CreateFromAxisAngle(bodyUp, c.SteerAngle * (MathF.PI / 180f));
            var heading = Vector3.Transform(SafeDirection(t.Forward, bodyForward), steer);
            var f = heading - ww.Normal * Vector3.Dot(ww.Normal, heading);
            f = SafeDirection(f, Vector3.Cross(Vector3.Transform(t.Right, steer), ww.Normal));
            var s = Vector3.Cross(ww.Normal, f);
            ww.Forward = f;
            ww.Side = s;
            var vc = vs + Vector3.Cross(ws, ww.Arm) - PointVelocity(ww.Ground, ww.Point);
            float vx = Vector3.Dot(vc, f);
            float vy = Vector3.Dot(vc, s);
            float denom = MathF.Max(MathF.Abs(vx), MinSlipSpeed);
            var fwd = c.ForwardFriction;
            var side = c.SidewaysFriction;
            float load = ww.Load;

            // Parking.
            float tangential = MathF.Sqrt(vx * vx + vy * vy);
            if (driven || tangential > UnparkSpeed) { c.parked = false; c.restTime = 0f; }
            else if (tangential < ParkSpeed)
            {
                c.restTime += dt;
                if (!c.parked && c.restTime >= ParkDelay) { c.parked = true; c.parkAnchor = ww.Point; }
            }
            else c.restTime = 0f;

            float inertia = MathF.Max(0.5f * MathF.Max(c.Mass, 0.01f) * radius * radius, 1e-4f);
            if (c.parked) c.spin = 0f;
            float fx;
            if (c.parked) fx = 0f;
            else
            {
                // The slip speed u = spin x R - vx is stiff at low speed (grip over a floored speed): solve the step
                // implicitly, with the body's response to the tyre force in it, so the drive force matches the torque.
                float damping = MathF.Max(0f, c.WheelDampingRate);
                float massX = EffectiveMass(invMass, invInertia, ww.Arm, f);
                float k = radius * radius / inertia + (massX > 0f ? 1f / massX : 0f);
                float torque = c.MotorTorque - damping * c.spin;
                float brakeTorque = MathF.Max(0f, c.BrakeTorque);
                float lockedForce = load * fwd.Evaluate(-vx / denom);
                float turn = c.spin != 0f ? MathF.Sign(c.spin) : MathF.Sign(torque - radius * lockedForce);
                float applied = torque - turn * brakeTorque;
                float u = c.spin * radius - vx;
                float u1 = SolveSlip(u, dt * radius * applied / inertia, dt * k, load, fwd, denom);
                fx = load * fwd.Evaluate(u1 / denom);
                float next = c.spin + dt * (applied - radius * fx) / inertia;
                // The brake stops the spin (a locked wheel slides), never turns it backward.
                if (brakeTorque > 0f && turn != 0f && next * turn <= 0f
                    && MathF.Abs(torque - radius * lockedForce) <= brakeTorque + inertia * MathF.Abs(c.spin) / dt)
                {
                    next = 0f;
                    fx = lockedForce;
                }
                c.spin = next;
            }
            float kappa = (c.spin * radius - vx) / denom;
            float alpha = MathF.Atan(vy / denom);
            float fy = -load * side.Evaluate(alpha);
            float mu = MathF.Max(fwd.Peak, side.Peak);
            float circle = MathF.Max(0f, mu * load);
            float len = MathF.Sqrt(fx * fx + fy * fy);
            if (len > circle && len > 0f) { fx *= circle / len; fy *= circle / len; }

            ww.MaxX = fx * dt;
            ww.MaxY = fy * dt;
            ww.MassX = EffectiveMass(invMass, invInertia, ww.Arm, f);
            ww.MassY = EffectiveMass(invMass, invInertia, ww.Arm, s);
            ww.RimSpeed = c.spin * radius;
            ww.Parked = c.parked;
            ww.Circle = circle * dt;
            if (c.parked)
            {
                var drift = ww.Point - c.parkAnchor;
                ww.TargetX = -ParkDriftReturn * Vector3.Dot(drift, f) / dt;
                ww.TargetY = -ParkDriftReturn * Vector3.Dot(drift, s) / dt;
            }
            ref var hit = ref c.groundHit;
            hit.ForwardDir = f;
            hit.SidewaysDir = s;
            hit.ForwardSlip = c.parked ? 0f : kappa;
            hit.SidewaysSlip = c.parked ? 0f : alpha;
        }

        // Resolve the tyre impulses of all wheels together.
        for (int pass = 0; pass < TyrePasses; pass++)
        {
            for (int i = 0; i < n; i++)
            {
                ref var ww = ref work[i];
                if (!ww.Grounded) continue;
                var groundVel = PointVelocity(ww.Ground, ww.Point);
                float vx = Vector3.Dot(vs + Vector3.Cross(ws, ww.Arm) - groundVel, ww.Forward);
                float lx = ww.Parked
                    ? Math.Clamp(ww.LambdaX - ww.MassX * (vx - ww.TargetX), -ww.Circle, ww.Circle)
                    : ClampBetween(ww.LambdaX + ww.MassX * (ww.RimSpeed - vx), ww.MaxX);
                AddImpulse(ref vs, ref ws, invMass, invInertia, ww.Arm, ww.Forward * (lx - ww.LambdaX));
                ww.LambdaX = lx;

                float vy = Vector3.Dot(vs + Vector3.Cross(ws, ww.Arm) - groundVel, ww.Side);
                float ly = ww.Parked
                    ? Math.Clamp(ww.LambdaY - ww.MassY * (vy - ww.TargetY), -ww.Circle, ww.Circle)
                    : ClampBetween(ww.LambdaY - ww.MassY * vy, ww.MaxY);
                AddImpulse(ref vs, ref ws, invMass, invInertia, ww.Arm, ww.Side * (ly - ww.LambdaY));
                ww.LambdaY = ly;

                if (ww.Parked)
                {
                    float total = MathF.Sqrt(ww.LambdaX * ww.LambdaX + ww.LambdaY * ww.LambdaY);
                    if (total > ww.Circle && total > 0f)
                    {
                        // Holding the bike needs more than the tyre can give: it breaks loose.
                        float k = ww.Circle / total;
                        var back = ww.Forward * (ww.LambdaX * (k - 1f)) + ww.Side * (ww.LambdaY * (k - 1f));
                        AddImpulse(ref vs, ref ws, invMass, invInertia, ww.Arm, back);
                        ww.LambdaX *= k;
                        ww.LambdaY *= k;
                        ww.Slipped = true;
                    }
                }
            }
        }

        // Hand the impulses to the body (and the opposite ones to a moving ground), spread over the substeps.
        for (int i = 0; i < n; i++)
        {
            ref var ww = ref work[i];
            if (!ww.Grounded) continue;
            var c = wheels[i];
            var j = ww.Normal * ww.SuspensionImpulse + ww.Forward * ww.LambdaX + ww.Side * ww.LambdaY;
            pendingImpulses.Add(new PendingImpulse(jb, j, ww.Arm));
            if (ww.Ground != null && ww.Ground.MotionType == MotionType.Dynamic)
                pendingImpulses.Add(new PendingImpulse(ww.Ground, -j, ww.Point - ww.Ground.Position.ToV()));
            if (ww.Slipped) { c.parked = false; c.restTime = 0f; }
        }
    }

    /// <summary>An impulse to hand out over the substeps, acting at <see cref="Arm"/> from the body's centre of mass.</summary>
    readonly record struct PendingImpulse(JBody Body, Vector3 Impulse, Vector3 Arm);

    readonly List<PendingImpulse> pendingImpulses = new();

    // The wheel impulses act like forces: an equal share before each substep. Applied all at once before the
    // step, a resting rig would settle with a velocity of half a substep of gravity. Each share acts at the same
    // arm from the centre of mass: a fixed world point would fall behind a fast body by the substeps' travel and
    // turn the wheels' lift into a pitching moment that grows with speed.
    void ApplyWheelImpulses(Jitter2.TimeStep step)
    {
        if (pendingImpulses.Count == 0) return;
        float share = 1f / World.SubstepCount;
        for (int i = 0; i < pendingImpulses.Count; i++)
        {
            var p = pendingImpulses[i];
            var j = (p.Impulse * share).ToJ();
            var at = p.Body.Position + p.Arm.ToJ();
            p.Body.ApplyImpulse(in j, in at, false);
        }
    }

    /// <summary>A wheel off the ground: only motor, bearing drag and brake change its spin.</summary>
    static void SpinFree(WheelCollider c, float radius, float dt)
    {
        float inertia = MathF.Max(0.5f * MathF.Max(c.Mass, 0.01f) * radius * radius, 1e-4f);
        float damping = MathF.Max(0f, c.WheelDampingRate);
        float next = (c.spin * inertia + dt * c.MotorTorque) / (inertia + dt * damping);
        float brake = MathF.Max(0f, c.BrakeTorque) * dt / inertia;
        c.spin = MathF.Abs(next) <= brake ? 0f : next - MathF.CopySign(brake, next);
    }

    /// <summary>After the world step: the wheels turn by their spin.</summary>
    void AdvanceWheels(float dt)
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var list = bodies[i].Wheels;
            for (int k = 0; k < list.Count; k++)
            {
                var c = list[k];
                c.rollAngle += c.spin * dt;
                if (c.rollAngle > MathF.PI * 2f || c.rollAngle < -MathF.PI * 2f) c.rollAngle %= MathF.PI * 2f;
            }
        }
    }

    bool CastWheel(WheelCollider c, Vector3 hard, Vector3 up, float reach, out float dist, out Vector3 normal, out RigidBodyShape? shape)
    {
        var origin = (hard + up * RayLead).ToJ();
        var dir = (-up).ToJ();
        if (CastRay(origin, dir, reach + RayLead, out var proxy, out var jn, out float lambda)
            && proxy is RigidBodyShape rs)
        {
            var nrm = jn.ToV();
            // Walls are not ground.
            if (Vector3.Dot(nrm, up) > 0.1f)
            {
                dist = lambda - RayLead;
                normal = nrm;
                shape = rs;
                c.missedSteps = 0;
                c.lastHitDistance = dist;
                c.lastHitNormal = nrm;
                return true;
            }
        }
        // A ray along a seam of the ground mesh can slip through: keep the last contact for one step.
        if (c.grounded && c.missedSteps == 0)
        {
            c.missedSteps = 1;
            dist = MathF.Min(c.lastHitDistance, reach);
            normal = c.lastHitNormal;
            shape = null;
            return true;
        }
        c.missedSteps++;
        dist = 0f;
        normal = up;
        shape = null;
        return false;
    }

    static void ComputeSprungMasses(RigidBody rb, Vector3 com, Vector3 forward)
    {
        var wheels = rb.Wheels;
        float mass = MathF.Max(rb.Mass, 0f);
        if (wheels.Count == 1) { wheels[0].sprungMass = mass; return; }
        if (wheels.Count == 2)
        {
            // Lever rule along the line between the two wheels.
            float a = Vector3.Dot(wheels[0].Transform.TransformPoint(wheels[0].Center) - com, forward);
            float b = Vector3.Dot(wheels[1].Transform.TransformPoint(wheels[1].Center) - com, forward);
            float span = a - b;
            float share = MathF.Abs(span) < 1e-3f ? 0.5f : Math.Clamp(-b / span, 0f, 1f);
            wheels[0].sprungMass = mass * share;
            wheels[1].sprungMass = mass * (1f - share);
            return;
        }
        for (int i = 0; i < wheels.Count; i++) wheels[i].sprungMass = mass / wheels.Count;
    }

    /// <summary>
    /// Solves u1 = u + drive - gain x F(u1) for the slip speed after the step (F the tyre force at a slip speed) by
    /// bisection: F is bounded, so the root lies within gain x max|F| of u + drive.
    /// </summary>
    static float SolveSlip(float u, float drive, float gain, float load, in WheelFrictionCurve curve, float denom)
    {
        float free = u + drive;
        float span = gain * load * MathF.Max(MathF.Abs(curve.Peak), 1e-6f);
        if (!(span > 0f)) return free;
        float lo = free - span, hi = free + span;
        for (int i = 0; i < 28; i++)
        {
            float mid = 0.5f * (lo + hi);
            float h = mid - free + gain * load * curve.Evaluate(mid / denom);
            if (h > 0f) hi = mid; else lo = mid;
        }
        return 0.5f * (lo + hi);
    }

    static float ClampBetween(float value, float bound) => bound >= 0f ? Math.Clamp(value, 0f, bound) : Math.Clamp(value, bound, 0f);

    static Vector3 PointVelocity(JBody? body, Vector3 point)
    {
        if (body == null || body.MotionType == MotionType.Static) return Vector3.Zero;
        return body.Velocity.ToV() + Vector3.Cross(body.AngularVelocity.ToV(), point - body.Position.ToV());
    }

    static float EffectiveMass(float invMass, in JSymmetricMatrix invInertia, Vector3 arm, Vector3 dir)
    {
        var rc = Vector3.Cross(arm, dir);
        float k = invMass + Vector3.Dot(rc, JitterConvert.Mul(invInertia, rc));
        return k > 1e-12f ? 1f / k : 0f;
    }

    static void AddImpulse(ref Vector3 v, ref Vector3 w, float invMass, in JSymmetricMatrix invInertia, Vector3 arm, Vector3 impulse)
    {
        v += impulse * invMass;
        w += JitterConvert.Mul(invInertia, Vector3.Cross(arm, impulse));
    }

    static Vector3 SafeDirection(Vector3 v, Vector3 fallback)
    {
        float l = v.Length();
        return l > 1e-6f ? v / l : fallback;
    }
}

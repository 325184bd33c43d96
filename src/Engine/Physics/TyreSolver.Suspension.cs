using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Engine.Physics;

// The suspension stage: each wheel's ray from above its hard point, the spring with its preload and the damper
// along the ground normal, and the bump stop at full compression. A wheel that finds no ground spins freely.
internal sealed partial class TyreSolver
{
    // Start the suspension ray this far above the hard point, so that a fully compressed wheel still sees the ground.
    const float RayLead = 0.1f;

    void Suspension(List<WheelCollider> wheels, float dt)
    {
        for (int i = 0; i < wheels.Count; i++)
        {
            var c = wheels[i];
            var s = c.state;
            ref var ww = ref work[i];
            ww = default;
            var t = c.Transform;
            var up = SafeDirection(t.Up, bodyUp);
            var hard = t.TransformPoint(c.Center);
            float radius = MathF.Max(c.Radius, 0.01f);
            float travel = MathF.Max(c.SuspensionDistance, 0f);
            if (!CastWheel(s, hard, up, radius + travel, out float dist, out var normal, out var groundShape))
            {
                s.Airborne(travel);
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
            float massN = ContactMass(arm, normal, ground, point);
            float preload = s.SprungMass * MathF.Max(0f, -Vector3.Dot(gravity, up));
            float springForce = preload + MathF.Max(0f, spring.Spring) * (compression - target);
            float damperForce = MathF.Max(0f, spring.Damper) * closing;
            // The damper may stop the compression within a step, never reverse it (stiff dampers at 50 Hz). What the
            // wheels already resolved this step have pushed counts: each alone stopping the whole closing, four wheels
            // landing together would throw the body up at three times the speed it came down with.
            float stop = massN * Closing(hard, up, normal, ground, point, extension, slant) * slant;
            damperForce = Math.Clamp(damperForce, MathF.Min(0f, stop / dt), MathF.Max(0f, stop / dt));
            // The ground takes only the part of the strut's push that lies along its normal. Along the slanted axle
            // the rest would push the body across the ground: a brake on a wheelie, a shove sideways in a lean.
            float load = MathF.Max(0f, springForce + damperForce) * slant;
            float impulse = load * dt;
            // Past full compression the chassis meets the wheel: the closing speed stops there.
            if (dist < radius && closing > 0f) impulse = MathF.Max(impulse, stop);
            AddImpulse(arm, normal * impulse);

            s.Grounded = true;
            s.Extension = extension;
            ww.Grounded = true;
            ww.Point = point;
            ww.Arm = arm;
            ww.Normal = normal;
            ww.Ground = ground != null && ground.MotionType != MotionType.Static ? ground : null;
            ww.Load = load;
            ww.SuspensionImpulse = impulse;
            var hitCollider = groundShape != null ? PhysicsWorld.ColliderOf(groundShape) : null;
            ww.Surface = hitCollider?.TyreSurfaceAt(point) ?? TyreSurface.Firm;
            s.Hit = new WheelHit { Point = point, Normal = normal, Force = load, Collider = hitCollider };
        }
    }

    /// <summary>How fast the hard point closes on the ground now, with what the wheels resolved before this one pushed.</summary>
    float Closing(Vector3 hard, Vector3 up, Vector3 normal, JBody? ground, Vector3 point, float extension, float slant)
    {
        var hardVel = vs + Vector3.Cross(ws, hard - com) - PointVelocity(ground, point);
        float slantRate = Vector3.Dot(normal, Vector3.Cross(ws, up));
        return -(Vector3.Dot(normal, hardVel) - extension * slantRate) / slant;
    }

    bool CastWheel(WheelState s, Vector3 hard, Vector3 up, float reach, out float dist, out Vector3 normal, out RigidBodyShape? shape)
    {
        var origin = (hard + up * RayLead).ToJ();
        var dir = (-up).ToJ();
        if (world.CastRayIgnoring(body, origin, dir, reach + RayLead, out var proxy, out var jn, out float lambda)
            && proxy is RigidBodyShape rs)
        {
            var nrm = jn.ToV();
            // Walls are not ground.
            if (Vector3.Dot(nrm, up) > 0.1f)
            {
                dist = lambda - RayLead;
                normal = nrm;
                shape = rs;
                s.MissedSteps = 0;
                s.LastHitDistance = dist;
                s.LastHitNormal = nrm;
                return true;
            }
        }
        // A ray along a seam of the ground mesh can slip through: keep the last contact for one step.
        if (s.Grounded && s.MissedSteps == 0)
        {
            s.MissedSteps = 1;
            dist = MathF.Min(s.LastHitDistance, reach);
            normal = s.LastHitNormal;
            shape = null;
            return true;
        }
        s.MissedSteps++;
        dist = 0f;
        normal = up;
        shape = null;
        return false;
    }

    /// <summary>Shares the body's mass out over its wheels for the springs' preload: by the lever rule for a pair in line.</summary>
    static void ComputeSprungMasses(RigidBody rb, Vector3 com, Vector3 forward)
    {
        var wheels = rb.Wheels;
        float mass = MathF.Max(rb.Mass, 0f);
        if (wheels.Count == 1) { wheels[0].state.SprungMass = mass; return; }
        if (wheels.Count == 2)
        {
            float a = Vector3.Dot(wheels[0].Transform.TransformPoint(wheels[0].Center) - com, forward);
            float b = Vector3.Dot(wheels[1].Transform.TransformPoint(wheels[1].Center) - com, forward);
            float span = a - b;
            float share = MathF.Abs(span) < 1e-3f ? 0.5f : Math.Clamp(-b / span, 0f, 1f);
            wheels[0].state.SprungMass = mass * share;
            wheels[1].state.SprungMass = mass * (1f - share);
            return;
        }
        for (int i = 0; i < wheels.Count; i++) wheels[i].state.SprungMass = mass / wheels.Count;
    }
}

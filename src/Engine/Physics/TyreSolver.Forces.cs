using System.Numerics;

namespace Engine.Physics;

// The tyre-force stage: per grounded wheel the contact frame on the ground plane, parking at rest, the spin and the
// drive (or brake) force it gives, the side force from the slip angle, and the friction circle over the two. What
// comes out are the bounds of each wheel's impulses, which the impulse passes then resolve.
internal sealed partial class TyreSolver
{
    // Slips divide by the contact speed, floored here.
    const float MinSlipSpeed = 0.5f;
    // Parking: a wheel slower than this for ParkDelay seconds with no drive holds its contact point.
    const float ParkSpeed = 0.15f;
    const float UnparkSpeed = 0.3f;
    const float ParkDelay = 0.3f;
    // Fraction of a parked wheel's drift from its anchor taken back each step.
    const float ParkDriftReturn = 0.2f;

    void TyreForces(List<WheelCollider> wheels, float dt)
    {
        for (int i = 0; i < wheels.Count; i++)
        {
            ref var ww = ref work[i];
            if (!ww.Grounded) continue;
            var c = wheels[i];
            var s = c.state;
            ContactFrame(c, ref ww, out float vx, out float vy);
            float denom = MathF.Max(MathF.Abs(vx), MinSlipSpeed);
            Parking(s, in ww, vx, vy, dt);
            // The curves as they act on the ground under the wheel.
            var forward = ww.Surface.On(c.ForwardFriction, c.TreadBite);
            var sideways = ww.Surface.On(c.SidewaysFriction, c.TreadBite);
            float fx = DriveForce(c, in ww, forward, vx, denom, dt);
            float kappa = (s.Spin * MathF.Max(c.Radius, 0.01f) - vx) / denom;
            float alpha = MathF.Atan(vy / denom);
            float fy = -ww.Load * sideways.Evaluate(alpha);
            float circle = FrictionCircle(forward, sideways, ww.Load, ref fx, ref fy);
            Bounds(c, ref ww, fx, fy, circle, dt);
            ref var hit = ref s.Hit;
            hit.ForwardDir = ww.Forward;
            hit.SidewaysDir = ww.Side;
            hit.ForwardSlip = s.Parked ? 0f : kappa;
            hit.SidewaysSlip = s.Parked ? 0f : alpha;
        }
    }

    /// <summary>The wheel's heading (steered) on the ground plane, its side, and the contact's speed along both.</summary>
    void ContactFrame(WheelCollider c, ref WheelWork ww, out float vx, out float vy)
    {
        var t = c.Transform;
        var steer = Quaternion.CreateFromAxisAngle(bodyUp, c.SteerAngle * (MathF.PI / 180f));
        var heading = Vector3.Transform(SafeDirection(t.Forward, bodyForward), steer);
        var f = heading - ww.Normal * Vector3.Dot(ww.Normal, heading);
        f = SafeDirection(f, Vector3.Cross(Vector3.Transform(t.Right, steer), ww.Normal));
        var side = Vector3.Cross(ww.Normal, f);
        ww.Forward = f;
        ww.Side = side;
        var vc = vs + Vector3.Cross(ws, ww.Arm) - PointVelocity(ww.Ground, ww.Point);
        vx = Vector3.Dot(vc, f);
        vy = Vector3.Dot(vc, side);
    }

    /// <summary>A wheel barely moving for a while with no drive on the rig parks: it holds its contact point.</summary>
    void Parking(WheelState s, in WheelWork ww, float vx, float vy, float dt)
    {
        float tangential = MathF.Sqrt(vx * vx + vy * vy);
        if (driven || tangential > UnparkSpeed) { s.Parked = false; s.RestTime = 0f; }
        else if (tangential < ParkSpeed)
        {
            s.RestTime += dt;
            if (!s.Parked && s.RestTime >= ParkDelay) { s.Parked = true; s.ParkAnchor = ww.Point; }
        }
        else s.RestTime = 0f;
    }

    /// <summary>The spin after the step and the longitudinal force the tyre gives for it (none while parked).</summary>
    float DriveForce(WheelCollider c, in WheelWork ww, in WheelFrictionCurve fwd, float vx, float denom, float dt)
    {
        var s = c.state;
        float radius = MathF.Max(c.Radius, 0.01f);
        float inertia = Inertia(c, radius);
        if (s.Parked)
        {
            s.Spin = 0f;
            return 0f;
        }
        float load = ww.Load;
        // The slip speed u = spin x R - vx is stiff at low speed (grip over a floored speed): solve the step
        // implicitly, with the body's response to the tyre force in it, so the drive force matches the torque.
        float damping = MathF.Max(0f, c.WheelDampingRate);
        float massX = ContactMass(ww.Arm, ww.Forward, ww.Ground, ww.Point);
        float k = radius * radius / inertia + (massX > 0f ? 1f / massX : 0f);
        float torque = c.MotorTorque - damping * s.Spin;
        float brakeTorque = MathF.Max(0f, c.BrakeTorque);
        float lockedForce = load * fwd.Evaluate(-vx / denom);
        float turn = s.Spin != 0f ? MathF.Sign(s.Spin) : MathF.Sign(torque - radius * lockedForce);
        float applied = torque - turn * brakeTorque;
        float u = s.Spin * radius - vx;
        float u1 = SolveSlip(u, dt * radius * applied / inertia, dt * k, load, fwd, denom);
        float fx = load * fwd.Evaluate(u1 / denom);
        float next = s.Spin + dt * (applied - radius * fx) / inertia;
        // The brake stops the spin (a locked wheel slides), never turns it backward.
        if (brakeTorque > 0f && turn != 0f && next * turn <= 0f
            && MathF.Abs(torque - radius * lockedForce) <= brakeTorque + inertia * MathF.Abs(s.Spin) / dt)
        {
            next = 0f;
            fx = lockedForce;
        }
        s.Spin = next;
        return fx;
    }

    /// <summary>Scales the two forces down together to what the tyre can give under its load; returns that limit.</summary>
    static float FrictionCircle(in WheelFrictionCurve forward, in WheelFrictionCurve sideways, float load, ref float fx, ref float fy)
    {
        float mu = MathF.Max(forward.Peak, sideways.Peak);
        float circle = MathF.Max(0f, mu * load);
        float len = MathF.Sqrt(fx * fx + fy * fy);
        if (len > circle && len > 0f) { fx *= circle / len; fy *= circle / len; }
        return circle;
    }

    /// <summary>What the impulse passes work with: the impulse bounds, the wheel's effective masses, a parked wheel's targets.</summary>
    void Bounds(WheelCollider c, ref WheelWork ww, float fx, float fy, float circle, float dt)
    {
        var s = c.state;
        ww.MaxX = fx * dt;
        ww.MaxY = fy * dt;
        ww.MassX = ContactMass(ww.Arm, ww.Forward, ww.Ground, ww.Point);
        ww.MassY = ContactMass(ww.Arm, ww.Side, ww.Ground, ww.Point);
        ww.RimSpeed = s.Spin * MathF.Max(c.Radius, 0.01f);
        ww.Parked = s.Parked;
        ww.Circle = circle * dt;
        if (s.Parked)
        {
            var drift = ww.Point - s.ParkAnchor;
            ww.TargetX = -ParkDriftReturn * Vector3.Dot(drift, ww.Forward) / dt;
            ww.TargetY = -ParkDriftReturn * Vector3.Dot(drift, ww.Side) / dt;
        }
    }

    /// <summary>A wheel off the ground: only motor, bearing drag and brake change its spin.</summary>
    static void SpinFree(WheelCollider c, float radius, float dt)
    {
        var s = c.state;
        float inertia = Inertia(c, radius);
        float damping = MathF.Max(0f, c.WheelDampingRate);
        float next = (s.Spin * inertia + dt * c.MotorTorque) / (inertia + dt * damping);
        float brake = MathF.Max(0f, c.BrakeTorque) * dt / inertia;
        s.Spin = MathF.Abs(next) <= brake ? 0f : next - MathF.CopySign(brake, next);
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
}

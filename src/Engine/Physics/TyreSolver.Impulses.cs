using System.Numerics;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Engine.Physics;

// The impulse passes and the hand-over. All wheels of a body are resolved together, a few passes over the wheels,
// each impulse kept between zero and its tyre-force bound so that it stops the contact's slide within the step but
// never reverses it; a parked wheel instead holds its anchor within its friction circle, or breaks loose. The sums
// then go to the body (and the opposite ones to a moving ground), shared out over the world's substeps.
internal sealed partial class TyreSolver
{
    void ImpulsePasses(int count)
    {
        for (int pass = 0; pass < Passes; pass++)
        {
            for (int i = 0; i < count; i++)
            {
                ref var ww = ref work[i];
                if (!ww.Grounded) continue;
                var groundVel = PointVelocity(ww.Ground, ww.Point);
                float vx = Vector3.Dot(vs + Vector3.Cross(ws, ww.Arm) - groundVel, ww.Forward);
                float lx = ww.Parked
                    ? Math.Clamp(ww.LambdaX - ww.MassX * (vx - ww.TargetX), -ww.Circle, ww.Circle)
                    : ClampBetween(ww.LambdaX + ww.MassX * (ww.RimSpeed - vx), ww.MaxX);
                AddImpulse(ww.Arm, ww.Forward * (lx - ww.LambdaX));
                ww.LambdaX = lx;

                float vy = Vector3.Dot(vs + Vector3.Cross(ws, ww.Arm) - groundVel, ww.Side);
                float ly = ww.Parked
                    ? Math.Clamp(ww.LambdaY - ww.MassY * (vy - ww.TargetY), -ww.Circle, ww.Circle)
                    : ClampBetween(ww.LambdaY - ww.MassY * vy, ww.MaxY);
                AddImpulse(ww.Arm, ww.Side * (ly - ww.LambdaY));
                ww.LambdaY = ly;

                if (ww.Parked) BreakLooseBeyondCircle(ref ww);
            }
        }
    }

    /// <summary>Holding the bike needs more than the tyre can give: the hold shrinks to the circle and the wheel slips.</summary>
    void BreakLooseBeyondCircle(ref WheelWork ww)
    {
        float total = MathF.Sqrt(ww.LambdaX * ww.LambdaX + ww.LambdaY * ww.LambdaY);
        if (!(total > ww.Circle && total > 0f)) return;
        float k = ww.Circle / total;
        var back = ww.Forward * (ww.LambdaX * (k - 1f)) + ww.Side * (ww.LambdaY * (k - 1f));
        AddImpulse(ww.Arm, back);
        ww.LambdaX *= k;
        ww.LambdaY *= k;
        ww.Slipped = true;
    }

    static float ClampBetween(float value, float bound) => bound >= 0f ? Math.Clamp(value, 0f, bound) : Math.Clamp(value, bound, 0f);

    /// <summary>An impulse to hand out over the substeps, acting at <see cref="Arm"/> from the body's centre of mass.</summary>
    readonly record struct PendingImpulse(JBody Body, Vector3 Impulse, Vector3 Arm);

    readonly List<PendingImpulse> pending = new();

    void HandOver(List<WheelCollider> wheels)
    {
        for (int i = 0; i < wheels.Count; i++)
        {
            ref var ww = ref work[i];
            if (!ww.Grounded) continue;
            var j = ww.Normal * ww.SuspensionImpulse + ww.Forward * ww.LambdaX + ww.Side * ww.LambdaY;
            pending.Add(new PendingImpulse(body, j, ww.Arm));
            if (ww.Ground != null && ww.Ground.MotionType == MotionType.Dynamic)
                pending.Add(new PendingImpulse(ww.Ground, -j, ww.Point - ww.Ground.Position.ToV()));
            if (ww.Slipped)
            {
                var s = wheels[i].state;
                s.Parked = false;
                s.RestTime = 0f;
            }
        }
    }

    // The wheel impulses act like forces: an equal share before each substep. Applied all at once before the
    // step, a resting rig would settle with a velocity of half a substep of gravity. Each share acts at the same
    // arm from the centre of mass: a fixed world point would fall behind a fast body by the substeps' travel and
    // turn the wheels' lift into a pitching moment that grows with speed.
    public void ApplyPending(Jitter2.TimeStep step)
    {
        if (pending.Count == 0) return;
        float share = 1f / world.World.SubstepCount;
        for (int i = 0; i < pending.Count; i++)
        {
            var p = pending[i];
            var j = (p.Impulse * share).ToJ();
            var at = p.Body.Position + p.Arm.ToJ();
            p.Body.ApplyImpulse(in j, in at, false);
        }
    }

    /// <summary>After the world step: the impulses have been spent.</summary>
    public void ClearPending() => pending.Clear();
}

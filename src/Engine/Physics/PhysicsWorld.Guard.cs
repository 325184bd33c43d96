using System.Globalization;
using System.Numerics;
using Engine.Core;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics;

// A body state that is no longer a number must not reach the world step: its broad phase and continuous collision
// search throw on it, and every body touching it would catch it through their contacts.
public sealed partial class PhysicsWorld
{
    /// <summary>Bodies put back to their last finite state since the world was made.</summary>
    public int NonFiniteResets { get; private set; }

    /// <summary>The log line of the last such reset, or null.</summary>
    public string? LastNonFiniteReset { get; private set; }

    /// <summary>
    /// Checks every moving body; a finite one is remembered, a non-finite one is logged and put back, at rest, to its
    /// last finite pose. <paramref name="stage"/> says where in the step it was found.
    /// </summary>
    void GuardBodies(string stage)
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var jb = rb.Body;
            if (jb == null || jb.MotionType == MotionType.Static) continue;
            ref var d = ref jb.Data;
            if (Finite(d.Position) && Finite(d.Orientation) && Finite(d.Velocity) && Finite(d.AngularVelocity))
            {
                rb.SafePosition = d.Position;
                rb.SafeOrientation = d.Orientation;
                rb.HasSafeState = true;
                continue;
            }
            ResetNonFinite(rb, jb, stage);
        }
    }

    void ResetNonFinite(RigidBody rb, Jitter2.Dynamics.RigidBody jb, string stage)
    {
        ref var d = ref jb.Data;
        var what = new List<string>(4);
        if (!Finite(d.Position)) what.Add("position");
        if (!Finite(d.Orientation)) what.Add("rotation");
        if (!Finite(d.Velocity)) what.Add("velocity");
        if (!Finite(d.AngularVelocity)) what.Add("spin");
        // A body that was never finite goes back to where its object was placed last.
        var pos = rb.HasSafeState ? rb.SafePosition : (rb.CurrentPosition + Vector3.Transform(rb.CenterOfMassField, rb.CurrentRotation)).ToJ();
        var rot = rb.HasSafeState ? rb.SafeOrientation : SafeNormalize(rb.CurrentRotation).ToJ();
        if (!Finite(pos) || !Finite(rot)) { pos = JVector.Zero; rot = JQuaternion.Identity; }
        // Its contacts hold the same garbage (their impulses start the next step).
        DropContacts(jb);
        jb.Velocity = JVector.Zero;
        jb.AngularVelocity = JVector.Zero;
        jb.Force = JVector.Zero;
        jb.Torque = JVector.Zero;
        // The step's own force increments are kept on the body between steps too.
        d.DeltaVelocity = JVector.Zero;
        d.DeltaAngularVelocity = JVector.Zero;
        jb.Orientation = rot;
        jb.Position = pos;
        RefreshBounds(rb);
        NonFiniteResets++;
        var at = pos.ToV() - Vector3.Transform(rb.CenterOfMassField, rot.ToQ());
        LastNonFiniteReset = string.Create(CultureInfo.InvariantCulture,
            $"Physics: body '{PathOf(rb.SceneObject)}' had a non-finite {string.Join(", ", what)} {stage}; put back at rest at ({at.X:0.##}, {at.Y:0.##}, {at.Z:0.##})");
        DebugLog.Error(LastNonFiniteReset);
    }

    void DropContacts(Jitter2.Dynamics.RigidBody jb)
    {
        while (jb.Contacts.Count > 0)
        {
            Arbiter? first = null;
            foreach (var arb in jb.Contacts) { first = arb; break; }
            World.Remove(first!);
        }
    }

    static bool Finite(in JVector v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    static bool Finite(in JQuaternion q) =>
        float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W) &&
        q.X * q.X + q.Y * q.Y + q.Z * q.Z + q.W * q.W > 1e-6f;

    static string PathOf(SceneObject o)
    {
        var name = o.Name;
        for (var t = o.Transform.Parent; t != null; t = t.Parent) name = t.SceneObject.Name + "/" + name;
        return name;
    }
}

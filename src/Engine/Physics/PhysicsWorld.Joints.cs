/*
 * Keeps the list of joints and turns each into a Jitter constraint once its bodies are there.
 * Register only queues a joint; BuildJoints creates what is not yet built and records the two
 * bodies in BuiltOwn and BuiltOther. Release undoes the work from those records, not from
 * ConnectedBody, so JointCount goes down on the same bodies it went up on.
 */
using Engine.Core;
using Jitter2.Dynamics;

namespace Engine.Physics;

// Joints are created at the first step after both bodies exist, so that a ragdoll posed after spawning
// (the crash copies the rider's bone rotations into it) is joined in that pose.
public sealed partial class PhysicsWorld
{
    internal void Register(PhysicsJoint j)
    {
        if (j.Registered) return;
        j.Registered = true;
        j.Built = false;
        joints.Add(j);
    }

    internal void Unregister(PhysicsJoint j)
    {
        if (!j.Registered) return;
        j.Registered = false;
        joints.Remove(j);
        Release(j);
    }

    void Release(PhysicsJoint j)
    {
        if (!j.Built) return;
        j.Destroy(this);
        j.Built = false;
        if (j.BuiltOwn != null) j.BuiltOwn.JointCount--;
        if (j.BuiltOther != null) j.BuiltOther.JointCount--;
        var a = j.BuiltOwn?.Body;
        var b = j.BuiltOther?.Body;
        if (a != null && b != null) filter.Unjoin(a.RigidBodyId, b.RigidBodyId);
        j.BuiltOwn = j.BuiltOther = null;
    }

    /// <summary>
    /// A joint whose bodies are not ready is passed over with Built still false, so the next call
    /// tries it again.
    /// </summary>
    void BuildJoints()
    {
        for (int i = 0; i < joints.Count; i++)
        {
            var j = joints[i];
            if (j.Built) continue;
            var own = j.SceneObject.GetComponent<RigidBody>();
            if (own == null || !own.Registered || own.Body == null) continue;
            var other = j.ConnectedBody;
            if (other != null && (!other.Registered || other.Body == null || other.IsDestroyed)) continue;
            if (other == own) continue;
            var t = j.Transform;
            var anchor = t.TransformPoint(j.Anchor);
            var axis = PhysicsJoint.SafeAxis(t.TransformDirection(j.Axis));
            try
            {
                // Without a ConnectedBody the joint is tied to the world's NullBody; then there is
                // no second JointCount to raise and no pair to enter in the filter.
                j.Create(this, own.Body, other?.Body ?? World.NullBody, anchor, axis);
            }
            catch (Exception ex)
            {
                DebugLog.Exception(ex, $"joint of {j}");
                j.Forget();
                j.Built = true; // a joint the library refuses is not retried every step
                continue;
            }
            j.Built = true;
            j.BuiltOwn = own;
            j.BuiltOther = other;
            own.JointCount++;
            if (other != null)
            {
                other.JointCount++;
                filter.Join(own.Body.RigidBodyId, other.Body!.RigidBodyId);
                RemoveContacts(own.Body, other.Body);
            }
        }
    }

    /// <summary>
    /// The search starts over after each removal, because World.Remove changes the contact set that
    /// the foreach is walking.
    /// </summary>
    void RemoveContacts(Jitter2.Dynamics.RigidBody a, Jitter2.Dynamics.RigidBody b)
    {
        Arbiter? found;
        do
        {
            found = null;
            foreach (var arb in a.Contacts)
                if (arb.Body1 == b || arb.Body2 == b) { found = arb; break; }
            if (found != null) World.Remove(found);
        } while (found != null);
    }
}

/*
 * Finds which colliders are inside each trigger and reports the changes. UpdateTriggers poses the
 * triggers, then for each one CollectInside fills NextInside and Deliver compares it with Inside,
 * calling Notify for every difference. Handlers run in the middle of this and may unregister
 * colliders, which is why Registered is checked again along the way. PoseTrigger and ColliderOf
 * also serve the ray casts.
 */
using Engine.Core;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics;

// Trigger volumes stay out of the world: after each step every trigger asks the tree what overlaps it,
// confirms with an exact overlap test and compares the set with the last step's.
public sealed partial class PhysicsWorld
{
    readonly List<IDynamicTreeProxy> candidates = new();
    readonly List<SceneObject> deliverScratch = new();

    void UpdateTriggers()
    {
        if (triggers.Count == 0) return;
        // Posing is a pass of its own because CollectInside tests a trigger against the boxes and
        // poses of the others, which must be current by then.
        for (int i = 0; i < triggers.Count; i++) PoseTrigger(triggers[i]);
        for (int i = 0; i < triggers.Count; i++)
        {
            var t = triggers[i];
            if (!t.Registered) continue;
            CollectInside(t);
            Deliver(t);
        }
    }

    /// <summary>
    /// Needs a TriggerShape. The offset is turned by the object's rotation but not scaled here, and
    /// the box is what the tree query and the trigger pair test use.
    /// </summary>
    static void PoseTrigger(Collider t)
    {
        var tr = t.Transform;
        var rot = SafeNormalize(tr.Rotation);
        t.TriggerWorldPosition = (tr.Position + System.Numerics.Vector3.Transform(t.TriggerOffset, rot)).ToJ();
        t.TriggerWorldRotation = (rot * t.TriggerRotation).ToJ();
        t.TriggerShape!.CalculateBoundingBox(in t.TriggerWorldRotation, in t.TriggerWorldPosition, out t.TriggerBox);
    }

    void CollectInside(Collider t)
    {
        var inside = t.NextInside;
        inside.Clear();
        var shape = t.TriggerShape!;
        candidates.Clear();
        var sink = new ProxySink(candidates);
        World.DynamicTree.Query(ref sink, in t.TriggerBox);
        var ownBody = t.Owner?.Body;
        for (int k = 0; k < candidates.Count; k++)
        {
            if (candidates[k] is not RigidBodyShape rs) continue;
            var jb = rs.RigidBody;
            // Static scenery never sets off a trigger.
            if (jb == null || jb.MotionType == MotionType.Static || jb == ownBody) continue;
            var other = ColliderOf(rs);
            // Several shapes may lead to the same collider; one overlapping shape is enough to
            // list it.
            if (other == null || inside.Contains(other)) continue;
            var pos = jb.Position;
            var ori = jb.Orientation;
            if (NarrowPhaseOverlap(shape, ref t.TriggerWorldRotation, ref t.TriggerWorldPosition, rs, ref ori, ref pos))
                inside.Add(other);
        }
        // Triggers carried by bodies set off other triggers too (one side of each pair reports it).
        for (int k = 0; k < triggers.Count; k++)
        {
            var m = triggers[k];
            if (m == t || m.Owner == null || !m.Registered) continue;
            // When both triggers are carried, the lower PhysicsId reports the pair: of 3 and 8,
            // trigger 3 lists 8 and trigger 8 skips 3. A trigger without an owner tests every
            // carried one whatever the ids, and the line above keeps the carried one from listing
            // it back.
            if (t.Owner != null && (t.Owner == m.Owner || t.PhysicsId > m.PhysicsId)) continue;
            if (JBoundingBox.Disjoint(in t.TriggerBox, in m.TriggerBox)) continue;
            if (NarrowPhaseOverlap(shape, ref t.TriggerWorldRotation, ref t.TriggerWorldPosition, m.TriggerShape!, ref m.TriggerWorldRotation, ref m.TriggerWorldPosition))
                inside.Add(m);
        }
        // Deterministic order, whatever order the tree returned.
        if (inside.Count > 1) inside.Sort(ById);
    }

    static readonly Comparison<Collider> ById = static (a, b) => a.PhysicsId.CompareTo(b.PhysicsId);

    static bool NarrowPhaseOverlap(RigidBodyShape a, ref JQuaternion ra, ref JVector pa, RigidBodyShape b, ref JQuaternion rb, ref JVector pb) =>
        NarrowPhase.Overlap(in a, in b, in ra, in rb, in pa, in pb);

    /// <summary>
    /// With {A, B} before and {B, C} now, A gets an exit, then C an enter, and B nothing. A
    /// collider that has been unregistered gets no exit. Inside is replaced only at the end, since
    /// both loops compare against the old set.
    /// </summary>
    void Deliver(Collider t)
    {
        var before = t.Inside;
        var now = t.NextInside;
        for (int i = 0; i < before.Count; i++)
        {
            var c = before[i];
            if (!now.Contains(c) && c.Registered) Notify(t, c, enter: false);
        }
        for (int i = 0; i < now.Count; i++)
        {
            var c = now[i];
            if (!before.Contains(c)) Notify(t, c, enter: true);
        }
        before.Clear();
        before.AddRange(now);
    }

    /// <summary>Tells both sides: components of each collider's object (and of its body's object) hear about the other collider.</summary>
    void Notify(Collider trigger, Collider other, bool enter)
    {
        if (!trigger.Registered) return;
        var objs = deliverScratch;
        objs.Clear();
        AddTarget(objs, trigger.SceneObject);
        if (trigger.Owner != null) AddTarget(objs, trigger.Owner.SceneObject);
        // Objects before this index belong to the trigger's side and are told of the other
        // collider; the rest are told of the trigger. An object found on both sides is listed once
        // and counts as the trigger's.
        int triggerSide = objs.Count;
        AddTarget(objs, other.SceneObject);
        if (other.Owner != null) AddTarget(objs, other.Owner.SceneObject);
        for (int i = 0; i < objs.Count; i++)
        {
            var named = i < triggerSide ? other : trigger;
            var list = objs[i].Components;
            int n = list.Count;
            // The count is taken up front so that components added by a handler are not called,
            // and the live count is checked too in case a handler removes some.
            for (int k = 0; k < n && k < list.Count; k++)
            {
                var c = list[k];
                var flag = enter ? HandlerSet.TriggerEnter : HandlerSet.TriggerExit;
                if ((c.handlers & flag) == 0 || !c.IsActiveAndEnabled || !c.createdCalled) continue;
                // A handler that throws is logged, and the remaining components still get their
                // call.
                try
                {
                    if (enter) c.CallOnTriggerEnter(named);
                    else c.CallOnTriggerExit(named);
                }
                catch (Exception ex)
                {
                    DebugLog.Exception(ex, enter ? $"OnTriggerEnter of {c}" : $"OnTriggerExit of {c}");
                }
            }
        }
        objs.Clear();
    }

    static void AddTarget(List<SceneObject> objs, SceneObject o)
    {
        if (!objs.Contains(o)) objs.Add(o);
    }

    /// <summary>The collider a world shape belongs to.</summary>
    internal static Collider? ColliderOf(RigidBodyShape s)
    {
        // The body's tag is either the collider itself or a RigidBody, whose shape links are then
        // searched for this very shape. The result is null when neither leads to a collider, so
        // callers must check it.
        var tag = s.RigidBody?.Tag;
        if (tag is Collider c) return c;
        if (tag is RigidBody rb)
        {
            var links = rb.Shapes;
            for (int i = 0; i < links.Count; i++) if (links[i].Shape == s) return links[i].Collider;
        }
        return null;
    }
}

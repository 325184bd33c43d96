/*
 * Keeps engine bodies and colliders matched to Jitter2 bodies and shapes. Registration records a
 * component and sets the dirty mark; Flush then creates the missing bodies, gives pending
 * colliders their place, and rebuilds shapes and mass where a body was flagged. The accessors
 * further down go through EnsureBuilt, so they can be called straight after registration. Jitter
 * holds the pose of the centre of mass while a Transform holds the object's origin, so poses are
 * converted with CenterOfMassField both ways. A shape's Translation must equal BaseTranslation
 * minus that centre, except while mass properties are being computed.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics;

// Registration of bodies and colliders and the building of their Jitter counterparts.
public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Scratch list for the shapes of one static collider. BuildCollider clears it before and after
    /// use, so nothing may hold on to it between calls.
    /// </summary>
    readonly List<RigidBodyShape> shapeScratch = new();

    // ---- registration ---------------------------------------------------------------------

    internal void Register(RigidBody rb)
    {
        if (rb.Registered) return;
        rb.Registered = true;
        rb.World = this;
        // Bodies and colliders draw from the same counter, so a larger id means a later
        // registration; InsertById relies on that.
        rb.PhysicsId = nextId++;
        rb.Depth = DepthOf(rb.Transform);
        rb.ParentBody = rb.Transform.Parent?.SceneObject.GetComponentInParent<RigidBody>();
        rb.UnderBody = rb.ParentBody != null;
        // Keeps the list sorted by depth, parents before children, with equal depths in order of
        // registration. Inserting depth 1 into 0, 1, 2 steps back past the 2 and stops at the 1,
        // giving 0, 1, 1, 2.
        int at = bodies.Count;
        while (at > 0 && bodies[at - 1].Depth > rb.Depth) at--;
        bodies.Insert(at, rb);
        // Colliders below it that were static (or on a parent body) now belong to it.
        for (int i = 0; i < colliders.Count; i++)
            if (colliders[i].Transform.IsChildOf(rb.Transform)) colliders[i].NeedsBuild = true;
        dirty = true;
    }

    /// <summary>
    /// Joints built on the body are released first, while its Jitter body still exists. The
    /// colliders it owned lose their owner and are flagged, so the next Flush finds them another
    /// registered body or makes them static.
    /// </summary>
    internal void Unregister(RigidBody rb)
    {
        if (!rb.Registered) return;
        rb.Registered = false;
        bodies.Remove(rb);
        for (int i = 0; i < joints.Count; i++)
            if (joints[i].Built && (joints[i].BuiltOwn == rb || joints[i].BuiltOther == rb)) Release(joints[i]);
        if (rb.Body != null)
        {
            filter.RemoveBody(rb.Body.RigidBodyId);
            World.Remove(rb.Body);
            rb.Body = null;
        }
        rb.Shapes.Clear();
        rb.Wheels.Clear();
        for (int i = 0; i < colliders.Count; i++)
            if (colliders[i].Owner == rb) { colliders[i].Owner = null; colliders[i].NeedsBuild = true; }
        rb.World = null;
        dirty = true;
    }

    /// <summary>
    /// Queues the collider; which kind of counterpart it gets is decided in BuildCollider, once the
    /// bodies of the same batch exist.
    /// </summary>
    internal void Register(Collider c)
    {
        if (c.Registered) return;
        c.Registered = true;
        c.PhysicsId = nextId++;
        c.NeedsBuild = true;
        colliders.Add(c);
        dirty = true;
    }

    internal void Unregister(Collider c)
    {
        if (!c.Registered) return;
        c.Registered = false;
        // Detach flags a solid collider's owner for new shapes; with the collider then off the
        // list, the next Flush rebuilds that body without it.
        Detach(c);
        colliders.Remove(c);
        // Leaving by being switched off is silent, like the engines the game was written for.
        for (int i = 0; i < triggers.Count; i++) triggers[i].Inside.Remove(c);
        dirty = true;
    }

    /// <summary>
    /// Counts the ancestors: a root gives 0, a child of a root's child gives 2.
    /// </summary>
    static int DepthOf(Core.Transform t)
    {
        int d = 0;
        for (var p = t.Parent; p != null; p = p.Parent) d++;
        return d;
    }

    // ---- building -------------------------------------------------------------------------

    /// <summary>Builds whatever registration left pending.</summary>
    internal void Flush()
    {
        if (!dirty) return;
        // Cleared before the work, so that a nested EnsureBuilt returns at once instead of
        // recursing, and a change made during the build stays pending for the next Flush.
        dirty = false;
        for (int i = 0; i < bodies.Count; i++)
            if (bodies[i].Body == null) CreateBody(bodies[i]);
        // Runs after the bodies exist and before shapes are rebuilt, because BuildCollider sets
        // NeedsShapes on the owner. A body that gains five colliders is thus rebuilt once, not
        // five times.
        for (int i = 0; i < colliders.Count; i++)
            if (colliders[i].NeedsBuild) BuildCollider(colliders[i]);
        for (int i = 0; i < bodies.Count; i++)
            if (bodies[i].NeedsShapes) RebuildShapes(bodies[i]);
    }

    /// <summary>
    /// A body that is not registered still has a null Body afterwards, which is why callers check
    /// for it.
    /// </summary>
    internal void EnsureBuilt(RigidBody rb)
    {
        if (dirty) Flush();
    }

    void CreateBody(RigidBody rb)
    {
        var jb = World.CreateRigidBody();
        jb.Tag = rb;
        // Jitter's own damping is switched off, which leaves slowing down to the component's Drag
        // and AngularDrag.
        jb.Damping = (0f, 0f);
        rb.Body = jb;
        rb.Fresh = true;
        rb.NeedsShapes = true;
        // No flag combination (0 to 7) equals -1, so the first ApplySettings writes the flags. NaN
        // equals nothing, so the mass counts as unapplied until ApplyMassProperties stores it.
        rb.AppliedFlags = -1;
        rb.AppliedMass = float.NaN;
        var t = rb.Transform;
        var rot = SafeNormalize(t.Rotation);
        rb.CurrentPosition = rb.PreviousPosition = t.Position;
        rb.CurrentRotation = rb.PreviousRotation = rot;
        // This is the origin's pose, as the centre of mass is not known yet; RebuildShapes places
        // the body properly. No shapes exist at this point, so there are no boxes to refresh.
        ref var data = ref jb.Data;
        data.Orientation = rot.ToJ();
        data.Position = t.Position.ToJ();
    }

    /// <summary>
    /// Undoes whichever role the collider was built for. It is harmless on one not built yet, so
    /// BuildCollider can call it before every build.
    /// </summary>
    void Detach(Collider c)
    {
        if (c.StaticBody != null)
        {
            World.Remove(c.StaticBody);
            c.StaticBody = null;
        }
        if (c.TriggerShape != null)
        {
            triggers.Remove(c);
            c.TriggerShape = null;
            c.Inside.Clear();
        }
        if (c is HeightfieldCollider field) RemoveHeightfield(field);
        // Wheels live in the owner's wheel list and triggers in the world's, so removing either
        // needs no new shapes on the body; a solid collider does.
        if (c is WheelCollider w) c.Owner?.Wheels.Remove(w);
        else if (c.Owner != null && !c.IsTrigger) c.Owner.NeedsShapes = true;
        c.Owner = null;
    }

    void BuildCollider(Collider c)
    {
        c.NeedsBuild = false;
        // Takes the old counterpart away first; otherwise a rebuild would leave a second static
        // body or a double list entry.
        Detach(c);
        var rb = c.AttachedRigidBody;
        // A body that is switched off has no Jitter counterpart, so its colliders are treated as
        // having no body.
        if (rb != null && !rb.Registered) rb = null;
        c.Owner = rb;
        if (c is HeightfieldCollider field)
        {
            AddHeightfield(field);
            return;
        }
        if (c is WheelCollider wheel)
        {
            // A wheel without a body is left out. When a body registers above it, Register flags
            // the wheel and it comes back here.
            if (rb != null) InsertById(rb.Wheels, wheel);
            return;
        }
        if (c.IsTrigger)
        {
            // The trigger's shape goes into the triggers list and is not added to the Jitter world
            // here, so it creates no contacts. Scale is baked into the shape, so a changed scale
            // needs a rebuild.
            var shape = c.CreateShape(c.Transform.LossyScale, out c.TriggerOffset, out c.TriggerRotation);
            if (shape == null) return;
            c.TriggerShape = shape;
            InsertById(triggers, c);
            return;
        }
        if (rb != null)
        {
            // Only flagged here; the last loop of Flush gathers the shapes of the body's colliders
            // together.
            rb.NeedsShapes = true;
            return;
        }
        // A static collider gets a static body of its own at its object's pose.
        var t = c.Transform;
        shapeScratch.Clear();
        var scale = t.LossyScale;
        if (c.IsTriangleMesh) c.CreateTriangleShapes(scale, shapeScratch);
        else
        {
            var s = c.CreateShape(scale, out var offset, out var lrot);
            if (s != null) shapeScratch.Add(Place(s, offset, lrot));
        }
        // Nothing to collide with, so no empty body is left in the world.
        if (shapeScratch.Count == 0) return;
        var jb = World.CreateRigidBody();
        jb.Tag = c;
        // A static body needs no mass from its shapes, so Preserve skips working it out.
        jb.AddShapes(shapeScratch, MassInertiaUpdateMode.Preserve);
        jb.MotionType = MotionType.Static;
        jb.Friction = MathF.Max(0f, c.Friction);
        // Bounciness outside 0 to 1 is pulled to the nearer end: 1.5 becomes 1.
        jb.Restitution = Math.Clamp(c.Bounciness, 0f, 1f);
        c.StaticPosition = t.Position;
        c.StaticRotation = t.Rotation;
        c.StaticStamp = t.ChangeStamp;
        jb.Position = c.StaticPosition.ToJ();
        jb.Orientation = SafeNormalize(c.StaticRotation).ToJ();
        c.StaticBody = jb;
        shapeScratch.Clear();
    }

    /// <summary>
    /// Wraps the shape only when it is moved or turned, sparing a centred one the extra transform.
    /// </summary>
    static RigidBodyShape Place(RigidBodyShape s, Vector3 offset, Quaternion rot)
    {
        if (offset == Vector3.Zero && rot == Quaternion.Identity) return s;
        return new TransformedShape(s, offset.ToJ(), rot.ToJMatrix());
    }

    /// <summary>
    /// Keeps the list in ascending id, so a rebuilt collider returns to its old place: 5 goes into
    /// 3, 7 as 3, 5, 7. It does not look for duplicates; Detach must have removed the old entry.
    /// </summary>
    static void InsertById<T>(List<T> list, T c) where T : Collider
    {
        int at = list.Count;
        while (at > 0 && list[at - 1].PhysicsId > c.PhysicsId) at--;
        list.Insert(at, c);
    }

    /// <summary>
    /// Gathers the body's solid colliders into shapes relative to its origin, then sets mass, pose
    /// and, for a new body, the first velocities. Jitter's own mass update is bypassed with
    /// Preserve, since ComputeMassProperties supplies the values.
    /// </summary>
    void RebuildShapes(RigidBody rb)
    {
        rb.NeedsShapes = false;
        var jb = rb.Body;
        if (jb == null) return;
        jb.ClearShapes(MassInertiaUpdateMode.Preserve);
        rb.Shapes.Clear();
        var bt = rb.Transform;
        var bodyPos = bt.Position;
        // The conjugate is the inverse only of a unit quaternion, hence the normalizing.
        var inv = Quaternion.Conjugate(SafeNormalize(bt.Rotation));
        // A friction of -1 means no shape has been taken yet. The first collider that yields one
        // sets friction and bounce for the whole body.
        float friction = -1f, bounce = 0f;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.Owner != rb || c.IsTrigger || c is WheelCollider) continue;
            var ct = c.Transform;
            var shape = c.CreateShape(ct.LossyScale, out var offset, out var lrot);
            if (shape == null) continue;
            var relRot = inv * SafeNormalize(ct.Rotation);
            // Turns the world offset into the body's frame. With the body at (10, 0, 0) turned 90
            // degrees about Y and the collider at (10, 0, -2), the offset (0, 0, -2) becomes (2,
            // 0, 0).
            var relPos = Vector3.Transform(ct.Position - bodyPos, inv);
            var basePos = relPos + Vector3.Transform(offset, relRot);
            // The product applies the shape's own rotation first, then the collider's rotation
            // relative to the body.
            var ts = new TransformedShape(shape, basePos.ToJ(), (relRot * lrot).ToJMatrix());
            rb.Shapes.Add(new ShapeLink { Shape = ts, Collider = c, BaseTranslation = basePos });
            if (friction < 0f) { friction = c.Friction; bounce = c.Bounciness; }
        }
        for (int i = 0; i < rb.Shapes.Count; i++) jb.AddShape(rb.Shapes[i].Shape, MassInertiaUpdateMode.Preserve);
        if (friction >= 0f)
        {
            jb.Friction = MathF.Max(0f, friction);
            jb.Restitution = Math.Clamp(bounce, 0f, 1f);
        }
        // The order matters: the computation needs shapes at their base translation,
        // ApplyMassProperties then shifts them by the new centre, and PlaceBody uses that centre
        // to position the body.
        ComputeMassProperties(rb);
        ApplyMassProperties(rb);
        // A body that has just been built has no contacts to keep, and must not wait a step before it moves.
        PlaceBody(rb, rb.Transform.Position, SafeNormalize(rb.Transform.Rotation), fresh: rb.Fresh);
        // Previous and current are made equal so that interpolation does not draw a slide from an
        // old pose.
        rb.CurrentPosition = rb.PreviousPosition = rb.Transform.Position;
        rb.CurrentRotation = rb.PreviousRotation = SafeNormalize(rb.Transform.Rotation);
        if (rb.Fresh)
        {
            // Velocities given before the body existed.
            rb.Fresh = false;
            jb.Velocity = rb.PendingVelocity.ToJ();
            jb.AngularVelocity = rb.PendingAngularVelocity.ToJ();
        }
        rb.WrittenPosition = rb.Transform.Position;
        rb.WrittenRotation = rb.Transform.Rotation;
        rb.WrittenLocalPosition = rb.Transform.LocalPosition;
        rb.WrittenLocalRotation = rb.Transform.LocalRotation;
        // A sleeping body would not react to its new shapes.
        if (jb.MotionType == MotionType.Dynamic) jb.SetActivationState(true);
    }

    /// <summary>
    /// Adds up the shapes' masses and inertias about the object's origin, moves the sum to the
    /// common centre and scales it to rb.Mass. The shapes' masses act only as weights between them.
    /// </summary>
    void ComputeMassProperties(RigidBody rb)
    {
        // Shapes are placed relative to the object's origin at this point (translation = base).
        float total = 0f;
        var weighted = Vector3.Zero;
        var sum = new JSymmetricMatrix();
        for (int i = 0; i < rb.Shapes.Count; i++)
        {
            var s = rb.Shapes[i].Shape;
            s.CalculateMassInertia(out var inertia, out var com, out var mass);
            // Written as a negated test so that a NaN mass is skipped as well as zero or negative.
            if (!(mass > 0f) || float.IsNaN(inertia.M11)) continue;
            total += mass;
            weighted += com.ToV() * mass;
            sum = JSymmetricMatrix.Add(in sum, in inertia);
        }
        // Without usable shapes the centre is the origin and the inertia equals the mass on each
        // axis: a mass of 5 gives (5, 5, 5).
        if (total <= 0f)
        {
            rb.SetComputedMassProperties(Vector3.Zero, Vector3.One * MathF.Max(rb.Mass, 1e-4f), Quaternion.Identity);
            return;
        }
        // Mass-weighted mean: mass 1 at x = 0 and mass 3 at x = 2 give 6 / 4 = 1.5.
        var c = weighted / total;
        // Back from the origin to the centre of mass (parallel axes), then scaled to the body's mass.
        float cc = Vector3.Dot(c, c);
        // With total 4 and c = (1.5, 0, 0), M11 loses nothing while M22 and M33 lose 4 x 2.25 = 9.
        // The off-diagonal terms are stored negated, so there the shift is added.
        var about = new JSymmetricMatrix(
            sum.M11 - total * (cc - c.X * c.X), sum.M12 + total * c.X * c.Y, sum.M13 + total * c.X * c.Z,
            sum.M22 - total * (cc - c.Y * c.Y), sum.M23 + total * c.Y * c.Z,
            sum.M33 - total * (cc - c.Z * c.Z));
        about = JSymmetricMatrix.Multiply(in about, MathF.Max(rb.Mass, 1e-4f) / total);
        JitterConvert.Diagonalize(about, out var diag, out var rot);
        // The floor keeps the principal inertias above zero, as ApplyAngularImpulse divides by
        // them.
        rb.SetComputedMassProperties(c, Vector3.Max(diag, new Vector3(1e-6f)), rot);
    }

    /// <summary>Hands mass, inertia and the shapes' centre-of-mass offset to the body.</summary>
    internal void ApplyMassProperties(RigidBody rb)
    {
        var jb = rb.Body;
        if (jb == null) return;
        var inertia = JitterConvert.FromDiagonal(rb.InertiaDiagonalField, rb.InertiaRotationField);
        jb.SetMassInertia(in inertia, MathF.Max(rb.Mass, 1e-4f));
        // Stores the mass as set, not the raised one; otherwise a mass of 0 would look changed at
        // each ApplySettings.
        rb.AppliedMass = rb.Mass;
        var com = rb.CenterOfMassField;
        // Shapes sit relative to the centre of mass: a base of x = 2 with the centre at 1.5 gives
        // 0.5.
        for (int i = 0; i < rb.Shapes.Count; i++) rb.Shapes[i].Shape.Translation = (rb.Shapes[i].BaseTranslation - com).ToJ();
    }

    /// <summary>
    /// Brings changed mass and switches over to the Jitter body, which must already exist.
    /// Unchanged values are skipped by comparing with what was applied last.
    /// </summary>
    void ApplySettings(RigidBody rb)
    {
        var jb = rb.Body!;
        if (rb.Mass != rb.AppliedMass)
        {
            if (!rb.CustomInertia)
            {
                // ComputeMassProperties expects shapes at their base translation;
                // ApplyMassProperties shifts them back afterwards.
                for (int i = 0; i < rb.Shapes.Count; i++) rb.Shapes[i].Shape.Translation = rb.Shapes[i].BaseTranslation.ToJ();
                // The centre is kept, because the body's position was set with it and a new mass
                // alone must not move the body.
                var keep = rb.CenterOfMassField;
                ComputeMassProperties(rb);
                rb.CenterOfMassField = keep;
            }
            ApplyMassProperties(rb);
        }
        // One bit per switch: a plain falling body gives 2, with frozen rotation 6. A single
        // comparison then tells whether something changed.
        int flags = (rb.IsKinematic ? 1 : 0) | (rb.UseGravity ? 2 : 0) | (rb.FreezeRotation ? 4 : 0);
        if (flags == rb.AppliedFlags) return;
        rb.AppliedFlags = flags;
        var type = rb.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (jb.MotionType != type) jb.MotionType = type;
        jb.AffectedByGravity = rb.UseGravity && !rb.IsKinematic;
        var motion = rb.FreezeRotation ? MotionAxes.Linear : MotionAxes.All;
        if (jb.AllowedMotion != motion) jb.AllowedMotion = motion;
    }

    // ---- poses ----------------------------------------------------------------------------

    /// <summary>Puts the body's centre of mass where an object origin at pos/rot puts it.</summary>
    void PlaceBody(RigidBody rb, Vector3 pos, Quaternion rot, bool fresh = false)
    {
        var jb = rb.Body!;
        var com = pos + Vector3.Transform(rb.CenterOfMassField, rot);
        var cur = jb.Position.ToV();
        var curRot = jb.Orientation.ToQ();
        // The absolute value is taken because q and -q are the same rotation.
        float dot = MathF.Abs(Quaternion.Dot(curRot, rot));
        // The limits are 1 cm (1e-4 is a squared distance) and about one degree of turn. Past
        // either, the pose goes through Jitter's own properties below.
        if (fresh || (jb.MotionType != MotionType.Static && Vector3.DistanceSquared(cur, com) < 1e-4f && dot > 0.99996f))
        {
            // A small correction (the bike sets its rotation every step) keeps the cached contacts and lets a resting rig sleep.
            ref var data = ref jb.Data;
            data.Position = com.ToJ();
            data.Orientation = rot.ToJ();
            // Writing the data directly leaves the boxes where they were, so they are refreshed by
            // hand.
            RefreshBounds(rb);
            return;
        }
        jb.Orientation = rot.ToJ();
        jb.Position = com.ToJ();
    }

    /// <summary>Code moved the body's transform: the body follows, keeping its velocities.</summary>
    internal void TeleportFromTransform(RigidBody rb)
    {
        EnsureBuilt(rb);
        if (rb.Body == null) return;
        var t = rb.Transform;
        var pos = t.Position;
        var rot = SafeNormalize(t.Rotation);
        // A jump is more than 0.5 m (0.25 squared) or about 20 degrees. It is measured before
        // CurrentPosition and CurrentRotation are overwritten below; a move of 0.4 m gives 0.16
        // and still interpolates.
        bool jump = Vector3.DistanceSquared(pos, rb.CurrentPosition) > 0.25f || MathF.Abs(Quaternion.Dot(rot, rb.CurrentRotation)) < 0.985f;
        PlaceBody(rb, pos, rot);
        rb.TeleportStamp = syncStamp;
        rb.CurrentPosition = pos;
        rb.CurrentRotation = rot;
        // Small moves still interpolate from where the body was drawn; a jump does not smear across the scene.
        if (jump) { rb.PreviousPosition = pos; rb.PreviousRotation = rot; }
        WriteTransform(rb, pos, rot);
    }

    /// <summary>
    /// The reverse of PlaceBody: subtracts the rotated centre-of-mass offset from Jitter's
    /// position. Without a body the transform's own position is returned.
    /// </summary>
    internal Vector3 GetOriginPosition(RigidBody rb)
    {
        EnsureBuilt(rb);
        var jb = rb.Body;
        if (jb == null) return rb.Transform.Position;
        return jb.Position.ToV() - Vector3.Transform(rb.CenterOfMassField, jb.Orientation.ToQ());
    }

    /// <summary>
    /// Needs no centre-of-mass correction, as origin and centre share one orientation.
    /// </summary>
    internal Quaternion GetOriginRotation(RigidBody rb)
    {
        EnsureBuilt(rb);
        return rb.Body?.Orientation.ToQ() ?? rb.Transform.Rotation;
    }

    /// <summary>
    /// Recomputes the broad-phase boxes of a body whose pose or shapes were written directly. The world step culls
    /// contacts whose boxes do not overlap, so a box left where the shape was would let the body sink into the
    /// ground unseen; the box is widened along the motion of a step, as the world's own update widens it.
    /// </summary>
    void RefreshBounds(RigidBody rb)
    {
        for (int i = 0; i < rb.Shapes.Count; i++) rb.Shapes[i].Shape.UpdateWorldBoundingBox(lastStepDt);
    }

    // ---- velocities and impulses ----------------------------------------------------------

    internal Vector3 GetVelocity(RigidBody rb)
    {
        EnsureBuilt(rb);
        // This is the velocity of the centre of mass; on a spinning body the object's origin may
        // move differently.
        return rb.Body?.Velocity.ToV() ?? rb.PendingVelocity;
    }

    internal Vector3 GetAngularVelocity(RigidBody rb)
    {
        EnsureBuilt(rb);
        return rb.Body?.AngularVelocity.ToV() ?? rb.PendingAngularVelocity;
    }

    internal void SetVelocity(RigidBody rb, Vector3 v)
    {
        EnsureBuilt(rb);
        var jb = rb.Body;
        // Kinematic bodies pass, since they move by their velocity; a static body is left as it
        // is.
        if (jb == null || jb.MotionType == MotionType.Static) return;
        jb.Velocity = v.ToJ();
    }

    internal void SetAngularVelocity(RigidBody rb, Vector3 w)
    {
        EnsureBuilt(rb);
        var jb = rb.Body;
        if (jb == null || jb.MotionType == MotionType.Static) return;
        jb.AngularVelocity = w.ToJ();
    }

    /// <summary>
    /// Adds the spin's share, measured from the centre of mass and not from the origin. At 2 rad/s
    /// about Y, a point 3 m along +X gains (0, 0, -6). The point is in world space.
    /// </summary>
    internal Vector3 GetPointVelocity(RigidBody rb, Vector3 point)
    {
        EnsureBuilt(rb);
        var jb = rb.Body;
        if (jb == null) return rb.PendingVelocity;
        return jb.Velocity.ToV() + Vector3.Cross(jb.AngularVelocity.ToV(), point - jb.Position.ToV());
    }

    /// <summary>
    /// Without a point the impulse acts at the centre of mass and causes no turn. Kinematic and
    /// static bodies ignore it.
    /// </summary>
    internal void ApplyImpulse(RigidBody rb, Vector3 impulse, Vector3? point)
    {
        EnsureBuilt(rb);
        var jb = rb.Body;
        if (jb == null || jb.MotionType != MotionType.Dynamic) return;
        var j = impulse.ToJ();
        if (point.HasValue)
        {
            var p = point.Value.ToJ();
            jb.ApplyImpulse(in j, in p);
        }
        else jb.ApplyImpulse(in j);
    }

    /// <summary>
    /// With velocityChange the vector is added to the spin as it is; otherwise it is divided by the
    /// inertia first. Both are in world space.
    /// </summary>
    internal void ApplyAngularImpulse(RigidBody rb, Vector3 impulse, bool velocityChange)
    {
        EnsureBuilt(rb);
        var jb = rb.Body;
        if (jb == null || jb.MotionType != MotionType.Dynamic) return;
        Vector3 dw;
        if (velocityChange) dw = impulse;
        else
        {
            // Inertia is diagonal only along the principal axes, so the impulse goes from world to
            // body to principal frame, is divided there, and is turned back. With no rotations,
            // (0, 6, 0) on an inertia of 3 about Y adds 2 rad/s.
            var r = jb.Orientation.ToQ();
            var local = Vector3.Transform(impulse, Quaternion.Conjugate(r));
            var d = rb.InertiaDiagonalField;
            var ir = rb.InertiaRotationField;
            var inP = Vector3.Transform(local, Quaternion.Conjugate(ir));
            inP = new Vector3(inP.X / d.X, inP.Y / d.Y, inP.Z / d.Z);
            dw = Vector3.Transform(Vector3.Transform(inP, ir), r);
            if (rb.FreezeRotation) dw = Vector3.Zero;
        }
        jb.AngularVelocity = (jb.AngularVelocity.ToV() + dw).ToJ();
    }

    /// <summary>
    /// Static and missing bodies count as not sleeping.
    /// </summary>
    internal bool IsSleeping(RigidBody rb)
    {
        EnsureBuilt(rb);
        var jb = rb.Body;
        return jb != null && jb.MotionType != MotionType.Static && !jb.IsActive;
    }

    internal void WakeUp(RigidBody rb)
    {
        EnsureBuilt(rb);
        rb.Body?.SetActivationState(true);
    }

    // ---- centre of mass -------------------------------------------------------------------

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "Position1")]
    static extern ref JVector ContactPosition1(ref ContactData.Contact contact);

    /// <summary>
    /// The field is found by name at run time, so a rename in Jitter still compiles and fails at
    /// the first call. The returned reference lets ShiftContact write in place.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "Position2")]
    static extern ref JVector ContactPosition2(ref ContactData.Contact contact);

    /// <summary>
    /// Moves the centre of mass inside the body without moving the object: the shapes shift against it, the body's
    /// position follows, the velocity stays continuous and the cached contact points (stored relative to the centre
    /// of mass) move with it, so that a resting body does not jolt.
    /// </summary>
    internal void CenterOfMassChanged(RigidBody rb, Vector3 oldCom)
    {
        // CenterOfMassField must already hold the new centre. A body not built yet needs nothing
        // here.
        var jb = rb.Body;
        if (jb == null) return;
        var com = rb.CenterOfMassField;
        var d = com - oldCom;
        ref var data = ref jb.Data;
        var rot = data.Orientation.ToQ();
        var wd = Vector3.Transform(d, rot);
        data.Position = (data.Position.ToV() + wd).ToJ();
        // Another point of a turning body moves at another speed. If the centre shifts 0.5 m along
        // X at 2 rad/s about Y, the velocity gains (0, 0, -1), and the body's points go on moving
        // as before.
        if (jb.MotionType == MotionType.Dynamic)
            data.Velocity = (data.Velocity.ToV() + Vector3.Cross(data.AngularVelocity.ToV(), wd)).ToJ();
        // After the position: a new translation recomputes the shape's box from the body's position at that moment.
        for (int i = 0; i < rb.Shapes.Count; i++) rb.Shapes[i].Shape.Translation = (rb.Shapes[i].BaseTranslation - com).ToJ();
        RefreshBounds(rb);
        // The contacts take the shift in the body's frame, not the rotated wd.
        var jd = d.ToJ();
        foreach (var arbiter in jb.Contacts)
        {
            ref var cd = ref arbiter.Handle.Data;
            // The body can be on either side of a contact pair, and only the point on its own side
            // is relative to its centre.
            bool first = arbiter.Body1 == jb;
            ShiftContact(ref cd.Contact0, cd.UsageMask & ContactData.MaskContact0, first, jd);
            ShiftContact(ref cd.Contact1, cd.UsageMask & ContactData.MaskContact1, first, jd);
            ShiftContact(ref cd.Contact2, cd.UsageMask & ContactData.MaskContact2, first, jd);
            ShiftContact(ref cd.Contact3, cd.UsageMask & ContactData.MaskContact3, first, jd);
        }
        // The new centre may leave a resting body unbalanced, so it is woken to react.
        if (jb.MotionType == MotionType.Dynamic && !jb.IsActive) jb.SetActivationState(true);
    }

    /// <summary>
    /// The centre moved by d, so a point that stays put gets d subtracted: 2 becomes 1.5 for a
    /// shift of 0.5. Slots the usage mask marks as empty are left alone.
    /// </summary>
    static void ShiftContact(ref ContactData.Contact c, uint used, bool first, JVector d)
    {
        if (used == 0) return;
        if (first) ContactPosition1(ref c) -= d;
        else ContactPosition2(ref c) -= d;
    }
}

using System.Numerics;
using Jitter2.Dynamics;

namespace Engine.Physics;

// What long-running checks look at: the bodies and the extent of the static world.
public sealed partial class PhysicsWorld
{
    /// <summary>Every body in the world, parents first.</summary>
    public IReadOnlyList<RigidBody> Bodies => bodies;

    /// <summary>Static colliders built into the world (a change means the static extent may have changed).</summary>
    public int StaticColliderCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < colliders.Count; i++) if (colliders[i].StaticBody != null) n++;
            return n + heightfields.Count;
        }
    }

    /// <summary>Reads a built body's state without building anything pending; false for a body not built yet.</summary>
    public bool TryReadState(RigidBody rb, out BodyState state)
    {
        var jb = rb.Body;
        if (jb == null) { state = default; return false; }
        var rot = jb.Orientation.ToQ();
        state = new BodyState(jb.Position.ToV() - Vector3.Transform(rb.CenterOfMassField, rot), rot, jb.Velocity.ToV(), jb.AngularVelocity.ToV());
        return true;
    }

    /// <summary>The box round every static collider and heightfield; false when the world has none.</summary>
    public bool TryGetStaticBounds(out Vector3 min, out Vector3 max)
    {
        min = new Vector3(float.MaxValue);
        max = new Vector3(float.MinValue);
        bool any = false;
        for (int i = 0; i < colliders.Count; i++)
        {
            var sb = colliders[i].StaticBody;
            if (sb == null || sb.MotionType != MotionType.Static) continue;
            foreach (var shape in sb.Shapes)
            {
                var box = shape.WorldBoundingBox;
                min = Vector3.Min(min, box.Min.ToV());
                max = Vector3.Max(max, box.Max.ToV());
                any = true;
            }
        }
        // A heightfield lays only small tiles near the bodies: its extent is its whole grid.
        for (int i = 0; i < heightfields.Count; i++)
        {
            var h = heightfields[i];
            if (h.CountX < 2 || h.CountZ < 2 || h.Heights.Length < h.CountX * h.CountZ) continue;
            float low = float.MaxValue, high = float.MinValue;
            for (int k = 0; k < h.CountX * h.CountZ; k++) { low = MathF.Min(low, h.Heights[k]); high = MathF.Max(high, h.Heights[k]); }
            min = Vector3.Min(min, new Vector3(h.Origin.X, low, h.Origin.Y));
            max = Vector3.Max(max, new Vector3(h.Origin.X + (h.CountX - 1) * h.CellSize, high, h.Origin.Y + (h.CountZ - 1) * h.CellSize));
            any = true;
        }
        return any;
    }
}

/// <summary>A body's pose and motion as the physics world holds them (origin position, not the centre of mass).</summary>
public readonly record struct BodyState(Vector3 Position, Quaternion Rotation, Vector3 Velocity, Vector3 AngularVelocity)
{
    public bool IsFinite =>
        float.IsFinite(Position.X) && float.IsFinite(Position.Y) && float.IsFinite(Position.Z) &&
        float.IsFinite(Rotation.X) && float.IsFinite(Rotation.Y) && float.IsFinite(Rotation.Z) && float.IsFinite(Rotation.W) &&
        float.IsFinite(Velocity.X) && float.IsFinite(Velocity.Y) && float.IsFinite(Velocity.Z) &&
        float.IsFinite(AngularVelocity.X) && float.IsFinite(AngularVelocity.Y) && float.IsFinite(AngularVelocity.Z);
}

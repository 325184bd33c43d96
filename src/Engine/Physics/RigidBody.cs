using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>A rigid body moved by the physics world; its object's transform follows it.</summary>
public sealed partial class RigidBody : Component
{
    public float Mass = 1f;
    /// <summary>Linear drag: each step the velocity is divided by 1 + dt x Drag.</summary>
    public float Drag;
    /// <summary>Angular drag: each step the angular velocity is divided by 1 + dt x AngularDrag.</summary>
    public float AngularDrag = 0.05f;
    public bool UseGravity = true;
    /// <summary>Moved only by code (<see cref="MovePosition"/>, velocities); pushes dynamic bodies.</summary>
    public bool IsKinematic;
    /// <summary>Draw the body at a pose interpolated between the last two steps.</summary>
    public bool Interpolate;
    /// <summary>Keep the body from rotating under contacts and forces.</summary>
    public bool FreezeRotation;
    /// <summary>Continuous collision detection for fast, thin bodies, in the steps whose motion could carry a shape through something.</summary>
    public bool ContinuousCollision;
    /// <summary>Bodies with the same non-zero group never collide with each other (a ragdoll's limbs).</summary>
    public int CollisionGroup;

    /// <summary>World velocity in m/s.</summary>
    public Vector3 Velocity
    {
        get => World?.GetVelocity(this) ?? pendingVelocity;
        set { pendingVelocity = value; World?.SetVelocity(this, value); }
    }

    /// <summary>World angular velocity in rad/s.</summary>
    public Vector3 AngularVelocity
    {
        get => World?.GetAngularVelocity(this) ?? pendingAngularVelocity;
        set { pendingAngularVelocity = value; World?.SetAngularVelocity(this, value); }
    }

    /// <summary>
    /// Centre of mass in the object's frame. Setting it leaves the inertia tensor and the object's
    /// origin where they are (the bike moves it every step).
    /// </summary>
    public Vector3 CenterOfMass
    {
        get { World?.EnsureBuilt(this); return centerOfMass; }
        set
        {
            World?.EnsureBuilt(this);
            customCenterOfMass = true;
            if (centerOfMass == value) return;
            var old = centerOfMass;
            centerOfMass = value;
            World?.CenterOfMassChanged(this, old);
        }
    }

    /// <summary>Centre of mass in world space.</summary>
    public Vector3 WorldCenterOfMass => Transform.TransformPoint(CenterOfMass);

    /// <summary>Principal moments of inertia (kg m²) about the centre of mass, along <see cref="InertiaTensorRotation"/>.</summary>
    public Vector3 InertiaTensor
    {
        get { World?.EnsureBuilt(this); return inertiaDiagonal; }
        set
        {
            World?.EnsureBuilt(this);
            customInertia = true;
            inertiaDiagonal = Vector3.Max(value, new Vector3(1e-6f));
            World?.ApplyMassProperties(this);
        }
    }

    /// <summary>Rotation of the principal axes of inertia in the object's frame.</summary>
    public Quaternion InertiaTensorRotation
    {
        get { World?.EnsureBuilt(this); return inertiaRotation; }
        set
        {
            World?.EnsureBuilt(this);
            customInertia = true;
            inertiaRotation = Quaternion.Normalize(value);
            World?.ApplyMassProperties(this);
        }
    }

    /// <summary>The object's origin as the physics world holds it (not interpolated); setting it teleports the body.</summary>
    public Vector3 Position
    {
        get => World?.GetOriginPosition(this) ?? Transform.Position;
        set
        {
            Transform.Position = value;
            World?.TeleportFromTransform(this);
        }
    }

    /// <summary>The object's rotation as the physics world holds it; setting it teleports the body.</summary>
    public Quaternion Rotation
    {
        get => World?.GetOriginRotation(this) ?? Transform.Rotation;
        set
        {
            Transform.Rotation = value;
            World?.TeleportFromTransform(this);
        }
    }

    public bool IsSleeping => World?.IsSleeping(this) ?? false;

    public void WakeUp() => World?.WakeUp(this);

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        var w = World;
        if (w == null) return;
        w.ApplyImpulse(this, ToImpulse(force, mode), null);
    }

    public void AddRelativeForce(Vector3 localForce, ForceMode mode = ForceMode.Force) =>
        AddForce(Vector3.Transform(localForce, Rotation), mode);

    public void AddForceAtPosition(Vector3 force, Vector3 worldPoint, ForceMode mode = ForceMode.Force)
    {
        var w = World;
        if (w == null) return;
        w.ApplyImpulse(this, ToImpulse(force, mode), worldPoint);
    }

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        var w = World;
        if (w == null) return;
        float dt = Core.Time.FixedDeltaTime;
        switch (mode)
        {
            case ForceMode.Force: w.ApplyAngularImpulse(this, torque * dt, false); break;
            case ForceMode.Impulse: w.ApplyAngularImpulse(this, torque, false); break;
            case ForceMode.Acceleration: w.ApplyAngularImpulse(this, torque * dt, true); break;
            case ForceMode.VelocityChange: w.ApplyAngularImpulse(this, torque, true); break;
        }
    }

    /// <summary>Velocity of the body at a world point, rotation included.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint)
    {
        var w = World;
        if (w == null) return pendingVelocity;
        return w.GetPointVelocity(this, worldPoint);
    }

    /// <summary>Moves a kinematic body to the position over the next step (pushing what is in the way); teleports a dynamic one.</summary>
    public void MovePosition(Vector3 position)
    {
        if (IsKinematic && World != null) { kinematicTarget = position; hasKinematicTarget = true; return; }
        Position = position;
    }

    /// <summary>Turns a kinematic body to the rotation over the next step; teleports a dynamic one.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        if (IsKinematic && World != null) { kinematicTargetRotation = Quaternion.Normalize(rotation); hasKinematicTargetRotation = true; return; }
        Rotation = rotation;
    }

    Vector3 ToImpulse(Vector3 f, ForceMode mode)
    {
        float dt = Core.Time.FixedDeltaTime;
        return mode switch
        {
            ForceMode.Force => f * dt,
            ForceMode.Impulse => f,
            ForceMode.Acceleration => f * (dt * Mass),
            _ => f * Mass,
        };
    }

    protected override void OnEnable() => Runtime.Current.System<PhysicsWorld>().Register(this);
    protected override void OnDisable() => Runtime.Current.GetSystem<PhysicsWorld>()?.Unregister(this);
}

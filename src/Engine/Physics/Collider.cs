using System.Numerics;
using Engine.Core;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>Base of the colliders: a shape on an object, solid or a trigger volume.</summary>
public abstract partial class Collider : Component
{
    /// <summary>Trigger volumes report enter and leave instead of pushing bodies apart.</summary>
    public bool IsTrigger;
    /// <summary>Sliding friction coefficient of the surface.</summary>
    public float Friction = 0.6f;
    /// <summary>0 no bounce, 1 fully elastic.</summary>
    public float Bounciness;
    /// <summary>How the surface holds the tyres of wheel colliders that stand on it (firm by default).</summary>
    public TyreSurface TyreSurface = TyreSurface.Firm;

    /// <summary>The surface under a wheel standing at <paramref name="point"/> on this collider.</summary>
    internal virtual TyreSurface TyreSurfaceAt(Vector3 point) => TyreSurface;

    /// <summary>The body this collider moves with: on its own object or the nearest parent; null for static colliders.</summary>
    public RigidBody? AttachedRigidBody => owner == null ? null : SceneObject.GetComponentInParent<RigidBody>();

    protected override void OnEnable() => Runtime.Current.System<PhysicsWorld>().Register(this);
    protected override void OnDisable() => Runtime.Current.GetSystem<PhysicsWorld>()?.Unregister(this);

    /// <summary>
    /// The collider's shape in its own object's frame, scaled by <paramref name="scale"/>; null when it has none
    /// (a mesh collider without a mesh). <paramref name="offset"/> and <paramref name="rotation"/> place it in that frame.
    /// </summary>
    internal abstract RigidBodyShape? CreateShape(Vector3 scale, out Vector3 offset, out Quaternion rotation);

    /// <summary>Static triangle meshes give many shapes; everything else one.</summary>
    internal virtual bool IsTriangleMesh => false;

    internal virtual void CreateTriangleShapes(Vector3 scale, List<RigidBodyShape> shapes) { }

    internal static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y), MathF.Abs(v.Z));
    internal static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}

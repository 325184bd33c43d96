using Engine.Core;

namespace Engine.Physics;

/// <summary>Base of the colliders: a shape on an object, solid or a trigger volume.</summary>
public abstract class Collider : Component
{
    /// <summary>Trigger volumes report enter and leave instead of pushing bodies apart.</summary>
    public bool IsTrigger;

    /// <summary>The body this collider moves with: on its own object or the nearest parent; null for static colliders.</summary>
    public RigidBody? AttachedRigidBody => owner == null ? null : SceneObject.GetComponentInParent<RigidBody>();
}

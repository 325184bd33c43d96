using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>World-wide physics settings and queries.</summary>
public static class Physics
{
    public static readonly Vector3 DefaultGravity = new(0f, -9.81f, 0f);

    /// <summary>Acceleration of gravity in m/s², read by the world every step; a fresh engine starts with the default.</summary>
    public static Vector3 Gravity = DefaultGravity;

    /// <summary>
    /// Nearest collider along a ray within <paramref name="maxDistance"/>. Colliders of <paramref name="ignore"/>
    /// and shapes the ray starts inside are not hit; trigger volumes only when asked; wheel colliders never.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        RigidBody? ignore = null, bool hitTriggers = false)
    {
        var w = Runtime.Current.GetSystem<PhysicsWorld>();
        if (w == null) { hit = default; return false; }
        return w.Raycast(origin, direction, out hit, maxDistance, ignore, hitTriggers);
    }
}

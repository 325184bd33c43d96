using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Game.Course.Restart;

/// <summary>
/// A loose obstacle that the obstacle reset pulse puts back: held at its start pose, its linear motion stopped,
/// for every frame of the pulse.
/// </summary>
public sealed class InitialPosition : Component
{
    [NonSerialized] Vector3 startPos;
    [NonSerialized] Quaternion startRot;
    public RigidBody? rb;
    /// <summary>Copy of the pulse flag.</summary>
    public int PonerPosicionesB;
    [NonSerialized] SceneObject? PonerPos;
    [NonSerialized] PonerPosicionesObstaculos? PPO;

    protected override void OnStart()
    {
        startPos = Transform.Position;
        startRot = Transform.Rotation;
        rb = GetComponent<RigidBody>();
        PonerPos = SceneObject.Find(SceneNames.MagicUI);
        PPO = PonerPos?.GetComponent<PonerPosicionesObstaculos>();
    }

    protected override void OnUpdate()
    {
        if (PPO == null) return;
        PonerPosicionesB = PPO.PonerPosiciones;
        if (PonerPosicionesB != 1) return;
        if (rb != null)
        {
            rb.Position = startPos;
            rb.Rotation = startRot;
            if (!rb.IsKinematic) rb.Velocity = Vector3.Zero;
        }
        else
        {
            Transform.Position = startPos;
            Transform.Rotation = startRot;
        }
    }
}

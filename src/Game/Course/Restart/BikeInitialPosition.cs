using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Game.Course.Restart;

/// <summary>Puts a bike rig back at the pose it had when the scene started, its linear motion stopped.</summary>
public sealed class BikeInitialPosition : Component
{
    [NonSerialized] Vector3 startPos;
    [NonSerialized] Quaternion startRot;
    /// <summary>All four are the rig's own body, whatever the scene put there.</summary>
    public RigidBody? rb, rb1, rb2, rb3;

    protected override void OnCreate() => TakeOwnBody();

    protected override void OnStart()
    {
        startPos = Transform.Position;
        startRot = Transform.Rotation;
        TakeOwnBody();
    }

    /// <summary>Bound to the restart control. The angular velocity is left as it is.</summary>
    public void PosicionesIniciales(string PosIni)
    {
        if (rb != null)
        {
            rb.Position = startPos;
            rb.Rotation = startRot;
        }
        else
        {
            Transform.Position = startPos;
            Transform.Rotation = startRot;
        }
        Stop(rb);
        Stop(rb1);
        Stop(rb2);
        Stop(rb3);
    }

    static void Stop(RigidBody? body)
    {
        if (body != null && !body.IsKinematic) body.Velocity = Vector3.Zero;
    }

    void TakeOwnBody() => rb = rb1 = rb2 = rb3 = GetComponent<RigidBody>();
}

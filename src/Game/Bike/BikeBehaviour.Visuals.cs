/*
 * Places the visible wheels, swing arm and fork to match the wheel colliders. Each physics step
 * calls ApplyLocalPositionToVisuals for the front and then the rear collider, then
 * UpdateSwingArmAndFork, which reads the wheel meshes' local positions. The front wheel's ray also
 * sets isFrontWheelInAir, which braking and coasting read later in that step.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;

namespace Game.Bike;

public abstract partial class BikeBehaviour
{
    /// <summary>Puts the wheel's visual (the collider object's first child) where the suspension holds it and spins it.</summary>
    public void ApplyLocalPositionToVisuals(WheelCollider collider)
    {
        var ct = collider.Transform;
        if (ct.ChildCount == 0) return;
        var wheel = ct.GetChild(0);
        wheelCCenter = ct.TransformPoint(collider.Center);
        var up = ct.Up;
        bool inAir;
        // The rig's own colliders are skipped: the ray starts inside the bike.
        if (Physics.Raycast(wheelCCenter, -up, out hit, collider.SuspensionDistance + collider.Radius, body))
        {
            wheel.Position = hit.Point + up * collider.Radius;
            inAir = false;
        }
        else
        {
            // No ground within reach: the wheel hangs at full suspension travel, the same spot a
            // hit at the ray's very end would give.
            wheel.Position = wheelCCenter - up * collider.SuspensionDistance;
            inAir = true;
        }
        if (collider.SceneObject.Name == SceneNames.FrontWheel) isFrontWheelInAir = inAir;
        var e = wheel.LocalEulerAngles;
        wheel.LocalEulerAngles = new Vector3(e.X, collider.SteerAngle - e.Z, e.Z);
        // Rpm becomes degrees for this step: 60 rpm over 0.02 s turns the wheel 7.2 degrees.
        wheel.Rotate(collider.Rpm / 60f * 360f * Time.DeltaTime, 0f, 0f);
    }

    void UpdateSwingArmAndFork()
    {
        var arm = rearPendulumn.LocalEulerAngles;
        // A wheel height of 0.05 gives 5 - 8 = -3 degrees.
        rearPendulumn.LocalEulerAngles = new Vector3(meshRearWheel.Transform.LocalPosition.Y * 100f - 8f, arm.Y, arm.Z);

        var fork = suspensionFront_down.LocalPosition;
        fork.Y = meshFrontWheel.Transform.LocalPosition.Y - 0.15f;
        suspensionFront_down.LocalPosition = fork;

        // Along the fork's rake: the wheel moves back as the fork compresses.
        var front = meshFrontWheel.Transform.LocalPosition;
        // With the wheel at height -0.15 the fork sits at -0.3, so Z shifts by -0.02.
        front.Z += (suspensionFront_down.LocalPosition.Y + 0.4f) / -5f;
        meshFrontWheel.Transform.LocalPosition = front;

        PaintWheelsBlack();
    }

    [NonSerialized] MeshRenderer? frontWheelRenderer, rearWheelRenderer;

    void PaintWheelsBlack()
    {
        // Looked up once found; a missing renderer is searched for again on the next call.
        frontWheelRenderer ??= meshFrontWheel.GetComponent<MeshRenderer>();
        rearWheelRenderer ??= meshRearWheel.GetComponent<MeshRenderer>();
        if (frontWheelRenderer != null) frontWheelRenderer.Material.Color = Color4.Black;
        if (rearWheelRenderer != null) rearWheelRenderer.Material.Color = Color4.Black;
    }
}

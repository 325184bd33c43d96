using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Game.Bike;
using Game.Input;
using RenderCamera = Engine.Rendering.Camera;

namespace Game.Camera;

/// <summary>
/// A chase camera that trails a bike rig at a fixed distance behind its heading, eases its height, rolls a little
/// with the bike's lean and widens its view under throttle. Each kind reads the hub object it names.
/// </summary>
public abstract class ChaseCamera : Component
{
    public RenderCamera backCamera = null!;
    /// <summary>A second camera kept disabled and inactive while this one chases.</summary>
    public RenderCamera? aroundCamera;
    /// <summary>The point on the rig to follow.</summary>
    public Transform cameraTarget = null!;
    [NonSerialized] public RenderCamera currentCamera = null!;
    /// <summary>Distance behind the target.</summary>
    public float dist = 3f;
    /// <summary>Height above the target; also the downward tilt (x 10 degrees).</summary>
    public float height = 1f;
    /// <summary>Camera roll in degrees.</summary>
    [NonSerialized] public float currentTargetAngle;
    [NonSerialized] public SceneObject ctrlHub = null!;
    [NonSerialized] public controlHub outsideControls = null!;

    /// <summary>Name of the hub object whose throttle widens the view.</summary>
    protected abstract string HubName { get; }

    public const float RestFieldOfView = 60f;
    public const float WidestFieldOfView = 85f;
    public const float NarrowestFieldOfView = 50f;

    protected override void OnStart()
    {
        var hub = HubLookup.Find(HubName, this, out var hubObject);
        if (hub == null) { Enabled = false; return; }
        ctrlHub = hubObject!;
        outsideControls = hub;
        AfterHubFound();
        backCamera.Enabled = true;
        if (aroundCamera != null) aroundCamera.Enabled = false;
        currentCamera = backCamera;
        var body = GetComponent<RigidBody>();
        if (body != null) body.FreezeRotation = true;
        currentTargetAngle = cameraTarget.EulerAngles.Z;
    }

    /// <summary>Right after the hub is found, before the cameras are set up (a kind may choose its target here).</summary>
    protected virtual void AfterHubFound() { }

    /// <summary>Follows another rig from now on: its target point and the hub whose throttle drives the view.</summary>
    public void Retarget(Transform target, SceneObject hub)
    {
        cameraTarget = target;
        ctrlHub = hub;
        outsideControls = hub.GetComponent<controlHub>()!;
    }

    protected override void OnLateUpdate()
    {
        float dt = Time.DeltaTime;
        backCamera.Enabled = true;
        backCamera.SceneObject.SetActive(true);
        if (aroundCamera != null)
        {
            aroundCamera.Enabled = false;
            aroundCamera.SceneObject.SetActive(false);
        }
        currentCamera = backCamera;

        currentCamera.FieldOfView = SettleFieldOfView(currentCamera.FieldOfView, outsideControls.Vertical, dt);

        float yaw = EaseHeading(Transform.EulerAngles.Y, cameraTarget.EulerAngles.Y, dt);
        var target = cameraTarget.Position;
        var position = target - Vector3.Transform(Vector3.UnitZ, Rotations.Euler(0f, yaw, 0f)) * dist;
        float y0 = Transform.Position.Y;
        position.Y = y0 + (target.Y + height - y0) * MathUtil.Clamp01(100f * dt);
        Transform.Position = position;

        currentTargetAngle = RollFor(cameraTarget.EulerAngles.Z, currentTargetAngle);
        Transform.Rotation = Rotations.Euler(height * 10f, yaw, currentTargetAngle);
    }

    /// <summary>
    /// Throttle widens the view up to 85 degrees, the front brake narrows it to 50, and without input it drifts
    /// back toward 60 at 10 degrees a second.
    /// </summary>
    public static float SettleFieldOfView(float fov, float vertical, float dt)
    {
        fov += vertical * 20f * dt;
        if (fov > WidestFieldOfView) fov = WidestFieldOfView;
        if (fov < NarrowestFieldOfView) fov = NarrowestFieldOfView;
        if (fov < RestFieldOfView) fov += 10f * dt;
        if (fov > RestFieldOfView) fov -= 10f * dt;
        return fov;
    }

    /// <summary>Turns the camera's yaw toward the target's by 3 x dt of the remaining angle, along the shorter way.</summary>
    public static float EaseHeading(float cameraYaw, float targetYaw, float dt) =>
        cameraYaw + MathUtil.DeltaAngle(cameraYaw, targetYaw) * MathUtil.Clamp01(3f * dt);

    /// <summary>A tenth of the target's roll, signed; a target rolled exactly 0 or 180 degrees keeps the previous value.</summary>
    public static float RollFor(float targetRoll, float previous)
    {
        if (targetRoll > 0f && targetRoll < 180f) return targetRoll / 10f;
        if (targetRoll > 180f) return (360f - targetRoll) / -10f;
        return previous;
    }
}

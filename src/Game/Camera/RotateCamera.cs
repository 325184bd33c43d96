using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using EngineInput = Engine.Input.Input;

namespace Game.Camera;

/// <summary>Turns its object in place while the left mouse button drags, with momentum that dies away (orbit views).</summary>
public sealed class RotateCamera : Component
{
    /// <summary>While unset the behaviour does nothing.</summary>
    public Transform? target;
    /// <summary>Multiplies the horizontal drag speed.</summary>
    public float distance = 2f;
    public float xSpeed = 20f;
    public float ySpeed = 20f;
    public float yMinLimit = -90f;
    public float yMaxLimit = 90f;
    /// <summary>Decay rate of the drag momentum, per second.</summary>
    public float smoothTime = 2f;
    [NonSerialized] public float rotationYAxis;
    [NonSerialized] public float rotationXAxis;
    [NonSerialized] public float velocityX;
    [NonSerialized] public float velocityY;

    protected override void OnStart()
    {
        var euler = Transform.EulerAngles;
        rotationYAxis = euler.Y;
        // Euler x reads 270..360 for a camera tilted up; as a signed angle it stays inside the pitch limits
        // instead of clamping to the lower limit's opposite on the first frame.
        rotationXAxis = euler.X > 180f ? euler.X - 360f : euler.X;
        var body = GetComponent<RigidBody>();
        if (body != null) body.FreezeRotation = true;
    }

    protected override void OnLateUpdate()
    {
        if (target == null) return;
        if (EngineInput.GetMouseButton(0))
        {
            velocityX += xSpeed * EngineInput.GetAxis("MouseX") * distance * 0.02f;
            velocityY += ySpeed * EngineInput.GetAxis("MouseY") * 0.02f;
        }
        rotationYAxis += velocityX;
        rotationXAxis = ClampAngle(rotationXAxis - velocityY, yMinLimit, yMaxLimit);
        Transform.Rotation = Rotations.Euler(rotationXAxis, rotationYAxis, 0f);
        float decay = MathUtil.Clamp01(smoothTime * Time.DeltaTime);
        velocityX -= velocityX * decay;
        velocityY -= velocityY * decay;
    }

    /// <summary>Brings an angle back by one turn when it lies beyond -360 or 360, then clamps it to [min, max].</summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -360f) angle += 360f;
        if (angle > 360f) angle -= 360f;
        return Math.Clamp(angle, min, max);
    }
}

using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Game.Input;
using Game.Stunt.Level;
using Game.Stunt.Services;

namespace Game.Stunt.Vehicles;

/// <summary>
/// Our vehicle-controller package's car: a four-wheeled body on wheel colliders, driven by throttle, brake and
/// steering inputs (written each frame by <see cref="CarControl"/>, and by the riding keys and gamepad controls while
/// <see cref="KeyboardDrives"/>), with a boost that pushes it on while its charge lasts, and a collision handler
/// that plays the rigid-impact haptic when the body is knocked.
/// </summary>
public sealed class VehicleController : Component
{
    public WheelCollider? frontLeft, frontRight, rearLeft, rearRight;
    /// <summary>Drive torque of each rear wheel at full throttle, N m.</summary>
    public float motorTorque = 900f;
    /// <summary>Brake torque of each wheel at full brake, N m.</summary>
    public float brakeTorque = 1100f;
    /// <summary>Drive torque backwards when the brake is held at a standstill, N m.</summary>
    public float reverseTorque = 500f;
    /// <summary>Steer angle at full lock at walking pace, degrees; it narrows with speed.</summary>
    public float maxSteerAngle = 32f;
    /// <summary>Push of the boost, newtons, and how long a full charge lasts, seconds.</summary>
    public float boostForce = 6000f;
    public float boostSeconds = 2.5f;
    /// <summary>Speed above which knocks count as collisions: a change of velocity within one step, m/s.</summary>
    public float impactSpeedChange = 3.5f;

    // Inputs, written each frame.
    public float throttleInput;
    public float brakeInput;
    public float steerInput;
    public bool boostInput;
    /// <summary>While true the riding keys and gamepad controls (and Shift for the boost) drive the car as well.</summary>
    public bool KeyboardDrives;

    /// <summary>Nobody drives it: it stands on its brakes whatever the inputs say.</summary>
    public bool parked;
    public float boostCharge = 1f;
    public bool isBoosting;
    /// <summary>Speed along the car's heading, m/s (negative backwards).</summary>
    public float forwardSpeed;
    public int impacts;

    [NonSerialized] RigidBody? body;
    [NonSerialized] Vector3 lastVelocity;
    [NonSerialized] bool haveVelocity;
    [NonSerialized] float sinceImpact = 10f;

    public RigidBody? Body => body;

    protected override void OnStart()
    {
        body = GetComponent<RigidBody>();
        StartRoutine(Boost());
    }

    // The bike's binding table drives the car too: the same keys and gamepad controls, rebound where the player rebinds them.
    float Throttle => MathF.Max(Math.Clamp(throttleInput, 0f, 1f),
        KeyboardDrives ? MathF.Max(InputBindings.Amount(BikeAction.FullThrottle), InputBindings.Amount(BikeAction.Throttle)) : 0f);
    float Brake => MathF.Max(Math.Clamp(brakeInput, 0f, 1f),
        KeyboardDrives ? MathF.Max(InputBindings.Amount(BikeAction.FrontBrake), InputBindings.Amount(BikeAction.RearBrake)) : 0f);

    float Steer
    {
        get
        {
            float s = Math.Clamp(steerInput, -1f, 1f);
            if (!KeyboardDrives || s != 0f) return s;
            return InputBindings.Amount(BikeAction.SteerRight) - InputBindings.Amount(BikeAction.SteerLeft);
        }
    }

    protected override void OnPhysicsStep()
    {
        if (body == null) return;
        var v = body.Velocity;
        forwardSpeed = Vector3.Dot(v, Transform.Forward);
        Drive();
        Collisions(v);
    }

    void Drive()
    {
        float throttle = parked ? 0f : Throttle, brake = parked ? 1f : Brake;
        // Holding the brake at a standstill backs the car up, as a car's controls are expected to.
        bool reversing = !parked && brake > 0f && throttle == 0f && forwardSpeed < 0.5f;
        float drive = reversing ? -reverseTorque * brake : motorTorque * throttle;
        float stop = reversing ? 0f : brakeTorque * brake;
        float lockAngle = maxSteerAngle / (1f + MathF.Abs(forwardSpeed) * 0.06f);
        float steer = Steer * lockAngle;
        Wheel(frontLeft, 0f, stop, steer);
        Wheel(frontRight, 0f, stop, steer);
        Wheel(rearLeft, drive, stop, 0f);
        Wheel(rearRight, drive, stop, 0f);
        bool boostHeld = !parked && (boostInput || (KeyboardDrives && Engine.Input.Input.GetKey(Key.LeftShift)));
        isBoosting = boostHeld && boostCharge > 0f && body != null;
        float dt = Time.DeltaTime;
        if (isBoosting)
        {
            body!.AddForce(Transform.Forward * boostForce);
            boostCharge = MathF.Max(0f, boostCharge - dt / MathF.Max(boostSeconds, 0.01f));
        }
        else boostCharge = MathF.Min(1f, boostCharge + dt / MathF.Max(boostSeconds * 3f, 0.01f));
    }

    static void Wheel(WheelCollider? w, float motor, float brake, float steer)
    {
        if (w == null) return;
        w.MotorTorque = motor;
        w.BrakeTorque = brake;
        w.SteerAngle = steer;
    }

    void Collisions(Vector3 v)
    {
        sinceImpact += Time.DeltaTime;
        if (haveVelocity)
        {
            // Wheels and the boost change the velocity smoothly; a knock changes it at once.
            float change = (v - lastVelocity).Length();
            if (change >= impactSpeedChange && sinceImpact > 0.3f) OnCollision(change);
        }
        lastVelocity = v;
        haveVelocity = true;
    }

    /// <summary>The collision handler: a knock of the body plays the rigid-impact haptic.</summary>
    void OnCollision(float speedChange)
    {
        impacts++;
        sinceImpact = 0f;
        Brumm.Instance?.AddHaptic(HapticKind.RigidImpact);
    }

    /// <summary>The boost routine: the level driver's nitro feedback plays while the car boosts and stops while it does not.</summary>
    IEnumerator Boost()
    {
        bool was = false;
        GameManager.Live?.StopFeedback();
        while (true)
        {
            if (isBoosting != was)
            {
                was = isBoosting;
                var driver = GameManager.Live;
                if (was) driver?.StartFeedBack();
                else driver?.StopFeedback();
            }
            yield return null;
        }
    }

    /// <summary>Nobody drives it any more: it holds itself with its brakes and takes no input.</summary>
    public void Park()
    {
        parked = true;
        KeyboardDrives = false;
    }

    /// <summary>Somebody gets in: the inputs (and the keyboard) drive it.</summary>
    public void Drive(bool keyboard)
    {
        parked = false;
        KeyboardDrives = keyboard;
    }
}

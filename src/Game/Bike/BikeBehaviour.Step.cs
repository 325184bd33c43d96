using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Game.Bike;

public abstract partial class BikeBehaviour
{
    /// <summary>False skips the whole physics step (the first kind's <c>canControl</c>).</summary>
    protected virtual bool StepEnabled => true;

    /// <summary>Before anything else in the step (the first kind fills an unset camera here).</summary>
    protected virtual void BeginStep() { }

    protected override void OnPhysicsStep()
    {
        if (!StepEnabled) return;
        BeginStep();

        SharedEngineRpm = coll_rearWheel.Rpm * GearRatio[CurrentGear];
        if (SharedEngineRpm > EngineRedline) SharedEngineRpm = MaxEngineRPM;
        ShiftGears();

        ESP = outsideControls.ESPMode;

        ApplyLocalPositionToVisuals(coll_frontWheel);
        ApplyLocalPositionToVisuals(coll_rearWheel);
        UpdateSwingArmAndFork();

        float speed = body.Velocity.Length();
        if (!crashed)
        {
            body.Drag = speed / 210f * airRes;
            body.AngularDrag = speed / 20f + 7f;
        }
        SharedBikeSpeed = RoundSpeed(speed);

        Throttle();
        Brakes();
        ReverseToggle();
        tempMaxWheelAngle = wheelbarRestrictCurve.Evaluate(SharedBikeSpeed);
        Steering(outsideControls.Horizontal);
        WeightShift();
        Coasting();
        ClearReleasedShifts();
        if (outsideControls.restartBike) Restart();
        CrashTest();
        if (crashed) coll_rearWheel.MotorTorque = 0f;
    }

    void Throttle()
    {
        if (crashed)
        {
            RearSuspensionRestoration();
            return;
        }
        float v = outsideControls.Vertical;
        bool reverseOn = SharedReverseOn;
        if (v > 0f && !reverseOn)
        {
            coll_frontWheel.BrakeTorque = 0f;
            coll_rearWheel.MotorTorque = EngineTorque * v;
            SetMarker(new Vector3(Marker.X, normalCoM, tmpMassShift));
            CopyMarker();
        }
        if (v > 0f && reverseOn)
        {
            // The speed term cancels the negative torque as the bike backs up: that caps the reverse speed.
            coll_rearWheel.MotorTorque = SharedBikeSpeed * 50f - v * EngineTorque / 10f;
            SetMarker(new Vector3(Marker.X, normalCoM, tmpMassShift));
            CopyMarker();
        }
        if (v > 0.9f && !reverseOn) FullThrottle();
        else RearSuspensionRestoration();
    }

    void FullThrottle()
    {
        coll_frontWheel.BrakeTorque = 0f;
        coll_rearWheel.MotorTorque = EngineTorque * 1.2f;
        body.AngularDrag = 20f;
        if (!ESP)
        {
            // The weight goes back toward the rear wheel, and lower the faster the bike goes.
            float z = tmpMassShift + baseDistance / 1.4f - 2f;
            float roll = Roll;
            float g = roll < 70f ? MathF.Min(roll / 30f, 0.5f) : 0f;
            if (roll > 290f) g = MathF.Min((360f - roll) / 30f, 0.5f);
            float s = SharedBikeSpeed / 3f / 100f;
            float d = s + g > 0.5f ? 0.5f : s;
            float y = baseDistance / 2.8f - 1f - d;
            y += 0.002f;
            SetMarker(new Vector3(Marker.X, y, z));
        }
        CopyMarker();
        float pitch = Pitch;
        if (pitch > 200f)
        {
            // Nose up: stiffen the rear spring so the wheelie does not bottom it out.
            var spring = coll_rearWheel.SuspensionSpring;
            spring.Spring = (360f - pitch) * 500f + normalRearSuspSpring;
            if (spring.Spring >= normalRearSuspSpring + 20000) spring.Spring = normalRearSuspSpring + 20000;
            coll_rearWheel.SuspensionSpring = spring;
        }
    }

    void Brakes()
    {
        float v = outsideControls.Vertical;
        if (!crashed && v < 0f && !isFrontWheelInAir) FrontBrake(v);
        else NoFrontBrake();

        if (crashed) { ReleaseRearBrake(); return; }
        if (outsideControls.rearBrakeOn) RearBrake();
        else ReleaseRearBrake();
    }

    /// <summary>Runs in every step in which the front brake does not (crashed, no brake input, front wheel in the air).</summary>
    protected virtual void NoFrontBrake() { }

    void FrontBrake(float v)
    {
        coll_frontWheel.BrakeTorque = -v * frontBrakePower;
        coll_rearWheel.MotorTorque = 0f;
        if (!ESP)
        {
            var m = Marker;
            if (SharedBikeSpeed > 1f)
            {
                // The weight creeps up and forward every step while braking: the nose dives.
                float r = outsideControls.rearBrakeOn ? 0.0025f : 0f;
                m.Y += frontBrakePower / 200000f + tmpMassShift / 50f - r;
                m.Z += 0.05f;
            }
            else
            {
                float roll = Roll, pitch = Pitch;
                if ((roll < 45f || roll > 315f) && (pitch < 5f || pitch > 355f)) m.Y = normalCoM;
            }
            if (m.Y >= -0.1f) m.Y = -0.1f;
            float zCap = body.Mass / 1100f + 0.2f;
            if (m.Z >= zCap) m.Z = zCap;
            SetMarker(m);
        }
        CopyMarker();
        forgeBlocked = true;
    }

    void RearBrake()
    {
        coll_rearWheel.BrakeTorque = frontBrakePower * 0.5f;
        // Off the throttle the coasting step is skipped while this brake is held, so the last throttle's torque
        // would go on driving the wheel against the brake: the bike sped up under its rear brake.
        if (outsideControls.Vertical == 0f) coll_rearWheel.MotorTorque = 0f;
        float pitch = Pitch;
        if (pitch > 180f && pitch < 350f) SetMarker(new Vector3(Marker.X, Marker.Y, tmpMassShift));
        SetSidewaysStiffness(coll_frontWheel, 1f + 3f * tmpMassShift - 0.5f * stiffPowerGain);
        // A held rear brake lets the rear step out more and more, less so at speed.
        stiffPowerGain += 0.025f - SharedBikeSpeed / 10000f;
        float cap = 0.9f - SharedBikeSpeed / 300f;
        if (stiffPowerGain > cap) stiffPowerGain = cap;
        SetSidewaysStiffness(coll_rearWheel, 1f - stiffPowerGain);
    }

    void ReleaseRearBrake()
    {
        coll_rearWheel.BrakeTorque = 0f;
        stiffPowerGain = MathF.Max(stiffPowerGain - 0.05f, 0f);
        SetSidewaysStiffness(coll_rearWheel, 1f - stiffPowerGain);
        SetSidewaysStiffness(coll_frontWheel, 1f - stiffPowerGain);
    }

    static void SetSidewaysStiffness(Engine.Physics.WheelCollider wheel, float stiffness)
    {
        var curve = wheel.SidewaysFriction;
        curve.Stiffness = stiffness;
        wheel.SidewaysFriction = curve;
    }

    void ReverseToggle()
    {
        // A request made while moving waits until the bike stands.
        if (!crashed && outsideControls.reverse && SharedBikeSpeed <= 0f)
        {
            outsideControls.reverse = false;
            SharedReverseOn = !SharedReverseOn;
        }
    }

    void WeightShift()
    {
        float m = outsideControls.VerticalMassShift;
        float s = outsideControls.HorizontalMassShift;
        if (m != 0f)
        {
            tmpMassShift = m / 12.5f;
            SetMarker(new Vector3(Marker.X, Marker.Y, tmpMassShift));
            CopyMarker();
        }
        if (s != 0f)
        {
            SetMarker(new Vector3(s / 40f, Marker.Y, Marker.Z));
            CopyMarker();
        }
    }

    void Coasting()
    {
        float v = outsideControls.Vertical;
        if ((!crashed && v == 0f && !outsideControls.rearBrakeOn) || (v < 0f && isFrontWheelInAir))
        {
            SetMarker(new Vector3(Marker.X, normalCoM, tmpMassShift));
            ZeroTorques();
            CopyMarker();
        }
    }

    void ClearReleasedShifts()
    {
        // Not copied here: the next copy carries it.
        var mk = Marker;
        if (outsideControls.VerticalMassShift == 0f) { mk.Z = 0f; tmpMassShift = 0f; }
        if (outsideControls.HorizontalMassShift == 0f) mk.X = 0f;
        SetMarker(mk);
    }

    void ZeroTorques()
    {
        coll_frontWheel.MotorTorque = 0f;
        coll_frontWheel.BrakeTorque = 0f;
        coll_rearWheel.MotorTorque = 0f;
        coll_rearWheel.BrakeTorque = 0f;
    }

    void Restart()
    {
        if (outsideControls.fullRestartBike)
        {
            Transform.Position = FullRestartPosition;
            Transform.Rotation = Quaternion.Identity;
        }
        crashed = false;
        Transform.Position += new Vector3(0f, 0.1f, 0f);
        Transform.Rotation = Rotations.Euler(0f, Transform.LocalEulerAngles.Y, 0f);
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        SetMarker(new Vector3(0f, normalCoM, 0f));
        ZeroTorques();
        CopyMarker();
    }

    void CrashTest()
    {
        float roll = Roll, pitch = Pitch;
        // Closed windows: an angle on a bound counts as a crash.
        if ((roll >= crashAngle01 && roll <= crashAngle02) || (pitch >= crashAngle03 && pitch <= crashAngle04))
        {
            body.Drag = 0.1f;
            body.AngularDrag = 0.01f;
            crashed = true;
            SetMarker(new Vector3(0f, CoMWhenCrahsed, 0f));
            CopyMarker();
        }
    }
}

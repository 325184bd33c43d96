using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Game.Input;

namespace Game.Bike;

/// <summary>
/// The bike on its wheels: turns its control hub into wheel torques, steering, a moving centre of mass,
/// a gearbox readout, crash detection and the restart. <see cref="MyBike"/> and <see cref="MyBike1"/> are its two kinds.
/// </summary>
public abstract partial class BikeBehaviour : Component
{
    public WheelCollider coll_frontWheel = null!;
    public WheelCollider coll_rearWheel = null!;
    public SceneObject meshFrontWheel = null!;
    public SceneObject meshRearWheel = null!;
    [NonSerialized] public bool isFrontWheelInAir = true;
    [NonSerialized] public float stiffPowerGain;
    [NonSerialized] public float tmpMassShift;
    [NonSerialized] public bool crashed;
    /// <summary>Roll window (degrees, local z) that counts as a crash.</summary>
    public float crashAngle01;
    public float crashAngle02;
    /// <summary>Pitch window (degrees, local x) that counts as a crash.</summary>
    public float crashAngle03;
    public float crashAngle04;
    /// <summary>Where a full restart stands the rig, upright and facing +z; a scene with two rigs gives each its own spot.</summary>
    public Vector3 FullRestartPosition = new(0f, 1f, -11f);
    public SceneObject? Camara;
    /// <summary>The centre-of-mass marker; its local position is what the rigid body's centre of mass follows.</summary>
    public Transform CoM = null!;
    public float normalCoM;
    public float CoMWhenCrahsed;
    public Transform rearPendulumn = null!;
    public Transform steeringWheel = null!;
    public Transform suspensionFront_down = null!;
    [NonSerialized] public int normalFrontSuspSpring;
    [NonSerialized] public int normalRearSuspSpring;
    [NonSerialized] public bool forgeBlocked = true;
    [NonSerialized] public float baseDistance;
    /// <summary>Bike speed in km/h to the largest steer angle in degrees.</summary>
    public AnimationCurve wheelbarRestrictCurve = new(new AnimationCurve.Key(0f, 20f), new AnimationCurve.Key(100f, 1f));
    [NonSerialized] public float tempMaxWheelAngle;
    [NonSerialized] public Vector3 wheelCCenter;
    [NonSerialized] public RaycastHit hit;
    /// <summary>Front brake torque at full brake; multiplied by 30 before the first frame.</summary>
    public float frontBrakePower;
    /// <summary>Rear motor torque at full throttle; multiplied by 20 before the first frame.</summary>
    public float EngineTorque;
    public float airRes;
    public float MaxEngineRPM;
    public float EngineRedline;
    public float MinEngineRPM;
    public float[] GearRatio = [];
    [NonSerialized] public int CurrentGear;
    [NonSerialized] public SceneObject ctrlHub = null!;
    [NonSerialized] public controlHub outsideControls = null!;
    [NonSerialized] public bool ESP;

    [NonSerialized] RigidBody body = null!;

    /// <summary>Name of the hub object this kind reads.</summary>
    protected abstract string HubName { get; }

    // The class-wide values live on each kind, so that the two kinds never share them.
    protected abstract float SharedBikeSpeed { get; set; }
    protected abstract float SharedEngineRpm { get; set; }
    protected abstract bool SharedReverseOn { get; set; }

    /// <summary>The rigid body of the rig (this component's object).</summary>
    public RigidBody Body => body;

    protected override void OnStart()
    {
        var hub = HubLookup.Find(HubName, this, out var hubObject);
        if (hub == null) { Enabled = false; return; }
        ctrlHub = hubObject!;
        outsideControls = hub;
        body = GetComponent<RigidBody>()!;
        // Moving the centre of mass must not change the inertia tensor.
        var inertia = body.InertiaTensor;
        body.CenterOfMass = CoM.LocalPosition;
        body.InertiaTensor = inertia;
        PaintWheelsBlack();
        body.Interpolate = true;
        frontBrakePower *= 30f;
        EngineTorque *= 20f;
        normalRearSuspSpring = (int)coll_rearWheel.SuspensionSpring.Spring;
        normalFrontSuspSpring = (int)coll_frontWheel.SuspensionSpring.Spring;
        baseDistance = coll_frontWheel.Transform.LocalPosition.Z - coll_rearWheel.Transform.LocalPosition.Z;
    }

    /// <summary>Copies the marker into the rigid body's centre of mass.</summary>
    void CopyMarker() => body.CenterOfMass = CoM.LocalPosition;

    void SetMarker(Vector3 local) => CoM.LocalPosition = local;

    Vector3 Marker => CoM.LocalPosition;

    /// <summary>Roll: the rig's local Euler z in degrees (0..360).</summary>
    float Roll => Transform.LocalEulerAngles.Z;

    /// <summary>Pitch: the rig's local Euler x in degrees (0..360).</summary>
    float Pitch => Transform.LocalEulerAngles.X;

    /// <summary>Speed in km/h with one decimal, halves to the even neighbour.</summary>
    internal static float RoundSpeed(float metresPerSecond) =>
        MathF.Round(metresPerSecond * 3.6f * 10f, MidpointRounding.ToEven) * 0.1f;
}

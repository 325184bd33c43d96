using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Game.Input;

namespace Game.Bike;

/// <summary>
/// The rider on a bike rig: feeds the animator its lean and move-along blend values from the hub, switches the
/// standing and reversing layers with the bike's speed, pins the hands to the grips, aims the head and copies the
/// sway of a sprung joint. <see cref="MyBikerMecanic"/> and <see cref="MyBikerMecanic1"/> are its two kinds.
/// </summary>
public abstract partial class BikerMecanicBase<TBike> : Component where TBike : BikeBehaviour
{
    [NonSerialized] public Animator myAnimator = null!;
    public int IK_rightWeight = 1;
    public int IK_leftWeight = 1;
    /// <summary>Animator parameter "lean": -1 left .. 1 right.</summary>
    public float bikerLeanAngle;
    /// <summary>Animator parameter "moveAlong": -1 back over the seat .. 1 forward over the tank.</summary>
    public float bikerMoveAlong;
    /// <summary>Animator parameter "reverseSpeed"; also the playback speed while reversing.</summary>
    public float reverseSpeed;
    public Transform? lookPoint;
    public Transform? camPoint;
    public Transform? IK_rightHandTarget;
    public Transform? IK_leftHandTarget;
    /// <summary>The ragdoll template spawned on a crash.</summary>
    public SceneObject? ragDoll;
    public bool ragdollLaunched;
    /// <summary>Sprung joint whose local rotation the rider copies; while unset the rider does nothing per frame.</summary>
    public Transform? fakeCharPhysJoint;
    /// <summary>The rig the rider sits on.</summary>
    public SceneObject bikeRideOn = null!;
    [NonSerialized] public TBike bikeStatusCrashed = null!;
    [NonSerialized] public SceneObject ctrlHub = null!;
    [NonSerialized] public controlHub outsideControls = null!;

    // The speed (km/h) below which the standing layer fades in and reversing may animate.
    const float SlowSpeed = 15f;

    /// <summary>Name of the hub object this kind reads.</summary>
    protected abstract string HubName { get; }
    /// <summary>Name a rig must carry for this kind to launch its crash sequence.</summary>
    protected abstract string RigName { get; }
    /// <summary>The class-wide values of this kind's bike.</summary>
    protected abstract float BikeSpeed { get; }
    protected abstract bool BikeReverseOn { get; }

    protected override void OnStart()
    {
        var hub = HubLookup.Find(HubName, this, out var hubObject);
        if (hub == null) { Enabled = false; return; }
        ctrlHub = hubObject!;
        outsideControls = hub;
        myAnimator = GetComponent<Animator>()!;
        lookPoint = camPoint;
        bikeStatusCrashed = bikeRideOn.GetComponent<TBike>()!;
        myAnimator.SetLayerWeight(2, 0f);
    }

    protected override void OnAnimatorIK(int layer)
    {
        if (IK_rightHandTarget != null)
        {
            myAnimator.SetIKPositionWeight(AvatarIKGoal.RightHand, IK_rightWeight);
            myAnimator.SetIKRotationWeight(AvatarIKGoal.RightHand, IK_rightWeight);
            myAnimator.SetIKPosition(AvatarIKGoal.RightHand, IK_rightHandTarget.Position);
            myAnimator.SetIKRotation(AvatarIKGoal.RightHand, IK_rightHandTarget.Rotation);
        }
        if (IK_leftHandTarget != null)
        {
            myAnimator.SetIKPositionWeight(AvatarIKGoal.LeftHand, IK_leftWeight);
            myAnimator.SetIKRotationWeight(AvatarIKGoal.LeftHand, IK_leftWeight);
            myAnimator.SetIKPosition(AvatarIKGoal.LeftHand, IK_leftHandTarget.Position);
            myAnimator.SetIKRotation(AvatarIKGoal.LeftHand, IK_leftHandTarget.Rotation);
        }
        myAnimator.SetLookAtPosition(lookPoint!.Position);
        myAnimator.SetLookAtWeight(0.5f);
    }

    protected override void OnUpdate()
    {
        if (fakeCharPhysJoint == null) return;
        float dt = Time.DeltaTime;
        CopyJointRotation();
        BlendValues(dt);
        RestartCleanup();
        bikerComeback();
        CrashTrigger();
        ChooseLookPoint();
        StandingAndReversingLayers();
    }

    void CopyJointRotation()
    {
        // Axis by axis, each write reading the rider's angles back, as the joint's copy has always been made.
        var joint = fakeCharPhysJoint!.LocalEulerAngles;
        var e = Transform.LocalEulerAngles;
        e.X = joint.X;
        Transform.LocalEulerAngles = e;
        e = Transform.LocalEulerAngles;
        e.Y = joint.Y;
        Transform.LocalEulerAngles = e;
        e = Transform.LocalEulerAngles;
        e.Z = joint.Z;
        Transform.LocalEulerAngles = e;
    }

    void BlendValues(float dt)
    {
        float h = outsideControls.Horizontal;
        if (h < 0f && bikerLeanAngle > -1f) { bikerLeanAngle -= 8f * dt; if (bikerLeanAngle < h) bikerLeanAngle = h; myAnimator.SetFloat("lean", bikerLeanAngle); }
        h = outsideControls.Horizontal;
        if (h > 0f && bikerLeanAngle < 1f) { bikerLeanAngle += 8f * dt; if (bikerLeanAngle > h) bikerLeanAngle = h; myAnimator.SetFloat("lean", bikerLeanAngle); }

        float v = outsideControls.Vertical;
        if (v > 0f && bikerMoveAlong < 1f) { bikerMoveAlong += 3f * dt; if (bikerMoveAlong > v) bikerMoveAlong = v; myAnimator.SetFloat("moveAlong", bikerMoveAlong); }
        v = outsideControls.Vertical;
        if (v < 0f && bikerMoveAlong > -1f) { bikerMoveAlong -= 3f * dt; if (bikerMoveAlong < v) bikerMoveAlong = v; myAnimator.SetFloat("moveAlong", bikerMoveAlong); }

        float s = outsideControls.HorizontalMassShift;
        if (s < 0f && bikerLeanAngle > -1f) { bikerLeanAngle -= 6f * dt; if (bikerLeanAngle < s) bikerLeanAngle = s; myAnimator.SetFloat("lean", bikerLeanAngle); }
        s = outsideControls.HorizontalMassShift;
        if (s > 0f && bikerLeanAngle < 1f) { bikerLeanAngle += 6f * dt; if (bikerLeanAngle > s) bikerLeanAngle = s; myAnimator.SetFloat("lean", bikerLeanAngle); }

        float m = outsideControls.VerticalMassShift;
        if (m > 0f && bikerMoveAlong < 1f) { bikerMoveAlong += 3f * dt; if (bikerMoveAlong > m) bikerMoveAlong = m; myAnimator.SetFloat("moveAlong", bikerMoveAlong); }
        m = outsideControls.VerticalMassShift;
        if (m < 0f && bikerMoveAlong > -1f) { bikerMoveAlong -= 3f * dt; if (bikerMoveAlong < m) bikerMoveAlong = m; myAnimator.SetFloat("moveAlong", bikerMoveAlong); }
    }

    /// <summary>Relaxes the posture toward neutral while there is no input.</summary>
    public void bikerComeback()
    {
        float dt = Time.DeltaTime;
        if (outsideControls.Horizontal == 0f && outsideControls.HorizontalMassShift == 0f)
        {
            if (bikerLeanAngle > 0f) { bikerLeanAngle -= 6f * dt; myAnimator.SetFloat("lean", bikerLeanAngle); }
            if (bikerLeanAngle < 0f) { bikerLeanAngle += 6f * dt; myAnimator.SetFloat("lean", bikerLeanAngle); }
        }
        if (outsideControls.Vertical == 0f && outsideControls.VerticalMassShift == 0f)
        {
            if (bikerMoveAlong > 0f) { bikerMoveAlong -= 2f * dt; myAnimator.SetFloat("moveAlong", bikerMoveAlong); }
            if (bikerMoveAlong < 0f) { bikerMoveAlong += 2f * dt; myAnimator.SetFloat("moveAlong", bikerMoveAlong); }
        }
    }

    /// <summary>Where the head looks; the first kind always looks at <see cref="camPoint"/>.</summary>
    protected virtual void ChooseLookPoint() { }

    void StandingAndReversingLayers()
    {
        var body = bikeRideOn.GetComponent<RigidBody>()!;
        // The bike's own rounding: km/h to one decimal, halves to even.
        float k = MathF.Round(body.Velocity.Length() * 3.6f * 10f, MidpointRounding.ToEven) * 0.1f;
        bool reversing = BikeReverseOn;
        float w = 0f;
        if (k <= SlowSpeed && !reversing)
        {
            reverseSpeed = 0f;
            myAnimator.SetFloat("reverseSpeed", 0f);
            var rig = bikeRideOn.Transform.LocalEulerAngles;
            bool upright = (rig.Z <= 10f || rig.Z >= 350f) && (rig.X <= 10f || rig.X >= 350f);
            if (upright)
            {
                w = (SlowSpeed - k) / SlowSpeed;
                myAnimator.SetLayerWeight(3, w);
            }
        }
        if (k <= SlowSpeed && reversing)
        {
            myAnimator.SetLayerWeight(3, 0f);
            myAnimator.SetLayerWeight(2, 1f);
            reverseSpeed = BikeSpeed / 3f;
            myAnimator.SetFloat("reverseSpeed", reverseSpeed);
            if (reverseSpeed >= 1f) reverseSpeed = 1f;
            myAnimator.Speed = reverseSpeed;
        }
        else if (k > SlowSpeed)
        {
            reverseSpeed = 0f;
            myAnimator.SetFloat("reverseSpeed", 0f);
            myAnimator.SetLayerWeight(3, 0f);
            myAnimator.SetLayerWeight(2, 0f);
            myAnimator.Speed = 1f;
        }
    }
}

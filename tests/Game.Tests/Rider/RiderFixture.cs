/*
 * Builds a small riding scene in code and lets a test step it frame by frame. The constructor
 * clears shared state, then creates the hub, rig, grips, skeletons and animator before it adds the
 * wired rider. Tests write inputs through the hub, Crashed, BikeSpeed, ReverseOn or Speed, call
 * Frame, and read the results from the rider, its Blend values or the Animator. The kind chosen at
 * construction steers the accessors to the matching rider and bike class. Runtime.Current and the
 * bikes' speed values are static, so finish with one fixture before creating the next.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Game.Bike;

namespace Game.Tests.Rider;

/// <summary>
/// A rig with its hub, a still bike behaviour (disabled, so the test sets its crash flag and class-wide values),
/// a weightless rigid body whose velocity the test sets, grips, a look point and a rider of either kind with a
/// four-layer controller. Frames are 0.02 s, one physics step each.
/// </summary>
sealed class RiderFixture
{
    public const float Dt = 0.02f;
    public readonly SceneObject Rig, Rider, Hips;
    public readonly controlHub Hub;
    public readonly RigidBody Body;
    public readonly BikeBehaviour Bike;
    public readonly Animator Animator;
    public readonly Transform Joint, CamPoint, RightGrip, LeftGrip;
    public readonly SceneObject RagdollTemplate;
    readonly bool second;

    /// <summary>
    /// Use this on a fixture of the first kind and Second on the other: the ! only silences the
    /// compiler and does not check that the component is there.
    /// </summary>
    public MyBikerMecanic First => Rider.GetComponent<MyBikerMecanic>()!;
    public MyBikerMecanic1 Second => Rider.GetComponent<MyBikerMecanic1>()!;

    public RiderFixture(bool secondKind = false, string? rigName = null, bool withJoint = true)
    {
        second = secondKind;
        Runtime.Reset();
        // Static values outlive a fixture, so both bike classes are zeroed whichever kind is
        // built; otherwise a reversing test would leak into the next one.
        MyBike.bikeSpeed = 0f; MyBike.isReverseOn = false;
        MyBike1.bikeSpeed = 0f; MyBike1.isReverseOn = false;

        Hub = (controlHub)new SceneObject(secondKind ? "gameScenario1" : "gameScenario").AddComponent(new controlHub());
        // The default name depends on the kind, and the rider launches its ragdoll only under the
        // expected one; rigName lets a test break that match.
        Rig = new SceneObject(rigName ?? (secondKind ? "rigid_bike1" : "rigid_bike"));
        Rig.Transform.Position = new Vector3(0f, 0.5f, 0f);
        // Without gravity or angular drag the rig stays at its height and moves as the test sets
        // it.
        Body = (RigidBody)Rig.AddComponent(new RigidBody { Mass = 180f, UseGravity = false, AngularDrag = 0f });
        Rig.AddComponent(new BoxCollider { Size = new Vector3(0.3f, 0.5f, 1.4f) });
        Bike = secondKind ? new MyBike1 { Enabled = false } : new MyBike { Enabled = false };
        Rig.AddComponent(Bike);

        // The grips are children of the bar, so turning the bar carries both along. Unturned, the
        // right grip sits at (0.29, 0.40, 0.33) in the rig's frame.
        var bar = Child(Rig.Transform, "handlebar", new Vector3(0f, 0.45f, 0.42f));
        RightGrip = Child(bar, "IK_rightHandTarget", new Vector3(0.29f, -0.05f, -0.09f));
        LeftGrip = Child(bar, "IK_leftHandTarget", new Vector3(-0.29f, -0.05f, -0.09f));
        CamPoint = Child(Rig.Transform, "camPoint", new Vector3(0f, 0.6f, 4f));
        var biker = Child(Rig.Transform, "biker", new Vector3(0f, 0.35f, -0.28f));
        // Shares its parent with the rider, so the local angles of the two can be compared
        // directly.
        Joint = Child(biker, "fakeCharPhysJoint", Vector3.Zero);

        Rider = new SceneObject("char", biker);
        Hips = Skeleton(Rider.Transform);
        Animator = (Animator)Rider.AddComponent(new Animator { Controller = Controller() });

        // Same bones as the rider but with no animator, so they rest at identity rotation; the
        // crash test relies on that for bones that are not copied.
        RagdollTemplate = SceneObject.CreateTemplate("char_ragDoll");
        Skeleton(RagdollTemplate.Transform);

        // Added last and already wired, so its references are set and the skeleton is complete
        // before it joins the scene. The radius of 10 lies between the 6 and 12 m probed by the
        // look test.
        if (secondKind) Rider.AddComponent(Wire(new MyBikerMecanic1 { distanceToPoi = 10f }, withJoint));
        else Rider.AddComponent(Wire(new MyBikerMecanic(), withJoint));
    }

    /// <summary>
    /// Generic over the bike class so that both rider kinds share one wiring. With withJoint false
    /// the joint is null, the case in which the rider runs its IK but no other per-frame work.
    /// </summary>
    BikerMecanicBase<T> Wire<T>(BikerMecanicBase<T> r, bool withJoint) where T : BikeBehaviour
    {
        r.camPoint = CamPoint;
        r.IK_rightHandTarget = RightGrip;
        r.IK_leftHandTarget = LeftGrip;
        r.ragDoll = RagdollTemplate;
        r.fakeCharPhysJoint = withJoint ? Joint : null;
        r.bikeRideOn = Rig;
        return r;
    }

    /// <summary>The rider's blend values, whichever kind it is.</summary>
    public (float lean, float moveAlong) Blend => second
        ? (Second.bikerLeanAngle, Second.bikerMoveAlong)
        : (First.bikerLeanAngle, First.bikerMoveAlong);

    public void SetBlend(float lean, float moveAlong)
    {
        if (second) { Second.bikerLeanAngle = lean; Second.bikerMoveAlong = moveAlong; }
        else { First.bikerLeanAngle = lean; First.bikerMoveAlong = moveAlong; }
    }

    public bool RagdollLaunched => second ? Second.ragdollLaunched : First.ragdollLaunched;
    public float ReverseSpeedField => second ? Second.reverseSpeed : First.reverseSpeed;

    public bool Crashed { set => Bike.crashed = value; }

    /// <summary>
    /// Sets the static speed of the bike class, not the body's velocity; the disabled bike does not
    /// keep them in step, so a test that needs both also calls Speed.
    /// </summary>
    public float BikeSpeed
    {
        set { if (second) MyBike1.bikeSpeed = value; else MyBike.bikeSpeed = value; }
    }

    public bool ReverseOn
    {
        set { if (second) MyBike1.isReverseOn = value; else MyBike.isReverseOn = value; }
    }

    /// <summary>Sets the rig moving forward at <paramref name="kmh"/> km/h.</summary>
    public void Speed(float kmh) => Body.Velocity = Rig.Transform.Forward * (kmh / 3.6f);

    /// <summary>
    /// Steps the current runtime, not one owned by this fixture, so calling it on an older fixture
    /// advances the newer scene.
    /// </summary>
    public void Frame() => Runtime.Current.Frame(Dt);

    public void Frames(int n) { for (int i = 0; i < n; i++) Frame(); }

    public static readonly string[] BonePaths = RiderBones();

    /// <summary>
    /// Parents must come before their children: Skeleton looks up the parent while creating each
    /// bone, and one listed too early would end up directly under metarig.
    /// </summary>
    static string[] RiderBones() =>
    [
        AvatarSkeleton.Hips, AvatarSkeleton.Spine, AvatarSkeleton.Chest, AvatarSkeleton.Neck, AvatarSkeleton.Head,
        AvatarSkeleton.UpperArmL, AvatarSkeleton.ForearmL, AvatarSkeleton.HandL,
        AvatarSkeleton.UpperArmR, AvatarSkeleton.ForearmR, AvatarSkeleton.HandR,
        AvatarSkeleton.ThighL, AvatarSkeleton.ShinL, AvatarSkeleton.ThighR, AvatarSkeleton.ShinR,
    ];

    /// <summary>
    /// Sets positions only and returns the hips object, which the tests watch for being switched
    /// off. The offsets add up along the chain: the head is 0.69 above the root, and an arm is 0.31
    /// + 0.29 = 0.60 long.
    /// </summary>
    static SceneObject Skeleton(Transform root)
    {
        var metarig = Child(root, "metarig", Vector3.Zero);
        // Needs an entry for each path in BonePaths, since a missing key throws in the loop below.
        var offsets = new Dictionary<string, Vector3>
        {
            [AvatarSkeleton.Hips] = new(0f, 0.09f, 0f), [AvatarSkeleton.Spine] = new(0f, 0.12f, 0f),
            [AvatarSkeleton.Chest] = new(0f, 0.2f, 0f), [AvatarSkeleton.Neck] = new(0f, 0.2f, 0f),
            [AvatarSkeleton.Head] = new(0f, 0.08f, 0f),
            [AvatarSkeleton.UpperArmL] = new(-0.19f, 0.17f, 0f), [AvatarSkeleton.ForearmL] = new(0f, -0.31f, 0f), [AvatarSkeleton.HandL] = new(0f, -0.29f, 0f),
            [AvatarSkeleton.UpperArmR] = new(0.19f, 0.17f, 0f), [AvatarSkeleton.ForearmR] = new(0f, -0.31f, 0f), [AvatarSkeleton.HandR] = new(0f, -0.29f, 0f),
            [AvatarSkeleton.ThighL] = new(-0.1f, -0.04f, 0f), [AvatarSkeleton.ShinL] = new(0f, -0.43f, 0f),
            [AvatarSkeleton.ThighR] = new(0.1f, -0.04f, 0f), [AvatarSkeleton.ShinR] = new(0f, -0.43f, 0f),
        };
        foreach (var path in BonePaths)
        {
            // Splits at the last slash: "metarig/hips/thigh.L" gives the parent "metarig/hips" and
            // the name "thigh.L".
            int slash = path.LastIndexOf('/');
            var parent = root.Find(path[..slash]) ?? metarig;
            Child(parent, path[(slash + 1)..], offsets[path]);
        }
        return root.Find(AvatarSkeleton.Hips)!.SceneObject;
    }

    // Parameters and layers as the rider expects; the base layer leans the torso and bends the elbows.
    static AnimatorController Controller()
    {
        var c = new AnimatorController()
            .AddParameter("lean", AnimatorParameterType.Float)
            .AddParameter("moveAlong", AnimatorParameterType.Float)
            .AddParameter("reverseSpeed", AnimatorParameterType.Float);
        var seat = new AnimationClip("seated")
            .SetLocalEuler(AvatarSkeleton.Hips, new(30, 0, 0)).SetLocalEuler(AvatarSkeleton.Chest, new(15, 0, 0))
            .SetLocalEuler(AvatarSkeleton.UpperArmL, new(-55, 0, -12)).SetLocalEuler(AvatarSkeleton.UpperArmR, new(-55, 0, 12))
            .SetLocalEuler(AvatarSkeleton.ForearmL, new(-40, 0, 0)).SetLocalEuler(AvatarSkeleton.ForearmR, new(-40, 0, 0))
            .SetLocalEuler(AvatarSkeleton.ThighL, new(-100, 0, 0)).SetLocalEuler(AvatarSkeleton.ShinL, new(120, 0, 0));
        // The order fixes the indices that tests read: Reverse is 2 and Standing is 3. The layers
        // after the base have no states here, so just their weights matter.
        c.AddLayer("Base").AddState("Seated", seat);
        c.AddLayer("Breath", 1f);
        c.AddLayer("Reverse", 0f);
        c.AddLayer("Standing", 0f);
        return c;
    }

    static Transform Child(Transform parent, string name, Vector3 local)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = local;
        return o.Transform;
    }
}

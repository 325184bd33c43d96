using System.Numerics;
using Content.Rider;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Game;
using Game.Bike;
using static Content.Bikes.BikeGeometry;

namespace Content.Bikes;

/// <summary>
/// Builds a bike rig in code: its hub object, the rigid body with the bike behaviour, wheel colliders with their
/// visible wheels, the centre-of-mass marker, swing-arm, steering and fork, bodywork, colliders, lamps and the
/// points the rider and cameras use. Scenes call <see cref="Build(BikeKind, Vector3, float)"/>.
/// </summary>
public static class BikeRigBuilder
{
    public const string FirstRigName = SceneNames.FirstRig;
    public const string SecondRigName = SceneNames.SecondRig;
    public const string FirstHubName = SceneNames.FirstHub;
    public const string SecondHubName = SceneNames.SecondHub;
    public const string FrontWheelName = SceneNames.FrontWheel;
    public const string RearWheelName = SceneNames.RearWheel;

    public static string RigName(BikeKind kind) => kind == BikeKind.First ? FirstRigName : SecondRigName;
    public static string HubName(BikeKind kind) => kind == BikeKind.First ? FirstHubName : SecondHubName;

    /// <summary>Builds the rig standing at <paramref name="position"/> (its origin) facing <paramref name="yaw"/> degrees; adds the hub object if the scene has none yet.</summary>
    public static SceneObject Build(BikeKind kind, Vector3 position, float yaw) =>
        Build(kind, position, yaw, BikeTuning.For(kind), BikeLivery.For(kind));

    /// <summary>Builds <paramref name="model"/> as a rig of <paramref name="kind"/>, with the model's own tuning and livery.</summary>
    public static SceneObject Build(BikeKind kind, BikeModel model, Vector3 position, float yaw) =>
        Build(kind, position, yaw, BikeTuning.For(model, kind), BikeLivery.For(model));

    /// <summary>Builds the rig with the given values; its body is the one of <see cref="BikeTuning.Model"/>.</summary>
    public static SceneObject Build(BikeKind kind, Vector3 position, float yaw, BikeTuning tuning, BikeLivery livery) =>
        Build(kind, position, yaw, tuning, livery, null);

    /// <summary>The same with the rider dressed in <paramref name="rider"/> instead of the kind's own colours.</summary>
    public static SceneObject Build(BikeKind kind, Vector3 position, float yaw, BikeTuning tuning, BikeLivery livery, RiderLivery? rider)
    {
        if (SceneObject.Find(HubName(kind)) == null) Hub(kind);
        var materials = new BikeMaterials();
        var rig = new SceneObject(RigName(kind));
        rig.Transform.Position = position;
        rig.Transform.Rotation = Rotations.Euler(0f, yaw, 0f);
        rig.AddComponent(new RigidBody { Mass = tuning.Mass, InertiaTensor = tuning.Inertia, Interpolate = true, ContinuousCollision = true });

        var com = Child(rig, "CoM", new Vector3(0f, tuning.NormalCoM, 0f));
        var front = Wheel(rig, FrontWheelName, FrontAxleZ, FrontTyreWidth, front: true, tuning, tuning.FrontSpring, livery, materials);
        var rear = Wheel(rig, RearWheelName, RearAxleZ, RearTyreWidth, front: false, tuning, tuning.RearSpring, livery, materials);
        var swingArm = SwingArm(rig, livery, materials);
        var (steering, forkLower) = Steering(rig, livery, materials);
        Bodywork(rig, livery, materials);
        Colliders(rig);
        Lamps(rig, materials);
        RiderPoints(rig);

        BikeBehaviour bike = kind == BikeKind.First ? new MyBike() : new MyBike1();
        bike.coll_frontWheel = front.GetComponent<WheelCollider>()!;
        bike.coll_rearWheel = rear.GetComponent<WheelCollider>()!;
        bike.meshFrontWheel = front.Transform.GetChild(0).SceneObject;
        bike.meshRearWheel = rear.Transform.GetChild(0).SceneObject;
        bike.CoM = com.Transform;
        // Half a metre above the spot it stands on, as the fixed restart spot stands above the proving ground's start:
        // a rig built elsewhere (a second rig, a stunt level in the sky) is not sent onto another's spot or into the void.
        bike.FullRestartPosition = position + new Vector3(0f, 0.5f, 0f);
        bike.rearPendulumn = swingArm.Transform;
        bike.steeringWheel = steering.Transform;
        bike.suspensionFront_down = forkLower.Transform;
        bike.crashAngle01 = tuning.CrashRollFrom;
        bike.crashAngle02 = tuning.CrashRollTo;
        bike.crashAngle03 = tuning.CrashPitchFrom;
        bike.crashAngle04 = tuning.CrashPitchTo;
        bike.normalCoM = tuning.NormalCoM;
        bike.CoMWhenCrahsed = tuning.CoMWhenCrashed;
        bike.frontBrakePower = tuning.FrontBrakePower;
        bike.EngineTorque = tuning.EngineTorque;
        bike.airRes = tuning.AirRes;
        bike.MaxEngineRPM = tuning.MaxEngineRPM;
        bike.EngineRedline = tuning.EngineRedline;
        bike.MinEngineRPM = tuning.MinEngineRPM;
        bike.GearRatio = (float[])tuning.GearRatio.Clone();
        // The first rig's behaviour takes the main camera itself; the second uses a rear view while reversing.
        if (kind == BikeKind.Second) bike.Camara = RearView(rig);
        rig.AddComponent(bike);
        Content.Sounds.BikeSoundRig.AddTo(rig, kind);
        Content.Decals.SkidMarkTemplate.AttachTrail(rig);
        RiderBuilder.Build(rig.Transform.Find("biker")!, rig, kind == BikeKind.First ? RiderKind.First : RiderKind.Second, colours: rider);
        return rig;
    }

    /// <summary>The hub object of a rig kind: a separate scene object, not a child of the rig.</summary>
    public static SceneObject Hub(BikeKind kind)
    {
        var hub = new SceneObject(HubName(kind));
        hub.AddComponent<controlHub>();
        return hub;
    }

    static SceneObject Child(SceneObject parent, string name, Vector3 localPosition, Quaternion? localRotation = null)
    {
        var o = new SceneObject(name, parent.Transform);
        o.Transform.LocalPosition = localPosition;
        if (localRotation.HasValue) o.Transform.LocalRotation = localRotation.Value;
        return o;
    }

    static SceneObject Drawn(SceneObject parent, string name, Vector3 localPosition, Mesh mesh, Material material, Quaternion? localRotation = null)
    {
        var o = Child(parent, name, localPosition, localRotation);
        o.AddComponent(new MeshRenderer { Mesh = mesh, SharedMaterial = material });
        return o;
    }

    static SceneObject Wheel(SceneObject rig, string name, float z, float tyreWidth, bool front, BikeTuning t, JointSpring spring,
        BikeLivery livery, BikeMaterials m)
    {
        var collider = Child(rig, name, new Vector3(0f, HardPointY, z));
        collider.AddComponent(new WheelCollider
        {
            Radius = WheelRadius,
            SuspensionDistance = SuspensionTravel,
            Mass = t.WheelMass,
            WheelDampingRate = t.WheelDampingRate,
            ForceAppPointDistance = t.ForceAppPointDistance,
            SuspensionSpring = spring,
            ForwardFriction = t.ForwardFriction,
            SidewaysFriction = t.SidewaysFriction,
        });
        // The visible wheel must be the collider object's first child: the bike places it there every step.
        var restDrop = new Vector3(0f, -RestDrop, 0f);
        var tyre = Drawn(collider, front ? "wheel_front" : "wheel_rear", restDrop, BikeMeshes.Tyre(tyreWidth, front ? "tyre_front" : "tyre_rear"),
            m.Tyre.Clone());
        Drawn(tyre, front ? "rim_front" : "rim_rear", Vector3.Zero, BikeMeshes.Rim(tyreWidth, front, livery, front ? "rim_front" : "rim_rear"), m.Metal);
        return collider;
    }

    static SceneObject SwingArm(SceneObject rig, BikeLivery livery, BikeMaterials m) =>
        Drawn(rig, "swing_arm", SwingArmPivot, BikeMeshes.SwingArm(livery), m.Satin, Rotations.Euler(-17f, 0f, 0f));

    static (SceneObject steering, SceneObject forkLower) Steering(SceneObject rig, BikeLivery livery, BikeMaterials m)
    {
        var pivot = SteerPivot;
        var head = SteeringHead - pivot;
        // Turns about a vertical line near the front axle, so fork and wheel stay together on full lock.
        var steering = Child(rig, "steering", pivot);
        var bar = Drawn(steering, "handlebar", Vector3.Zero, BikeMeshes.Handlebar(head), m.Satin);
        Child(bar, "IK_rightHandTarget", head + RightGrip);
        Child(bar, "IK_leftHandTarget", head + RightGrip with { X = -RightGrip.X });
        var fork = Drawn(steering, "fork", head, BikeMeshes.ForkUpper(livery), m.Metal, RakeRotation);
        float sliderTop = -(HeadToAxle - SliderLength);
        var lower = Drawn(fork, "fork_lower", new Vector3(0f, sliderTop, 0f), BikeMeshes.ForkLower(livery), m.Satin);
        Drawn(lower, "mudguard_front", Vector3.Zero, BikeMeshes.FrontMudguard(livery), m.Paint);
        return (steering, lower);
    }

    static void Bodywork(SceneObject rig, BikeLivery livery, BikeMaterials m)
    {
        Drawn(rig, "bodywork", Vector3.Zero, BikeMeshes.Bodywork(livery), m.Paint);
        Drawn(rig, "mechanics", Vector3.Zero, BikeMeshes.Mechanics(livery), m.Satin);
        Drawn(rig, "windscreen", Vector3.Zero, BikeMeshes.Windscreen(), m.Glass).GetComponent<MeshRenderer>()!.CastShadows = false;
        Drawn(rig, "headlamps", Vector3.Zero, BikeMeshes.Headlamps(), m.Headlamp);
    }

    static void Colliders(SceneObject rig)
    {
        // Body colliders carry the tags the course triggers look for.
        Child(rig, "collider_body", Vector3.Zero).Tagged(SceneTags.Player).AddComponent(new BoxCollider { Center = new Vector3(0f, 0.07f, 0.08f), Size = new Vector3(0.36f, 0.62f, 1.1f) });
        Child(rig, "collider_seat", Vector3.Zero).Tagged(SceneTags.Player).AddComponent(new BoxCollider { Center = new Vector3(0f, 0.4f, -0.5f), Size = new Vector3(0.3f, 0.22f, 0.6f) });
        Child(rig, "collider_meta", Vector3.Zero).Tagged(SceneTags.MotoMeta).AddComponent(new BoxCollider { Center = new Vector3(0f, 0.25f, 0.7f), Size = new Vector3(0.3f, 0.25f, 0.3f) });
        // Smaller than the tyres, so they only touch the ground once the bike is down.
        float wheelY = HardPointY - RestDrop;
        Child(rig, "guard_front", Vector3.Zero).AddComponent(new SphereCollider { Center = new Vector3(0f, wheelY, FrontAxleZ), Radius = 0.22f });
        Child(rig, "guard_rear", Vector3.Zero).AddComponent(new SphereCollider { Center = new Vector3(0f, wheelY, RearAxleZ), Radius = 0.22f });
    }

    static SceneObject Tagged(this SceneObject o, string tag)
    {
        o.Tag = tag;
        return o;
    }

    static void Lamps(SceneObject rig, BikeMaterials m)
    {
        Drawn(rig, "tail_lamp", Vector3.Zero, BikeMeshes.TailLamp(), m.TailLamp);
        // Brake lights for the controls: off until something brakes.
        Drawn(rig, SceneNames.BrakeLamp, Vector3.Zero, BikeMeshes.BrakeLamp(), m.BrakeLamp).SetActive(false);
        var glow = Drawn(rig, SceneNames.BrakeGlow, Vector3.Zero, BikeMeshes.BrakeGlow(), m.BrakeGlow);
        glow.GetComponent<MeshRenderer>()!.CastShadows = false;
        glow.SetActive(false);
    }

    static void RiderPoints(SceneObject rig)
    {
        Child(rig, "biker", Seat);
        Child(rig, "camPoint", CamPoint);
    }

    static SceneObject RearView(SceneObject rig)
    {
        var view = Child(rig, "rear_view", new Vector3(0f, 0.95f, -0.95f), Rotations.Euler(8f, 180f, 0f));
        view.AddComponent(new Camera { FieldOfView = 50f, Depth = 1f, Viewport = new RectF(0.36f, 0.02f, 0.28f, 0.22f) });
        view.SetActive(false);
        return view;
    }
}

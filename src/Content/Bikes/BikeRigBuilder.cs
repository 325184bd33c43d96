using System.Numerics;
using Content.Rider;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Game;
using Game.Bike;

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

    /// <summary>
    /// Anything other than First gets the second name, the same fallback that BikeTuning.For uses.
    /// </summary>
    public static string RigName(BikeKind kind) => kind == BikeKind.First ? FirstRigName : SecondRigName;
    public static string HubName(BikeKind kind) => kind == BikeKind.First ? FirstHubName : SecondHubName;

    /// <summary>Builds the rig standing at <paramref name="position"/> (its origin) facing <paramref name="yaw"/> degrees; adds the hub object if the scene has none yet.</summary>
    public static SceneObject Build(BikeKind kind, Vector3 position, float yaw) =>
        Build(kind, position, yaw, BikeTuning.For(kind), BikeLivery.For(kind));

    /// <summary>Builds <paramref name="model"/> as a rig of <paramref name="kind"/>, with the model's own tuning and livery.</summary>
    public static SceneObject Build(BikeKind kind, BikeModel model, Vector3 position, float yaw) =>
        Build(kind, position, yaw, BikeTuning.For(model, kind), BikeLivery.For(model));

    /// <summary>Builds the rig with the given values; its frame and body are the ones of <see cref="BikeTuning.Model"/>.</summary>
    public static SceneObject Build(BikeKind kind, Vector3 position, float yaw, BikeTuning tuning, BikeLivery livery) =>
        Build(kind, position, yaw, tuning, livery, null);

    /// <summary>The same with the rider dressed in <paramref name="rider"/> instead of the team that rides the livery.</summary>
    public static SceneObject Build(BikeKind kind, Vector3 position, float yaw, BikeTuning tuning, BikeLivery livery, RiderLivery? rider)
    {
        if (SceneObject.Find(HubName(kind)) == null) Hub(kind);
        var frame = BikeFrame.For(tuning.Model);
        var rig = new SceneObject(RigName(kind));
        rig.Transform.Position = position;
        rig.Transform.Rotation = Rotations.Euler(0f, yaw, 0f);
        rig.AddComponent(new RigidBody { Mass = tuning.Mass, InertiaTensor = tuning.Inertia, Interpolate = true, ContinuousCollision = true });

        var com = Child(rig, "CoM", new Vector3(0f, tuning.NormalCoM, 0f));
        var parts = Parts(rig, frame, livery, tuning);
        OnlySilhouetteCastsShadows(rig);
        Colliders(rig, frame);
        RiderPoints(rig, frame);

        BikeBehaviour bike = kind == BikeKind.First ? new MyBike() : new MyBike1();
        bike.coll_frontWheel = parts.Front.GetComponent<WheelCollider>()!;
        bike.coll_rearWheel = parts.Rear.GetComponent<WheelCollider>()!;
        bike.meshFrontWheel = parts.Front.Transform.GetChild(0).SceneObject;
        bike.meshRearWheel = parts.Rear.Transform.GetChild(0).SceneObject;
        bike.CoM = com.Transform;
        // Half a metre above the spot it stands on, as the fixed restart spot stands above the proving ground's start:
        // a rig built elsewhere (a second rig, a stunt level in the sky) is not sent onto another's spot or into the void.
        bike.FullRestartPosition = position + new Vector3(0f, 0.5f, 0f);
        bike.rearPendulumn = parts.SwingArm.Transform;
        bike.steeringWheel = parts.Steering.Transform;
        bike.suspensionFront_down = parts.ForkLower.Transform;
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
        bike.wheelbarRestrictCurve = new AnimationCurve(new AnimationCurve.Key(0f, tuning.SteerLockAtRest), new AnimationCurve.Key(tuning.SteerLockFastKmh, tuning.SteerLockFast));
        // The first rig's behaviour takes the main camera itself; the second uses a rear view while reversing.
        if (kind == BikeKind.Second) bike.Camara = RearView(rig);
        rig.AddComponent(bike);
        Content.Sounds.BikeSoundRig.AddTo(rig, kind);
        Content.Decals.SkidMarkTemplate.AttachTrail(rig);
        var riderKind = kind == BikeKind.First ? RiderKind.First : RiderKind.Second;
        RiderBuilder.Build(rig.Transform.Find("biker")!, rig, riderKind, colours: rider ?? RiderLivery.Matching(livery), posture: RiderPosture.For(frame.Model));
        return rig;
    }

    /// <summary>
    /// A model to look at, not to ride (a garage or a showroom): the rig's visible parts in their rest pose with no body,
    /// behaviour or rider, its root on the ground at <paramref name="groundPosition"/> in the parent's frame.
    /// </summary>
    public static SceneObject BuildShowpiece(string name, BikeModel model, BikeLivery livery, Vector3 groundPosition, float yaw,
        Transform? parent = null, float steer = 12f)
    {
        var frame = BikeFrame.For(model);
        var root = new SceneObject(name, parent);
        root.Transform.LocalPosition = groundPosition;
        root.Transform.LocalRotation = Rotations.Euler(0f, yaw, 0f);
        var body = Child(root, "frame", new Vector3(0f, -frame.GroundY, 0f));
        var parts = Parts(body, frame, livery, null);
        parts.Steering.Transform.LocalRotation = Rotations.Euler(0f, steer, 0f);
        // The front wheel follows the turned bars, as a parked bike's does.
        parts.Front.Transform.GetChild(0).SetParent(parts.ForkLower.Transform, true);
        return root;
    }

    /// <summary>The objects the bike behaviour drives: wheel objects (collider holders), swing-arm, steering and lower fork.</summary>
    readonly record struct RigParts(SceneObject Front, SceneObject Rear, SceneObject SwingArm, SceneObject Steering, SceneObject ForkLower);

    // Everything visible, and the wheels' colliders when a tuning is given.
    static RigParts Parts(SceneObject rig, BikeFrame frame, BikeLivery livery, BikeTuning? tuning)
    {
        var m = new BikeMaterials();
        var body = BikeMeshes.Body(frame, livery);
        var front = Wheel(rig, FrontWheelName, true, frame, tuning, livery, m);
        var rear = Wheel(rig, RearWheelName, false, frame, tuning, livery, m);
        var swingArm = Drawn(rig, "swing_arm", frame.SwingArmPivot, BikeMeshes.SwingArm(frame, livery), m.Satin,
            Rotations.Euler(frame.SwingArmRestAngle, 0f, 0f));
        var (steering, forkLower) = Steering(rig, frame, body, livery, m);
        Drawn(rig, "bodywork", Vector3.Zero, body.Bodywork, m.Paint);
        Drawn(rig, "mechanics", Vector3.Zero, body.Mechanics, m.Satin);
        if (body.Windscreen != null) Drawn(rig, "windscreen", Vector3.Zero, body.Windscreen, m.Glass).GetComponent<MeshRenderer>()!.CastShadows = false;
        if (body.Headlamps != null) Drawn(rig, "headlamps", Vector3.Zero, body.Headlamps, m.Headlamp);
        Lamps(rig, frame, m);
        return new RigParts(front, rear, swingArm, steering, forkLower);
    }

    /// <summary>Parts too thin or small to show in the sun's shadow map: a ridden rig skips them in the sun pass.</summary>
    static readonly string[] NoShadow = ["rim_front", "rim_rear", "handlebar", "fork_lower", "fork_dress", "fork_lamp", "mudguard_front", "headlamps", "tail_lamp"];

    // The ridden bike is the nearest caster all the time; on software OpenGL every triangle of the sun pass costs CPU time.
    static void OnlySilhouetteCastsShadows(SceneObject rig)
    {
        foreach (var r in rig.GetComponentsInChildren<MeshRenderer>(true))
            if (Array.IndexOf(NoShadow, r.SceneObject.Name) >= 0) r.CastShadows = false;
    }

    /// <summary>
    /// The position is relative to the parent. With no rotation given, the new object's local
    /// rotation is left untouched.
    /// </summary>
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

    static SceneObject Wheel(SceneObject rig, string name, bool front, BikeFrame f, BikeTuning? t, BikeLivery livery, BikeMaterials m)
    {
        var holder = Child(rig, name, new Vector3(0f, f.HardPointY, front ? f.FrontAxleZ : f.RearAxleZ));
        if (t != null)
        {
            holder.AddComponent(new WheelCollider
            {
                Radius = front ? f.FrontWheelRadius : f.RearWheelRadius,
                SuspensionDistance = f.SuspensionTravel,
                Mass = t.WheelMass,
                WheelDampingRate = t.WheelDampingRate,
                ForceAppPointDistance = t.ForceAppPointDistance,
                SuspensionSpring = front ? t.FrontSpring : t.RearSpring,
                ForwardFriction = t.ForwardFriction,
                SidewaysFriction = t.SidewaysFriction,
                TreadBite = t.TreadBite,
            });
        }
        // The visible wheel must be the holder's first child: the bike places it there every step.
        var rest = new Vector3(0f, -f.RestDrop, front ? f.FrontAxleRest.Z - f.FrontAxleZ : 0f);
        var (tyreMesh, rimMesh) = BikeMeshes.Wheel(f, front, livery);
        var tyre = Drawn(holder, front ? "wheel_front" : "wheel_rear", rest, tyreMesh, m.Tyre.Clone());
        Drawn(tyre, front ? "rim_front" : "rim_rear", Vector3.Zero, rimMesh, m.Metal);
        return holder;
    }

    static (SceneObject steering, SceneObject forkLower) Steering(SceneObject rig, BikeFrame f, BikeBodyMeshes body, BikeLivery livery, BikeMaterials m)
    {
        var pivot = f.SteerPivot;
        var head = f.SteeringHead - pivot;
        // Turns about a vertical line near the front axle, so fork and wheel stay together on full lock.
        var steering = Child(rig, "steering", pivot);
        var bar = Drawn(steering, "handlebar", Vector3.Zero, BikeMeshes.Handlebar(f, head), m.Satin);
        Child(bar, "IK_rightHandTarget", head + f.RightGrip);
        Child(bar, "IK_leftHandTarget", head + f.RightGrip with { X = -f.RightGrip.X });
        var fork = Drawn(steering, "fork", head, BikeMeshes.ForkUpper(f, livery), m.Metal, f.RakeRotation);
        if (body.ForkDress != null) Drawn(fork, "fork_dress", Vector3.Zero, body.ForkDress, m.Paint);
        if (body.ForkLamp != null) Drawn(fork, "fork_lamp", Vector3.Zero, body.ForkLamp, m.Headlamp);
        var lower = Drawn(fork, "fork_lower", new Vector3(0f, f.SliderRestY, 0f), BikeMeshes.ForkLower(f, livery), m.Satin);
        if (body.LowMudguard) Drawn(lower, "mudguard_front", Vector3.Zero, BikeMeshes.FrontMudguard(f, livery), m.Paint);
        return (steering, lower);
    }

    static void Colliders(SceneObject rig, BikeFrame f)
    {
        // Body colliders carry the tags the course triggers look for.
        Child(rig, "collider_body", Vector3.Zero).Tagged(SceneTags.Player).AddComponent(new BoxCollider { Center = new Vector3(0f, 0.07f, 0.08f), Size = new Vector3(0.36f, 0.62f, 1.1f) });
        Child(rig, "collider_seat", Vector3.Zero).Tagged(SceneTags.Player).AddComponent(new BoxCollider { Center = new Vector3(0f, 0.4f, -0.5f), Size = new Vector3(0.3f, 0.22f, 0.6f) });
        Child(rig, "collider_meta", Vector3.Zero).Tagged(SceneTags.MotoMeta).AddComponent(new BoxCollider { Center = new Vector3(0f, 0.25f, 0.7f), Size = new Vector3(0.3f, 0.25f, 0.3f) });
        // Smaller than the tyres, so they only touch the ground once the bike is down.
        Child(rig, "guard_front", Vector3.Zero).AddComponent(new SphereCollider { Center = new Vector3(0f, f.AxleY, f.FrontAxleZ), Radius = f.FrontWheelRadius - 0.09f });
        Child(rig, "guard_rear", Vector3.Zero).AddComponent(new SphereCollider { Center = new Vector3(0f, f.AxleY, f.RearAxleZ), Radius = f.RearWheelRadius - 0.09f });
    }

    /// <summary>
    /// Returns the same object so that tagging can be chained before AddComponent.
    /// </summary>
    static SceneObject Tagged(this SceneObject o, string tag)
    {
        o.Tag = tag;
        return o;
    }

    static void Lamps(SceneObject rig, BikeFrame f, BikeMaterials m)
    {
        Drawn(rig, "tail_lamp", Vector3.Zero, BikeMeshes.TailLamp(f), m.TailLamp);
        // Brake lights for the controls: off until something brakes.
        Drawn(rig, SceneNames.BrakeLamp, Vector3.Zero, BikeMeshes.BrakeLamp(f), m.BrakeLamp).SetActive(false);
        var glow = Drawn(rig, SceneNames.BrakeGlow, Vector3.Zero, BikeMeshes.BrakeGlow(f), m.BrakeGlow);
        glow.GetComponent<MeshRenderer>()!.CastShadows = false;
        glow.SetActive(false);
    }

    static void RiderPoints(SceneObject rig, BikeFrame f)
    {
        Child(rig, "biker", f.Seat);
        Child(rig, "camPoint", f.CamPoint);
    }

    /// <summary>The hub object of a rig kind: a separate scene object, not a child of the rig.</summary>
    public static SceneObject Hub(BikeKind kind)
    {
        // Makes a new hub without looking for an existing one; Build does that check before
        // calling.
        var hub = new SceneObject(HubName(kind));
        hub.AddComponent<controlHub>();
        return hub;
    }

    static SceneObject RearView(SceneObject rig)
    {
        // The half turn in yaw points the camera backwards, and the 8 degrees of pitch tilt it.
        var view = Child(rig, "rear_view", new Vector3(0f, 0.95f, -0.95f), Rotations.Euler(8f, 180f, 0f));
        // Starting at 0.36 with width 0.28, the view ends at 0.64, leaving equal margins of 0.36
        // on both sides.
        view.AddComponent(new Camera { FieldOfView = 50f, Depth = 1f, Viewport = new RectF(0.36f, 0.02f, 0.28f, 0.22f) });
        view.SetActive(false);
        return view;
    }
}

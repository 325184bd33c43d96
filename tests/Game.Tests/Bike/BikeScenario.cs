using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Game.Bike;

namespace Game.Tests.Bike;

/// <summary>
/// A flat ground and a small bike rig laid out like the game's (hub object apart from the rig, wheel colliders with
/// their visuals as first child, marker, swing-arm, steering with the lower fork), ridden through its hub.
/// </summary>
sealed class BikeScenario
{
    public const float Step = 0.02f;
    public const float Mass = 200f;
    public const float NormalCoM = -0.35f;
    public const float CoMWhenCrashed = 0.1f;
    public const float EngineTorque = 15f;
    public const float FrontBrakePower = 15f;
    public const int FrontSpring = 20000, RearSpring = 22000;
    /// <summary>Origin height of the rig standing on its wheels.</summary>
    public const float RestHeight = 0.5f;

    public readonly SceneObject Rig;
    public readonly BikeBehaviour Bike;
    public readonly RigidBody Body;
    public readonly controlHub Hub;
    public readonly WheelCollider Front, Rear;

    BikeScenario(bool second, float x, bool wheelVisuals)
    {
        Physics.Gravity = new Vector3(0f, -9.81f, 0f);
        var hub = new SceneObject(second ? "gameScenario1" : "gameScenario");
        Hub = hub.AddComponent<controlHub>();
        Rig = new SceneObject(second ? "rigid_bike1" : "rigid_bike");
        Rig.Transform.Position = new Vector3(x, RestHeight, 0f);
        Body = (RigidBody)Rig.AddComponent(new RigidBody { Mass = Mass, InertiaTensor = new Vector3(60f, 50f, 18f) });
        Child(Rig, "body", new Vector3(0f, 0.1f, 0f)).AddComponent(new BoxCollider { Size = new Vector3(0.36f, 0.5f, 1.1f) });
        var com = Child(Rig, "CoM", new Vector3(0f, NormalCoM, 0f));
        var front = WheelObject("coll_front_wheel", 0.7f, FrontSpring, wheelVisuals);
        var rear = WheelObject("coll_rear_wheel", -0.7f, RearSpring, wheelVisuals);
        Front = front.GetComponent<WheelCollider>()!;
        Rear = rear.GetComponent<WheelCollider>()!;
        var arm = Child(Rig, "swing_arm", new Vector3(0f, -0.02f, -0.15f));
        var steering = Child(Rig, "steering", new Vector3(0f, 0.45f, 0.6f));
        var lower = Child(Child(steering, "fork", Vector3.Zero), "fork_lower", new Vector3(0f, -0.24f, 0f));
        Bike = second ? new MyBike1() : new MyBike();
        Bike.coll_frontWheel = Front;
        Bike.coll_rearWheel = Rear;
        Bike.meshFrontWheel = wheelVisuals ? front.Transform.GetChild(0).SceneObject : front;
        Bike.meshRearWheel = wheelVisuals ? rear.Transform.GetChild(0).SceneObject : rear;
        Bike.CoM = com.Transform;
        Bike.rearPendulumn = arm.Transform;
        Bike.steeringWheel = steering.Transform;
        Bike.suspensionFront_down = lower.Transform;
        Bike.crashAngle01 = 70f;
        Bike.crashAngle02 = 290f;
        Bike.crashAngle03 = 60f;
        Bike.crashAngle04 = 300f;
        Bike.normalCoM = NormalCoM;
        Bike.CoMWhenCrahsed = CoMWhenCrashed;
        Bike.frontBrakePower = FrontBrakePower;
        Bike.EngineTorque = EngineTorque;
        Bike.airRes = 0.3f;
        Bike.MaxEngineRPM = 11000f;
        Bike.EngineRedline = 12000f;
        Bike.MinEngineRPM = 4500f;
        Bike.GearRatio = [14f, 10.5f, 8.5f, 7.2f, 6.3f, 5.6f];
        Rig.AddComponent(Bike);
    }

    /// <summary>A fresh engine with a ground and the first rig ("rigid_bike", <see cref="MyBike"/>), settled on its wheels.</summary>
    public static BikeScenario First(bool wheelVisuals = true, bool settle = true) => Start(false, wheelVisuals, settle);

    /// <summary>The same with the second rig ("rigid_bike1", <see cref="MyBike1"/>).</summary>
    public static BikeScenario Second(bool wheelVisuals = true, bool settle = true) => Start(true, wheelVisuals, settle);

    static BikeScenario Start(bool second, bool wheelVisuals, bool settle)
    {
        Runtime.Reset();
        MyBike.bikeSpeed = MyBike.EngineRPM = 0f;
        MyBike.isReverseOn = false;
        MyBike1.bikeSpeed = MyBike1.EngineRPM = 0f;
        MyBike1.isReverseOn = false;
        Ground();
        var s = new BikeScenario(second, 0f, wheelVisuals);
        if (settle) s.Steps(40);
        return s;
    }

    SceneObject WheelObject(string name, float z, float spring, bool visual)
    {
        var o = Child(Rig, name, new Vector3(0f, -0.1f, z));
        o.AddComponent(new WheelCollider
        {
            Radius = 0.31f,
            SuspensionDistance = 0.15f,
            Mass = 15f,
            SuspensionSpring = new JointSpring(spring, 1800f, 0.4f),
            ForwardFriction = new WheelFrictionCurve(0.2f, 1.3f, 0.6f, 1f, 1f),
            SidewaysFriction = new WheelFrictionCurve(0.15f, 1.3f, 0.5f, 1f, 1f),
        });
        if (visual)
        {
            var wheel = Child(o, name + "_visual", new Vector3(0f, -0.09f, 0f));
            wheel.AddComponent(new MeshRenderer { Mesh = Primitives.Cylinder(0.31f, 0.12f), SharedMaterial = new Material(Color4.White) });
        }
        return o;
    }

    static SceneObject Child(SceneObject parent, string name, Vector3 local)
    {
        var o = new SceneObject(name, parent.Transform);
        o.Transform.LocalPosition = local;
        return o;
    }

    static void Ground()
    {
        const float size = 2000f;
        var mesh = Primitives.Heightfield(41, 41, size / 40f, size / 40f, static (_, _) => 0f, name: "ground",
            origin: new Vector3(-size / 2f + 0.37f, 0f, -size / 2f + 0.41f));
        new SceneObject("ground").AddComponent(new MeshCollider { Mesh = mesh });
    }

    // ---- driving ----------------------------------------------------------------------------

    /// <summary>Runs physics steps (one a frame).</summary>
    public void Steps(int n)
    {
        for (int i = 0; i < n; i++) Runtime.Current.Frame(Step);
    }

    /// <summary>Runs one step with the rig moving forward at <paramref name="metresPerSecond"/> when its handler reads it.</summary>
    public void StepAt(float metresPerSecond)
    {
        Body.Velocity = Rig.Transform.Forward * metresPerSecond;
        Steps(1);
    }

    /// <summary>Teleports the rig to Euler (pitch, yaw, roll) degrees; the next step's handler reads this attitude.</summary>
    public void Pose(float pitch, float yaw = 0f, float roll = 0f) => Body.Rotation = Rotations.Euler(pitch, yaw, roll);

    /// <summary>Teleports the rig's origin.</summary>
    public void Place(Vector3 position) => Body.Position = position;

    public Vector3 Marker => Bike.CoM.LocalPosition;
    public float Roll => Rig.Transform.LocalEulerAngles.Z;
    public float Pitch => Rig.Transform.LocalEulerAngles.X;

    /// <summary>The bike kind's class-wide speed.</summary>
    public float BikeSpeed => Bike is MyBike ? MyBike.bikeSpeed : MyBike1.bikeSpeed;

    public bool ReverseOn
    {
        get => Bike is MyBike ? MyBike.isReverseOn : MyBike1.isReverseOn;
        set { if (Bike is MyBike) MyBike.isReverseOn = value; else MyBike1.isReverseOn = value; }
    }

    /// <summary>Torque and brake after the creation-time factors (x20, x30).</summary>
    public static float Torque => EngineTorque * 20f;
    public static float Brake => FrontBrakePower * 30f;
}

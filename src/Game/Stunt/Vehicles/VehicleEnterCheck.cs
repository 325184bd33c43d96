using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Mathematics;
using Engine.Physics;
using Game.Bike;
using Game.Camera;
using Game.Stunt.Level;

namespace Game.Stunt.Vehicles;

/// <summary>
/// Our enter/exit-vehicle check for a car of the vehicle package: each frame it tells the level's interface whether
/// the rider's bike stands near enough to get in (<see cref="GUI_Manager.OnCarInteraction"/> shows the enter button),
/// and it swaps the rider between bike and car:
/// in the car the bike is parked out of sight, the chase camera follows the car and the car's buttons show; on the
/// way out the bike stands upright beside the car again.
/// </summary>
public sealed class VehicleEnterCheck : Component
{
    /// <summary>How near (metres) the bike must be to get in.</summary>
    public float Range = 5.5f;
    /// <summary>The car's on-screen buttons, shown while it is driven.</summary>
    public SceneObject? Controls;
    /// <summary>The key that gets in and out.</summary>
    public Key EnterKey = Key.G;
    /// <summary>The gamepad button that does the same (one the riding bindings leave free).</summary>
    public GamepadButton EnterButton = GamepadButton.DpadDown;
    /// <summary>Where the chase camera stands behind the car while it is driven.</summary>
    public float CameraDistance = 6.5f, CameraHeight = 2.2f;
    /// <summary>Names of objects hidden while the car is driven (the bike's own buttons), shown again on the way out.</summary>
    public string[] HideWhileDriving = [];
    /// <summary>How far (metres) below its parking place the car may fall before it is put back there.</summary>
    public float FallDepth = 15f;
    public bool driving;
    public bool near;

    [NonSerialized] VehicleController? car;
    [NonSerialized] SceneObject? bike;
    [NonSerialized] Transform? cameraTarget;
    [NonSerialized] ChaseCamera? chase;
    [NonSerialized] float bikeDistance, bikeHeight;
    [NonSerialized] readonly List<SceneObject> hidden = new();
    [NonSerialized] Vector3 parkedAt;
    [NonSerialized] Quaternion parkedRotation;

    /// <summary>The car the rider is in, if any (one at a time).</summary>
    public static VehicleEnterCheck? Driven { get; private set; }
    /// <summary>The car the rider stands near, if any.</summary>
    public static VehicleEnterCheck? Nearest { get; private set; }

    protected override void OnStart()
    {
        car = GetComponent<VehicleController>();
        Controls?.SetActive(false);
        car?.Park();
        parkedAt = Transform.Position;
        parkedRotation = Transform.Rotation;
    }

    protected override void OnDestroyed()
    {
        if (Driven == this) Driven = null;
        if (Nearest == this) Nearest = null;
    }

    protected override void OnUpdate()
    {
        // Off the edge of a deck in the sky there is nothing to land on: the car goes back to where it was parked.
        if (Transform.Position.Y < parkedAt.Y - FallDepth) BackToParking();
        if (!driving)
        {
            if (bike == null || bike.IsDestroyed || !bike.ActiveInHierarchy) bike = SceneObject.Find(SceneNames.FirstRig);
            near = bike != null && Vector3.DistanceSquared(bike.Transform.Position, Transform.Position) <= Range * Range;
            if (near) Nearest = this;
            else if (Nearest == this) Nearest = null;
        }
        else near = false;
        if (Nearest == this || Nearest == null) GUI_Manager.Live?.OnCarInteraction(near);
        // Not while the level is paused: its panel has the keys and the pad then.
        bool asked = Engine.Input.Input.GetKeyDown(EnterKey) || Engine.Input.Input.GetGamepadButtonDown(EnterButton);
        if (asked && Time.TimeScale > 0f && (driving || near)) EnterOrExit();
    }

    /// <summary>Button-bound: gets in when near, out when driving.</summary>
    public void EnterOrExit()
    {
        if (driving) Exit();
        else if (near) Enter();
    }

    /// <summary>Gets in from the bike nearby.</summary>
    public void Enter()
    {
        if (car == null || bike == null || driving) return;
        driving = true;
        Driven = this;
        var myBike = bike.GetComponent<MyBike>();
        if (myBike != null) myBike.canControl = false;
        bike.SetActive(false);
        car.Drive(keyboard: true);
        // Looked up now: the bike's buttons are built anew when their layout is switched.
        foreach (var name in HideWhileDriving)
        {
            var o = SceneObject.Find(name);
            if (o == null) continue;
            o.SetActive(false);
            hidden.Add(o);
        }
        Controls?.SetActive(true);
        chase = SceneObject.FindComponent<ChaseCamera>();
        if (chase != null)
        {
            cameraTarget = chase.cameraTarget;
            (bikeDistance, bikeHeight) = (chase.dist, chase.height);
            chase.cameraTarget = Transform;
            // A car is longer and wider than a bike: the camera stands further back.
            chase.dist = CameraDistance;
            chase.height = CameraHeight;
        }
        GUI_Manager.Live?.OnCarInteraction(false);
    }

    /// <summary>Puts the car back at its parking place, at rest; a rider in it gets out there.</summary>
    public void BackToParking()
    {
        Transform.SetPositionAndRotation(parkedAt, parkedRotation);
        var body = GetComponent<RigidBody>();
        if (body != null)
        {
            body.Position = parkedAt;
            body.Rotation = parkedRotation;
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
        Exit();
    }

    static void Rest(SceneObject bike, Vector3 at, float yaw)
    {
        var body = bike.GetComponent<RigidBody>();
        if (body == null) return;
        body.Position = at;
        body.Rotation = Rotations.Euler(0f, yaw, 0f);
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
    }

    /// <summary>Gets out: the bike stands beside the car, upright, at rest, facing the car's way.</summary>
    public void Exit()
    {
        if (!driving) return;
        driving = false;
        if (Driven == this) Driven = null;
        car?.Park();
        Controls?.SetActive(false);
        foreach (var o in hidden)
            if (!o.IsDestroyed) o.SetActive(true);
        hidden.Clear();
        if (bike != null && !bike.IsDestroyed)
        {
            var heading = Transform.Forward;
            float yaw = MathF.Atan2(heading.X, heading.Z) * (180f / MathF.PI);
            var at = Transform.Position - Transform.Right * 2.4f + Vector3.UnitY * 0.3f;
            bike.Transform.SetPositionAndRotation(at, Rotations.Euler(0f, yaw, 0f));
            bike.SetActive(true);
            // In a stunt level the driver knows how to stand its vehicle at rest (and put a fallen rider back on).
            var driver = GameManager.Live;
            if (driver != null) driver.PlaceAtRest(bike, at, yaw);
            else Rest(bike, at, yaw);
            var myBike = bike.GetComponent<MyBike>();
            if (myBike != null) myBike.canControl = true;
        }
        if (chase != null && !chase.IsDestroyed && cameraTarget != null)
        {
            chase.cameraTarget = cameraTarget;
            chase.dist = bikeDistance;
            chase.height = bikeHeight;
        }
    }
}

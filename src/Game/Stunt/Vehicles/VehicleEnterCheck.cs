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
    /// <summary>Where the chase camera stands behind the car while it is driven.</summary>
    public float CameraDistance = 6.5f, CameraHeight = 2.2f;
    public bool driving;
    public bool near;

    [NonSerialized] VehicleController? car;
    [NonSerialized] SceneObject? bike;
    [NonSerialized] Transform? cameraTarget;
    [NonSerialized] ChaseCamera? chase;
    [NonSerialized] float bikeDistance, bikeHeight;
    [NonSerialized] Vector3 parkedAt;
    [NonSerialized] Quaternion parkedRotation = Quaternion.Identity;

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

    /// <summary>
    /// Driven off the course into the catch volume under it: nothing else brings a car back (the level's respawn is
    /// the bike's), so it stands where it was parked again and the rider gets out beside it.
    /// </summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag != SceneTags.Ground) return;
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

    protected override void OnDestroyed()
    {
        if (Driven == this) Driven = null;
        if (Nearest == this) Nearest = null;
    }

    protected override void OnUpdate()
    {
        if (!driving)
        {
            if (bike == null || bike.IsDestroyed || !bike.ActiveInHierarchy) bike = SceneObject.Find(SceneNames.FirstRig);
            near = bike != null && Vector3.DistanceSquared(bike.Transform.Position, Transform.Position) <= Range * Range;
            if (near) Nearest = this;
            else if (Nearest == this) Nearest = null;
        }
        else near = false;
        if (Nearest == this || Nearest == null) GUI_Manager.Live?.OnCarInteraction(near);
        if (Engine.Input.Input.GetKeyDown(EnterKey) && (driving || near)) EnterOrExit();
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

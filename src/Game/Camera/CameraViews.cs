using Engine.Core;
using Engine.Physics;
using Game.Bike;
using Game.Input;
using RenderCamera = Engine.Rendering.Camera;

namespace Game.Camera;

/// <summary>
/// The proving ground's views, cycled with the camera action (C): the chase camera on whichever rig is ridden, a drag-to-orbit view
/// around that rig, and the fixed-offset view of the spawned copy of the first rig. Only one of the first rig and
/// its copy is in the world at a time (they share the class-wide speed values): the follow view rides the copy,
/// handed the first rig's pose and speed, and leaving it hands them back.
/// </summary>
public sealed class CameraViews : Component
{
    public BikeKeyControls? Controls;
    public ChaseCamera? Chase;
    /// <summary>The orbit pivot; its camera is a child looking back at it.</summary>
    public RotateCamera? Orbit;
    public CameraFollow? Follow;
    public RenderCamera? ChaseView, OrbitView, FollowView;
    /// <summary>The first rig and its spawned copy; the copy is hidden until the follow view shows it.</summary>
    public SceneObject? Original, Copy;
    /// <summary>The orbit pivot sits this far above the rig's origin.</summary>
    public float OrbitHeight = 0.7f;

    public const int ChaseIndex = 0, OrbitIndex = 1, FollowIndex = 2, ViewCount = 3;

    [NonSerialized] public int Current = -1;
    [NonSerialized] int riddenSeen = -1;
    // A body taken back into the world gets its velocity after its first step there.
    [NonSerialized] RigidBody? handedTo;
    [NonSerialized] System.Numerics.Vector3 handedVelocity, handedSpin;

    protected override void OnStart() => Show(ChaseIndex);

    protected override void OnUpdate()
    {
        if (handedTo != null)
        {
            handedTo.Velocity = handedVelocity;
            handedTo.AngularVelocity = handedSpin;
            handedTo = null;
        }
        if (InputBindings.Pressed(BikeAction.Camera)) Show((Current + 1) % ViewCount);
        var controls = Controls;
        if (controls != null && controls.Ridden != riddenSeen)
        {
            var rig = controls.RiddenRig;
            var hub = controls.RiddenHub;
            if (rig != null && hub != null)
            {
                riddenSeen = controls.Ridden;
                Chase?.Retarget(rig.Transform, hub.SceneObject);
                if (Orbit != null) Orbit.target = rig.Transform;
            }
        }
        var orbit = Orbit;
        if (Current == OrbitIndex && orbit?.target != null)
            orbit.Transform.Position = orbit.target.Position + new System.Numerics.Vector3(0f, OrbitHeight, 0f);
    }

    /// <summary>Shows one view: its camera and its driver on, the others off.</summary>
    public void Show(int view)
    {
        if (Original != null && Copy != null)
        {
            if (view == FollowIndex && !Copy.ActiveSelf) HandOver(Original, Copy);
            else if (view != FollowIndex && Copy.ActiveSelf) HandOver(Copy, Original);
        }
        Current = view;
        Set(ChaseView, Chase, view == ChaseIndex);
        Set(OrbitView, Orbit, view == OrbitIndex);
        Set(FollowView, Follow, view == FollowIndex);
    }

    /// <summary>Puts <paramref name="to"/> where <paramref name="from"/> rides, at its speed, and takes <paramref name="from"/> out.</summary>
    void HandOver(SceneObject from, SceneObject to)
    {
        var fromBody = from.GetComponent<RigidBody>();
        if (fromBody != null) { handedVelocity = fromBody.Velocity; handedSpin = fromBody.AngularVelocity; }
        to.Transform.SetPositionAndRotation(from.Transform.Position, from.Transform.Rotation);
        to.SetActive(true);
        from.SetActive(false);
        handedTo = fromBody == null ? null : to.GetComponent<RigidBody>();
    }

    static void Set(RenderCamera? camera, Component? driver, bool on)
    {
        if (camera != null) camera.Enabled = on;
        if (driver != null) driver.Enabled = on;
    }
}

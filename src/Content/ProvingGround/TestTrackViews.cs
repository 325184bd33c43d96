using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Game;
using Game.Bike;
using Game.Camera;
using RenderCamera = Engine.Rendering.Camera;

namespace Content.ProvingGround;

/// <summary>
/// Builds the proving ground's cameras: the chase camera, an orbit view, and a fixed-offset view of a spawned
/// copy of the first rig ("rigid_bike(Clone)"), which takes over the ride while that view shows; C cycles between them.
/// </summary>
public static class TestTrackViews
{
    /// <summary>Where the copy of the first rig rides, beside the first rig.</summary>
    public static readonly Vector3 CloneOffset = new(-4f, 0f, 0f);
    const float OrbitDistance = 5.5f;

    public static CameraViews Build(BikeKeyControls controls, SceneObject firstRig)
    {
        var chase = ChaseCamera(firstRig);
        var orbit = OrbitCamera(firstRig);
        var clone = SceneObject.Instantiate(firstRig, firstRig.Transform.Position + CloneOffset, firstRig.Transform.Rotation);
        clone.SetActive(false);
        var follow = FollowCamera(clone);
        var views = new SceneObject("Camera Views").AddComponent(new CameraViews
        {
            Controls = controls,
            Chase = chase.GetComponent<camSwitcher>(),
            ChaseView = chase.GetComponent<RenderCamera>(),
            Orbit = orbit.GetComponent<RotateCamera>(),
            OrbitView = orbit.GetComponentInChildren<RenderCamera>(),
            Follow = follow.GetComponent<CameraFollow>(),
            FollowView = follow.GetComponent<RenderCamera>(),
            Original = firstRig,
            Copy = clone,
        });
        return (CameraViews)views;
    }

    static SceneObject ChaseCamera(SceneObject rig)
    {
        var cam = new SceneObject("Main Camera") { Tag = SceneTags.MainCamera };
        cam.Transform.Position = rig.Transform.Position + new Vector3(0f, 1f, -3f);
        cam.Transform.Rotation = Rotations.Euler(10f, 0f, 0f);
        var camera = (RenderCamera)cam.AddComponent(new RenderCamera { FieldOfView = 60f, FarClip = 1500f });
        cam.AddComponent(new camSwitcher { backCamera = camera, cameraTarget = rig.Transform });
        return cam;
    }

    static SceneObject OrbitCamera(SceneObject rig)
    {
        var pivot = new SceneObject("Orbit Pivot");
        pivot.Transform.Position = rig.Transform.Position;
        pivot.Transform.Rotation = Rotations.Euler(18f, 35f, 0f);
        pivot.AddComponent(new RotateCamera { target = rig.Transform });
        var eye = new SceneObject("Orbit Camera", pivot.Transform) { Tag = SceneTags.MainCamera };
        eye.Transform.LocalPosition = new Vector3(0f, 0f, -OrbitDistance);
        eye.AddComponent(new RenderCamera { FieldOfView = 55f, FarClip = 1500f, Enabled = false });
        return pivot;
    }

    static SceneObject FollowCamera(SceneObject clone)
    {
        var cam = new SceneObject("Follow Camera") { Tag = SceneTags.MainCamera };
        cam.Transform.Position = clone.Transform.Position + new Vector3(0f, 5f, -10f);
        var camera = (RenderCamera)cam.AddComponent(new RenderCamera { FieldOfView = 50f, FarClip = 1500f, Enabled = false });
        // No target given: the view finds the copy by its name when it is first shown.
        cam.AddComponent(new CameraFollow { Camara = camera, Enabled = false });
        return cam;
    }
}

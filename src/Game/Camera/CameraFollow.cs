using System.Numerics;
using Engine.Core;
using RenderCamera = Engine.Rendering.Camera;

namespace Game.Camera;

/// <summary>Holds a camera at a fixed world offset from a spawned first rig and points it at the rig.</summary>
public sealed class CameraFollow : Component
{
    /// <summary>The rig to watch; unset means the spawned copy "rigid_bike(Clone)".</summary>
    public Transform? target;
    /// <summary>World offset of the camera from the target; it does not turn with the rig.</summary>
    public Vector3 offset;
    /// <summary>The camera to move; unset means the main camera.</summary>
    public RenderCamera? Camara;

    public const string SpawnedRigName = SceneNames.SpawnedFirstRig;
    public const string MissingTargetLine = "No object with MyBike script found in the scene!";

    protected override void OnStart()
    {
        Camara ??= RenderCamera.Main;
        if (target == null)
        {
            var rig = SceneObject.Find(SpawnedRigName);
            if (rig == null)
            {
                DebugLog.Log(MissingTargetLine);
                return;
            }
            target = rig.Transform;
        }
        offset = new Vector3(0f, 5f, -10f);
    }

    protected override void OnUpdate()
    {
        if (target == null || Camara == null) return;
        var at = target.Position;
        Camara.Transform.Position = at + offset;
        Camara.Transform.LookAt(at);
    }
}

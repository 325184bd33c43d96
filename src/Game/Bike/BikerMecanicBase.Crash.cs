using System.Numerics;
using Engine.Core;

namespace Game.Bike;

// The crash side of the rider: the restart cleanup, the crash trigger and the kind's own crash sequence.
public abstract partial class BikerMecanicBase<TBike>
{
    /// <summary>The name every spawned ragdoll carries; the restart removes it by that name.</summary>
    public const string RagdollCloneName = SceneNames.RagdollClone;
    public const string HipsPath = "metarig/hips";

    /// <summary>The bones whose local rotations a launched ragdoll takes from the rider, in the order they are read.</summary>
    protected static readonly string[] RagdollBones =
    [
        "metarig/hips",
        "metarig/hips/spine/chest",
        "metarig/hips/spine/chest/neck/head",
        "metarig/hips/spine/chest/upper_arm.L/forearm.L",
        "metarig/hips/spine/chest/upper_arm.L/forearm.L/hand.L",
        "metarig/hips/spine/chest/upper_arm.R/forearm.R",
        "metarig/hips/spine/chest/upper_arm.R/forearm.R/hand.R",
        "metarig/hips/thigh.L",
        "metarig/hips/thigh.L/shin.L",
        "metarig/hips/thigh.R",
        "metarig/hips/thigh.R/shin.R",
    ];

    void RestartCleanup()
    {
        if (!outsideControls.restartBike) return;
        SceneObject.Destroy(SceneObject.Find(RagdollCloneName));
        Transform.Find(HipsPath)!.SceneObject.SetActive(true);
        ragdollLaunched = false;
    }

    void CrashTrigger()
    {
        if (bikeRideOn.Name == RigName && bikeStatusCrashed.crashed && !ragdollLaunched) createRagDoll();
    }

    [NonSerialized] readonly Quaternion[] pose = new Quaternion[RagdollBones.Length];

    /// <summary>Hides the animated body and spawns the ragdoll in its place, posed like the rider.</summary>
    protected void ThrowOff()
    {
        for (int i = 0; i < RagdollBones.Length; i++) pose[i] = Transform.Find(RagdollBones[i])!.LocalRotation;
        Transform.Find(HipsPath)!.SceneObject.SetActive(false);
        var copy = SceneObject.Instantiate(ragDoll!, Transform.Position, Transform.Rotation);
        for (int i = 0; i < RagdollBones.Length; i++) copy.Transform.Find(RagdollBones[i])!.LocalRotation = pose[i];
    }

    /// <summary>Launches this kind's crash sequence once per crash.</summary>
    public abstract void createRagDoll();
}

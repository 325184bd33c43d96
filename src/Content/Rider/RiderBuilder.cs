using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Game.Bike;

namespace Content.Rider;

/// <summary>
/// Seats a rider on a bike rig: under the rig's "biker" point it builds the sprung joint "fakeCharPhysJoint" and the
/// rider object "char" (skeleton "metarig/hips", body, animator, rider behaviour), wires the grips, the look point
/// and the ragdoll template, and on the second rig adds the point of interest "poi01".
/// </summary>
public static class RiderBuilder
{
    public const string RiderName = "char";
    public const string JointName = "fakeCharPhysJoint";
    public const string PoiName = "poi01";

    /// <summary>
    /// Builds the rider of <paramref name="kind"/> at <paramref name="biker"/> on <paramref name="rig"/>. The second
    /// kind looks at <paramref name="pointOfInterest"/> (default: ahead and to the right of where the rig stands)
    /// when within <paramref name="distanceToPoi"/> metres of it. <paramref name="colours"/> dresses the rider in other
    /// colours than the kind's own; the rider sits in <paramref name="posture"/> (default: on a sports bike).
    /// </summary>
    public static SceneObject Build(Transform biker, SceneObject rig, RiderKind kind, Vector3? pointOfInterest = null, float distanceToPoi = 14f,
        RiderLivery? colours = null, RiderPosture? posture = null)
    {
        var livery = colours ?? RiderLivery.For(kind);

        var joint = new SceneObject(JointName, biker);
        joint.AddComponent(new SwayJoint { Follow = rig.Transform });

        var rider = new SceneObject(RiderName, biker);
        var bones = RiderSkeleton.Build(rider.Transform);
        RiderBody.Dress(bones, livery);
        rider.AddComponent(new Animator { Controller = RiderAnimatorController.For(posture ?? RiderPosture.Sport) });

        var ragdoll = RagdollBuilder.Build(livery);
        var camPoint = FindDeep(rig.Transform, "camPoint");
        var right = FindDeep(rig.Transform, "IK_rightHandTarget");
        var left = FindDeep(rig.Transform, "IK_leftHandTarget");

        if (kind == RiderKind.First)
        {
            rider.AddComponent(new MyBikerMecanic
            {
                camPoint = camPoint, IK_rightHandTarget = right, IK_leftHandTarget = left,
                ragDoll = ragdoll, fakeCharPhysJoint = joint.Transform, bikeRideOn = rig,
            });
        }
        else
        {
            var poi = new SceneObject(PoiName);
            poi.Transform.Position = pointOfInterest ?? rig.Transform.TransformPoint(new Vector3(5f, 1.5f, 12f));
            rider.AddComponent(new MyBikerMecanic1
            {
                camPoint = camPoint, IK_rightHandTarget = right, IK_leftHandTarget = left,
                ragDoll = ragdoll, fakeCharPhysJoint = joint.Transform, bikeRideOn = rig,
                poi01 = poi.Transform, distanceToPoi = distanceToPoi,
            });
        }
        // The ragdoll is spawned inside the bike's colliders: the same group keeps them from fighting.
        var body = rig.GetComponent<RigidBody>();
        if (body != null) body.CollisionGroup = RagdollBuilder.CollisionGroup;
        return rider;
    }

    static Transform? FindDeep(Transform t, string name)
    {
        for (int i = 0; i < t.ChildCount; i++)
        {
            var c = t.GetChild(i);
            if (c.Name == name) return c;
            var found = FindDeep(c, name);
            if (found != null) return found;
        }
        return null;
    }
}

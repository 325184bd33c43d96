using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game;
using S = Engine.Animation.AvatarSkeleton;

namespace Content.Rider;

/// <summary>
/// The ragdoll template "char_ragDoll": the rider's skeleton and body with a rigid body on the hips, chest, head,
/// upper and lower arms, thighs and shins, joined with limited ball joints and hinges. Every part shares one
/// collision group, so the limbs never fight each other (nor the rig's body, which joins the group).
/// </summary>
public static class RagdollBuilder
{
    public const string TemplateName = SceneNames.RagdollTemplate;
    /// <summary>The collision group of ragdoll parts; every rig's body carries it too.</summary>
    public const int CollisionGroup = 3;

    public static SceneObject Build(RiderLivery livery)
    {
        var template = SceneObject.CreateTemplate(TemplateName);
        var bones = RiderSkeleton.Build(template.Transform);
        RiderBody.Dress(bones, livery);

        var hips = Body(bones[S.Hips], 12f, new BoxCollider { Center = new(0f, 0.01f, -0.02f), Size = new(0.32f, 0.2f, 0.24f) });
        bones[S.Spine].AddComponent(new BoxCollider { Center = new(0f, 0.09f, 0f), Size = new(0.3f, 0.22f, 0.22f) });
        var chest = Body(bones[S.Chest], 18f, new BoxCollider { Center = new(0f, 0.08f, -0.01f), Size = new(0.36f, 0.32f, 0.26f) });
        Ball(bones[S.Chest], hips, Vector3.UnitY, swing: 35f, twist: 30f);
        var head = Body(bones[S.Head], 5f, new SphereCollider { Center = new(0f, 0.13f, 0.01f), Radius = 0.145f });
        Ball(bones[S.Head], chest, Vector3.UnitY, swing: 45f, twist: 55f);

        foreach (var side in new[] { "L", "R" })
        {
            string upperPath = side == "L" ? S.UpperArmL : S.UpperArmR, forePath = side == "L" ? S.ForearmL : S.ForearmR;
            string handPath = side == "L" ? S.HandL : S.HandR, thighPath = side == "L" ? S.ThighL : S.ThighR;
            string shinPath = side == "L" ? S.ShinL : S.ShinR, footPath = side == "L" ? S.FootL : S.FootR;

            var upper = Body(bones[upperPath], 2.5f, Limb(0.058f, 0.31f));
            Ball(bones[upperPath], chest, -Vector3.UnitY, swing: 80f, twist: 45f);
            var fore = Body(bones[forePath], 2f, Limb(0.048f, 0.25f));
            bones[handPath].AddComponent(new SphereCollider { Radius = 0.05f });
            Hinge(bones[forePath], upper, minPitch: -145f, maxPitch: 0f);

            var thigh = Body(bones[thighPath], 8f, Limb(0.08f, 0.43f));
            Ball(bones[thighPath], hips, -Vector3.UnitY, swing: 70f, twist: 25f);
            Body(bones[shinPath], 5f, Limb(0.06f, 0.42f));
            bones[footPath].AddComponent(new BoxCollider { Center = new(0f, -0.035f, 0.045f), Size = new(0.09f, 0.08f, 0.24f) });
            Hinge(bones[shinPath], thigh, minPitch: 0f, maxPitch: 150f);
        }
        return template;
    }

    // A capsule along the bone, from its joint down to its child's joint.
    static CapsuleCollider Limb(float radius, float length) =>
        new() { Center = new(0f, -length * 0.5f, 0f), Radius = radius, Height = length + radius, Direction = 1 };

    static RigidBody Body(SceneObject bone, float mass, Collider shape)
    {
        var body = (RigidBody)bone.AddComponent(new RigidBody
        {
            Mass = mass, Drag = 0.05f, AngularDrag = 0.6f, ContinuousCollision = true, CollisionGroup = CollisionGroup,
        });
        shape.Friction = 0.8f;
        bone.AddComponent(shape);
        return body;
    }

    static void Ball(SceneObject bone, RigidBody parent, Vector3 axis, float swing, float twist) =>
        bone.AddComponent(new BallJoint { ConnectedBody = parent, Axis = axis, SwingLimit = swing, TwistMin = -twist, TwistMax = twist });

    static void Hinge(SceneObject bone, RigidBody parent, float minPitch, float maxPitch)
    {
        bone.AddComponent(new HingeJoint { ConnectedBody = parent, Axis = Vector3.UnitX });
        bone.AddComponent(new RagdollHinge { MinPitch = minPitch, MaxPitch = maxPitch });
    }
}

/*
 * Tests joints between bodies, chiefly on a three-limb ragdoll that is built as a template and
 * then instantiated. Each test spawns its scene, steps the runtime and checks positions, speeds or
 * the world's body count. The template's limbs are nested under the hips, so transforms, joints
 * and physics poses have to agree through the hierarchy. The constructor resets the runtime and
 * sets normal gravity before each case.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using static Engine.Tests.Physics.PhysicsFixture;

namespace Engine.Tests.Physics;

public class JointTests
{
    public JointTests() { Runtime.Reset(); Engine.Physics.Physics.Gravity = new Vector3(0f, -9.81f, 0f); }

    /// <summary>A small ragdoll template: hips, a spine on a ball joint and a shin on a hinge, nested like a skeleton.</summary>
    static SceneObject RagdollTemplate()
    {
        var root = SceneObject.CreateTemplate("char_ragDoll");
        var hips = Limb("hips", root.Transform, Vector3.Zero);
        var spine = Limb("spine", hips.SceneObject.Transform, new Vector3(0f, 0.5f, 0f));
        // The anchor is in the spine's own space: 0.5 up less 0.25 puts the pivot 0.25 above the
        // hips' centre, and the shin mirrors this below.
        spine.SceneObject.AddComponent(new BallJoint { ConnectedBody = hips, Anchor = new Vector3(0f, -0.25f, 0f), Axis = Vector3.UnitY, SwingLimit = 30f });
        var shin = Limb("shin", hips.SceneObject.Transform, new Vector3(0f, -0.5f, 0f));
        shin.SceneObject.AddComponent(new HingeJoint { ConnectedBody = hips, Anchor = new Vector3(0f, 0.25f, 0f), Axis = Vector3.UnitX, MinAngle = -5f, MaxAngle = 120f });
        return root;
    }

    static RigidBody Limb(string name, Transform parent, Vector3 local)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = local;
        o.AddComponent(new CapsuleCollider { Radius = 0.1f, Height = 0.45f });
        // The shared non-zero group keeps neighbouring limbs from colliding with each other as the
        // joints bend.
        return (RigidBody)o.AddComponent(new RigidBody { Mass = 5f, CollisionGroup = 7, ContinuousCollision = true });
    }

    /// <summary>
    /// World distance between two points, each given in its own body's space; it is zero while a
    /// joint holds perfectly.
    /// </summary>
    static float Gap(RigidBody a, Vector3 anchorA, RigidBody b, Vector3 anchorB) =>
        Vector3.Distance(a.Transform.TransformPoint(anchorA), b.Transform.TransformPoint(anchorB));

    [Fact]
    public void A_spawned_ragdoll_falls_in_one_piece_and_settles()
    {
        Ground();
        var template = RagdollTemplate();
        var copy = SceneObject.Instantiate(template, new Vector3(0.3f, 2f, 0.2f), Quaternion.Identity);
        Assert.Equal("char_ragDoll(Clone)", copy.Name);
        var hips = copy.Transform.Find("hips")!.SceneObject.GetComponent<RigidBody>()!;
        var spine = copy.Transform.Find("hips/spine")!.SceneObject.GetComponent<RigidBody>()!;
        var shin = copy.Transform.Find("hips/shin")!.SceneObject.GetComponent<RigidBody>()!;
        // Instantiating must redirect the reference to the copy's hips, or the spine would be tied
        // to the template.
        Assert.Same(hips, spine.GetComponent<BallJoint>()!.ConnectedBody);
        // Posed after spawning, as the crash does with the rider's bones: the joints take this pose.
        spine.Transform.LocalRotation = Engine.Mathematics.Rotations.Euler(20f, 0f, 0f);
        hips.Velocity = new Vector3(3f, 0f, 0f);
        hips.AngularVelocity = new Vector3(0f, 0f, 6f);
        // One step runs before the pivots are measured, so that the joints exist; measured
        // earlier, they would miss the pose set above.
        Runtime.Current.Frame(Step);
        // Where each joint's pivot sat on the hips when the joint was made.
        var spinePivot = hips.Transform.InverseTransformPoint(spine.Transform.TransformPoint(new Vector3(0f, -0.25f, 0f)));
        var shinPivot = hips.Transform.InverseTransformPoint(shin.Transform.TransformPoint(new Vector3(0f, 0.25f, 0f)));
        float worst = 0f;
        // 250 steps are 5 s, and the worst gap is kept over all of them, so a joint that opens on
        // impact and closes again still fails.
        for (int i = 0; i < 250; i++)
        {
            Runtime.Current.Frame(Step);
            worst = MathF.Max(worst, Gap(spine, new Vector3(0f, -0.25f, 0f), hips, spinePivot));
            worst = MathF.Max(worst, Gap(shin, new Vector3(0f, 0.25f, 0f), hips, shinPivot));
        }
        Assert.True(worst < 0.05f, $"joint opened by {worst}");
        foreach (var limb in new[] { hips, spine, shin })
        {
            // The lower bound catches a limb sinking into the ground, the upper one a limb left
            // standing or hanging.
            Assert.InRange(limb.Transform.Position.Y, 0.05f, 0.6f);
            Assert.True(limb.Velocity.Length() < 0.1f, $"{limb.Name} still moving {limb.Velocity}");
        }
        // The template itself never joins the world.
        Assert.Null(template.Transform.Find("hips")!.SceneObject.GetComponent<RigidBody>()!.Body);
    }

    [Fact]
    public void Destroying_a_ragdoll_removes_its_bodies_and_joints()
    {
        var copy = SceneObject.Instantiate(RagdollTemplate(), new Vector3(0f, 2f, 0f), Quaternion.Identity);
        Steps(3);
        var world = Runtime.Current.GetSystem<PhysicsWorld>()!;
        Assert.Equal(3, world.BodyCount);
        SceneObject.Destroy(copy);
        // The count is read only after further steps, which give the world time to drop the
        // destroyed objects.
        Steps(3);
        Assert.Equal(0, world.BodyCount);
        // The underlying list keeps one entry that BodyCount doesn't include, even with every limb
        // gone, hence the subtraction.
        Assert.Equal(0, world.World.RigidBodies.Count - 1);
    }

    [Fact]
    public void A_ball_joint_to_the_world_holds_a_pendulum()
    {
        var bob = Box("bob", new Vector3(1f, 5f, 0f), new Vector3(0.2f, 0.2f, 0.2f), 2f);
        // With no ConnectedBody the joint ties to the world. The pivot is (1, 5, 0) plus (-1, 0,
        // 0), so (0, 5, 0), and limits of 179 leave the swing almost free.
        bob.SceneObject.AddComponent(new BallJoint { Anchor = new Vector3(-1f, 0f, 0f), Axis = Vector3.UnitX, SwingLimit = 179f, TwistMin = -179f, TwistMax = 179f });
        Steps(100);
        float r = Vector3.Distance(bob.Transform.Position, new Vector3(0f, 5f, 0f));
        // Compared to one decimal: the bob must keep its 1 m arm, with a little give allowed in
        // the joint.
        Assert.Equal(1f, r, 1);
        Assert.True(bob.Transform.Position.Y < 4.8f, "it swings down");
    }

    [Theory]
    [InlineData(3, 3, false)]
    [InlineData(3, 4, true)]
    [InlineData(0, 0, true)]
    public void Bodies_of_one_collision_group_pass_through_each_other(int groupA, int groupB, bool collide)
    {
        Ground();
        var lower = Box("lower", new Vector3(0.1f, 0.5f, 0.1f), Vector3.One, 5f);
        var upper = Box("upper", new Vector3(0.1f, 2.5f, 0.1f), Vector3.One, 5f);
        lower.CollisionGroup = groupA;
        upper.CollisionGroup = groupB;
        Steps(100);
        // A unit box on top of another rests with its centre at 1.5; one that passes through rests
        // on the ground at 0.5.
        if (collide) Assert.InRange(upper.Transform.Position.Y, 1.45f, 1.55f);
        else Assert.InRange(upper.Transform.Position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void Moving_a_ragdolls_root_carries_every_limb_along()
    {
        var copy = SceneObject.Instantiate(RagdollTemplate(), new Vector3(0f, 20f, 0f), Quaternion.Identity);
        var hips = copy.Transform.Find("hips")!.SceneObject.GetComponent<RigidBody>()!;
        var shin = copy.Transform.Find("hips/shin")!.SceneObject.GetComponent<RigidBody>()!;
        // Interpolation makes the drawn transform differ from the physics pose, which is the
        // harder case for carrying a move over to the bodies.
        foreach (var b in copy.GetComponentsInChildren<RigidBody>()) b.Interpolate = true;
        Steps(3);
        var offset = shin.Transform.Position - hips.Transform.Position;
        copy.Transform.Position += new Vector3(10f, 0f, 0f);
        // One and a half steps: a full step takes up the move and the remainder leaves the limbs
        // drawn between two poses.
        Runtime.Current.Frame(0.03f);
        // Position here is the body's physics pose, so this shows that the bodies moved and not
        // just their transforms.
        Assert.InRange(hips.Position.X, 9.9f, 10.1f);
        Assert.InRange(shin.Position.X, 9.9f, 10.1f);
        Assert.True(Vector3.Distance(offset, shin.Position - hips.Position) < 0.05f);
    }
}

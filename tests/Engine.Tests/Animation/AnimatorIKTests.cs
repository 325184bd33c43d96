/*
 * Tests how the Animator's IK pass bends a skeleton toward grips and a look-at point. Rider builds
 * the skeleton with a seated pose, an Animator and a Grips component; a test then sets targets on
 * Grips and advances Runtime.Current by whole frames. In each frame the Animator calls
 * Grips.OnAnimatorIK, which hands the targets and weights back to it, and the bones are measured
 * afterwards. Targets must therefore be set before the frame that should use them. Most lengths
 * tested follow from the bone offsets in TestSkeleton: 0.3 m upper arm plus 0.28 m forearm.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Tests.Animation;

public class AnimatorIKTests
{
    /// <summary>
    /// The runtime is shared static state, so it is reset before each test; otherwise objects of an
    /// earlier test would take part in the frames.
    /// </summary>
    public AnimatorIKTests() => Runtime.Reset();

    /// <summary>Pins both hands to two grip objects from the IK pass, as a rider does, and counts the calls per layer.</summary>
    sealed class Grips : Component
    {
        public Transform? Left, Right, LookAt;
        /// <summary>
        /// Applied to position and rotation alike; 0 keeps the goals set but should leave the
        /// animated pose as it was.
        /// </summary>
        public float Weight = 1f;
        public readonly List<int> Layers = new();

        protected override void OnAnimatorIK(int layer)
        {
            Layers.Add(layer);
            // Looks on its own object, so Grips must be added to the same object as the Animator.
            var a = GetComponent<Animator>()!;
            if (Right != null) Pin(a, AvatarIKGoal.RightHand, Right);
            if (Left != null) Pin(a, AvatarIKGoal.LeftHand, Left);
            if (LookAt != null)
            {
                a.SetLookAtPosition(LookAt.Position);
                a.SetLookAtWeight(0.5f);
            }
        }

        void Pin(Animator a, AvatarIKGoal goal, Transform t)
        {
            a.SetIKPositionWeight(goal, Weight);
            a.SetIKRotationWeight(goal, Weight);
            a.SetIKPosition(goal, t.Position);
            a.SetIKRotation(goal, t.Rotation);
        }
    }

    /// <summary>
    /// The root is moved and turned 35 degrees so that mixing up world and local space shows as a
    /// miss. Only layer 0 gets a state; extra layers stay empty and serve to count IK calls.
    /// </summary>
    static (SceneObject root, Animator anim, Grips grips) Rider(int layers = 1)
    {
        var root = TestSkeleton.Build();
        root.Transform.Position = new Vector3(3, 0.2f, -4);
        root.Transform.Rotation = Rotations.Euler(0, 35, 0);
        var c = new AnimatorController();
        for (int i = 0; i < layers; i++) c.AddLayer("L" + i, 1f);
        // A seated pose: arms reaching forward and down, elbows a little bent.
        var pose = new AnimationClip("reach");
        pose.SetLocalEuler(AvatarSkeleton.UpperArmL, new(-60, 0, 0)).SetLocalEuler(AvatarSkeleton.UpperArmR, new(-60, 0, 0))
            .SetLocalEuler(AvatarSkeleton.ForearmL, new(-20, 0, 0)).SetLocalEuler(AvatarSkeleton.ForearmR, new(-20, 0, 0));
        c.Layers[0].AddState("sit", pose);
        var anim = (Animator)root.AddComponent(new Animator { Controller = c });
        var grips = (Grips)root.AddComponent(new Grips());
        return (root, anim, grips);
    }

    /// <summary>
    /// The object has no parent, so the position and rotation given are world values and stay put
    /// when the rider's bones move.
    /// </summary>
    static Transform Grip(string name, Vector3 world, Quaternion rotation)
    {
        var g = new SceneObject(name);
        g.Transform.Position = world;
        g.Transform.Rotation = rotation;
        return g.Transform;
    }

    /// <summary>
    /// The shoulder rests at (0.2, 1.52, 0) in rider space. The first grip is (0.05, -0.17, 0.45)
    /// away from it, about 0.48 m, and the other three are nearer, so all lie within the arm's 0.58
    /// m.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 1.35f, 0.45f)]
    [InlineData(0.3f, 1.2f, 0.3f)]
    [InlineData(0.1f, 1.3f, 0.2f)]
    [InlineData(0.45f, 1.3f, 0.3f)]
    public void Hands_reach_reachable_grips_and_take_their_rotation(float x, float y, float z)
    {
        var (root, _, grips) = Rider();
        var bars = Rotations.Euler(5, 35, -8);
        grips.Right = Grip("IK_rightHandTarget", root.Transform.TransformPoint(new Vector3(x, y, z)), bars);
        grips.Left = Grip("IK_leftHandTarget", root.Transform.TransformPoint(new Vector3(-x, y, z)), bars);
        // Three frames, because a solution that built on the last frame's result could hit the
        // grip once and then drift.
        for (int frame = 0; frame < 3; frame++)
        {
            Runtime.Current.Frame(1 / 60f);
            var right = TestSkeleton.Find(root, AvatarSkeleton.HandR);
            var left = TestSkeleton.Find(root, AvatarSkeleton.HandL);
            Assert.True(Vector3.Distance(right.Position, grips.Right.Position) < 0.003f, $"right hand off by {Vector3.Distance(right.Position, grips.Right.Position)}");
            Assert.True(Vector3.Distance(left.Position, grips.Left.Position) < 0.003f, $"left hand off by {Vector3.Distance(left.Position, grips.Left.Position)}");
            Assert.True(Rotations.Angle(right.Rotation, bars) < 0.1f);
            // Bones keep their lengths.
            var fore = TestSkeleton.Find(root, AvatarSkeleton.ForearmR);
            Assert.Equal(0.28f, Vector3.Distance(fore.Position, right.Position), 4);
        }
    }

    [Fact]
    public void Elbows_bend_outward_and_down_not_inward()
    {
        var (root, _, grips) = Rider();
        grips.Right = Grip("r", root.Transform.TransformPoint(new Vector3(0.3f, 1.2f, 0.35f)), root.Transform.Rotation);
        grips.Left = Grip("l", root.Transform.TransformPoint(new Vector3(-0.3f, 1.2f, 0.35f)), root.Transform.Rotation);
        Runtime.Current.Frame(1 / 60f);
        // side mirrors the X test: +1 for the right arm, -1 for the left, so "outside" is positive
        // for both.
        foreach (var (path, hand, side) in new[] { (AvatarSkeleton.ForearmR, AvatarSkeleton.HandR, 1f), (AvatarSkeleton.ForearmL, AvatarSkeleton.HandL, -1f) })
        {
            var elbow = root.Transform.InverseTransformPoint(TestSkeleton.Find(root, path).Position);
            // The forearm's parent is the upper arm, whose origin is the shoulder joint.
            var shoulder = root.Transform.InverseTransformPoint(TestSkeleton.Find(root, path).Parent!.Position);
            var wrist = root.Transform.InverseTransformPoint(TestSkeleton.Find(root, hand).Position);
            // The middle of the line from shoulder to wrist is where the elbow would lie without a
            // sideways bend. For the right arm that is about X 0.25, so the elbow has to be beyond
            // 0.26.
            var mid = (shoulder + wrist) * 0.5f;
            Assert.True((elbow.X - mid.X) * side > 0.01f, $"elbow {elbow} not outside {mid}");
            Assert.True(elbow.Y < mid.Y + 0.01f);
        }
    }

    [Fact]
    public void An_unreachable_grip_stretches_the_arm_toward_it_and_weight_zero_leaves_the_pose()
    {
        var (root, _, grips) = Rider();
        var far = root.Transform.TransformPoint(new Vector3(0.2f, 1.3f, 2.5f));
        grips.Right = Grip("r", far, Quaternion.Identity);
        Runtime.Current.Frame(1 / 60f);
        var shoulder = TestSkeleton.Find(root, AvatarSkeleton.UpperArmR).Position;
        var hand = TestSkeleton.Find(root, AvatarSkeleton.HandR).Position;
        // 0.3 m upper arm plus 0.28 m forearm: the arm is fully straight but not stretched beyond
        // its bones.
        Assert.Equal(0.58f, Vector3.Distance(shoulder, hand), 3);
        var toward = Vector3.Normalize(far - shoulder);
        Assert.True(Vector3.Dot(Vector3.Normalize(hand - shoulder), toward) > 0.999f);

        grips.Weight = 0f;
        // Angles read back as 0 to 360, so the pose's -60 arrives as 300 and needs 360 taken off.
        Runtime.Current.Frame(1 / 60f);
        // Without IK the animated pose comes back in full: the IK of the last frame does not linger.
        Assert.Equal(-60f, TestSkeleton.Find(root, AvatarSkeleton.UpperArmR).LocalEulerAngles.X - 360f, 2);
    }

    [Fact]
    public void A_grip_just_beyond_the_arm_is_reached_by_turning_the_trunk_within_its_limit()
    {
        var (root, anim, grips) = Rider();
        // This frame runs without a grip, to measure the shoulder and spine in the plain animated
        // pose. The grip distances below count from this unturned shoulder.
        Runtime.Current.Frame(1 / 60f);
        var shoulder = TestSkeleton.Find(root, AvatarSkeleton.UpperArmR).Position;
        var spine = TestSkeleton.Find(root, AvatarSkeleton.Spine);
        var rest = spine.Rotation;
        // 8 cm past the arm's 0.58 m, straight ahead and to the right.
        var dir = Vector3.Normalize(root.Transform.TransformDirection(new Vector3(0.5f, -0.4f, 1f)));
        grips.Right = Grip("r", shoulder + dir * 0.66f, root.Transform.Rotation);
        Runtime.Current.Frame(1 / 60f);
        var hand = TestSkeleton.Find(root, AvatarSkeleton.HandR).Position;
        Assert.True(Vector3.Distance(hand, grips.Right.Position) < 0.003f);
        float turned = Rotations.Angle(rest, spine.Rotation);
        // The lower bound of 1 degree proves that the trunk helped and the arm did not get there
        // alone.
        Assert.InRange(turned, 1f, anim.TrunkReachLimit);

        // Far away the trunk turns no further than its limit.
        grips.Right.Position = shoulder + dir * 3f;
        Runtime.Current.Frame(1 / 60f);
        // The tight range shows that the trunk uses its whole limit and stops there; the small
        // margin above allows for rounding.
        Assert.InRange(Rotations.Angle(rest, spine.Rotation), anim.TrunkReachLimit - 0.5f, anim.TrunkReachLimit + 0.01f);
    }

    [Fact]
    public void The_IK_pass_runs_once_per_layer_and_look_at_turns_the_head_part_way_and_the_chest_a_little()
    {
        var (root, _, grips) = Rider(layers: 4);
        var head = TestSkeleton.Find(root, AvatarSkeleton.Head);
        Runtime.Current.Frame(1 / 60f);
        // Empty layers get their IK call too, in index order. The list is never cleared, so this
        // has to be checked after exactly one frame.
        Assert.Equal([0, 1, 2, 3], grips.Layers);
        var restForward = head.Forward;

        // A point 90 degrees to the rider's right at head height.
        grips.LookAt = Grip("camPoint", head.Position + root.Transform.Right * 5f, Quaternion.Identity);
        for (int i = 0; i < 5; i++) Runtime.Current.Frame(1 / 60f);
        // Rounding can push the dot product of two unit vectors just past 1, where Acos gives NaN,
        // hence the clamp. The angle has no sign, so the side is checked separately below.
        float headTurn = MathF.Acos(Math.Clamp(Vector3.Dot(head.Forward, restForward), -1f, 1f)) * Rotations.Rad2Deg;
        float chestTurn = MathF.Acos(Math.Clamp(Vector3.Dot(TestSkeleton.Find(root, AvatarSkeleton.Chest).Forward, restForward), -1f, 1f)) * Rotations.Rad2Deg;
        // Weight 0.5: the head ends about half way (not creeping further frame after frame), the chest far less.
        Assert.InRange(headTurn, 40f, 60f);
        Assert.InRange(chestTurn, 5f, 20f);
        // The head's forward must lie within 60 degrees of the rider's right, which rules out a
        // turn of the same size to the left.
        Assert.True(Vector3.Dot(head.Forward, root.Transform.Right) > 0.5f);
        // The head stays upright while it turns.
        Assert.True(Vector3.Dot(head.Up, Vector3.UnitY) > 0.99f);
    }
}

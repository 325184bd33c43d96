/*
 * Lays skid marks with MySkidMarks and checks when they appear, where they lie, how wide they are
 * and which way they face. The Fixture stands a rig on flat ground and leaves its bike disabled,
 * so tests set the static MyBike.bikeSpeed, the rear grip and the front brake torque by hand and
 * move the rig with Step. Grounded must come first where contacts are needed, since a wheel's
 * contact is read one step after it is found. The first contact on record gives no mark, and later
 * marks point at the position before them.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Bike;
using Game.Feedback;

namespace Game.Tests.Feedback.SkidMarks;

public class SkidMarksTests
{
    /// <summary>
    /// Given to the bike as its full front brake power, so the torques set in the tests are
    /// measured against it.
    /// </summary>
    const float BrakePower = 3000f;

    /// <summary>A rig standing on its two wheels on flat ground (top at y 0), with a bike that does not drive.</summary>
    sealed class Fixture
    {
        public readonly SceneObject Rig;
        public readonly WheelCollider Rear, Front;
        public readonly SceneObject Template;
        public readonly MySkidMarks Marks;

        public Fixture()
        {
            Runtime.Reset();
            // The speed is static and shared by all tests, so it is set here and not left at the
            // value of the previous test.
            MyBike.bikeSpeed = 0f;
            var ground = new SceneObject("Ground");
            ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
            ground.AddComponent(new BoxCollider { Size = new Vector3(200f, 1f, 200f) });

            Rig = new SceneObject("rigid_bike");
            // A wheel reaches 0.3 (radius) + 0.2 (suspension) = 0.5 down from its centre, so at
            // 0.45 both wheels touch the ground at y 0.
            Rig.Transform.Position = new Vector3(0f, 0.45f, 0f);
            Rig.AddComponent(new RigidBody { Mass = 150f, FreezeRotation = true });
            Rear = Wheel("coll_rear_wheel", -0.7f);
            Front = Wheel("coll_front_wheel", 0.7f);
            // The bike only lends its wheels and brake power here: disabled, it never steps.
            Rig.AddComponent(new MyBike { coll_rearWheel = Rear, coll_frontWheel = Front, frontBrakePower = BrakePower, Enabled = false });
            Template = SceneObject.CreateTemplate("mark");
            // The width of 0.8 is neither the 1 of a rear mark nor the 0.6 of a front mark, so a
            // width that was not set would show. The length of 0.3 has to pass through unchanged.
            Template.Transform.LocalScale = new Vector3(0.8f, 1f, 0.3f);
            Marks = (MySkidMarks)Rig.AddComponent(new MySkidMarks { skidMarkDecal = Template.Transform });
        }

        WheelCollider Wheel(string name, float z)
        {
            var o = new SceneObject(name, Rig.Transform);
            o.Transform.LocalPosition = new Vector3(0f, 0f, z);
            return (WheelCollider)o.AddComponent(new WheelCollider { Radius = 0.3f, SuspensionDistance = 0.2f });
        }

        /// <summary>
        /// A rear slide needs a stiffness below 0.5. The default of 0.2 starts one, and passing 1
        /// ends it.
        /// </summary>
        public void SlideRear(float stiffness = 0.2f)
        {
            var f = Rear.SidewaysFriction;
            f.Stiffness = stiffness;
            Rear.SidewaysFriction = f;
        }

        /// <summary>Moves the rig forward (+z) by <paramref name="metres"/> and runs one physics step.</summary>
        public void Step(float metres = 0f)
        {
            // The position is moved directly and has no link to bikeSpeed, so a test can report 30
            // km/h while standing still, or move the rig at any reported speed.
            if (metres != 0f) Rig.Transform.Position += new Vector3(0f, 0f, metres);
            Runtime.Current.Frame(0.02f);
        }

        public List<SceneObject> Copies()
        {
            var list = new List<SceneObject>();
            // The template is named plain "mark" and so is left out. Callers take the last entry
            // as the newest mark, so they rely on AllObjects listing objects in the order they
            // were made.
            foreach (var o in Runtime.Current.AllObjects)
                if (!o.IsDestroyed && o.Name == "mark(Clone)") list.Add(o);
            return list;
        }
    }

    static Fixture Grounded()
    {
        var f = new Fixture();
        // Two steps let the wheels find the ground and leave a contact ready for the marks to read
        // in the next step.
        f.Step();
        f.Step();
        Assert.True(f.Rear.IsGrounded && f.Front.IsGrounded);
        return f;
    }

    [Fact]
    public void A_rear_slide_lays_a_line_of_marks_each_facing_the_previous_one()
    {
        var f = Grounded();
        MyBike.bikeSpeed = 30f;
        f.SlideRear();
        f.Step(0.2f);
        Assert.Empty(f.Copies());     // the first contact only records where it was
        for (int i = 0; i < 4; i++)
        {
            // A step reads the contact the wheel found in the world step before it.
            Assert.True(f.Rear.GetGroundHit(out var contact));
            f.Step(0.2f);
            var mark = f.Copies()[^1];
            Assert.True(Vector3.Distance(contact.Point + new Vector3(0f, 0.02f, 0f), mark.Transform.Position) < 1e-4f);
            Assert.Equal(1f, mark.Transform.LocalScale.X);
            Assert.Equal(0.3f, mark.Transform.LocalScale.Z);
            // The rig moves forward, so each mark faces back along the trail.
            Assert.True(Vector3.Dot(mark.Transform.Forward, -Vector3.UnitZ) > 0.999f);
        }
        // Five sliding steps give four marks, because the first one had no earlier position to
        // face.
        Assert.Equal(4, f.Copies().Count);
    }

    [Fact]
    public void A_mark_faces_the_previous_mark_whichever_way_the_trail_bends()
    {
        var f = Grounded();
        MyBike.bikeSpeed = 30f;
        f.SlideRear();
        f.Step();
        f.Rig.Transform.Position += new Vector3(0.3f, 0f, 0.3f);
        f.Step();    // the wheel has not seen the new ground yet: a mark on the old spot
        f.Step();
        var mark = f.Copies()[^1];
        // The newest mark lies 0.3 further along x and z than the one before, so facing that one
        // means looking along (-0.3, 0, -0.3).
        var expected = Vector3.Normalize(new Vector3(-0.3f, 0f, -0.3f));
        Assert.True(Vector3.Dot(mark.Transform.Forward, expected) > 0.999f);
        Assert.True(Vector3.Dot(mark.Transform.Up, Vector3.UnitY) > 0.999f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.4f)]
    [InlineData(0f)]
    public void A_slide_at_1_km_h_or_less_leaves_nothing(float kmh)
    {
        var f = Grounded();
        MyBike.bikeSpeed = kmh;
        f.SlideRear();
        f.Front.BrakeTorque = BrakePower;
        for (int i = 0; i < 5; i++) f.Step(0.01f);
        Assert.Empty(f.Copies());
        // A position still at zero shows that a slow slide is not even recorded as a first
        // contact, so it cannot become the start of a later line.
        Assert.Equal(Vector3.Zero, f.Marks.lastSkidMarkPos);
    }

    [Fact]
    public void Grip_of_one_half_or_more_and_a_brake_short_of_full_leave_nothing()
    {
        var f = Grounded();
        MyBike.bikeSpeed = 40f;
        f.SlideRear(0.5f);
        // The front brake counts from 10 below full power, so 10.5 below falls just short.
        // Likewise a stiffness of exactly 0.5 is not yet a slide.
        f.Front.BrakeTorque = BrakePower - 10.5f;
        for (int i = 0; i < 5; i++) f.Step(0.2f);
        Assert.Empty(f.Copies());
    }

    [Fact]
    public void Front_brake_marks_are_narrow_until_the_next_rear_mark_restores_full_width()
    {
        var f = Grounded();
        MyBike.bikeSpeed = 40f;
        f.Front.BrakeTorque = BrakePower - 10f;   // "nearly" full counts
        for (int i = 0; i < 4; i++) f.Step(0.2f);
        var narrow = f.Copies();
        Assert.Equal(3, narrow.Count);
        Assert.All(narrow, m => Assert.Equal(0.6f, m.Transform.LocalScale.X));
        Assert.True(f.Front.GetGroundHit(out var contact));
        f.Step(0.2f);
        Assert.True(Vector3.Distance(contact.Point + new Vector3(0f, 0.02f, 0f), f.Copies()[^1].Transform.Position) < 1e-4f);

        f.Front.BrakeTorque = 0f;
        f.SlideRear();
        f.Step(0.2f);
        f.Step(0.2f);
        var all = f.Copies();
        // Four narrow marks and two wide ones. The first rear mark needs no recording step of its
        // own, because the last front mark already serves as its predecessor.
        Assert.Equal(6, all.Count);
        Assert.Equal(1f, all[4].Transform.LocalScale.X);
        Assert.Equal(1f, all[5].Transform.LocalScale.X);
        // The width is written to the template itself, which started at 0.8, and the copies take
        // it from there. It therefore stays at the last value used until the other kind of mark
        // changes it.
        Assert.Equal(new Vector3(1f, 1f, 0.3f), f.Template.Transform.LocalScale);
    }

    [Fact]
    public void When_both_wheels_skid_the_front_mark_points_at_the_rear_mark_just_laid()
    {
        var f = Grounded();
        MyBike.bikeSpeed = 40f;
        f.SlideRear();
        f.Front.BrakeTorque = BrakePower;
        f.Step(0.2f);
        // First contact (rear) recorded; the front mark of the same step already has a predecessor.
        var first = Assert.Single(f.Copies());
        Assert.Equal(0.6f, first.Transform.LocalScale.X);
        Assert.True(Vector3.Dot(first.Transform.Forward, -Vector3.UnitZ) > 0.999f);
        Assert.Equal(f.Marks.lastSkidMarkPos, first.Transform.Position);
        // The wheels sit at z -0.7 and 0.7, so the front mark is 1.4 from the rear contact
        // recorded in the same step.
        Assert.Equal(1.4f, f.Marks.relativePos.Length(), 3);   // the wheelbase back to the rear contact
    }

    [Fact]
    public void A_new_skid_after_a_pause_joins_the_last_mark_of_the_previous_one()
    {
        var f = Grounded();
        MyBike.bikeSpeed = 30f;
        f.SlideRear();
        f.Step();
        f.Step(0.2f);
        f.SlideRear(1f);
        // With grip restored, the rig travels 10 x 0.5 = 5 m without leaving a mark.
        for (int i = 0; i < 10; i++) f.Step(0.5f);
        f.SlideRear();
        f.Step(0.2f);
        var copies = f.Copies();
        // One mark from each skid: the second skid does not start over with a recording step,
        // since the last position survives the pause.
        Assert.Equal(2, copies.Count);
        Assert.True(Vector3.Dot(copies[1].Transform.Forward, -Vector3.UnitZ) > 0.999f);
        // Contacts lag by a step, so the first mark lies at the starting contact and the second
        // 0.2 + 5 = 5.2 m further on; the final 0.2 m is not yet seen.
        Assert.True(copies[1].Transform.Position.Z - copies[0].Transform.Position.Z > 5f);
    }
}

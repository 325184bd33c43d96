/*
 * Exercises wheel colliders on a two-wheeled rig and reads the outcome from the body's motion, the
 * ground hits, the wheel poses and the wheel speeds. A typical test lays the ground, adds the rig,
 * lets the suspension settle, then sets a velocity, torque or steering angle and steps on before
 * asserting. Torques and steering angles stay in force from step to step until changed. The
 * expected numbers rest on a 0.02 s step, a wheel radius of 0.3 m and, unless a test gives
 * another, a rig mass of 150 kg. The friction curve is checked by itself, without a simulated
 * world.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using static Engine.Tests.Physics.PhysicsFixture;

namespace Engine.Tests.Physics;

public class WheelColliderTests
{
    public WheelColliderTests() { Runtime.Reset(); Engine.Physics.Physics.Gravity = new Vector3(0f, -9.81f, 0f); }

    static Rig RigOnGround()
    {
        Ground(400f, 40);
        return WheelRig(new Vector3(0.31f, 0.35f, 0.17f));
    }

    [Fact]
    public void A_rig_at_rest_stands_still_for_ten_seconds()
    {
        var rig = RigOnGround();
        // One second for the suspension to settle; the start position is read after it, so sinking
        // onto the springs does not count as drift.
        Steps(50);
        var start = rig.Body.Transform.Position;
        Assert.True(rig.Front.IsGrounded && rig.Rear.IsGrounded);
        float maxJitter = 0f;
        for (int i = 0; i < 500; i++)
        {
            Runtime.Current.Frame(Step);
            // The speed is left out for the first second of the loop so that the last of the
            // settling is not taken for jitter; drift and sinking are measured over the whole ten
            // seconds.
            if (i > 50) maxJitter = MathF.Max(maxJitter, rig.Body.Velocity.Length());
        }
        var end = rig.Body.Transform.Position;
        var drift = new Vector2(end.X - start.X, end.Z - start.Z).Length();
        Assert.True(drift < 0.01f, $"drift {drift}");
        Assert.True(MathF.Abs(end.Y - start.Y) < 0.01f, $"sank {start.Y - end.Y}");
        Assert.True(maxJitter < 0.02f, $"jitter {maxJitter}");
        // Exactly zero is asked for: a wheel on a resting rig must stand still, not creep.
        Assert.Equal(0f, rig.Rear.Rpm);
    }

    [Fact]
    public void The_suspension_rests_near_its_target_and_carries_the_weight()
    {
        var rig = RigOnGround();
        Steps(150);
        Assert.True(rig.Front.GetGroundHit(out var front));
        Assert.True(rig.Rear.GetGroundHit(out var rear));
        // The two loads together must hold up 150 x 9.81 = 1471.5 N, within 2 percent or about 29
        // N. How they are shared between the wheels is left open.
        Assert.Equal(150f * 9.81f, front.Force + rear.Force, 150f * 9.81f * 0.02f);
        Assert.Equal(150f, rig.Front.SprungMass + rig.Rear.SprungMass, 3);
        Assert.Equal(Vector3.UnitY, front.Normal);
        // Target 0.4 of 0.15 m travel: the wheel centre hangs 0.09 m below the hard point.
        rig.Front.GetWorldPose(out var pose, out _);
        var hard = rig.Front.Transform.TransformPoint(rig.Front.Center);
        Assert.InRange(hard.Y - pose.Y, 0.08f, 0.10f);
        // With the ground at 0, the wheel's centre stands about one radius, 0.3 m, above it.
        Assert.InRange(pose.Y, 0.29f, 0.31f);
    }

    [Fact]
    public void A_rig_with_its_wheels_on_a_seam_of_the_road_mesh_stands_on_the_road()
    {
        RoadOverGrass();
        // Both wheels on the road's seam along x = 0; the grass lies 1 cm below.
        var rig = WheelRig(new Vector3(0f, 0.35f, 3f));
        Steps(150);
        // Checked on 25 frames in a row, so that a contact flickering between the road and the
        // grass for a single frame is caught.
        for (int i = 0; i < 25; i++)
        {
            Runtime.Current.Frame(Step);
            foreach (var wheel in new[] { rig.Front, rig.Rear })
            {
                Assert.True(wheel.GetGroundHit(out var hit));
                Assert.Equal("road", hit.Collider!.Name);
                Assert.Equal(0f, hit.Point.Y, 4);
                wheel.GetWorldPose(out var pose, out _);
                // The 3 mm tolerance is smaller than the 1 cm between the two surfaces, so a wheel
                // resting on the grass fails.
                Assert.Equal(0.3f, pose.Y, 0.003f);
            }
        }
        // Exactly zero: contacts on a seam must give no sideways push, however small, to a rig
        // standing straight on it.
        Assert.Equal(0f, rig.Body.Transform.Position.X);
    }

    [Fact]
    public void Motor_torque_drives_the_rig_forward_and_spins_the_wheel_up()
    {
        var rig = RigOnGround();
        Steps(30);
        // Below the grip of the rear tyre (about 0.3 m x 735 N): it rolls and drives rather than spinning.
        rig.Rear.MotorTorque = 150f;
        Steps(150);
        var v = rig.Body.Velocity;
        // 150 N m at a radius of 0.3 m is 500 N, at most 3.3 m/s² for 150 kg, or 10 m/s after
        // three seconds. The limit of 7 leaves room for slip and for spinning up the wheels.
        Assert.True(v.Z > 7f, $"speed {v.Z}");
        Assert.True(MathF.Abs(v.X) < 0.2f, $"sideways {v.X}");
        // Rolling: rim speed close to the ground speed, a little slip while driven.
        float rim = rig.Rear.Rpm * 2f * MathF.PI / 60f * 0.3f;
        // The lower bound is the ground speed itself, since a driven tyre pushes forward only
        // while its rim runs faster than the road.
        Assert.InRange(rim, v.Z, v.Z * 1.3f);
        Assert.True(rig.Rear.GetGroundHit(out var hit) && hit.ForwardSlip > 0f);
        float frontRim = rig.Front.Rpm * 2f * MathF.PI / 60f * 0.3f;
        // The front wheel is turned by the road alone, so it may lag a little behind the ground
        // speed but hardly exceed it.
        Assert.InRange(frontRim, v.Z * 0.95f, v.Z * 1.02f);
    }

    [Fact]
    public void Brake_torque_locks_the_wheels_and_stops_the_rig()
    {
        var rig = RigOnGround();
        rig.Body.Velocity = new Vector3(0f, 0f, 15f);
        // Only the body was given a speed; these steps let the road spin the wheels up, so that
        // the brakes have something to lock.
        Steps(5);
        rig.Front.BrakeTorque = 3000f;
        rig.Rear.BrakeTorque = 3000f;
        Steps(10);
        Assert.Equal(0f, rig.Front.Rpm);
        Assert.Equal(0f, rig.Rear.Rpm);
        // Forward slip is negative when the rim is slower than the road, the opposite sign to
        // driving.
        Assert.True(rig.Rear.GetGroundHit(out var hit) && hit.ForwardSlip < -0.5f);
        Steps(200);
        Assert.True(rig.Body.Velocity.Length() < 0.05f, $"still moving {rig.Body.Velocity}");
        Assert.True(rig.Body.Velocity.Z > -0.05f, "never drives backward");
    }

    [Theory]
    [InlineData("mesh")]
    [InlineData("heightfield")]
    public void A_rig_braked_to_a_slide_stops_in_twice_the_distance_on_a_surface_with_half_the_grip(string ground)
    {
        // Runs one whole braking test in a fresh runtime, because the test needs two stops that
        // share nothing. Gravity is whatever Reset leaves, the same for both runs, and only the
        // ratio of the distances is judged.
        float Stop(TyreSurface surface)
        {
            Runtime.Reset();
            if (ground == "mesh") Ground(400f, 40).GetComponent<MeshCollider>()!.TyreSurface = surface;
            else
            {
                // The surface is asked for where the wheel stands: slippery only on the far side of x = 0.
                new SceneObject("field").AddComponent(new HeightfieldCollider
                {
                    Heights = new float[101 * 101], CountX = 101, CountZ = 101, CellSize = 4f, Origin = new Vector2(-200f, -200f),
                    Surfaces = (x, _) => x > 0f ? surface : TyreSurface.Firm,
                });
            }
            // At x = 0.31 the rig is on the side where the field returns the surface under test.
            // At x = 0 or below, both runs would brake on firm ground and the ratio would be near
            // 1.
            var rig = WheelRig(new Vector3(0.31f, 0.35f, 0.17f));
            Steps(50);
            rig.Body.Velocity = new Vector3(0f, 0f, 15f);
            Steps(2);
            var from = rig.Body.Transform.Position;
            rig.Front.BrakeTorque = rig.Rear.BrakeTorque = 3000f;
            // Six seconds must be enough for the slippery run to stop as well; if it were still
            // sliding, its distance and the ratio would come out too small.
            Steps(300);
            return rig.Body.Transform.Position.Z - from.Z;
        }
        float firm = Stop(TyreSurface.Firm), half = Stop(new TyreSurface(0.5f, 1f));
        // Sliding distance is v² / (2 x grip x g), so half the grip gives a ratio of 2; the band
        // allows for the time the wheels take to lock.
        Assert.InRange(half / firm, 1.7f, 2.3f);
    }

    [Fact]
    public void Steering_right_turns_the_rig_right()
    {
        var rig = RigOnGround();
        rig.Body.Velocity = new Vector3(0f, 0f, 6f);
        Steps(5);
        rig.Front.SteerAngle = 15f;
        rig.Rear.MotorTorque = 60f;
        // Tyre forces applied at the height of the centre of mass do not roll the rig.
        rig.Front.ForceAppPointDistance = rig.Rear.ForceAppPointDistance = 0.5f;
        // The game holds its bike upright itself; a rig with no roll stiffness is held here the same way.
        for (int i = 0; i < 60; i++)
        {
            var e = rig.Body.Transform.EulerAngles;
            // Only the roll is cleared, before each step; pitch and yaw are written back as they
            // were, so the turn comes from the tyres.
            rig.Body.Transform.Rotation = Engine.Mathematics.Rotations.Euler(e.X, e.Y, 0f);
            Runtime.Current.Frame(Step);
        }
        // Turning right: heading and velocity both swing from +z toward +x.
        var vel = rig.Body.Velocity;
        float yaw = rig.Body.Transform.EulerAngles.Y;
        Assert.InRange(yaw, 30f, 120f);
        // Measured from +z toward +x, as the yaw is: a velocity of (3, 0, 3) gives 45 degrees. The
        // course may trail the heading by up to 15 degrees, since the tyres need a slip angle to
        // push sideways.
        float course = MathF.Atan2(vel.X, vel.Z) * 180f / MathF.PI;
        Assert.InRange(course, yaw - 15f, yaw + 5f);
    }

    // A free-rolling rig (no bearing drag), optionally held at a nose-down pitch so its axles slant along the motion.
    [Theory]
    [InlineData(0f)]
    [InlineData(1.5f)]
    public void A_rig_coasting_fast_on_flat_ground_keeps_its_rest_loads_height_and_pitch(float heldPitch)
    {
        var rig = RigOnGround();
        rig.Front.WheelDampingRate = rig.Rear.WheelDampingRate = 0f;
        if (heldPitch != 0f)
        {
            // The pitch is set before rotation is frozen, and from then on the suspension cannot
            // level the rig.
            rig.Body.Rotation = Engine.Mathematics.Rotations.Euler(heldPitch, 0f, 0f);
            rig.Body.FreezeRotation = true;
        }
        Steps(150);
        // The baseline is taken at the held pitch, so each case is compared with its own loads at
        // rest.
        var rest = (Front: FrontLoad(rig), Rear: RearLoad(rig), Height: rig.Body.Transform.Position.Y, Pitch: rig.Body.Transform.EulerAngles.X);

        rig.Body.Velocity = new Vector3(0f, 0f, 45f);
        Steps(100);
        // The wheels stand still at launch and take momentum to spin up. Counting 7.5 kg for each,
        // half its 15 kg, leaves about 150 x 45 / 165 = 40.9 m/s, just above the limit, so little
        // else may slow the rig.
        Assert.True(rig.Body.Velocity.Z > 40f, $"speed {rig.Body.Velocity.Z}");
        Assert.Equal(rest.Front, FrontLoad(rig), rest.Front * 0.03f);
        Assert.Equal(rest.Rear, RearLoad(rig), rest.Rear * 0.03f);
        Assert.Equal(rest.Height, rig.Body.Transform.Position.Y, 0.005f);
        // The difference is taken around the circle, so that 359.9 and 0.1 degrees count as 0.2
        // apart.
        Assert.True(MathF.Abs(Engine.Mathematics.MathUtil.DeltaAngle(rest.Pitch, rig.Body.Transform.EulerAngles.X)) < 0.2f,
            $"pitch {rig.Body.Transform.EulerAngles.X}");
    }

    // Rotation held, so the slant stays: a wheelie on the rear wheel alone, and a lean on both wheels.
    [Theory]
    [InlineData(-40f, 0f)]
    [InlineData(-20f, 0f)]
    [InlineData(0f, 30f)]
    public void A_slanted_rig_under_drive_keeps_accelerating_along_the_ground(float pitch, float roll)
    {
        Ground(400f, 40);
        var rig = WheelRig(new Vector3(0.31f, 0.9f, 0.17f));
        rig.Body.Rotation = Engine.Mathematics.Rotations.Euler(pitch, 0f, roll);
        rig.Body.FreezeRotation = true;
        Steps(100);
        Assert.True(rig.Rear.IsGrounded);
        // Nose up, the front wheel must be clear of the ground so that the rear one carries the
        // rig alone; in the leaning case both wheels must touch.
        Assert.Equal(pitch < 0f, !rig.Front.IsGrounded);
        Assert.Equal(0f, rig.Body.Velocity.Length(), 0.02f);

        const float torque = 150f;
        rig.Rear.MotorTorque = torque;
        Steps(25);
        // The first reading comes half a second after the torque, so the build-up of slip at the
        // start stays out of the measured second.
        float v1 = rig.Body.Velocity.Z;
        Steps(50);
        float v2 = rig.Body.Velocity.Z;
        // The drive over the rig's mass and the rear wheel's spin inertia (0.5 x 15 kg x 0.3 m squared).
        float ideal = torque / 0.3f / (150f + 0.5f * 15f);
        float accel = (v2 - v1) / (50 * Step);
        // The ideal is 500 N over 157.5 kg, about 3.17 m/s², so at least 2.7 is needed. A contact
        // force tilted with the rig instead of following the ground would lose more than that.
        Assert.True(accel > 0.85f * ideal, $"acceleration {accel}, ideal {ideal}");
        Assert.True(MathF.Abs(rig.Body.Velocity.X) < 0.1f, $"sideways {rig.Body.Velocity.X}");
    }

    /// <summary>
    /// A wheel off the ground counts as carrying no load, so one that lifts at speed fails the
    /// comparison with its load at rest.
    /// </summary>
    static float FrontLoad(Rig rig) => rig.Front.GetGroundHit(out var hit) ? hit.Force : 0f;
    static float RearLoad(Rig rig) => rig.Rear.GetGroundHit(out var hit) ? hit.Force : 0f;

    [Fact]
    public void A_wheel_in_the_air_hangs_at_full_travel_and_spins_freely()
    {
        var rig = WheelRig(new Vector3(0f, 50f, 0f));
        rig.Rear.MotorTorque = 20f;
        Steps(10);
        Assert.False(rig.Rear.IsGrounded);
        Assert.False(rig.Rear.GetGroundHit(out _));
        rig.Rear.GetWorldPose(out var pose, out _);
        var hard = rig.Rear.Transform.TransformPoint(rig.Rear.Center);
        Assert.Equal(0.15f, hard.Y - pose.Y, 4);
        Assert.True(rig.Rear.Rpm > 0f);
        float rpm = rig.Rear.Rpm;
        rig.Rear.MotorTorque = 0f;
        // The torque gives the wheel at most 20 x 0.2 / 0.675 = 5.9 rad/s, while this brake could
        // change it by nearly 3000 rad/s in one step. It must stop the wheel at exactly zero and
        // not turn it backward.
        rig.Rear.BrakeTorque = 1e5f;
        Steps(1);
        Assert.Equal(0f, rig.Rear.Rpm);
        Assert.True(rpm > 0f);
    }

    [Fact]
    public void Friction_curves_rise_to_the_extremum_and_settle_on_the_asymptote()
    {
        // The first two pairs are slip and value at the extremum and at the asymptote; the last
        // number scales the values, so the peak is 1 x 2 and the tail 0.5 x 2.
        var c = new WheelFrictionCurve(0.4f, 1f, 0.8f, 0.5f, 2f);
        Assert.Equal(0f, c.Evaluate(0f));
        Assert.Equal(2f, c.Evaluate(0.4f), 5);
        Assert.Equal(1f, c.Evaluate(0.8f), 5);
        Assert.Equal(1f, c.Evaluate(5f), 5);
        Assert.Equal(-c.Evaluate(0.3f), c.Evaluate(-0.3f));
        // Steepest at no slip, so that a rolling tyre grips at once, and never above the extremum.
        Assert.True(c.Evaluate(0.01f) / 0.01f > c.Evaluate(0.2f) / 0.2f);
        // A straight line from zero to the peak would give 0.01 x 2 / 0.4 = 0.05 here, so the
        // curve has to start almost twice as steep.
        Assert.True(c.Evaluate(0.01f) > 0.09f);
        for (float x = 0f; x < 2f; x += 0.05f) Assert.InRange(c.Evaluate(x), 0f, 2f);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(3, false)]
    public void The_wheels_ride_over_a_loose_body_unless_it_is_of_the_rigs_collision_group(int limbGroup, bool ridden)
    {
        // A rider's ragdoll shares its rig's group: its body passes through the limbs, and so must its wheels.
        var rig = RigOnGround();
        rig.Body.CollisionGroup = 3;
        var limb = Box("limb", new Vector3(0.31f, 0.06f, 2.5f), new Vector3(0.8f, 0.12f, 0.12f), 4f);
        limb.CollisionGroup = limbGroup;
        Steps(50);
        bool hitLimb = false;
        float limbSpeed = 0f;
        for (int i = 0; i < 150; i++)
        {
            var v = rig.Body.Velocity;
            // The forward speed is restored each step, so the limb cannot stop the rig: 3 m/s for
            // three seconds takes it well past z = 2.5.
            rig.Body.Velocity = new Vector3(v.X, v.Y, 3f);
            Steps(1);
            // One hit on any step is enough. The limb is 0.12 m deep and the rig moves 0.06 m a
            // step, so a wheel may be on it for only a few steps.
            hitLimb |= rig.Front.GetGroundHit(out var f) && f.Collider?.SceneObject == limb.SceneObject;
            hitLimb |= rig.Rear.GetGroundHit(out var r) && r.Collider?.SceneObject == limb.SceneObject;
            limbSpeed = MathF.Max(limbSpeed, limb.Velocity.Length());
        }
        Assert.Equal(ridden, hitLimb);
        Assert.True(rig.Body.Transform.Position.Z > 4f, $"the rig stopped at {rig.Body.Transform.Position}");
        Assert.True(limbSpeed < 10f, $"the limb was thrown at {limbSpeed} m/s");
        Assert.InRange(limb.Transform.Position.Y, 0.03f, 1f);
    }

    [Theory]
    [InlineData(0.78f, 4f)]
    [InlineData(0.75f, 6f)]
    public void A_rig_coming_down_on_a_light_crate_pushes_it_no_faster_than_it_came(float height, float speed)
    {
        Ground(400f, 40);
        var crate = Box("crate", new Vector3(0.31f, 0.4f, 0.87f), new Vector3(0.8f), 15f);
        crate.ContinuousCollision = true;
        // The crate comes to rest before the rig appears, so its later speed is due to the
        // landing.
        Steps(20);
        // The front wheel on the crate's top past full compression, the rig still coming down: the strut stops it.
        var rig = WheelRig(new Vector3(0.31f, height, 0.17f), 200f);
        rig.Body.Velocity = new Vector3(0f, -speed, 0f);
        float fastest = 0f, lowest = float.MaxValue;
        for (int i = 0; i < 100; i++)
        {
            Steps(1);
            // The peaks are taken after each step, since a kick from the strut may last one step
            // and be gone by the end.
            fastest = MathF.Max(fastest, crate.Velocity.Length());
            lowest = MathF.Min(lowest, crate.Transform.Position.Y);
        }
        Assert.True(fastest < speed + 1f, $"the crate was thrown at {fastest} m/s by a rig coming down at {speed} m/s");
        // The crate rests at 0.4, half its height; more than 3 cm below that means the wheel
        // pressed it into the ground.
        Assert.True(lowest > 0.37f, $"the crate was pushed down to {lowest}");
    }
}

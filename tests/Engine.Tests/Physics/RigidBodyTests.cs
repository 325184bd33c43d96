/*
 * Runs the rigid-body simulation and judges it by what comes out: poses, velocities, inertia
 * values, ray hits and body counts. xUnit builds the class anew for each test case, so the
 * constructor resets the static runtime and gravity before a scene is built. A test then places
 * objects with the fixture's helpers, advances time with Steps or single frames, and compares the
 * result with hand-worked numbers. A step is 0.02 s, which the expected values rely on. Tolerances
 * are chosen to allow solver slack but reject a wrong integration or a lost contact.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using static Engine.Tests.Physics.PhysicsFixture;

namespace Engine.Tests.Physics;

public class RigidBodyTests
{
    /// <summary>
    /// Gravity is pinned after the reset because Reset puts gravity back to its default; the
    /// expected falls below are worked out from 9.81.
    /// </summary>
    public RigidBodyTests() { Runtime.Reset(); Engine.Physics.Physics.Gravity = new Vector3(0f, -9.81f, 0f); }

    [Fact]
    public void A_body_falls_freely_and_comes_to_rest_on_the_ground()
    {
        Ground();
        var box = Box("box", new Vector3(0.37f, 5f, 0.21f), Vector3.One, 2f);
        // One step is taken before the baseline is read, so the measured half second starts from a
        // body already in motion and v0 enters the expected fall.
        Steps(1);
        float y0 = box.Transform.Position.Y, v0 = box.Velocity.Y;
        Steps(25);
        // Half a second of free fall at 9.81 m/s².
        Assert.Equal(v0 - 4.905f, box.Velocity.Y, 2);
        float fell = y0 - box.Transform.Position.Y;
        // The exact extra fall is 0.5 x 9.81 x 0.25 = 1.226 m. The band is tight enough to reject
        // a plain Euler update once per 0.02 s step, which gives 1.275 m with the new velocity and
        // 1.177 m with the old one.
        Assert.InRange(fell, -v0 * 0.5f + 1.2f, -v0 * 0.5f + 1.26f);
        Steps(200);
        // A unit cube rests with its centre at 0.5; 2 cm of sinking and 1 cm of hovering are
        // tolerated.
        Assert.InRange(box.Transform.Position.Y, 0.48f, 0.51f);
        Assert.True(box.Velocity.Length() < 0.05f);
        Assert.InRange(box.Transform.Position.X, 0.36f, 0.38f);
    }

    [Theory]
    [InlineData("box")]
    [InlineData("sphere")]
    [InlineData("capsule")]
    [InlineData("convex")]
    [InlineData("convex off centre")]
    public void Each_collider_shape_rests_on_the_ground_at_its_own_height(string kind)
    {
        Ground();
        var o = new SceneObject(kind);
        o.Transform.Position = new Vector3(0.21f, 1.5f, 0.17f);
        Collider c = kind switch
        {
            "box" => new BoxCollider { Size = new Vector3(1f, 0.6f, 1f), Center = new Vector3(0f, 0.3f, 0f) },
            "sphere" => new SphereCollider { Radius = 0.4f },
            // Lying along z: its radius is its height above the ground.
            "capsule" => new CapsuleCollider { Radius = 0.25f, Height = 1.5f, Direction = 2 },
            "convex" => new MeshCollider { Mesh = Primitives.Box(new Vector3(0.8f, 0.5f, 0.8f)), Convex = true },
            _ => new MeshCollider { Mesh = Raised(Primitives.Box(new Vector3(0.8f, 0.5f, 0.8f)), 0.25f), Convex = true },
        };
        o.AddComponent(c);
        var body = (RigidBody)o.AddComponent(new RigidBody { Mass = 3f });
        Steps(150);
        // The height is that of the object's origin, not of the shape's middle. The box is 0.6
        // tall with its centre raised 0.3, so its bottom is at the origin and the answer is 0. The
        // centred convex box is 0.5 tall and rests at 0.25; raised by 0.25 it rests at 0.
        float expected = kind switch { "box" => 0f, "sphere" => 0.4f, "capsule" => 0.25f, "convex" => 0.25f, _ => 0f };
        Assert.InRange(body.Transform.Position.Y, expected - 0.02f, expected + 0.01f);
        Assert.True(Engine.Mathematics.Rotations.Angle(Quaternion.Identity, body.Transform.Rotation) < 2f);
    }

    [Fact]
    public void Moving_the_centre_of_mass_keeps_the_origin_and_the_inertia_tensor()
    {
        Ground();
        var box = Box("box", new Vector3(0.13f, 0.5f, 0.11f), new Vector3(1f, 0.4f, 2f), 200f);
        // Box places the body at 0.5, so it is moved down to half its 0.4 m height and starts out
        // touching the ground.
        box.Transform.Position = new Vector3(0.13f, 0.2f, 0.11f);
        // The pose and tensor are read only after the body has settled, or the last of the
        // settling would count as movement of the origin.
        Steps(60);
        var restPos = box.Transform.Position;
        var tensor = box.InertiaTensor;
        float peak = 0f;
        for (int i = 0; i < 150; i++)
        {
            // Back and forth by up to 30 cm, well inside the support.
            box.CenterOfMass = new Vector3(0f, -0.05f, 0.3f * MathF.Sin(i * 0.1f));
            Runtime.Current.Frame(Step);
            peak = MathF.Max(peak, box.Velocity.Length());
        }
        // Position belongs to the object's origin, while the solver turns the body about its
        // centre of mass; a shift of the centre must therefore not be passed on to the origin as
        // motion.
        Assert.True(Vector3.Distance(restPos, box.Transform.Position) < 0.002f, $"origin moved {Vector3.Distance(restPos, box.Transform.Position)}");
        Assert.Equal(tensor, box.InertiaTensor);
        Assert.True(peak < 0.05f, $"speed peak {peak}");
        Assert.Equal(box.Transform.TransformPoint(box.CenterOfMass), box.WorldCenterOfMass);
    }

    [Fact]
    public void A_centre_of_mass_moved_past_the_support_tips_the_body_over()
    {
        Ground();
        var box = Box("box", new Vector3(0.13f, 0.2f, 0.11f), new Vector3(1f, 0.4f, 1f), 50f);
        Steps(30);
        for (int i = 1; i <= 20; i++)
        {
            // The centre moves 5 cm a step to 1 m. The half width is 0.5 m, so it reaches the edge
            // of the support at i = 10 and lies outside it from i = 11.
            box.CenterOfMass = new Vector3(0.05f * i, 0f, 0f);
            Runtime.Current.Frame(Step);
        }
        Steps(100);
        var up = box.Transform.Up;
        // The Y part of the up vector is the cosine of the tilt, so a value under 0.5 means the
        // body leans by more than 60 degrees.
        Assert.True(up.Y < 0.5f, $"still upright: up {up}");
    }

    [Fact]
    public void Inertia_from_colliders_scales_with_mass_and_reads_back_when_set()
    {
        var box = Box("box", new Vector3(0f, 10f, 0f), new Vector3(1f, 2f, 3f), 12f);
        // A solid box: m (b² + c²) / 12 on each axis.
        var expected = new Vector3(12f * (4f + 9f) / 12f, 12f * (1f + 9f) / 12f, 12f * (1f + 4f) / 12f);
        // The formula gives (13, 10, 5). No step has run yet, so the tensor must be available as
        // soon as the body is built.
        Assert.True(Vector3.Distance(expected, box.InertiaTensor) < 1e-3f, $"{box.InertiaTensor}");
        Assert.Equal(Quaternion.Identity, box.InertiaTensorRotation);
        box.InertiaTensor = new Vector3(1f, 2f, 3f);
        // Set after the tensor on purpose: a later change of the centre must not bring back the
        // tensor computed from the colliders.
        box.CenterOfMass = new Vector3(0f, -1f, 0f);
        Assert.Equal(new Vector3(1f, 2f, 3f), box.InertiaTensor);
        Assert.Equal(new Vector3(0f, -1f, 0f), box.CenterOfMass);
    }

    [Fact]
    public void A_fresh_engine_falls_under_the_default_gravity_whatever_an_earlier_run_set()
    {
        // Zero gravity stands for the leftover of an earlier run; only the reset below can make
        // the box fall.
        Engine.Physics.Physics.Gravity = Vector3.Zero;
        Runtime.Reset();
        var box = Box("box", new Vector3(0f, 10f, 0f), Vector3.One);
        Steps(50);
        // One second of fall covers about 4.9 m, from 10 to about 5.1. With the zero gravity still
        // in force the box would stay at 10.
        Assert.InRange(box.Transform.Position.Y, 4f, 6f);
    }

    [Fact]
    public void Moving_the_transform_teleports_the_body_and_keeps_its_velocity()
    {
        var box = Box("box", new Vector3(0f, 10f, 0f), Vector3.One);
        box.UseGravity = false;
        box.Velocity = new Vector3(1f, 0f, 0f);
        Steps(5);
        box.Transform.Position = new Vector3(50f, 20f, 0f);
        // The game writes a rotation whose quaternion is not of unit length; the body takes it normalised.
        box.Transform.Rotation = new Quaternion(0f, 0.3f, 0f, 0.8f);
        Steps(1);
        // One step at 1 m/s adds 0.02 m to the new place. The 1 mm margin catches a step that is
        // skipped, run twice or started from the old position.
        Assert.InRange(box.Transform.Position.X, 50.019f, 50.021f);
        Assert.Equal(20f, box.Transform.Position.Y, 4);
        Assert.Equal(1f, box.Transform.Rotation.Length(), 5);
        Assert.Equal(1f, box.Velocity.X, 4);
    }

    [Fact]
    public void Drag_divides_the_speed_each_step()
    {
        var box = Box("box", new Vector3(0f, 10f, 0f), Vector3.One);
        box.UseGravity = false;
        box.Drag = 2f;
        box.Velocity = new Vector3(10f, 0f, 0f);
        Steps(10);
        // With drag 2 and a step of 0.02 s each step divides the speed by 1 + 2 x 0.02 = 1.04,
        // leaving about 6.756 after ten. Exponential decay would leave 6.703, which three decimals
        // tell apart.
        Assert.Equal(10f * MathF.Pow(1f / 1.04f, 10), box.Velocity.X, 3);
    }

    [Fact]
    public void Interpolated_bodies_are_drawn_between_steps_and_stepped_from_their_physics_pose()
    {
        var box = Box("box", new Vector3(0f, 10f, 0f), Vector3.One);
        box.UseGravity = false;
        box.Interpolate = true;
        box.Velocity = new Vector3(1f, 0f, 0f);
        // This frame runs one whole step and takes the physics pose from 0 to 0.02; the next frame
        // is too short for another, so the drawn x is 0.01.
        Runtime.Current.Frame(0.02f);
        Runtime.Current.Frame(0.01f);
        // Half a step into the next one: drawn halfway between the last two step poses.
        float x = box.Transform.Position.X;
        Assert.InRange(x, 0.009f, 0.011f);
        Runtime.Current.Frame(0.01f);
        // Position is the physics pose and Transform.Position the drawn one. The second step must
        // go from 0.02 to 0.04; starting from the drawn 0.01 would end at 0.03.
        Assert.InRange(box.Position.X, 0.039f, 0.041f);
    }

    /// <summary>Moves its object to <see cref="To"/> when it starts, as a scene's loader places a rig.</summary>
    sealed class PlaceOnStart : Component
    {
        public Vector3 To;
        protected override void OnStart() => Transform.Position = To;
    }

    [Fact]
    public void An_interpolated_body_placed_by_a_start_handler_stays_placed_in_a_frame_without_a_step()
    {
        var box = Box("box", new Vector3(0f, 10f, 0f), Vector3.One);
        box.UseGravity = false;
        box.Interpolate = true;
        // A full step comes first, so the body already has step poses at the old place that
        // interpolation could draw.
        Runtime.Current.Frame(0.02f);
        var to = new Vector3(200f, 40f, -300f);
        box.SceneObject.AddComponent(new PlaceOnStart { To = to });
        // A frame too short for a physics step: the drawn pose must not fall back to where the body was.
        Runtime.Current.Frame(0.01f);
        Assert.Equal(to, box.Transform.Position);
        Runtime.Current.Frame(0.02f);
        // Gravity is off and the body has no speed, so a step taken from the new place must leave
        // it there.
        Assert.True(Vector3.Distance(box.Position, to) < 1e-3f);
    }

    [Fact]
    public void Freeze_rotation_and_kinematic_moves()
    {
        Ground();
        var frozen = Box("frozen", new Vector3(0.1f, 0.5f, 0.1f), Vector3.One);
        frozen.FreezeRotation = true;
        // The impulse acts half a metre above the centre and would turn a free body about x; with
        // rotation frozen it may only push it along.
        frozen.AddForceAtPosition(new Vector3(0f, 0f, 50f), frozen.Transform.Position + new Vector3(0f, 0.5f, 0f), ForceMode.Impulse);
        Steps(10);
        Assert.True(Rotations(frozen) < 0.01f);

        var mover = Box("mover", new Vector3(5.1f, 0.5f, 0.1f), Vector3.One);
        mover.IsKinematic = true;
        var pushed = Box("pushed", new Vector3(6.3f, 0.5f, 0.1f), Vector3.One);
        for (int i = 1; i <= 50; i++)
        {
            // The target advances 4 cm a step, or 2 m/s. The facing sides start 0.2 m apart, so
            // contact comes after about five steps and the other box is pushed for the rest of the
            // 2 m.
            mover.MovePosition(new Vector3(5.1f + 0.04f * i, 0.5f, 0.1f));
            Runtime.Current.Frame(Step);
        }
        Assert.Equal(7.1f, mover.Transform.Position.X, 3);
        Assert.True(pushed.Transform.Position.X > 7.5f, $"pushed to {pushed.Transform.Position.X}");
    }

    [Fact]
    public void A_collider_added_to_a_moving_body_joins_it_without_stopping_it()
    {
        var box = Box("box", new Vector3(0f, 10f, 0f), Vector3.One, 1f);
        box.UseGravity = false;
        box.Velocity = new Vector3(2f, 0f, 0f);
        Steps(5);
        var part = new SceneObject("part", box.Transform);
        part.Transform.LocalPosition = new Vector3(0f, 0f, 1f);
        part.AddComponent(new SphereCollider { Radius = 0.5f });
        Steps(5);
        Assert.Equal(2f, box.Velocity.X, 3);
        // The box ends at z = 0.5, so a ray at z = 1.01 can meet only the added sphere.
        Assert.True(Engine.Physics.Physics.Raycast(new Vector3(box.Transform.Position.X + 0.01f, 20f, 1.01f), -Vector3.UnitY, out var hit));
        // The hit names the body that owns the collider, here the parent, while the collider keeps
        // the name of the child object it sits on.
        Assert.Same(box, hit.RigidBody);
        Assert.Equal("part", hit.Collider!.Name);
    }

    [Fact]
    public void Loading_another_scene_empties_the_world_but_keeps_kept_objects()
    {
        var scenes = Runtime.Current.Scenes;
        scenes.Register("first", () => { Ground(); Box("crate", new Vector3(0.2f, 1f, 0.3f), Vector3.One); });
        scenes.Register("second", () => { });
        scenes.LoadNow("first");
        var kept = Box("kept", new Vector3(50f, 1f, 0f), Vector3.One);
        kept.SceneObject.KeepAcrossLoads();
        Steps(5);
        var world = Runtime.Current.GetSystem<PhysicsWorld>()!;
        // The crate and the kept box count; the ground has a collider but adds nothing to the body
        // count.
        Assert.Equal(2, world.BodyCount);
        scenes.LoadNow("second");
        Steps(5);
        Assert.Equal(1, world.BodyCount);
        // The ray goes down where the crate and the ground were, so a miss shows that colliders
        // without a body were removed as well.
        Assert.False(Engine.Physics.Physics.Raycast(new Vector3(0.2f, 5f, 0.3f), -Vector3.UnitY, out _));
        Assert.True(kept.Velocity.Y < 0f, "the kept body still falls");
    }

    [Fact]
    public void A_world_emptied_by_a_scene_change_takes_new_bodies()
    {
        var scenes = Runtime.Current.Scenes;
        scenes.Register("first", () => { Ground(); Box("crate", new Vector3(0.2f, 1f, 0.3f), Vector3.One); });
        scenes.LoadNow("first");
        Steps(5);
        scenes.LoadNow("first");
        Steps(100);
        // Looked up after the second load, since that load built a new crate and the first one
        // went with its scene.
        var crate = SceneObject.Find("crate")!.GetComponent<RigidBody>()!;
        Assert.InRange(crate.Transform.Position.Y, 0.48f, 0.51f);
        Assert.Equal(1, Runtime.Current.GetSystem<PhysicsWorld>()!.BodyCount);
    }

    /// <summary>
    /// Changes the mesh's own vertex array and returns the same mesh, so pass one that nothing else
    /// uses, before a collider takes it.
    /// </summary>
    static Mesh Raised(Mesh m, float dy)
    {
        for (int i = 0; i < m.Vertices.Length; i++) m.Vertices[i].Y += dy;
        return m;
    }

    static float Rotations(RigidBody rb) => Engine.Mathematics.Rotations.Angle(Quaternion.Identity, rb.Transform.Rotation);

    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.6f)]
    public void A_body_whose_centre_of_mass_jumps_every_step_neither_sinks_nor_passes_through_a_wall(float shift)
    {
        // A crashing bike moves its centre of mass by this much between steps while it slides into a block's side.
        Ground();
        var wall = new SceneObject("wall");
        wall.Transform.Position = new Vector3(0f, 1f, 10f);
        wall.AddComponent(new BoxCollider { Size = new Vector3(10f, 2f, 2f) });
        var box = Box("box", new Vector3(0f, 0.3f, 0f), new Vector3(0.4f, 0.6f, 1.2f), 200f);
        // At 30 m/s the box covers 0.6 m a step, half its own length, so contacts found only at
        // the end of a step could come late.
        box.ContinuousCollision = true;
        Steps(10);
        float lowest = float.MaxValue;
        for (int i = 0; i < 100; i++)
        {
            // Alternates between 0 and the shift. The box's top is 0.3 above its origin, so a
            // shift of 0.6 puts the centre outside the shape.
            box.CenterOfMass = new Vector3(0f, i % 2 * shift, 0f);
            // The vertical speed is kept, so the relaunch cannot hide a body that is sinking or
            // being thrown up.
            if (i % 7 == 0) box.Velocity = new Vector3(0f, box.Velocity.Y, 30f);
            Steps(1);
            var p = box.Transform.Position;
            lowest = MathF.Min(lowest, p.Y);
            // The wall's near face is at z = 9 and its top at y = 2; a box that has climbed above
            // the top is not counted as passing through.
            Assert.False(p.Z > 9f && p.Y < 2f, $"step {i}: the box is in or through the wall at {p}");
        }
        Assert.True(lowest > 0.28f, $"the box sank to {lowest}");
    }
}

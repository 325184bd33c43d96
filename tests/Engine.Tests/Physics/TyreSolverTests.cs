using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Xunit.Abstractions;
using static Engine.Tests.Physics.PhysicsFixture;

namespace Engine.Tests.Physics;

/// <summary>What the tyre solver must do, measured on the motion it gives a body, not on its formulas.</summary>
public class TyreSolverTests(ITestOutputHelper output)
{
    const float Radius = 0.3f;

    /// <summary>A 400 kg cart on four wheels 1.4 m by 2.4 m apart, on a wide flat ground, settled at rest.</summary>
    sealed class Cart
    {
        public readonly RigidBody Body;
        public readonly WheelCollider[] Wheels;

        public Cart(bool freezeRotation, float damper = 3000f)
        {
            Runtime.Reset();
            Engine.Physics.Physics.Gravity = new Vector3(0f, -9.81f, 0f);
            Ground(2000f, 100);
            var root = new SceneObject("cart");
            root.Transform.Position = new Vector3(0.31f, 0.35f, 0.17f);
            var chassis = new SceneObject("chassis", root.Transform);
            chassis.Transform.LocalPosition = new Vector3(0f, 0.45f, 0f);
            chassis.AddComponent(new BoxCollider { Size = new Vector3(1.2f, 0.2f, 2.2f) });
            Body = (RigidBody)root.AddComponent(new RigidBody { Mass = 400f, FreezeRotation = freezeRotation });
            Wheels = new WheelCollider[4];
            int i = 0;
            foreach (var (x, z) in new[] { (-0.7f, 1.2f), (0.7f, 1.2f), (-0.7f, -1.2f), (0.7f, -1.2f) })
            {
                var o = new SceneObject("wheel" + i, root.Transform);
                o.Transform.LocalPosition = new Vector3(x, 0.25f, z);
                var w = new WheelCollider { Radius = Radius, SuspensionDistance = 0.15f, Mass = 15f, WheelDampingRate = 0f };
                w.SuspensionSpring = new JointSpring(30000f, damper, 0.4f);
                Wheels[i++] = (WheelCollider)o.AddComponent(w);
            }
            Steps(100);
        }

        /// <summary>Sets the cart moving, its wheels rolling freely at the forward speed.</summary>
        public void Launch(Vector3 velocity)
        {
            Body.Velocity = velocity;
            foreach (var w in Wheels) w.state.Spin = velocity.Z / Radius;
        }

        /// <summary>The change of the sideways velocity in one physics step.</summary>
        public float SidewaysChangeInOneStep()
        {
            float before = Body.Velocity.X;
            Steps(1);
            return Body.Velocity.X - before;
        }
    }

    [Fact]
    public void A_tyre_sliding_and_skidding_at_once_grips_less_sideways_than_one_only_sliding()
    {
        // At the side curve's extremum (0.2 rad), rolling freely; then the same with every wheel locked.
        var rolling = new Cart(freezeRotation: true);
        rolling.Launch(new Vector3(20f * MathF.Tan(0.2f), 0f, 20f));
        float free = rolling.SidewaysChangeInOneStep();

        var locked = new Cart(freezeRotation: true);
        locked.Launch(new Vector3(20f * MathF.Tan(0.2f), 0f, 20f));
        foreach (var w in locked.Wheels) w.BrakeTorque = 1e5f;
        float skidding = locked.SidewaysChangeInOneStep();

        output.WriteLine($"sideways change: rolling {free}, locked {skidding}");
        Assert.True(free < 0f && skidding < 0f, "the side force opposes the slide");
        // Locked, the forward force takes part of the grip: the two together stay within the friction circle.
        Assert.InRange(skidding / free, 0.80f, 0.95f);
    }

    [Fact]
    public void The_side_force_grows_with_the_slip_angle_and_then_levels_off()
    {
        float[] degrees = [1f, 2f, 4f, 8f, 11.5f, 30f, 40f, 55f];
        var force = new float[degrees.Length];
        for (int i = 0; i < degrees.Length; i++)
        {
            var cart = new Cart(freezeRotation: true);
            float a = degrees[i] * MathF.PI / 180f;
            cart.Launch(new Vector3(20f * MathF.Tan(a), 0f, 20f));
            force[i] = -cart.SidewaysChangeInOneStep() * 400f / Step;
            output.WriteLine($"{degrees[i]} deg: {force[i]:F0} N");
        }
        float weight = 400f * 9.81f;
        // Rising, and steeply at first: a tyre grips at small slip.
        for (int i = 1; i <= 4; i++) Assert.True(force[i] > force[i - 1] * 1.05f, $"{degrees[i]} deg: {force[i]} after {force[i - 1]}");
        Assert.True(force[0] > 0.05f * weight, $"{force[0]} N at 1 degree");
        // Never above the grip the load gives, and flat once the slide is well past the peak.
        Assert.All(force, f => Assert.True(f <= weight * 1.02f, $"{f} N over the load's grip"));
        Assert.Equal(force[5], force[6], force[5] * 0.02f);
        Assert.Equal(force[6], force[7], force[6] * 0.02f);
        Assert.True(force[7] < force[4], "past the peak the slide grips less");
    }

    [Fact]
    public void A_stiff_damper_stops_a_hard_landing_without_throwing_the_cart_back_up()
    {
        var cart = new Cart(freezeRotation: true, damper: 1e6f);
        cart.Body.Position += new Vector3(0f, 0.6f, 0f);
        cart.Body.Velocity = new Vector3(0f, -3f, 0f);
        float fastestUp = 0f;
        for (int i = 0; i < 50; i++)
        {
            Steps(1);
            fastestUp = MathF.Max(fastestUp, cart.Body.Velocity.Y);
        }
        output.WriteLine($"fastest upward speed after landing {fastestUp}");
        Assert.True(fastestUp < 0.5f, $"thrown up at {fastestUp} m/s");
        Assert.All(cart.Wheels, w => Assert.True(w.IsGrounded));
    }

    [Fact]
    public void A_stiff_damper_never_pulls_the_cart_down_while_its_wheels_extend()
    {
        var cart = new Cart(freezeRotation: true, damper: 1e6f);
        cart.Body.Velocity = new Vector3(0f, 2f, 0f);
        float before = cart.Body.Velocity.Y;
        Steps(1);
        float change = cart.Body.Velocity.Y - before;
        output.WriteLine($"vertical change in the step {change}");
        // The springs still push while the wheels extend; nothing pulls: at most gravity slows the rise.
        Assert.True(change > -9.81f * Step * 1.01f, $"pulled down by {change} m/s in one step");
    }

    static float SteadyYawRate(int passes)
    {
        var cart = new Cart(freezeRotation: false);
        Runtime.Current.GetSystem<PhysicsWorld>()!.Tyres.Passes = passes;
        cart.Launch(new Vector3(0f, 0f, 10f));
        cart.Wheels[0].SteerAngle = cart.Wheels[1].SteerAngle = 8f;
        float yawRate = 0f;
        for (int i = 0; i < 200; i++)
        {
            // Hold the speed, so that the turn settles to a steady circle.
            float speed = Vector3.Dot(cart.Body.Velocity, cart.Body.Transform.Forward);
            cart.Wheels[2].MotorTorque = cart.Wheels[3].MotorTorque = Math.Clamp((10f - speed) * 400f, -300f, 300f);
            Steps(1);
            yawRate = cart.Body.AngularVelocity.Y;
        }
        return yawRate;
    }

    [Fact]
    public void More_impulse_passes_do_not_change_a_steady_turn()
    {
        float usual = SteadyYawRate(4), many = SteadyYawRate(16), one = SteadyYawRate(1);
        output.WriteLine($"yaw rate: 1 pass {one}, 4 passes {usual}, 16 passes {many}");
        Assert.True(usual > 0.3f, $"turning at {usual} rad/s");
        Assert.Equal(many, usual, MathF.Abs(many) * 0.02f);
    }
}

/*
 * Rides a BikeScenario with chosen hub inputs and checks what braking does to wheel torques,
 * centre of mass, tyre stiffness and front spring. Ride picks the kind of bike and the ESP mode; a
 * test then writes inputs to the hub, and StepAt runs one step at the given speed. Effects build
 * up from step to step, so the order and number of steps belong to each expectation.
 */
using System.Numerics;

namespace Game.Tests.Bike;

public class BikeBrakeTests
{
    static BikeScenario Ride(bool esp, bool second = false)
    {
        var s = second ? BikeScenario.Second() : BikeScenario.First();
        // The hub can also change ESPMode through this selector, so it is zeroed before the mode
        // is set directly.
        s.Hub.ESPONOFF = 0f;
        s.Hub.ESPMode = esp;
        return s;
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0.0025f)]
    public void The_front_brake_at_speed_brakes_and_moves_the_weight_up_and_forward(bool rearBrake, float lessRise)
    {
        var s = Ride(esp: false);
        s.Hub.Vertical = -1f;
        s.Hub.rearBrakeOn = rearBrake;
        s.StepAt(10f);
        Assert.Equal(BikeScenario.Brake, s.Front.BrakeTorque, 3);
        Assert.Equal(0f, s.Rear.MotorTorque);
        Assert.True(s.Bike.forgeBlocked);
        // One step of full front braking raises the weight by Brake / 200000; holding the rear
        // brake as well takes 0.0025 off that rise.
        float y = BikeScenario.NormalCoM + BikeScenario.Brake / 200000f - lessRise;
        Assert.Equal(new Vector3(0f, y, 0.05f), s.Body.CenterOfMass);
        // The marker's forward creep is cleared later in the step when the rider does not shift his weight.
        Assert.Equal(0f, s.Marker.Z);
        s.StepAt(10f);
        // A second step adds the same rise again, so the height accumulates for as long as the
        // brake is held.
        Assert.Equal(y + BikeScenario.Brake / 200000f - lessRise, s.Body.CenterOfMass.Y, 5);
    }

    [Fact]
    public void Under_the_front_brake_the_weight_never_rises_above_the_caps()
    {
        var s = Ride(esp: false);
        s.Hub.Vertical = -1f;
        // Starts above both caps, so a single step must pull the height down to -0.1 and the
        // forward shift back to Mass / 1100 + 0.2.
        s.Bike.CoM.LocalPosition = new Vector3(0f, 0.2f, 0.5f);
        s.StepAt(10f);
        Assert.Equal(new Vector3(0f, -0.1f, BikeScenario.Mass / 1100f + 0.2f), s.Body.CenterOfMass);
    }

    [Theory]
    [InlineData(0f, -0.35f)]   // level: back to the riding height
    [InlineData(10f, -0.1f)]   // nose down: left high, only capped
    public void The_front_brake_at_a_crawl_sets_the_riding_height_only_while_upright(float pitch, float expectedY)
    {
        var s = Ride(esp: false);
        s.Hub.Vertical = -1f;
        // Starts above both expected heights, so the result tells them apart: -0.35 is the riding
        // height being set, -0.1 is only the cap.
        s.Bike.CoM.LocalPosition = new Vector3(0f, 0.3f, 0f);
        s.Pose(pitch);
        s.StepAt(0.2f);
        Assert.Equal(expectedY, s.Body.CenterOfMass.Y, 5);
    }

    [Fact]
    public void With_ESP_the_front_brake_only_brakes()
    {
        var s = Ride(esp: true);
        // A partial pull shows that the torque follows the input, 0.95 of Brake, and does not jump
        // to the full value.
        s.Hub.Vertical = -0.95f;
        s.StepAt(10f);
        Assert.Equal(0.95f * BikeScenario.Brake, s.Front.BrakeTorque, 3);
        Assert.Equal(new Vector3(0f, BikeScenario.NormalCoM, 0f), s.Body.CenterOfMass);
    }

    [Fact]
    public void A_front_wheel_in_the_air_is_not_braked()
    {
        var s = Ride(esp: false);
        s.Hub.Vertical = -1f;
        s.Place(s.Rig.Transform.Position + new Vector3(0f, 2f, 0f));
        s.StepAt(10f);
        Assert.True(s.Bike.isFrontWheelInAir);
        Assert.Equal(0f, s.Front.BrakeTorque);
        // The full brake input would shift the weight on the ground; with the wheel in the air it
        // stays at its normal height.
        Assert.Equal(BikeScenario.NormalCoM, s.Body.CenterOfMass.Y);
    }

    [Fact]
    public void Holding_the_rear_brake_loosens_the_rear_up_to_a_speed_bound_and_releasing_it_restores_grip()
    {
        // Holds the rear brake for a number of steps at one speed and returns the final rear
        // stiffness, checking on the way that it never rises.
        float Held(float metresPerSecond, int steps, out BikeScenario ride)
        {
            var s = ride = Ride(esp: true);
            s.Hub.rearBrakeOn = true;
            float last = 1f;
            for (int i = 0; i < steps; i++)
            {
                s.StepAt(metresPerSecond);
                float grip = s.Rear.SidewaysFriction.Stiffness;
                Assert.True(grip <= last, $"rear grip rose to {grip} while braking");
                // The front follows a step behind the rear, loosening half as much.
                Assert.InRange(s.Front.SidewaysFriction.Stiffness, last, 1f);
                // Updated only after the front has been checked, so the front is compared with the
                // rear's grip of the step before.
                last = grip;
            }
            return last;
        }
        // Each ride is a scene of its own; the last one goes on below.
        float fast = Held(25f, 60, out _), longer = Held(10f, 120, out _), slow = Held(10f, 60, out var s);
        // From here s is the ride of 60 steps at 10 m/s. The rear brake gives half the torque of
        // the front.
        Assert.Equal(BikeScenario.Brake * 0.5f, s.Rear.BrakeTorque, 3);
        Assert.True(slow < 0.5f, $"the rear still grips {slow} after a long hold");
        // Faster, the rear keeps more of its grip; held on, it loosens no further.
        Assert.True(fast > slow, $"{fast} at 25 m/s, {slow} at 10 m/s");
        // 60 and 120 steps end at the same stiffness, so the lower bound for this speed is reached
        // within the shorter hold.
        Assert.Equal(slow, longer, 4);
        // Only the stiffness changes; the rest of the curve is written back as it was.
        Assert.Equal((0.15f, 1.3f, 0.5f, 1f), (s.Rear.SidewaysFriction.ExtremumSlip, s.Rear.SidewaysFriction.ExtremumValue,
            s.Rear.SidewaysFriction.AsymptoteSlip, s.Rear.SidewaysFriction.AsymptoteValue));

        s.Hub.rearBrakeOn = false;
        // One step after the release the rear has regained only part of its grip, and the front
        // already matches it; 20 more steps bring both back to 1.
        s.StepAt(10f);
        Assert.Equal(0f, s.Rear.BrakeTorque);
        Assert.True(s.Rear.SidewaysFriction.Stiffness > slow);
        Assert.Equal(s.Rear.SidewaysFriction.Stiffness, s.Front.SidewaysFriction.Stiffness, 5);
        s.Steps(20);
        Assert.Equal((1f, 1f), (s.Rear.SidewaysFriction.Stiffness, s.Front.SidewaysFriction.Stiffness));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1.2f)]
    public void The_rear_brake_off_the_throttle_leaves_no_drive_but_a_held_throttle_still_drives(float throttle, float torqueShare)
    {
        var s = Ride(esp: true);
        s.Hub.Vertical = 1f;
        // Drives first, so that zero torque later shows the drive being removed and not a wheel
        // that was never driven.
        s.StepAt(10f);
        Assert.True(s.Rear.MotorTorque > 0f);
        s.Hub.Vertical = throttle;
        s.Hub.rearBrakeOn = true;
        s.StepAt(10f);
        // With the throttle held, the drive is 1.2 times Torque even while the rear brake is
        // applied.
        Assert.Equal(BikeScenario.Torque * torqueShare, s.Rear.MotorTorque, 3);
        Assert.Equal(BikeScenario.Brake * 0.5f, s.Rear.BrakeTorque, 3);
    }

    [Fact]
    public void After_braking_the_second_kind_drops_its_front_spring_once_and_grows_it_back()
    {
        var s = Ride(esp: true, second: true);
        Assert.Equal(BikeScenario.FrontSpring, s.Front.SuspensionSpring.Spring);
        s.Hub.Vertical = -1f;
        s.StepAt(5f);
        s.StepAt(5f);
        Assert.Equal(BikeScenario.FrontSpring, s.Front.SuspensionSpring.Spring);
        s.Hub.Vertical = 0f;
        // The drop to 500 comes on the first step after the release, not while braking. Each
        // further step adds 500, so two more give 1500.
        s.Steps(1);
        Assert.Equal(500f, s.Front.SuspensionSpring.Spring);
        s.Steps(2);
        Assert.Equal(1500f, s.Front.SuspensionSpring.Spring);
    }

    [Fact]
    public void The_first_kind_never_touches_its_front_spring()
    {
        // The same brake and release as for the second kind, so an unchanged spring shows that the
        // drop belongs to that kind alone.
        var s = Ride(esp: true);
        s.Hub.Vertical = -1f;
        s.StepAt(5f);
        s.Hub.Vertical = 0f;
        s.Steps(3);
        Assert.Equal(BikeScenario.FrontSpring, s.Front.SuspensionSpring.Spring);
    }
}

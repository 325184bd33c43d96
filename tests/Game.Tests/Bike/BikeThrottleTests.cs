/*
 * Checks what one physics step makes of the throttle on the first bike kind: rear motor torque,
 * pitch damping, centre of mass and rear spring rate. Each test takes a settled rig from Ride,
 * sets the hub's inputs and calls StepAt, which sets the velocity just before the step that reads
 * it. Values on the body and wheels carry over from step to step, so the order of steps within a
 * test matters, while a new Ride call starts from a reset world.
 */
using System.Numerics;
using Game.Bike;

namespace Game.Tests.Bike;

public class BikeThrottleTests
{
    static BikeScenario Ride(bool esp)
    {
        var s = BikeScenario.First();
        // Leave the selector alone so the flag below is what the step reads.
        s.Hub.ESPONOFF = 0f;
        s.Hub.ESPMode = esp;
        return s;
    }

    /// <summary>
    /// Full throttle without ESP is left out of the cases because it moves the weight, which the
    /// next test covers.
    /// </summary>
    [Theory]
    [InlineData(0.9f, true)]
    [InlineData(0.9f, false)]
    [InlineData(1f, true)]
    public void Throttle_drives_the_rear_wheel_and_keeps_the_weight_in_place(float throttle, bool esp)
    {
        var s = Ride(esp);
        s.Hub.Vertical = throttle;
        s.StepAt(5f);
        // Kept now because the step at 20 m/s overwrites the drag.
        float slowDrag = s.Body.AngularDrag;
        s.StepAt(20f);
        // Exactly 0.9 still counts as partial: 300 x 0.9 = 270, against 300 x 1.2 = 360 at full
        // throttle.
        bool full = throttle > 0.9f;
        // Full throttle drives harder than its share of the torque.
        Assert.Equal(BikeScenario.Torque * (full ? 1.2f : throttle), s.Rear.MotorTorque, 3);
        Assert.Equal(0f, s.Front.BrakeTorque);
        // Full throttle damps pitching hard at any speed; otherwise the damping grows with speed.
        if (full) Assert.Equal((20f, 20f), (slowDrag, s.Body.AngularDrag));
        else Assert.True(s.Body.AngularDrag > slowDrag, $"damping {slowDrag} at 5 m/s, {s.Body.AngularDrag} at 20 m/s");
        Assert.Equal(new Vector3(0f, BikeScenario.NormalCoM, 0f), s.Body.CenterOfMass);
    }

    [Fact]
    public void Full_throttle_without_ESP_puts_the_weight_behind_the_rear_wheel_and_lower_the_faster_the_bike_goes()
    {
        // Builds a new rig for each speed, so no weight position carries over from a slower run.
        // The argument is in km/h and StepAt takes m/s, hence the division by 3.6.
        float Height(float kmh)
        {
            var s = Ride(esp: false);
            s.Hub.Vertical = 1f;
            s.StepAt(kmh / 3.6f);
            Assert.Equal(BikeScenario.Torque * 1.2f, s.Rear.MotorTorque, 3);
            Assert.True(s.Body.CenterOfMass.Z < s.Rear.Transform.LocalPosition.Z, $"weight at z {s.Body.CenterOfMass.Z}, ahead of the rear wheel");
            return s.Body.CenterOfMass.Y;
        }
        float slow = Height(20f), fast = Height(90f), faster = Height(160f), fastest = Height(250f);
        Assert.True(slow < BikeScenario.NormalCoM, "lower than when riding normally");
        Assert.True(fast < slow && faster < fast, $"{slow}, {fast}, {faster}");
        // There is a floor to it.
        Assert.Equal(faster, fastest, 4);
    }

    /// <summary>
    /// The spring gains 500 per degree of nose-up pitch, so 10 degrees add 5000, and 50 degrees
    /// would add 25000 but stop at 20000. A pitch of 310 also stays clear of the rig's 60 to 300
    /// crash window.
    /// </summary>
    [Theory]
    [InlineData(350f, 5000f)]   // 10 degrees nose up
    [InlineData(310f, 20000f)]  // 50 degrees up: held at the cap
    [InlineData(10f, 0f)]       // nose down: untouched
    public void Full_throttle_with_the_nose_up_stiffens_the_rear_spring_and_it_steps_back_afterwards(float pitch, float extra)
    {
        var s = Ride(esp: true);
        s.Hub.Vertical = 1f;
        s.Pose(pitch);
        s.Steps(1);
        Assert.Equal(BikeScenario.RearSpring + extra, s.Rear.SuspensionSpring.Spring, 0.5f);
        Assert.Equal(1800f, s.Rear.SuspensionSpring.Damper);
        s.Hub.Vertical = 0f;
        s.Steps(4);
        // Four steps off the throttle take back 500 each: 5000 extra becomes 3000, and no extra
        // stays at zero rather than going below the base rate.
        Assert.Equal(BikeScenario.RearSpring + MathF.Max(0f, extra - 2000f), s.Rear.SuspensionSpring.Spring, 0.5f);
    }

    [Fact]
    public void In_reverse_the_throttle_backs_up_with_a_torque_the_speed_cancels()
    {
        var s = Ride(esp: false);
        s.ReverseOn = true;
        s.Hub.Vertical = 1f;
        s.StepAt(0f);
        Assert.Equal(-BikeScenario.Torque / 10f, s.Rear.MotorTorque, 3);
        // Reverse never takes the full-throttle step: no damping of 20, no weight moved back.
        Assert.Equal(7f, s.Body.AngularDrag, 3);
        Assert.Equal(new Vector3(0f, BikeScenario.NormalCoM, 0f), s.Body.CenterOfMass);
        // The speed reading drops the sign: 300 / 500 = 0.6 km/h backwards reads as 0.6, and there
        // the torque of -30 has shrunk to zero.
        s.StepAt(-BikeScenario.Torque / 500f / 3.6f);
        Assert.Equal(BikeScenario.Torque / 500f, MyBike.bikeSpeed, 3);
        Assert.Equal(0f, s.Rear.MotorTorque, 3);
    }

    [Fact]
    public void Coasting_clears_all_torques_and_centres_the_weight()
    {
        var s = Ride(esp: false);
        // The first step loads the motor and moves the weight back, so the values checked after
        // the second were really cleared.
        s.Hub.Vertical = 1f;
        s.StepAt(10f);
        s.Hub.Vertical = 0f;
        s.StepAt(10f);
        Assert.Equal((0f, 0f, 0f, 0f), (s.Rear.MotorTorque, s.Rear.BrakeTorque, s.Front.MotorTorque, s.Front.BrakeTorque));
        Assert.Equal(new Vector3(0f, BikeScenario.NormalCoM, 0f), s.Body.CenterOfMass);
    }

    [Fact]
    public void While_control_is_off_the_step_leaves_everything_as_it_was()
    {
        var s = Ride(esp: true);
        ((MyBike)s.Bike).canControl = false;
        s.Hub.Vertical = 1f;
        s.StepAt(10f);
        Assert.Equal(0f, s.Rear.MotorTorque);
        // A refreshed reading would be 36 km/h at 10 m/s, so zero shows that the step did not even
        // update the speed.
        Assert.Equal(0f, MyBike.bikeSpeed);
    }
}

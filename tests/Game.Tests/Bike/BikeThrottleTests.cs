/*
 * Checks what one physics step does with the throttle: rear torque, angular drag, centre of mass
 * and rear spring. Ride prepares a settled first-kind bike with a chosen ESP flag, then each test
 * sets the hub's throttle and steps at a known speed. Several cases compare full throttle, which
 * counts only above 0.9, with part throttle, reverse or coasting.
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

    [Theory]
    [InlineData(0.9f, true)]
    [InlineData(0.9f, false)]
    [InlineData(1f, true)]
    public void Throttle_drives_the_rear_wheel_and_keeps_the_weight_in_place(float throttle, bool esp)
    {
        // Base torque is 15 x 20 = 300, so throttle 0.9 gives 270 and full throttle 360. Exactly
        // 0.9 is still part throttle. The weight stays put at full throttle here because that row
        // has ESP on.
        var s = Ride(esp);
        s.Hub.Vertical = throttle;
        s.StepAt(10f);
        bool full = throttle > 0.9f;
        Assert.Equal(BikeScenario.Torque * (full ? 1.2f : throttle), s.Rear.MotorTorque, 3);
        Assert.Equal(0f, s.Front.BrakeTorque);
        // Full throttle damps pitching hard; otherwise the drag grows with speed.
        Assert.Equal(full ? 20f : 10f / 20f + 7f, s.Body.AngularDrag, 4);
        Assert.Equal(new Vector3(0f, BikeScenario.NormalCoM, 0f), s.Body.CenterOfMass);
    }

    [Fact]
    public void Full_throttle_without_ESP_puts_the_weight_back_and_lower_the_faster_the_bike_goes()
    {
        var s = Ride(esp: false);
        s.Hub.Vertical = 1f;
        s.StepAt(10f);
        // The wheels sit at z 0.7 and -0.7, hence 1.4. At 10 m/s (36 km/h) lower is 0.12, which
        // puts the centre of mass at Z = -1 and Y = 0.5 - 1 - 0.12 + 0.002 = -0.618.
        float wheelbase = 1.4f, lower = 36f / 3f / 100f;
        Assert.Equal(BikeScenario.Torque * 1.2f, s.Rear.MotorTorque, 3);
        Assert.Equal(wheelbase / 1.4f - 2f, s.Body.CenterOfMass.Z, 4);
        Assert.Equal(wheelbase / 2.8f - 1f - lower + 0.002f, s.Body.CenterOfMass.Y, 4);
    }

    /// <summary>
    /// The gain is 500 per degree of nose-up pitch, so 10 degrees add 5000, while 50 degrees would
    /// add 25000 and stop at 20000.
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
        // Four steps off the throttle take 2000 off the extra stiffness, and the spring must not
        // drop below its starting value.
        s.Steps(4);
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
        // Backing up at 300 / 500 = 0.6 km/h is the speed at which the standstill torque of -30
        // has shrunk to zero.
        s.StepAt(-BikeScenario.Torque / 500f / 3.6f);
        Assert.Equal(BikeScenario.Torque / 500f, MyBike.bikeSpeed, 3);
        Assert.Equal(0f, s.Rear.MotorTorque, 3);
    }

    [Fact]
    public void Coasting_clears_all_torques_and_centres_the_weight()
    {
        var s = Ride(esp: false);
        s.Hub.Vertical = 1f;
        // This step applies torque and moves the weight back, so the coasting step after it has
        // something to undo.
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
        // The body moves at 10 m/s, so a step that ran would have stored 36 here.
        Assert.Equal(0f, MyBike.bikeSpeed);
    }
}

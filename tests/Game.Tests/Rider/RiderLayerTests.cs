/*
 * Runs the rider at set speeds, roll angles and reversing states and checks the weights of layers
 * 2 and 3, the playback speed and the reverse value. Speed moves the body, which the standing fade
 * follows, while the reversing rate comes from the bike's static speed. Several tests step frames
 * in sequence, because some weights and speeds persist from the state before.
 */
using Engine.Mathematics;

namespace Game.Tests.Rider;

public class RiderLayerTests
{
    /// <summary>
    /// The weight is 1 - speed / 15, floored at 0: 12 km/h gives 1 - 0.8 = 0.2.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(7.5f, 0.5f)]
    [InlineData(12f, 0.2f)]
    [InlineData(15f, 0f)]
    [InlineData(30f, 0f)]
    public void The_standing_layer_fades_in_below_15_kmh_while_upright(float kmh, float weight)
    {
        var f = new RiderFixture();
        f.Speed(kmh);
        f.Frames(2);
        Assert.Equal(weight, f.Animator.GetLayerWeight(3), 3);
        Assert.Equal(0f, f.Animator.GetLayerWeight(2));
        Assert.Equal(1f, f.Animator.Speed);
        Assert.Equal(0f, f.ReverseSpeedField);
    }

    [Fact]
    public void Out_of_the_upright_band_the_standing_layer_keeps_its_weight_until_the_bike_passes_15_kmh()
    {
        var f = new RiderFixture();
        // Standing upright first brings the weight to 1, the value that must then be kept.
        f.Frames(2);
        Assert.Equal(1f, f.Animator.GetLayerWeight(3));
        f.Rig.Transform.Rotation = Rotations.Euler(0f, 0f, 20f);
        f.Body.AngularVelocity = default;
        // Upright, this speed would give 0.5, so a weight still at 1 shows that the roll stops the
        // update.
        f.Speed(7.5f);
        f.Frames(2);
        Assert.Equal(1f, f.Animator.GetLayerWeight(3));
        f.Speed(20f);
        f.Frames(2);
        Assert.Equal(0f, f.Animator.GetLayerWeight(3));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Reversing_switches_to_layer_2_at_the_bike_speed_over_3_and_the_playback_speed_stays_after_leaving_it(bool second)
    {
        var f = new RiderFixture(secondKind: second);
        f.Frames(2);
        f.ReverseOn = true;
        // 1.5 / 3 = 0.5, below the cap, so field, parameter and playback speed agree.
        f.BikeSpeed = 1.5f;
        f.Speed(1.5f);
        f.Frame();
        Assert.Equal(1f, f.Animator.GetLayerWeight(2));
        Assert.Equal(0f, f.Animator.GetLayerWeight(3));
        Assert.Equal(0.5f, f.ReverseSpeedField, 5);
        Assert.Equal(0.5f, f.Animator.GetFloat("reverseSpeed"), 5);
        Assert.Equal(0.5f, f.Animator.Speed, 5);

        // Above 3 km/h the field and the playback speed stop at 1; the parameter keeps the full value.
        f.BikeSpeed = 6f;
        f.Frame();
        Assert.Equal(1f, f.ReverseSpeedField);
        Assert.Equal(2f, f.Animator.GetFloat("reverseSpeed"), 5);
        Assert.Equal(1f, f.Animator.Speed);

        // Returns to a rate of 0.5 before leaving reverse, so a kept playback speed can be told
        // from the normal 1.
        f.BikeSpeed = 1.5f;
        f.Frame();
        f.ReverseOn = false;
        f.Frame();
        // Out of reverse below 15 km/h: the last reversing playback speed and layer 2 stay; the value resets.
        Assert.Equal(0.5f, f.Animator.Speed, 5);
        Assert.Equal(1f, f.Animator.GetLayerWeight(2));
        Assert.Equal(0f, f.ReverseSpeedField);
        Assert.Equal(0f, f.Animator.GetFloat("reverseSpeed"));
        // The body still moves at 1.5 km/h, so the fade gives 1 - 1.5 / 15 = 0.9.
        Assert.Equal(0.9f, f.Animator.GetLayerWeight(3), 3);

        // Passing 15 km/h is what finally clears layer 2 and restores normal playback.
        f.Speed(16f);
        f.Frame();
        Assert.Equal(1f, f.Animator.Speed);
        Assert.Equal(0f, f.Animator.GetLayerWeight(2));
        Assert.Equal(0f, f.Animator.GetLayerWeight(3));
    }

    [Fact]
    public void Reversing_above_15_kmh_is_treated_as_riding()
    {
        var f = new RiderFixture();
        f.ReverseOn = true;
        // Taken as reversing, 20 / 3 would cap the field at 1; it must stay 0.
        f.BikeSpeed = 20f;
        f.Speed(20f);
        f.Frames(2);
        Assert.Equal(0f, f.Animator.GetLayerWeight(2));
        Assert.Equal(1f, f.Animator.Speed);
        Assert.Equal(0f, f.ReverseSpeedField);
    }
}

/*
 * Checks how the hub's steering and weight-shift inputs reach the front wheel, the handlebar, the
 * rig's lean and the centre of mass. Each test sets inputs on the hub, then steps the scenario,
 * usually through StepAt, which fixes the forward speed that the steering limit is read from. The
 * first bike kind is expected to lean itself and log its steering; the second steers without
 * either.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Game.Tests.Bike;

public class BikeSteeringTests
{
    /// <summary>
    /// Roll comes back as an Euler angle that may read 354 for a lean of -6 degrees, so it is
    /// turned into a signed angle; right is negative.
    /// </summary>
    static float Lean(BikeScenario s) => MathUtil.DeltaAngle(0f, s.Roll);

    [Fact]
    public void Steering_at_speed_turns_the_wheel_to_its_speed_limit_and_rolls_the_bike_toward_the_lean()
    {
        var s = BikeScenario.First();
        s.Hub.Horizontal = 1f;
        using var log = DebugLog.Capture();
        s.StepAt(50f / 3.6f);
        float limit = s.Bike.wheelbarRestrictCurve.Evaluate(50f);
        Assert.Equal(limit, s.Bike.tempMaxWheelAngle, 3);
        Assert.Equal(limit, s.Front.SteerAngle, 3);
        Assert.Contains(">tempMaxWheelAngle>" + s.Bike.tempMaxWheelAngle.ToString(CultureInfo.InvariantCulture), log.Lines);
        Assert.Contains("steerAngle>-30", log.Lines);
        // A fifth of the way to -30 degrees in one step (the world step adds a little of its own).
        Assert.Equal(-6f, Lean(s), 0);
        // The handlebar turns with the wheel about the rig's up axis.
        Assert.Equal(limit, s.Bike.steeringWheel.LocalEulerAngles.Y, 1);
        // StepAt sets the velocity again before every step, so tyre drag cannot slow the bike and
        // change its steering limit during the hold.
        for (int i = 0; i < 30; i++) s.StepAt(50f / 3.6f);
        // Held leaning right, short of the target the tyres pull against.
        Assert.InRange(Lean(s), -30f, -5f);
    }

    [Fact]
    public void Letting_go_straightens_the_wheel_and_handlebar_and_stands_the_bike_up()
    {
        var s = BikeScenario.First();
        s.Hub.Horizontal = -1f;
        for (int i = 0; i < 10; i++) s.StepAt(10f);
        Assert.True(Lean(s) > 10f);
        s.Hub.Horizontal = 0f;
        // Capture starts after the ten steered steps, because those log lines of their own and
        // would make the empty-log check fail.
        using var log = DebugLog.Capture();
        s.StepAt(10f);
        Assert.Equal(0f, s.Front.SteerAngle);
        Assert.Equal(0f, MathUtil.DeltaAngle(0f, s.Bike.steeringWheel.LocalEulerAngles.Y), 2);
        Assert.InRange(Lean(s), -1f, 1f);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void The_second_kind_steers_but_leaves_its_lean_to_the_physics()
    {
        var s = BikeScenario.Second();
        s.Hub.Horizontal = 1f;
        using var log = DebugLog.Capture();
        s.StepAt(10f);
        Assert.Equal(s.Bike.wheelbarRestrictCurve.Evaluate(36f), s.Front.SteerAngle, 3);
        Assert.InRange(Lean(s), -1f, 1f);
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(-1f, -1f)]
    public void The_riders_weight_shift_moves_the_centre_of_mass_and_lets_go_a_step_later(float forward, float sideways)
    {
        var s = BikeScenario.First();
        s.Hub.VerticalMassShift = forward;
        s.Hub.HorizontalMassShift = sideways;
        s.Steps(1);
        Assert.Equal(forward / 12.5f, s.Bike.tmpMassShift, 5);
        // Full forward shift moves the centre 1 / 12.5 = 0.08 along Z, and full sideways shift
        // moves it 1 / 40 = 0.025 along X, while the height stays at NormalCoM.
        Assert.Equal(new Vector3(sideways / 40f, BikeScenario.NormalCoM, forward / 12.5f), s.Body.CenterOfMass);
        s.Hub.VerticalMassShift = s.Hub.HorizontalMassShift = 0f;
        s.Steps(1);
        Assert.Equal(0f, s.Bike.tmpMassShift);
        // The shift value clears in the first step after release, but the body's centre of mass is
        // expected back only after this second one.
        s.Steps(1);
        Assert.Equal(new Vector3(0f, BikeScenario.NormalCoM, 0f), s.Body.CenterOfMass);
    }
}

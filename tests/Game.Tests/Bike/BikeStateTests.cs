using System.Numerics;
using Engine.Mathematics;
using Game.Bike;

namespace Game.Tests.Bike;

public class BikeStateTests
{
    [Fact]
    public void A_reverse_request_waits_until_the_bike_stands_then_toggles_once()
    {
        var s = BikeScenario.First();
        s.Hub.reverse = true;
        s.StepAt(3f);
        Assert.True(s.Hub.reverse);
        Assert.False(MyBike.isReverseOn);
        s.StepAt(0f);
        Assert.False(s.Hub.reverse);
        Assert.True(MyBike.isReverseOn);
        s.StepAt(0f);
        Assert.True(MyBike.isReverseOn);
        s.Hub.reverse = true;
        s.StepAt(0f);
        Assert.False(MyBike.isReverseOn);
    }

    [Fact]
    public void A_crashed_bike_does_not_change_gear_direction()
    {
        var s = BikeScenario.First();
        s.Bike.crashed = true;
        s.Hub.reverse = true;
        s.StepAt(0f);
        Assert.True(s.Hub.reverse);
        Assert.False(MyBike.isReverseOn);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Holding_a_restart_stands_the_bike_up_in_every_step(bool full)
    {
        // The second kind: the first one's own upright hold would already turn a pitched, yawed rig before the restart.
        var s = BikeScenario.Second();
        var start = new Vector3(6f, 2f, 30f);
        s.Place(start);
        s.Pose(40f, 90f, 0f);
        s.Bike.crashed = true;
        s.ReverseOn = true;
        s.Body.AngularVelocity = new Vector3(3f, 0f, 0f);
        s.Hub.Vertical = 1f;
        s.Hub.restartBike = true;
        s.Hub.fullRestartBike = full;
        s.Steps(3);
        // Each step sets the pose, then the world step lets it fall for one step (g dt^2 at most).
        var expected = full ? new Vector3(0f, 1.1f, -11f) : start + new Vector3(0f, 0.3f, 0f);
        Assert.Equal(expected.X, s.Rig.Transform.Position.X, 0.01f);
        Assert.Equal(expected.Y, s.Rig.Transform.Position.Y, 0.02f);
        Assert.Equal(expected.Z, s.Rig.Transform.Position.Z, 0.01f);
        var e = s.Rig.Transform.EulerAngles;
        Assert.Equal(0f, MathUtil.DeltaAngle(0f, e.X), 1);
        Assert.Equal(0f, MathUtil.DeltaAngle(0f, e.Z), 1);
        Assert.Equal(full ? 0f : 90f, e.Y, 1);
        Assert.False(s.Bike.crashed);
        Assert.Equal(new Vector3(0f, BikeScenario.NormalCoM, 0f), s.Body.CenterOfMass);
        Assert.Equal(0f, s.Rear.MotorTorque);
        // The gear direction survives a restart.
        Assert.True(s.ReverseOn);
    }

    public static TheoryData<string, bool, float, bool> CrashBounds => new()
    {
        // Which window, which of its bounds is set to the rig's angle, how far the bound is moved past it, crash?
        { "roll", false, 0f, true },
        { "roll", true, 0f, true },
        { "roll", false, 0.01f, false },
        { "roll", true, -0.01f, false },
        { "pitch", false, 0f, true },
        { "pitch", true, 0f, true },
        { "pitch", false, 0.01f, false },
        { "pitch", true, -0.01f, false },
    };

    /// <summary>Records the rig's attitude as the physics step sees it (runs right after the bike's step).</summary>
    sealed class AttitudeProbe : Engine.Core.Component
    {
        public float Roll, Pitch;
        protected override void OnPhysicsStep() => (Roll, Pitch) = (Transform.LocalEulerAngles.Z, Transform.LocalEulerAngles.X);
    }

    [Theory]
    [MemberData(nameof(CrashBounds))]
    public void The_crash_windows_include_their_bounds(string window, bool upperBound, float shift, bool crash)
    {
        // The second kind does not stand itself up, so the roll set here is the roll its crash test reads.
        var s = BikeScenario.Second();
        var probe = s.Rig.AddComponent<AttitudeProbe>();
        void Tip() { if (window == "roll") s.Pose(0f, 0f, 80f); else s.Pose(40f); }
        s.Bike.crashAngle01 = s.Bike.crashAngle02 = s.Bike.crashAngle03 = s.Bike.crashAngle04 = 400f;
        Tip();
        s.Steps(1);
        Assert.False(s.Bike.crashed);
        float angle = window == "roll" ? probe.Roll : probe.Pitch;
        float from = upperBound ? 10f : angle + shift, to = upperBound ? angle + shift : 350f;
        if (window == "roll") (s.Bike.crashAngle01, s.Bike.crashAngle02) = (from, to);
        else (s.Bike.crashAngle03, s.Bike.crashAngle04) = (from, to);
        Tip();
        s.Steps(1);
        Assert.Equal(angle, window == "roll" ? probe.Roll : probe.Pitch);
        Assert.Equal(crash, s.Bike.crashed);
    }

    [Fact]
    public void A_crash_drops_the_drag_raises_the_weight_and_cuts_the_drive_until_the_restart()
    {
        var s = BikeScenario.First();
        s.Hub.Vertical = 1f;
        s.Pose(80f);
        s.StepAt(5f);
        Assert.True(s.Bike.crashed);
        Assert.Equal((0.1f, 0.01f), (s.Body.Drag, s.Body.AngularDrag));
        Assert.Equal(new Vector3(0f, BikeScenario.CoMWhenCrashed, 0f), s.Body.CenterOfMass);
        Assert.Equal(0f, s.Rear.MotorTorque);
        // Still crashed when upright again: drag stays, throttle does nothing.
        s.Pose(0f);
        s.StepAt(10f);
        Assert.True(s.Bike.crashed);
        Assert.Equal((0.1f, 0.01f), (s.Body.Drag, s.Body.AngularDrag));
        Assert.Equal(0f, s.Rear.MotorTorque);
        s.Hub.Vertical = 0f;
        s.Hub.restartBike = true;
        s.Steps(1);
        s.Hub.restartBike = false;
        Assert.False(s.Bike.crashed);
    }
}

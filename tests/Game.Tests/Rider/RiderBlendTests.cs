using Engine.Core;

namespace Game.Tests.Rider;

public class RiderBlendTests
{
    // One 0.02 s frame: steering moves the lean by 8 x dt, throttle and weight shift move along by 3 x dt, the sideways
    // weight shift leans by 6 x dt; each row stops at its input; the relaxation then runs on the values without input.
    [Theory]
    [InlineData(-1f, 0f, 0f, 0f, 0f, 0f, -0.16f, 0f)]
    [InlineData(-0.1f, 0f, 0f, 0f, 0f, 0f, -0.1f, 0f)]
    [InlineData(1f, 0f, 0f, 0f, 0.95f, 0f, 1f, 0f)]
    [InlineData(0.5f, 0f, 0f, 0f, 0.9f, 0f, 0.5f, 0f)]      // the limit pulls a lean past the stick back to it
    [InlineData(-1f, 0f, 0f, 0f, -1f, 0f, -1f, 0f)]          // at the end of its range the row does not run
    [InlineData(0f, 1f, 0f, 0f, 0f, 0f, 0f, 0.06f)]
    [InlineData(0f, -0.5f, 0f, 0f, 0f, 0f, 0f, -0.06f)]
    [InlineData(0f, -0.5f, 0f, 0f, 0f, -0.45f, 0f, -0.5f)]
    [InlineData(0f, 0f, -1f, 0f, 0f, 0f, -0.12f, 0f)]
    [InlineData(0f, 0f, 0.3f, 0f, 0.25f, 0f, 0.3f, 0f)]
    [InlineData(0f, 0f, 0f, 0.5f, 0f, 0.45f, 0f, 0.5f)]
    [InlineData(0f, 1f, 0f, 0.5f, 0f, 0.5f, 0f, 0.5f)]       // full throttle climbs on, the weight shift pulls back to 0.5
    [InlineData(0f, 0f, 0f, -1f, 0f, -0.98f, 0f, -1f)]
    [InlineData(-1f, 0f, 1f, 0f, 0f, 0f, -0.04f, 0f)]         // steering and weight shift both run in one frame
    [InlineData(1f, 1f, 0f, 0f, 0f, 0f, 0.16f, 0.06f)]
    [InlineData(0f, 0f, 0f, 0f, 0.5f, -0.5f, 0.38f, -0.46f)]  // no input: relaxation by 6 x dt and 2 x dt
    public void Each_row_moves_its_value_up_to_its_input_and_writes_the_parameter(
        float h, float v, float s, float m, float lean0, float move0, float lean, float move)
    {
        var f = new RiderFixture();
        f.Hub.Horizontal = h;
        f.Hub.Vertical = v;
        f.Hub.HorizontalMassShift = s;
        f.Hub.VerticalMassShift = m;
        f.SetBlend(lean0, move0);
        f.Frame();
        Assert.Equal(lean, f.Blend.lean, 5);
        Assert.Equal(move, f.Blend.moveAlong, 5);
        if (lean != lean0) Assert.Equal(lean, f.Animator.GetFloat("lean"), 5);
        if (move != move0) Assert.Equal(move, f.Animator.GetFloat("moveAlong"), 5);
    }

    [Theory]
    [InlineData(1 / 60f)]
    [InlineData(0.02f)]
    [InlineData(0.05f)]
    public void Without_input_the_posture_relaxes_to_within_6_and_2_times_dt_of_neutral_and_stays_there(float dt)
    {
        var f = new RiderFixture(secondKind: true);
        f.SetBlend(0.83f, -0.61f);
        for (int i = 0; i < 100; i++) Runtime.Current.Frame(dt);
        for (int i = 0; i < 20; i++)
        {
            Runtime.Current.Frame(dt);
            var (lean, move) = f.Blend;
            Assert.InRange(lean, -6f * dt, 6f * dt);
            Assert.InRange(move, -2f * dt, 2f * dt);
            Assert.Equal(lean, f.Animator.GetFloat("lean"), 6);
        }
    }

    [Fact]
    public void The_rider_copies_the_joint_and_does_nothing_else_per_frame_without_one()
    {
        var f = new RiderFixture();
        f.Joint.LocalEulerAngles = new(3f, 10f, 355f);
        f.Frame();
        var e = f.Rider.Transform.LocalEulerAngles;
        Assert.Equal(3f, e.X, 3);
        Assert.Equal(10f, e.Y, 3);
        Assert.Equal(355f, e.Z, 3);

        var idle = new RiderFixture(withJoint: false);
        idle.Hub.Horizontal = 1f;
        idle.Hub.Vertical = 1f;
        idle.Crashed = true;
        idle.Frames(3);
        Assert.Equal((0f, 0f), idle.Blend);
        Assert.False(idle.RagdollLaunched);
        Assert.True(idle.Hips.ActiveSelf);
        // The IK pass still runs: the hands hold the grips.
        var hand = idle.Rider.Transform.Find(Engine.Animation.AvatarSkeleton.HandR)!;
        Assert.True(System.Numerics.Vector3.Distance(hand.Position, idle.RightGrip.Position) < 0.003f);
    }
}

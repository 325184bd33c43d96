/*
 * Checks that the rider's hands leave the seated pose for the grips, and which point the rider
 * looks at. Hands and grips are compared in world space after frames have run, so bar turn, yaw
 * and roll all count. The look test moves a point around the second rider and reads lookPoint
 * after stepping.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Mathematics;

namespace Game.Tests.Rider;

public class RiderIKTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(15f, 0f)]
    [InlineData(-20f, 10f)]
    [InlineData(35f, -8f)]
    public void Both_hands_hold_the_grips_as_the_bars_turn_and_the_rig_leans(float steer, float roll)
    {
        var f = new RiderFixture();
        var bar = f.RightGrip.Parent!;
        // Turns both grips at once, as they hang below the bar.
        bar.LocalRotation = Rotations.Euler(0f, steer, 0f);
        f.Rig.Transform.Rotation = Rotations.Euler(0f, 30f, roll);
        f.Frames(2);
        foreach (var (hand, grip) in new[] { (AvatarSkeleton.HandR, f.RightGrip), (AvatarSkeleton.HandL, f.LeftGrip) })
        {
            var h = f.Rider.Transform.Find(hand)!;
            Assert.True(Vector3.Distance(h.Position, grip.Position) < 0.003f, $"{hand} is {Vector3.Distance(h.Position, grip.Position)} m off");
            Assert.True(Rotations.Angle(h.Rotation, grip.Rotation) < 0.5f);
        }
    }

    [Fact]
    public void A_zero_IK_weight_lets_that_hand_follow_the_pose()
    {
        var f = new RiderFixture();
        f.First.IK_rightWeight = 0;
        // Moves the grip by about 0.22 m, clearly more than the 0.15 m gap asserted below; the
        // untouched left hand serves as the control.
        f.RightGrip.LocalPosition += new Vector3(0.2f, 0.1f, 0f);
        f.Frames(2);
        var right = f.Rider.Transform.Find(AvatarSkeleton.HandR)!;
        var left = f.Rider.Transform.Find(AvatarSkeleton.HandL)!;
        Assert.True(Vector3.Distance(right.Position, f.RightGrip.Position) > 0.15f);
        Assert.True(Vector3.Distance(left.Position, f.LeftGrip.Position) < 0.003f);
    }

    [Fact]
    public void The_second_rider_looks_at_the_point_of_interest_only_within_its_radius()
    {
        var f = new RiderFixture(secondKind: true);
        var poi = new SceneObject("poi01");
        f.Second.poi01 = poi.Transform;
        poi.Transform.Position = f.Rider.Transform.Position + new Vector3(6f, 0f, 0f);
        f.Frame();
        Assert.Same(poi.Transform, f.Second.lookPoint);
        poi.Transform.Position = f.Rider.Transform.Position + new Vector3(12f, 0f, 0f);
        f.Frame();
        Assert.Same(f.CamPoint, f.Second.lookPoint);
        // Back within the radius, so that the point is destroyed while it is being looked at and
        // the rider must fall back to camPoint.
        poi.Transform.Position = f.Rider.Transform.Position + new Vector3(3f, 0f, 0f);
        f.Frame();
        SceneObject.Destroy(poi);
        f.Frames(2);
        Assert.Same(f.CamPoint, f.Second.lookPoint);

        // Built only after the last check on the second rider, because a new fixture resets the
        // runtime.
        var first = new RiderFixture();
        first.Frame();
        Assert.Same(first.CamPoint, first.First.lookPoint);
    }
}

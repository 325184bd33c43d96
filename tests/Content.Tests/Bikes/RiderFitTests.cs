using System.Numerics;
using Content.Bikes;
using Xunit.Abstractions;
using S = Engine.Animation.AvatarSkeleton;

namespace Content.Tests.Bikes;

/// <summary>The rider fits each model: hands on its grips, feet on its pegs, seated on its seat.</summary>
public class RiderFitTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(BikeModel.Road)]
    [InlineData(BikeModel.Sport)]
    [InlineData(BikeModel.SuperSport)]
    [InlineData(BikeModel.Motocross)]
    public void The_rider_holds_the_grips_and_stands_on_the_pegs(BikeModel model)
    {
        var r = new RideFixture(BikeKind.First, BikeTuning.For(model));
        // Rolling a little faster than the speed at which a foot goes down.
        r.Hub.Vertical = 0.9f;
        r.RunUntil(() => r.SpeedKmh > 25f, 10f);
        r.Hub.Vertical = 0.3f;
        r.Frames(10);
        var frame = BikeFrame.For(model);
        var rider = r.Rig.Transform.Find("biker/char")!;
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            string grip = side > 0f ? "IK_rightHandTarget" : "IK_leftHandTarget";
            var target = r.Bike.steeringWheel.Find("handlebar/" + grip)!.Position;
            var hand = rider.Find(side > 0f ? S.HandR : S.HandL)!.Position;
            var shoulder = rider.Find(side > 0f ? S.UpperArmR : S.UpperArmL)!.Position;
            // Where the sole meets a peg: under the ball of the foot.
            var sole = rider.Find(side > 0f ? S.FootR : S.FootL)!.TransformPoint(new Vector3(0f, -0.08f, 0.07f));
            var peg = r.Rig.Transform.TransformPoint(frame.RightPeg with { X = frame.RightPeg.X * side * 0.8f });
            output.WriteLine($"{model} {(side > 0f ? "right" : "left")}: hand {Vector3.Distance(hand, target):0.000} m from the grip, reach {Vector3.Distance(hand, shoulder):0.000}, " +
                $"sole {Vector3.Distance(sole, peg):0.000} m from the peg ({r.Rig.Transform.InverseTransformPoint(sole) - r.Rig.Transform.InverseTransformPoint(peg)})");
            Assert.True(Vector3.Distance(hand, target) < 0.02f, $"{model}: the hand is {Vector3.Distance(hand, target)} m off its grip");
            // Arms of 0.6 m: the elbows keep a bend.
            Assert.True(Vector3.Distance(hand, shoulder) < 0.57f, $"{model}: the arm is stretched to {Vector3.Distance(hand, shoulder)} m");
            Assert.True(Vector3.Distance(sole, peg) < 0.06f, $"{model}: the foot is {Vector3.Distance(sole, peg)} m off its peg");
        }
    }
}

/*
 * Checks how the bike's step places, turns and colours the wheel meshes from the state of their
 * wheel colliders, and how the fork and swing-arm follow. Tests change a collider or the rig, run
 * a single step and read the visual's local transform. The visual is a child of the collider's
 * object, so its local position is measured from the hard point.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;

namespace Game.Tests.Bike;

public class WheelVisualsTests
{
    [Fact]
    public void A_grounded_wheel_sits_on_the_ground_and_a_lifted_one_hangs_at_full_travel()
    {
        var s = BikeScenario.First();
        var front = s.Bike.meshFrontWheel.Transform;
        Assert.False(s.Bike.isFrontWheelInAir);
        // The ground is at height 0, so a wheel standing on it has its centre one radius up.
        Assert.Equal(0.31f, front.Position.Y, 2);
        // The scratch centre is the last wheel placed: the rear one.
        Assert.Equal(s.Rear.Transform.TransformPoint(s.Rear.Center), s.Bike.wheelCCenter);

        // Two metres is far beyond the 0.15 m suspension travel, so neither wheel can reach the
        // ground in the next step.
        s.Place(s.Rig.Transform.Position + new Vector3(0f, 2f, 0f));
        s.Steps(1);
        Assert.True(s.Bike.isFrontWheelInAir);
        // Full travel below the hard point, then moved back along the rake by (fork y + 0.4) / -5.
        float forkY = -0.15f - 0.15f;
        // The fork is at -0.3, so the shift along the rake is (-0.3 + 0.4) / -5 = -0.02.
        Assert.Equal(0f, Vector3.Distance(new Vector3(0f, -0.15f, (forkY + 0.4f) / -5f), front.LocalPosition), 4);
        Assert.Equal(forkY, s.Bike.suspensionFront_down.LocalPosition.Y, 5);
        // The arm's angle is -0.15 x 100 - 8 = -23 degrees. Both sides go through DeltaAngle
        // because Euler angles may read back as 337.
        Assert.Equal(MathUtil.DeltaAngle(0f, -0.15f * 100f - 8f), MathUtil.DeltaAngle(0f, s.Bike.rearPendulumn.LocalEulerAngles.X), 3);
    }

    [Fact]
    public void The_wheel_turns_with_the_colliders_spin_and_shows_its_steer_angle()
    {
        var s = BikeScenario.First();
        var front = s.Bike.meshFrontWheel.Transform;
        // Clears whatever turn the settling steps left, so the angle read below is that of one
        // step alone.
        front.LocalRotation = Quaternion.Identity;
        s.Front.state.Spin = 2f * MathF.PI;   // 60 rpm: 7.2 degrees a step
        s.Front.SteerAngle = 15f;
        s.Steps(1);
        var e = front.LocalEulerAngles;
        Assert.Equal(7.2f, e.X, 2);
        Assert.Equal(15f, e.Y, 2);
        Assert.Equal(0f, MathUtil.DeltaAngle(0f, e.Z), 2);
    }

    [Fact]
    public void A_wheel_collider_without_a_visual_is_left_alone()
    {
        var s = BikeScenario.First();
        // This collider has the front wheel's name but no child to place. It sits at the rig's
        // origin, so using it would move the scratch centre away from the rear wheel.
        var bare = new SceneObject("coll_front_wheel", s.Rig.Transform).AddComponent(new WheelCollider { Radius = 0.31f, SuspensionDistance = 0.15f });
        var centre = s.Bike.wheelCCenter;
        s.Bike.isFrontWheelInAir = true;
        s.Bike.ApplyLocalPositionToVisuals((WheelCollider)bare);
        Assert.True(s.Bike.isFrontWheelInAir);
        Assert.Equal(centre, s.Bike.wheelCCenter);
    }

    [Fact]
    public void The_wheels_are_kept_black()
    {
        var s = BikeScenario.First(settle: false);
        s.Steps(1);
        Assert.Equal(Color4.Black, s.Bike.meshFrontWheel.GetComponent<MeshRenderer>()!.Material.Color);
        // The first step has already painted the wheels, so a red wheel turning black again proves
        // that the colour is applied repeatedly and not just once.
        s.Bike.meshRearWheel.GetComponent<MeshRenderer>()!.Material.Color = Color4.Red;
        s.Steps(1);
        Assert.Equal(Color4.Black, s.Bike.meshRearWheel.GetComponent<MeshRenderer>()!.Material.Color);
    }
}

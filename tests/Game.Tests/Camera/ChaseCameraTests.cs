/*
 * Checks the chase camera's motion and field of view by stepping a camSwitcher1 through frames,
 * and its roll rule directly through ChaseCamera.RollFor. The Fixture resets the runtime, then
 * builds a hub, a target at (2, 1, 5) and two cameras. Tests set the hub's Vertical or the
 * target's pose and then call Frames. Expected values are worked out from the same 1/60 s step, so
 * changing Dt or a speed in the camera shifts them together or breaks them.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Game.Bike;
using Game.Camera;
using RenderCamera = Engine.Rendering.Camera;

namespace Game.Tests.Camera;

public class ChaseCameraTests
{
    const float Dt = 1 / 60f;

    sealed class Fixture
    {
        public readonly controlHub Hub;
        public readonly Transform Target;
        public readonly camSwitcher1 Chase;
        public readonly RenderCamera Back;
        public readonly RenderCamera Around;

        /// <summary>
        /// The two yaws are separate so that a test can start the camera turned away from its
        /// target, or already in line with it.
        /// </summary>
        public Fixture(float targetYaw = 0f, float cameraYaw = 0f)
        {
            Runtime.Reset();
            Hub = new SceneObject("gameScenario1").AddComponent<controlHub>();
            Target = new SceneObject("rigid_bike1").Transform;
            Target.Position = new Vector3(2f, 1f, 5f);
            Target.Rotation = Rotations.Euler(0f, targetYaw, 0f);
            var around = new SceneObject("Around Camera");
            Around = around.AddComponent<RenderCamera>();
            var cam = new SceneObject("Chase Camera");
            cam.Transform.Rotation = Rotations.Euler(0f, cameraYaw, 0f);
            Back = cam.AddComponent<RenderCamera>();
            // The component is filled in before it is added, so its cameras and target are set by
            // the time its Start runs. The cast is needed to reach the members of camSwitcher1,
            // and a failed one stops the test here instead of giving a null later.
            Chase = cam.AddComponent(new camSwitcher1 { backCamera = Back, aroundCamera = Around, cameraTarget = Target }) as camSwitcher1
                ?? throw new InvalidOperationException();
        }

        public void Frames(int n)
        {
            for (int i = 0; i < n; i++) Runtime.Current.Frame(Dt);
        }
    }

    [Theory]
    [InlineData(85f)]
    [InlineData(50f)]
    [InlineData(60f)]
    public void Without_input_the_view_settles_at_sixty_within_one_step(float start)
    {
        var f = new Fixture();
        f.Back.FieldOfView = start;
        f.Frames(600);
        // The view need not rest at exactly 60. One step is 10 / 60, about 0.167 degrees, so
        // anything from about 59.83 to 60.17 passes, with 0.001 more for rounding.
        Assert.InRange(f.Back.FieldOfView, 60f - 10f * Dt - 1e-3f, 60f + 10f * Dt + 1e-3f);
    }

    /// <summary>
    /// The settled view lies one step inside its limit: 85 - 0.167 = 84.833 under throttle, and 50
    /// + 0.167 = 50.167 under the front brake.
    /// </summary>
    [Theory]
    [InlineData(1f, 85f - 10f * Dt)]
    [InlineData(-1f, 50f + 10f * Dt)]
    public void Throttle_widens_and_the_front_brake_narrows_the_view_to_their_limits(float vertical, float settled)
    {
        var f = new Fixture();
        f.Hub.Vertical = vertical;
        f.Frames(300);
        Assert.Equal(settled, f.Back.FieldOfView, 3);
    }

    [Fact]
    public void Start_enables_the_back_camera_and_keeps_the_other_one_off()
    {
        var f = new Fixture();
        f.Frames(1);
        Assert.Same(f.Back, f.Chase.currentCamera);
        Assert.True(f.Back.Enabled);
        Assert.False(f.Around.Enabled);
        // The other camera must be off in two ways, as a component and through its whole scene
        // object.
        Assert.False(f.Around.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(10f, 350f, -1f)]   // across north: down through 0, not up the long way
    [InlineData(350f, 10f, 1f)]
    [InlineData(0f, 90f, 1f)]
    [InlineData(90f, 0f, -1f)]
    public void The_heading_eases_toward_the_target_the_shorter_way(float cameraYaw, float targetYaw, float sign)
    {
        var f = new Fixture(targetYaw, cameraYaw);
        f.Frames(1);
        // One frame covers 3 / 60 = 0.05 of the shortest angle. From 10 to 350 that angle is -20,
        // so the yaw moves by -1 to 9; from 350 to 10 it moves to 351.
        float expected = cameraYaw + MathUtil.DeltaAngle(cameraYaw, targetYaw) * 3f * Dt;
        float yaw = f.Chase.Transform.EulerAngles.Y;
        // Comparing through DeltaAngle treats 359.99 and 0.01 as neighbours, which a plain
        // comparison of the two yaws would not.
        Assert.Equal(0f, MathUtil.DeltaAngle(Rotations.Wrap360(expected), yaw), 2);
        Assert.Equal(sign, MathF.Sign(MathUtil.DeltaAngle(cameraYaw, yaw)));
    }

    [Fact]
    public void The_camera_sits_dist_behind_its_own_heading_at_target_height_plus_height_tilted_by_height_x_10()
    {
        // Camera and target start with the same yaw, so easing leaves the heading at 90 and the
        // position can be checked exactly after one frame.
        var f = new Fixture(targetYaw: 90f, cameraYaw: 90f);
        f.Chase.dist = 4f;
        f.Chase.height = 1.5f;
        f.Frames(1);
        var pos = f.Chase.Transform.Position;
        // Facing +x: behind is -x. At 60 fps 100 x dt exceeds 1, so the height is reached in one frame.
        Assert.Equal(2f - 4f, pos.X, 3);
        Assert.Equal(5f, pos.Z, 3);
        Assert.Equal(1f + 1.5f, pos.Y, 3);
        var euler = f.Chase.Transform.EulerAngles;
        Assert.Equal(15f, euler.X, 2);
        Assert.Equal(90f, euler.Y, 2);
    }

    [Fact]
    public void Height_eases_when_frames_are_long_enough_to_need_it()
    {
        var f = new Fixture();
        f.Chase.Transform.Position = new Vector3(0f, 10f, 0f);
        // At 1/60 s the factor 100 x dt is about 1.67 and the height would be reached at once;
        // 0.005 s brings it down to 0.5, so the easing shows.
        Runtime.Current.Frame(0.005f);
        // y0 + (target y + height - y0) x 100 dt = 10 + (2 - 10) x 0.5
        Assert.Equal(6f, f.Chase.Transform.Position.Y, 3);
    }

    [Theory]
    [InlineData(30f, 0f, 3f)]
    [InlineData(330f, 0f, -3f)]
    [InlineData(179f, 0f, 17.9f)]
    [InlineData(181f, 0f, -17.9f)]
    [InlineData(0f, 2.5f, 2.5f)]     // exactly upright: keeps the previous roll
    [InlineData(180f, -4f, -4f)]     // exactly upside down: keeps it too
    public void Roll_follows_a_tenth_of_the_lean_except_at_0_and_180(float targetRoll, float previous, float expected)
    {
        // Leans above 180 count as negative: 330 is -30 and gives -3, and 181 is -179 and gives
        // -17.9. The jump in sign at 180 is why that exact angle, like 0, keeps the previous roll.
        Assert.Equal(expected, ChaseCamera.RollFor(targetRoll, previous), 4);
    }

    [Fact]
    public void A_leaning_target_rolls_the_camera_and_an_upright_one_leaves_the_roll_alone()
    {
        var f = new Fixture();
        f.Target.Rotation = Rotations.Euler(0f, 0f, 20f);
        f.Frames(1);
        Assert.Equal(2f, f.Chase.currentTargetAngle, 3);
        Assert.Equal(2f, f.Chase.Transform.EulerAngles.Z, 2);
        // An upright target has a lean of exactly 0, so the roll stays at the 2 degrees (20 x 0.1)
        // of the frame before instead of returning to 0.
        f.Target.Rotation = Quaternion.Identity;
        f.Frames(1);
        Assert.Equal(2f, f.Chase.currentTargetAngle, 3);
    }

    [Fact]
    public void Retarget_follows_another_rig_and_its_throttle()
    {
        var f = new Fixture();
        f.Frames(1);
        var otherHub = new SceneObject("gameScenario").AddComponent<controlHub>();
        var other = new SceneObject("rigid_bike").Transform;
        other.Position = new Vector3(-20f, 0f, 0f);
        otherHub.Vertical = 1f;
        // The target and the object holding its hub are passed together. Only the second hub has
        // throttle, so a widened view proves that the hub changed as well as the target.
        f.Chase.Retarget(other, otherHub.SceneObject);
        f.Frames(120);
        Assert.Equal(-20f, f.Chase.Transform.Position.X, 2);
        Assert.True(f.Back.FieldOfView > 80f);
    }
}

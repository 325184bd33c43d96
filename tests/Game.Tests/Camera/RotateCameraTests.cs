/*
 * Checks an orbiting camera that turns with mouse drags and coasts after release. ClampAngle is
 * tested on its own as a static function, and the other tests work through a Fixture that feeds
 * pointer position and button state into the engine once per frame. A drag adds to the orbit's
 * velocity, the velocity decays by a fixed factor per frame, and the resulting axes end up in the
 * pivot's rotation. Without a target none of this may happen.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Mathematics;
using Game.Camera;
using EngineInput = Engine.Input.Input;

namespace Game.Tests.Camera;

public class RotateCameraTests
{
    const float Dt = 1 / 60f;

    [Theory]
    [InlineData(-400f, -40f)]
    [InlineData(370f, 10f)]
    [InlineData(200f, 90f)]
    [InlineData(-200f, -90f)]
    [InlineData(45f, 45f)]
    [InlineData(-360f, -90f)]   // only beyond -360 is a turn added
    public void ClampAngle_unwinds_one_turn_then_clamps(float angle, float expected)
    {
        // One turn is removed beyond 360 or added beyond -360, and then the limits apply: -400
        // becomes -40 and 370 becomes 10. 200 is within one turn, so it goes straight to the limit
        // of 90.
        Assert.Equal(expected, RotateCamera.ClampAngle(angle, -90f, 90f), 4);
    }

    sealed class Fixture
    {
        readonly InputState state = new();
        public readonly RotateCamera Orbit;

        /// <summary>
        /// The target object exists in both cases; withTarget decides whether the orbit is given
        /// it. The start rotation is set before the component is added, so the orbit can take its
        /// first angles from it.
        /// </summary>
        public Fixture(bool withTarget, Quaternion? start = null)
        {
            Runtime.Reset();
            EngineInput.Reset();
            Runtime.Current.ReadInput = () => EngineInput.NewFrame(state, 720);
            var target = new SceneObject("rigid_bike").Transform;
            var pivot = new SceneObject("Orbit");
            pivot.Transform.Rotation = start ?? Rotations.Euler(10f, 30f, 0f);
            Orbit = pivot.AddComponent(new RotateCamera { target = withTarget ? target : null }) as RotateCamera
                    ?? throw new InvalidOperationException();
        }

        public void Frame(float mouseX, bool held)
        {
            // The y coordinate stays at 300, so drags are purely horizontal.
            state.MousePosition = new Vector2(mouseX, 300f);
            state.MouseButtons[0] = held;
            Runtime.Current.Frame(Dt);
        }

        // Presses at x = 100, then drags right by `pixels` in one frame and lets go.
        public void Drag(float pixels)
        {
            // Pressing takes a frame of its own, so the movement seen in the next one is exactly
            // the given number of pixels.
            Frame(100f, true);
            Frame(100f + pixels, true);
            Frame(100f + pixels, false);
        }
    }

    [Fact]
    public void A_drag_keeps_turning_after_release_and_slows_at_the_smooth_time_rate()
    {
        var f = new Fixture(withTarget: true);
        f.Drag(20f);
        float v0 = f.Orbit.velocityX;
        Assert.True(v0 > 0f);
        float yaw0 = f.Orbit.rotationYAxis;
        const int frames = 30;
        // 120 is where the drag ended (100 + 20), so the pointer stands still and the motion comes
        // from the remaining velocity.
        for (int i = 0; i < frames; i++) f.Frame(120f, false);
        Assert.True(f.Orbit.rotationYAxis > yaw0 + v0 * 0.5f, "the view keeps turning after the drag ends");
        // Each frame keeps 1 - 2 / 60 = 0.9667 of the velocity, so about 36 percent is left after
        // 30 frames.
        Assert.Equal(v0 * MathF.Pow(1f - 2f * Dt, frames), f.Orbit.velocityX, 4);
        Assert.Equal(Rotations.Wrap360(f.Orbit.rotationYAxis), f.Orbit.Transform.EulerAngles.Y, 2);
    }

    [Fact]
    public void The_horizontal_drag_speed_scales_with_distance_and_xSpeed()
    {
        var f = new Fixture(withTarget: true);
        f.Orbit.distance = 4f;
        f.Frame(100f, true);
        f.Frame(130f, true);
        // 30 px is a MouseX of 3; one frame of decay follows the push.
        float push = 20f * (30f * EngineInput.MouseAxisScale) * 4f * 0.02f;
        // The push is 20 x 3 x 4 x 0.02 = 4.8, and one frame of decay leaves 4.64.
        Assert.Equal(push * (1f - 2f * Dt), f.Orbit.velocityX, 4);
    }

    [Fact]
    public void Without_a_target_a_drag_does_nothing()
    {
        var f = new Fixture(withTarget: false);
        var before = f.Orbit.Transform.Rotation;
        f.Drag(50f);
        for (int i = 0; i < 10; i++) f.Frame(150f, false);
        Assert.Equal(0f, f.Orbit.velocityX);
        Assert.Equal(0f, f.Orbit.velocityY);
        Assert.Equal(before, f.Orbit.Transform.Rotation);
    }

    [Fact]
    public void A_view_tilted_up_keeps_its_tilt_instead_of_jumping_to_a_limit()
    {
        var f = new Fixture(withTarget: true, start: Rotations.Euler(-15f, 0f, 0f));
        f.Frame(100f, false);
        // Euler angles come back in 0 to 360, so a tilt of -15 is read as 345. The orbit has to
        // hold it as -15, since clamping 345 would throw the view to a limit.
        Assert.Equal(-15f, f.Orbit.rotationXAxis, 2);
        Assert.Equal(345f, f.Orbit.Transform.EulerAngles.X, 2);
    }
}

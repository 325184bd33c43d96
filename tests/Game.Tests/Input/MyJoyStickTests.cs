/*
 * Tests MyJoyStick, a stick image that moves with the finger and writes its offset to the hub. The
 * Fixture puts the stick at (200, 150) on a TouchRig and runs a frame; Drag then presses and
 * moves, each in a frame of its own. Offsets are cut to whole pixels, limited to the movement
 * range and divided by 100, and a release brings the stick and both hub values back to rest.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.UI;
using Game.Input;

namespace Game.Tests.Input;

public class MyJoyStickTests
{
    sealed class Fixture : IDisposable
    {
        public readonly TouchRig Rig = new();
        public readonly MyJoyStick Stick;

        public Fixture(int range = 100, AxisOption axes = AxisOption.Both)
        {
            var image = TouchRig.Spot(Rig.Canvas, "Stick", 200, 150);
            // Range and axes are set in the initializer, so they are in place before the component
            // joins the object.
            Stick = image.SceneObject.AddComponent(new MyJoyStick { MovementRange = range, axesToUse = axes }) as MyJoyStick ?? throw new InvalidOperationException();
            Rig.Frame();
        }

        public void Drag(float x, float y)
        {
            // Presses at the stick's rest position, so the offset comes from the move alone.
            Rig.Down(200, 150);
            Rig.Move(x, y);
        }

        public void Dispose() => Rig.Dispose();
    }

    /// <summary>
    /// Expected positions are the rest position plus the offset: 237.9 - 200 = 37.9 is cut to 37,
    /// giving 0.37 and x 237. In the last row 250 px up is limited to 100, giving 1 and y 250.
    /// </summary>
    [Theory]
    [InlineData(450, 150, 1f, 0f, 300, 150)]          // 250 px right, clamped at the range
    [InlineData(237.9f, 150, 0.37f, 0f, 237, 150)]    // whole pixels only
    [InlineData(120, 70, -0.8f, -0.8f, 120, 70)]
    [InlineData(150, 400, -0.5f, 1f, 150, 250)]
    public void The_stick_follows_the_finger_within_its_range_and_writes_whole_pixels_over_100(
        float x, float y, float horizontal, float shift, float stickX, float stickY)
    {
        using var f = new Fixture();
        Assert.Equal(new Vector3(200, 150, 0), f.Stick.m_StartPos);
        f.Drag(x, y);
        Assert.Equal((horizontal, shift), (f.Rig.Hub.Horizontal, f.Rig.Hub.VerticalMassShift));
        Assert.Equal(new Vector2(stickX, stickY), new Vector2(f.Stick.Transform.Position.X, f.Stick.Transform.Position.Y));
        // The interface layout agrees with the moved transform.
        Assert.Equal(new Vector2(stickX, stickY), f.Stick.GetComponent<RectTransform>()!.GetScreenRect().Center);

        f.Rig.Up(x, y);
        Assert.Equal(new Vector3(200, 150, 0), f.Stick.Transform.Position);
        Assert.Equal((0f, 0f), (f.Rig.Hub.Horizontal, f.Rig.Hub.VerticalMassShift));
    }

    [Fact]
    public void The_divisor_stays_100_for_a_wider_range()
    {
        using var f = new Fixture(range: 150);
        // 400 px is limited to 150, and 150 / 100 = 1.5, so a hub value can exceed 1 when the
        // range is wider than 100.
        f.Drag(600, 150);
        Assert.Equal(1.5f, f.Rig.Hub.Horizontal);
    }

    [Fact]
    public void A_horizontal_only_stick_ignores_vertical_movement()
    {
        using var f = new Fixture(axes: AxisOption.OnlyHorizontal);
        // The finger also moves 110 px up, which must change neither the hub value nor the stick's
        // height.
        f.Drag(230, 260);
        Assert.Equal((0.3f, 0f), (f.Rig.Hub.Horizontal, f.Rig.Hub.VerticalMassShift));
        Assert.Equal(150f, f.Stick.Transform.Position.Y);
        Assert.True(f.Stick.m_UseX && !f.Stick.m_UseY);
    }

    /// <summary>
    /// C# leaves the result of an unchecked cast unspecified when the float does not fit an int, as
    /// with 3e9 above 2,147,483,647, so these rows pin it down. Even positive infinity gives the
    /// smallest integer, which makes it a negative offset.
    /// </summary>
    [Theory]
    [InlineData(37.9f, 37)]
    [InlineData(-37.9f, -37)]
    [InlineData(float.PositiveInfinity, int.MinValue)]
    [InlineData(float.NegativeInfinity, int.MinValue)]
    [InlineData(float.NaN, int.MinValue)]
    [InlineData(3e9f, int.MinValue)]
    public void Differences_truncate_toward_zero_and_unrepresentable_ones_count_as_the_smallest_integer(float v, int expected)
    {
        Assert.Equal(expected, MyJoyStick.Truncate(v));
    }
}

/*
 * Checks the hold buttons, three types that each write ValorQueQuieres into one hub axis while
 * pressed and zero on release. TouchRig supplies the canvas, the hub and the pointer, and Field
 * picks the axis that belongs to a button type. AxisTouchButton also drives two tail light
 * objects, found by name, from the state of the hub. The axis changes at once with the pointer,
 * but the lights follow only when the next frame runs.
 */
using Engine.Core;
using Engine.UI;
using Game.Bike;
using Game.Input;

namespace Game.Tests.Input;

public class AxisButtonTests
{
    /// <summary>
    /// Any type other than the first two falls through to VerticalMassShift, so a new button type
    /// needs a case of its own.
    /// </summary>
    static float Field(controlHub hub, Type type) =>
        type == typeof(AxisTouchButton) ? hub.Vertical : type == typeof(Axis2TouchButton) ? hub.Horizontal : hub.VerticalMassShift;

    [Theory]
    [InlineData(typeof(AxisTouchButton), "Vertical")]
    [InlineData(typeof(Axis2TouchButton), "Horizontal")]
    [InlineData(typeof(Axis3TouchButton), "VerticalMassShift")]
    public void A_hold_button_writes_its_value_into_its_own_field_while_held(Type type, string axisName)
    {
        using var rig = new TouchRig();
        var spot = TouchRig.Spot(rig.Canvas, "Hold", 300, 300);
        var button = (HubAxisButton)spot.SceneObject.AddComponent(type);
        button.ValorQueQuieres = -0.4f;
        // The same non-zero start on all three axes makes a stray write to another axis visible.
        rig.Hub.Vertical = rig.Hub.Horizontal = rig.Hub.VerticalMassShift = 0.25f;
        rig.Frame();
        Assert.Equal(axisName, button.axisName);

        rig.Down(300, 300);
        Assert.Equal(-0.4f, Field(rig.Hub, type));
        rig.Up(300, 300);
        Assert.Equal(0f, Field(rig.Hub, type));
        // The other two fields are not the button's business.
        float others = rig.Hub.Vertical + rig.Hub.Horizontal + rig.Hub.VerticalMassShift;
        // The button's own axis is 0 after the release, and the two untouched ones give 0.25 +
        // 0.25 = 0.5, which a float holds exactly.
        Assert.Equal(0.5f, others);
    }

    [Fact]
    public void Releasing_either_of_two_buttons_on_one_field_zeroes_it()
    {
        using var rig = new TouchRig();
        var left = TouchRig.Spot(rig.Canvas, "Left", 300, 300).SceneObject.AddComponent<Axis2TouchButton>();
        var right = TouchRig.Spot(rig.Canvas, "Right", 500, 300).SceneObject.AddComponent<Axis2TouchButton>();
        left.ValorQueQuieres = -1f;
        rig.Frame();

        rig.Down(500, 300);
        // A second finger on the other button.
        left.CallOnPointerDown(new PointerEvent());
        Assert.Equal(-1f, rig.Hub.Horizontal);
        rig.Up(500, 300);
        // The left button was never released, yet its -1 is gone: buttons on one axis do not track
        // each other, and any release writes zero.
        Assert.Equal(0f, rig.Hub.Horizontal);
        Assert.NotNull(right.outsideControls);
    }

    [Fact]
    public void Brake_lights_follow_any_negative_throttle_or_the_rear_brake_in_the_next_frame()
    {
        using var rig = new TouchRig();
        // The lights are made, and switched off, before the first frame, and the button must still
        // find them under these exact names.
        var on = new SceneObject("LuzTraseraOn");
        var glow = new SceneObject("LuzTraseraLUZ");
        on.SetActive(false);
        glow.SetActive(false);
        var brake = TouchRig.Spot(rig.Canvas, "Brake", 300, 300).SceneObject.AddComponent<AxisTouchButton>();
        brake.ValorQueQuieres = -1f;
        rig.Frame();
        Assert.Same(on, brake.LuzTraseraOn);
        Assert.Same(glow, brake.LuzTraseraOn2);

        rig.Down(300, 300);
        Assert.Equal(-1f, rig.Hub.Vertical);
        // The press has only changed the hub so far; the lights are set when this frame runs.
        rig.Frame();
        Assert.True(on.ActiveSelf && glow.ActiveSelf);

        rig.Up(300, 300);
        rig.Frame();
        Assert.False(on.ActiveSelf || glow.ActiveSelf);

        // Any writer of the throttle counts, a cone hit for one.
        rig.Hub.Vertical = -0.95f;
        // No button is pressed here, so the lights must be reading the hub's throttle and not the
        // button's own state.
        rig.Frame();
        Assert.True(on.ActiveSelf);

        // The rear brake lights them as the rig's own brake lights do.
        rig.Hub.Vertical = 0.9f;
        rig.Hub.rearBrakeOn = true;
        rig.Frame();
        // The throttle is positive, so the rear brake alone has lit them.
        Assert.True(on.ActiveSelf && glow.ActiveSelf);
        rig.Hub.rearBrakeOn = false;
        rig.Frame();
        Assert.False(on.ActiveSelf || glow.ActiveSelf);
    }

    [Fact]
    public void Missing_lights_are_skipped()
    {
        using var rig = new TouchRig();
        var brake = TouchRig.Spot(rig.Canvas, "Brake", 300, 300).SceneObject.AddComponent<AxisTouchButton>();
        brake.ValorQueQuieres = -1f;
        using var log = DebugLog.Capture();
        rig.Down(300, 300);
        // The throttle is negative during these frames, which is when the button would switch the
        // lights on, so the null references are really put to the test.
        rig.Frame(2);
        Assert.Null(brake.LuzTraseraOn);
        Assert.DoesNotContain(log.Lines, l => l.Contains("Exception"));
    }
}

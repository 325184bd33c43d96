using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using Game.Input;

namespace Content.Controls;

/// <summary>
/// The third layout: a drag stick (<see cref="MyJoyStick"/>) for steering and weight shift bottom left, hold
/// buttons for throttle and brake (<see cref="AxisTouchButton"/>) bottom right, lean buttons
/// (<see cref="Axis3TouchButton"/>) above them and steering buttons (<see cref="Axis2TouchButton"/>) above those, clear of
/// the dials at the bottom centre.
/// </summary>
public static class AxisControlsPanel
{
    public static SceneObject Build(Transform parent)
    {
        var group = ControlWidgets.Group(parent, "AxisControls");
        var t = group.Transform;
        var disc = ControlArt.Disc();
        var key = ControlArt.Key(96, 64);

        // The ring shows the stick's travel of 100 px about its start.
        var centre = new Vector2(150, 150);
        UiBuilder.Image(t, "DragStickRange", UiAnchor.BottomLeft.WithPivot(0.5f, 0.5f), centre, new Vector2(290, 290),
            JoystickPad.PadTint, ControlArt.Ring(), raycastTarget: false);
        var stick = UiBuilder.Image(t, "DragStick", UiAnchor.BottomLeft.WithPivot(0.5f, 0.5f), centre, new Vector2(96, 96),
            JoystickPad.KnobTint, disc);
        stick.SceneObject.AddComponent(new MyJoyStick());

        Hold<AxisTouchButton>(t, "Gas", UiAnchor.BottomRight, new Vector2(-24, 20), new Vector2(116, 116), disc, PedalButtons.Throttle, "GAS", 1f);
        Hold<AxisTouchButton>(t, "Brake", UiAnchor.BottomRight, new Vector2(-156, 20), new Vector2(116, 116), disc, PedalButtons.Brake, "BRAKE", -1f);
        Hold<Axis3TouchButton>(t, "LeanForward", UiAnchor.BottomRight, new Vector2(-24, 152), new Vector2(96, 60), key, PedalButtons.Function, "LEAN +", 1f);
        Hold<Axis3TouchButton>(t, "LeanBack", UiAnchor.BottomRight, new Vector2(-128, 152), new Vector2(96, 60), key, PedalButtons.Function, "LEAN -", -1f);
        Hold<Axis2TouchButton>(t, "SteerLeft", UiAnchor.BottomRight, new Vector2(-128, 228), new Vector2(96, 64), key, PedalButtons.Function, "<", -1f, 34f);
        Hold<Axis2TouchButton>(t, "SteerRight", UiAnchor.BottomRight, new Vector2(-24, 228), new Vector2(96, 64), key, PedalButtons.Function, ">", 1f, 34f);
        return group;
    }

    static void Hold<T>(Transform parent, string name, UiAnchor anchor, Vector2 position, Vector2 size,
        Engine.Rendering.Texture2D texture, Color4 tint, string caption, float value, float fontSize = 20f) where T : HubAxisButton, new()
    {
        var image = ControlWidgets.Spot(parent, name, anchor, position, size, texture, tint, caption, fontSize);
        var button = image.SceneObject.AddComponent<T>();
        button.ValorQueQuieres = value;
    }
}

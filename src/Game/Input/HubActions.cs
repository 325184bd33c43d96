using Game.Bike;

namespace Game.Input;

/// <summary>The three axes of the control hub that the riding actions write.</summary>
public enum HubAxis { Vertical, Horizontal, VerticalMassShift }

/// <summary>
/// What each riding action does to a control hub, in one table that the key and gamepad controls and the touch
/// panels share: the axis actions write a value into their axis (throttle 0.9, full throttle 1, front brake -1,
/// steering and weight shift ±1), the requests set their flag, ESP switches the stability mode. The touch panels
/// find the action of a pressed button by the button's name.
/// </summary>
public static class HubActions
{
    /// <summary>The axis actions with the axis they write and the value they write at full press, in priority order.</summary>
    public static ReadOnlySpan<AxisAction> Axes => axes;

    static readonly AxisAction[] axes =
    [
        new(BikeAction.FullThrottle, HubAxis.Vertical, 1f),
        new(BikeAction.Throttle, HubAxis.Vertical, 0.9f),
        new(BikeAction.FrontBrake, HubAxis.Vertical, -1f),
        new(BikeAction.SteerRight, HubAxis.Horizontal, 1f),
        new(BikeAction.SteerLeft, HubAxis.Horizontal, -1f),
        new(BikeAction.WeightForward, HubAxis.VerticalMassShift, 1f),
        new(BikeAction.WeightBack, HubAxis.VerticalMassShift, -1f),
    ];

    /// <summary>The named touch buttons and the action each one is.</summary>
    static readonly (string Name, BikeAction Action)[] touchButtons =
    [
        (SceneNames.ATope, BikeAction.FullThrottle),
        (SceneNames.Freno, BikeAction.FrontBrake),
        (SceneNames.Acelerador, BikeAction.Throttle),
        (SceneNames.ButtonX, BikeAction.RearBrake),
        (SceneNames.ButtonR, BikeAction.Restart),
        (SceneNames.ButtonRf, BikeAction.FullRestart),
        (SceneNames.ButtonE, BikeAction.Esp),
        (SceneNames.ButtonRev, BikeAction.Reverse),
    ];

    /// <summary>The action of the touch button with this name; false for any other name (or none).</summary>
    public static bool TryGetTouchAction(string? name, out BikeAction action)
    {
        foreach (var (n, a) in touchButtons)
            if (n == name) { action = a; return true; }
        action = default;
        return false;
    }

    /// <summary>The touch name of an action's button, or null when it has none.</summary>
    public static string? TouchName(BikeAction action)
    {
        foreach (var (n, a) in touchButtons)
            if (a == action) return n;
        return null;
    }

    /// <summary>The value an axis action writes at full press; false for the other actions.</summary>
    public static bool TryGetAxis(BikeAction action, out HubAxis axis, out float value)
    {
        foreach (var a in axes)
            if (a.Action == action) { axis = a.Axis; value = a.Value; return true; }
        axis = default;
        value = 0f;
        return false;
    }

    public static float Read(controlHub hub, HubAxis axis) => axis switch
    {
        HubAxis.Vertical => hub.Vertical,
        HubAxis.Horizontal => hub.Horizontal,
        _ => hub.VerticalMassShift,
    };

    public static void Write(controlHub hub, HubAxis axis, float value)
    {
        switch (axis)
        {
            case HubAxis.Vertical: hub.Vertical = value; break;
            case HubAxis.Horizontal: hub.Horizontal = value; break;
            default: hub.VerticalMassShift = value; break;
        }
    }

    /// <summary>
    /// A press of a touch button: an axis action writes its value (the front brake writes <paramref name="frontBrake"/>,
    /// for the pedals' softer brake), a request sets its flag until the panel's release, ESP inverts the stability
    /// mode once. Actions without a touch button do nothing.
    /// </summary>
    public static void Press(controlHub hub, BikeAction action, float frontBrake = -1f)
    {
        if (TryGetAxis(action, out var axis, out float value))
        {
            Write(hub, axis, action == BikeAction.FrontBrake ? frontBrake : value);
            return;
        }
        switch (action)
        {
            case BikeAction.RearBrake: hub.rearBrakeOn = true; break;
            case BikeAction.Restart: hub.restartBike = true; break;
            case BikeAction.FullRestart: hub.fullRestartBike = true; break;
            case BikeAction.Esp: hub.ESPMode = !hub.ESPMode; break;
            case BikeAction.Reverse: hub.reverse = true; break;
        }
    }
}

/// <summary>An axis action: the hub axis it writes and the value at full press.</summary>
public readonly record struct AxisAction(BikeAction Action, HubAxis Axis, float Value);

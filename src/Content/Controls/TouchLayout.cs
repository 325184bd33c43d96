namespace Content.Controls;

/// <summary>The on-screen control layouts a riding scene can show.</summary>
public enum TouchLayout
{
    /// <summary>The full panel: joystick and named buttons (<c>MyControls</c>).</summary>
    Panel,
    /// <summary>A larger joystick with separate pedal buttons (<c>My2Controls</c> and <c>AceleraFrena</c>).</summary>
    JoystickAndPedals,
    /// <summary>Hold buttons per axis and a drag stick.</summary>
    AxisButtons,
}

namespace Game.Input;

/// <summary>
/// Everything the player can do with a key or a gamepad button. The riding actions drive the control hub; the
/// others work the scene around the bike. <see cref="InputBindings"/> holds the key and button of each.
/// </summary>
public enum BikeAction
{
    Throttle,
    FullThrottle,
    FrontBrake,
    RearBrake,
    SteerLeft,
    SteerRight,
    WeightForward,
    WeightBack,
    Restart,
    FullRestart,
    Reverse,
    Esp,
    Camera,
    Pause,
    SwitchRig,
    Layout,
    KnockOver,
}

/// <summary>How a settings screen groups the actions.</summary>
public enum ActionGroup
{
    /// <summary>Drives the control hub.</summary>
    Riding,
    /// <summary>Works the game around the bike: camera, pause, which rig.</summary>
    General,
    /// <summary>Only the proving ground reads it.</summary>
    ProvingGround,
}

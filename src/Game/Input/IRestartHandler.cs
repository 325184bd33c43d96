namespace Game.Input;

/// <summary>
/// A scene component that serves the restart keys of the first rig itself, where a restart means more than the
/// hub's flags (a course's restart control also stops its timer and counts the restart). When one is in the scene,
/// the key and gamepad controls call it on a press of the restart actions instead of holding the hub's flags.
/// </summary>
public interface IRestartHandler
{
    /// <summary>
    /// The restart action (<paramref name="full"/> false) or the full restart action was pressed. Return true when
    /// handled; false lets the keys hold the hub's restart flags as they do without a handler.
    /// </summary>
    bool RestartPressed(bool full);
}

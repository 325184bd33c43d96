using Engine.Core;
using Game.Bike;

namespace Game.Input;

/// <summary>
/// Finds a rig's control hub by its object's name, for every component that reads or writes one. A missing hub is
/// a set-up error of the scene: it is logged once, naming the component and the object, and the caller gets null.
/// </summary>
public static class HubLookup
{
    /// <summary>The hub on the object named <paramref name="hubName"/>, or null (logged).</summary>
    public static controlHub? Find(string hubName, Component user, out SceneObject? hubObject)
    {
        hubObject = SceneObject.Find(hubName);
        var hub = hubObject?.GetComponent<controlHub>();
        if (hub == null)
            DebugLog.Error(hubObject == null
                ? $"{user}: no object \"{hubName}\" with a control hub in the scene; it stays idle"
                : $"{user}: the object \"{hubName}\" has no control hub; it stays idle");
        return hub;
    }

    public static controlHub? Find(string hubName, Component user) => Find(hubName, user, out _);

    /// <summary>The first rig's hub ("gameScenario"), which every touch control writes.</summary>
    public static controlHub? FindFirst(Component user, out SceneObject? hubObject) => Find(SceneNames.FirstHub, user, out hubObject);
}

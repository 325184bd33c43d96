using Engine.Core;
using Game.Bike;

namespace Game.Input;

/// <summary>Finds the first rig's control hub, which every touch control writes.</summary>
static class HubLookup
{
    public const string HubObjectName = "gameScenario";

    public static controlHub? Find(Component user, out SceneObject? hubObject)
    {
        hubObject = SceneObject.Find(HubObjectName);
        var hub = hubObject?.GetComponent<controlHub>();
        if (hub == null) DebugLog.Error($"{user}: no control hub on an object \"{HubObjectName}\"");
        return hub;
    }
}

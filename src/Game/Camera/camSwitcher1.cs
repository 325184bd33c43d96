namespace Game.Camera;

/// <summary>The second rig's chase camera (hub "gameScenario1").</summary>
public sealed class camSwitcher1 : ChaseCamera
{
    protected override string HubName => SceneNames.SecondHub;
}

namespace Game.Camera;

/// <summary>The first rig's chase camera (hub "gameScenario"), as the test track and the stunt mode use it.</summary>
public sealed class camSwitcher : ChaseCamera
{
    protected override string HubName => SceneNames.FirstHub;
}

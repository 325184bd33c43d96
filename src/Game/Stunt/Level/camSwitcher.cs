using Game.Camera;
using Game.Progress;

namespace Game.Stunt.Level;

/// <summary>The stunt level's chase camera: the first hub's chase view, following the selected vehicle of the driver's row.</summary>
public sealed class camSwitcher : ChaseCamera
{
    protected override string HubName => SceneNames.FirstHub;

    protected override void AfterHubFound()
    {
        var gm = GameManager.Live;
        if (gm == null || gm.CarList.Length == 0) return;
        int v = SavedKeys.SelectedCar.Read();
        if (v < 0 || v >= gm.CarList.Length) v = 0;
        cameraTarget = gm.CarList[v].Transform;
    }
}

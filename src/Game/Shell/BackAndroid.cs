using Engine.App;
using Engine.Core;

namespace Game.Shell;

/// <summary>The exit panel: quit the game or close the panel.</summary>
public sealed class BackAndroid : Component
{
    public SceneObject? PanelSalir;

    public void ExitApp()
    {
        Application.Quit();
        DebugLog.Log("AppCerrada");
    }

    public void CerrarPanelSalir() => PanelSalir?.SetActive(false);
}

using Engine.Core;
using Engine.UI;

namespace Game.Progress.Garage;

/// <summary>The garage's detail panels: the one of the bike looked at (<see cref="MenuGarage"/> 0..3) is shown, the others hidden.</summary>
public sealed class Garage : Component
{
    public int MenuGarage;
    public SceneObject? PanelMoto, PanelMoto1, PanelMoto2, PanelMoto3;
    /// <summary>Not used.</summary>
    public Button? Select1;

    protected override void OnUpdate()
    {
        if (MenuGarage < 0 || MenuGarage > 3) return;
        PanelMoto?.SetActive(MenuGarage == 0);
        PanelMoto1?.SetActive(MenuGarage == 1);
        PanelMoto2?.SetActive(MenuGarage == 2);
        PanelMoto3?.SetActive(MenuGarage == 3);
    }

    public void MotoGarage(string _) => MenuGarage = 0;
    public void MotoGarage1(string _) => MenuGarage = 1;
    public void MotoGarage2(string _) => MenuGarage = 2;
    public void MotoGarage3(string _) => MenuGarage = 3;
}

using Engine.Core;
using Engine.UI;

namespace Game.Progress.Garage;

/// <summary>The purchase of bike 2 ("Moto2Comprada").</summary>
public sealed class BMOTO2 : BikePurchase
{
    protected override int Number => 2;

    public Button? BMoto2 { get => BMoto; set => BMoto = value; }
    public int Moto2Cuesta { get => MotoCuesta; set => MotoCuesta = value; }
    public int Moto2Comprada { get => MotoComprada; set => MotoComprada = value; }
    public SceneObject? PanelMoto2 { get => PanelMoto; set => PanelMoto = value; }

    /// <summary>The buy button's operation; the argument is ignored.</summary>
    public void ComprarMoto2(int _) => Buy();
}

using Engine.Core;
using Engine.UI;

namespace Game.Progress.Garage;

/// <summary>The purchase of bike 3 ("Moto3Comprada").</summary>
public sealed class BMOTO3 : BikePurchase
{
    protected override int Number => 3;

    public Button? BMoto3 { get => BMoto; set => BMoto = value; }
    public int Moto3Cuesta { get => MotoCuesta; set => MotoCuesta = value; }
    public int Moto3Comprada { get => MotoComprada; set => MotoComprada = value; }
    public SceneObject? PanelMoto3 { get => PanelMoto; set => PanelMoto = value; }

    /// <summary>The buy button's operation; the argument is ignored.</summary>
    public void ComprarMoto3(int _) => Buy();
}

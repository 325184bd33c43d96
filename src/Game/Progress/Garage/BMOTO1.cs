using Engine.Core;
using Engine.UI;

namespace Game.Progress.Garage;

/// <summary>The purchase of bike 1 ("Moto1Comprada").</summary>
public sealed class BMOTO1 : BikePurchase
{
    protected override int Number => 1;

    public Button? BMoto1 { get => BMoto; set => BMoto = value; }
    public int Moto1Cuesta { get => MotoCuesta; set => MotoCuesta = value; }
    public int Moto1Comprada { get => MotoComprada; set => MotoComprada = value; }
    public SceneObject? PanelMoto1 { get => PanelMoto; set => PanelMoto = value; }

    /// <summary>The buy button's operation; the argument is ignored.</summary>
    public void ComprarMoto1(int _) => Buy();
}

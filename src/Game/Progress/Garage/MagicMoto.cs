using Engine.Core;
using Engine.UI;

namespace Game.Progress.Garage;

/// <summary>The bike selector: records the chosen bike ("SelectMoto") and lights the chosen bike's two highlights.</summary>
public sealed class MagicMoto : Component
{
    public int SelectMoto;
    public SceneObject? M, m, M1, m1, M2, m2, M3, m3;

    protected override void OnUpdate()
    {
        SelectMoto = SavedKeys.SelectMoto.Read();
        if (SelectMoto < 0 || SelectMoto > 3) return;
        Light(M, SelectMoto == 0); Light(m, SelectMoto == 0);
        Light(M1, SelectMoto == 1); Light(m1, SelectMoto == 1);
        Light(M2, SelectMoto == 2); Light(m2, SelectMoto == 2);
        Light(M3, SelectMoto == 3); Light(m3, SelectMoto == 3);
    }

    static void Light(SceneObject? o, bool on)
    {
        var image = o?.GetComponent<Image>();
        if (image != null) image.Enabled = on;
    }

    // The select operations do not check ownership: the scene keeps bikes not owned out of reach.
    public void Moto(string _) => Choose(0);
    public void Moto1(string _) => Choose(1);
    public void Moto2(string _) => Choose(2);
    public void Moto3(string _) => Choose(3);

    void Choose(int bike)
    {
        SelectMoto = bike;
        SavedKeys.SelectMoto.Write(bike);
    }
}

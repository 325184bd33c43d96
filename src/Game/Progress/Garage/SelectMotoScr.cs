using Engine.Core;

namespace Game.Progress.Garage;

/// <summary>
/// The play scene's bike chooser: shows the chosen bike and its camera. For bikes 0..2 it switches those three
/// and leaves bike 3 alone (it starts hidden in the scene); for bike 3 it hides the other three.
/// </summary>
public sealed class SelectMotoScr : Component
{
    public int SelectMoto;
    public SceneObject? Moto, Cam, Moto1, Cam1, Moto2, Cam2, Moto3, Cam3;

    protected override void OnStart() => SelectMoto = SavedKeys.SelectMoto.ReadChoice(4, "the bikes 0 to 3");

    protected override void OnUpdate()
    {
        switch (SelectMoto)
        {
            case 0: case 1: case 2:
                Show(Moto, Cam, SelectMoto == 0);
                Show(Moto1, Cam1, SelectMoto == 1);
                Show(Moto2, Cam2, SelectMoto == 2);
                break;
            case 3:
                Show(Moto, Cam, false);
                Show(Moto1, Cam1, false);
                Show(Moto2, Cam2, false);
                Show(Moto3, Cam3, true);
                break;
        }
    }

    static void Show(SceneObject? bike, SceneObject? camera, bool shown)
    {
        bike?.SetActive(shown);
        camera?.SetActive(shown);
    }
}

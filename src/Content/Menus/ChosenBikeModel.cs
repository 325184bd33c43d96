using Engine.Core;
using Game.Progress;

namespace Content.Menus;

/// <summary>Shows the model of the chosen bike ("SelectMoto") and hides the others; an unknown choice shows the first.</summary>
public sealed class ChosenBikeModel : Component
{
    public SceneObject[] Models = [];

    protected override void OnUpdate()
    {
        int chosen = SavedKeys.SelectMoto.Read();
        if (chosen < 0 || chosen >= Models.Length) chosen = 0;
        for (int i = 0; i < Models.Length; i++) Models[i].SetActive(i == chosen);
    }
}

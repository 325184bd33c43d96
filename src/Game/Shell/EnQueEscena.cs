using Engine.Core;

namespace Game.Shell;

/// <summary>The record of the chosen scene group (0 menu, 1 free ride, 2 challenges); one instance lives for the whole run.</summary>
public sealed class EnQueEscena : Component
{
    public int Scenes;
    public static EnQueEscena? Destruir;

    protected override void OnCreate()
    {
        if (Destruir == null || Destruir.IsDestroyed)
        {
            Destruir = this;
            SceneObject.KeepAcrossLoads();
        }
        else if (Destruir != this) SceneObject.Destroy(SceneObject);
    }

    public void SceneMenu() => Scenes = 0;
    public void SceneFree() => Scenes = 1;
    public void SceneChallenges() => Scenes = 2;
}

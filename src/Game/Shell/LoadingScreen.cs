using System.Collections;
using Engine.Core;

namespace Game.Shell;

/// <summary>Shows the loading veil for one drawn frame, then loads the scene through <see cref="MagicUI"/> (a slow build never looks like a frozen menu).</summary>
public sealed class LoadingScreen : Component
{
    public SceneObject? Veil;
    public MagicUI? Loader;

    [NonSerialized] bool loading;

    public bool Loading => loading;

    public void Load(string scene)
    {
        if (loading) return;
        loading = true;
        Veil?.SetActive(true);
        StartRoutine(AfterDrawn(scene));
    }

    IEnumerator AfterDrawn(string scene)
    {
        yield return WaitEndOfFrame.Instance;
        if (Loader != null) Loader.CargarScena(scene);
        else Runtime.Current.Scenes.Load(scene);
    }
}

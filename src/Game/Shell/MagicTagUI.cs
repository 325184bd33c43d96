using Engine.Core;

namespace Game.Shell;

/// <summary>Hides every shown object tagged "Ingles".</summary>
public sealed class MagicTagUI : Component
{
    public void ActivarIngles()
    {
        foreach (var o in SceneObject.FindAllWithTag(SceneTags.Ingles)) o.SetActive(false);
    }
}

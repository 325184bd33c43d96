using Engine.Core;

namespace Content.Stunt;

/// <summary>The stunt mode's menu: levels, garage and shop.</summary>
public static class StuntMenuScene
{
    public const string SceneName = "Menu";
    public static void Register(SceneManager scenes)
    {
        // The mode's texts are loadable from the start, whichever of its scenes runs first.
        StuntResources.Register();
        scenes.Register(SceneName, Content.Scenes.PlaceholderScene.Build);
    }
}

using Engine.Core;

namespace Content.Stunt;

/// <summary>The stunt mode's menu: levels, garage and shop.</summary>
public static class StuntMenuScene
{
    public const string SceneName = "Menu";
    public static void Register(SceneManager scenes) => scenes.Register(SceneName, Content.Scenes.PlaceholderScene.Build);
}

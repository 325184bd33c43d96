using Engine.Core;

namespace Content.Stunt;

/// <summary>The stunt mode's level scene; its interface loads it by build index 1.</summary>
public static class StuntLevelScene
{
    public const string SceneName = "Game";
    public static void Register(SceneManager scenes) => scenes.Register(SceneName, Content.Scenes.PlaceholderScene.Build);
}

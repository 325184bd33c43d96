using Engine.Core;

namespace Content.Menus;

/// <summary>The bike game's menu, the first scene at launch. Until it is built it opens the platform demo, which leads to the test track.</summary>
public static class MainMenuScene
{
    public const string SceneName = "MainMenu";
    public static void Register(SceneManager scenes) => scenes.Register(SceneName, Content.Scenes.DemoScene.Build);
}

using Engine.Core;

namespace Content.Courses;

/// <summary>The bike game's play scene: the sixteen courses, the nine circuits and free riding.</summary>
public static class CoursesScene
{
    public const string SceneName = "Courses";
    public static void Register(SceneManager scenes) => scenes.Register(SceneName, () =>
    {
        Content.Scenes.PlaceholderScene.Build();
        Content.Menus.PauseMenu.Build();
    });
}

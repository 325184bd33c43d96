using Engine.Core;

namespace Content.Scenes;

/// <summary>Every scene of the game in build order. The stunt level scene "Game" must stay at index 1.</summary>
public static class SceneCatalog
{
    public static void RegisterAll(SceneManager scenes)
    {
        Content.Menus.MainMenuScene.Register(scenes);       // 0
        Content.Stunt.StuntLevelScene.Register(scenes);     // 1
        Content.Stunt.StuntMenuScene.Register(scenes);      // 2
        Content.Courses.CoursesScene.Register(scenes);      // 3
        Content.ProvingGround.TestTrack.Register(scenes);   // 4
        scenes.Register("Demo", DemoScene.Build);           // the platform demo, kept for the smoke test
    }
}

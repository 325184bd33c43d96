using Engine.Core;

namespace Content.Scenes;

/// <summary>Every scene of the game in build order. The stunt level scene "Game" must stay at index 1.</summary>
public static class SceneCatalog
{
    public static void RegisterAll(SceneManager scenes)
    {
        scenes.Register("Demo", DemoScene.Build);
        scenes.Register("Game", PlaceholderScene.Build);
        TestTrack.Register(scenes);
    }
}

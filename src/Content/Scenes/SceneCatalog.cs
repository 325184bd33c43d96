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
        Engine.Hosting.GameLoop.PauseTexts = PauseTexts;
        Engine.UI.ChannelOverlay.Texts = VideoTexts;
    }

    static bool StuntSceneShown()
    {
        var scene = Engine.Core.Runtime.Current.Scenes.ActiveSceneName;
        return scene == Game.SceneNames.StuntMenuScene || scene == Game.SceneNames.StuntLevelScene;
    }

    // The desktop's rewarded-video panel, likewise in the language of the mode on screen.
    static (string title, string skip) VideoTexts()
    {
        if (StuntSceneShown())
            return Game.Stunt.Services.LocalizationManager.GetInstance.IsChinese ? ("奖励视频", "跳过") : ("Rewarded video", "Skip");
        return Game.Progress.SavedKeys.LanguageInt.Read() == Game.Shell.TextPairSwitch.Spanish ? ("Vídeo con premio", "Saltar") : ("Rewarded video", "Skip");
    }

    // The host's pause notice in the language of the mode on screen: the stunt mode's Chinese or English, else the
    // bike game's English or Spanish.
    static (string title, string hint) PauseTexts()
    {
        if (StuntSceneShown())
            return Game.Stunt.Services.LocalizationManager.GetInstance.IsChinese ? ("已暂停", "按 {0} 继续") : ("Paused", "Press {0} to resume");
        return Game.Progress.SavedKeys.LanguageInt.Read() == Game.Shell.TextPairSwitch.Spanish
            ? ("En pausa", "Pulsa {0} para continuar")
            : ("Paused", "Press {0} to resume");
    }
}

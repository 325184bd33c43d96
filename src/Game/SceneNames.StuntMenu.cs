namespace Game;

// The stunt mode's menu and its shared services.
public static partial class SceneNames
{
    /// <summary>The stunt mode's audio front end, kept across scene loads.</summary>
    public const string StuntAudioManager = "AudioManager";
    /// <summary>The stunt mode's haptics front end, kept across scene loads.</summary>
    public const string StuntBrumm = "Brumm";
    /// <summary>The stunt mode's menu scene.</summary>
    public const string StuntMenuScene = "Menu";
    /// <summary>The stunt mode's level scene, loaded from its menu.</summary>
    public const string StuntLevelScene = "Game";
    /// <summary>The bike game's menu, where the stunt menu's way out leads.</summary>
    public const string BikeMainMenuScene = "MainMenu";
}

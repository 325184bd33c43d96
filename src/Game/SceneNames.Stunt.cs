namespace Game;

public static partial class SceneNames
{
    /// <summary>The build index of the stunt level scene (<see cref="StuntLevelScene"/>); its interface reloads it by index.</summary>
    public const int StuntLevelSceneIndex = 1;
    /// <summary>Triggers of the stunt screen fade.</summary>
    public const string FadeIn = "fade_in";
    public const string FadeOut = "fade_out";
}

public static partial class SceneTags
{
    /// <summary>The stunt level's entry gate.</summary>
    public const string Stunt = "stunt";
    public const string Checkpoint = "checkpoint";
    /// <summary>A diamond pick-up.</summary>
    public const string Coin = "coin";
    public const string Finish = "Finish";
    /// <summary>The catch volume below a stunt level: the vehicle fell off.</summary>
    public const string Ground = "ground";
}

namespace Game;

public static partial class SceneNames
{
    /// <summary>The bike game's scene-change object in the menu and the play scene.</summary>
    public const string MagicUI = "MagicUI";
}

public static partial class SceneTags
{
    /// <summary>English texts that <c>MagicTagUI</c> hides.</summary>
    public const string Ingles = "Ingles";
}

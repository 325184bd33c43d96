namespace Game;

public static partial class SceneNames
{
    /// <summary>The interface object that carries the obstacle reset pulse.</summary>
    public const string MagicUI = "MagicUI";
}

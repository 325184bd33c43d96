namespace Game;

/// <summary>
/// The scene-object names and tags that game code looks up, in one place that the scene builders reuse, so a
/// builder and the component that finds its object cannot drift apart. Each subsystem adds its own names in a
/// partial file beside this one (SceneNames.Course.cs, SceneNames.Stunt.cs, ...).
/// </summary>
public static partial class SceneNames
{
    /// <summary>The first rig's control hub, which every player control writes.</summary>
    public const string FirstHub = "gameScenario";
    public const string SecondHub = "gameScenario1";
    public const string FirstRig = "rigid_bike";
    public const string SecondRig = "rigid_bike1";
}

/// <summary>The tags game code compares against.</summary>
public static partial class SceneTags
{
    /// <summary>Carried by a bike rig's colliders: start lines and cones react to it.</summary>
    public const string Player = "Player";
    /// <summary>Carried by a bike rig's colliders: finish lines, checkpoints and fence sections react to it.</summary>
    public const string MotoMeta = "Moto_Meta";
    public const string MainCamera = "MainCamera";
}

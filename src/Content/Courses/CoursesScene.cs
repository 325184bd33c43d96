using System.Numerics;
using Engine.Core;

namespace Content.Courses;

/// <summary>
/// The bike game's play scene: the land with its roads, the town, the sixteen courses and nine circuits laid out
/// on it (see <see cref="CourseWorld"/> for their routes), the scenery, and the four bike rigs with their cameras.
/// Each group of objects has a builder of its own below; the course rules (start and finish lines, timers,
/// checkpoints, cones, the interface of each course) are added by <see cref="BuildRules"/>, which a file
/// CoursesScene.Rules.cs supplies, after the world and the rigs exist.
/// </summary>
public static partial class CoursesScene
{
    public const string SceneName = "Courses";

    public static void Register(SceneManager scenes) => scenes.Register(SceneName, Build);

    public static void Build()
    {
        var world = CourseWorld.Instance;
        Sky();
        Sun();
        Terrain(world);
        Roads(world);
        Scenery(world);
        Decorations(world);
        var bikes = Bikes(StartPose());
        Controls();
        Content.Menus.PauseMenu.Build();
        BuildRules(world, bikes);
    }

    /// <summary>
    /// The course rules: the objects and components of every course and circuit (start lines, finish lines, gates,
    /// props, panels), placed from <see cref="CourseWorld.Routes"/>. <paramref name="bikes"/> holds the four rigs
    /// in the order of the course loader's fields (bike 0 .. 3).
    /// </summary>
    static partial void BuildRules(CourseWorld world, BikeSet bikes);

    /// <summary>Where the rigs stand when the scene starts: free riding in the town (the course loader moves them to a chosen course).</summary>
    static (Vector3 position, Quaternion rotation) StartPose() => (CourseStarts.FreeRidePosition, CourseStarts.FreeRideRotation);
}

using System.Numerics;

namespace Content.Courses;

/// <summary>
/// Where the rigs stand at the start of each course and circuit (n = 1..25), and where they stand when the player
/// rides freely with no course chosen. The course loader puts every rig at one of these poses.
/// </summary>
public static class CourseStarts
{
    static readonly (Vector3 position, Quaternion rotation)[] poses =
    [
        (new(238f, 46f, -430f), Quaternion.Identity),
        (new(-420f, 46f, -488f), new(0f, -0.5372996f, 0f, 0.8433914f)),
        (new(483f, 3f, 553f), new(0f, 0.3826834f, 0f, 0.9238795f)),
        (new(238f, 46f, -430f), Quaternion.Identity),
        (new(239f, 37f, -750f), Quaternion.Identity),
        (new(536f, 3f, 603f), new(0f, 0.9099613f, 0f, -0.4146932f)),
        (new(-302.51f, 46f, -330.81f), new(0f, 0.2766942f, 0f, 0.960958f)),
        (new(238.62f, 46f, 0f), Quaternion.Identity),
        (new(436.4126f, 46f, -400.4286f), new(0f, 0.9278428f, 0f, 0.3729716f)),
        (new(238.6f, 46f, -481f), new(0f, 1f, 0f, 0f)),
        (new(238.6f, 46f, -481f), new(0f, 1f, 0f, 0f)),
        (new(238.6f, 46f, -409f), Quaternion.Identity),
        (new(238.6f, 46f, -409f), Quaternion.Identity),
        (new(238f, 46f, -430f), Quaternion.Identity),
        (new(238f, 46f, -430f), Quaternion.Identity),
        (new(238f, 46f, -430f), Quaternion.Identity),
        (new(-452.9424f, 46f, -471.8405f), new(0f, 0.8562085f, 0f, 0.5166305f)),
        (new(273f, 46f, -194f), new(0f, -0.7071068f, 0f, 0.7071068f)),
        (new(655f, 46f, -162f), Quaternion.Identity),
        (new(1278.402f, 14.5f, 1197.25f), new(0f, -0.1736482f, 0f, 0.9848079f)),
        (new(118f, 46f, -648f), Quaternion.Identity),
        (new(-8f, 46f, -207f), new(0f, 1f, 0f, 0f)),
        (new(-307f, 51f, 918f), new(0f, 0.2164396f, 0f, 0.976296f)),
        (new(238.5f, 46f, -218f), Quaternion.Identity),
        (new(-630.5435f, 120.2f, -573.8728f), new(0f, 0.9939877f, 0f, 0.1094914f)),
    ];

    /// <summary>How far the road lies below a start pose: the bike drops a little onto its wheels and stands.</summary>
    public const float RoadBelowPose = 0.6f;

    /// <summary>With no course chosen the rigs stand in the town's main street, facing the roundabout.</summary>
    public static readonly Vector3 FreeRidePosition = new(238.6f, TerrainShape.PlateauHeight + RoadBelowPose, -352f);
    public static readonly Quaternion FreeRideRotation = Quaternion.Identity;

    public static Vector3 Position(int number) => poses[number - 1].position;
    public static Quaternion Rotation(int number) => poses[number - 1].rotation;
    public static float Heading(int number) => RouteSketch.HeadingOf(poses[number - 1].rotation);
}

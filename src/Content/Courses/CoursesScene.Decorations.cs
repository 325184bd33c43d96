using System.Numerics;
using Content.Scenery;
using Engine.Core;
using Engine.Mathematics;

namespace Content.Courses;

// Moving scenery of the course world: running lights either side of every start, and a scrolling banner by the
// free-riding spot in the town.
public static partial class CoursesScene
{
    static void Decorations(CourseWorld world)
    {
        var root = new SceneObject("StartDecorations");
        var done = new List<Vector3>();
        for (int n = 1; n <= world.Routes.Count; n++)
        {
            var at = CourseStarts.Position(n);
            // Several courses share a start: one pair of strips is enough there.
            if (done.Exists(p => Vector3.DistanceSquared(p, at) < 4f)) continue;
            done.Add(at);
            var rotation = CourseStarts.Rotation(n);
            var forward = Vector3.Transform(Vector3.UnitZ, rotation);
            var right = Vector3.Transform(Vector3.UnitX, rotation);
            var road = at - Vector3.UnitY * (CourseStarts.RoadBelowPose - 0.15f);
            float side = world.Route(n).HalfWidth + 0.7f;
            foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
                SceneryKit.BlinkingLights("StartLights_" + n + (s < 0 ? "_L" : "_R"), road + right * (s * side) - forward * 2f,
                    road + right * (s * side) + forward * 5f, 4, new Color4(1f, 0.3f, 0.15f), 0.4f, alternate: true, root.Transform);
        }
        var free = CourseStarts.FreeRidePosition - Vector3.UnitY * CourseStarts.RoadBelowPose;
        SceneryKit.ScrollingBanner("FreeRideBanner", free + new Vector3(-9f, 0f, 18f), 90f, SceneryArt.ArrowStrip, new Vector2(8f, 1f), 0.35f, root.Transform);
    }
}

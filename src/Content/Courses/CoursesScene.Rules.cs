/*
 * Translates the world's routes into the layouts that CourseRules builds from, and hands them over
 * together with the bike rigs. Build calls BuildRules last, once the world and the rigs exist.
 * Each route goes through Layout, which copies its line into an array and passes each section's
 * kind through Test; the layouts keep the order of world.Routes.
 */
using Content.Courses.Rules;

namespace Content.Courses;

public static partial class CoursesScene
{
    /// <summary>The rules of every course and circuit, laid along the world's routes.</summary>
    static partial void BuildRules(CourseWorld world, BikeSet bikes)
    {
        var layouts = new List<CourseLayout>(world.Routes.Count);
        foreach (var route in world.Routes) layouts.Add(Layout(route));
        CourseRules.Build(layouts, bikes.Rigs);
    }

    /// <summary>A route as the rules read it.</summary>
    internal static CourseLayout Layout(CourseRoute r)
    {
        var sections = new List<TestSection>(r.Sections.Length);
        foreach (var s in r.Sections) sections.Add(new TestSection(Test(s.Kind), s.From, s.To, s.Offset));
        return new CourseLayout
        {
            Number = r.Number, StartPosition = r.StartPosition, StartRotation = r.StartRotation, Line = r.Line.Points.ToArray(),
            Width = r.Width, Dirt = r.Surface == RoadSurface.Dirt, StartDistance = r.StartDistance, FinishDistance = r.FinishDistance,
            StopZoneLow = r.StopZoneLow, LiftLow = r.LiftLow, GateDistances = r.GateDistances, Sections = [.. sections],
        };
    }

    /// <summary>
    /// Jumps has no arm of its own and arrives through the default, so a kind added to SectionKind
    /// without an arm here becomes Jumps with no error.
    /// </summary>
    static TestKind Test(SectionKind kind) => kind switch
    {
        SectionKind.Slalom => TestKind.Slalom,
        SectionKind.StopBox => TestKind.StopBox,
        SectionKind.Plank => TestKind.Plank,
        SectionKind.Ramp => TestKind.Ramp,
        SectionKind.Blocks => TestKind.Blocks,
        SectionKind.Fence => TestKind.Fence,
        SectionKind.LooseObstacles => TestKind.LooseObstacles,
        SectionKind.ConeGates => TestKind.ConeGates,
        _ => TestKind.Jumps,
    };
}

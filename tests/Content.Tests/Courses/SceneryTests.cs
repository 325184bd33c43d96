/*
 * Checks where scenery is placed and how its meshes are built. The placement tests read the shared
 * SceneryLayout of CourseWorld.Instance and compare it with the terrain, the roads and the other
 * buildings. The mesh tests run once per name from Shapes, and each looks its mesh up again in
 * AllShapes, so a shape added to that dictionary is covered by both.
 */
using System.Numerics;
using Content.Courses;
using Engine.Rendering;

namespace Content.Tests.Courses;

public class SceneryTests
{
    static CourseWorld World => CourseWorld.Instance;
    static SceneryLayout Layout => SceneryLayout.Of(World);

    [Fact]
    public void Scenery_stands_on_the_ground_off_every_road_and_clear_of_starts_and_finishes()
    {
        // Start and finish of each route; scenery must keep 8 m away from them, measured flat so
        // that height differences do not count.
        var ends = new List<Vector3>();
        foreach (var r in World.Routes) { ends.Add(r.StartPosition); ends.Add(r.Finish); }
        var faults = new List<string>();
        foreach (var (kind, p) in Layout.All())
        {
            var at = p.Position;
            float ground = World.TerrainHeight(at.X, at.Z);
            // Up to 1.2 m between the object's base and the terrain is accepted, which leaves room
            // for slopes and for objects set into the ground.
            if (MathF.Abs(at.Y - ground) > 1.2f) faults.Add($"{kind} at {at} floats or sinks ({ground:0.0} m ground)");
            // RoadAt gives the index of a road, and a negative number where there is none.
            if (World.RoadAt(at.X, at.Z) >= 0) faults.Add($"{kind} at {at} stands on a road");
            foreach (var e in ends)
                if (Vector2.Distance(new(e.X, e.Z), new(at.X, at.Z)) < 8f) faults.Add($"{kind} at {at} stands in a start or finish");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(20)));
        // An empty layout would pass the checks above without a fault, so each kind must occur at
        // least once.
        foreach (var kind in (string[])["pine", "leafy tree", "bush", "rock", "building", "lamp", "sign", "marker"])
            Assert.Contains(Layout.All(), k => k.kind == kind);
    }

    [Fact]
    public void Buildings_stand_in_the_town_apart_from_each_other_with_their_walls_off_the_streets()
    {
        var lots = Layout.Buildings;
        for (int i = 0; i < lots.Count; i++)
        {
            var a = lots[i];
            var type = SceneryMeshes.Buildings[a.Variant];
            Assert.True(SceneryLayout.InTown(a.Position.X, a.Position.Z), $"{type.Name} at {a.Position} is outside the town");
            // Corners are laid out in the building's own axes and then turned by its yaw, as the
            // walls are.
            var rot = Matrix4x4.CreateRotationY(a.Yaw);
            // The signs -1 and 1 for cx and cz give the four corners of the footprint.
            for (int cx = -1; cx <= 1; cx += 2)
                for (int cz = -1; cz <= 1; cz += 2)
                {
                    var corner = a.Position + Vector3.Transform(new Vector3(cx * type.Width * 0.5f, 0f, cz * type.Depth * 0.5f), rot);
                    Assert.True(World.RoadClearance(corner.X, corner.Z) > 1f, $"a corner of the {type.Name} at {a.Position} stands on a street");
                }
            // Starting at i + 1 compares each pair once and no building with itself.
            for (int j = i + 1; j < lots.Count; j++)
            {
                var b = lots[j];
                // The two half-diagonals together, less a fifth, because full circles would forbid
                // neighbours that merely stand close. Two 10 by 10 m buildings have radii of 7.07
                // m, so their centres must be at least 11.3 m apart.
                float reach = (Radius(type) + Radius(SceneryMeshes.Buildings[b.Variant])) * 0.8f;
                Assert.True(Vector3.Distance(a.Position with { Y = 0f }, b.Position with { Y = 0f }) >= reach, $"buildings at {a.Position} and {b.Position} overlap");
            }
        }

        static float Radius(SceneryMeshes.BuildingType t) => MathF.Sqrt(t.Width * t.Width + t.Depth * t.Depth) * 0.5f;
    }

    /// <summary>
    /// Passes names rather than meshes, so a failing case is reported by the shape's name.
    /// </summary>
    public static TheoryData<string> Shapes()
    {
        var d = new TheoryData<string>();
        foreach (var name in AllShapes().Keys) d.Add(name);
        return d;
    }

    /// <summary>
    /// The keys are the test case names. Building keys are made from the type's name, so two types
    /// with the same name would replace each other here and only the later would be tested.
    /// </summary>
    static Dictionary<string, Mesh> AllShapes()
    {
        var shapes = new Dictionary<string, Mesh>
        {
            ["pine trunk"] = SceneryMeshes.PineTrunk.Value, ["pine crown"] = SceneryMeshes.PineCrown(0), ["pine far"] = SceneryMeshes.PineFar.Value,
            ["leafy trunk"] = SceneryMeshes.LeafyTrunk.Value, ["leafy crown"] = SceneryMeshes.LeafyCrown(1), ["leafy far"] = SceneryMeshes.LeafyFar.Value,
            ["leafy trunk far"] = SceneryMeshes.LeafyTrunkFar.Value, ["bush far"] = SceneryMeshes.BushFar.Value, ["rock far"] = SceneryMeshes.RockFar.Value,
            ["bush"] = SceneryMeshes.Bush.Value, ["rock"] = SceneryMeshes.Rock.Value, ["lamp"] = SceneryMeshes.Lamp.Value,
            ["sign"] = SceneryMeshes.Sign(1), ["marker"] = SceneryMeshes.MarkerPost.Value,
        };
        foreach (var t in SceneryMeshes.Buildings)
        {
            var (walls, roof) = SceneryMeshes.Building(t);
            shapes[t.Name + " walls"] = walls;
            shapes[t.Name + " roof"] = roof;
        }
        return shapes;
    }

    /// <summary>A triangle wound against its normals is culled from the side it should be seen from.</summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_face_of_a_scenery_shape_is_wound_toward_its_outside(string name)
    {
        var m = AllShapes()[name];
        for (int i = 0; i < m.Indices.Length; i += 3)
        {
            int a = m.Indices[i], b = m.Indices[i + 1], c = m.Indices[i + 2];
            // The cross product of two edges points to the side from which the corners run
            // counter-clockwise.
            var face = Vector3.Cross(m.Vertices[b] - m.Vertices[a], m.Vertices[c] - m.Vertices[a]);
            // A sliver's cross product has no dependable direction, so it is passed over here; the
            // test for area deals with such triangles.
            if (face.LengthSquared() < 1e-10f) continue;
            // The sum need not be normalised, since only the sign of the dot product is used.
            var normal = m.Normals[a] + m.Normals[b] + m.Normals[c];
            Assert.True(Vector3.Dot(face, normal) > 0f, $"triangle {i / 3} of the {name} faces inward");
        }
    }

    /// <summary>A triangle without area shows nothing, yet the software rasteriser sets it up for every copy drawn.</summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void No_scenery_shape_carries_triangles_without_area(string name)
    {
        var m = AllShapes()[name];
        for (int i = 0; i < m.Indices.Length; i += 3)
        {
            var a = m.Vertices[m.Indices[i]];
            var face = Vector3.Cross(m.Vertices[m.Indices[i + 1]] - a, m.Vertices[m.Indices[i + 2]] - a);
            // The length of the cross product is twice the area, so the limit is an area of half a
            // millionth of a square metre.
            Assert.True(face.Length() > 1e-6f, $"triangle {i / 3} of the {name} has no area");
        }
    }
}

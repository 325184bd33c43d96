/*
 * Tests a HeightfieldCollider on a large terrain where collision tiles exist only near bodies.
 * Terrain fills the grid from a formula, HeightAt gives the ground height that bodies and rays are
 * measured against, and TilesInWorld tells how many tiles are laid at the moment. The tests reset
 * the runtime and set gravity themselves: on where a box must fall or rest, zero where a body must
 * float or fly straight.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using static Engine.Tests.Physics.PhysicsFixture;

namespace Engine.Tests.Physics;

public class HeightfieldColliderTests
{
    /// <summary>
    /// Used for both the height formula and CellSize, so the slope stays 5 cm per metre if it is
    /// changed.
    /// </summary>
    const float Cell = 4f;

    /// <summary>A 2 km square of rolling ground: a slope in x plus waves.</summary>
    static HeightfieldCollider Terrain(int count = 501)
    {
        // Heights are stored row by row: i runs along x, j along z, and the index is j * count +
        // i. 501 points make 500 cells of 4 m, from -1000 to 1000.
        var heights = new float[count * count];
        for (int j = 0; j < count; j++)
            for (int i = 0; i < count; i++)
                heights[j * count + i] = 0.05f * i * Cell + 2f * MathF.Sin(j * 0.3f) * MathF.Cos(i * 0.2f);
        var o = new SceneObject("terrain");
        return (HeightfieldCollider)o.AddComponent(new HeightfieldCollider
        {
            Heights = heights, CountX = count, CountZ = count, CellSize = Cell, Origin = new Vector2(-1000f, -1000f),
        });
    }

    [Fact]
    public void A_box_comes_to_rest_on_the_ground_the_heights_describe()
    {
        Runtime.Reset();
        Engine.Physics.Physics.Gravity = new Vector3(0f, -9.81f, 0f);
        var field = Terrain();
        foreach (var (x, z) in new[] { (13.3f, -7.1f), (-402.6f, 250.9f), (611.2f, 644.7f) })
        {
            float ground = field.HeightAt(x, z);
            var box = Box($"box {x}", new Vector3(x, ground + 3f, z), new Vector3(1f, 1f, 1f), 5f);
            // Three seconds at 0.02 s a step: time to fall the 2.5 m under the box and come to
            // rest.
            Steps(150);
            // Resting on a slope, a cube's centre stands within its half diagonal above the ground under it.
            float above = box.Transform.Position.Y - field.HeightAt(box.Transform.Position.X, box.Transform.Position.Z);
            // Lying flat the centre would be 0.5 m up, and a unit cube's half diagonal is about
            // 0.87 m.
            Assert.InRange(above, 0.4f, 0.9f);
            Assert.True(box.Velocity.Length() < 0.2f, $"still moving at {box.Velocity.Length()} m/s");
            // The step after Destroy lets the world drop the box before the next spot is tried.
            SceneObject.Destroy(box.SceneObject);
            Steps(1);
        }
    }

    [Fact]
    public void A_ray_under_a_body_meets_the_grid_where_its_triangles_are()
    {
        Runtime.Reset();
        Engine.Physics.Physics.Gravity = Vector3.Zero;
        var field = Terrain();
        // The floater is there so that tiles get laid beneath it. It reaches 0.25 m down from its
        // centre and the rays start 1 m below that centre, so they can't hit the floater itself.
        float top = field.HeightAt(101.7f, 55.3f) + 10f;
        Box("floater", new Vector3(101.7f, top, 55.3f), new Vector3(0.5f, 0.5f, 0.5f));
        Steps(1);
        // The offsets are close to a cell's width, so the rays meet different triangles of the
        // grid and not just the one under the body.
        foreach (var (dx, dz) in new[] { (0f, 0f), (1.3f, -2.9f), (-3.1f, 3.7f) })
        {
            float x = 101.7f + dx, z = 55.3f + dz;
            Assert.True(Engine.Physics.Physics.Raycast(new Vector3(x, top - 1f, z), -Vector3.UnitY, out var hit, 200f));
            Assert.Equal(field.HeightAt(x, z), hit.Point.Y, 0.01f);
            Assert.Same(field, hit.Collider);
        }
        // Far from every body there is nothing to hit.
        Assert.False(Engine.Physics.Physics.Raycast(new Vector3(-700f, 200f, -700f), -Vector3.UnitY, out _, 500f));
    }

    [Fact]
    public void A_body_crossing_the_field_keeps_few_tiles_and_stops_allocating_once_the_pool_has_grown()
    {
        Runtime.Reset();
        Engine.Physics.Physics.Gravity = Vector3.Zero;
        var field = Terrain();
        var body = Box("runner", new Vector3(-900f, 80f, -900f), new Vector3(1f, 1f, 2f), 100f);
        body.Velocity = new Vector3(40f, 0f, 25f);
        // Four seconds of flight, 160 m in x and 100 m in z, cross many cells, so the pool has
        // grown before anything is measured.
        Steps(200);
        int warm = field.TilesInWorld;
        // Counts this thread's allocations alone, so tests running on other threads don't disturb
        // the figure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Steps(600);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.InRange(field.TilesInWorld, 1, warm + 4);
        Assert.True(field.TilesInWorld < 80, $"{field.TilesInWorld} tiles in the world");
        // Well under a tile's worth of garbage a step once warm (a fresh tile costs about 10 KB).
        Assert.True(allocated < 600 * 200, $"{allocated} bytes over 600 steps");
        // 800 steps at 40 m/s carry the body 640 m, from -900 to about -260. A body that was
        // stopped early would make the tile and memory figures mean little.
        Assert.True(body.Transform.Position.X > -400f, "the body flew freely across the field");
    }

    [Fact]
    public void Switching_the_collider_off_takes_its_ground_away()
    {
        Runtime.Reset();
        Engine.Physics.Physics.Gravity = new Vector3(0f, -9.81f, 0f);
        var field = Terrain();
        var box = Box("box", new Vector3(0.3f, field.HeightAt(0.3f, 0.2f) + 0.6f, 0.2f), new Vector3(1f, 1f, 1f), 5f);
        Steps(50);
        float rested = box.Transform.Position.Y;
        field.SceneObject.SetActive(false);
        Steps(50);
        // One second of free fall is about 4.9 m, so a drop of over 2 m shows that nothing holds
        // the box any more.
        Assert.True(box.Transform.Position.Y < rested - 2f);
        Assert.Equal(0, field.TilesInWorld);
    }
}

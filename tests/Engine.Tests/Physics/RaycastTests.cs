/*
 * Pins down which collider a raycast reports and with what distance, point and normal. Gravity is
 * zero so that bodies stay where they are placed, and expected distances follow from box faces and
 * sphere or mesh positions. Several tests cast without stepping first, so new colliders must be
 * found at once; the test that moves ancestors steps in between, because it is about static
 * colliders already read by the world.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using static Engine.Tests.Physics.PhysicsFixture;
using PhysicsApi = Engine.Physics.Physics;

namespace Engine.Tests.Physics;

public class RaycastTests
{
    /// <summary>
    /// Gravity is static and other physics tests set it, so it is set again here instead of relying
    /// on what they left.
    /// </summary>
    public RaycastTests() { Runtime.Reset(); PhysicsApi.Gravity = Vector3.Zero; }

    [Fact]
    public void The_nearest_collider_along_the_ray_is_hit()
    {
        // Lies 1 m down, clear of the level ray, and serves the downward ray at the end: from y =
        // 5 it is 6 m away.
        Ground(y: -1f);
        var near = new SceneObject("near");
        near.Transform.Position = new Vector3(0.03f, 0f, 5f);
        near.AddComponent(new BoxCollider { Size = new Vector3(2f, 2f, 1f) });
        var far = new SceneObject("far");
        far.Transform.Position = new Vector3(0.03f, 0f, 10f);
        far.AddComponent(new SphereCollider { Radius = 1f });

        // The direction has length 2, yet the distance must be 4.5, the near face at 5 - 0.5:
        // distances are in metres, not in multiples of the direction.
        Assert.True(PhysicsApi.Raycast(new Vector3(0.01f, 0.02f, 0f), new Vector3(0f, 0f, 2f), out var hit));
        Assert.Equal("near", hit.Collider!.Name);
        Assert.Equal(4.5f, hit.Distance, 4);
        Assert.Equal(new Vector3(0.01f, 0.02f, 4.5f), hit.Point);
        Assert.Equal(-Vector3.UnitZ, hit.Normal);
        Assert.Null(hit.RigidBody);

        // The limit of 4 ends the ray half a metre short of the near face.
        Assert.False(PhysicsApi.Raycast(new Vector3(0.01f, 0.02f, 0f), Vector3.UnitZ, out _, 4f));
        Assert.True(PhysicsApi.Raycast(new Vector3(0.37f, 5f, 0.41f), -Vector3.UnitY, out var down));
        Assert.Equal("ground", down.Collider!.Name);
        Assert.Equal(6f, down.Distance, 4);
    }

    // Static colliders that have not moved are not read again each step; a move of any ancestor must still count.
    [Theory]
    [InlineData(0)]   // the collider's own object
    [InlineData(1)]   // its parent
    [InlineData(2)]   // its grandparent
    public void A_static_collider_is_hit_where_it_stands_after_any_ancestor_moves(int moved)
    {
        var grand = new SceneObject("grand");
        var parent = new SceneObject("parent");
        parent.Transform.SetParent(grand.Transform);
        var wall = new SceneObject("wall");
        wall.Transform.SetParent(parent.Transform);
        // Sets the world position after parenting, so the wall stands at z = 5 whatever its
        // parents do to its local position.
        wall.Transform.Position = new Vector3(0.03f, 0f, 5f);
        wall.AddComponent(new BoxCollider { Size = new Vector3(2f, 2f, 1f) });
        // The second step finds the wall unmoved since the first, so the later moves are tried on
        // a collider the world has already read.
        Steps(2);
        var origin = new Vector3(0.01f, 0.02f, 0f);
        Assert.True(PhysicsApi.Raycast(origin, Vector3.UnitZ, out var before));
        Assert.Equal(4.5f, before.Distance, 4);

        var chain = new[] { wall, parent, grand };
        // Moving any link of the chain by 3 shifts the wall's face from 4.5 to 7.5; the step back
        // by 1 then brings it to 6.5.
        chain[moved].Transform.Position += new Vector3(0f, 0f, 3f);
        Steps(1);
        Assert.True(PhysicsApi.Raycast(origin, Vector3.UnitZ, out var after));
        Assert.Equal(7.5f, after.Distance, 4);
        // And back again: a second move after the first was read.
        chain[moved].Transform.Position -= new Vector3(0f, 0f, 1f);
        Steps(1);
        Assert.True(PhysicsApi.Raycast(origin, Vector3.UnitZ, out var back));
        Assert.Equal(6.5f, back.Distance, 4);
    }

    [Fact]
    public void The_casters_own_body_and_shapes_the_ray_starts_in_are_skipped()
    {
        var self = Box("self", new Vector3(0f, 0f, 0f), Vector3.One);
        var other = Box("other", new Vector3(0f, 0f, 3f), Vector3.One);
        var origin = new Vector3(0.01f, 0.02f, -2f);

        Assert.True(PhysicsApi.Raycast(origin, Vector3.UnitZ, out var first));
        Assert.Same(self, first.RigidBody);
        // With "self" ignored the same ray goes on to "other" behind it.
        Assert.True(PhysicsApi.Raycast(origin, Vector3.UnitZ, out var ignored, ignore: self));
        Assert.Same(other, ignored.RigidBody);
        // From inside "self": the ray leaves it unseen and finds "other".
        Assert.True(PhysicsApi.Raycast(new Vector3(0.01f, 0.02f, 0f), Vector3.UnitZ, out var inside));
        Assert.Same(other, inside.RigidBody);
        // The near face of "other" is at 3 - 0.5 = 2.5, measured from the ray's start inside
        // "self".
        Assert.Equal(2.5f, inside.Distance, 4);
    }

    [Theory]
    [InlineData(0f, 3.3f, true)]   // along the shared edge x = 0
    [InlineData(0f, 3.3f, false)]  // the same with nothing below
    [InlineData(3.3f, 0f, true)]   // along the shared edge z = 0
    [InlineData(5f, 5f, true)]     // along a quad's diagonal
    [InlineData(0f, 0f, true)]     // through the vertex six triangles share
    public void Rays_exactly_along_a_meshs_seams_hit_the_mesh(float x, float z, bool grass)
    {
        // A ray that slipped through a seam would hit the grass at 1.01 m, or nothing when there
        // is no grass, so both kinds of miss are caught. The road's quads are 10 m wide, and (5,
        // 5) lies in the middle of one's diagonal.
        RoadOverGrass(grass);

        Assert.True(PhysicsApi.Raycast(new Vector3(x, 1f, z), -Vector3.UnitY, out var hit, 5f));
        Assert.Equal("road", hit.Collider!.Name);
        Assert.Equal(1f, hit.Distance, 4);
        Assert.Equal(new Vector3(x, 0f, z), hit.Point);
        Assert.Equal(Vector3.UnitY, hit.Normal);
    }

    [Theory]
    [InlineData(false, "wall")]
    [InlineData(true, "zone")]
    public void Triggers_are_hit_only_when_asked_and_wheels_never(bool hitTriggers, string expected)
    {
        var zone = new SceneObject("zone");
        zone.Transform.Position = new Vector3(0f, 0f, 3f);
        zone.AddComponent(new BoxCollider { Size = Vector3.One, IsTrigger = true });
        var rig = new SceneObject("rig");
        rig.Transform.Position = new Vector3(0f, 0f, 1.5f);
        rig.AddComponent(new RigidBody { IsKinematic = true });
        // The wheel comes first along the ray, at about z = 1, before the zone's face at 2.5 and
        // the wall's at 5.5. If wheels could be hit, both cases would report the rig.
        rig.AddComponent(new WheelCollider { Radius = 0.5f });
        var wall = new SceneObject("wall");
        wall.Transform.Position = new Vector3(0f, 0f, 6f);
        wall.AddComponent(new BoxCollider { Size = new Vector3(4f, 4f, 1f) });

        // Without hitTriggers the ray goes through the zone to the wall; with it the zone is
        // nearer and wins.
        Assert.True(PhysicsApi.Raycast(new Vector3(0.01f, 0.02f, 0f), Vector3.UnitZ, out var hit, 100f, null, hitTriggers));
        Assert.Equal(expected, hit.Collider!.Name);
    }
}

/*
 * Builds whole rigs with BikeRigBuilder and checks what other code takes for granted about them:
 * object names, parent links, collider tags, one shared hub per kind, and wheels that meet the
 * swing arm and fork. The tests that build rigs directly reset the running world first, because it
 * is shared static state, while the resting test leaves that to RideFixture. The last test needs
 * no world and looks only at the triangles of the generated meshes.
 */
using System.Numerics;
using Content.Bikes;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Game.Bike;

namespace Content.Tests.Bikes;

public class BikeRigTests
{
    [Theory]
    [InlineData(BikeKind.First, "rigid_bike", "gameScenario", typeof(MyBike))]
    [InlineData(BikeKind.Second, "rigid_bike1", "gameScenario1", typeof(MyBike1))]
    public void A_rig_has_the_objects_its_behaviours_look_for(BikeKind kind, string rigName, string hubName, Type bikeType)
    {
        // The hub is found by name, so one left over from an earlier case could satisfy the lookup
        // below.
        Runtime.Reset();
        var rig = BikeRigBuilder.Build(kind, new Vector3(3f, 0.5f, 4f), 90f);
        Assert.Equal(rigName, rig.Name);
        Assert.Null(rig.Transform.Parent);
        Assert.Equal(90f, rig.Transform.EulerAngles.Y, 3);
        // The hub must be a root object of its own: touch controls find it by this name, not
        // through the rig.
        var hub = SceneObject.Find(hubName);
        Assert.NotNull(hub?.GetComponent<controlHub>());
        Assert.Null(hub!.Transform.Parent);

        var bike = (BikeBehaviour)rig.GetComponent(bikeType)!;
        Assert.NotNull(rig.GetComponent<RigidBody>());
        Assert.Equal("coll_front_wheel", bike.coll_frontWheel.SceneObject.Name);
        // The visible wheel has to be the first child of its wheel collider, and the bike must
        // refer to that same object.
        Assert.Same(bike.coll_frontWheel.Transform.GetChild(0).SceneObject, bike.meshFrontWheel);
        Assert.Same(bike.coll_rearWheel.Transform.GetChild(0).SceneObject, bike.meshRearWheel);
        Assert.Same(rig.Transform, bike.CoM.Parent);
        Assert.Same(rig.Transform, bike.coll_frontWheel.Transform.Parent);
        Assert.True(bike.suspensionFront_down.IsChildOf(bike.steeringWheel));
        Assert.NotEmpty(bike.GearRatio);

        // What the rider, cameras and controls expect to find on the rig.
        Assert.NotNull(rig.Transform.Find("biker"));
        Assert.NotNull(rig.Transform.Find("camPoint"));
        foreach (var grip in (string[])["IK_rightHandTarget", "IK_leftHandTarget"])
            Assert.NotNull(bike.steeringWheel.Find("handlebar/" + grip));
        // The brake lamps start switched off. They are reached through the rig's transform because
        // SceneObject.Find does not see inactive objects.
        foreach (var lamp in (string[])["LuzTraseraOn", "LuzTraseraLUZ"])
            Assert.False(rig.Transform.Find(lamp)!.SceneObject.ActiveSelf);

        // Wheel colliders are left out; each remaining collider must belong to the rig's one rigid
        // body, and between them they must carry both tags.
        var tags = new HashSet<string>();
        foreach (var c in rig.GetComponentsInChildren<Collider>())
            if (c is not WheelCollider) { tags.Add(c.Tag); Assert.Same(rig.GetComponent<RigidBody>(), c.AttachedRigidBody); }
        Assert.Contains("Player", tags);
        Assert.Contains("Moto_Meta", tags);
    }

    [Fact]
    public void A_second_rig_of_a_kind_shares_the_existing_hub()
    {
        Runtime.Reset();
        BikeRigBuilder.Build(BikeKind.First, Vector3.Zero, 0f);
        BikeRigBuilder.Build(BikeKind.First, new Vector3(5f, 0f, 0f), 0f);
        int hubs = 0;
        // AllObjects is walked instead of using Find, which returns a single object and could not
        // reveal a duplicate hub.
        foreach (var o in Runtime.Current.AllObjects) if (o.Name == "gameScenario") hubs++;
        Assert.Equal(1, hubs);
    }

    [Theory]
    [InlineData(BikeKind.First)]
    [InlineData(BikeKind.Second)]
    public void At_rest_the_swing_arm_and_the_fork_meet_their_wheels(BikeKind kind)
    {
        // The bike's visual constants (arm angle, fork offset, rake shift) were fitted to the rig's geometry.
        var r = new RideFixture(kind);
        r.Frames(50);
        // Both ends are worked out in local space, the arm's behind its pivot along -Z and the
        // slider's below it along -Y, then turned into world positions. Each may miss its wheel's
        // centre by less than 3 cm, so a change to the rig's geometry needs matching visual
        // constants.
        var arm = r.Bike.rearPendulumn.TransformPoint(new Vector3(0f, 0f, -BikeGeometry.SwingArmLength));
        var axle = r.Bike.suspensionFront_down.TransformPoint(new Vector3(0f, -BikeGeometry.SliderLength, 0f));
        Assert.True(Vector3.Distance(arm, r.Bike.meshRearWheel.Transform.Position) < 0.03f, $"swing-arm end {arm} vs {r.Bike.meshRearWheel.Transform.Position}");
        Assert.True(Vector3.Distance(axle, r.Bike.meshFrontWheel.Transform.Position) < 0.03f, $"fork foot {axle} vs {r.Bike.meshFrontWheel.Transform.Position}");
        // The ground lies at height 0, so a resting wheel's centre sits one radius up and the
        // rig's origin stays at -GroundY, the height it was built at.
        Assert.Equal(BikeGeometry.WheelRadius, r.Bike.meshFrontWheel.Transform.Position.Y, 0.01f);
        Assert.Equal(-BikeGeometry.GroundY, r.Position.Y, 0.02f);
    }

    [Fact]
    public void The_meshes_face_outward()
    {
        // A lit mesh drawn inside out shows its back faces; every part's triangles must agree with its normals.
        foreach (var mesh in (Engine.Rendering.Mesh[])[BikeMeshes.Bodywork(BikeLivery.First), BikeMeshes.Mechanics(BikeLivery.First),
                     BikeMeshes.Tyre(0.19f, "t"), BikeMeshes.Rim(0.12f, true, BikeLivery.First, "r"), BikeMeshes.SwingArm(BikeLivery.First)])
        {
            var centre = (mesh.BoundsMin + mesh.BoundsMax) * 0.5f;
            float outward = 0f;
            for (int i = 0; i + 2 < mesh.Indices.Length; i += 3)
            {
                var a = mesh.Vertices[mesh.Indices[i]];
                var face = Vector3.Cross(mesh.Vertices[mesh.Indices[i + 1]] - a, mesh.Vertices[mesh.Indices[i + 2]] - a);
                // The cross product points to the side the triangle faces, with twice its area as
                // length. A triangle of area 0.5 facing +X, one unit out from the centre, adds 1;
                // surfaces facing the centre subtract, so only the total is judged.
                outward += Vector3.Dot(face, a - centre);
            }
            Assert.True(outward > 0f, mesh.Name);
        }
    }
}

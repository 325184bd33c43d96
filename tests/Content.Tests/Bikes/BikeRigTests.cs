/*
 * Checks that a built rig has the object tree, names and tags that other code looks up, and that
 * its drawn parts line up with its physics. The lookup tests reset the runtime and call
 * BikeRigBuilder directly, while the alignment test lets a RideFixture settle under gravity first.
 * The last test needs no world: it builds meshes from the frame and livery of each model and
 * checks which way they face.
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
        // Starts from an empty world, so that the hub found by name below can only come from this
        // build.
        Runtime.Reset();
        var rig = BikeRigBuilder.Build(kind, new Vector3(3f, 0.5f, 4f), 90f);
        Assert.Equal(rigName, rig.Name);
        Assert.Null(rig.Transform.Parent);
        // The whole-number argument is a count of decimals, so the heading must match to three
        // places; the float arguments in the resting test are tolerances.
        Assert.Equal(90f, rig.Transform.EulerAngles.Y, 3);
        var hub = SceneObject.Find(hubName);
        Assert.NotNull(hub?.GetComponent<controlHub>());
        Assert.Null(hub!.Transform.Parent);

        var bike = (BikeBehaviour)rig.GetComponent(bikeType)!;
        Assert.NotNull(rig.GetComponent<RigidBody>());
        Assert.Equal("coll_front_wheel", bike.coll_frontWheel.SceneObject.Name);
        // The wheel mesh must be the first child of its collider: putting another child before it
        // breaks this lookup.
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
        // The lamps must exist but start switched off. A missing one ends the test with a null
        // reference, not with a failed assertion.
        foreach (var lamp in (string[])["LuzTraseraOn", "LuzTraseraLUZ"])
            Assert.False(rig.Transform.Find(lamp)!.SceneObject.ActiveSelf);

        var tags = new HashSet<string>();
        // Wheel colliders are skipped; each other collider must belong to the rig's own body, and
        // its tag is collected for the two checks below.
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
        // Counts by name over all objects, because a lookup by name returns a single object and
        // would not reveal a second hub.
        foreach (var o in Runtime.Current.AllObjects) if (o.Name == "gameScenario") hubs++;
        Assert.Equal(1, hubs);
    }

    [Theory]
    [InlineData(BikeKind.First, BikeModel.Sport)]
    [InlineData(BikeKind.Second, BikeModel.Sport)]
    [InlineData(BikeKind.First, BikeModel.Road)]
    [InlineData(BikeKind.First, BikeModel.SuperSport)]
    [InlineData(BikeKind.First, BikeModel.Motocross)]
    [InlineData(BikeKind.Second, BikeModel.Motocross)]
    public void At_rest_the_swing_arm_and_the_fork_meet_their_wheels(BikeKind kind, BikeModel model)
    {
        // The bike's visual constants (arm angle, fork offset, rake shift) were fitted to the sports frame; every
        // model's frame is laid out so that they still hold.
        var frame = BikeFrame.For(model);
        var r = new RideFixture(kind, BikeTuning.For(model, kind));
        r.Frames(50);
        // The arm's far end lies SwingArmLength behind its pivot, along the pivot's own -Z, and
        // the fork's foot SliderLength down the slider's -Y. Both are taken to world space and
        // must be within 3 cm of the wheel centres once the suspension has settled.
        var arm = r.Bike.rearPendulumn.TransformPoint(new Vector3(0f, 0f, -frame.SwingArmLength));
        var axle = r.Bike.suspensionFront_down.TransformPoint(new Vector3(0f, -frame.SliderLength, 0f));
        Assert.True(Vector3.Distance(arm, r.Bike.meshRearWheel.Transform.Position) < 0.03f, $"swing-arm end {arm} vs {r.Bike.meshRearWheel.Transform.Position}");
        Assert.True(Vector3.Distance(axle, r.Bike.meshFrontWheel.Transform.Position) < 0.03f, $"fork foot {axle} vs {r.Bike.meshFrontWheel.Transform.Position}");
        // The ground is at height 0, so a wheel resting on it has its centre one radius up.
        Assert.Equal(frame.FrontWheelRadius, r.Bike.meshFrontWheel.Transform.Position.Y, 0.01f);
        // GroundY is the ground's height seen from the rig's origin, hence the sign: a value of
        // -0.5 would put the origin 0.5 m up.
        Assert.Equal(-frame.GroundY, r.Position.Y, 0.02f);
    }

    [Fact]
    public void The_meshes_face_outward()
    {
        // A lit mesh drawn inside out shows its back faces; every part's triangles must agree with its normals.
        var meshes = new List<Engine.Rendering.Mesh>();
        foreach (var model in Enum.GetValues<BikeModel>())
        {
            var f = BikeFrame.For(model);
            var body = BikeMeshes.Body(f, BikeLivery.For(model));
            meshes.AddRange([body.Bodywork, body.Mechanics, BikeMeshes.SwingArm(f, BikeLivery.For(model)), BikeMeshes.Wheel(f, true, BikeLivery.For(model)).tyre,
                BikeMeshes.Wheel(f, false, BikeLivery.For(model)).rim]);
        }
        foreach (var mesh in meshes)
        {
            var centre = (mesh.BoundsMin + mesh.BoundsMax) * 0.5f;
            float outward = 0f;
            for (int i = 0; i + 2 < mesh.Indices.Length; i += 3)
            {
                var a = mesh.Vertices[mesh.Indices[i]];
                var face = Vector3.Cross(mesh.Vertices[mesh.Indices[i + 1]] - a, mesh.Vertices[mesh.Indices[i + 2]] - a);
                // Each term is six times the signed volume of the tetrahedron between the triangle
                // and the centre. A face vector of (0, 0, 1) at (0, 0, 0.5) from the centre adds
                // 0.5; wound the other way it takes 0.5 off. Only the sum must be positive, so
                // hollows in a part may add negative terms.
                outward += Vector3.Dot(face, a - centre);
            }
            Assert.True(outward > 0f, mesh.Name);
        }
    }
}

/*
 * Runs a CameraFollow inside a freshly reset Runtime and checks where it puts the main camera.
 * Each test calls Build for its scene, then advances whole frames and reads the results from the
 * follower and the render camera. The follower gets no reference to rig or camera, so the tests
 * also cover how it finds them. One case leaves the rig out and expects a single logged error and
 * an untouched camera.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Game.Camera;
using RenderCamera = Engine.Rendering.Camera;

namespace Game.Tests.Camera;

public class CameraFollowTests
{
    /// <summary>
    /// The runtime is reset before any object is made, so nothing from an earlier test can be
    /// found. Instantiating the template is what yields the name "rigid_bike(Clone)".
    /// </summary>
    static (CameraFollow follow, RenderCamera camera) Build(bool spawnRig, float rigYaw = 0f)
    {
        Runtime.Reset();
        if (spawnRig)
        {
            var template = SceneObject.CreateTemplate("rigid_bike");
            SceneObject.Instantiate(template, new Vector3(3f, 0.5f, 8f), Rotations.Euler(0f, rigYaw, 0f));
        }
        var cam = new SceneObject("Main Camera") { Tag = "MainCamera" };
        var camera = cam.AddComponent<RenderCamera>();
        var follow = new SceneObject("Follow").AddComponent<CameraFollow>();
        return (follow, camera);
    }

    [Theory]
    [InlineData(0f, -1f)]     // rig faces +z: seen from behind
    [InlineData(180f, 1f)]    // rig faces -z: the same world offset now lies in front of it
    [InlineData(90f, 0f)]
    public void The_camera_keeps_the_world_offset_whichever_way_the_rig_faces(float rigYaw, float side)
    {
        var (follow, camera) = Build(spawnRig: true, rigYaw);
        Runtime.Current.Frame(1 / 60f);
        var rig = follow.target!;
        Assert.Equal("rigid_bike(Clone)", rig.Name);
        Assert.Equal(new Vector3(0f, 5f, -10f), follow.offset);
        var camPos = camera.Transform.Position;
        Assert.True(Vector3.Distance(rig.Position + new Vector3(0f, 5f, -10f), camPos) < 1e-4f);
        var toCamera = Vector3.Normalize(camPos - rig.Position);
        // The offset (0, 5, -10) has length sqrt(125), about 11.18. At yaw 0 the rig's forward is
        // +z, so the dot product is -10 / 11.18 = -0.894; at 180 it is +0.894, and at 90 it is 0.
        Assert.Equal(side * 10f / MathF.Sqrt(125f), Vector3.Dot(rig.Forward, toCamera), 3);
        var looking = camera.Transform.Forward;
        Assert.True(Vector3.Dot(looking, Vector3.Normalize(rig.Position - camPos)) > 0.9999f, "points at the rig");
    }

    [Fact]
    public void The_camera_follows_the_rig_as_it_moves()
    {
        var (follow, camera) = Build(spawnRig: true);
        Runtime.Current.Frame(1 / 60f);
        follow.target!.Position = new Vector3(-40f, 2f, 100f);
        Runtime.Current.Frame(1 / 60f);
        Assert.True(Vector3.Distance(new Vector3(-40f, 7f, 90f), camera.Transform.Position) < 1e-4f);
    }

    [Fact]
    public void Without_a_spawned_rig_it_logs_the_error_and_stays_idle()
    {
        using var log = DebugLog.Capture();
        var (follow, camera) = Build(spawnRig: false);
        // A position other than zero makes any write by the idle follower visible in the last
        // assertion.
        camera.Transform.Position = new Vector3(1f, 2f, 3f);
        for (int i = 0; i < 5; i++) Runtime.Current.Frame(1 / 60f);
        // Five frames but one message: the failed search must not be reported again on every
        // frame.
        Assert.Equal(1, log.Count("No object with MyBike script found in the scene!"));
        Assert.Null(follow.target);
        Assert.Equal(Vector3.Zero, follow.offset);
        Assert.Equal(new Vector3(1f, 2f, 3f), camera.Transform.Position);
    }
}

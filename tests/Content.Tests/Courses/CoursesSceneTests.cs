/*
 * Loads the course scene and steps it at 60 frames a second, to check which bike and camera are
 * active and that neither bike nor thrown rider ends up below the ground. Each test calls Load
 * first, which replaces the runtime and the saved preferences, because both are shared static
 * state. The riding tests then steer through the controlHub on gameScenario and advance
 * Runtime.Current.Frame themselves. Heights are judged against CourseWorld.Instance at the same x
 * and z, not against a fixed level.
 */
using System.Numerics;
using Content.Courses;
using Engine.Core;
using Engine.Physics;
using Engine.Storage;
using Game.Bike;
using Game.Progress;

namespace Content.Tests.Courses;

public class CoursesSceneTests
{
    /// <summary>
    /// The order matters: the preference store is replaced before the bike and course flag are
    /// written, and both are written before the scene loads, so the scene is built from these
    /// values alone. Without a courseFlag no course is chosen.
    /// </summary>
    static void Load(int selectMoto, string? courseFlag = null)
    {
        Runtime.Reset();
        PreferenceStore.Current = new PreferenceStore(null);
        SavedKeys.SelectMoto.Write(selectMoto);
        if (courseFlag != null) PreferenceStore.Current.SetInt(courseFlag, 1);
        CoursesScene.Register(Runtime.Current.Scenes);
        Assert.True(Runtime.Current.Scenes.LoadNow(CoursesScene.SceneName));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void With_no_course_chosen_the_chosen_bike_stands_in_the_town_on_its_wheels(int bike)
    {
        // Capture begins before the load, so errors logged while the scene is built count too.
        using var log = DebugLog.Capture();
        Load(bike);
        // 150 frames are 2.5 seconds, time for the suspension to settle before the height is
        // measured.
        for (int i = 0; i < 150; i++) Runtime.Current.Frame(1f / 60f);
        var rigs = SceneObject.FindComponents<MyBike>();
        Assert.Single(rigs);
        var rig = rigs[0].SceneObject;
        Assert.Equal("rigid_bike", rig.Name);
        Assert.Same(rig, SceneObject.Find(CoursesScene.CameraName(bike))!.GetComponent<Game.Camera.camSwitcher>()!.cameraTarget.SceneObject);
        var start = CourseStarts.FreeRidePosition;
        var at = rig.Transform.Position;
        Assert.True(Vector2.Distance(new(at.X, at.Z), new(start.X, start.Z)) < 0.3f, $"the rig wandered to {at}");
        // GroundY is the height of the ground seen from the rig's origin, so its negation is how
        // high the origin stands. The check allows 7 cm either way for the suspension.
        float ground = CourseWorld.Instance.SurfaceHeight(at.X, at.Z);
        // Each model stands at its own height on its wheels (the motocross bike is the tallest).
        float stands = -Content.Bikes.BikeFrame.For((Content.Bikes.BikeModel)bike).GroundY;
        Assert.InRange(at.Y - ground, stands - 0.07f, stands + 0.07f);
        Assert.False(rigs[0].crashed);
        Assert.DoesNotContain(log.Lines, l => l.StartsWith("Error", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_bike_selector_shows_the_chosen_one_of_the_four_rigs_and_its_camera(int chosen)
    {
        Load(chosen);
        for (int i = 0; i < 3; i++) Runtime.Current.Frame(1f / 60f);
        // Searches AllObjects because three of the four rigs are switched off; the parent test
        // keeps to root objects.
        var all = Runtime.Current.AllObjects.Where(o => o.Name == "rigid_bike" && o.Transform.Parent == null).ToList();
        Assert.Equal(4, all.Count);
        var selector = SceneObject.FindComponents<Game.Progress.Garage.SelectMotoScr>().Single();
        SceneObject?[] rigs = [selector.Moto, selector.Moto1, selector.Moto2, selector.Moto3];
        SceneObject?[] cams = [selector.Cam, selector.Cam1, selector.Cam2, selector.Cam3];
        for (int k = 0; k < 4; k++)
        {
            // Garage order: each slot holds its own model, chased by its own camera.
            var model = (Content.Bikes.BikeModel)k;
            // Mass comes from the model's own tuning, so it tells which model fills the slot even
            // though the four rigs share one name.
            Assert.Equal(Content.Bikes.BikeTuning.For(model).Mass, rigs[k]!.GetComponent<RigidBody>()!.Mass);
            Assert.Equal(CoursesScene.CameraName(k), cams[k]!.Name);
            var chase = cams[k]!.GetComponent<Game.Camera.camSwitcher>()!;
            Assert.Same(rigs[k]!.Transform, chase.cameraTarget);
            Assert.Equal(Content.Bikes.BikeFrame.For(model).ChaseDistance, chase.dist);
            Assert.Equal(k == chosen, rigs[k]!.ActiveSelf);
            Assert.Equal(k == chosen, cams[k]!.ActiveSelf);
        }
    }

    [Fact]
    public void A_bike_ridden_off_the_road_across_the_land_keeps_ground_under_it()
    {
        // Out in the country, at the start of course 2, where no walls stand beside the road.
        Load(0, "cargar2int");
        // One second at rest before the throttle opens, so the ride does not begin during the drop
        // onto the wheels.
        for (int i = 0; i < 60; i++) Runtime.Current.Frame(1f / 60f);
        var hub = SceneObject.Find("gameScenario")!.GetComponent<controlHub>()!;
        var rig = SceneObject.FindComponents<MyBike>()[0];
        hub.Vertical = 1f;
        float lowest = float.MaxValue;
        for (int i = 0; i < 60 * 12; i++)
        {
            // Veer off the road onto the grass, then on.
            hub.Horizontal = i > 120 && i < 150 ? 0.6f : 0f;
            // Steering is held for frames 121 to 149, about half a second, two seconds into a ride
            // of twelve.
            Runtime.Current.Frame(1f / 60f);
            var p = rig.Transform.Position;
            // The minimum over the whole ride is kept, so a bike that dips under the ground and
            // comes up again still fails.
            lowest = MathF.Min(lowest, p.Y - CourseWorld.Instance.SurfaceHeight(p.X, p.Z));
        }
        Assert.True(lowest > 0f, $"the rig sank {-lowest:0.00} m into the ground");
        // Guards against a hollow pass: a bike that never moved would also stay above ground.
        Assert.True(rig.GetComponent<RigidBody>()!.Velocity.Length() > 5f || rig.crashed);
    }

    [Fact]
    public void A_rig_knocked_over_at_speed_throws_its_rider_and_neither_sinks_into_the_ground()
    {
        Load(0, "cargar2int");
        for (int i = 0; i < 60; i++) Runtime.Current.Frame(1f / 60f);
        var hub = SceneObject.Find("gameScenario")!.GetComponent<controlHub>()!;
        var rig = SceneObject.FindComponents<MyBike>()[0];
        var body = rig.GetComponent<RigidBody>()!;
        hub.Vertical = 1f;
        for (int i = 0; i < 60 * 5; i++) Runtime.Current.Frame(1f / 60f);
        Assert.True(body.Velocity.Length() > 15f, $"only {body.Velocity.Length()} m/s before the fall");
        // Laid past its side at full speed, dropping onto the road with a roll; the bars held until the crash is seen.
        var e = rig.Transform.EulerAngles;
        // Keeps the heading and sets a roll of 100 degrees, 10 past lying flat on its side.
        body.Rotation = Engine.Mathematics.Rotations.Euler(0f, e.Y, 100f);
        body.Velocity += new Vector3(0f, -4f, 0f);
        // The spin is given about the bike's own long axis and turned into world space, so the
        // rotation above must be set first.
        body.AngularVelocity = Vector3.Transform(new Vector3(0f, 0f, -3f), body.Rotation);
        hub.Vertical = 0f;
        hub.Horizontal = 0.01f;
        float lowest = float.MaxValue;
        string lowestName = "";
        SceneObject? ragdoll = null;
        for (int i = 0; i < 60 * 4; i++)
        {
            Runtime.Current.Frame(1f / 60f);
            if (rig.crashed) hub.Horizontal = 0f;
            // The ragdoll appears only after the crash, so it is looked for each frame until found
            // and then kept.
            ragdoll ??= Runtime.Current.AllObjects.FirstOrDefault(o => !o.IsDestroyed && o.Name == Game.SceneNames.RagdollClone);
            // Before the ragdoll exists only the bike's body is measured; afterwards each of the
            // ragdoll's bodies is measured along with it.
            IEnumerable<RigidBody> bodies = ragdoll == null ? [body] : ragdoll.GetComponentsInChildren<RigidBody>().Append(body);
            foreach (var b in bodies)
            {
                // The centre of mass is used because a body's origin may lie at its edge and touch
                // the ground in an ordinary fall.
                var p = b.WorldCenterOfMass;
                float above = p.Y - CourseWorld.Instance.SurfaceHeight(p.X, p.Z);
                if (above < lowest) { lowest = above; lowestName = b.SceneObject.Name; }
            }
        }
        Assert.True(rig.crashed);
        Assert.NotNull(ragdoll);
        Assert.True(lowest > 0f, $"{lowestName} sank {-lowest:0.00} m into the ground");
    }
}

/*
 * Drives CameraViews through simulated key presses and checks which of three cameras draws and
 * which bike it follows. The Fixture builds the scene in its constructor and feeds one InputState
 * to the engine, which reads it at every frame. Tests change keys through Frame or Press, then
 * look at the public fields. C moves from chase to orbit to follow and back to chase, while Tab
 * hands the controls to the other rig.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Game.Bike;
using Game.Camera;
using EngineInput = Engine.Input.Input;
using RenderCamera = Engine.Rendering.Camera;

namespace Game.Tests.Camera;

public class CameraViewsTests
{
    sealed class Fixture
    {
        readonly InputState state = new();
        public readonly CameraViews Views;
        public readonly BikeKeyControls Controls;
        public readonly camSwitcher Chase;
        /// <summary>
        /// First and Second are plain scene objects, while Copy comes from a template and so is
        /// named "rigid_bike(Clone)", the name the follow view is expected to find.
        /// </summary>
        public readonly SceneObject First, Second, Copy;

        public Fixture()
        {
            Runtime.Reset();
            EngineInput.Reset();
            Runtime.Current.ReadInput = () => EngineInput.NewFrame(state, 720);
            // The two hubs differ by name so that a test can tell which one the chase camera uses:
            // "gameScenario" with the first rig and "gameScenario1" with the second.
            new SceneObject("gameScenario").AddComponent<controlHub>();
            new SceneObject("gameScenario1").AddComponent<controlHub>();
            First = new SceneObject("rigid_bike");
            Second = new SceneObject("rigid_bike1");
            Second.Transform.Position = new Vector3(30f, 0f, 0f);
            Copy = SceneObject.Instantiate(SceneObject.CreateTemplate("rigid_bike"), new Vector3(-4f, 0f, 0f), Quaternion.Identity);
            Controls = (BikeKeyControls)new SceneObject("Controls").AddComponent(new BikeKeyControls());

            var chaseObject = new SceneObject("Main Camera");
            var chaseView = (RenderCamera)chaseObject.AddComponent(new RenderCamera());
            Chase = (camSwitcher)chaseObject.AddComponent(new camSwitcher { backCamera = chaseView, cameraTarget = First.Transform });
            var pivot = new SceneObject("Orbit Pivot");
            var orbit = (RotateCamera)pivot.AddComponent(new RotateCamera());
            // The orbit camera is a child of the pivot, so it moves and turns with the object that
            // carries RotateCamera.
            var orbitView = (RenderCamera)new SceneObject("Orbit Camera", pivot.Transform).AddComponent(new RenderCamera());
            var followObject = new SceneObject("Follow Camera");
            var followView = (RenderCamera)followObject.AddComponent(new RenderCamera());
            var follow = (CameraFollow)followObject.AddComponent(new CameraFollow { Camara = followView });
            Views = (CameraViews)new SceneObject("Views").AddComponent(new CameraViews
            {
                Controls = Controls, Chase = Chase, ChaseView = chaseView, Orbit = orbit, OrbitView = orbitView, Follow = follow, FollowView = followView,
            });
        }

        /// <summary>
        /// Both keys are written on every call, so a key left out of the arguments counts as
        /// released in that frame.
        /// </summary>
        public void Frame(bool c = false, bool tab = false)
        {
            state.Keys[(int)Key.C] = c;
            state.Keys[(int)Key.Tab] = tab;
            Runtime.Current.Frame(1 / 60f);
        }

        /// <summary>
        /// The second frame releases the key, so a following Press of the same key is a new press
        /// and not a held one. One Press therefore advances two frames.
        /// </summary>
        public void Press(Key key)
        {
            Frame(c: key == Key.C, tab: key == Key.Tab);
            Frame();
        }
    }

    [Fact]
    public void C_cycles_chase_orbit_and_follow_with_one_camera_drawing_at_a_time()
    {
        var f = new Fixture();
        f.Frame();
        int[] expected = [CameraViews.OrbitIndex, CameraViews.FollowIndex, CameraViews.ChaseIndex];
        Assert.Equal(CameraViews.ChaseIndex, f.Views.Current);
        Assert.Same(f.Views.ChaseView, RenderCamera.Main);
        foreach (int view in expected)
        {
            f.Press(Key.C);
            Assert.Equal(view, f.Views.Current);
            // The array order has to match ChaseIndex, OrbitIndex and FollowIndex, because the
            // view number is used as an index into it.
            RenderCamera[] cams = [f.Views.ChaseView!, f.Views.OrbitView!, f.Views.FollowView!];
            for (int i = 0; i < cams.Length; i++) Assert.Equal(i == view, cams[i].Enabled);
            Assert.Same(cams[view], RenderCamera.Main);
        }
    }

    [Fact]
    public void The_follow_view_finds_the_spawned_copy_and_the_orbit_sits_on_the_ridden_rig()
    {
        var f = new Fixture();
        f.Frame();
        f.Press(Key.C);
        Assert.Same(f.First.Transform, f.Views.Orbit!.target);
        Assert.Equal(f.First.Transform.Position + new Vector3(0f, f.Views.OrbitHeight, 0f), f.Views.Orbit.Transform.Position);
        f.Press(Key.C);
        Assert.Equal("rigid_bike(Clone)", f.Views.Follow!.target!.Name);
    }

    [Fact]
    public void With_both_rigs_given_only_one_of_them_rides_and_the_follow_view_takes_over_its_pose()
    {
        var f = new Fixture();
        // The rigs are handed over before the first frame, with the original active and the copy
        // switched off, which is the state that belongs to the chase view.
        f.Views.Original = f.First;
        f.Views.Copy = f.Copy;
        f.Copy.SetActive(false);
        f.First.Transform.Position = new Vector3(2f, 0f, 9f);
        f.Frame();
        // Two presses go from chase through orbit to follow, where the copy must replace the
        // original at (2, 0, 9).
        f.Press(Key.C);
        f.Press(Key.C);
        Assert.True(f.Copy.ActiveSelf);
        Assert.False(f.First.ActiveSelf);
        Assert.Equal(new Vector3(2f, 0f, 9f), f.Copy.Transform.Position);
        // Moving the copy while it is the active rig shows that the pose is carried back too: the
        // third press returns to chase, and the original must appear at z = 20 and not at its old
        // z = 9.
        f.Copy.Transform.Position = new Vector3(2f, 0f, 20f);
        f.Press(Key.C);
        Assert.False(f.Copy.ActiveSelf);
        Assert.True(f.First.ActiveSelf);
        Assert.Equal(new Vector3(2f, 0f, 20f), f.First.Transform.Position);
    }

    [Fact]
    public void Handing_the_controls_to_the_second_rig_moves_the_chase_camera_and_its_hub_over()
    {
        var f = new Fixture();
        f.Frame();
        Assert.Equal("gameScenario", f.Chase.ctrlHub.Name);
        f.Press(Key.Tab);
        Assert.Same(f.Second.Transform, f.Chase.cameraTarget);
        Assert.Equal("gameScenario1", f.Chase.ctrlHub.Name);
        Assert.Same(f.Second.Transform, f.Views.Orbit!.target);
        for (int i = 0; i < 5; i++) f.Frame();
        // The second rig stands at x = 30 and nothing in the scene is turned, so the distance
        // behind it lies along z and X alone shows that the camera has moved over.
        Assert.Equal(30f, f.Chase.Transform.Position.X, 2);
    }
}

/*
 * Drives the runtime frame by frame with chosen frame times and checks routines, scene loading,
 * frame timing and the notices that systems receive. Small components and a system defined here
 * record what reaches them in lists or counters, and the tests compare those records after a known
 * number of Frame calls. Game time advances by the seconds given to Frame, whereas the scene
 * switch test measures real time. The runtime is shared static state, so the constructor, which
 * xUnit runs before each test, resets it.
 */
using System.Collections;
using Engine.Core;

namespace Engine.Tests.Core;

public class RoutineAndSceneTests
{
    public RoutineAndSceneTests() => Runtime.Reset();

    sealed class Runner : Component
    {
        public readonly List<string> Log = new();
        public IEnumerator Steps()
        {
            Log.Add("first");
            yield return null;
            Log.Add("next frame");
            yield return new WaitSeconds(0.1f);
            Log.Add("after 0.1");
            yield return WaitEndOfFrame.Instance;
            Log.Add("end of frame");
        }
    }

    [Fact]
    public void Routine_first_step_runs_inside_the_start_call_then_waits()
    {
        var r = new SceneObject("r").AddComponent<Runner>();
        r.StartRoutine(r.Steps());
        Assert.Equal(["first"], r.Log);
        Runtime.Current.Frame(1 / 60f);
        Assert.Equal(["first", "next frame"], r.Log);
        // The wait counts from the frame that yielded it. Five frames of 1/60 s add up to 0.083 s,
        // short of 0.1, and the sixth completes it; the end-of-frame step then runs within that
        // same frame.
        for (int i = 0; i < 5; i++) Runtime.Current.Frame(1 / 60f);
        Assert.Equal(2, r.Log.Count);
        Runtime.Current.Frame(1 / 60f);
        Assert.Equal(["first", "next frame", "after 0.1", "end of frame"], r.Log);
    }

    [Fact]
    public void Routine_waits_scaled_time_and_stops_when_the_object_is_deactivated()
    {
        var r = new SceneObject("r").AddComponent<Runner>();
        var routine = r.StartRoutine(r.Steps());
        // With the scale at zero a yielded null still resumes on the next frame, but WaitSeconds
        // gains nothing over 30 frames.
        Time.TimeScale = 0f;
        Runtime.Current.Frame(1 / 60f);
        for (int i = 0; i < 30; i++) Runtime.Current.Frame(1 / 60f);
        Assert.Equal(2, r.Log.Count);
        r.SceneObject.SetActive(false);
        Time.TimeScale = 1f;
        // Reactivating doesn't bring the routine back: 30 frames give 0.5 s, well past the 0.1 s
        // wait, and nothing more is logged.
        r.SceneObject.SetActive(true);
        for (int i = 0; i < 30; i++) Runtime.Current.Frame(1 / 60f);
        Assert.Equal(2, r.Log.Count);
        Assert.False(routine.IsRunning);
    }

    sealed class Marker : Component { public static int Created; protected override void OnCreate() => Created++; }

    [Fact]
    public void Scenes_load_by_name_and_index_keep_marked_objects_and_refuse_unknown_ones()
    {
        var sm = Runtime.Current.Scenes;
        sm.Register("Menu", () => new SceneObject("menu thing"));
        sm.Register("Game", () => new SceneObject("game thing").AddComponent<Marker>());
        Assert.True(sm.LoadNow("Menu"));
        var keeper = new SceneObject("keeper");
        keeper.KeepAcrossLoads();
        // Index 1 is Game, counted from zero in order of registration. Load only queues the
        // switch, so the menu object is still found until the next Frame.
        Assert.True(sm.Load(1));
        Assert.NotNull(SceneObject.Find("menu thing"));
        Marker.Created = 0;
        Runtime.Current.Frame(1 / 60f);
        Assert.Null(SceneObject.Find("menu thing"));
        Assert.NotNull(SceneObject.Find("game thing"));
        Assert.NotNull(SceneObject.Find("keeper"));
        Assert.Equal(1, Marker.Created);
        Assert.Equal("Game", sm.ActiveSceneName);

        using var log = DebugLog.Capture();
        // An unknown scene gives false from Load and null from LoadAsync. The three refusals log
        // three errors and leave the active scene alone.
        Assert.False(sm.Load("Nowhere"));
        Assert.False(sm.Load(7));
        Assert.Null(sm.LoadAsync("Nowhere"));
        Runtime.Current.Frame(1 / 60f);
        Assert.Equal("Game", sm.ActiveSceneName);
        Assert.Equal(3, log.Lines.Count(l => l.StartsWith("Error: Scene")));
    }

    [Fact]
    public void Async_load_completes_on_a_later_frame()
    {
        var sm = Runtime.Current.Scenes;
        sm.Register("A", () => new SceneObject("a"));
        sm.Register("B", () => new SceneObject("b"));
        sm.LoadNow("A");
        var op = sm.LoadAsync("B")!;
        Runtime.Current.Frame(1 / 60f);
        Assert.False(op.IsDone);
        Assert.NotNull(SceneObject.Find("a"));
        // The exact frame of completion is left open, as long as it comes within three more.
        for (int i = 0; i < 3 && !op.IsDone; i++) Runtime.Current.Frame(1 / 60f);
        Assert.True(op.IsDone);
        Assert.NotNull(SceneObject.Find("b"));
        Assert.Null(SceneObject.Find("a"));
    }

    [Fact]
    public void Frame_time_is_scaled_and_capped_and_physics_steps_are_fixed()
    {
        var counter = new SceneObject("c").AddComponent<StepCounter>();
        // 0.1 s holds five fixed steps of 0.02 s. The 2 s frame is cut to MaximumDeltaTime, and at
        // half scale 0.1 s reads as 0.05 s.
        Runtime.Current.Frame(0.1f);
        Assert.Equal(5, counter.Steps);
        Assert.Equal(0.1f, Time.DeltaTime, 5);
        Runtime.Current.Frame(2f);
        Assert.Equal(Time.MaximumDeltaTime, Time.DeltaTime, 5);
        Time.TimeScale = 0.5f;
        Runtime.Current.Frame(0.1f);
        Assert.Equal(0.05f, Time.DeltaTime, 5);
    }

    sealed class StepCounter : Component
    {
        public int Steps;
        /// <summary>
        /// Inside a physics step DeltaTime reads the fixed 0.02 s, not the length of the frame.
        /// </summary>
        protected override void OnPhysicsStep() { Steps++; Assert.Equal(0.02f, Time.DeltaTime, 5); }
    }

    sealed class Listener : IEngineSystem
    {
        public readonly List<string> Heard = new();
        /// <summary>
        /// Looking the object up at the moment of the notice shows whether it comes before or after
        /// the old scene is torn down.
        /// </summary>
        public void SceneUnloading() => Heard.Add("unloading, old scene " + (SceneObject.Find("old") != null ? "still there" : "gone"));
        public void PauseChanged(bool paused) => Heard.Add(paused ? "paused" : "resumed");
        public void Shutdown() => Heard.Add("shutdown");
    }

    sealed class PauseMarker : Component
    {
        public Listener? System;
        protected override void OnPause() => System!.Heard.Add("component paused");
    }

    [Fact]
    public void Systems_hear_a_scene_unload_before_its_objects_go_and_the_app_pausing_resuming_and_quitting()
    {
        var rt = Runtime.Current;
        var listener = new Listener();
        rt.Scenes.Register("Old", () => new SceneObject("old").AddComponent(new PauseMarker { System = listener }));
        rt.Scenes.Register("New", () => new SceneObject("new"));
        rt.Scenes.LoadNow("Old");
        // Added once Old is loaded, so the listener hears only the later switch. The repeated
        // SetPaused(true) below changes nothing and must not be heard.
        rt.AddSystem(listener);
        rt.Frame(1 / 60f);
        rt.SetPaused(true);
        rt.SetPaused(true);
        rt.SetPaused(false);
        rt.Scenes.Load("New");
        rt.Frame(1 / 60f);
        rt.Shutdown();
        Assert.Equal(["component paused", "paused", "resumed", "unloading, old scene still there", "shutdown"], listener.Heard);
    }
    [Fact]
    public void A_scene_switch_is_measured_from_the_request_to_its_first_drawn_frame_and_logged()
    {
        var rt = Runtime.Reset();
        rt.Scenes.Register("Quick", () => new SceneObject("q"));
        // The 30 ms sleep in the builder counts towards the measured time, which gives the 0.03 s
        // lower bound below.
        rt.Scenes.Register("Slow", () => { Thread.Sleep(30); new SceneObject("s"); });
        // A negative value means no switch has been measured yet.
        Assert.Equal(-1f, rt.Scenes.LastSwitchSeconds);
        using var log = DebugLog.Capture();
        rt.Scenes.LoadNow("Quick");
        rt.Frame(1 / 60f);
        Assert.InRange(rt.Scenes.LastSwitchSeconds, 0f, 5f);
        rt.Scenes.LoadAsync("Slow");
        for (int i = 0; i < 4; i++) rt.Frame(1 / 60f);
        Assert.Equal("Slow", rt.Scenes.ActiveSceneName);
        Assert.True(rt.Scenes.LastSwitchSeconds >= 0.03f);
        Assert.Single(log.Lines, l => l.StartsWith("Scene 'Slow' shown ", StringComparison.Ordinal));
        Assert.Single(log.Lines, l => l.StartsWith("Scene 'Quick' shown ", StringComparison.Ordinal));
    }
}

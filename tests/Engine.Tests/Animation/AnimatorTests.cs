/*
 * Tests the Animator from controller to bones: blend trees, layers, transitions, playback speed,
 * clip events and wrong names. Each test builds a skeleton and a controller with short pose clips,
 * joins them through Attach, sets parameters or calls Play, and then runs frames of 1/60 s. Most
 * results are read as local angles of the chest or left thigh, so the poses use round degrees that
 * make each blend easy to work out. Parameter changes reach the bones only when a frame runs.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Tests.Animation;

public class AnimatorTests
{
    const string Chest = AvatarSkeleton.Chest;
    const string ThighL = AvatarSkeleton.ThighL;

    /// <summary>
    /// Clears the shared runtime, so that only this test's objects are updated by its frames.
    /// </summary>
    public AnimatorTests() => Runtime.Reset();

    static Animator Attach(SceneObject root, AnimatorController controller) =>
        (Animator)root.AddComponent(new Animator { Controller = controller });

    static float ChestRoll(SceneObject root) => Signed(TestSkeleton.Find(root, Chest).LocalEulerAngles.Z);
    /// <summary>
    /// Local angles read back as 0 to 360; values above 180 become negative, so 340 turns into -20
    /// and can be compared with the pose.
    /// </summary>
    static float Signed(float deg) => deg > 180f ? deg - 360f : deg;

    [Fact]
    public void A_two_dimensional_blend_tree_of_poses_follows_its_parameters()
    {
        var root = TestSkeleton.Build();
        // The last two numbers of each Add are the child's place in (lean, moveAlong): a cross
        // with the neutral pose in the middle.
        var tree = BlendTree.Freeform2D("seat", "lean", "moveAlong")
            .Add(TestSkeleton.Pose("left", (Chest, new(0, 0, 20))), -1, 0)
            .Add(TestSkeleton.Pose("centre", (Chest, Vector3.Zero)), 0, 0)
            .Add(TestSkeleton.Pose("right", (Chest, new(0, 0, -20))), 1, 0)
            .Add(TestSkeleton.Pose("forward", (Chest, new(30, 0, 0))), 0, 1)
            .Add(TestSkeleton.Pose("back", (Chest, new(-30, 0, 0))), 0, -1);
        var c = new AnimatorController().AddParameter("lean", AnimatorParameterType.Float).AddParameter("moveAlong", AnimatorParameterType.Float);
        c.AddLayer("Base").AddState("Seated", tree);
        var anim = Attach(root, c);

        // No parameter has been set yet, so both are 0 and the centre pose applies alone.
        Runtime.Current.Frame(1 / 60f);
        Assert.Equal(0f, ChestRoll(root), 3);
        anim.SetFloat("lean", 1f);
        Runtime.Current.Frame(1 / 60f);
        Assert.Equal(-20f, ChestRoll(root), 2);
        anim.SetFloat("lean", -0.5f);
        Runtime.Current.Frame(1 / 60f);
        // Half way between centre (0 degrees) and left (20 degrees).
        Assert.Equal(10f, ChestRoll(root), 1);
        anim.SetFloat("lean", 0f);
        anim.SetFloat("moveAlong", 1f);
        Runtime.Current.Frame(1 / 60f);
        Assert.Equal(30f, TestSkeleton.Find(root, Chest).LocalEulerAngles.X, 2);
        Assert.Equal(1f, anim.GetFloat("moveAlong"));
    }

    /// <summary>
    /// expectedThighPitch is the change from the base pitch of -80, not the pitch itself: weight
    /// 0.5 gives 20, so the thigh ends at -60.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 20f)]
    [InlineData(1f, 40f)]
    public void An_override_layer_replaces_only_what_it_drives_by_its_weight(float weight, float expectedThighPitch)
    {
        var root = TestSkeleton.Build();
        var c = new AnimatorController();
        c.AddLayer("Base").AddState("Seated", TestSkeleton.Pose("sit", (Chest, new(0, 0, 10)), (ThighL, new(-80, 0, 0))));
        // Two layers without states put "Standing" at index 3 and must not disturb the pose.
        c.AddLayer("Unused", 0f);
        c.AddLayer("Reverse", 0f);
        c.AddLayer("Standing", 0f).AddState("FootDown", TestSkeleton.Pose("down", (ThighL, new(-40, 0, 0))));
        var anim = Attach(root, c);
        // Overrides the weight of 0 given when the layer was added; the controller's own value
        // would keep the layer silent.
        anim.SetLayerWeight(3, weight);
        Runtime.Current.Frame(1 / 60f);
        // -80 blended toward -40 by the weight; the chest (not driven by layer 3) keeps the base pose.
        Assert.Equal(-80f + expectedThighPitch, Signed(TestSkeleton.Find(root, ThighL).LocalEulerAngles.X), 2);
        Assert.Equal(10f, ChestRoll(root), 3);
        Assert.Equal(weight, anim.GetLayerWeight(3));
        Assert.Equal(4, anim.LayerCount);
    }

    [Fact]
    public void A_layer_mask_keeps_the_layer_off_other_bones_and_additive_layers_add_their_offset()
    {
        var root = TestSkeleton.Build();
        var c = new AnimatorController();
        c.AddLayer("Base").AddState("s", TestSkeleton.Pose("base", (Chest, new(0, 0, 10)), (ThighL, new(-80, 0, 0))));
        var masked = c.AddLayer("Legs", 1f);
        // Only the thigh is listed, yet the shin is expected to move below: a mask entry includes
        // the bones beneath it.
        masked.Mask = [AvatarSkeleton.ThighL];
        masked.AddState("s", TestSkeleton.Pose("all", (Chest, new(0, 0, 40)), (AvatarSkeleton.ShinL, new(30, 0, 0))));
        var add = c.AddLayer("Breath", 1f);
        add.Blending = LayerBlending.Additive;
        add.AddState("s", TestSkeleton.Pose("offset", (Chest, new(0, 0, 5))));
        Attach(root, c);
        Runtime.Current.Frame(1 / 60f);
        // 10 from the base plus 5 from the additive layer. If the mask leaked, the 40 of "Legs"
        // would replace the base and give 45.
        Assert.Equal(15f, ChestRoll(root), 2);
        Assert.Equal(30f, TestSkeleton.Find(root, AvatarSkeleton.ShinL).LocalEulerAngles.X, 2);
    }

    [Fact]
    public void Triggers_fire_one_transition_and_are_consumed()
    {
        var root = TestSkeleton.Build();
        var c = new AnimatorController().AddParameter("go", AnimatorParameterType.Trigger).AddParameter("back", AnimatorParameterType.Bool);
        var l = c.AddLayer("Base");
        // The transition names "clicked" before that state exists, so states may refer to ones
        // added later.
        l.AddState("idle", TestSkeleton.Pose("idle", (Chest, Vector3.Zero))).AddTransition("clicked").When("go", ConditionMode.If);
        l.AddState("clicked", TestSkeleton.Pose("clicked", (Chest, new(0, 0, 30))))
            .AddTransition("idle").When("back", ConditionMode.If);
        var anim = Attach(root, c);
        Runtime.Current.Frame(1 / 60f);
        Assert.True(anim.IsInState(0, "idle"));
        anim.SetTrigger("go");
        Runtime.Current.Frame(1 / 60f);
        Assert.True(anim.IsInState(0, "clicked"));
        // No blend time was given, so the new pose shows in full in the very frame that takes the
        // transition.
        Assert.Equal(30f, ChestRoll(root), 2);
        // A trigger is read through GetBool; false means that the transition used it up, so it
        // can't fire again by itself.
        Assert.False(anim.GetBool("go"));
        anim.SetBool("back", true);
        Runtime.Current.Frame(1 / 60f);
        Assert.True(anim.IsInState(0, "idle"));
        // A trigger reset before the animator runs does nothing.
        anim.SetBool("back", false);
        anim.SetTrigger("go");
        anim.ResetTrigger("go");
        Runtime.Current.Frame(1 / 60f);
        Assert.True(anim.IsInState(0, "idle"));
    }

    [Fact]
    public void Play_switches_at_once_but_does_not_restart_the_state_already_playing_and_crossfades_blend()
    {
        var root = TestSkeleton.Build();
        var cycle = new AnimationClip("cycle", WrapMode.Loop).SetLocalEulerKeys(Chest, (0f, Vector3.Zero), (1f, new(0, 0, 10)));
        var c = new AnimatorController();
        var l = c.AddLayer("Base");
        l.AddState("idle", cycle);
        l.AddState("excited", TestSkeleton.Pose("excited", (Chest, new(0, 0, 40))));
        var anim = Attach(root, c);
        for (int i = 0; i < 30; i++) Runtime.Current.Frame(1 / 60f);
        float t = anim.GetCurrentNormalizedTime(0);
        // 30 frames of 1/60 s are half of the 1 s cycle.
        Assert.Equal(0.5f, t, 2);
        // Without a start time, Play on the current state lets it run on; with an explicit time,
        // as below, it jumps there at once, before another frame runs.
        anim.Play("idle");
        Runtime.Current.Frame(1 / 60f);
        Assert.True(anim.GetCurrentNormalizedTime(0) > t);
        anim.Play("idle", 0, 0f);
        Assert.Equal(0f, anim.GetCurrentNormalizedTime(0));

        anim.CrossFade("excited", 0.5f);
        // 15 frames are 0.25 s, half of the crossfade. Idle gives at most 2.5 degrees by then and
        // "excited" gives 40, so the mix is around 21.
        for (int i = 0; i < 15; i++) Runtime.Current.Frame(1 / 60f);
        Assert.True(anim.IsInTransition(0));
        float mid = ChestRoll(root);
        Assert.InRange(mid, 15f, 30f);
        // 35 frames in all make about 0.58 s, past the 0.5 s fade, so only the target pose is
        // left.
        for (int i = 0; i < 20; i++) Runtime.Current.Frame(1 / 60f);
        Assert.False(anim.IsInTransition(0));
        Assert.Equal(40f, ChestRoll(root), 2);
    }

    [Fact]
    public void Speed_scales_every_layer_and_a_speed_parameter_scales_its_state()
    {
        var root = TestSkeleton.Build();
        // The third argument is the parameter's starting value; with 0 the state would stand still
        // until someone set it.
        var c = new AnimatorController().AddParameter("reverseSpeed", AnimatorParameterType.Float, 1f);
        var cycle = new AnimationClip("paddle", WrapMode.Loop).SetLocalEulerKeys(ThighL, (0f, Vector3.Zero), (2f, new(30, 0, 0)));
        c.AddLayer("Base").AddState("cycle", cycle).SpeedParameter = "reverseSpeed";
        var anim = Attach(root, c);
        anim.Speed = 0.5f;
        for (int i = 0; i < 60; i++) Runtime.Current.Frame(1 / 60f);
        // One second at speed 0.5 and parameter 1 covers 0.5 s of a 2 s clip, which is 0.25.
        Assert.Equal(0.25f, anim.GetCurrentNormalizedTime(0), 3);
        anim.SetFloat("reverseSpeed", 2f);
        for (int i = 0; i < 60; i++) Runtime.Current.Frame(1 / 60f);
        // The two factors multiply: 0.5 times 2 plays one full second, half the clip, on top of
        // the earlier 0.25.
        Assert.Equal(0.75f, anim.GetCurrentNormalizedTime(0), 3);
        anim.Speed = 0f;
        var before = TestSkeleton.Find(root, ThighL).LocalRotation;
        for (int i = 0; i < 10; i++) Runtime.Current.Frame(1 / 60f);
        // Exact equality is meant: at speed 0 the pose must not change at all.
        Assert.Equal(before, TestSkeleton.Find(root, ThighL).LocalRotation);
    }

    [Fact]
    public void Unknown_parameters_layers_and_states_are_reported_once_and_ignored()
    {
        var root = TestSkeleton.Build();
        var c = new AnimatorController().AddParameter("lean", AnimatorParameterType.Float);
        c.AddLayer("Base").AddState("s");
        var anim = Attach(root, c);
        using var log = DebugLog.Capture();
        // The wrong spelling is deliberate.
        anim.SetFloat("leen", 1f);
        anim.SetFloat("leen", 1f);
        anim.SetLayerWeight(7, 1f);
        anim.Play("nowhere");
        Assert.Equal(0f, anim.GetFloat("leen"));
        Assert.Equal(0f, anim.GetLayerWeight(7));
        Runtime.Current.Frame(1 / 60f);
        // One line for each wrong name: "leen" (set twice and read once), layer 7 (set and read)
        // and the state "nowhere". Reads of unknown names give 0.
        Assert.Equal(3, log.Lines.Count);
        Assert.Contains("Parameter 'leen' does not exist.", log.Lines[0]);
    }

    [Fact]
    public void Clip_events_call_the_named_operations_of_the_animated_object()
    {
        var root = TestSkeleton.Build();
        var receiver = (EventReceiver)root.AddComponent(new EventReceiver());
        var clip = new AnimationClip("open").SetLocalEulerKeys(Chest, (0f, Vector3.Zero), (1f, new(0, 0, 10)));
        clip.AddEvent(0.3f, "EndAnim").AddEvent(0.9f, "RewardUser", "x");
        var c = new AnimatorController();
        c.AddLayer("Base").AddState("clicked", clip);
        Attach(root, c);
        // 30 frames reach 0.5 s, past the event at 0.3 but before the one at 0.9. The 60 frames
        // below run beyond the clip's 1 s end, and neither event may come twice.
        for (int i = 0; i < 30; i++) Runtime.Current.Frame(1 / 60f);
        Assert.Equal(["EndAnim"], receiver.Calls);
        for (int i = 0; i < 60; i++) Runtime.Current.Frame(1 / 60f);
        Assert.Equal(["EndAnim", "RewardUser:x"], receiver.Calls);
    }

    /// <summary>
    /// The clip finds these methods by name on the animated object, so renaming one breaks the
    /// strings given to AddEvent. The event's optional text arrives as the string argument.
    /// </summary>
    sealed class EventReceiver : Component
    {
        public readonly List<string> Calls = new();
        public void EndAnim() => Calls.Add("EndAnim");
        public void RewardUser(string arg) => Calls.Add("RewardUser:" + arg);
    }
}

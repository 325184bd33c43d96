/*
 * Checks how a circuit's last checkpoint, its saved ON flag and its gate lift work together to
 * move the finish object between a high and a low position. A checkpoint pass writes the flag, and
 * the lift reads it in its frames and places the finish. Some tests write the flag directly to
 * examine the lift alone, some drive the bike through a checkpoint alone, and one joins the two.
 * The world is disposed after each test because the runtime and the preference store are shared
 * statics.
 */
using System.Numerics;
using Engine.Core;
using Engine.Storage;
using Game.Course.Circuit;
using Game.Progress;
using static Game.Tests.Course.CourseWorld;

namespace Game.Tests.Course;

public class GateTests
{
    /// <summary>
    /// The two finish positions of circuit T1, 30.55 units apart in height. Comparisons are exact,
    /// so these must equal the lift's own values.
    /// </summary>
    static readonly Vector3 High = new(-163.3f, 80.05f, -551.8f), Low = new(-163.6f, 49.5f, -551.8f);

    /// <summary>Circuit T1's gate lift holding a finish object, built after the store holds <paramref name="flag"/> (null: absent).</summary>
    static (CourseWorld world, CC1 lift, SceneObject finish) Lift(int? flag, int sceneValue = 0)
    {
        // The flag has to be in the store before the lift exists, because the lift deals with it
        // when it starts. The finish begins at (1, 2, 3), neither high nor low, so reaching either
        // shows that the lift moved it.
        var store = new PreferenceStore(null);
        if (flag is int f) store.SetInt(SavedKeys.ON(1).Name, f);
        var world = new CourseWorld(store);
        var finish = new SceneObject("Meta17º");
        finish.Transform.Position = new Vector3(1f, 2f, 3f);
        var lift = (CC1)new SceneObject("Lift").AddComponent(new CC1 { Meta = finish, ON = sceneValue });
        return (world, lift, finish);
    }

    /// <summary>
    /// The lift writes its field ON, here 0, over whatever was stored. With 1 stored, the key must
    /// read 0 after the start and the finish must be high.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(0)]
    [InlineData(1)]   // left open by an earlier run: closed again at scene start
    public void A_circuit_scene_starts_with_the_gate_closed_and_the_finish_high(int? stored)
    {
        var (world, lift, finish) = Lift(stored);
        using (world)
        {
            world.Frames(2);
            Assert.Equal(0, SavedKeys.ON(1).Read());
            Assert.Equal(0, lift.ON);
            Assert.Equal(High, finish.Transform.Position);
        }
    }

    /// <summary>
    /// Just 1 and 0 move the finish. The values 2 and -1 are tried once from each position, so a
    /// lift that treated them as open or closed would be caught.
    /// </summary>
    [Fact]
    public void The_flag_lowers_and_raises_the_finish_and_another_value_leaves_it_where_it_is()
    {
        var (world, _, finish) = Lift(null);
        using (world)
        {
            // The first frame lets the lift do its start write of 0; a 1 written before it would
            // be lost.
            world.Frames(1);
            SavedKeys.ON(1).Write(1);
            world.Frames(1);
            Assert.Equal(Low, finish.Transform.Position);
            SavedKeys.ON(1).Write(2);
            world.Frames(3);
            Assert.Equal(Low, finish.Transform.Position);
            SavedKeys.ON(1).Write(0);
            world.Frames(1);
            Assert.Equal(High, finish.Transform.Position);
            SavedKeys.ON(1).Write(-1);
            world.Frames(3);
            Assert.Equal(High, finish.Transform.Position);
        }
    }

    /// <summary>
    /// With no stored flag, the 1 can only come from the scene field. It reaches the store at start
    /// and lowers the finish within the same frame.
    /// </summary>
    [Fact]
    public void The_scene_value_of_the_flag_field_is_written_once_at_start()
    {
        var (world, lift, finish) = Lift(null, sceneValue: 1);
        using (world)
        {
            world.Frames(1);
            Assert.Equal(1, lift.ON);
            Assert.Equal(Low, finish.Transform.Position);
        }
    }

    /// <summary>
    /// Nine lifts share one world, and only circuit 4's flag is opened. Finish 4 must be low and
    /// the other eight high, which fails if a lift reads another's key.
    /// </summary>
    [Fact]
    public void Every_lift_reads_its_own_flag_and_has_its_own_positions()
    {
        using var world = new CourseWorld();
        var lifts = new GateLift[] { new CC1(), new CC2(), new CC3(), new CC4(), new CC5(), new CC6(), new CC7(), new CC8(), new CC9() };
        var finishes = new SceneObject[lifts.Length];
        for (int k = 1; k <= 9; k++)
        {
            finishes[k - 1] = new SceneObject("Meta" + (16 + k) + "º");
            lifts[k - 1].Meta = finishes[k - 1];
            new SceneObject("Lift" + k).AddComponent(lifts[k - 1]);
        }
        world.Frames(1);
        SavedKeys.ON(4).Write(1);
        world.Frames(1);
        for (int k = 1; k <= 9; k++)
        {
            var (high, low) = lifts[k - 1].Positions;
            Assert.Equal(k, lifts[k - 1].Circuit);
            // Guards against swapped or mistyped positions: high must lie between 29 and 75 units
            // above low. T1 gives 80.05 - 49.5 = 30.55.
            Assert.True(high.Y - low.Y is > 29f and < 75f, $"T{k}: {high} over {low}");
            Assert.Equal(k == 4 ? low : high, finishes[k - 1].Transform.Position);
        }
    }

    [Theory]
    [InlineData("Moto_Meta", true)]
    [InlineData("Player", false)]
    [InlineData("Untagged", false)]
    public void A_plain_checkpoint_hands_over_to_the_next_gate_for_the_finish_collider_only(string tag, bool handsOver)
    {
        using var world = new CourseWorld();
        var present = Shown("Gate1", active: true);
        var future = Shown("Gate2");
        var gate = Gate("Gate1Trigger", new Vector3(0f, 1f, 20f), new Checkpoint { present = present, future = future });
        var rig = world.Bike.Transform;
        // Both colliders of the rig get the same tag. Otherwise the Moto_Meta part would set off
        // the gate in every case.
        for (int i = 0; i < rig.ChildCount; i++) rig.GetChild(i).SceneObject.Tag = tag;
        world.Cross(20f);
        Assert.Equal(!handsOver, present.ActiveSelf);
        Assert.Equal(handsOver, future.ActiveSelf);
        GC.KeepAlive(gate);
    }

    /// <summary>
    /// The bike is left standing in the trigger, so the gate is hidden by the timer and not by the
    /// bike leaving. Disable is 1 while the hiding is pending and returns to 0 with TimeDisable.
    /// </summary>
    [Fact]
    public void The_last_checkpoint_shows_what_follows_at_once_opens_the_flag_and_hides_its_gate_a_tenth_of_a_second_later()
    {
        using var world = new CourseWorld();
        var present = Shown("LastGate", active: true);
        var future = Shown("FinishSign");
        var last = new Checkpoint1 { present = present, future = future };
        Gate("LastGateTrigger", new Vector3(0f, 1f, 20f), last);
        world.Put(new Vector3(0f, 1f, 20f));
        world.Frames(2);
        Assert.True(future.ActiveSelf);
        Assert.True(present.ActiveSelf);
        Assert.Equal(1, last.ON);
        Assert.Equal(1, SavedKeys.ON(1).Read());
        Assert.Equal(1, last.Disable);
        // At 1/60 of a second per frame this is six more frames.
        world.Seconds(0.1f);
        Assert.False(present.ActiveSelf);
        Assert.Equal(0, last.Disable);
        Assert.Equal(0f, last.TimeDisable);
    }

    /// <summary>
    /// Joins checkpoint and lift through the stored flag alone; neither holds a reference to the
    /// other. The stored 1 is cleared at start, so the finish is high before the pass and the low
    /// position must come from the checkpoint.
    /// </summary>
    [Fact]
    public void A_pass_of_the_last_gate_lowers_the_finish_in_the_next_frame_and_the_circuit_reset_raises_it()
    {
        var (world, _, finish) = Lift(1);
        using (world)
        {
            var last = new Checkpoint1 { present = Shown("LastGate", active: true), future = Shown("Next") };
            Gate("LastGateTrigger", new Vector3(0f, 1f, 20f), last);
            world.Frames(2);
            Assert.Equal(High, finish.Transform.Position);
            world.Cross(20f);
            Assert.Equal(Low, finish.Transform.Position);
            SavedKeys.ON(1).Write(0);   // what the circuit's reset writes
            world.Frames(1);
            Assert.Equal(High, finish.Transform.Position);
        }
    }
}

/*
 * Checks the course timers: a start line starts the clock, a CronoN component counts and writes
 * the label, and a finish line blanks it. Course7 wires one such set, and the last theory repeats
 * the path for courses 1 to 25. The label tells the state: "0.00" at rest, a blank before the
 * digits while running, and a single blank once the finish is crossed. Stopping the clock and
 * resetting the finish are separate calls, and the display needs both after a finish.
 */
using System.Numerics;
using Engine.Core;
using Game.Course.Finish;
using Game.Course.Timing;
using static Game.Tests.Course.CourseWorld;

namespace Game.Tests.Course;

public class TimerTests
{
    // Course 7 as the family's example; the family test below runs every member.
    sealed class Course7 : IDisposable
    {
        public readonly CourseWorld World = new();
        public readonly StartCrono7 Start;
        public readonly Crono7 Timer;
        public readonly Meta7 Finish;

        public Course7()
        {
            // The start line stands at z 0 and the finish at z 100, so Cross(0f) and Cross(100f)
            // in the tests pick one or the other.
            var (start, timer, _) = World.StartLine(7, z: 0f);
            Start = (StartCrono7)start;
            Timer = (Crono7)timer;
            Finish = (Meta7)Gate(SceneNames.FinishLine(7), new Vector3(0f, 1f, 100f), new Meta7 { TiempoABatir7 = 60f })
                .GetComponent<Meta7>()!;
        }

        public string Shown => Timer.TextTime7!.Text;
        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void Before_the_start_the_label_shows_zero_without_a_blank_and_the_time_stays_zero()
    {
        using var c = new Course7();
        c.World.Frames(30);
        Assert.Equal("0.00", c.Shown);
        Assert.Equal(0f, c.Timer.Tiempo7);
        Assert.Equal(0, c.Timer.StartCronoB7);
    }

    [Theory]
    [InlineData("Moto_Meta")]
    [InlineData("Untagged")]
    public void Only_a_Player_collider_starts_the_clock(string tag)
    {
        using var c = new Course7();
        var rig = c.World.Bike.Transform;
        // Retags each direct child of the bike, so no Player collider is left among them when it
        // crosses the line.
        for (int i = 0; i < rig.ChildCount; i++) rig.GetChild(i).SceneObject.Tag = tag;
        c.World.Cross(0f);
        Assert.Equal(0, c.Start.IniciarCrono7);
        Assert.Equal("0.00", c.Shown);
    }

    [Fact]
    public void Crossing_starts_the_clock_which_shows_a_leading_blank_and_a_second_crossing_does_not_restart_it()
    {
        using var c = new Course7();
        c.World.Cross(0f);
        Assert.Equal(1, c.Start.IniciarCrono7);
        c.World.Seconds(1f);
        float before = c.Timer.Tiempo7;
        // The crossing itself takes some time after the clock has started, so a little more than
        // the 1 s run here is allowed.
        Assert.InRange(before, 1f, 1.2f);
        Assert.Equal(" " + before.ToString("F2"), c.Shown);

        c.World.Cross(0f);
        Assert.True(c.Timer.Tiempo7 > before, "the second crossing must not reset the time");
    }

    [Fact]
    public void A_paused_game_does_not_count()
    {
        using var c = new Course7();
        c.World.Cross(0f);
        float before = c.Timer.Tiempo7;
        Time.TimeScale = 0f;
        c.World.Frames(60);
        // The time scale is static. It is restored before the assertion, so a failure there does
        // not leave the game paused for later tests.
        Time.TimeScale = 1f;
        Assert.Equal(before, c.Timer.Tiempo7);
    }

    [Fact]
    public void After_the_finish_the_label_is_blank_while_the_time_keeps_growing_until_the_stop()
    {
        using var c = new Course7();
        c.World.Cross(0f);
        c.World.Cross(100f);
        Assert.Equal(1, c.Finish.MetaCruzada7);
        float atFinish = c.Timer.Tiempo7;
        c.World.Seconds(0.5f);
        Assert.Equal(" ", c.Shown);
        Assert.Equal(1, c.Timer.MetaCruzadaB7);
        // The finish hides the digits but does not stop the clock: nearly all of the 0.5 s run
        // since the crossing must have been added.
        Assert.True(c.Timer.Tiempo7 > atFinish + 0.4f);

        c.Start.StopCrono7("");
        c.World.Frames(1);
        Assert.Equal(0f, c.Timer.Tiempo7);
        Assert.Equal(" ", c.Shown);   // still crossed: the finish line's reset brings the display back
        // Clears the crossed state, which the stop above left alone; only then does the label
        // return to "0.00".
        c.Finish.ResetMeta7("");
        c.World.Frames(1);
        Assert.Equal("0.00", c.Shown);
    }

    [Theory]
    [InlineData("")]
    [InlineData("anything")]
    public void Stop_with_any_argument_stops_a_running_clock_at_zero(string argument)
    {
        using var c = new Course7();
        c.World.Cross(0f);
        c.World.Seconds(0.5f);
        c.Start.StopCrono7(argument);
        c.World.Frames(1);
        Assert.Equal(0, c.Start.IniciarCrono7);
        Assert.Equal(0f, c.Timer.Tiempo7);
        Assert.Equal("0.00", c.Shown);
    }

    /// <summary>
    /// The start line runs as usual, but a timer with no finish line neither counts nor touches the
    /// label, which keeps the text it had in the scene.
    /// </summary>
    [Fact]
    public void Without_its_finish_line_the_timer_does_not_count()
    {
        using var world = new CourseWorld();
        var (start, timer, label) = world.StartLine(3);
        world.Cross(0f);
        world.Seconds(0.5f);
        Assert.Equal(1, start.Running);
        Assert.Equal(0f, timer.Elapsed);
        Assert.Equal("scene text", label.Text);
    }

    /// <summary>Every member: its start line starts its own timer, and its own finish line's crossing blanks it.</summary>
    [Theory]
    [MemberData(nameof(Members))]
    public void Every_member_is_bound_to_its_own_start_line_and_finish_line(int n)
    {
        using var world = new CourseWorld();
        var (start, timer, label) = world.StartLine(n, z: 0f);
        // The type is found by name and number, so from here on the test works through the members
        // shared by the family, such as Crossed, Number and Elapsed.
        var finish = (FinishLine)Activator.CreateInstance(Family("Meta", n))!;
        Gate(SceneNames.FinishLine(n), new Vector3(0f, 1f, 100f), finish);
        world.Frames(1);
        Assert.Equal("0.00", label.Text);
        world.Cross(0f);
        world.Seconds(0.5f);
        Assert.InRange(timer.Elapsed, 0.5f, 0.7f);
        Assert.StartsWith(" 0.", label.Text);
        world.Cross(100f);
        Assert.Equal(1, finish.Crossed);
        Assert.Equal(" ", label.Text);
        Assert.Equal(n, timer.Number);
        Assert.Equal(n, finish.Number);
        // The stop method carries the course number in its name, except on course 1, where it is
        // plain StopCrono.
        Call(start, n == 1 ? "StopCrono" : "StopCrono" + n, "");
        Assert.Equal(0, start.Running);
    }

    public static TheoryData<int> Members()
    {
        var data = new TheoryData<int>();
        // Courses 1 to 25, both ends included; a course added to the family needs this limit
        // raised to be tested.
        for (int n = 1; n <= 25; n++) data.Add(n);
        return data;
    }
}

/*
 * Carries a bike along the proving ground's straight and checks the course timer, both finish
 * lines and the reset. Ride places the rig afresh before each frame, so the outcome depends on the
 * triggers and timers and not on how the bike handles. The test first lets the scene settle, then
 * rides through the course and the circuit, and last resets both. The log is captured from before
 * the scene loads, so messages from building it count too.
 */
using System.Numerics;
using Content.Bikes;
using Content.ProvingGround;
using Engine.Core;
using Engine.Physics;
using Engine.Storage;
using Game;
using Game.Course.Circuit;
using Game.Course.Finish;
using Game.Course.Timing;
using Game.Progress;

namespace Content.Tests.ProvingGround;

public class TestTrackCourseTests
{
    /// <summary>Carries the first rig up the straight at 30 m/s from just before the course's start to the circuit's finish.</summary>
    static void Ride(RigidBody bike, float from, float to, Action<float>? at = null)
    {
        float y = bike.Position.Y;
        // Half a metre per frame at 60 frames a second is 30 m/s, the same speed as the velocity
        // set below.
        for (float z = from; z <= to; z += 0.5f)
        {
            // The whole motion state is rewritten each time, so that nothing the physics did in
            // the last frame can slow, turn or tip the rig.
            bike.Position = new Vector3(0f, y, z);
            bike.Rotation = Quaternion.Identity;
            bike.Velocity = new Vector3(0f, 0f, 30f);
            bike.AngularVelocity = Vector3.Zero;
            Runtime.Current.Frame(1f / 60f);
            at?.Invoke(z);
        }
    }

    [Fact]
    public void A_ride_up_the_straight_times_the_course_and_lowers_the_circuit_finish_only_after_the_last_gate()
    {
        Runtime.Reset();
        PreferenceStore.Current = new PreferenceStore(null);
        TestTrack.Register(Runtime.Current.Scenes);
        using var log = DebugLog.Capture();
        Assert.True(Runtime.Current.Scenes.LoadNow(TestTrack.SceneName));
        for (int i = 0; i < 30; i++) Runtime.Current.Frame(1f / 60f);
        var bike = SceneObject.Find(BikeRigBuilder.FirstRigName)!.GetComponent<RigidBody>()!;
        var timer = SceneObject.Find(SceneNames.StartLine(1))!.GetComponent<Crono>()!;
        var course = SceneObject.Find(SceneNames.FinishLine(1))!.GetComponent<Meta1>()!;
        var circuit = SceneObject.Find(SceneNames.FinishLine(17))!.GetComponent<Meta17>()!;
        Assert.Equal("0.00", timer.TextTime!.Text);

        // Starts at the largest value, so the equality check below also fails if no sample was
        // taken.
        float lowestBeforeLastGate = float.MaxValue;
        Ride(bike, 0f, TestTrack.CircuitFinishZ + 20f, z =>
        {
            // Sampling stops 2 m short of the last gate, since the rig has length and may touch
            // the gate before its origin gets there.
            if (z < TestTrack.CircuitGateZ[^1] - 2f) lowestBeforeLastGate = MathF.Min(lowestBeforeLastGate, circuit.Transform.Position.Y);
        });

        Assert.Equal(TestTrack.CircuitFinishLift, lowestBeforeLastGate);
        Assert.Equal(0f, circuit.Transform.Position.Y);
        // 300 m at 30 m/s: the result shows the ten seconds taken, while the time behind it keeps counting.
        Assert.Equal(1, course.MetaCruzada);
        Assert.InRange(float.Parse(course.TiempoMeta!.Text, System.Globalization.CultureInfo.CurrentCulture), 9.9f, 10.1f);
        // The running display is blanked to a single space, not to an empty string.
        Assert.Equal(" ", timer.TextTime.Text);
        Assert.Equal(1, circuit.MetaCruzada17);
        Assert.True(circuit.PanelMeta17!.ActiveSelf);
        Assert.Equal(1, SavedKeys.PrimerGuardadoHighscore(1).Read());

        SceneObject.Find(TestTrack.CourseHudName)!.GetComponent<TestTrackCourses>()!.ResetCourses();
        for (int i = 0; i < 3; i++) Runtime.Current.Frame(1f / 60f);
        Assert.Equal("0.00", timer.TextTime.Text);
        Assert.Equal(0, course.MetaCruzada);
        Assert.Equal(TestTrack.CircuitFinishLift, circuit.Transform.Position.Y);
        Assert.True(SceneObject.Find("C0") != null);
        Assert.DoesNotContain(log.Lines, l => l.StartsWith("Error", StringComparison.Ordinal));
        // Warnings are tolerated unless they mention the timer or the finish lines.
        Assert.DoesNotContain(log.Lines, l => l.StartsWith("Warning", StringComparison.Ordinal) &&
            (l.Contains("Crono", StringComparison.Ordinal) || l.Contains("Meta", StringComparison.Ordinal)));
        Runtime.Reset();
    }
}

/*
 * Lets the demo rider play the proving ground for 2400 fixed frames, 40 seconds of game time, and
 * then judges the ride mainly by the saved keys. The autopilot flag is static, so it is cleared in
 * the finally block even when an assertion fails.
 */
using Content.ProvingGround;
using Engine.App;
using Engine.Core;
using Engine.Storage;
using Game.Autopilot;
using Game.Progress;

namespace Content.Tests.ProvingGround;

public class TestTrackAutopilotTests
{
    [Fact]
    public void The_demo_rider_rides_course_1_and_circuit_T1_through_the_hub_and_their_results_are_saved()
    {
        Runtime.Reset();
        PreferenceStore.Current = new PreferenceStore(null);
        // Set before the scene is registered and loaded, so it is already on while the scene is
        // built.
        Application.Autopilot = true;
        try
        {
            TestTrack.Register(Runtime.Current.Scenes);
            Assert.True(Runtime.Current.Scenes.LoadNow(TestTrack.SceneName));
            for (int i = 0; i < 60 * 40; i++) Runtime.Current.Frame(1f / 60f);
            var rider = SceneObject.FindComponent<CourseAutopilot>()!;
            // No restart means that the results below come from one unbroken ride.
            Assert.Equal(0, rider.Restarts);
            Assert.Equal(1, SavedKeys.Passed(1).Read());
            Assert.Equal(1, SavedKeys.Control(1).Read());
            Assert.Equal(1, SavedKeys.PrimerGuardadoHighscore(1).Read());
            Assert.InRange(SavedKeys.Highscore(1).Read(), 5f, 20f);
            Assert.True(SavedKeys.Coins.Read() > 0);
            // At rest beyond the circuit's finish.
            Assert.InRange(Game.Bike.MyBike.bikeSpeed, 0f, 1f);
        }
        finally
        {
            Application.Autopilot = false;
            Runtime.Reset();
        }
    }
}

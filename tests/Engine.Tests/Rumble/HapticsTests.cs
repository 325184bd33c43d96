/*
 * Drives the static haptics player against a fake gamepad and checks what it sends, what it logs
 * instead, and how it copes with a failing device. The constructor plugs the pad in before each
 * test and Dispose unplugs it, because Haptics and Runtime keep their state between tests. Single
 * kinds play at once, while patterns are parsed from JSON and played by a routine that advances
 * with the runtime's frames.
 */
using Engine.Core;
using Engine.Input;

namespace Engine.Tests.Rumble;

public sealed class HapticsTests : IDisposable
{
    /// <summary>
    /// Stands for three device states: throwing, refusing with false, and accepting. Only accepted
    /// pulses are recorded.
    /// </summary>
    sealed class Pad : IHapticsDevice
    {
        public bool Connected = true;
        public bool Throws;
        public readonly List<HapticPulse> Rumbles = new();
        public bool Rumble(float low, float high, float seconds)
        {
            if (Throws) throw new InvalidOperationException("unplugged");
            if (!Connected) return false;
            Rumbles.Add(new HapticPulse(low, high, seconds));
            return true;
        }
    }

    sealed class Host : Component { }

    readonly Pad pad = new();

    public HapticsTests()
    {
        Runtime.Reset();
        Haptics.Device = pad;
        Haptics.Enabled = true;
    }

    public void Dispose()
    {
        Haptics.Device = null;
        Haptics.Enabled = true;
        Runtime.Reset();
    }

    [Fact]
    public void A_kind_rumbles_the_gamepad_and_without_one_becomes_a_debug_line()
    {
        Haptics.Play(HapticKind.MediumImpact);
        Assert.Equal(Haptics.PulseOf(HapticKind.MediumImpact), Assert.Single(pad.Rumbles));

        pad.Connected = false;
        using var log = DebugLog.Capture();
        // The pad answers false rather than throwing, so the kind falls through to the log, and
        // LastKind is still updated.
        Haptics.Play(HapticKind.RigidImpact);
        Assert.True(log.Contains("Haptic: RigidImpact"));
        Assert.Equal(HapticKind.RigidImpact, Haptics.LastKind);
    }

    [Fact]
    public void A_failing_device_is_dropped_with_a_warning_and_the_game_goes_on()
    {
        pad.Throws = true;
        using var log = DebugLog.Capture();
        // The first call hits the exception and drops the device. The second finds none and only
        // logs its kind, which is why a single warning is expected.
        Haptics.Play(HapticKind.Success);
        Haptics.Play(HapticKind.Failure);
        Assert.Null(Haptics.Device);
        Assert.Single(log.Lines, l => l.Contains("Haptics: the device failed"));
        Assert.True(log.Contains("Haptic: Failure"));
    }

    /// <summary>
    /// The two envelopes have different key times, so a frequency has to be worked out for each
    /// amplitude point.
    /// </summary>
    const string Pattern = """
        {"version":{"major":1,"minor":0,"patch":0},
         "signals":{"continuous":{"envelopes":{
           "amplitude":[{"time":0.0,"amplitude":0.2},{"time":0.1,"amplitude":0.8,"emphasis":{"amplitude":1.0,"frequency":0.5}},{"time":0.3,"amplitude":0.0}],
           "frequency":[{"time":0.0,"frequency":1.0},{"time":0.2,"frequency":0.0}]}}}}
        """;

    [Fact]
    public void A_pattern_reads_its_envelope_and_plays_it_step_by_step_in_real_time()
    {
        Assert.True(HapticPattern.TryParse(Pattern, out var p, out _));
        Assert.Equal(3, p.Points.Count);
        Assert.Equal(0.3f, p.Duration, 4);
        // At 0.1 a blend of the frequency keys (1 at 0.0, 0 at 0.2) would give 0.5; the expected 1
        // shows that the earlier key is held.
        Assert.Equal((1f, 1f), (p.Points[1].Frequency, p.Points[1].Emphasis));
        Assert.Equal(0f, p.Points[2].Frequency);

        var host = new SceneObject("host").AddComponent<Host>();
        var routine = host.StartRoutine(Haptics.PlayPattern(p, HapticKind.SoftImpact));
        // Thirty frames make half a second, enough for the 0.3 second pattern, and the bound stops
        // a stuck routine from hanging the test.
        for (int i = 0; i < 30 && routine.IsRunning; i++) Runtime.Current.Frame(1 / 60f);
        Assert.False(routine.IsRunning);
        // The probe, three steps and the stop; the emphasised step is the strongest.
        Assert.Equal(5, pad.Rumbles.Count);
        // Index 0 is the probe. The first step has amplitude 0.2 at frequency 1, so all of it goes
        // to the high side, and it lasts 0.1 seconds, until the next point.
        Assert.Equal(new HapticPulse(0f, 0.2f, 0.1f), pad.Rumbles[1]);
        // The emphasis of 1.0 wins over the point's own amplitude of 0.8.
        Assert.Equal(1f, pad.Rumbles[2].High);
        Assert.Equal(0f, pad.Rumbles[4].Seconds);
    }

    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("{\"signals\":{}}")]
    public void A_broken_pattern_is_refused_with_a_reason(string text)
    {
        Assert.False(HapticPattern.TryParse(text, out var p, out var error));
        // Even on failure the out value is a usable pattern with no points, not null.
        Assert.Empty(p.Points);
        Assert.NotEqual("", error);
    }

    [Fact]
    public void An_empty_pattern_or_no_rumble_plays_the_fallback_kind()
    {
        pad.Connected = false;
        var host = new SceneObject("host").AddComponent<Host>();
        using var log = DebugLog.Capture();
        Assert.True(HapticPattern.TryParse(Pattern, out var p, out _));
        // No frame is run before the log is checked, so the fallback must play as soon as the
        // routine starts.
        host.StartRoutine(Haptics.PlayPattern(p, HapticKind.SoftImpact));
        Assert.True(log.Contains("Haptic: SoftImpact"));
    }
}

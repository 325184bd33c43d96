using Engine.Core;
using Engine.Hosting;
using Engine.Input;

namespace Engine.Tests.Hosting;

public class InputScriptTests
{
    public InputScriptTests() => Runtime.Reset();

    sealed class Hub : Component
    {
        public float ESPONOFF = 1;
        public string? Got;
        public void ESPOFF(string arg) { ESPONOFF = 2; Got = arg; }
    }

    [Fact]
    public void Parses_events_in_time_then_file_order_and_skips_bad_lines()
    {
        using var log = DebugLog.Capture();
        var s = InputScript.Parse([
            "# comment",
            "1.0 key down Up   # full throttle",
            "0.5 pointer down 100 620",
            "1.0 key up Left",
            "x key down Up",
            "2 key down Nope",
            "3 dance",
            "4 call gameScenario controlHub ESPOFF x",
            "9 quit",
        ]);
        Assert.Equal([InputScript.Kind.PointerDown, InputScript.Kind.KeyDown, InputScript.Kind.KeyUp, InputScript.Kind.Call, InputScript.Kind.Quit],
            s.Events.Select(e => e.Kind));
        Assert.Equal(3, log.Lines.Count(l => l.Contains("line skipped")));
    }

    [Fact]
    public void Keys_and_pointer_are_held_until_released()
    {
        var s = InputScript.Parse(["0 key down Up", "0 pointer down 10 20", "0 pointer up 10 20", "1 key up Up"]);
        var st = new InputState();
        s.Apply(st, 0);
        Assert.True(st.Keys[(int)Key.Up]);
        Assert.True(st.MouseButtons[0]);
        st.Clear();
        s.Apply(st, 0.5f);
        Assert.True(st.Keys[(int)Key.Up]);
        Assert.False(st.MouseButtons[0]);
        st.Clear();
        s.Apply(st, 1f);
        Assert.False(st.Keys[(int)Key.Up]);
    }

    [Fact]
    public void Call_invokes_a_component_operation_by_name()
    {
        var hub = new SceneObject("gameScenario").AddComponent<Hub>();
        var s = InputScript.Parse(["0 call gameScenario Hub ESPOFF x"]);
        s.Apply(new InputState(), 0);
        Assert.Equal(2, hub.ESPONOFF);
        Assert.Equal("x", hub.Got);
    }

    [Theory]
    [InlineData(new[] { "--headless" }, "--headless needs --frames N")]
    [InlineData(new[] { "--frames", "x" }, "--frames needs a whole number, not 'x'")]
    [InlineData(new[] { "--ads", "slow" }, "--ads takes 'instant', not 'slow'")]
    [InlineData(new[] { "--bogus" }, "unknown option '--bogus'")]
    [InlineData(new[] { "--max-fps", "-5" }, "--max-fps needs a whole number, not '-5'")]
    public void Bad_command_lines_are_reported(string[] args, string error) =>
        Assert.Contains(error, HostOptions.Parse(args).Errors);

    [Fact]
    public void A_full_command_line_parses()
    {
        var o = HostOptions.Parse(["--scene", "TestTrack", "--headless", "--frames", "300", "--trace", "t.jsonl",
            "--trace-objects", "rigid_bike, gameScenario", "--ads", "instant", "--screenshot", "s.png", "--at-frame", "30"]);
        Assert.Empty(o.Errors);
        Assert.Equal(["rigid_bike", "gameScenario"], o.TraceObjects);
        Assert.True(o.InstantAds && o.Headless);
        Assert.Equal(300, o.Frames);
        Assert.Equal(30, o.ScreenshotFrame);
        Assert.Equal(60, o.MaxFps);
        Assert.Equal(0, HostOptions.Parse(["--max-fps", "0"]).MaxFps);
    }
}
